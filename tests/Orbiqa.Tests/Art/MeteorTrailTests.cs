/*
 * Draws the meteor into a recorder and compares its trail with its rock, both measured from the
 * recorded part matrices. The rock is the single part with the Rock shape, and the trail is every
 * part with the Plume shape.
 */
using System.Numerics;
using Orbiqa.Art;
using Orbiqa.Art.Models;
using Orbiqa.Engine;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.Art;

public class MeteorTrailTests
{
    [Fact]
    public void The_meteors_trail_is_a_long_thin_streak_rather_than_a_horn_on_the_rock()
    {
        var r = new RecordingArtRenderer();
        var model = ModelRegistry.Create()[ModelIds.Meteor];
        model.Prepare(r);
        model.Draw(r, Matrix4x4.Identity, Color4.White, 0f, null);
        var rock = r.Parts.Single(p => p.Shape == r.Shapes.Rock);
        var centre = rock.Model.Translation;
        // A matrix row's length is the scale along that axis, here taken as the radius. With a
        // radius of 2, the trail must reach beyond 7 and stay under 1.2 wide.
        float rockRadius = new Vector3(rock.Model.M11, rock.Model.M12, rock.Model.M13).Length();
        var trails = r.Parts.Where(p => p.Shape == r.Shapes.Plume).ToList();
        Assert.NotEmpty(trails);
        float reach = trails.SelectMany(p => p.Shape!.Positions.Select(v => Vector3.Distance(Vector3.Transform(v, p.Model), centre))).Max();
        float widest = trails.Max(p => new Vector3(p.Model.M11, p.Model.M12, p.Model.M13).Length());
        Assert.True(reach > 3.5f * rockRadius, $"the trail reaches {reach:0.0} behind a rock {rockRadius:0.0} in radius");
        Assert.True(widest < 0.6f * rockRadius, $"the trail is {widest:0.0} wide at its root, a horn beside a rock {rockRadius:0.0} in radius");
    }
}
