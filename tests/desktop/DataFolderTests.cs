using Lanterns.Playtest;

namespace Lanterns.Tests.Desktop;

public class DataFolderTests
{
    private static readonly string[] Files =
    [
        "prefs.json", "prefs.json.bak", "prefs.json.new", "lock", "log.txt", "analytics.jsonl", "remote.json", "notifications.json", "player.json",
        "cache/remote.json", "cache/AppStoreInfo.json", "cache/LastPageAdTargetInfo.json", "cache/LastPageAdContent.data",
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
        Directory.CreateDirectory(folder.File("cache"));
        Array.ForEach(Files, name => File.WriteAllText(folder.File(name), garbage));

        Sandbox.Game(static host =>
        {
            var journey = new Journey(host);
            host.Launch();
            journey.PlayUntil(() => Sight.Scene == Journey.MapScene, new(1));
            journey.PlayUntil(() => Sight.Scene != Journey.MapScene, new(1));

            // A garbled file may be reported, but no exception may go uncaught.
            Assert.DoesNotContain(host.TakeErrors(), entry => entry.Kind == LogKind.Exception && !entry.Message.StartsWith("CatchedException"));
        }, folder.Path);
    }
}
