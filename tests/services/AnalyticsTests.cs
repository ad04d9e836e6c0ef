/*
 * Checks the shape of analytics events as a sink writes them, and how remote values are read,
 * cached and replaced by fallbacks. The event tests stage remote.json, subscribe the sink, log,
 * and then compare the lines of Analytics("mobile"). The value tests read through RemoteConfig or
 * straight from LocalRemoteValues, from a staged file or a FakeWeb reply. Staging comes before the
 * first read, because values once read are kept. In the value tests 7 is the fallback, so an
 * expected 7 means that no usable number was found.
 */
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
    /// <summary>
    /// Replaces the whole file in the current sandbox's data folder, so it has to be called inside
    /// a sandbox.
    /// </summary>
    private static void StageRemoteValues(string json) => File.WriteAllText(Path.Combine(App.DataFolder, "remote.json"), json);

    [Theory]
    [InlineData(1, true)]
    [InlineData(1_000_000, false)]
    public void TheMobileSinkShapesEventsAndSamplesScreenViews(int factor, bool sendsScreens) => Sandbox.Bare(host =>
    {
        // The key begins with the Cyrillic letter U+0421, which looks like a Latin C. Typed with
        // the Latin letter it would be a different key and the factor would not be found.
        StageRemoteValues($$"""{"\u0421uttingScreenViewEvent":{{factor}}}""");
        AnalyticsServiceSink.Subscribe();

        // A null becomes 0. The note is trimmed before it is cut to 100 characters: cut first, the
        // space and 101 letters would leave only 99 letters.
        AnalyticsManager.Log("Win", new Dictionary<string, object?> { ["none"] = null, ["time"] = 2.5f, ["note"] = " " + new string('x', 101) });
        // The number is too large for the sink, so this event is dropped with the
        // OverflowException expected below, and the event after it still goes out.
        AnalyticsManager.Log("TooLarge", "count", long.MaxValue);
        AnalyticsManager.Log(AnalyticsEvents.LogScreen, "City");

        string[] expected =
        [
            $$"""Win {"none":0,"time":2.5,"note":"{{new string('x', 100)}}"}""",
            """screen_view {"screen_class":"game.scene","screen_name":"City"}""",
        ];
        // The screen view comes last in the list, so taking one entry or two covers both cases,
        // and an extra line fails either.
        Assert.Equal(expected[..(sendsScreens ? 2 : 1)], Analytics("mobile"));
        host.ExpectError("OverflowException");
    });

    [Fact]
    public void MilestonesAreLoggedHighestFirstAndOnceAnInstall() => Sandbox.Bare(host =>
    {
        // Depths 12 to 19 pass A, B and C. B is already marked in the prefs, Later at 99 is out of
        // reach, and Text holds a string and not a number, which leaves C and then A.
        StageRemoteValues("""{"KeltoAdsDepthLevel":{"A":1,"B":5.5,"C":10,"Later":99,"Text":"2"}}""");
        Prefs.SetInt("keltoAdsAnalyticB", 1);
        AnalyticsServiceSink.Subscribe();
        RevenueLevelAnalytics.Init();
        host.Step(3);

        // Eight adverts are collected past the same thresholds, so a milestone that was not marked
        // as logged would appear again.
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
        // The order matters: the first reply fills the cache in the shared folder, and the garbled
        // and the failed fetch must then give the same values from it.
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
            // With the odd file in the data folder, the cache holds 3 and must be used. With the
            // odd file in the cache, nothing else holds a value and the fallback of 7 is expected.
            Json.Save(Path.Combine(App.CacheFolder, "remote.json"), new Dictionary<string, int> { ["lives"] = 3 });
        }

        // A pipe without a writer blocks its reader and /dev/zero has no end, so a plain read to
        // the end would hang; hence the time limit around the test.
        OddFiles.Put(place, kind);

        Assert.Equal(lives, RemoteConfig.GetInt("lives", 7));
        Assert.Single(host.Logged, entry => entry.Kind == LogKind.Warning && entry.Message.StartsWith($"\"{place}\"", StringComparison.Ordinal));
        // Only the odd file in the cache is set aside under a new name; the one in the data folder
        // stays where it was put.
        Assert.Equal(lives == 7, Path.Exists(place + ".damaged-1"));
    }));

    /// <summary>
    /// Each value reads as it stands in the file, a string as its text: the later of two members with one name holds,
    /// however either is escaped, and a byte that is no UTF-8 reads as U+FFFD. A value that is no whole number, or a string
    /// that cannot be text, gives the fallback.
    /// </summary>
    [Fact]
    public void RemoteValuesReadAsTheyStandInTheFile() => Sandbox.Bare(host =>
    {
        (byte[] File, string Key, string? Text, int Int)[] cases =
        [
            (U("""{"a":1,"a":2}"""), "a", "2", 2),
            (U("""{"a":6, "\u0061":5}"""), "a", "5", 5),
            (U("""{"\u0061":5, "a":6}"""), "a", "6", 6),
            (U("""{"a" : { "b" : [ 1 , 2 ] } , "c":1.50 ,}"""), "a", """{ "b" : [ 1 , 2 ] }""", 7),
            (U("""{"a" : { "b" : [ 1 , 2 ] } , "c":1.50 ,}"""), "c", "1.50", 7),
            (U("""{"a" : { "b" : [ 1 , 2 ] } , "c":1.50 ,}"""), "b", null, 7),
            (U("""{"n":"3","e":1e3,"t":true,"z":null}"""), "n", "3", 3),
            (U("""{"n":"3","e":1e3,"t":true,"z":null}"""), "e", "1e3", 7),
            (U("""{"n":"3","e":1e3,"t":true,"z":null}"""), "z", "null", 7),
            (U("""{"s":"tab\tquote\" \u00e9\ud83d\ude00"}"""), "s", "tab\tquote\" é😀", 7),
            (U("""{"é😀":-4}"""), "é😀", "-4", -4),
            ([0xEF, 0xBB, 0xBF, .. U("""{"b":4}""")], "b", "4", 4),
            ([.. U("""{"x":"a"""), 0xFF, .. U("""b","y":2}""")], "x", "a\uFFFDb", 7),
            ([.. U("""{"x":"a"""), 0xFF, .. U("""b","y":2}""")], "y", "2", 2),
            (U("""{"h":"\ud800","i":1}"""), "i", "1", 1),
            (U("""{"h":"\ud800","i":1}"""), "h", "!", 7),
        ];

        foreach (var (file, key, text, number) in cases)
        {
            File.WriteAllBytes(Path.Combine(App.DataFolder, "remote.json"), file);
            // A new reader for each case, since one that has read its file would keep the values
            // of the case before.
            var values = new LocalRemoteValues();
            // The expected text also picks the way of reading: null means that the key is not
            // found, as for "b", which only exists inside "a", and "!" means that the string is
            // there but cannot be text. GetText throws in both cases, while GetInt gives the
            // fallback.
            string? read = text switch
            {
                null => Assert.Throws<KeyNotFoundException>(() => values.GetText(key)) is not null ? null : "",
                "!" => Assert.Throws<InvalidOperationException>(() => values.GetText(key)) is not null ? "!" : "",
                _ => values.GetText(key),
            };
            Assert.Equal((text, number), (read, values.GetInt(key, 7)));
        }

        // Odd values in a readable file are no reason for a warning, even where GetText throws.
        Assert.DoesNotContain(host.Logged, entry => entry.Kind != LogKind.Log);
    });

    /// <summary>A remote.json that is no JSON object, whole, gives no value at all, and one warning saying where it went wrong.</summary>
    [Theory]
    [InlineData("""[{"lives":3}]""", "")]
    [InlineData("null", "")]
    [InlineData("""{"lives":3} x""", "At \"lives\"")]
    [InlineData("""{"lives":3,/* a note */"more":4}""", "At \"lives\"")]
    [InlineData("""{"lives":3,"x\nError: forged line":tru}""", @"At ""x\nError: forged line""")]
    [InlineData("""{"lives":3,"\ud800":1}""", "Cannot read")]
    [InlineData("""{"lives":3,"deep":[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]}""", "At \"deep\"")]
    public void AMalformedRemoteFileGivesNoValue(string file, string where) => Sandbox.Bare(host =>
    {
        StageRemoteValues(file);
        // Several of these files hold a good "lives" of 3 before the fault, so 7 shows that
        // nothing read before it is kept.
        Assert.Equal(7, new LocalRemoteValues().GetInt("lives", 7));
        string warning = Assert.Single(host.Logged, entry => entry.Kind != LogKind.Log).Message;
        // The path and the member's name are both expected on one line: a line break inside the
        // name appears as a backslash and an n.
        Assert.StartsWith($"Remote values are malformed in \"{Log.OneLine(Path.Combine(App.DataFolder, "remote.json"))}\": {where}", warning);
    });

    /// <summary>
    /// A remote.json within the quota holding many small values costs a few times its size, not a value's worth of
    /// objects each, and it is read once a start: fetching the values again keeps those read first, and caches them.
    /// </summary>
    [Fact]
    public void ALargeRemoteFileIsReadOnceAndCostsAFewTimesItsSize() => Sandbox.Bare(host =>
    {
        const int Count = 200_000;
        // Keys run from k00000 to k30d3f, each with the last decimal digit of its index: 199999
        // gives 9. An entry takes 11 characters with its comma, so the file is about 2.2 million
        // bytes.
        string file = "{" + string.Join(',', Enumerable.Range(0, Count).Select(i => $"\"k{i:x5}\":{i % 10}")) + "}";
        StageRemoteValues(file);
        var values = new LocalRemoteValues();
        int updates = 0;
        values.Updated += () => updates++;

        // The counter covers this thread alone, so tests running beside this one do not add to it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        values.ActivateCached(() => { });
        // The file is changed between the two calls. A second read would give 5 for k00001, where
        // the first file gives 1.
        StageRemoteValues("""{"k00001":5}""");
        values.FetchAndActivate(() => { });
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((1, 9, 7, 1), (values.GetInt("k00001", 7), values.GetInt($"k{Count - 1:x5}", 7), values.GetInt("k", 7), updates));
        // The lower bound shows that the reading was really measured on this thread; the upper one
        // allows about 110 bytes an entry.
        Assert.InRange(allocated, file.Length, 10L * file.Length);
        Assert.Equal(file, File.ReadAllText(Path.Combine(App.CacheFolder, "remote.json")));
    });

    /// <summary>A data folder whose name holds a line break starts no line of its own through remote values' warnings.</summary>
    [Fact]
    public void RemoteValuesQuoteTheirPathsInTheLog()
    {
        using var scratch = new TempFolder();
        string folder = Path.Combine(scratch.Path, "x\nError: forged");
        Directory.CreateDirectory(folder);
        // A plain file stands where the cache folder belongs, so the fetched values cannot be
        // cached, which brings the first of the two warnings. The malformed file brings the
        // second.
        File.WriteAllText(Path.Combine(folder, "cache"), "");
        Sandbox.Bare(
            host =>
            {
                StageRemoteValues("""{"lives":3}""");
                new LocalRemoteValues().FetchAndActivate(() => { });
                StageRemoteValues("""{"lives":tru}""");
                new LocalRemoteValues().FetchAndActivate(() => { });

                string[] warnings = [.. host.Logged.Where(entry => entry.Message.Contains("remote.json", StringComparison.Ordinal)).Select(entry => entry.Message)];
                Assert.Equal(2, warnings.Length);
                // The verbatim string holds a backslash and an n, so a path logged with its real
                // line break does not match.
                Assert.All(warnings, warning => Assert.Contains(@"x\nError: forged", warning, StringComparison.Ordinal));
            },
            folder);
    }

    /// <summary>
    /// Adds no byte-order mark, so the cases that need one, or a byte that is not UTF-8, put it in
    /// by hand.
    /// </summary>
    private static byte[] U(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    [Fact]
    public void FetchedValuesTooLargeToReadBackAreInForceButNotCached() => Sandbox.Bare(host =>
    {
        PlatformSettings.Current.RemoteValuesAddress = "https://values.test/toffee.json";
        // Each é takes two bytes in UTF-8, so half the quota in letters fills the quota, and the
        // rest of the JSON goes over it. Counted in characters, the text would seem to fit.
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
            // The staged 3 is ignored on the desktop, and the values count as updated without any
            // fetch, so nothing that waits for them is held up.
            Assert.Equal((7, true), (RemoteConfig.GetInt("lives", 7), RemoteConfig.IsUpdated));
            Assert.Throws<KeyNotFoundException>(() => RemoteConfig.GetInt("lives", 7, throwOnNotFound: true));
        },
        platform: DevicePlatform.Desktop);

    private static void FetchAndCheck(string dataFolder, string? reply) => Sandbox.Bare(
        host =>
        {
            PlatformSettings.Current.RemoteValuesAddress = "https://values.test/toffee.json";
            Network.Transport = new FakeWeb(_ => reply);
            // Stays false if the callback never comes or comes on another thread, so one flag
            // checks both, for the failed fetches too.
            bool toldOnMainThread = false;
            host.EnterHome();

            // The callback is handed over first; the fetch is then made during the change to scene
            // A.
            RemoteConfig.Update(() => toldOnMainThread = App.IsMainThread);
            RemoteConfig.UpdateWhileSceneLoading();
            host.Go("A");

            Assert.True(toldOnMainThread && RemoteConfig.GetBool("on", false));
            // "huge" is in the reply but above int.MaxValue, 2147483647, so it gives the fallback
            // just as the missing key does.
            Assert.Equal(
                (3, 7, 7, "Toffee"),
                (RemoteConfig.GetInt("lives", 7), RemoteConfig.GetInt("huge", 7), RemoteConfig.GetInt("missing", 7), RemoteConfig.GetString("name", "")));
        },
        dataFolder);
}
