using Kelto.SceneManagement;

namespace Kelto.Services;

/// <summary>The update check as a loadable. A download that succeeds never ends it: the app is restarted instead.</summary>
public sealed class InAppUpdateLoadable(InAppUpdate.IPlatform? store) : ILoadable
{
    // Written from the plugin's thread; only the flag decides anything.
    private volatile bool isUpdateInProgress = true;
    private long totalBytes;
    private string progressString = "...";
    private InAppUpdate.IPlatform? platform = store;

    public string identifier => "Update application version";

    public bool isDone => !isUpdateInProgress;

    public float progress { get; private set; }

    public string GetProgressBytesString() => progressString;

    public IEnumerator GetEnumerator()
    {
        if (platform is not { } asked || !KeltoDebug.SceneLoader.Guard("Check app version", () => asked.CheckForUpdates(this)))
        {
            Dispose();
        }

        while (isUpdateInProgress)
        {
            yield return null;
        }
    }

    public void OnBeginLoadUpdate(long totalBytes)
    {
        this.totalBytes = totalBytes;
        progress = 0;
    }

    public void OnLoadProgressChanged(long loadedBytes)
    {
        progress = totalBytes > 0 ? (float)loadedBytes / totalBytes : 0;
        progressString = LoadableObject.BytesToString(loadedBytes, totalBytes);
    }

    public void Dispose()
    {
        platform = null;
        isUpdateInProgress = false;
    }
}
