/*
 * Shows a please-wait panel, hands itself to the review plugin and waits for onComplete or
 * onFailed. Both queue their work with NextFrameCall, which takes it off the plugin's thread.
 */
namespace Kelto.Services;

/// <summary>Starts the review plugin and listens to it. The plugin answers on its own thread.</summary>
public sealed class InAppReviewAndroid(Action? callback) : BridgeListener(nativePackage + "AppReviewListener")
{
    public const string nativePackage = "com.keltoplugins.review.";

    private WarningPanel? progressPanel;

    public void launch()
    {
        NextFrameCall.CheckAgent();
        progressPanel = WarningPanel.ShowPleaseWait(true, true);
        // If the call itself fails, no answer can be expected, so the failure path is run here to
        // remove the panel and run the callback.
        if (!KeltoDebug.SceneLoader.Guard("Launch In-App review failed", CallPlugin))
        {
            onFailed();
        }
    }

    public void onFailed()
    {
        // Queued ahead of the panel's removal and the callback, which onComplete adds for both
        // outcomes.
        NextFrameCall.Add(InAppReview.OpenBrowser);
        onComplete();
    }

    public void onComplete()
    {
        NextFrameCall.Add(() => progressPanel?.HideMessage());
        if (callback is not null)
        {
            NextFrameCall.Add(callback);
        }
    }

    private void CallPlugin()
    {
        using var plugin = Phone.Bridge.Open(nativePackage + "AppReviewBridge");
        plugin.Call("launch", this);
    }
}
