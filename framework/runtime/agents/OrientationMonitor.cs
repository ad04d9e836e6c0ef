namespace Kelto;

/// <summary>Reports turns between landscape and portrait, in an app that may be held both ways.</summary>
public sealed class OrientationMonitor : AgentObject<OrientationMonitor>
{
    private static readonly SafeEvent<Action> changed = new();

    private bool landscape;

    public static event Action OnOrientationChanged
    {
        add
        {
            if (Screen.AutoRotations.Any(IsLandscape) && !Screen.AutoRotations.All(IsLandscape))
            {
                CheckAgent();
                changed.Add(value);
                agent!.Enabled = true;
            }
        }
        remove
        {
            changed.Remove(value);
            agent?.Enabled = changed;
        }
    }

    /// <summary>The screen's shape tells how the device is really held, whichever way the game asked for.</summary>
    public static bool CheckLandscapeOrientation() => Screen.Width >= Screen.Height;

    public static bool IsLandscape()
    {
        CheckAgent();
        return agent!.landscape;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        landscape = CheckLandscapeOrientation();
    }

    protected override void OnUpdate()
    {
        if (changed && landscape != CheckLandscapeOrientation())
        {
            landscape = !landscape;
            changed.Invoke();
        }
    }

    private static bool IsLandscape(ScreenOrientation way) => way is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;
}
