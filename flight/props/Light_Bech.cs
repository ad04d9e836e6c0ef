namespace Lanterns.Game;

/// <summary>Lights that are off, on or blinking. Once disabled, they stay as they were.</summary>
public sealed class Light_Bech : Component
{
    /// <summary>The real seconds between two switches.</summary>
    public float delay;

    /// <summary>Whatever shines while it is enabled.</summary>
    public required Component[] lights;
    public bool flashing, switchLight;

    /// <summary>The pending switches: off, and on again.</summary>
    private Tween? tween_1, tween_2;
    private Action? switchOff, blink;

    protected override void OnStart()
    {
        if (!switchLight)
        {
            Switch(false);
        }
        else if (flashing)
        {
            (switchOff, blink) = (SwitchOff, Blink);
            Blink();
        }
    }

    protected override void OnDisable()
    {
        tween_1?.Kill();
        tween_2?.Kill();
    }

    private void Blink()
    {
        Switch(true);
        tween_1 = Tween.Delay(this, delay, switchOff!);
    }

    private void SwitchOff()
    {
        Switch(false);
        tween_2 = Tween.Delay(this, delay, blink!);
    }

    private void Switch(bool on)
    {
        foreach (var light in lights)
        {
            light.Enabled = on;
        }
    }
}
