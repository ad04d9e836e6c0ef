namespace Kelto.SceneManagement;

/// <summary>The way back from an offer's scene.</summary>
public static class SceneOfferExtension
{
    /// <summary>Goes on to where the player was heading when the offer stepped in.</summary>
    public static void CompleteOffer(this ISceneOffer offer)
    {
        if (SceneLoaderBase.GetTransitionHandler() is { } transition)
        {
            transition.CompleteOffer(offer);
            return;
        }

        string? suspended = SceneLoaderBase.GetSuspendedSceneName();
        KeltoDebug.SceneLoader.Log("Complete Offer and continue load: " + suspended);
        SceneLoaderBase.SwitchToScene(suspended);
    }
}
