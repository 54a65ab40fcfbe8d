using System.Diagnostics.CodeAnalysis;
using Orbiqa.Engine;

namespace Orbiqa.Cards;

/// <summary>
/// Whether a remembered reference (a controller's single instance, a registered text box) still belongs to the
/// scene that is loaded now. A reference kept from any other scene counts as absent, also one whose scene was
/// left behind without being unloaded (a runtime that was replaced by a new one).
/// </summary>
public static class LoadedScene
{
    public static bool Holds([NotNullWhen(true)] Component? c) =>
        c.Exists() && c!.GameObject.Scene is { } scene && scene == Runtime.Current?.ActiveScene;
}
