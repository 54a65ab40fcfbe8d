namespace Orbiqa.Art.Rendering;

/// <summary>How a part is shaded and blended.</summary>
[Flags]
internal enum Finish
{
    Matte = 0,
    /// <summary>Adds a specular highlight.</summary>
    Shiny = 1,
    /// <summary>Shows its own colour whatever the light (the Sun, flames, stars).</summary>
    Glow = 2,
    /// <summary>Adds its light to what is behind it and hides nothing; for halos, flames and trails.</summary>
    Additive = 4,
    /// <summary>See-through by its alpha, lit, hiding nothing behind it.</summary>
    Translucent = 8,
    /// <summary>Both faces drawn (rings, panels, leaves).</summary>
    TwoSided = 16,
    /// <summary>A light edge round the outline, as bodies in space get from the dark behind them.</summary>
    Rim = 32,
    /// <summary>Drawn with no depth test or write: a backdrop that must come first in the frame.</summary>
    Backdrop = 64,
}
