using Kelto.Audio;

namespace Trolley;

/// <summary>A drone that shuttles between two points, and hums while it is near the camera.</summary>
public sealed class TrolleyDrone : Component
{
    private const string Hum = "quadrocopter";
    private const float Earshot = 14;

    /// <summary>Further ahead than this, its segment has been recycled.</summary>
    private const float FarAhead = 70;

    public required SceneObject upPos, downPos;

    /// <summary>The part that flies.</summary>
    public required SceneObject droneObj;
    public float speed = 2;
    public SceneObject target = null!;
    public bool isPlaySound;

    protected override void OnCreate() => target = upPos;

    protected override void OnDisable() => Silence();

    protected override void OnUpdate()
    {
        if (droneObj.IsAlive())
        {
            Fly();
            UpdateHum();
        }
    }

    private void Fly()
    {
        var goal = target.WorldPosition.XY;
        var position = droneObj.WorldPosition.XY.MoveTowards(goal, Time.Delta * speed);
        droneObj.WorldPosition = position.WithZ();

        // Judged before the track scrolls on: afterwards, rounding would hide an exact arrival.
        if (position == goal)
        {
            target = target == upPos ? downPos : upPos;
        }
    }

    private void UpdateHum()
    {
        float ahead = Owner.WorldPosition.X - Camera.Main!.Owner.WorldPosition.X;
        if (!isPlaySound && ahead is > 0 and < Earshot)
        {
            AudioControllerBase.PlayMusic(Hum, 1, true);
            isPlaySound = true;
        }
        else if (ahead is < -Earshot or > FarAhead)
        {
            Silence();
        }
    }

    private void Silence()
    {
        if (isPlaySound)
        {
            AudioControllerBase.StopSound(Hum);
            isPlaySound = false;
        }
    }
}
