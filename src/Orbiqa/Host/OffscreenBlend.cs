using Raylib_cs;

namespace Orbiqa.Host;

/// <summary>The blendings of the offscreen pictures (the smaller 3D view, the kept UI); each ends with Raylib.EndBlendMode.</summary>
public static class OffscreenBlend
{
    const int GlZero = 0, GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    /// <summary>Replaces what is beneath, alpha and all.</summary>
    public static void BeginCopy()
    {
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
    }

    /// <summary>Drawing into a clear picture: colour blended as on the frame, coverage summed, so it holds colour times coverage.</summary>
    public static void BeginIntoPremultiplied()
    {
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Laying such a picture over the frame.</summary>
    public static void BeginPremultiplied()
    {
        Rlgl.SetBlendFactors(GlOne, GlOneMinusSrcAlpha, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
    }
}
