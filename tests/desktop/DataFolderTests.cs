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
    public static TheoryData<string> NoFiles => ["folder", "dangling link", "link to a file", "/dev/null", "pipe", "socket", "char device"];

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
    /// A folder, a link, a pipe, a socket or a device in the lock's place is set aside, and the game takes a lock of its own, logs and
    /// saves. That lock, held, keeps the next copy of the game from writing, and is never set aside.
    /// </summary>
    [Theory]
    [MemberData(nameof(NoFiles))]
    public void WhateverIsNoLockOfItsOwnIsSetAsideAndTheGameSaves(string kind)
    {
        using var folder = new TempFolder();
        string place = folder.File("lock");
        OddFiles.Put(place, kind);

        Sandbox.Bare(static host =>
        {
            Assert.True(App.OwnsDataFolder);
            Prefs.SetString("Money", "40");
            Prefs.Save();
        }, folder.Path);

        Assert.True(DataFiles.IsRegularFile(place));
        Assert.True(Path.Exists(folder.File("lock.damaged-1")));
        Assert.Equal("mine", File.ReadAllText(Path.Combine(OddFiles.Outside(place), "inside")));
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
    /// Two copies taking the lock at once, stepped through: the first takes it just after the second's look at its name
    /// that the step names, or after the second is done. Whatever stood at the name, one copy alone takes the lock and
    /// keeps it: the other is refused, and never sets aside a lock that is held.
    /// </summary>
    [Theory]
    [MemberData(nameof(Races))]
    public void TwoCopiesTakingTheLockAtOnceNeverBothHoldIt(string kind, int step)
    {
        using var folder = new TempFolder();
        string place = folder.File("lock");
        if (kind != "nothing")
        {
            OddFiles.Put(place, kind);
        }

        DataFolderLock? first = null, second = null;
        int looks = 0;
        FileNode Look(string path)
        {
            var seen = FileNode.At(path);
            if (++looks == step)
            {
                first = TryTake(() => DataFolderLock.Take(place));
            }

            return seen;
        }

        second = TryTake(() => DataFolderLock.Take(place, Look));
        first ??= TryTake(() => DataFolderLock.Take(place));
        using (first)
        using (second)
        {
            Assert.Single(new[] { first, second }, copy => copy is not null);
            Assert.True((first ?? second)!.IsStillHeld);
            Assert.True(DataFiles.IsRegularFile(place));
        }
    }

    public static TheoryData<string, int> Races
    {
        get
        {
            var races = new TheoryData<string, int>();
            foreach (string kind in new[] { "nothing", "empty", "folder", "socket", "dangling link" })
            {
                for (int step = 1; step <= 7; step++)
                {
                    races.Add(kind, step);
                }
            }

            return races;
        }
    }

    /// <summary>
    /// A copy whose lock has been set aside, and another lock taken in its place, as a copy starting at that moment might
    /// do, stops writing before its next save or log line, with one warning, and leaves what the other copy saves alone.
    /// </summary>
    [Fact]
    public void ACopyWhoseLockIsTakenFromItWritesNothingMore()
    {
        using var folder = new TempFolder();
        string place = folder.File("lock");
        Sandbox.Bare(host =>
        {
            Prefs.SetString("Money", "40");
            Prefs.Save();
            Log.Info("A line before the lock was taken.");
            File.Move(place, place + ".damaged-1");
            using var other = new FileStream(place, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);

            Prefs.SetString("Money", "50");
            Prefs.Save();
            Log.Info("A line after the lock was taken.");
            Assert.False(App.OwnsDataFolder);
            Assert.Single(host.Logged, entry => entry.Message.Contains("nothing more will be saved"));
        }, folder.Path);

        Sandbox.Bare(static _ => Assert.Equal("40", Prefs.GetString("Money")), folder.Path);
        string log = File.ReadAllText(folder.File("log.txt"));
        Assert.Contains("before the lock was taken", log);
        Assert.DoesNotContain("after the lock was taken", log);
    }

    /// <summary>
    /// A lock, log or journal that its owner may not open, in a folder the player can write, is set aside or moved where a
    /// full file goes, and a player's game takes a new one, saves and loses no line. Played as a player, since nothing is
    /// closed to a game run by the system's administrator.
    /// </summary>
    [Theory]
    [InlineData("lock", "lock.damaged-1", "lock of the data folder was no file that a copy of the game can hold")]
    [InlineData("log.txt", "log.txt.old", "log.txt may not be opened, so it is moved")]
    [InlineData("analytics.jsonl", "analytics.jsonl.old", "analytics.jsonl may not be opened, so it is moved")]
    public void AFileThatCannotBeOpenedIsSetAsideAndTheGameSaves(string name, string aside, string warning)
    {
        using var folder = new TempFolder();
        OddFiles.Put(folder.File(name), "mode 000");
        string playtest = Path.Combine(AppContext.BaseDirectory, "playtest");
        string[] command = ["mission", "1", "--data-dir", folder.Path];
        if (Environment.IsPrivilegedProcess)
        {
            RunningProgram.Run("chown", "-R", "nobody", folder.Path).Dispose();
            command = ["-u", "nobody", "--", playtest, .. command];
        }

        using var run = new RunningProgram(Environment.IsPrivilegedProcess ? "runuser" : playtest, command, ("HOME", folder.Path));

        Assert.True(run.WaitForExit() == 0, run.Output + run.Errors);
        Assert.Contains("\"result\":\"won\"", run.Output);
        Assert.True(File.Exists(folder.File(aside)));
        Assert.Single(File.ReadAllLines(folder.File("log.txt")), line => line.Contains(warning, StringComparison.Ordinal));
        Assert.Contains("Remote services start", File.ReadAllText(folder.File("log.txt")));
        Assert.NotEmpty(File.ReadAllLines(folder.File("analytics.jsonl")));
    }

    /// <summary>
    /// A socket or a device at every name that the game opens stops no save and loses no line of the log: each that the
    /// game comes to is set aside or moved where a full file goes, and a file of the game's own takes its place.
    /// </summary>
    [Theory]
    [InlineData("socket")]
    [InlineData("char device")]
    public void NoFileAtAnyNameStopsASaveOrLosesALine(string kind)
    {
        using var folder = new TempFolder();
        string[] names =
        [
            "lock", "log.txt", "log.txt.old", "analytics.jsonl", "analytics.jsonl.old", "prefs.json", "prefs.json.bak", "prefs.json.new",
            "prefs.json.bak.new", "notifications.json", "notifications.json.new", "player.json", "player.json.new", "remote.json", "cache/remote.json",
        ];
        Array.ForEach(names, name => OddFiles.Put(folder.File(name), kind));

        Sandbox.Game(static host =>
        {
            PlayIntoTheFirstMission(host);
            Assert.True(App.OwnsDataFolder);
            Prefs.Save();
        }, folder.Path);

        string[] written = ["lock", "log.txt", "analytics.jsonl", "prefs.json", "prefs.json.bak", "notifications.json"];
        Assert.All(written, name => Assert.True(DataFiles.IsRegularFile(folder.File(name)), name));
        Assert.Contains("so it is set aside", File.ReadAllText(folder.File("log.txt")));
        Assert.Contains("\"FirstPlay\"", File.ReadAllText(folder.File("prefs.json")));
        Assert.NotEmpty(File.ReadAllLines(folder.File("analytics.jsonl")));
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
        string log = folder.File("log.txt"), old = log + ".old";
        OddFiles.Put(log, kind);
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
        Assert.Equal("mine", File.ReadAllText(Path.Combine(OddFiles.Outside(log), "inside")));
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

    private static DataFolderLock? TryTake(Func<DataFolderLock> take)
    {
        try
        {
            return take();
        }
        catch (IOException)
        {
            return null;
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
