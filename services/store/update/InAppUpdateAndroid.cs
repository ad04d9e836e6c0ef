/*
 * Passes the update plugin's answers on to the loadable that asked for the check. A skipped update
 * disposes the loadable, which ends its wait.
 */
namespace Kelto.Services;

/// <summary>Starts the update plugin and listens to it. The plugin answers on its own thread.</summary>
public sealed class InAppUpdateAndroid() : BridgeListener(package + "AppUpdateListener"), InAppUpdate.IPlatform
{
    public const string package = "com.keltoplugins.appupdate.";

    private InAppUpdateLoadable? loadable;

    public void CheckForUpdates(InAppUpdateLoadable loadable)
    {
        // Stored before the plugin is called, as its answers reach the loadable through this
        // field.
        this.loadable = loadable;
        using var plugin = Phone.Bridge.Open(package + "AppUpdateBridge");
        plugin.Call("check", this);
    }

    public void onSkippedAppUpdate() => loadable?.Dispose();

    public void onBeginLoadAppUpdate(long totalBytes) => loadable?.OnBeginLoadUpdate(totalBytes);

    public void onLoadProgressAppUpdated(long loadedBytes) => loadable?.OnLoadProgressChanged(loadedBytes);
}
