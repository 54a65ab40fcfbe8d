using Orbiqa.Engine;

namespace Orbiqa.Topics.Handling;

/// <summary>
/// Viewpoint buttons: the main camera jumps to a body's stored viewpoint. Only the Sun's viewpoint also sets the
/// camera's direction. A body's viewpoint moves with the body round its orbit, and the camera stays with the one
/// chosen last until the Sun's button brings the whole system back: jumping once, it lost the planet within seconds.
/// </summary>
public sealed class changebetweenCams : Behaviour
{
    public Camera mainCam = null!;
    public GameObject camSun = null!, camMercury = null!, camVenus = null!, camEarth = null!, camMoon = null!,
        camMars = null!, camJupiter = null!, camSaturn = null!, camUranus = null!, camNeptune = null!;

    GameObject? _riding;

    public void SunCam()
    {
        _riding = null;
        mainCam.Transform.Position = camSun.Transform.Position;
        mainCam.Transform.Rotation = camSun.Transform.Rotation;
    }

    public void MercuryCam() => MoveTo(camMercury);
    public void VenusCam() => MoveTo(camVenus);
    // The Earth button goes to the Earth like every other body's; left doing nothing, it looked broken to a child.
    public void EarthCam() => MoveTo(camEarth);
    public void MoonCam() => MoveTo(camMoon);
    public void MarsCam() => MoveTo(camMars);
    public void JupiterCam() => MoveTo(camJupiter);
    public void SaturnCam() => MoveTo(camSaturn);
    public void UranusCam() => MoveTo(camUranus);
    public void NeptuneCam() => MoveTo(camNeptune);

    void MoveTo(GameObject viewpoint)
    {
        _riding = viewpoint;
        mainCam.Transform.Position = viewpoint.Transform.Position;
    }

    protected override void Update()
    {
        if (_riding != null && _riding.Exists()) mainCam.Transform.Position = _riding.Transform.Position;
    }
}
