namespace Lanterns.Game;

/// <summary>Carries a timer and its time from scene to scene.</summary>
public sealed class TimerController : Component
{
    public int time;
    public Timer? timer;

    public void SetTime() { }

    protected override void OnCreate() => Owner.MakePersistent();
}
