/*
 * Builds and animates a jointed figure in two stages. Describe merges fixed parts for one piece at
 * a time, each limb modelled with its joint at the origin; Pose then turns time and the animator's
 * samples into one matrix per piece. The two share the Piece order and the joint positions, so
 * those must stay in step. Pose keeps no state between calls, and limbs follow the torso because
 * their matrices end with its transform.
 */
using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Rigs;

/// <summary>
/// Nauta, the app's astronaut friend: a smiling face in an open helmet, a white suit with orange trim, a backpack,
/// and arms and legs on joints. It bobs and waves when idle, swings its limbs when running, and crouches, leaps with
/// its arms up and lands when it jumps.
/// </summary>
internal sealed class NautaRig : IRig
{
    /// <summary>
    /// The values double as indexes into the span given to Pose and as the piece numbers given to
    /// Describe, so PieceCount must equal the number of entries.
    /// </summary>
    enum Piece { Body, LeftArm, RightArm, LeftLeg, RightLeg }

    static readonly Color4 Suit = Hex(0xF5F7FA), Grey = Hex(0x9AA5B5), Trim = Hex(0xFF8A3D), Skin = Hex(0xF6C9A2), Dark = Hex(0x2B2440);
    static readonly Vector3 LeftShoulder = new(-5.1f, 3.6f, 0), RightShoulder = new(5.1f, 3.6f, 0);
    static readonly Vector3 LeftHip = new(-2.2f, -3.6f, 0), RightHip = new(2.2f, -3.6f, 0);
    const float ArmLength = 7f, ArmThickness = 1.5f, LegLength = 7.5f, LegThickness = 1.8f;
    const float JumpHeight = 13f;

    public int PieceCount => 5;

    public void Describe(int piece, PartMerger b)
    {
        switch ((Piece)piece)
        {
            case Piece.Body: Body(b); break;
            // Both arms get identical geometry; only Pose sets them apart, through mirrored angles
            // and shoulder positions.
            case Piece.LeftArm or Piece.RightArm: Limb(b, ArmLength, ArmThickness, Suit, Grey); break;
            default: Limb(b, LegLength, LegThickness, Suit, Trim); break;
        }
    }

    static void Body(PartMerger b)
    {
        var s = b.Shapes;
        // Matrices apply left to right, so each part is scaled about its own centre first and
        // moved into place last.
        b.AddSphere(TextureCatalog.Speckle, Xf.S(5.2f) * Xf.T(0, 9f, 0), Suit, Finish.Shiny | Finish.Rim);
        b.AddSphere(TextureCatalog.White, Xf.S(3.5f, 3.2f, 2.5f) * Xf.T(0, 8.9f, 3.0f), Skin);
        b.Add(s.Torus, TextureCatalog.White, Xf.S(3.8f, 6f, 3.6f) * Xf.RX(MathF.PI / 2) * Xf.T(0, 8.9f, 4.3f), Grey, Finish.Shiny);
        foreach (var x in new[] { -1.25f, 1.25f })
        {
            b.Add(s.SmallSphere, TextureCatalog.White, Xf.S(0.55f, 0.7f, 0.4f) * Xf.T(x, 9.7f, 5.25f), Dark, Finish.Shiny);
            b.Add(s.SmallSphere, TextureCatalog.White, Xf.S(0.18f) * Xf.T(x + 0.18f, 9.95f, 5.6f), Color4.White, Finish.Glow);
            b.Add(s.SmallSphere, TextureCatalog.White, Xf.S(0.6f, 0.35f, 0.2f) * Xf.T(x * 1.55f, 8.4f, 5.05f), Hex(0xF29A9A));
        }
        // Seven beads trace the smile. The angle runs from 0.2π to 0.8π, so x goes from about
        // -0.93 to 0.93 while y dips from about 8.06 at the ends to 7.75 in the middle.
        for (int i = 0; i <= 6; i++)
        {
            float a = MathF.PI * (0.2f + 0.6f * i / 6f);
            b.Add(s.SmallSphere, TextureCatalog.White, Xf.S(0.26f) * Xf.T(-1.15f * MathF.Cos(a), 8.5f - 0.75f * MathF.Sin(a), 5.35f), Dark);
        }
        b.Add(s.Capsule, TextureCatalog.Speckle, Xf.S(4.8f, 9.5f, 3.9f) * Xf.T(0, -4.2f, 0), Suit, Finish.Shiny | Finish.Rim);
        b.Add(s.Cylinder, TextureCatalog.White, Xf.S(4.95f, 1.1f, 4.05f) * Xf.T(0, -2.9f, 0), Trim, Finish.Shiny);
        b.Add(s.Cube, TextureCatalog.Speckle, Xf.S(7.6f, 9.5f, 3.4f) * Xf.T(0, 0.6f, -4.6f), Grey, Finish.Shiny);
        b.Add(s.Cube, TextureCatalog.Speckle, Xf.S(3.6f, 2.6f, 0.6f) * Xf.T(0, 0.8f, 3.8f), Grey, Finish.Shiny);
        b.Add(s.Star, TextureCatalog.White, Xf.S(1.1f, 1.1f, 0.5f) * Xf.T(-2.3f, 2.6f, 3.7f), Trim, Finish.Shiny);
        var lights = new[] { Hex(0xE53935), Hex(0x43A047), Hex(0x1E88E5) };
        for (int i = 0; i < 3; i++)
            b.Add(s.SmallSphere, TextureCatalog.White, Xf.S(0.35f) * Xf.T(-0.9f + 0.9f * i, 1.1f, 4.15f), lights[i], Finish.Glow);
    }

    // A limb hanging down from its joint at the origin, ending in a glove or boot.
    static void Limb(PartMerger b, float length, float thickness, Color4 colour, Color4 end)
    {
        var s = b.Shapes;
        b.Add(s.Cylinder, TextureCatalog.Speckle, Xf.S(thickness, length, thickness) * Xf.T(0, -length / 2, 0), colour, Finish.Shiny);
        // This ball is centred on the pivot, so turning the limb leaves it in place to cover the
        // joint.
        b.Add(s.SmallSphere, TextureCatalog.Speckle, Xf.S(thickness * 1.1f), colour, Finish.Shiny);
        b.Add(s.SmallSphere, TextureCatalog.Speckle, Xf.S(thickness * 1.3f, thickness * 1.05f, thickness * 1.45f) * Xf.T(0, -length - 0.4f, 0.3f), end, Finish.Shiny);
    }

    public void Pose(Span<Matrix4x4> pieces, float time, Animator? motions)
    {
        // Without an animator the samples are zero, which leaves only the idle motion.
        var run = motions?.Sample(ModelMotions.Run) ?? default;
        var jump = motions?.Sample(ModelMotions.Jump) ?? default;
        float hello = motions?.Sample(ModelMotions.Wave).Weight ?? 0f;

        // Idle: a slow float and a friendly wave of the right arm, both fading while running.
        float idle = 1f - run.Weight;
        float bob = MathF.Sin(time * 1.6f) * 0.5f * idle;
        float wave = (-2.3f - 0.45f * MathF.Sin(time * 3f)) * idle;

        float stride = MathF.Sin(run.Phase * MathF.Tau) * run.Weight;
        // The bounce peaks twice per run cycle, at phases 0 and 0.5, just when stride is zero and
        // the limbs pass each other.
        bob += MathF.Abs(MathF.Cos(run.Phase * MathF.Tau)) * 1.2f * run.Weight;
        float lean = 0.14f * run.Weight;

        // Jump: a short crouch, then a leap with both arms up, then the landing.
        float crouch = 0f, lift = 0f, armsUp = 0f;
        // Jump weight only switches the jump on; its size comes from phase alone. Each curve is
        // zero at both ends of its span, so crouch hands over to flight, and flight to rest,
        // without a step.
        if (jump.Weight > 0 && jump.Phase < 1f)
        {
            const float crouchEnd = 0.18f;
            // Deepest at phase 0.09, where the sine reaches 1, and back to zero at 0.18.
            if (jump.Phase < crouchEnd) crouch = MathF.Sin(jump.Phase / crouchEnd * MathF.PI);
            else
            {
                float flight = (jump.Phase - crouchEnd) / (1 - crouchEnd);
                lift = MathF.Sin(flight * MathF.PI);
                // Arms rise faster than the body and sink before landing: at flight 0.5, lift is 1
                // and armsUp is about 0.95 × 0.75 = 0.71; at flight 1 it is 0.
                armsUp = MathF.Sin(MathF.Min(1f, flight * 1.6f) * MathF.PI / 2) * (1 - flight * flight);
            }
        }

        // Waving hello: both arms up, swinging from side to side.
        armsUp = MathF.Max(armsUp, hello * (0.8f + 0.2f * MathF.Sin(time * 9f)));

        var body = Xf.RX(lean) * Xf.T(0, bob + lift * JumpHeight - crouch * 1.6f, 0);
        // The crouch squash goes on the body piece only; limbs use the unsquashed transform, so
        // they keep their length.
        pieces[(int)Piece.Body] = Xf.S(1f, 1f - crouch * 0.08f, 1f) * body;
        float leftArm = 0.45f + stride * 0.6f, rightArmSwing = -stride * 0.6f;
        pieces[(int)Piece.LeftArm] = Xf.RX(leftArm * run.Weight) * Xf.RZ(Lerp(0.45f, 2.7f, armsUp)) * Xf.T(LeftShoulder) * body;
        // At full run the idle wave is gone and this rests at -0.45, mirroring the left arm's
        // 0.45; raised arms blend to ∓2.7.
        float rightArm = Lerp(wave + (1 - idle) * 0.45f * -1f, -2.7f, armsUp);
        pieces[(int)Piece.RightArm] = Xf.RX(rightArmSwing) * Xf.RZ(rightArm) * Xf.T(RightShoulder) * body;
        float tuck = lift * 0.35f;
        // Each leg shares its swing sign with the opposite arm, while tuck turns both legs the
        // same way, by 0.35 radians at the top of the leap.
        pieces[(int)Piece.LeftLeg] = Xf.RX(-stride * 0.7f - tuck) * Xf.RZ(-0.08f) * Xf.T(LeftHip) * body;
        pieces[(int)Piece.RightLeg] = Xf.RX(stride * 0.7f - tuck) * Xf.RZ(0.08f) * Xf.T(RightHip) * body;
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// Splits 0xRRGGBB into 0 to 1 channels with full alpha: 0xFF8A3D gives 1, 0.54 and 0.24.
    /// </summary>
    static Color4 Hex(uint rgb) => new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f, 1f);
}
