namespace Kelto.Services;

/// <summary>Kept for older callers. The store's own update check has taken its place, so it never finds anything.</summary>
public static class CheckVersionModule
{
    public static event Action<string>? OnVersionChecked
    {
        add { }
        remove { }
    }

    public static bool IsAvailableUpdateApp() => false;
}
