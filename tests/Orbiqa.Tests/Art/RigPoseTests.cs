/*
 * Poses the jointed models by stepping a bare runtime and reading the matrices they write. Motions
 * puts an Animator on the holder object and lets the test attach a motion; setting its bool starts
 * it, and each runtime step moves its phase on. Pose then fills one matrix per piece, which the
 * tests apply to points of that piece.
 */
using System.Numerics;
using Orbiqa.Art;
using Orbiqa.Art.Interiors;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Rigs;
using Orbiqa.Engine;

namespace Orbiqa.Tests.Art;

/// <summary>The moving models posed without a window: where their pieces end up for a motion's phase.</summary>
public class RigPoseTests : IDisposable
{
    readonly Runtime _runtime = new();
    readonly GameObject _holder = new("holder");

    public void Dispose() => _runtime.Shutdown();

    Animator Motions(Action<Animator> drive)
    {
        var a = _holder.AddComponent<Animator>();
        drive(a);
        return a;
    }

    /// <summary>
    /// The points come back in the piece's own space; the caller has to apply the pose matrix.
    /// </summary>
    static IEnumerable<Vector3> PiecePoints(IRig rig, int piece)
    {
        var parts = new PartMerger(new PrimitiveShapes(), 0);
        rig.Describe(piece, parts);
        return parts.Groups.SelectMany(g => g.Mesh.Positions);
    }

    [Theory]
    [MemberData(nameof(Planets))]
    public void Closed_the_cut_away_is_whole_and_open_its_slice_stands_clear_of_the_planet(string planet)
    {
        var rig = new CutAwayPlanetRig(PlanetInteriors.Of(planet));
        var pose = new Matrix4x4[rig.PieceCount];

        // With no animator the cut-away counts as closed, and an identity matrix leaves the slice,
        // piece 1, in its place.
        rig.Pose(pose, 0f, null);
        Assert.Equal(Matrix4x4.Identity, pose[1]);

        var open = Motions(a => a.Drive(ModelMotions.Open, "animateEarth", MotionPlay.OnceOnRise, ModelMotions.OpenSeconds));
        open.SetBool("animateEarth", true);
        // Seventy steps are about 1.17 s. Should OpenSeconds ever exceed that, the slice would be
        // measured half way out.
        for (int i = 0; i < 70; i++) _runtime.Step(1 / 60f);
        rig.Pose(pose, 0f, open);

        // The planet's centre is the origin, so the length of a posed vertex is its distance from
        // the centre.
        float nearest = PiecePoints(rig, 1).Min(p => Vector3.Transform(p, pose[1]).Length());
        Assert.True(nearest >= ModelIds.BodyRadius * 0.99f, $"the open slice reaches {nearest / ModelIds.BodyRadius:0.00} radii from the centre");
    }

    public static TheoryData<string> Planets() => new(PlanetInteriors.All.Select(p => p.Planet));

    [Fact]
    public void Nauta_leaps_with_its_arms_up_in_the_middle_of_a_jump_and_lands_where_it_stood()
    {
        var rig = new NautaRig();
        var pose = new Matrix4x4[rig.PieceCount];
        var jump = Motions(a => a.Drive(ModelMotions.Jump, "astroJump", MotionPlay.OnceOnRise, ModelMotions.JumpSeconds));
        rig.Pose(pose, 0f, jump);
        float standing = pose[0].Translation.Y;

        // The motion starts when the bool rises. Both loops wait on its phase, so they would never
        // end if it did not start.
        jump.SetBool("astroJump", true);
        while (jump.Sample(ModelMotions.Jump).Phase < 0.55f) _runtime.Step(1 / 60f);
        rig.Pose(pose, 0f, jump);
        Assert.True(pose[0].Translation.Y > standing + 10f, $"the body rose only to {pose[0].Translation.Y}");
        // A hand hangs at the end of its arm, 7 units from the shoulder (3.6 above the body's centre): raised, it is
        // well above the shoulder, where hanging it was well below.
        var hand = Vector3.Transform(new Vector3(0, -7f, 0), pose[1]);
        // The 3.6 goes from the body's centre to the shoulder and 2.5 is the least height above
        // it. A hand hanging straight down would be at 3.6 - 7 = -3.4.
        Assert.True(hand.Y > pose[0].Translation.Y + 3.6f + 2.5f, $"the left hand is at {hand.Y - pose[0].Translation.Y} from the body");

        while (jump.Sample(ModelMotions.Jump).Phase < 1f) _runtime.Step(1 / 60f);
        rig.Pose(pose, 0f, jump);
        Assert.Equal(standing, pose[0].Translation.Y, 3);
    }
}
