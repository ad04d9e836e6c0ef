using Lanterns.Game;

namespace nLocker8;

/// <summary>Runs the colours of the frame lights beneath it.</summary>
public sealed class Locker8_BG : FrameLightCycle
{
    protected override void OnCreate()
    {
        frameLights = Owner.GetAllInChildren<FrameLightController>();
        ChangeFrameLightsColor();
    }
}
