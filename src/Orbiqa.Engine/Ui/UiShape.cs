/*
 * Lists the outlines an Image can have; Image starts with RoundedRect.
 */
using System.Numerics;

namespace Orbiqa.Engine.Ui;

public enum UiShape { RoundedRect, Rect, Circle, Pill }
