/*
 * Checks how the game looks up its own store record and the last-page advert, and how it caches
 * both, along with icons. A LoopbackStore serves made-up pages and lists the requested paths in
 * Asked, so the tests can compare exact requests as well as results. StageOwnRecord writes the
 * game's own record into the cache first, because its account id leads to the developer page,
 * which leads in turn to the advertised app. The advert tests that stage data call
 * InitLocalization.Init before AdsManager.CreateManager, then step the host so that the requests
 * can finish.
 */
using Kelto;
using Kelto.ADS;
using Kelto.AppStore;
using Kelto.Localization;
using Lanterns.Tests.Framework;
using SkiaSharp;

namespace Lanterns.Tests.Services;

public class StoreTests
{
    /// <summary>
    /// Each piece tests one parsing rule against the record expected below: the w240 icon is taken
    /// rather than the w48 logo, the tags and the encoded apostrophe vanish from the name, and
    /// "/shot 2x" loses its size.
    /// </summary>
    private static readonly string AppPage = $"""
        <p><img src="/logo=w48"><img src="/icon=w240"><h1 itemprop="name"><b>Olive&#39;s Kites</b></h1>
        <a href="/store/apps/dev?id=77"></a><i data-screenshot-item-index="0" srcset="/shot 2x">
        <meta itemprop="description" content="{new string('d', 101)}"><i>Current Version</i><i>2.10.5</i>
        """;

    /// <summary>
    /// The amount of space around the link matters: with 190,001 characters before it the link is
    /// found, while the advert test below shows that a page with only 10 yields no app to fetch.
    /// </summary>
    private static string DeveloperPage(string link, int padding = 190_001) => new string(' ', padding) + link + new string(' ', 85_000);

    [Fact]
    public void TheAppsOwnRecordIsFetchedOnceAndKeptForTwoDays() => Sandbox.Bare(host =>
    {
        using var store = new LoopbackStore(_ => AppPage);
        var records = new List<ApplicationInfo?>();

        // Both calls come before the host steps, so they have to share one request. The third
        // finds the record ready and returns null, yet its callback still runs, which makes three
        // names for one path asked.
        ApplicationInfo.UpdateCurrent(records.Add);
        ApplicationInfo.UpdateCurrent(records.Add);
        host.Step();
        Assert.Null(ApplicationInfo.UpdateCurrent(records.Add));

        var app = Json.Load<ApplicationInfo>(Path.Combine(App.CacheFolder, "AppStoreInfo.json"));
        Assert.Equal(["/store/apps/details?id=com.kelto.toffeelanterns&hl=en"], store.Asked);
        Assert.Equal(["Olives Kites", "Olives Kites", "Olives Kites"], records.Select(record => record?.name));
        // The description of 101 characters is cut to 95 plus three dots, 98 in all.
        Assert.Equal(
            ("/icon=w240", "store/apps/dev?id=77", "/shot", new string('d', 95) + "...", "2.10.5"),
            (app.iconURL, app.accountId, app.imageURL, app.description, app.version));
    });

    [Theory]
    [InlineData(DevicePlatform.Android, null, "Load Application Page error:")]
    [InlineData(DevicePlatform.Android, "", "Application info loaded empty data")]
    [InlineData(DevicePlatform.Android, "<p><img src=\"/icon=w240", "Parse wrong Applciation page")]
    [InlineData(DevicePlatform.Ios, """{"results":[]}""", "AppiOSLookup is empty")]
    [InlineData(DevicePlatform.Ios, """{"results":[{"trackName":null""", "Parse AppiOSLookup")]
    public void ABadPageEndsInNoRecord(DevicePlatform platform, string? page, string line) => Sandbox.Bare(
        host =>
        {
            using var store = new LoopbackStore(_ => page);
            var records = new List<ApplicationInfo?>();

            ApplicationInfo.UpdateCurrent(records.Add);
            host.Step();

            // A failure still calls back exactly once, with null, so a caller waiting for the
            // record is not left hanging.
            Assert.Equal([null], records);
            Assert.True(host.HasLogged(line));
            // Only the row whose message contains "wrong", a page that arrived but could not be
            // parsed, leaves its content on disk.
            Assert.Equal(line.Contains("wrong"), File.Exists(Path.Combine(App.CacheFolder, "LastPageAdContent.data")));
            host.TakeErrors(line);
        },
        platform: platform);

    [Fact]
    public void TheLastPageAdvertEscapesWhatPagesSayAndFallsBackOnItsCache() => Sandbox.Bare(host =>
    {
        // The lambda below captures this variable, so changing it later changes the page the store
        // serves.
        int padding = 190_001;
        using var store = new LoopbackStore(path => path.Contains("/dev?") ? DeveloperPage("<a href=\"/store/apps/details?id=kites&x=#\">", padding) : AppPage);
        StageOwnRecord("store/apps/dev?id=7&y=/..");
        InitLocalization.Init();
        AdsManager.CreateManager();
        // Before the host has stepped, the built-in advert stands in, so there is a headline to
        // show at once.
        Assert.Equal("Quonta Kids Games", AdsManager.current!.LastPage!.headline);
        host.Step(2);
        // Ids read from a record or a page are escaped before they enter a query: & becomes %26, =
        // becomes %3D, / becomes %2F and # becomes %23. Without that, "7&y=/.." would add a
        // parameter of its own.
        Assert.Equal(["/store/apps/dev?id=7%26y%3D%2F..&hl=en", "/store/apps/details?id=kites%26x%3D%23&hl=en"], store.Asked);
        Assert.StartsWith(
            store.Host + "/store/apps/details?id=kites%26x%3D%23&referrer=utm_source%3DKeltoTargetAd",
            AdsManager.current.LastPage.destinationURL);

        // A second start while the cached advert is fresh adds no request.
        LastPageAd.Init();
        host.Step(2);
        Assert.Equal(2, store.Asked.Count);

        padding = 10;
        // Three days later the cache has expired and the developer page is asked for again, the
        // third request. It now yields no link, so no app page follows and the earlier advert
        // stays.
        Clock.Skip(TimeSpan.FromDays(3));
        LastPageAd.Init();
        host.Step(2);
        Assert.Equal((3, "Olives Kites"), (store.Asked.Count, AdsManager.current.LastPage.headline));
    });

    [Theory]
    [InlineData(DevicePlatform.Android)]
    [InlineData(DevicePlatform.Ios)]
    [InlineData(DevicePlatform.Desktop)]
    [InlineData(DevicePlatform.Editor)]
    public void WithoutAStoreTheGameStartsWithoutAWarning(DevicePlatform platform) => Sandbox.Game(
        host =>
        {
            host.ReachMap();

            Assert.Equal("Quonta Kids Games", AdsManager.current!.LastPage!.headline);
            Assert.DoesNotContain(host.Logged, entry => entry.Kind == LogKind.Warning);
        },
        platform: platform);

    [Fact]
    public void OnIosTheAdvertLeadsThroughTheLinkService() => Sandbox.Bare(
        host =>
        {
            // The developer page gives the target id 42 inside encoded quotes, and the lookup for
            // that id then supplies the bundle and name. The lookup goes to the jp store under
            // Japanese, while the developer page is asked for under us.
            using var store = new LoopbackStore(path => path.Contains("lookup")
                ? """{"results":[{"trackId":42,"artistId":7,"bundleId":"kites","trackName":"Kites"}]}"""
                : DeveloperPage(StoreSettings.Current.ios_store_host + "/us/app/kites &quot;targetId&quot;:&quot;42&quot;"));
            StoreSettings.Current.ios_link_service = "https://links.test/{0}";
            StageOwnRecord("7");
            InitLocalization.Init();

            AdsManager.CreateManager();
            host.Step(2);

            Assert.Equal(["/us/developer/id7", "/jp/lookup?id=42"], store.Asked);
            Assert.Equal(
                $"https://links.test/42?link={store.Host}/us/app/id42&ibi=kites&isi=42" +
                "&utm_source=KeltoTargetAd&utm_medium=kelto_lastpage&utm_campaign=11&efr=1",
                AdsManager.current!.LastPage!.destinationURL);
            Assert.Equal(
                $"https://links.test/11/?link={store.Host}/app/apple-store/id11&ibi=11&isi=11&utm_source=OpenSelf&utm_medium=kelto_referral&efr=1",
                ConstSettings.GetApplicationMarketURL());
        },
        platform: DevicePlatform.Ios,
        language: "Japanese");

    [Fact]
    public void WithoutHostsNobodyIsContacted() => Sandbox.Game(host =>
    {
        var web = new FakeWeb(_ => "");
        Network.Transport = web;
        StageOwnRecord("store/apps/dev?id=7");

        // The staged account gives the advert something to look up, and the update is forced, so
        // an empty list does not come merely from having nothing to ask.
        host.ReachMap();
        ApplicationInfo.UpdateCurrent(null, force: true);
        host.Step(2);

        Assert.Empty(web.Asked);
    });

    [Fact]
    public void AnIconIsCachedInsideItsFolderAndACorruptOneIsDeleted() => Sandbox.Bare(_ =>
    {
        const string Alias = "..\\..\\kites/lite";
        // Backslashes become underscores and everything from the slash on is dropped, so
        // ..\..\kites/lite becomes .._.._kites.png and cannot climb out of the folder.
        string path = ConstSettings.GetStorageIconPath(Alias)!;
        Assert.Equal(Path.Combine(App.DataFolder, "KeltoPromo", ".._.._kites.png"), path);

        Texture2DUtils.CacheLikeIconFor(Alias, new SKBitmap(8, 4));
        Assert.True(Texture2DUtils.TryLoadIconFor(Alias, out var icon) && icon.Size == new Vector2(8, 4));

        File.WriteAllText(path, "not a picture");
        // Both halves must be false: the load fails and the unreadable file is gone afterwards.
        Assert.False(Texture2DUtils.TryLoadIconFor(Alias, out icon) || File.Exists(path));
    });

    /// <summary>Offline, the last-page advert, the app's record and an icon come from the cache; one that is no file stalls nothing and is set aside.</summary>
    [Theory]
    [InlineData("pipe")]
    [InlineData("/dev/urandom")]
    [InlineData("folder")]
    public Task ACacheThatIsNoFileIsSetAsideAndTheDefaultsHold(string kind) => OddFiles.WithinAMinute(() => Sandbox.Bare(host =>
    {
        string[] caches =
        [
            Path.Combine(App.CacheFolder, "LastPageAdTargetInfo.json"),
            Path.Combine(App.CacheFolder, "AppStoreInfo.json"),
            ConstSettings.GetStorageIconPath("kites")!,
        ];
        Array.ForEach(caches, cache => OddFiles.Put(cache, kind));
        Network.Staged = Reachability.None;
        InitLocalization.Init();

        AdsManager.CreateManager();
        host.Step(2);

        Assert.Equal("Quonta Kids Games", AdsManager.current!.LastPage!.headline);
        string? ownId = ApplicationInfo.GetCurrent()?.trackId;
        Assert.Equal(ApplicationInfo.GetCurrentFromResources(DevicePlatform.Android)?.trackId, ownId);
        Assert.False(Texture2DUtils.TryLoadIconFor("kites", out _));
        // Each odd entry is renamed with the suffix .damaged-1, which frees the original name for
        // a later cache write.
        Assert.All(caches, cache => Assert.True(Path.Exists(cache + ".damaged-1") && !Path.Exists(cache)));
    }));

    /// <summary>
    /// The dots are dropped and the digits read as one number, so 2.10.5 gives 2105. An empty
    /// version gives 1, and so does 9999999999, which exceeds the uint limit of 4,294,967,295.
    /// </summary>
    [Theory]
    [InlineData("2.10.5", 2105)]
    [InlineData("", 1)]
    [InlineData("99999.99999", 1)]
    public void AVersionReadsAsItsDigits(string version, uint number) => Assert.Equal(number, ConstSettings.GetVersionNumber(version));

    /// <summary>
    /// Call this before the code that reads the record. The track id 11 is what reappears in the
    /// iOS links as the campaign and as the game's own id.
    /// </summary>
    private static void StageOwnRecord(string account) =>
        Json.Save(
            Path.Combine(App.CacheFolder, "AppStoreInfo.json"),
            new ApplicationInfo { artistId = account, trackId = "11", bundleId = App.Options.Identifier });
}
