namespace Orbiqa.Host;

/// <summary>Which models are see-through and so drawn after the solid ones (and the sky before everything).</summary>
public static class DrawOrder
{
    public const string SkyModel = "sky";

    public static bool IsTransparent(string modelId) =>
        modelId == "penumbra" || modelId.EndsWith("_effect", StringComparison.Ordinal);
}
