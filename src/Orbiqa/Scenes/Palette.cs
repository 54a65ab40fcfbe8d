/*
 * Holds the fixed colours that the scene builders pass to panels, labels, buttons and cameras, so
 * changing one entry recolours every widget built from it.
 */
using Orbiqa.Engine;

namespace Orbiqa.Scenes;

/// <summary>The app's colours: deep space blues with warm, friendly accents.</summary>
public static class Palette
{
    public static readonly Color4 Night = Color4.FromBytes(10, 14, 40);
    /// <summary>
    /// The fourth byte is alpha: 235 of 255 lets about 8% of the view behind show through.
    /// </summary>
    public static readonly Color4 PanelDark = Color4.FromBytes(22, 30, 72, 235);
    public static readonly Color4 PanelLight = Color4.FromBytes(245, 247, 255);
    public static readonly Color4 Sun = Color4.FromBytes(255, 184, 48);
    public static readonly Color4 Coral = Color4.FromBytes(255, 112, 96);
    public static readonly Color4 Sky = Color4.FromBytes(92, 170, 255);
    public static readonly Color4 Mint = Color4.FromBytes(88, 214, 170);
    public static readonly Color4 Violet = Color4.FromBytes(150, 110, 255);
    public static readonly Color4 Ink = Color4.FromBytes(24, 28, 52);
    public static readonly Color4 TextLight = Color4.FromBytes(250, 250, 255);
    /// <summary>
    /// Takes fractions, not bytes: black at 55% opacity dims the game behind the finished card.
    /// </summary>
    public static readonly Color4 Shade = new(0, 0, 0, 0.55f);
}
