namespace Kelto.Utility;

/// <summary>Keeps its interface rectangle within the part of the screen that no notch hides.</summary>
public sealed class SafeAreaContainer : Component
{
    public bool ignoreX, ignoreY;

    private UiRect? container;
    private Rect lastSafeArea;

    /// <summary>In pixels.</summary>
    public static Rect SafeArea => Screen.SafeArea;

    public static Vector3 MinSafeAreaWorld => GetScreen.ScreenToWorldPoint(SafeArea.Min.WithZ());

    public static Vector3 MaxSafeAreaWorld => GetScreen.ScreenToWorldPoint(SafeArea.Max.WithZ());

    public static Vector3 CenterSafeAreaWorld => GetScreen.ScreenToWorldPoint(SafeArea.Center.WithZ());

    public static float left => MinSafeAreaWorld.X;

    public static float bottom => MinSafeAreaWorld.Y;

    public static float right => MaxSafeAreaWorld.X;

    public static float top => MaxSafeAreaWorld.Y;

    public static void Refresh(UiRect rect, bool IgnoreX, bool IgnoreY) => Refresh(SafeArea, rect, IgnoreX, IgnoreY);

    /// <summary>Anchors the rectangle to the area. The screen is never less than a pixel wide or high, so this can always be done at once.</summary>
    public static void Refresh(Rect safeArea, UiRect rect, bool IgnoreX, bool IgnoreY)
    {
        var (min, max) = (safeArea.Min / Screen.Size, safeArea.Max / Screen.Size);
        rect.AnchorMin = new(IgnoreX ? 0 : min.X, IgnoreY ? 0 : min.Y);
        rect.AnchorMax = new(IgnoreX ? 1 : max.X, IgnoreY ? 1 : max.Y);
    }

    public void Refresh()
    {
        if (container is not null && SafeArea != lastSafeArea)
        {
            lastSafeArea = SafeArea;
            Refresh(lastSafeArea, container, ignoreX, ignoreY);
        }
    }

    protected override void OnCreate()
    {
        container = Owner.Get<UiRect>();
        if (container is null)
        {
            Log.Error("Cannot apply safe area - no RectTransform found on " + Owner.Name);
        }

        Refresh();
    }

    protected override void OnUpdate() => Refresh();
}
