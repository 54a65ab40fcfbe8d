/*
 * Draws a globe from a texture name and a few settings, with nothing cached between frames. Draw
 * derives the spin from time and shares one tilted frame between globe, clouds and ring, so all
 * three stay aligned.
 */
using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Models;

/// <summary>A planet or moon: a textured sphere turning about its tilted axis, with an optional cloud layer and ring.</summary>
internal sealed class BodyModel : ArtModel
{
    public enum RingKind { None, Wide, Thin }

    readonly string _texture;
    readonly float _spinSeconds, _tilt;
    readonly bool _clouds;
    readonly RingKind _ring;

    public BodyModel(string texture, float spinSeconds, float tiltDegrees, bool clouds = false, RingKind ring = RingKind.None)
    {
        _texture = texture; _spinSeconds = spinSeconds; _tilt = tiltDegrees * MathF.PI / 180f; _clouds = clouds; _ring = ring;
    }

    public override void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time)
    {
        const float R = ModelIds.BodyRadius;
        // The spin time is seconds per full turn and must not be zero: at 30, a time of 7.5 gives
        // a quarter turn.
        float spin = time * MathF.Tau / _spinSeconds;
        // Leaves the spin out, so the globe turns about a fixed tilted axis and the ring does not
        // turn with it.
        var axis = Xf.RZ(_tilt) * world;
        r.DrawSphere(_texture, Xf.S(R) * Xf.RY(spin) * axis, tint, Finish.Rim);
        if (_clouds)
            r.DrawSphere(TextureCatalog.EarthClouds, Xf.S(R * 1.02f) * Xf.RY(spin * 1.35f + 1f) * axis, tint, Finish.Translucent);
        if (_ring == RingKind.Wide)
            r.Draw(r.Shapes.WideRing, TextureCatalog.SaturnRing, Xf.S(R) * Xf.RX(0.12f) * axis, tint, Finish.Translucent | Finish.TwoSided);
        else if (_ring == RingKind.Thin)
            r.Draw(r.Shapes.ThinRing, TextureCatalog.UranusRing, Xf.S(R) * axis, tint, Finish.Translucent | Finish.TwoSided | Finish.Glow);
    }
}
