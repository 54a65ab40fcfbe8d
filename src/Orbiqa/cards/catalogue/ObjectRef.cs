/*
 * Returns a reference to an owner's GameObject field, so FieldSlot's users can read or replace it.
 */
using System.Runtime.CompilerServices;
using Orbiqa.Engine;

namespace Orbiqa.Cards.Catalogue;

public delegate ref GameObject ObjectRef<in TOwner>(TOwner owner);
