using Kelto;
using Kelto.ADS;
using Kelto.AnalyticsLog;
using Kelto.Services;
using Lanterns.Platform;
using Lanterns.Tests.Framework;
using static Lanterns.Tests.Services.ServiceFixtures;

namespace Lanterns.Tests.Services;

public class AnalyticsTests
{
    private static void StageRemoteValues(string json) => File.WriteAllText(Path.Combine(App.DataFolder, "remote.json"), json);

    [Theory]
    [InlineData(1, true)]
    [InlineData(1_000_000, false)]
    public void TheMobileSinkShapesEventsAndSamplesScreenViews(int factor, bool sendsScreens) => Sandbox.Bare(host =>
    {
        StageRemoteValues($$"""{"\u0421uttingScreenViewEvent":{{factor}}}""");
        AnalyticsServiceSink.Subscribe();

        AnalyticsManager.Log("Win", new Dictionary<string, object?> { ["none"] = null, ["time"] = 2.5f, ["note"] = " " + new string('x', 101) });
        AnalyticsManager.Log("TooLarge", "count", long.MaxValue);
        AnalyticsManager.Log(AnalyticsEvents.LogScreen, "City");

        string[] expected =
        [
            $$"""Win {"none":0,"time":2.5,"note":"{{new string('x', 100)}}"}""",
            """screen_view {"screen_class":"game.scene","screen_name":"City"}""",
        ];
        Assert.Equal(expected[..(sendsScreens ? 2 : 1)], Analytics("mobile"));
        host.ExpectError("OverflowException");
    });

    [Fact]
    public void MilestonesAreLoggedHighestFirstAndOnceAnInstall() => Sandbox.Bare(host =>
    {
        StageRemoteValues("""{"KeltoAdsDepthLevel":{"A":1,"B":5.5,"C":10,"Later":99,"Text":"2"}}""");
        Prefs.SetInt("keltoAdsAnalyticB", 1);
        AnalyticsServiceSink.Subscribe();
        RevenueLevelAnalytics.Init();
        host.Step(3);

        for (int depth = 12; depth < 20; depth++)
        {
            RevenueLevelAnalytics.Collect(new(AdType.Banner, "House", "", depth, 0.5));
        }

        Assert.Equal(["""C {"value":0.5,"currency":"USD"}""", """A {"value":0.5,"currency":"USD"}"""], Analytics("mobile"));
    });

    [Fact]
    public void FetchedValuesAreCachedAndOutliveAGarbledOrFailedFetch()
    {
        using var data = new TempFolder();
        foreach (string? reply in new[] { """{"lives":3,"name":"Toffee","on":true,"huge":99999999999}""", "<html>", null })
        {
            FetchAndCheck(data.Path, reply);
        }
    }

    /// <summary>A remote.json that cannot be read whole, in either folder, costs the start nothing: the other one's values hold.</summary>
    [Theory]
    [InlineData("remote.json", "pipe", 3)]
    [InlineData("remote.json", "/dev/zero", 3)]
    [InlineData("remote.json", "too large", 3)]
    [InlineData("cache/remote.json", "pipe", 7)]
    [InlineData("cache/remote.json", "/dev/urandom", 7)]
    [InlineData("cache/remote.json", "folder", 7)]
    public Task ARemoteFileThatIsNoFileIsPassedOver(string name, string kind, int lives) => OddFiles.WithinAMinute(() => Sandbox.Bare(host =>
    {
        string place = Path.Combine(App.DataFolder, name);
        if (name.StartsWith("cache/", StringComparison.Ordinal))
        {
            Directory.CreateDirectory(App.CacheFolder);
        }
        else
        {
            Json.Save(Path.Combine(App.CacheFolder, "remote.json"), new Dictionary<string, int> { ["lives"] = 3 });
        }

        OddFiles.Put(place, kind);

        Assert.Equal(lives, RemoteConfig.GetInt("lives", 7));
        Assert.Single(host.Logged, entry => entry.Kind == LogKind.Warning && entry.Message.StartsWith($"\"{place}\"", StringComparison.Ordinal));
        Assert.Equal(lives == 7, Path.Exists(place + ".damaged-1"));
    }));

    [Fact]
    public void FetchedValuesTooLargeToReadBackAreInForceButNotCached() => Sandbox.Bare(host =>
    {
        PlatformSettings.Current.RemoteValuesAddress = "https://values.test/toffee.json";
        Network.Transport = new FakeWeb(_ => $$"""{"lives":3,"notes":"{{new string('é', (int)(DataFiles.Quota / 2))}}"}""");
        host.EnterHome();
        RemoteConfig.UpdateWhileSceneLoading();
        host.Go("A");

        Assert.Equal(3, RemoteConfig.GetInt("lives", 7));
        Assert.False(Path.Exists(Path.Combine(App.CacheFolder, "remote.json")));
        Assert.Single(host.Logged, entry => entry.Kind == LogKind.Warning && entry.Message.Contains("remote.json\" is not written", StringComparison.Ordinal));
    });

    [Fact]
    public void OffAPhoneEveryValueIsItsDefault() => Sandbox.Bare(
        _ =>
        {
            StageRemoteValues("""{"lives":3}""");
            Assert.Equal((7, true), (RemoteConfig.GetInt("lives", 7), RemoteConfig.IsUpdated));
            Assert.Throws<KeyNotFoundException>(() => RemoteConfig.GetInt("lives", 7, throwOnNotFound: true));
        },
        platform: DevicePlatform.Desktop);

    private static void FetchAndCheck(string dataFolder, string? reply) => Sandbox.Bare(
        host =>
        {
            PlatformSettings.Current.RemoteValuesAddress = "https://values.test/toffee.json";
            Network.Transport = new FakeWeb(_ => reply);
            bool toldOnMainThread = false;
            host.EnterHome();

            RemoteConfig.Update(() => toldOnMainThread = App.IsMainThread);
            RemoteConfig.UpdateWhileSceneLoading();
            host.Go("A");

            Assert.True(toldOnMainThread && RemoteConfig.GetBool("on", false));
            Assert.Equal(
                (3, 7, 7, "Toffee"),
                (RemoteConfig.GetInt("lives", 7), RemoteConfig.GetInt("huge", 7), RemoteConfig.GetInt("missing", 7), RemoteConfig.GetString("name", "")));
        },
        dataFolder);
}
