using System.Runtime.CompilerServices;

namespace Orbiqa.Cards.Catalogue;

/// <summary>A class-wide flag reached by reference, with the "Class.field" name a scene dump reports it under.</summary>
public sealed class FlagSlot
{
    readonly StaticBoolRef _flag;

    FlagSlot(StaticBoolRef flag, string path) => (_flag, Path) = (flag, path);

    /// <summary>Written as <c>FlagSlot.Create(() => ref SolarManeger.isSunOn)</c>; the text after "ref" is the name.</summary>
    public static FlagSlot Create(StaticBoolRef flag, [CallerArgumentExpression(nameof(flag))] string expression = "") =>
        new(flag, SlotExpression.Target(expression));

    /// <summary>"SolarManeger.isSunOn".</summary>
    public string Path { get; }

    /// <summary>"isSunOn": the field's own name.</summary>
    public string Name => SlotExpression.LastPart(Path);

    public bool Value
    {
        get => _flag();
        set => _flag() = value;
    }
}
