using Lanterns.Platform;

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
        string data = folder.Path, away = folder.Path + ".away";

        Sandbox.Bare(host =>
        {
            // The data folder gone from under the game, a file in its place: no draft can be made there.
            Directory.Move(data, away);
            File.WriteAllText(data, "");
            Prefs.SetString("Money", "50");
            Prefs.Save();
            host.ExpectError("could not be saved");
            File.Delete(data);
            Directory.Move(away, data);
            Assert.Equal(("50", "40"), (Prefs.GetString("Money"), Prefs.AsSaved(() => Prefs.GetString("Money"))));
            Assert.Equal(["prefs.json", "prefs.json.bak"], Directory.GetFiles(data, "prefs*").Select(Path.GetFileName).Order());
        }, folder.Path);

        // The change is still to be saved, and the next save, as the game quits, writes it.
        ExpectSaved("50", folder.Path);
    }

    /// <summary>
    /// A write that fails part way, as on a full disk, leaves no draft to take the space, and moves nothing aside; the one
    /// that next succeeds moves the file as it stood aside, the same file and not a copy, so that keeping it costs no space.
    /// </summary>
    [Fact]
    public void AFileIsKeptByMovingItAsideOnlyWhenItsReplacementIsWritten()
    {
        string file = folder.File("notes.json");
        File.WriteAllText(file, "old");
        string identity = FileIdentity(file);
        Sandbox.Bare(_ =>
        {
            DataFiles.KeepBeforeReplacing(file);
            var failure = Assert.Throws<IOException>(() => DataFiles.Replace(file, stream =>
            {
                stream.Write(new byte[100_000]);
                throw new IOException("No space left on device");
            }, flushToDisk: false));
            Assert.Equal("No space left on device", failure.Message);
            Assert.Equal(["notes.json"], Directory.GetFiles(Path.GetDirectoryName(file)!, "notes*").Select(Path.GetFileName));

            DataFiles.Replace(file, "new"u8.ToArray(), flushToDisk: false);
            DataFiles.Replace(file, "newer"u8.ToArray(), flushToDisk: false);
        }, folder.Path);

        Assert.Equal(["notes.json", "notes.json.damaged-1"], Directory.GetFiles(folder.Path, "notes*").Select(Path.GetFileName).Order());
        Assert.Equal(("newer", "old"), (File.ReadAllText(file), File.ReadAllText(file + ".damaged-1")));
        Assert.Equal(identity, FileIdentity(file + ".damaged-1"));
    }

    /// <summary>
    /// A crash after the file was linked to its kept name and before the draft was renamed over it leaves the file at both
    /// names. The next start reads it in part again, and the save that follows finds it kept already, so that a crash at
    /// that moment adds no second kept copy, however often it comes.
    /// </summary>
    [Fact]
    public void AFileLinkedToItsKeptNameIsNotKeptAgain()
    {
        string file = folder.File("notes.json");
        File.WriteAllText(file, "old");
        File.WriteAllText(file + ".damaged-1", "another");
        Run("ln", file, file + ".damaged-2");
        Sandbox.Bare(_ =>
        {
            DataFiles.KeepBeforeReplacing(file);
            DataFiles.Replace(file, "new"u8.ToArray(), flushToDisk: false);
        }, folder.Path);

        Assert.Equal(["notes.json", "notes.json.damaged-1", "notes.json.damaged-2"], Directory.GetFiles(folder.Path, "notes*").Select(Path.GetFileName).Order());
        Assert.Equal(("new", "another", "old"), (File.ReadAllText(file), File.ReadAllText(file + ".damaged-1"), File.ReadAllText(file + ".damaged-2")));
    }

    /// <summary>
    /// A file that is kept stands at its name at every moment of its replacement: it is linked to its kept name before the
    /// draft is renamed over it. A replacement that fails once its draft is written, here since the kept name would be
    /// too long for the disk, leaves the file as it was, no draft and no kept copy.
    /// </summary>
    [Fact]
    public void AFileIsKeptWithNoMomentInWhichItsNameIsEmpty()
    {
        string data = folder.Path, file = folder.File("notes.json"), longest = folder.File(new string('n', 250));
        File.WriteAllText(file, "old");
        File.WriteAllText(longest, "old");
        Sandbox.Bare(_ =>
        {
            DataFiles.KeepBeforeReplacing(file);
            var emptied = EmptiedNames.During(data, () => DataFiles.Replace(file, "new"u8.ToArray(), flushToDisk: false));
            Assert.DoesNotContain("notes.json", emptied);

            DataFiles.KeepBeforeReplacing(longest);
            Assert.ThrowsAny<IOException>(() => DataFiles.Replace(longest, "new"u8.ToArray(), flushToDisk: false));
        }, folder.Path);

        Assert.Equal(("new", "old", "old"), (File.ReadAllText(file), File.ReadAllText(file + ".damaged-1"), File.ReadAllText(longest)));
        Assert.Equal([Path.GetFileName(longest), "notes.json", "notes.json.damaged-1"], Directory.GetFiles(folder.Path, "n*").Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// The game writes no file that reads back in part, so beside a file read in part a whole backup is the game's last
    /// save: it is read, and the file is kept as it stood. Where both read
    /// in part, the file is read, and both are kept.
    /// </summary>
    [Theory]
    [InlineData("past the quota", true)]
    [InlineData("with a table the game keeps none of", true)]
    [InlineData("both in part", false)]
    public void AWholeBackupIsReadBesideAFileReadInPart(string kind, bool backupWhole)
    {
        Save("999", folder.Path);
        string backupPath = folder.File("prefs.json.bak"), backup = File.ReadAllText(backupPath);
        string file = kind == "past the quota"
            ? "{\"strings\": {\"Money\": \"100\", \"Pad\": \"" + new string('a', (int)DataFiles.Quota) + "\"}, \"floats\": {\"Громкость\": 0.25}}"
            : "{\"strings\": {\"Money\": \"100\"}, \"floats\": {\"Громкость\": 0.25}, \"other\": {}}";
        File.WriteAllText(folder.File("prefs.json"), file);
        if (!backupWhole)
        {
            backup = backup.TrimEnd()[..^1] + ", \"other\": {}}";
            File.WriteAllText(backupPath, backup);
        }

        string money = backupWhole ? "999" : "100";
        Sandbox.Bare(_ =>
        {
            Assert.Equal(money, Prefs.GetString("Money"));
            Prefs.SetInt("Start", 1);
            Prefs.Save();
        }, folder.Path);

        ExpectSaved(money, folder.Path);
        Assert.Equal(file, File.ReadAllText(folder.File("prefs.json.damaged-1")));
        Assert.Equal(backupWhole ? null : backup, File.Exists(backupPath + ".damaged-1") ? File.ReadAllText(backupPath + ".damaged-1") : null);
        Assert.False(File.Exists(folder.File("prefs.json.damaged-2")));
    }

    /// <summary>
    /// A save that keeps a whole, full file aside, since a set had its largest entry give way, and that is cut short as it
    /// comes to either file's draft, as by a crash: the next start reads the new save wherever it is whole, and the old
    /// one only where neither file holds the new.
    /// </summary>
    [Theory]
    [InlineData("prefs.json.new")]
    [InlineData("prefs.json.bak.new")]
    public void AKeepingSaveCutShortLeavesTheLastWholeSave(string cutAt)
    {
        Sandbox.Bare(_ =>
        {
            Prefs.SetString("Money", "100");
            Prefs.SetString("Pad", new string('a', (int)DataFiles.Quota - 200));
            Prefs.Save();
        }, folder.Path);

        Sandbox.Bare(host =>
        {
            // Something in the draft's place is set aside with a warning, which is where the save is cut short.
            Directory.CreateDirectory(folder.File(cutAt));
            bool cut = false;
            void Crash(LogEntry entry)
            {
                if (!cut && entry.Message.Contains("is set aside as"))
                {
                    cut = true;
                    throw new InvalidOperationException("The game stops here.");
                }
            }

            Log.Received += Crash;
            try
            {
                Prefs.SetString("Money", "999");
                Prefs.SetString("More", new string('m', 400));
                Prefs.Save();
            }
            finally
            {
                Log.Received -= Crash;
            }

            Assert.True(cut);
            host.TakeErrors();
            bool newSaved = File.ReadAllText(folder.File("prefs.json")).Contains("\"999\"") || File.ReadAllText(folder.File("prefs.json.bak")).Contains("\"999\"");
            Assert.Equal(newSaved ? "999" : "100", Prefs.AsSaved(() => Prefs.GetString("Money")));
        }, folder.Path);
    }

    /// <summary>
    /// A file past the most that is read of one is no save of the game's, whatever it holds: it is set aside unread as
    /// soon as it is come to, so that no later start reads it again. The preferences come from their backup, and a list
    /// or a record reads as none.
    /// </summary>
    [Theory]
    [InlineData("prefs.json")]
    [InlineData("notifications.json")]
    [InlineData("player.json")]
    public void AFilePastTheMostThatIsReadIsSetAsideUnread(string name)
    {
        Save("40", folder.Path);
        string path = folder.File(name);
        var (head, tail) = name switch
        {
            "prefs.json" => ("{\"strings\": {\"Money\": \"5\", \"Pad\": \"", "\"}}"),
            "notifications.json" => ("[{\"id\": 1, \"title\": \"kept\"}, {\"id\": 2, \"title\": \"", "\"}]"),
            _ => ("{\"id\": 1, \"message\": \"kept\", \"title\": \"", "\"}"),
        };
        using (var file = File.Create(path))
        {
            file.Write(System.Text.Encoding.UTF8.GetBytes(head));
            var pad = new byte[1 << 20];
            Array.Fill(pad, (byte)'a');
            while (file.Length <= DataFiles.MostRead)
            {
                file.Write(pad);
            }

            file.Write(System.Text.Encoding.UTF8.GetBytes(tail));
        }

        Sandbox.Bare(host =>
        {
            switch (name)
            {
                case "prefs.json":
                    Assert.Equal("40", Prefs.GetString("Money"));
                    break;
                case "notifications.json":
                    Assert.Empty(Json.LoadList<NotificationPlugin.Entry>(path));
                    break;
                default:
                    Assert.Equal(0, Json.Load<NotificationPlugin.Entry>(path).id);
                    break;
            }

            Assert.False(Path.Exists(path));
            Assert.Contains(host.Logged, entry => entry.Kind == LogKind.Warning && entry.Message.Contains("that are read of it"));
        }, folder.Path);

        Assert.True(new FileInfo(path + ".damaged-1").Length > DataFiles.MostRead);
    }

    /// <summary>
    /// Whatever is no file of its own in the place of a draft or of the backup neither stops a save nor is lost: a folder is
    /// set aside whole, and the save is written, its backup made, and no error logged.
    /// </summary>
    [Theory]
    [InlineData("prefs.json.new", "folder")]
    [InlineData("prefs.json.new", "link to a folder")]
    [InlineData("prefs.json.new", "dangling link")]
    [InlineData("prefs.json.new", "/dev/null")]
    [InlineData("prefs.json.bak", "folder")]
    [InlineData("prefs.json.bak", "link to a folder")]
    [InlineData("prefs.json.bak", "pipe")]
    [InlineData("prefs.json.bak.new", "folder")]
    [InlineData("prefs.json.bak.new", "pipe")]
    [InlineData("prefs.json.bak.new", "/dev/zero")]
    [InlineData("prefs.json.new", "socket")]
    [InlineData("prefs.json.bak", "char device")]
    [InlineData("prefs.json.bak.new", "socket")]
    public void NothingInADraftsOrTheBackupsPlaceStopsASave(string name, string thing)
    {
        Save("40", folder.Path);
        string place = folder.File(name);
        File.Delete(place);
        MakeAt(place, thing);

        Sandbox.Bare(static _ =>
        {
            for (int save = 0; save < 3; save++)
            {
                Prefs.SetString("Money", $"5{save}");
                Prefs.Save();
            }
        }, folder.Path);

        ExpectSaved("52", folder.Path);
        Assert.Equal(File.ReadAllText(folder.File("prefs.json")), File.ReadAllText(folder.File("prefs.json.bak")));
        Assert.False(Path.Exists(folder.File("prefs.json.new")) || Path.Exists(folder.File("prefs.json.bak.new")));
        Assert.Equal(thing.EndsWith("folder"), File.Exists(Path.Combine(place + ".damaged-1", "inside")));
        Assert.True(File.Exists(folder.File("outside/inside")));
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
    [InlineData("text of escapes too long", true)]
    [InlineData("text nearly as long as can be", false)]
    public void WhatReadingLeavesOutIsKeptBeforeTheNextSave(string kind, bool partial)
    {
        const int Longest = (int)DataFiles.Quota - 1_000;
        string deep = new string('[', 200_000) + new string(']', 200_000), tooLong = new('a', (int)DataFiles.Quota + 1);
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

            // Each character is written back as six bytes.
            "text of escapes too long" => "{\"strings\": {\"Money\": \"40\", \"Long\": \"" + new string('<', 3_000_000) + "\"}, " + Volume + "}",
            _ => "{\"strings\": {\"Money\": \"40\", \"Long\": \"" + new string('a', Longest) + "\"}, " + Volume + "}",
        };
        File.WriteAllText(folder.File("prefs.json"), file);
        string kept = folder.File("prefs.json.damaged-1");

        for (int start = 0; start < 3; start++)
        {
            Sandbox.Bare(host =>
            {
                Assert.Equal(("40", 0.25f), (Prefs.GetString("Money"), Prefs.GetFloat("Громкость")));
                Assert.Equal(kind == "table twice" ? "1" : "", Prefs.GetString("Other"));
                Assert.Equal(partial ? 0 : Longest, Prefs.GetString("Long").Length);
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

    /// <summary>
    /// A text in a file is measured without reading it: by the characters it reads as, by the bytes that the preferences'
    /// writer takes for it, each as the writer escapes it, and by whether it reads as whole text at all.
    /// </summary>
    [Theory]
    [InlineData("abc", 3, 3, true)]
    [InlineData(@"\u00e9x", 2, 7, true)]
    [InlineData(@"\\\""\/", 3, 9, true)]
    [InlineData(@"\n\t\r\b\f\u0001\u007f", 7, 22, true)]
    [InlineData("<&>'+`", 6, 36, true)]
    [InlineData("é\U0001F95A", 3, 18, true)]
    [InlineData(@"a\u0041" + "\U0001F95Ab", 5, 15, true)]
    [InlineData(@"\uD83E\uDD5A", 2, 12, true)]
    [InlineData("", 0, 0, true)]
    [InlineData(@"a\uD800", 2, 7, false)]
    [InlineData(@"\uDD5A\uD83E", 2, 12, false)]
    [InlineData(@"\uD83Eé", 2, 12, false)]
    [InlineData(@"\uD83Ea", 2, 7, false)]
    [InlineData(@"\uD83E\n", 2, 8, false)]
    public void ATextIsMeasuredAsItReads(string raw, int length, int written, bool whole)
    {
        byte[] bytes = System.Text.Encoding.UTF8.GetBytes(raw);
        Assert.Equal(new TextMeasure(length, written, whole), JsonTexts.Measure(bytes));
        Assert.Equal(new TextMeasure(length + 1, written + 6, false), JsonTexts.Measure([.. bytes, 0xFF]));
        Assert.Equal(length, JsonTexts.LengthOf(bytes));
        if (whole)
        {
            // What the writer itself takes for the text once read.
            var reader = new System.Text.Json.Utf8JsonReader([(byte)'"', .. bytes, (byte)'"']);
            reader.Read();
            string text = reader.GetString()!;
            var stream = new MemoryStream();
            using (var writer = new System.Text.Json.Utf8JsonWriter(stream))
            {
                writer.WriteStringValue(text);
            }

            Assert.Equal((written, written), (JsonTexts.WrittenLength(text), stream.Length - 2));
            Assert.True(JsonTexts.IsWhole(text));
        }
    }

    /// <summary>
    /// The file takes the quota to the byte as it is written, escapes and layout included, and not one byte more. A setter
    /// that could not fit even alone, or whose text could not be read back whole, is refused with one error that names the
    /// key and not the text, and the old value stays. One that would take a full file past has the largest other entries
    /// give way, each with one warning and no error, and the file is still written to the byte.
    /// </summary>
    [Fact]
    public void ASaveTakesTheQuotaToTheByteAndASetterPastItHasTheLargestGiveWay()
    {
        string file = folder.File("prefs.json");
        Sandbox.Bare(host =>
        {
            // Every character, in a name and in a text, and numbers of every spelling.
            string every = string.Concat(Enumerable.Range(0, 0x10000).Select(c => (char)c).Where(c => !char.IsSurrogate(c))) + "\U0001F95A";
            Prefs.SetString(every, every);
            Prefs.SetInt("Coins", int.MinValue);
            foreach (float number in new[] { 0.25f, 1e30f, -float.Epsilon, float.MaxValue, 0.1f, 100f })
            {
                Prefs.SetFloat(number.ToString(System.Globalization.CultureInfo.InvariantCulture), number);
            }

            Prefs.SetString("Pad", "");
            Prefs.Save();
            int room = (int)(DataFiles.Quota - new FileInfo(file).Length);

            Prefs.SetString("Lt", new string('<', 3_000_000));
            Prefs.SetString("Half", "\uD800");
            Prefs.SetString("\uDC00", "1");
            var refused = host.TakeErrors();
            Assert.Equal(3, refused.Count);
            Assert.All(refused, error => Assert.InRange(error.Message.Length, 0, 200));
            Assert.Equal(["\"Lt\"", "\"Half\""], refused.Take(2).Select(error => error.Message[..error.Message.IndexOf(' ')]));
            Assert.Equal((false, false), (Prefs.HasKey("Lt"), Prefs.HasKey("Half")));

            Prefs.SetString("Pad", new string('a', room));
            Prefs.Save();
            Assert.Equal(DataFiles.Quota, new FileInfo(file).Length);
            Assert.DoesNotContain(host.Logged, entry => entry.Kind == LogKind.Warning);

            // Full to the byte: a new key has the largest entry give way, and a longer text then the next largest, never
            // itself. What is left is measured rightly after each, so that the file is still written to the byte.
            Prefs.SetInt("More", 1);
            Prefs.SetString("Pad", new string('a', room - 15));
            Prefs.Save();
            Assert.Equal(DataFiles.Quota, new FileInfo(file).Length);
            Prefs.SetString("Pad", new string('a', room + 1));
            Prefs.Save();
            int left = (int)(DataFiles.Quota - new FileInfo(file).Length);
            Prefs.SetString("Fill", new string('a', left - 16));
            Prefs.Save();
            Assert.Equal(DataFiles.Quota, new FileInfo(file).Length);
            Assert.Empty(host.TakeErrors());
            var gaveWay = host.Logged.Where(entry => entry.Kind == LogKind.Warning).Select(entry => entry.Message[..entry.Message.IndexOf(" to ")]).ToList();
            Assert.Equal(["\"Pad\" gives way", $"\"{Log.Quote(every)}\" gives way"], gaveWay);
            Assert.Equal((room + 1, false), (Prefs.GetString("Pad").Length, Prefs.HasKey(every)));
        }, folder.Path);

        Sandbox.Bare(host =>
        {
            Assert.DoesNotContain(host.Logged, entry => entry.Kind == LogKind.Warning);
            Assert.Equal((1, int.MinValue, -float.Epsilon), (Prefs.GetInt("More"), Prefs.GetInt("Coins"), Prefs.GetFloat("-1E-45")));
            Prefs.SetInt("Coins", 5);
            Prefs.Save();
        }, folder.Path);
        Assert.False(File.Exists(folder.File("prefs.json.damaged-1")));
    }

    /// <summary>
    /// A file that something else filled to within bytes of the quota, with one long text or many, before the game's
    /// entries or after them: the game's sets all take effect and are saved, with no error. Each makes the largest texts
    /// give way until it fits, each with one warning that names it. The file as it was read is kept once, however many
    /// give way, and the next start reads the save whole and keeps nothing more.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 1)]
    [InlineData(true, 40)]
    [InlineData(false, 40)]
    public void AFullFileGivesWayToTheGamesSets(bool textsFirst, int texts)
    {
        string file = folder.File("prefs.json");
        int each = (int)(DataFiles.Quota / texts) - 200, note = texts == 1 ? 100 : 2 * each;
        Sandbox.Bare(_ =>
        {
            static void Game()
            {
                Prefs.SetString("FirstPlay", "False");
                Prefs.SetInt("CurrentLanguage", 10);
            }

            if (!textsFirst)
            {
                Game();
            }

            for (int text = 0; text < texts; text++)
            {
                Prefs.SetString($"Text{text}", new string('t', each));
            }

            Game();
            Prefs.Save();
            Prefs.SetString("Text0", new string('t', each + (int)(DataFiles.Quota - 37 - new FileInfo(file).Length)));
            Prefs.Save();
        }, folder.Path);
        Assert.Equal(DataFiles.Quota - 37, new FileInfo(file).Length);
        string filled = File.ReadAllText(file);

        Sandbox.Bare(host =>
        {
            Assert.Empty(host.Logged);
            Prefs.SetInt("GameProgress", 7);
            Prefs.SetString("ThisLevelNumber", "6");
            Prefs.Save();
            Prefs.SetString("Note", new string('n', note));
            Prefs.SetInt("Money", 4527);
            Prefs.Save();
            var gaveWay = host.Logged.Where(entry => entry.Kind == LogKind.Warning && entry.Message.Contains("gives way")).Select(entry => entry.Message[..entry.Message.IndexOf(", since")]);
            // Once any has to give way, as many do as leave the headroom free: the note takes two texts, and so one more.
            string[] expected = texts == 1 ? ["\"Text0\" gives way to \"ThisLevelNumber\""] : ["\"Text0\" gives way to \"ThisLevelNumber\"", $"\"Text{texts - 1}\" gives way to \"Note\"", $"\"Text{texts - 2}\" gives way to \"Note\""];
            Assert.Equal(expected, gaveWay);
        }, folder.Path);

        Sandbox.Bare(host =>
        {
            Assert.Empty(host.Logged);
            Assert.Equal((7, "6", note, 4527, "False"), (Prefs.GetInt("GameProgress"), Prefs.GetString("ThisLevelNumber"), Prefs.GetString("Note").Length, Prefs.GetInt("Money"), Prefs.GetString("FirstPlay")));
            Assert.Equal(texts == 1 ? 0 : texts - 3, Enumerable.Range(0, texts).Count(text => Prefs.HasKey($"Text{text}")));
            Prefs.SetInt("Money", 4528);
            Prefs.Save();
        }, folder.Path);
        Assert.Equal(filled, File.ReadAllText(folder.File("prefs.json.damaged-1")));
        Assert.False(File.Exists(folder.File("prefs.json.damaged-2")));
        Assert.InRange(new FileInfo(file).Length, 0, DataFiles.Quota);
    }

    /// <summary>
    /// A file filled to within bytes of the quota with many entries smaller than the game's own: what the game has set
    /// or read gives way to none of its other sets, and a full file that had to give way is not full again at the next
    /// start's change of a byte, so that nothing more is kept.
    /// </summary>
    [Fact]
    public void TheGamesOwnEntriesOutlastManySmallerOnes()
    {
        string file = folder.File("prefs.json");
        const int Entry = 99;
        int count = (int)((DataFiles.Quota - 37 - PrefsData.EmptySize - 2) / Entry), rest = (int)((DataFiles.Quota - 37 - PrefsData.EmptySize - 2) % Entry);
        var filler = Enumerable.Range(0, count).Select(i => $"    \"F{i:D6}\": \"{new string('f', i < rest ? 81 : 80)}\"");
        File.WriteAllText(file, "{\n  \"strings\": {\n" + string.Join(",\n", filler) + "\n  },\n  \"ints\": {},\n  \"floats\": {}\n}");
        Assert.Equal(DataFiles.Quota - 37, new FileInfo(file).Length);

        Sandbox.Bare(host =>
        {
            Prefs.SetString("Read", new string('r', 300));
            Prefs.Save();
        }, folder.Path);

        Sandbox.Bare(host =>
        {
            Assert.Equal(300, Prefs.GetString("Read").Length);
            Prefs.SetString("First", new string('a', 300));
            Prefs.SetString("Second", new string('b', 300));
            Prefs.Save();
            Assert.Empty(host.TakeErrors());
        }, folder.Path);

        Sandbox.Bare(host =>
        {
            Assert.Equal((300, 300, 300), (Prefs.GetString("Read").Length, Prefs.GetString("First").Length, Prefs.GetString("Second").Length));
            Prefs.SetString("First", new string('a', 301));
            Prefs.Save();
            Assert.DoesNotContain(host.Logged, entry => entry.Message.Contains("gives way"));
        }, folder.Path);
        Assert.Equal(["prefs.json", "prefs.json.bak", "prefs.json.damaged-1"], Directory.GetFiles(folder.Path, "prefs*").Select(Path.GetFileName).Order());
        Assert.InRange(new FileInfo(file).Length, 0, DataFiles.Quota);
    }

    /// <summary>
    /// Of a file past the quota, wherever its long texts stand and however many there are, the largest entries give way
    /// until the rest fit, each with one warning that names it, and a text that gives way is never read: the read costs
    /// little more than the file. A text kept is read as it stands, escapes and all; a name given twice counts once, at its
    /// last value. The file is kept as it stood, and the next start reads the save whole.
    /// </summary>
    [Theory]
    [InlineData("one first", "Huge")]
    [InlineData("one last", "Huge")]
    [InlineData("many", "B")]
    [InlineData("many, two giving way", "B A")]
    [InlineData("one given twice, long last", "Big")]
    [InlineData("one given twice, long first", "")]
    public void AFilePastTheQuotaHasItsLargestEntriesGiveWay(string layout, string givingWay)
    {
        const int Q = (int)DataFiles.Quota;

        // Each "é\n<" is written back as fourteen bytes.
        int escapes = (int)(0.4 * Q / 14);
        string huge = new('a', Q - 80), escaped = string.Concat(Enumerable.Repeat("\\u00e9\\n<", escapes));
        string big = new('b', (int)(0.45 * Q)), tail = new('c', (int)(0.3 * Q));
        const string Game = "\"Money\": \"4527\", \"Other\": \"x\"";
        string strings = layout switch
        {
            "one first" => $"\"Huge\": \"{huge}\", {Game}",
            "one last" => $"{Game}, \"Huge\": \"{huge}\"",
            "many" => $"\"A\": \"{escaped}\", \"Money\": \"4527\", \"B\": \"{big}\", \"Other\": \"x\", \"C\": \"{tail}\"",
            "many, two giving way" => $"\"A\": \"{escaped}\", \"Money\": \"4527\", \"B\": \"{big}\", \"Other\": \"x\", \"C\": \"{tail}\", \"D\": \"{tail}\"",
            "one given twice, long last" => $"\"Big\": \"x\", {Game}, \"Big\": \"{huge}\"",
            _ => $"\"Big\": \"{huge}\", {Game}, \"Big\": \"x\", \"C\": \"{tail}\"",
        };
        string file = "{\"strings\": {" + strings + "}, \"ints\": {\"GameProgress\": 7}}";
        File.WriteAllText(folder.File("prefs.json"), file);
        string[] gone = givingWay.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var kept = new Dictionary<string, string> { ["A"] = string.Concat(Enumerable.Repeat("é\n<", escapes)), ["B"] = big, ["C"] = tail, ["D"] = tail, ["Big"] = "x" };

        Sandbox.Bare(host =>
        {
            var warnings = host.Logged.Where(entry => entry.Kind == LogKind.Warning).Select(entry => entry.Message).ToList();
            Assert.Equal(gone.Select(key => $"prefs.json: \"{key}\" in \"strings\" gives way"), warnings.Where(warning => warning.Contains("gives way")).Select(warning => warning[..warning.IndexOf(", since")]));
            Assert.Equal(("4527", "x", 7), (Prefs.GetString("Money"), Prefs.GetString("Other"), Prefs.GetInt("GameProgress")));
            long keptText = 0;
            foreach (string key in new[] { "Huge", "A", "B", "C", "D", "Big" }.Where(key => strings.Contains($"\"{key}\"")))
            {
                Assert.True(gone.Contains(key) ? !Prefs.HasKey(key) : Prefs.GetString(key) == kept[key], $"\"{key}\" is not as it should be.");
                keptText += Prefs.GetString(key).Length;
            }

            // The file's bytes, the texts kept, two bytes a character, and a little more.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Prefs.AsSaved(() => 0);
            long read = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.InRange(read, 0, file.Length + (2 * keptText) + (1 << 20));

            Prefs.SetInt("GameProgress", 8);
            Prefs.Save();
        }, folder.Path);

        Sandbox.Bare(host =>
        {
            Assert.DoesNotContain(host.Logged, entry => entry.Kind == LogKind.Warning);
            Assert.Equal(("4527", 8), (Prefs.GetString("Money"), Prefs.GetInt("GameProgress")));
            Prefs.SetInt("GameProgress", 9);
            Prefs.Save();
        }, folder.Path);
        Assert.Equal(file, File.ReadAllText(folder.File("prefs.json.damaged-1")));
        Assert.False(File.Exists(folder.File("prefs.json.damaged-2")));
        Assert.InRange(new FileInfo(folder.File("prefs.json")).Length, 0, DataFiles.Quota);
    }

    /// <summary>
    /// A file of millions of tiny entries, twice the quota, costs its read little more than a full file does: what gives
    /// way is chosen from the entries' sizes alone, and only what is kept is read. The game's own entry, small, is kept;
    /// a name given twice counts at its last value, and the longest names give way, the latest first.
    /// </summary>
    [Fact]
    public void AFileOfManyTinyEntriesPastTheQuotaCostsLittleMoreThanAFullOne()
    {
        const int Entries = 1_700_000;
        var file = new System.Text.StringBuilder("{\"strings\": {\"Money\": \"1\", \"Pad\": \"old\"");
        for (int n = 0; n < Entries; n++)
        {
            file.Append(System.Globalization.CultureInfo.InvariantCulture, $",\n    \"k{n}\": \"v\"");
        }

        file.Append(",\"Pad\": \"new\"}, \"ints\": {\"Lv\": 7}}");
        File.WriteAllText(folder.File("prefs.json"), file.ToString());
        long length = file.Length;

        Sandbox.Bare(host =>
        {
            Assert.Equal(("1", "new", 7), (Prefs.GetString("Money"), Prefs.GetString("Pad"), Prefs.GetInt("Lv")));
            Assert.True(Prefs.HasKey("k0") && Prefs.HasKey("k99999") && !Prefs.HasKey($"k{Entries - 1}"));
            var gaveWay = host.Logged.Where(entry => entry.Message.Contains("gives way")).Select(entry => entry.Message[..entry.Message.IndexOf(", since")]);
            Assert.Equal([$"prefs.json: \"k{Entries - 1}\" in \"strings\" gives way", $"prefs.json: \"k{Entries - 2}\" in \"strings\" gives way"], gaveWay.Take(2));

            long before = GC.GetAllocatedBytesForCurrentThread();
            Prefs.AsSaved(() => 0);
            long read = GC.GetAllocatedBytesForCurrentThread() - before;
            // Each entry it holds costs a few dozen bytes, and each that gives way a few; all of them read cost twenty times the file.
            Assert.InRange(read, 0, 10 * length);
        }, folder.Path);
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
    [InlineData("prefs.json", "socket", "40")]
    [InlineData("prefs.json.bak", "char device", "")]
    [InlineData("log.txt", "socket", "40")]
    [InlineData("log.txt", "char device", "40")]
    public async Task NoFileInASavesPlaceIsReadAsOne(string name, string thing, string money)
    {
        Save("40", folder.Path);
        string place = folder.File(name);
        if (name == "prefs.json.bak")
        {
            File.Delete(folder.File("prefs.json"));
        }

        File.Delete(place);
        MakeAt(place, thing);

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
        Assert.Equal(name != "log.txt", Path.Exists(folder.File(name + ".damaged-1")));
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

    /// <summary>
    /// Puts something that is no file of its own at the name, as <see cref="OddFiles.Put"/> makes it, beside the folder
    /// "outside" that its links lead to, which the game must leave as it is.
    /// </summary>
    private static void MakeAt(string place, string thing)
    {
        OddFiles.Outside(place);
        OddFiles.Put(place, thing);
    }

    /// <summary>The device and inode of a file, which a move keeps and a copy does not.</summary>
    private static string FileIdentity(string path) => Run("stat", "-c", "%d:%i", path);

    private static string Run(string program, params string[] arguments)
    {
        using var process = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return output.Trim();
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
