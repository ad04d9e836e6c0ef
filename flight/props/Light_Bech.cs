namespace Lanterns.Game;

/// <summary>Lights that are off, on or blinking. Once disabled, they stay as they were.</summary>
public sealed class Light_Bech : Component
{
    /// <summary>The real seconds between two switches.</summary>
    public float delay;

    /// <summary>Whatever shines while it is enabled.</summary>
    public required Component[] lights;
    public bool flashing, switchLight;

    private Tween? blinking;
    private bool lit;

    protected override void OnStart()
    {
        if (!switchLight)
        {
            Switch(false);
        }
        else if (flashing)
        {
            Switch(true);
            blinking = Tween.Timer(this, delay).InRealTime().Loop().OnLoop(() => Switch(!lit));
        }
    }

    protected override void OnDisable() => blinking?.Kill();

    private void Switch(bool on)
    {
        lit = on;
        foreach (var light in lights)
        {
            light.Enabled = on;
        }
    }
}
