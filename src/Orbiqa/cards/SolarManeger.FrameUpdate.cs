/*
 * Re-evaluates the cards in view every frame: starts orbits by distance, joins the Earth to
 * planets with lines, and sets model sizes. It works from the class-wide card flags that the found
 * and lost reports set, and takes thresholds, sizes and objects from catalogue rows. The three
 * steps share the models' scale, so their order in Update matters.
 */
using System.Numerics;
using Orbiqa.Cards.Catalogue;
using Orbiqa.Engine;

namespace Orbiqa.Cards;

public sealed partial class SolarManeger
{
    /// <summary>
    /// Uniform scale of a model when neither a pair size nor a group size applies.
    /// </summary>
    public const float PlainSize = 0.3f;

    public GameObject earthJupiterLine = null!, earthNeptuneLine = null!, earthUranusLine = null!, earthSaturnLine = null!;
    public GameObject earthMarsLine = null!, earthVenusLine = null!, earthMercuryLine = null!;

    protected override void Update()
    {
        OrbitChecks();
        DrawLinesEarthPlanet();
        // Must stay last: with two or more planets shown, its group sizes replace the pair sizes
        // the line step has just set.
        changePlanetSizeifMoreThan2Show();
    }

    static float Distance(GameObject a, GameObject b) => Vector3.Distance(a.Transform.Position, b.Transform.Position);

    // At most one branch a frame: the Earth with the Moon, else the Earth with the Sun, else the first planet by the Sun.
    void OrbitChecks()
    {
        if (isEarthOn && isMoonOn)
        {
            var orbit = CardCatalogue.Moon.Orbit!;
            // Leaves only the orbit check; lines and sizes are still updated this frame. With the
            // Moon in view too, the Earth's distance to the Sun is not measured.
            if (orbit.Running.Value) return;
            float d = Distance(Earth, Moon);
            if (d < orbit.Threshold)
            {
                MoonChield.SetActive(true);
                // The circling copy now stands for the Moon, so the card's own model is hidden. At
                // or beyond the threshold, with no orbit running, the else branch shows it again.
                Moon.SetActive(false);
                Log.Info($"The moon starts circling the earth ({d:0.##} units apart)");
                ShowHint(MoonOrbitHint);
            }
            else Moon.SetActive(true);
        }
        else if (isEarthOn && isSunOn)
        {
            var orbit = CardCatalogue.Earth.Orbit!;
            float d = Distance(Earth, Sun);
            if (d < orbit.Threshold && !orbit.Running.Value)
            {
                EarthChield.SetActive(true);
                Log.Info($"The earth starts circling the sun ({d:0.##} units apart)");
            }
        }
        else
        {
            var planets = CardCatalogue.SunOrbits;
            for (int i = 0; i < planets.Count; i++)
            {
                var card = planets[i];
                // The Earth is skipped because the branch above handles its orbit. Without the Sun
                // every row is skipped and nothing happens.
                if (card == CardCatalogue.Earth || !card.Flag.Value || !isSunOn) continue;
                var orbit = card.Orbit!;
                float d = Distance(card.SceneModel!.Of(this), Sun);
                if (d < orbit.Threshold && !orbit.Running.Value)
                {
                    orbit.Copy.Of(this).SetActive(true);
                    Log.Info($"{card.EnglishCaption} starts circling the sun ({d:0.##} units apart)");
                }
                // Ends at the first planet in view, near or not: with two planets beside the Sun,
                // the later row is not measured until the earlier one's flag goes false.
                return;
            }
        }
    }

    /// <summary>Joins the Earth to every planet in view; the rows run in order, so the last pair's hint and Earth size win.</summary>
    public void DrawLinesEarthPlanet()
    {
        var cards = CardCatalogue.EarthLines;
        for (int i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            var line = card.Line!;
            var planet = card.SceneModel!.Of(this);
            if (isEarthOn && card.Flag.Value)
            {
                line.Line.Of(this).SetActive(true);
                // Written every frame while the pair is in view, so it replaces a hint shown by a
                // card report.
                MainSceneDataManager.setHintText(line.Distance.Arabic, line.Distance.English);
                changeScale(planet, line.PairSize);
                changeScale(Earth, line.EarthSize);
            }
            else
            {
                line.Line.Of(this).SetActive(false);
                changeScale(planet, PlainSize);
                changeScale(Earth, PlainSize);
            }
        }
    }

    /// <summary>Two or more planets in view take sizes in proportion to each other.</summary>
    public void changePlanetSizeifMoreThan2Show()
    {
        var planets = CardCatalogue.Planets;
        int shown = 0;
        for (int i = 0; i < planets.Count; i++) if (planets[i].Flag.Value) shown++;
        // With the Earth in view and fewer than two planets counted, the sizes from
        // DrawLinesEarthPlanet stand; going on would reset them to 0.3. With one planet and no
        // Earth, the loop below sets every row to 0.3.
        if (shown < 2 && isEarthOn) return;
        for (int i = 0; i < planets.Count; i++)
            changeScale(planets[i].SceneModel!.Of(this), shown >= 2 ? planets[i].GroupSize!.Value : PlainSize);
    }

    public void changeScale(GameObject planet, float scale) => planet.Transform.SetUniformScale(scale);
}
