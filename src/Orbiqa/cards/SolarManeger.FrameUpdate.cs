using System.Numerics;
using Orbiqa.Engine;
using Orbiqa.Topics;
using Ar = Orbiqa.Content.dataBase.mainScene.arabic;
using En = Orbiqa.Content.dataBase.mainScene.english;

namespace Orbiqa.Cards;

public sealed partial class SolarManeger
{
    public const float PlainSize = 0.3f;

    public GameObject earthJupiterLine = null!, earthNeptuneLine = null!, earthUranusLine = null!, earthSaturnLine = null!;
    public GameObject earthMarsLine = null!, earthVenusLine = null!, earthMercuryLine = null!;

    /// <summary>A planet that may join the Sun: its flag, how close its card must be, its copy and its orbit flag.</summary>
    sealed record SunOrbitRow(Func<bool> Flag, float Threshold, Func<SolarManeger, GameObject> Model,
        Func<SolarManeger, GameObject> Copy, Func<bool> Running, string Name);

    static readonly SunOrbitRow[] SunOrbitRows =
    {
        new(() => isMercuryOn, 17, m => m.Mercury, m => m.MercuryChield, () => SunMercuryAnimation.isOn, "Mercury"),
        new(() => isVenusOn, 22, m => m.Venus, m => m.VenusChield, () => SunVenusAnimation.isOn, "Venus"),
        new(() => isMarsOn, 28, m => m.Mars, m => m.MarsChield, () => SunMarsAnimation.isOn, "Mars"),
        new(() => isJupiterOn, 22, m => m.Jupiter, m => m.JupiterChield, () => SunJupiterAnimation.isOn, "Jupiter"),
        new(() => isSaturnOn, 28, m => m.Saturn, m => m.SaturnChield, () => SunSaturnAnimation.isOn, "Saturn"),
        new(() => isUranusOn, 30, m => m.Uranus, m => m.UranusChield, () => SunUranusAnimation.isOn, "Uranus"),
        new(() => neptune, 25, m => m.Neptune, m => m.NeptuneChield, () => SunNeptuneAnimation.isOn, "Neptune"),
    };

    /// <summary>An Earth–planet pair: its line, the two sizes while paired and the distance hint.</summary>
    sealed record LineRow(Func<bool> Flag, Func<SolarManeger, GameObject> Line, Func<SolarManeger, GameObject> Planet,
        float PairSize, float EarthSize, string Arabic, string English);

    static readonly LineRow[] LineRows =
    {
        new(() => isJupiterOn, m => m.earthJupiterLine, m => m.Jupiter, 1.12f, 0.1f, Ar.dist_Jupiter, En.dist_Jupiter),
        new(() => neptune, m => m.earthNeptuneLine, m => m.Neptune, 0.35f, 0.1f, Ar.dist_Neptune, En.dist_Neptune),
        new(() => isUranusOn, m => m.earthUranusLine, m => m.Uranus, 0.37f, 0.1f, Ar.dist_Uranus, En.dist_Uranus),
        new(() => isSaturnOn, m => m.earthSaturnLine, m => m.Saturn, 0.94f, 0.1f, Ar.dist_Saturn, En.dist_Saturn),
        new(() => isMarsOn, m => m.earthMarsLine, m => m.Mars, 0.053f, 0.1f, Ar.dist_Mars, En.dist_Mars),
        new(() => isVenusOn, m => m.earthVenusLine, m => m.Venus, 0.095f, 0.1f, Ar.dist_Venus, En.dist_Venus),
        new(() => isMercuryOn, m => m.earthMercuryLine, m => m.Mercury, 0.138f, 0.2f, Ar.dist_Mercury, En.dist_Mercury),
    };

    protected internal override void Update()
    {
        OrbitChecks();
        DrawLinesEarthPlanet();
        changePlanetSizeifMoreThan2Show();
    }

    static float Distance(GameObject a, GameObject b) => Vector3.Distance(a.Transform.Position, b.Transform.Position);

    // At most one branch a frame: the Earth with the Moon, else the Earth with the Sun, else the first planet by the Sun.
    void OrbitChecks()
    {
        if (isEarthOn && isMoonOn)
        {
            if (EarthMoonAnimation.isOn) return;
            float d = Distance(Earth, Moon);
            if (d < 13)
            {
                MoonChield.SetActive(true);
                Moon.SetActive(false);
                Log.Info($"The moon starts circling the earth ({d:0.##} units apart)");
                MainSceneDataManager.setHintText(Ar.moonRotate, En.moonRotate);
            }
            else Moon.SetActive(true);
        }
        else if (isEarthOn && isSunOn)
        {
            float d = Distance(Earth, Sun);
            if (d < 20 && !SunEarthAnimation.isOn)
            {
                EarthChield.SetActive(true);
                Log.Info($"The earth starts circling the sun ({d:0.##} units apart)");
            }
        }
        else
        {
            foreach (var row in SunOrbitRows)
            {
                if (!row.Flag() || !isSunOn) continue;
                float d = Distance(row.Model(this), Sun);
                if (d < row.Threshold && !row.Running())
                {
                    row.Copy(this).SetActive(true);
                    Log.Info($"{row.Name} starts circling the sun ({d:0.##} units apart)");
                }
                return;
            }
        }
    }

    /// <summary>Joins the Earth to every planet in view; the rows run in order, so the last pair's hint and Earth size win.</summary>
    public void DrawLinesEarthPlanet()
    {
        foreach (var row in LineRows)
        {
            var planet = row.Planet(this);
            if (isEarthOn && row.Flag())
            {
                row.Line(this).SetActive(true);
                MainSceneDataManager.setHintText(row.Arabic, row.English);
                changeScale(planet, row.PairSize);
                changeScale(Earth, row.EarthSize);
            }
            else
            {
                row.Line(this).SetActive(false);
                changeScale(planet, PlainSize);
                changeScale(Earth, PlainSize);
            }
        }
    }

    /// <summary>Two or more planets in view take sizes in proportion to each other.</summary>
    public void changePlanetSizeifMoreThan2Show()
    {
        int shown = (isMercuryOn ? 1 : 0) + (isVenusOn ? 1 : 0) + (isMarsOn ? 1 : 0) + (isJupiterOn ? 1 : 0)
            + (isSaturnOn ? 1 : 0) + (isUranusOn ? 1 : 0) + (neptune ? 1 : 0);
        if (shown >= 2)
        {
            changeScale(Mercury, 0.048f);
            changeScale(Venus, 0.105f);
            changeScale(Mars, 0.063f);
            changeScale(Saturn, 0.95f);
            changeScale(Uranus, 0.38f);
            changeScale(Neptune, 0.36f);
            changeScale(Jupiter, 1.13f);
        }
        else if (!isEarthOn)
        {
            changeScale(Mercury, PlainSize);
            changeScale(Venus, PlainSize);
            changeScale(Mars, PlainSize);
            changeScale(Saturn, PlainSize);
            changeScale(Uranus, PlainSize);
            changeScale(Neptune, PlainSize);
            changeScale(Jupiter, PlainSize);
        }
    }

    public void changeScale(GameObject planet, float scale) => planet.Transform.SetUniformScale(scale);
}
