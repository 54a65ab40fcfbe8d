/*
 * Tests the position, rotation and scale arithmetic of Transform on bare Scene objects, without a
 * runtime or frames. Pair supplies a parent and child at their starting values, and Near compares
 * vectors within a tolerance because the results come from float rotations. The cases fix the
 * conventions other code depends on: angles in degrees, +Y up, -Z forward, and positive turns
 * about +Y clockwise from above. World values combine the parent's scale, rotation and position,
 * and setters of world values solve for the local ones.
 */
using System.Numerics;

namespace Orbiqa.Engine.Tests.Core;

public class TransformTests
{
    const float Tolerance = 1e-4f;

    static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
    }

    static (GameObject parent, GameObject child) Pair()
    {
        var scene = new Scene("t");
        var parent = scene.Create("parent");
        return (parent, parent.CreateChild("child"));
    }

    // Seen from above (+Y) with +X to the right, -Z is up the page, so a clockwise quarter turn takes +X to +Z.
    [Theory]
    [InlineData(90f, 0f, 0f, 1f)]
    [InlineData(-90f, 0f, 0f, -1f)]
    [InlineData(180f, -1f, 0f, 0f)]
    [InlineData(360f, 1f, 0f, 0f)]
    public void RotateAround_up_is_clockwise_seen_from_above(float degrees, float x, float y, float z)
    {
        var (o, _) = Pair();
        o.Transform.Position = new Vector3(1, 0, 0);

        o.Transform.RotateAround(Vector3.Zero, Vector3.UnitY, degrees);

        Near(new Vector3(x, y, z), o.Transform.Position);
    }

    [Fact]
    public void RotateAround_turns_the_orientation_by_the_same_angle_about_an_off_centre()
    {
        var (o, _) = Pair();
        var centre = new Vector3(5, 2, -3);
        o.Transform.Position = centre + new Vector3(0, 0, -4);

        o.Transform.RotateAround(centre, Vector3.UnitY, 90f);

        // The start (5, 2, -7) lies 4 ahead of the centre on -Z, and the quarter turn brings it to
        // (9, 2, -3).
        Near(centre + new Vector3(4, 0, 0), o.Transform.Position);   // -Z turns clockwise to +X
        Near(Vector3.UnitX, o.Transform.Forward);                    // it still faces the way it moved
        Near(Vector3.UnitY, o.Transform.Up);
    }

    [Fact]
    public void Turning_in_many_small_steps_keeps_the_radius()
    {
        // Ten turns of a minute each at 60 frames a second, as an orbit copy left running would make.
        var (o, _) = Pair();
        var centre = new Vector3(3, 0, -7);
        o.Transform.Position = centre + new Vector3(30, 0, 0);
        // 36000 steps of 0.1 degrees make 3600 degrees, so the object should end where it began.
        // Each step starts from the last rounded result, so small errors could add up.
        for (int i = 0; i < 36000; i++) o.Transform.RotateAround(centre, Vector3.UnitY, 0.1f);

        // Catches a slow spiral inwards or outwards; the next check also catches drift along the
        // circle, which leaves the radius unchanged.
        Assert.InRange(Vector3.Distance(centre, o.Transform.Position), 29.995f, 30.005f);
        Assert.True(Vector3.Distance(centre + new Vector3(30, 0, 0), o.Transform.Position) < 0.05f);
    }

    [Fact]
    public void Child_world_position_follows_parent_position_rotation_and_scale()
    {
        var (parent, child) = Pair();
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.RotateWorld(Vector3.UnitY, 90f);
        parent.Transform.SetUniformScale(2f);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // Scale comes first, then rotation, then position: (1, 0, 0) doubles to (2, 0, 0), turns
        // to (0, 0, 2) and moves to (10, 0, 2).
        Near(new Vector3(10, 0, 2), child.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 2), child.Transform.LossyScale);
    }

    [Fact]
    public void Setting_a_world_position_under_a_parent_solves_the_local_one()
    {
        var (parent, child) = Pair();
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.RotateWorld(Vector3.UnitY, 90f);
        parent.Transform.SetUniformScale(2f);

        child.Transform.Position = new Vector3(10, 4, 2);

        // The same steps backwards: less the parent's position (0, 4, 2), turned back (2, 4, 0),
        // halved (1, 2, 0).
        Near(new Vector3(1, 2, 0), child.Transform.LocalPosition);
        Near(new Vector3(10, 4, 2), child.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_world_or_local_values_as_asked(bool keepWorld)
    {
        var (parent, child) = Pair();
        var other = parent.Scene!.Create("other");
        other.Transform.Position = new Vector3(0, 5, 0);
        other.Transform.SetUniformScale(0.5f);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // Keeping world values needs a new local position of (2, -10, 0) and a local scale of 2 to
        // cancel the new parent's offset and half scale. Otherwise the local (1, 0, 0) stays and
        // lands at (0.5, 5, 0).
        child.SetParent(other, keepWorld);

        Assert.Equal("other/child", child.Path);
        if (keepWorld)
        {
            Near(new Vector3(1, 0, 0), child.Transform.Position);
            Near(Vector3.One, child.Transform.LossyScale);
        }
        else
        {
            Near(new Vector3(1, 0, 0), child.Transform.LocalPosition);
            Near(new Vector3(0.5f, 5, 0), child.Transform.Position);
        }
    }

    /// <summary>
    /// x stays within 90 degrees of zero, 290 being -70. Beyond that the same orientation has
    /// another set of angles with x inside the range, so the numbers read back could differ though
    /// the rotation is right.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(350f, 10f, 200f)]
    [InlineData(80f, 270f, 15f)]
    [InlineData(290f, 120f, 330f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var (parent, child) = Pair();
        // Tilting the parent keeps the child's world and local rotation apart, so a setter and
        // getter working in different spaces would disagree.
        parent.Transform.RotateWorld(Vector3.UnitX, 25f);
        var angles = new Vector3(x, y, z);

        child.Transform.EulerAngles = angles;
        var back = child.Transform.EulerAngles;

        for (int axis = 0; axis < 3; axis++)
        {
            // Compares around the circle: 359.995 against 0.004 gives d = 359.991, and 360 - d =
            // 0.009 passes.
            float d = MathF.Abs(angles[axis] - back[axis]) % 360f;
            Assert.True(MathF.Min(d, 360f - d) < 0.01f, $"axis {axis}: set {angles}, read {back}");
        }
    }

    [Fact]
    public void A_yaw_in_Euler_angles_turns_like_RotateAround()
    {
        var (a, b) = Pair();
        // Made a root first, or it would take on the turn given to a as well.
        b.SetParent(null);
        a.Transform.EulerAngles = new Vector3(0, 90, 0);
        b.Transform.RotateWorld(Vector3.UnitY, 90f);

        Near(b.Transform.Forward, a.Transform.Forward);
        // Pins the direction itself, since two equally wrong turns would still agree with each
        // other.
        Near(Vector3.UnitX, a.Transform.Forward);
    }

    [Fact]
    public void RotateLocal_turns_about_the_objects_own_axis()
    {
        var (o, _) = Pair();
        o.Transform.RotateWorld(Vector3.UnitZ, 90f);   // its own up now lies along a world horizontal

        var upBefore = o.Transform.Up;
        o.Transform.RotateLocal(Vector3.UnitY, 90f);

        // This tells the two kinds of turn apart: about the world's Y the sideways up would swing
        // round, while about the object's own it stays put. Forward ends at a right angle to -Z
        // either way.
        Near(upBefore, o.Transform.Up);
        Assert.True(MathF.Abs(Vector3.Dot(o.Transform.Forward, -Vector3.UnitZ)) < Tolerance);
    }
}
