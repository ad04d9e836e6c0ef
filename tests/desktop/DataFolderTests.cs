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

    /// <summary>What can stand at a file's name and is no regular file of its own.</summary>
    public static TheoryData<string> NoFiles => ["folder", "dangling link", "link to a file", "link to /dev/null", "pipe"];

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

    /// <summary>
    /// A folder, a link, a pipe or a device in the lock's place is set aside, and the game takes a lock of its own, logs and
    /// saves. That lock, held, keeps the next copy of the game from writing, and is never set aside.
    /// </summary>
    [Theory]
    [MemberData(nameof(NoFiles))]
    public void WhateverIsNoLockOfItsOwnIsSetAsideAndTheGameSaves(string kind)
    {
        using var folder = new TempFolder();
        string place = folder.File("lock"), elsewhere = folder.File("elsewhere");
        File.WriteAllText(elsewhere, "kept");
        Make(kind, place, elsewhere);

        Sandbox.Bare(static host =>
        {
            Assert.True(App.OwnsDataFolder);
            Prefs.SetString("Money", "40");
            Prefs.Save();
        }, folder.Path);

        Assert.True(DataFiles.IsRegularFile(place));
        Assert.True(Path.Exists(folder.File("lock.damaged-1")));
        Assert.Equal("kept", File.ReadAllText(elsewhere));
        Assert.Contains("so it is set aside", File.ReadAllText(folder.File("log.txt")));
        using (new FileStream(place, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            Sandbox.Bare(static host =>
            {
                Assert.False(App.OwnsDataFolder);
                Assert.Equal("40", Prefs.GetString("Money"));
                Prefs.SetString("Money", "0");
                Prefs.Save();
            }, folder.Path);
        }

        Assert.False(Path.Exists(folder.File("lock.damaged-2")));
        Sandbox.Bare(static host => Assert.Equal("40", Prefs.GetString("Money")), folder.Path);
    }

    /// <summary>
    /// Whatever at a bounded file's name is no regular file of its own is moved where a full file goes, and whatever at
    /// that name is no file is set aside: every line is written, to a file of the game's own, within the bound, and a
    /// file a link led to is left as it was.
    /// </summary>
    [Theory]
    [MemberData(nameof(NoFiles))]
    public void WhateverIsNoFileOfItsOwnMakesWayForABoundedFile(string kind)
    {
        using var folder = new TempFolder();
        string log = folder.File("log.txt"), old = log + ".old", elsewhere = folder.File("elsewhere");
        File.WriteAllText(elsewhere, "kept");
        Make(kind, log, elsewhere);
        Directory.CreateDirectory(old);
        File.WriteAllText(Path.Combine(old, "inside"), "kept");

        var file = new BoundedFile(log, maxBytes: 100);
        for (int line = 0; line < 20; line++)
        {
            Assert.True(file.AppendLine($"line {line:D2} of the log"), $"Line {line} was not written.");
            Assert.True(DataFiles.IsRegularFile(log));
            Assert.InRange(new FileInfo(log).Length, 1, 100 + 20);
        }

        Assert.EndsWith("line 19 of the log\n", File.ReadAllText(log));
        Assert.True(DataFiles.IsRegularFile(old));
        Assert.Equal("kept", File.ReadAllText(elsewhere));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(old + ".damaged-1", "inside")));
    }

    /// <summary>A full bounded file takes the old one's place in one move, so that no crash can find neither there.</summary>
    [Fact]
    public void AFullBoundedFileTakesTheOldOnesPlaceInOneMove()
    {
        using var folder = new TempFolder();
        string log = folder.File("log.txt");
        var file = new BoundedFile(log, maxBytes: 100);
        for (int line = 0; !File.Exists(log + ".old"); line++)
        {
            Assert.True(file.AppendLine($"line {line:D2} of the log"));
        }

        var emptied = EmptiedNames.During(folder.Path, () =>
        {
            for (int line = 0; line < 10; line++)
            {
                Assert.True(file.AppendLine($"line {line:D2} of the next"));
            }
        });

        Assert.Contains("log.txt", emptied);
        Assert.DoesNotContain("log.txt.old", emptied);
        Assert.Contains("of the next", File.ReadAllText(log + ".old"));
    }

    /// <summary>
    /// A data folder whose name holds a line break forges no line of the log, however many warnings name a file in it:
    /// remote values, a save and a list that cannot be read, all passed over or set aside on the way through a mission.
    /// </summary>
    [Fact]
    public void ADataFolderNamedWithALineBreakForgesNoLogLine()
    {
        using var parent = new TempFolder();
        string folder = parent.File("data\nForged: a line of the forger's");
        Directory.CreateDirectory(Path.Combine(folder, "remote.json"));
        Directory.CreateDirectory(Path.Combine(folder, "notifications.json"));
        File.WriteAllText(Path.Combine(folder, "prefs.json"), "{garbage");

        Sandbox.Game(static host => PlayIntoTheFirstMission(host), folder);

        string[] lines = File.ReadAllLines(Path.Combine(folder, "log.txt"));
        Assert.Contains(lines, line => line.Contains(@"data\nForged: a line of the forger's/remote.json"" is passed over", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains(@"/notifications.json"" cannot be read", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, line => line.StartsWith("Forged", StringComparison.Ordinal));
    }

    private static void Make(string kind, string place, string elsewhere)
    {
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(place);
                break;
            case "dangling link":
                File.CreateSymbolicLink(place, Path.Combine(elsewhere + ".missing", "lock"));
                break;
            case "link to a file":
                File.CreateSymbolicLink(place, elsewhere);
                break;
            case "link to /dev/null":
                File.CreateSymbolicLink(place, "/dev/null");
                break;
            default:
                using (var made = System.Diagnostics.Process.Start("mkfifo", place))
                {
                    made.WaitForExit();
                }

                break;
        }
    }

    private static void PlayIntoTheFirstMission(TestHost host)
    {
        var journey = new Journey(host);
        host.Launch();
        journey.PlayUntil(() => Sight.Scene == Journey.MapScene, new(1));
        journey.PlayUntil(() => Sight.Scene != Journey.MapScene, new(1));
    }
}
