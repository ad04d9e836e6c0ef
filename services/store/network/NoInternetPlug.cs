namespace Kelto.Services;

/// <summary>Shows an object over something that needs the internet, while there is none.</summary>
public sealed class NoInternetPlug : Component, IPointerDown
{
    private const float SecondsBetweenChecks = 1;

    public required SceneObject plug;

    /// <summary>Do nothing in a project that downloads no assets.</summary>
    public bool forAssetBundlesOnly;

    private Routine? action;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (action is not null && !Network.IsReachable)
        {
            UiEvents.Current?.Selected = Owner;
        }
    }

    protected override void OnEnable()
    {
        if (!forAssetBundlesOnly || KeltoSettings.settings.asset_bundle_storage_enabled)
        {
            Refresh();
            action = this.InvokeRepeating(Refresh, SecondsBetweenChecks);
        }
    }

    protected override void OnDisable()
    {
        action.Kill();
        action = null;
    }

    private void Refresh() => plug.Active = !Network.IsReachable;
}
