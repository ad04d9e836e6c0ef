using Lanterns.Playtest;

namespace Lanterns.Tests.Desktop;

public class DataFolderTests
{
    /// <summary>
    /// Files that a short play does not leave behind: drafts caught by a crash, logs that have rolled over, saves set aside,
    /// and what is fetched or cached only when the settings name a host.
    /// </summary>
    private static readonly string[] Seldom =
    [
        "prefs.json.new", "prefs.json.bak.new", "prefs.json.damaged-1", "log.txt.old", "analytics.jsonl.old", "remote.json", "remote.json.new",
        "notifications.json.new", "player.json", "player.json.new", "cache/remote.json", "cache/AppStoreInfo.json", "cache/LastPageAdTargetInfo.json",
        "cache/LastPageAdContent.data", "cache/Bundles/English_android.zip/1", "cache/CachedText/English.t", "KeltoPromo/app.png",
    ];

    [Theory]
    [InlineData("\0\u00fe garbage {")]
    [InlineData("null")]
    [InlineData("[null, {\"id\": \"x\"}]")]
    [InlineData("""
        {"strings": {"GameProgress": "-7", "Money": "lots", "OpenedTerritory": "99", "CutScene": "42"},
         "ints": {"CurrentLanguage": 999, "QualitySettingsLevel": -3}, "floats": {"KeltoMainVolume": 1e30}}
        """)]
    public void GarbageInEveryFileDoesNotKeepTheGameFromTheMap(string garbage)
    {
        using var folder = new TempFolder();

        // The files that a game has just written are garbled too, so that a file the game comes to keep is never left out.
        Sandbox.Game(static host => PlayIntoTheFirstMission(host), folder.Path);
        var written = Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(folder.Path, file));
        foreach (string name in written.Union(Seldom).ToList())
        {
            Directory.CreateDirectory(Path.GetDirectoryName(folder.File(name))!);
            File.WriteAllText(folder.File(name), garbage);
        }

        Sandbox.Game(static host =>
        {
            PlayIntoTheFirstMission(host);

            // A garbled file may be reported, but no exception may go uncaught.
            Assert.DoesNotContain(host.TakeErrors(), entry => entry.Kind == LogKind.Exception && !entry.Message.StartsWith("CatchedException"));
        }, folder.Path);
    }

    private static void PlayIntoTheFirstMission(TestHost host)
    {
        var journey = new Journey(host);
        host.Launch();
        journey.PlayUntil(() => Sight.Scene == Journey.MapScene, new(1));
        journey.PlayUntil(() => Sight.Scene != Journey.MapScene, new(1));
    }
}
