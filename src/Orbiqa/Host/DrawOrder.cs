using Orbiqa.Art;

namespace Orbiqa.Host;

/// <summary>Which models are see-through and so drawn after the solid ones (and the sky before everything).</summary>
public static class DrawOrder
{
    public const string SkyModel = "sky";

    /// <summary>Layers round the camera drawn behind everything, in scene order.</summary>
    public static bool IsSky(string modelId) =>
        modelId is SkyModel or ModelIds.SkyDome or ModelIds.StarShell or ModelIds.CloudShell;

    public static bool IsTransparent(string modelId) =>
        modelId is "penumbra" or ModelIds.Exhaust or ModelIds.SmokePuff or ModelIds.TapRing or ModelIds.SunDisc
        || modelId.EndsWith("_effect", StringComparison.Ordinal);
}
