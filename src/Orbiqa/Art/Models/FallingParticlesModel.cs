using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Models;

/// <summary>
/// Things drifting down through a season: blossom petals, autumn leaves or snowflakes; or bright confetti for a
/// right answer. Each flake's path is a function of time and its three seeds alone, so a renderer may send the flakes
/// once and move them on the GPU (the host does, in a shader that follows <see cref="Fill"/> line by line); otherwise
/// all of them go into one buffer drawn in one call.
/// </summary>
internal sealed class FallingParticlesModel : ArtModel
{
    public enum Kind { Petals, Leaves, Snow, Confetti }

    public const float Top = 8f, Height = 12f, Radius = 9.5f, Sway = 1.2f;
    /// <summary>A snowflake's radius: the smallest, and how much larger its seed may make it.</summary>
    public const float SnowSize = 0.22f, SnowSpread = 0.12f;
    readonly Kind _kind;
    readonly int _count;
    readonly Color4[] _palette;
    readonly float[] _h0, _h1, _h2;
    readonly ParticleBuffer?[] _buffers = new ParticleBuffer?[SphereDetail.Levels.Length];

    public FallingParticlesModel(Kind kind)
    {
        _kind = kind;
        (_count, _palette) = kind switch
        {
            Kind.Petals => (36, new[] { Hex(0xFFB7D5), Hex(0xFF8FBF), Hex(0xFFE4EF) }),
            Kind.Leaves => (30, new[] { Hex(0xE8541E), Hex(0xF39C12), Hex(0xC0392B), Hex(0xD4A017) }),
            Kind.Confetti => (48, new[] { Hex(0xFFD23F), Hex(0x3BCEAC), Hex(0xEE4266), Hex(0x5FA8FF), Hex(0xB388FF) }),
            _ => (64, new[] { Hex(0xFFFFFF), Hex(0xEAF4FF) }),
        };
        _h0 = new float[_count]; _h1 = new float[_count]; _h2 = new float[_count];
        for (int i = 0; i < _count; i++)
        {
            _h0[i] = Noise.Hash01(i, 1, 7, 501); _h1[i] = Noise.Hash01(i, 2, 7, 501); _h2[i] = Noise.Hash01(i, 3, 7, 501);
        }
    }

    public int Count => _count;
    /// <summary>Whether flakes turn as they fall (petals and leaves) or only drift (snow).</summary>
    public bool Tumbles => _kind != Kind.Snow;
    /// <summary>How fast the flakes fall, before each one's own share of it.</summary>
    public float Fall => _kind == Kind.Snow ? 1.6f : 1.1f;
    /// <summary>The flake's size along each axis, for the tumbling kinds.</summary>
    public Vector3 FlakeSize => _kind == Kind.Petals ? new Vector3(0.55f, 0.1f, 0.38f) : new Vector3(0.8f, 0.1f, 0.48f);
    /// <summary>Flake <paramref name="i"/>'s three seeds in 0..1: where it falls, how far out, and how fast.</summary>
    public Vector3 Seeds(int i) => new(_h0[i], _h1[i], _h2[i]);
    public Color4 ColourOf(int i) => _palette[i % _palette.Length];

    public override void Prepare(ArtRenderer r) => r.PrepareFalling(this);

    /// <summary>The largest semi-axis of a flake, in the field's own frame.</summary>
    public float FlakeRadius => _kind == Kind.Snow ? SnowSize + SnowSpread : FlakeSize.X;

    /// <summary>The CPU buffer for renderers that place the flakes themselves, each a small sphere cut for a <see cref="SphereDetail"/> level.</summary>
    internal ParticleBuffer Buffer(ArtRenderer r, int level)
    {
        if (_buffers[level] is { } buffer) return buffer;
        buffer = _buffers[level] = r.Particles(r.ShapesAt(level).SmallSphere, _count);
        Fill(buffer, 0f);
        return buffer;
    }

    public override void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time)
    {
        int level = SphereDetail.LevelFor(r.NearestScreenRadius(world, FieldCentre, FieldReach, FlakeRadius));
        if (_kind == Kind.Snow) r.DrawFalling(this, level, time, TextureCatalog.White, world, tint, Finish.Glow);
        else r.DrawFalling(this, level, time, TextureCatalog.Speckle, world, tint, Finish.TwoSided);
    }

    // Where the flakes may be: a ball around the middle of the fall, wide enough for the sway.
    static readonly Vector3 FieldCentre = new(0, Top - Height / 2, 0);
    static readonly float FieldReach = MathF.Sqrt(Radius * Radius + Height * Height / 4) + Sway;

    /// <summary>Places every particle for <paramref name="time"/>, in the model's own frame.</summary>
    public void Fill(ParticleBuffer buffer, float time)
    {
        float fall = Fall;
        var size = FlakeSize;
        for (int i = 0; i < _count; i++)
        {
            float h0 = _h0[i], h1 = _h1[i], h2 = _h2[i];
            float angle = h0 * MathF.Tau, dist = MathF.Sqrt(h1) * Radius;
            float speed = fall * (0.7f + 0.6f * h2);
            float y = Top - (time * speed + h2 * Height) % Height;
            float sway = MathF.Sin(time * 1.3f + h0 * 9f) * Sway;
            var p = new Vector3(MathF.Cos(angle) * dist + sway, y, MathF.Sin(angle) * dist);
            buffer.Colour(i, ColourOf(i));
            if (_kind == Kind.Snow)
            {
                buffer.Place(i, Xf.S(SnowSize + SnowSpread * h1) * Xf.T(p));
                continue;
            }
            var spin = Xf.RX(time * 2.1f + h0 * 6f) * Xf.RZ(time * 1.4f + h1 * 6f);
            buffer.Place(i, Xf.S(size.X, size.Y, size.Z) * spin * Xf.T(p));
        }
    }
}
