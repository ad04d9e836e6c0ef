namespace Kelto.Services;

/// <summary>The store's own review flow, with the app's store page to fall back on.</summary>
public static class InAppReview
{
    /// <summary>The callback runs on the main thread however the flow ends.</summary>
    public static void Launch(Action? callback)
    {
        if (!Utils.isEditor)
        {
            new InAppReviewAndroid(callback).launch();
            return;
        }

        OpenBrowser();
        callback?.Invoke();
    }

    public static void OpenBrowser()
    {
        string url = ConstSettings.GetApplicationMarketURL();
        if (Utils.isEditor)
        {
            KeltoDebug.SceneLoader.Warning("Open URL: " + Log.OneLine(url));
        }
        else if (url.Length > 1)
        {
            Browser.Open(url);
        }
    }
}
