/*
 * Checks the geometry that takes a card from marker corners to a place on the table. MarkerView
 * projects a known pose through a lens, CardPoseEstimator recovers the card's centre from those
 * corners, and CameraTableFrame turns camera space into table space. No images are drawn, so the
 * errors measured are those of the calculation.
 */
using System.Numerics;
using Orbiqa.Cards.Markers;
using Orbiqa.Cards.Vision;

namespace Orbiqa.Tests.Cards.Vision;

public sealed class CardPoseTests
{
    /// <summary>
    /// The same lens projects the corners and reads them back; with two different ones the
    /// recovered distance would be wrong.
    /// </summary>
    static readonly CameraIntrinsics Camera = CameraIntrinsics.FromFov(640, 480);

    static MarkerSighting Seen(Vector3 centre, float turnDeg, float tiltDeg) => MarkerView.Seen(Camera, centre, turnDeg, tiltDeg);

    [Theory]
    [InlineData(0, 0, 60, 0, 0)]
    [InlineData(-6, 0, 60, 0, 0)]
    [InlineData(8, -5, 45, 90, 0)]
    [InlineData(3, 4, 80, 200, 30)]
    [InlineData(-10, 2, 50, 33, -45)]
    public void The_card_centre_comes_back_from_the_marker_corners(float x, float y, float z, float turn, float tilt)
    {
        var centre = new Vector3(x, y, z);
        Assert.True(CardPoseEstimator.TryCardCentre(Seen(centre, turn, tilt), Camera, out var found));
        Assert.True(Vector3.Distance(centre, found) < 0.02f, $"{found} for {centre}");
    }

    [Fact]
    public void Two_cards_twelve_units_apart_in_front_of_the_camera_are_twelve_units_apart_on_the_table()
    {
        // Held at different depths and places: the table keeps the distance the camera measured.
        var a = new Vector3(-4, 3, 55);
        // Normalizing before multiplying puts b exactly 12 units from a, whatever the direction.
        var b = a + Vector3.Normalize(new Vector3(2, -1, 1.5f)) * 12;
        Assert.True(CardPoseEstimator.TryCardCentre(Seen(a, 10, 20), Camera, out var fa));
        Assert.True(CardPoseEstimator.TryCardCentre(Seen(b, -30, 10), Camera, out var fb));
        Assert.Equal(12f, Vector3.Distance(CameraTableFrame.ToTable(fa), CameraTableFrame.ToTable(fb)), 1);
    }

    [Fact]
    public void A_card_at_the_usual_height_lies_on_the_table_with_the_picture_bottom_towards_the_child()
    {
        // The camera's Y becomes the table's Z, and a depth equal to TableDistanceUnits becomes
        // height 0.
        var onTable = CameraTableFrame.ToTable(new Vector3(3, 5, CameraTableFrame.TableDistanceUnits));
        Assert.Equal(new Vector3(3, 0, 5), onTable);
    }

    [Fact]
    public void The_field_of_view_sets_the_focal_length()
    {
        var k = CameraIntrinsics.FromFov(640, 480, 90);
        // Half the width over the tangent of half the angle: 320 / tan 45° = 320.
        Assert.Equal(320, k.Fx, 6);
        // The middle of the middle pixels, with pixel (0, 0)'s middle at the origin.
        Assert.Equal((319.5, 239.5), (k.Cx, k.Cy));
    }
}
