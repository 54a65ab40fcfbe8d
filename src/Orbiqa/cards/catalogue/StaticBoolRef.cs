/*
 * Returns a reference to a bool, so FlagSlot can both read and assign it.
 */
using System.Runtime.CompilerServices;

namespace Orbiqa.Cards.Catalogue;

public delegate ref bool StaticBoolRef();
