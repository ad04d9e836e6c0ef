/*
 * Takes adverts from start-up through consent to working managers. AwakeManager starts background
 * compilation and asks for consent; CreateManager then runs from the form's callback, or at once
 * in the editor, or after StartDelay elsewhere. It builds the main manager, connects its events to
 * the handlers in the other part of the class, and adds the promo manager when ordinary adverts
 * are all off. The static current marks whether creation has succeeded, and handlers added before
 * that wait in waitingForManager.
 */
using Kelto.ADS;
using Kelto.ADS.Core;
using Kelto.SceneManagement;

namespace Kelto;

// Consent, and then the managers.
public abstract partial class AdsManager
{
    /// <summary>Game seconds that a device gets for starting up before adverts are loaded.</summary>
    private const float StartDelay = 5;

    /// <summary>
    /// Handlers added before the main manager exists. MainSetup passes them on as Completed, and
    /// they are dropped once GetManager has returned.
    /// </summary>
    private static Action? waitingForManager;

    /// <summary>Told when the main manager is ready, even if it has long been.</summary>
    public static event Action onManagerInitialized
    {
        add
        {
            if (current is null)
            {
                waitingForManager += value;
            }
            else
            {
                // The field is no longer read by now, so the handler goes to the service as the
                // Completed of another request for a manager.
                Phone.Ads.GetManager(Phone.Ads.DefaultSetup with { Completed = value });
            }
        }
        // Reaches only handlers that still wait; one already handed to the service stays there.
        remove => waitingForManager -= value;
    }

    /// <summary>The main manager; null until it has been created.</summary>
    public static IAdManager? current { get; private set; }

    /// <summary>A manager of interstitials only, which exists only while all ordinary adverts are off.</summary>
    public static IAdManager? promo { get; private set; }

    [StartUp]
    public static void AwakeManager()
    {
        AwakeStatic.Done(typeof(AdsManager));
        WarmUpInBackground();
        Channel.SetEnabled(Phone.Ads.Settings.DebugMode);

        // Stays false unless the request says that a form is coming, so a request that fails leads
        // on to creation without one. When it is true, OnConsent creates the manager instead.
        bool asking = false;
        Channel.Guard("Consent request error", () => asking = Phone.Ads.PresentConsentForm(new PauseSceneLoadingToConsent().OnConsent));
        if (asking)
        {
            return;
        }

        if (Utils.isEditor)
        {
            CreateManager();
        }
        else
        {
            DelayedCallHandler.DelayedCallScaled(CreateManager, StartDelay, undestroyable: true);
        }
    }

    /// <summary>Compiles ahead, on worker threads, the code that the managers' creation runs first, so that it costs that frame less.</summary>
    private static void WarmUpInBackground()
    {
        if (Phone.Ads is HouseAds)
        {
            HouseAds.WarmUpInBackground();
        }

        CodeWarmUp.CompileInBackground(
            typeof(AdsManager), typeof(RevenueLevelAnalytics), typeof(LastPageAd), typeof(Kelto.Services.RemoteConfig),
            typeof(BaseBannerLifecycle), typeof(SmallBannerAdLifecycle), typeof(BannerListener));
        Task.Run(RevenueLevelAnalytics.WarmUp);
        Task.Run(LastPageAd.WarmUp);
    }

    /// <summary>
    /// Does nothing once the main manager exists. A failed attempt leaves current null, so a later
    /// call tries again.
    /// </summary>
    public static void CreateManager()
    {
        if (current is not null || !TryCreateMainManager())
        {
            return;
        }

        AdsInterop.OnEnabledAdsChanged += CallEnabledAdsChanged;
        AdsInterop.OnMuteSoundsChanged += CallMuteSoundsChanged;
        // The event tells of later changes only, so the present setting is applied here.
        CallMuteSoundsChanged(AdsInterop.muteSounds);

        // MainSetup has settled bannerSize by now, so creating the manager has to come first.
        bannerView = current.GetBannerView(bannerSize);
        bannerView.Shown += CallbackBannerImpression;
        bannerView.Failed += CallbackBannerFail;

        current.Opening += CallbackSaveImpression;
        current.FailedToShow += OnFailedToShow;
        current.RewardEarned += CallbackRewardCompleted;
        current.Closed += OnClosed;
        current.AllowsReturnAds = true;

        RevenueLevelAnalytics.Init();
        bool anyEnabled = AdsInterop.enabledAds != AdTypeFlags.None;
        if (anyEnabled && !current.IsTestMode)
        {
            LastPageAd.Init();
        }

        bannerLifecycle?.RestoreImpression();
        // The pattern needs at least two manager ids and takes the second; with a single id there
        // is no promo manager.
        if (!anyEnabled && Phone.Ads.Settings.ManagerIds is [_, var promoId, ..])
        {
            promo = Phone.Ads.GetManager(new() { ManagerId = promoId, EnabledFormats = AdFormats.Interstitial });
            promo.FailedToShow += OnFailedToShow;
            promo.Closed += OnClosed;
        }
    }

    /// <summary>
    /// True means that current is set, which the attribute tells the compiler so that CreateManager
    /// can use it unchecked. Exceptions are logged and become false.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(current))]
    private static bool TryCreateMainManager()
    {
        try
        {
            var ads = Phone.Ads;
            ads.RestartInterstitialInterval();
            ads.Settings.EventsOnMainThread = true;
            ads.Settings.InterstitialsMayReplaceCheaperVideo = true;
            // MainSetup reads waitingForManager before the next line clears it. If GetManager
            // throws, that line is not reached and the handlers wait for another attempt.
            current = ads.GetManager(MainSetup(ads));
            waitingForManager = null;
            return true;
        }
        catch (NotSupportedException e)
        {
            Channel.Error(Log.MessageOf(e));
        }
        catch (Exception e)
        {
            Channel.Exception("Initialization", e);
        }

        return false;
    }

    private static AdManagerSetup MainSetup(IAdService ads)
    {
        var preset = ads.DefaultSetup;
        // A size chosen beforehand wins, then the preset's, then Standard. The result stays in
        // bannerSize for GetBannerView, while the setup itself carries NotChosen.
        if (bannerSize == AdSize.NotChosen)
        {
            bannerSize = preset.BannerSize == AdSize.NotChosen ? AdSize.Standard : preset.BannerSize;
        }

        // The mask lets AdsInterop take formats away but not add them: if the preset has banners
        // and interstitials and AdsInterop answers interstitials and rewarded, interstitials
        // remain. The casts need both enums to use the same bits. For tracking, any consent status
        // but Denied gives "1".
        return preset with
        {
            BannerSize = AdSize.NotChosen,
            EnabledFormats = (AdFormats)AdsInterop.InitAndGetAd((AdTypeFlags)preset.EnabledFormats) & preset.EnabledFormats,
            Extras = new()
            {
                [IAdService.DataProcessingExtra] = "LDU",
                [IAdService.AdvertiserTrackingExtra] = ads.Consent == ConsentStatus.Denied ? "0" : "1",
            },
            Completed = waitingForManager,
        };
    }

    /// <summary>Waits for the consent form. It could hold a transition as a loadable, but is not queued: scenes load while the form is up.</summary>
    public sealed class PauseSceneLoadingToConsent : ILoadable, IEnumerator
    {
        public string identifier => "UserConsentDialog";

        public bool isDone { get; private set; }

        public float progress => 0.2f;

        /// <summary>
        /// MoveNext returns this too, so a coroutine running this object waits until OnConsent.
        /// </summary>
        public bool keepWaiting => !isDone;

        public object? Current => null;

        /// <summary>
        /// Takes no answer itself; MainSetup reads it from the service's Consent. isDone is set
        /// first, so waiting ends even if creating the manager fails.
        /// </summary>
        public void OnConsent()
        {
            isDone = true;
            Utils.Guard(CreateManager, "Init Ads Manager");
        }

        public string GetProgressBytesString() => "";

        public IEnumerator GetEnumerator() => this;

        public bool MoveNext() => keepWaiting;

        public void Reset()
        {
        }

        public void Dispose()
        {
        }
    }
}
