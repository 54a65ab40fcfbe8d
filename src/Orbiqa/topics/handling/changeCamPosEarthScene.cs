using Orbiqa.Engine;

namespace Orbiqa.Topics.Handling;

/// <summary>
/// The Earth scene's two views: the Earth view (astronaut beside the Earth) and the day-and-night view (the Sun
/// instead). Switching closes an open layers view first.
/// </summary>
public sealed class changeCamPosEarthScene : Behaviour
{
    public Camera dayAndNightCam = null!, EarthCam = null!;
    public GameObject astro = null!, sun = null!, earthLayers = null!, earth = null!;

    // Whatever the Earth model does when shown starts afresh.
    protected override void OnEnable()
    {
        earth.SetActive(false);
        earth.SetActive(true);
    }

    protected override void Start()
    {
        EarthCam.Enabled = true;
        dayAndNightCam.Enabled = false;
    }

    public void onChangCamClicked()
    {
        if (earthLayers.ActiveSelf)
        {
            earthLayers.SetActive(false);
            earth.SetActive(true);
        }
        EarthCam.Enabled = !EarthCam.Enabled;
        dayAndNightCam.Enabled = !dayAndNightCam.Enabled;
        bool dayAndNight = dayAndNightCam.Enabled;
        astro.SetActive(!dayAndNight);
        sun.SetActive(dayAndNight);
    }
}
