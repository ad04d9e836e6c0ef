namespace Lanterns.Tests.Engine;

public sealed class PrefsTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("{\"strings\":{\"Money\":\"4")]
    [InlineData("{\"ints\":5}")]
    [InlineData("[1, 2]")]
    [InlineData("\"strings\"")]
    [InlineData("\0\u00ff garbage")]
    public void ADamagedFileIsSetAsideAndTheLastSaveComesBack(string damage)
    {
        Save("10", folder.Path);
        Save("40", folder.Path);
        File.WriteAllText(folder.File("prefs.json"), damage);

        ExpectSaved("40", folder.Path);
        Assert.Equal(damage, File.ReadAllText(folder.File("prefs.json.damaged-1")));
    }

    [Fact]
    public void AFailedWriteIsReportedAndLeavesTheOldSaveWhole()
    {
        Save("40", folder.Path);
        Directory.CreateDirectory(folder.File("prefs.json.new"));

        Sandbox.Bare(static host =>
        {
            Prefs.SetString("Money", "50");
            Prefs.Save();
            host.ExpectError("could not be saved");
        }, folder.Path);

        ExpectSaved("40", folder.Path);
    }

    [Fact]
    public void ASecondCopyOfTheGameReadsTheSaveButCannotChangeIt()
    {
        Save("40", folder.Path);
        using (File.Open(folder.File("lock"), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            ExpectSaved("40", folder.Path);
            Save("0", folder.Path);
        }

        ExpectSaved("40", folder.Path);
    }

    /// <summary>
    /// Files that read in part: beside a save, a name or a value that reading leaves out, however long, deep or repeated.
    /// The save reads; the next write keeps the file as it stood beside it, once, and writes what was read, which the
    /// next start reads whole. A text as long as can be written is kept.
    /// </summary>
    [Theory]
    [InlineData("unknown table", true)]
    [InlineData("table, then no table", true)]
    [InlineData("table twice", true)]
    [InlineData("entry twice", true)]
    [InlineData("deep entry", true)]
    [InlineData("deep table", true)]
    [InlineData("deep at the top", true)]
    [InlineData("text too long", true)]
    [InlineData("name too long", true)]
    [InlineData("name at the top too long", true)]
    [InlineData("text as long as can be", false)]
    public void WhatReadingLeavesOutIsKeptBeforeTheNextSave(string kind, bool partial)
    {
        const int Limit = 1_000_000_000 / 6;
        string deep = new string('[', 200_000) + new string(']', 200_000), tooLong = new('a', Limit + 1);
        const string Save = "\"strings\": {\"Money\": \"40\"}, \"floats\": {\"Громкость\": 0.25}", Volume = "\"floats\": {\"Громкость\": 0.25}";
        string file = kind switch
        {
            "unknown table" => "{" + Save + ", \"achievements\": {\"x\": 1}}",
            "table, then no table" => "{" + Save + ", \"ints\": {}, \"strings\": 5}",
            "table twice" => "{\"strings\": {\"Money\": \"5\", \"Other\": \"1\"}, " + Save + "}",
            "entry twice" => "{\"strings\": {\"Money\": \"5\", \"Money\": \"40\", \"Money\": [1]}, " + Volume + "}",
            "deep entry" => "{\"strings\": {\"Money\": \"40\", \"Box\": " + deep + "}, " + Volume + "}",
            "deep table" => "{" + Save + ", \"ints\": " + deep + "}",
            "deep at the top" => "{\"x\": {\"y\": " + deep + "}, " + Save + "}",
            "text too long" => "{\"strings\": {\"Money\": \"40\", \"Long\": \"" + tooLong + "\"}, " + Volume + "}",
            "name too long" => "{\"strings\": {\"Money\": \"40\", \"" + tooLong + "\": \"1\"}, " + Volume + "}",
            "name at the top too long" => "{" + Save + ", \"" + tooLong + "\": {}}",
            _ => "{\"strings\": {\"Money\": \"40\", \"Long\": \"" + new string('a', Limit) + "\"}, " + Volume + "}",
        };
        File.WriteAllText(folder.File("prefs.json"), file);
        string kept = folder.File("prefs.json.damaged-1");

        for (int start = 0; start < 3; start++)
        {
            Sandbox.Bare(host =>
            {
                Assert.Equal(("40", 0.25f), (Prefs.GetString("Money"), Prefs.GetFloat("Громкость")));
                Assert.Equal(kind == "table twice" ? "1" : "", Prefs.GetString("Other"));
                Assert.Equal(partial ? 0 : Limit, Prefs.GetString("Long").Length);
                Assert.Equal(partial && start == 0, host.Logged.Any(entry => entry.Kind == LogKind.Warning));
                Assert.All(host.Logged, entry => Assert.InRange(entry.Message.Length, 0, 200));
                Assert.Equal(kind.EndsWith("too long") && start == 0, host.Logged.Any(entry => entry.Message.Contains("too long to save")));
                Prefs.SetInt("Start", start);
                Prefs.Save();
            }, folder.Path);
        }

        Assert.Equal(partial, File.Exists(kept));
        Assert.False(File.Exists(folder.File("prefs.json.damaged-2")));
        if (partial)
        {
            Assert.Equal(file, File.ReadAllText(kept));
        }
    }

    /// <summary>A text in a file is measured by the characters it reads as, without reading it.</summary>
    [Theory]
    [InlineData("abc", 3)]
    [InlineData(@"\u00e9x", 2)]
    [InlineData(@"\\\""\/", 3)]
    [InlineData("é\U0001F95A", 3)]
    [InlineData(@"a\u0041" + "\U0001F95Ab", 5)]
    [InlineData("", 0)]
    public void ATextIsMeasuredAsItReads(string raw, int length)
    {
        Assert.Equal(length, JsonTexts.LengthOf(System.Text.Encoding.UTF8.GetBytes(raw)));
        Assert.Equal(length, JsonTexts.LengthOf([.. System.Text.Encoding.UTF8.GetBytes(raw), 0xFF]) - 1);
    }

    /// <summary>
    /// A million entries that do not belong cost a few lines of the log, which keeps what it held before them; and the
    /// game's own text too long to save is refused, so that it fails no save of the rest.
    /// </summary>
    [Fact]
    public void AMillionBadEntriesAndATextTooLongCostOnlyThemselves()
    {
        const int Entries = 1_000_000;
        File.WriteAllText(folder.File("log.txt"), "before\n");
        string entries = string.Join(", ", Enumerable.Range(0, Entries).Select(n => $"\"k{n}\": \"v\""));
        File.WriteAllText(folder.File("prefs.json"), "{\"strings\": {\"Money\": \"40\"}, \"ints\": {" + entries + "}, \"floats\": {\"Громкость\": 0.25}}");

        Sandbox.Bare(host =>
        {
            var warnings = host.Logged.Where(entry => entry.Kind == LogKind.Warning).ToList();
            Assert.InRange(warnings.Count, 2, 7);
            Assert.EndsWith("999,995 more are left out, 1,000,000 in all.", warnings[^1].Message);

            Prefs.SetString("Long", new string('a', 1_000_000_000 / 6 + 1));
            Prefs.SetString(new string('k', 1_000_000_000 / 6 + 1), "1");
            Assert.Equal(2, host.TakeErrors("too long to save").Count);
            Prefs.SetString("Money", "50");
            Prefs.Save();
        }, folder.Path);

        Assert.StartsWith("before\n", File.ReadAllText(folder.File("log.txt")));
        Assert.False(File.Exists(folder.File("log.txt.old")));
        Sandbox.Bare(host => Assert.Equal(("50", "", 0), (Prefs.GetString("Money"), Prefs.GetString("Long"), host.Logged.Count(entry => entry.Kind == LogKind.Warning))), folder.Path);
    }

    /// <summary>
    /// A pipe or a device in a save's place, or a link to one, is set aside like a damaged file, a pipe in the draft's
    /// place is replaced, and one in the log's place is moved where a full log goes: none stalls the start or the save,
    /// or ends it.
    /// </summary>
    [Theory]
    [InlineData("prefs.json", "pipe", "40")]
    [InlineData("prefs.json", "/dev/zero", "40")]
    [InlineData("prefs.json", "/dev/null", "40")]
    [InlineData("prefs.json.bak", "pipe", "")]
    [InlineData("prefs.json.bak", "/dev/urandom", "")]
    [InlineData("prefs.json.new", "pipe", "40")]
    [InlineData("log.txt", "pipe", "40")]
    public async Task NoFileInASavesPlaceIsReadAsOne(string name, string thing, string money)
    {
        Save("40", folder.Path);
        string place = folder.File(name);
        if (name == "prefs.json.bak")
        {
            File.Delete(folder.File("prefs.json"));
        }

        File.Delete(place);
        if (thing == "pipe")
        {
            using var made = System.Diagnostics.Process.Start("mkfifo", place);
            made.WaitForExit();
        }
        else
        {
            File.CreateSymbolicLink(place, thing);
        }

        var started = Task.Run(() =>
        {
            Sandbox.Bare(_ =>
            {
                Assert.Equal(money, Prefs.GetString("Money"));
                Log.Info("A line for the log.");
                Prefs.SetString("Money", "50");
                Prefs.SetFloat("Громкость", 0.25f);
                Prefs.Save();
            }, folder.Path);
            ExpectSaved("50", folder.Path);
        });

        // A stall fails the test rather than holding it for ever.
        await started.WaitAsync(TimeSpan.FromSeconds(60));
        Assert.Equal(name is not ("prefs.json.new" or "log.txt"), Path.Exists(folder.File(name + ".damaged-1")));
        Assert.Equal(name == "log.txt", Path.Exists(folder.File("log.txt.old")));
    }

    /// <summary>
    /// What the game would find on starting again is read without touching what it holds or the disk: the backup when the
    /// file is damaged or gone, and no write, no file set aside and no change lost or made, even by a reader that throws.
    /// </summary>
    [Fact]
    public void AReadAsSavedSeesTheDiskAndLeavesWhatIsHeld()
    {
        Save("40", folder.Path);
        string file = folder.File("prefs.json"), backup = folder.File("prefs.json.bak");
        Sandbox.Bare(_ =>
        {
            File.Delete(backup);
            int SetAndSave(string money)
            {
                Prefs.SetString("Money", money);
                Prefs.Save();
                return 0;
            }

            Assert.Equal(("40", 0), Prefs.AsSaved(() => (Prefs.GetString("Money"), SetAndSave("60"))));
            Prefs.Save();
            Assert.False(File.Exists(backup), "Nothing had changed, yet the store was written.");

            Prefs.SetString("Money", "50");
            Assert.Throws<FormatException>(() => Prefs.AsSaved<int>(() => SetAndSave("70") / int.Parse("x")));
            Assert.Equal(("50", "40"), (Prefs.GetString("Money"), Prefs.AsSaved(() => Prefs.GetString("Money"))));
            Prefs.Save();
            Assert.Equal("50", Prefs.AsSaved(() => Prefs.GetString("Money")));

            File.WriteAllText(file, "{\"strings\":");
            Assert.Equal("50", Prefs.AsSaved(() => Prefs.GetString("Money")));
            File.Delete(file);
            Assert.Equal("50", Prefs.AsSaved(() => Prefs.GetString("Money")));
        }, folder.Path);

        Assert.Equal(["prefs.json.bak"], Directory.GetFiles(folder.Path, "prefs*").Select(Path.GetFileName));
    }

    private static void Save(string money, string dataFolder) => Sandbox.Bare(_ =>
    {
        Prefs.SetString("Money", money);
        Prefs.SetFloat("Громкость", 0.25f);
        Prefs.Save();
    }, dataFolder);

    private static void ExpectSaved(string money, string dataFolder) =>
        Sandbox.Bare(_ => Assert.Equal((money, 0.25f), (Prefs.GetString("Money"), Prefs.GetFloat("Громкость"))), dataFolder);
}
