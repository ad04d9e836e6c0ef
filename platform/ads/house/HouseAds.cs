namespace Lanterns.Platform;

/// <summary>The local advert service: the game's own friendly notices, built from templates. They link nowhere and track nobody.</summary>
public sealed class HouseAds : IAdService
{
    /// <summary>Above the game's own canvases, its fade included.</summary>
    public const int CanvasOrder = 40_000;

    private const string ConsentKey = "HouseAds.Consent", ImpressionsKey = "HouseAds.Impressions";

    private readonly Dictionary<string, HouseAdManager> managers = [];
    private double intervalStart = double.NegativeInfinity;
    private Host? host;

    /// <summary>Compiles the advert code ahead, on a worker thread, so that the adverts' start and first banner cost a frame no compiling.</summary>
    public static void WarmUpInBackground()
    {
        CodeWarmUp.CompileInBackground(
            typeof(HouseAds), typeof(HouseAdManager), typeof(HouseBannerView), typeof(Advert), typeof(BannerAdvert), typeof(FullscreenAdvert));
        Task.Run(WarmUpBannerTable);
    }

    /// <summary>A table keyed by banner size needs code of its own, compiled on its first use.</summary>
    private static void WarmUpBannerTable()
    {
        var banners = new Dictionary<AdSize, HouseBannerView>();
        if (!banners.TryGetValue(AdSize.Standard, out _))
        {
            banners[AdSize.Standard] = null!;
        }

        _ = banners.Values.Any(banner => banner is null);
        foreach (var banner in banners.Values)
        {
            _ = banner;
        }
    }

    public string Name => "House";

    public string Version => App.Options.Version;

    public AdSettings Settings => PlatformSettings.Current.Ads;

    public ConsentStatus Consent
    {
        get => (ConsentStatus)Prefs.GetInt(ConsentKey);
        private set => Prefs.SetInt(ConsentKey, (int)value);
    }

    /// <summary>Formats that are to fail, for trying out what the game then does.</summary>
    public AdFormats FailsToLoad { get; set; }

    /// <inheritdoc cref="FailsToLoad"/>
    public AdFormats FailsToShow { get; set; }

    public AdManagerSetup DefaultSetup => new()
    {
        ManagerId = Settings.ManagerIds.FirstOrDefault() ?? throw new NotSupportedException("The advert settings name no manager."),
        EnabledFormats = Settings.AllowedFormats,
        BannerSize = Settings.BannerSize,
    };

    internal bool IsIntervalOver => Time.PreciseRealNow >= intervalStart + Settings.InterstitialInterval;

    public static string TemplatePath(AdType type) => "Ads/" + type;

    public bool PresentConsentForm(Action answered)
    {
        if (!Settings.AskConsent || Consent != ConsentStatus.Undefined || Template.Load(ConsentForm.TemplatePath) is not { } template)
        {
            return false;
        }

        template.Build().MakePersistent().Require<ConsentForm>().Answered += status =>
        {
            Consent = status;
            Prefs.Save();
            answered();
        };
        return true;
    }

    public IAdManager GetManager(AdManagerSetup setup)
    {
        if (!managers.TryGetValue(setup.ManagerId, out var manager))
        {
            managers[setup.ManagerId] = manager = new HouseAdManager(this, setup);
        }

        if (setup.Completed is not null)
        {
            NextFrame(setup.Completed);
        }

        return manager;
    }

    public IAdManager? FindManager(string managerId) => managers.GetValueOrDefault(managerId);

    public void RestartInterstitialInterval() => intervalStart = Time.PreciseRealNow;

    public void ValidateIntegration()
    {
        string[] needed =
        [
            TemplatePath(AdType.Banner), TemplatePath(AdType.Interstitial), TemplatePath(AdType.Rewarded),
            ConsentForm.TemplatePath, ReportSheet.TemplatePath,
        ];
        foreach (string path in needed)
        {
            Log.Info($"{Name} adverts: the template \"{Log.OneLine(path)}\" is {(Template.Find(path) is null ? "MISSING" : "there")}.");
        }
    }

    /// <summary>Loads a format from the next frame on, trying again now and then until it is there.</summary>
    internal void Load(AdType type, Action loaded, Action<AdError> failed) => Run(Loading(type, loaded, failed));

    internal void NextFrame(Action action) => Run(Later(action));

    /// <summary>Has the advert show its next creative, and counts that.</summary>
    internal AdImpression Present(AdType type, Advert advert)
    {
        int depth = Prefs.GetInt(ImpressionsKey) + 1;
        Prefs.SetInt(ImpressionsKey, depth);
        var impression = new AdImpression(type, Name, advert.ShowCreative(depth), depth, depth * Settings.RevenuePerImpression);
        if (Settings.DebugMode)
        {
            Log.Info(impression.ToString());
        }

        return impression;
    }

    private static IEnumerator Later(Action action)
    {
        yield return null;
        action();
    }

    private IEnumerator Loading(AdType type, Action loaded, Action<AdError> failed)
    {
        const float SecondsBetweenTries = 30;
        yield return null;
        while (FailsToLoad.HasFlag(type.ToFormats()) || Template.Find(TemplatePath(type)) is null)
        {
            Log.Guard(failed, AdError.NoFill);
            yield return Wait.RealSeconds(SecondsBetweenTries);
        }

        loaded();
    }

    private void Run(IEnumerator routine)
    {
        host = host.IfAlive() ?? new SceneObject(nameof(HouseAds)).MakePersistent().Add(new Host());
        host.StartRoutine(routine);
    }

    private sealed class Host : Component;
}
