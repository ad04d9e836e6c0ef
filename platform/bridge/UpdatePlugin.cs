namespace Lanterns.Platform;

/// <summary>The store's update check. There is no update unless one has been staged.</summary>
public sealed class UpdatePlugin : BridgeObject
{
    private BridgeListener? waiting;

    /// <summary>The size of a download for the next check to start.</summary>
    public long? StagedBytes { get; set; }

    public void check(BridgeListener listener)
    {
        waiting = listener;
        if (StagedBytes is { } total)
        {
            Tell("onBeginLoadAppUpdate", total);
        }
        else
        {
            Decline();
        }
    }

    /// <summary>Moves a staged download on.</summary>
    public void ReportLoaded(long bytes) => Tell("onLoadProgressAppUpdated", bytes);

    /// <summary>Ends the check as when the user refuses the update.</summary>
    public void Decline() => Tell("onSkippedAppUpdate");

    private void Tell(string method, params object[] arguments) => PlatformThread.Answer(() => waiting?.Call(method, arguments));
}
