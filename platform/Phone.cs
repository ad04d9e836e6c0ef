namespace Lanterns.Platform;

/// <summary>What a phone supplies. Each service is a local one until a host or a test puts another in its place.</summary>
public static class Phone
{
    public static SystemLanguage SystemLanguage =>
        Enum.TryParse(App.Language, ignoreCase: true, out SystemLanguage language) && Enum.IsDefined(language) ? language : SystemLanguage.Unknown;

    public static IClassBridge Bridge { get => field ??= new LocalClassBridge(); set; }

    public static IAnalytics EngineAnalytics { get => field ??= new LocalAnalytics("engine"); set; }

    public static IAnalytics MobileAnalytics { get => field ??= new LocalAnalytics("mobile"); set; }

    public static IAdService Ads { get => field ??= new HouseAds(); set; }

    public static IRemoteValues RemoteValues { get => field ??= LocalRemote; set; }

    public static IRemoteSettings RemoteSettings { get => field ??= LocalRemote; set; }

    public static IGameServices GameServices { get => field ??= new LocalGameServices(); set; }

    private static LocalRemoteValues LocalRemote => field ??= new();
}
