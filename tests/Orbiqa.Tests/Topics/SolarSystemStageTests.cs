/*
 * Checks that the solarSystem scene keeps its planets and rings between the view button and the
 * card row, that a planet card makes the camera follow its planet, and that the card row and the
 * body name fit their places. World positions are projected with the camera under test and
 * compared with UI rectangles on screen. ScreenRadius turns a body's size into screen units, so
 * the first test keeps the whole planet inside the limits and not only its centre.
 */
using System.Numerics;
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Scenes;
using Orbiqa.Scenes.Topics;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.Topics;

public class SolarSystemStageTests
{
    [Theory]
    [InlineData(sharedLangVar.language.ARABIC, "Main Camera")]
    [InlineData(sharedLangVar.language.ENGLISH, "Main Camera")]
    [InlineData(sharedLangVar.language.ENGLISH, "cam2")]
    public void Every_planet_rides_a_drawn_ring_that_stays_between_the_view_button_and_the_card_row(sharedLangVar.language lang, string view)
    {
        using var h = new AppHarness(lang);
        h.Load("solarSystem");
        h.Seconds(1);
        // The scene opens with Main Camera; one tap on the view button must switch to cam2.
        if (view != "Main Camera") h.Tap("Canvas/viewBtn");
        h.Frames(2);
        var cam = h.Get<Camera>(view);
        Assert.True(cam.Enabled, view);
        var button = h.Get<UIRect>("Canvas/viewBtn").Rect;
        var row = h.Get<UIRect>("Canvas/bodies").Rect;
        var stage = TopicLayout.Stage;
        var system = h.Object("stage/solarSystem");
        var rings = system.Children.Where(c => c.Name.EndsWith("Ring", StringComparison.Ordinal)).ToList();
        Assert.Equal(8, rings.Count);

        foreach (var ring in rings)
        {
            // Strips the ending, so VenusRing gives Venus, whose body is then looked up under
            // VenusOrbit and Venus.
            string name = ring.Name[..^"Ring".Length];
            Assert.True(ring.ActiveInHierarchy && ring.GetComponent<MeshRenderer>()!.Enabled, name);
            var body = system.FindChild(name + "Orbit")!.FindChild(name)!.FindChild("body")!;
            var centre = ring.Transform.Position;
            // The ring is taken as a unit circle, so its world scale is the orbit's radius; the
            // body may be off by 1 percent of it.
            float radius = ring.Transform.LossyScale.X;
            Assert.Equal(radius, Vector3.Distance(body.Transform.Position, centre), radius * 0.01f);

            float planet = ScreenRadius(cam, body);
            // The points are 3.75 degrees apart and go round the whole ring, so places the planet
            // has not reached yet are tested too.
            for (int i = 0; i < 96; i++)
            {
                float a = i * MathF.Tau / 96;
                var p = cam.WorldToScreen(Vector3.Transform(new Vector3(MathF.Cos(a), 0, MathF.Sin(a)), ring.Transform.LocalToWorld));
                Assert.True(p.X - planet >= stage.X && p.X + planet <= stage.Right, $"{name} leaves the stage's side at x {p.X:0}");
                Assert.True(p.Y - planet >= button.Bottom, $"{name} reaches up to the view button at y {p.Y - planet:0}");
                Assert.True(p.Y + planet <= row.Y, $"{name} reaches down behind the card row at y {p.Y + planet:0}");
            }
        }
    }

    [Theory]
    [InlineData(sharedLangVar.language.ENGLISH)]
    [InlineData(sharedLangVar.language.ARABIC)]
    public void A_planet_card_keeps_its_planet_in_view_as_it_orbits_and_the_Sun_card_brings_the_whole_system_back(sharedLangVar.language lang)
    {
        using var h = new AppHarness(lang);
        h.Load("solarSystem");
        var cam = h.Get<Camera>("Main Camera");
        // The opening position is kept because the Sun card must bring the camera back to exactly
        // this point within three seconds.
        var overview = cam.Transform.Position;
        var row = h.Get<UIRect>("Canvas/bodies").Rect;
        var system = h.Object("stage/solarSystem");
        string[] planets = ["Mercury", "Venus", "Earth", "Mars", "Jupiter", "Saturn", "Uranus", "Neptune"];
        foreach (var planet in planets)
        {
            h.Tap("Canvas/bodies/" + planet.ToLowerInvariant());
            var body = system.FindChild(planet + "Orbit")!.FindChild(planet)!.FindChild("body")!;
            var before = body.Transform.Position;
            for (int second = 1; second <= 6; second++)
            {
                h.Seconds(1);
                var p = cam.WorldToScreen(body.Transform.Position);
                // A point behind the camera can still project to a place inside the stage, so the
                // depth is checked as well.
                Assert.True(p.Z > cam.Near && TopicLayout.Stage.Contains(new Vector2(p.X, p.Y)) && p.Y < row.Y,
                    $"{second} s after the {planet} card the planet shows at {p}, off the stage");
            }
            // It still orbits: the camera goes with it rather than the planets standing still.
            Assert.True(Vector3.Distance(before, body.Transform.Position) > 0.01f, planet + " stopped");
        }
        h.Tap("Canvas/bodies/sun");
        h.Seconds(3);
        Assert.Equal(overview, cam.Transform.Position);
    }

    [Theory]
    [InlineData(sharedLangVar.language.ENGLISH)]
    [InlineData(sharedLangVar.language.ARABIC)]
    public void The_card_row_stays_clear_of_the_quiz_and_a_tapped_card_names_its_body_readably(sharedLangVar.language lang)
    {
        using var h = new AppHarness(lang);
        h.Load("solarSystem");
        var row = h.Get<UIRect>("Canvas/bodies").Rect;
        // The quiz panel is opened to be measured, then the star tab is chosen again before the
        // cards are tapped.
        h.Tap("Canvas/tabBar/gameTab");
        var quiz = h.Get<UIRect>("Canvas/gamePanel").Rect;
        Assert.True(row.Right <= quiz.X, $"the card row reaches x {row.Right}, under the quiz panel from x {quiz.X}");
        h.Tap("Canvas/tabBar/starTab");
        var name = h.Get<TextBox>("Canvas/bodyName");
        // Deck cards count only if the row has an active entry of their name; nine are the Sun and
        // the eight planets.
        var cards = Orbiqa.Cards.Catalogue.CardCatalogue.Deck.Where(c => h.Scene.Find("Canvas/bodies/" + c.Name, activeOnly: true) != null).ToList();
        Assert.Equal(9, cards.Count);
        foreach (var card in cards)
        {
            h.Tap("Canvas/bodies/" + card.Name);
            var expected = lang == sharedLangVar.language.ENGLISH ? card.EnglishCaption : card.ArabicCaption;
            Assert.Equal(TopicScene.Shown(name, expected, lang == sharedLangVar.language.ENGLISH), name.Value);
            Assert.True(name.FontSize >= 20);
            Assert.Null(TextFit.Overflow(name));
        }
    }

    /// <summary>
    /// Projects the body's centre and a point one scaled body radius along world X, and takes the
    /// distance between their screen x values. This needs a camera that sees world X running across
    /// the view.
    /// </summary>
    static float ScreenRadius(Camera cam, GameObject body)
    {
        var world = body.Transform.Position;
        var edge = world + Vector3.UnitX * ModelSize.BodyRadius * body.Transform.LossyScale.X;
        return MathF.Abs(cam.WorldToScreen(edge).X - cam.WorldToScreen(world).X);
    }
}
