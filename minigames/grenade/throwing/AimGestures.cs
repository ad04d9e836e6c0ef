using Kelto;

namespace Minigame5;

/// <summary>Hands the fingers on the screen to the aim controller beside it.</summary>
public sealed class AimGestures : Component
{
    private GrenadeAimController Aim => field ??= Owner.Require<GrenadeAimController>();

    protected override void OnEnable()
    {
        Input.FingerDown += Begin;
        Input.FingerHeld += Hold;
        Input.FingerUp += Aim.GrenadeAimEnd;
    }

    protected override void OnDisable()
    {
        Input.FingerDown -= Begin;
        Input.FingerHeld -= Hold;
        Input.FingerUp -= Aim.GrenadeAimEnd;
    }

    private void Begin(Finger touch)
    {
        if (!PauseManager.IsPaused())
        {
            Aim.GrenadeAimStart(touch);
        }
    }

    // Also while the finger rests: the launcher swings after the aim, and the preview has to start at its mouth.
    private void Hold(Finger touch)
    {
        if (touch.Position != touch.StartPosition && !PauseManager.IsPaused())
        {
            Aim.GrenadeAiming(touch);
        }
    }
}
