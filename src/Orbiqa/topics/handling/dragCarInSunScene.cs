using System.Numerics;
using Orbiqa.Engine;

namespace Orbiqa.Topics.Handling;

/// <summary>
/// The Sun scene's road: each press moves the car one frame's step towards the Sun or back towards the Earth, and
/// the two texts slide the other way. The bound is tested before the step, so the car may stop one step past it.
/// </summary>
public sealed class dragCarInSunScene : Behaviour
{
    public const double SunBound = -292.6, EarthBound = -505;
    public const float CarSpeed = 40 * 30, TextSpeed = 60 * 30;

    public GameObject car = null!, txt1 = null!, txt2 = null!;

    public void onGoToSunButtonClicked()
    {
        if ((double)car.Transform.Position.X < SunBound) Step(+1);
    }

    public void onGoToEarthButtonClicked()
    {
        if ((double)car.Transform.Position.X > EarthBound) Step(-1);
    }

    void Step(int towardsSun)
    {
        float dt = Time.DeltaTime;
        MoveX(car, towardsSun * CarSpeed * dt);
        MoveX(txt1, -towardsSun * TextSpeed * dt);
        MoveX(txt2, -towardsSun * TextSpeed * dt);
    }

    static void MoveX(GameObject o, float dx) => o.Transform.Position += new Vector3(dx, 0, 0);
}
