using System.Runtime.CompilerServices;
using Orbiqa.Engine;

namespace Orbiqa.Cards.Catalogue;

/// <summary>
/// An object field of a controller, reached by reference so the wiring can fill it and the controller read it.
/// Its name is the field's name, which is also the name of the object the wiring puts there.
/// </summary>
public sealed class FieldSlot<TOwner>
{
    readonly ObjectRef<TOwner> _field;

    FieldSlot(ObjectRef<TOwner> field, string name) => (_field, Name) = (field, name);

    /// <summary>Written as <c>FieldSlot&lt;SolarManeger&gt;.Create(m => ref m.Mercury)</c>.</summary>
    public static FieldSlot<TOwner> Create(ObjectRef<TOwner> field, [CallerArgumentExpression(nameof(field))] string expression = "") =>
        new(field, SlotExpression.LastPart(SlotExpression.Target(expression)));

    public string Name { get; }

    public ref GameObject Of(TOwner owner) => ref _field(owner);
}
