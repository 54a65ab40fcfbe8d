/*
 * Names what a ScriptEvent asks for; ScriptPlayer switches on it.
 */
using System.Numerics;
using Orbiqa.Engine;

namespace Orbiqa.Automation;

public enum ScriptAction { Tap, Click, Drag, Key, Card, Dump, Screenshot }
