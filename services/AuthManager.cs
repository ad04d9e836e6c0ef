/*
 * Signs in through the platform's game services and tells listeners of OnAuthenticated how it
 * went. A sign-in that works saves a flag, and Activate, which AchievementsManager.Init calls,
 * signs in by itself when that flag is 1.
 */
namespace Kelto.GameServices;

/// <summary>Signs the player in to the game services, and by itself on later starts once that has worked.</summary>
public static class AuthManager
{
    public static bool debug_mode;

    public static event Action<bool>? OnAuthenticated;

    public static bool authenticate_on_start => GetAuthenticateOnStart();

    public static void Activate()
    {
        if (authenticate_on_start)
        {
            Authenticate();
        }
    }

    public static void Authenticate()
    {
        Trace("Authenticate");
        // The callback's argument is ignored; the outcome is read from the service, as
        // IsAuthenticated does for other callers.
        Phone.GameServices.SignIn(_ =>
        {
            bool signedIn = IsAuthenticated();
            Trace("Authentication result = " + signedIn);
            // A failure leaves the flag as it was, so one failed attempt does not end automatic
            // sign-in.
            if (signedIn)
            {
                SetAuthenticateOnStart(true);
            }

            // Raised after a failure as well, with false.
            OnAuthenticated?.Invoke(signedIn);
        });
    }

    public static bool IsAuthenticated() => Phone.GameServices.IsSignedIn;

    public static bool GetAuthenticateOnStart() => Prefs.GetInt(AchievementsManager.authenticate_on_start_param) == 1;

    public static void SetAuthenticateOnStart(bool automatically)
    {
        Prefs.SetInt(AchievementsManager.authenticate_on_start_param, automatically ? 1 : 0);
        NextFrameCall.SavePrefs();
    }

    /// <summary>Signing out is left to the platform's own settings.</summary>
    public static void SignOut()
    {
    }

    private static void Trace(string message)
    {
        if (debug_mode)
        {
            Log.Info("GameServices.AuthManager :: " + message);
        }
    }
}
