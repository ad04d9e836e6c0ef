/*
 * Holds which advert formats are on, whether sound is muted and whether a fullscreen advert shows,
 * and raises an event when one is written. The first use of the class loads the saved choice as if
 * all formats were supported. A later InitAndGetAd narrows that to what the app supports, passing
 * through the enabledAds setter, which masks, saves and notifies. Preferences reach storage
 * through the next-frame queue, so several changes in one frame cost one write.
 */
namespace Kelto.ADS.Core;

/// <summary>The state of adverts, kept here so that anything can read it without knowing the ads manager.</summary>
public static class AdsInterop
{
    public const string enabledAdTypesInPrefs = "typesadsavailable";
    public const string deprecatedAdStateInPrefs = "AdmobDisabled";

    private static readonly SafeEvent<Action<AdTypeFlags>> enabledAdsChange = new();
    private static readonly SafeEvent<Action<bool>> mutedSoundsChange = new();
    private static readonly SafeEvent<Action<bool>> fullscreenAdVisibilityChanged = new();
    private static AdTypeFlags enabledAdsFlags;
    private static bool muteSoundsField, fullscreenAdVisibleField;

    /// <summary>
    /// Runs after the field initializers, so the events exist by the time the choice is loaded.
    /// </summary>
    static AdsInterop() => InitAndGetAd(AdTypeFlags.Everything);

    public static event Action<AdTypeFlags> OnEnabledAdsChanged
    {
        add => enabledAdsChange.Add(value);
        remove => enabledAdsChange.Remove(value);
    }

    public static event Action<bool> OnMuteSoundsChanged
    {
        add => mutedSoundsChange.Add(value);
        remove => mutedSoundsChange.Remove(value);
    }

    /// <summary>Raised on every write of <see cref="isFullscreenAdVisible"/>, changed or not.</summary>
    public static event Action<bool> OnFullscreenAdVisibilityChanged
    {
        add => fullscreenAdVisibilityChanged.Add(value);
        remove => fullscreenAdVisibilityChanged.Remove(value);
    }

    public static AdTypeFlags supportedAds { get; set; }

    public static AdTypeFlags minimumAds => AdTypeFlags.None;

    public static bool AllowAdditionalAd => enabledAdsFlags != AdTypeFlags.None && Utils.isMobileOrEditor;

    /// <summary>The formats switched on. Only supported ones are kept, and a change is saved.</summary>
    public static AdTypeFlags enabledAds
    {
        get => enabledAdsFlags;
        set
        {
            // Masking before comparing means that a request for unsupported formats alone counts
            // as none, and causes no write if none are on.
            value &= supportedAds;
            if (value == enabledAdsFlags)
            {
                return;
            }

            Prefs.SetInt(enabledAdTypesInPrefs, (int)value);
            Prefs.Delete(deprecatedAdStateInPrefs);
            NextFrameCall.SavePrefs();
            // Set before the event is raised, so that listeners reading the property see the new
            // value.
            enabledAdsFlags = value;
            enabledAdsChange.Invoke(value);
        }
    }

    public static bool isFullscreenAdVisible
    {
        get => fullscreenAdVisibleField;
        set
        {
            fullscreenAdVisibleField = value;
            fullscreenAdVisibilityChanged.Invoke(value);
        }
    }

    public static bool muteSounds
    {
        get => muteSoundsField;
        set
        {
            if (muteSoundsField != value)
            {
                muteSoundsField = value;
                mutedSoundsChange.Invoke(value);
            }
        }
    }

    /// <summary>Takes note of the formats the app supports, and works out which of them are switched on.</summary>
    public static AdTypeFlags InitAndGetAd(AdTypeFlags supportedAds, AdTypeFlags minimumAds = AdTypeFlags.None)
    {
        AdsInterop.supportedAds = supportedAds;
        // With nothing on, the field is written directly: loading a choice is neither saved nor
        // announced.
        if (enabledAdsFlags == AdTypeFlags.None)
        {
            enabledAdsFlags = SavedChoice();
        }
        else
        {
            // Without a saved choice, 31 from the first load and support for Small and Rewarded
            // (5) give 31 & 5 = 5, which is then saved and announced.
            enabledAds = SavedChoice();
        }

        return enabledAdsFlags;
    }

    private static AdTypeFlags SavedChoice()
    {
        // The newer key wins over the older one. Only zero or nonzero counts: a saved 4 with 5
        // supported switches on 5.
        if (Prefs.HasKey(enabledAdTypesInPrefs))
        {
            return Prefs.GetInt(enabledAdTypesInPrefs) != 0 ? supportedAds : AdTypeFlags.None;
        }

        if (Prefs.GetInt(deprecatedAdStateInPrefs) != 0)
        {
            return AdTypeFlags.None;
        }

        return enabledAdsFlags != AdTypeFlags.None ? enabledAdsFlags : supportedAds;
    }
}
