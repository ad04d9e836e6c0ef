/*
 * Checks how saved values are written, read back and protected against bad content, along with the
 * counters, progress and time reply built on them. Some tests store values through Prefs or
 * DataStorage inside the sandbox. Those on damaged saves write prefs.json into a temporary folder
 * first and hand that folder to Sandbox.Bare, so the file is there when the store is first read.
 * Raw reads through Prefs show what is stored, while PlayerPrefsHelper and GameProgressControl
 * show the value after conversion and limits.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Dravik;
using Lanterns.Game;

namespace Lanterns.Tests.Game;

public class SaveTests
{
    [Fact]
    public void ValuesAreOnDiskAsTextAtOnceInAnyCulture() => Sandbox.Bare(host =>
    {
        // Swedish writes 1.5 with a comma and may use a different minus sign, so any formatting by
        // the current culture would show up in the file.
        CultureInfo.CurrentCulture = new("sv-SE");
        PlayerPrefsHelper.AddMoney(-25);
        DataStorage.Set("Speed", 1.5f);
        DataStorage.Set("Scene", Scenes.Cave);
        // The items are joined into one text by the character U+00FE, which the expected value
        // below spells out.
        DataStorage.SetArray("List", [true, false]);
        DataStorage.SetBatteries(3);

        // The file is read while the sandbox still runs and without a call to save, so each value
        // must have been written when it was set.
        var saved = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(App.Options.DataFolder, "prefs.json")))!;
        Assert.Equal(["-25", "1.5", "Cave", "True\u00FEFalse"], new[] { "Money", "Speed", "Scene", "List" }.Select(key => (string?)saved["strings"]![key]));
        Assert.Equal(3, (int)saved["ints"]!["batteries"]!);
        // The type of the default decides the conversion. Money comes back as -25 here because
        // this read applies no lower limit, unlike GetMoney, which gives 0 for a negative amount.
        Assert.Equal((-25, 1.5f, Scenes.Cave), (DataStorage.Get("Money", 0), DataStorage.Get("Speed", 0f), DataStorage.Get("Scene", Scenes.City)));
    });

    [Theory]
    [InlineData("")]
    [InlineData("many")]
    [InlineData("1e3")]
    public void ATextThatDoesNotConvertGivesTheDefaultAndALogLine(string text) => Sandbox.Bare(host =>
    {
        Prefs.SetString("GameProgress", text);

        // "1e3" fails as well, since a count takes no exponent. The default progress is 1, and the
        // same text read as a truth value gives the default passed in.
        Assert.Equal(1, GameProgressControl.CurrentProgress);
        Assert.True(DataStorage.Get("GameProgress", true));
        Assert.Contains(host.Logged, entry => entry.Message.Contains("GameProgress"));
    });

    /// <summary>
    /// Saves edited by hand. Each holds "FirstPlay" and "KeltoMainVolume" besides the odd entry, and these must survive it;
    /// the odd entry is dropped or held in range with one warning, however often it is read.
    /// </summary>
    [Theory]
    [InlineData("""{"strings": {"OpenedTerritory": "-1", "FirstPlay": "False"}, "ints": {"batteries": 3}, "floats": {"KeltoMainVolume": 0.5}}""", 0, 1, 0, 3, "OpenedTerritory")]
    [InlineData("""{"strings": {"GameProgress": "-5", "FirstPlay": "False"}, "ints": {"batteries": 3}, "floats": {"KeltoMainVolume": 0.5}}""", 0, 1, 0, 3, "GameProgress")]
    [InlineData("""{"strings": {"GameProgress": "0", "FirstPlay": "False"}, "ints": {"batteries": 3}, "floats": {"KeltoMainVolume": 0.5}}""", 0, 1, 0, 3, "GameProgress")]
    [InlineData("""{"strings": {"GameProgress": "40", "FirstPlay": "False"}, "ints": {"batteries": 3}, "floats": {"KeltoMainVolume": 0.5}}""", 0, 31, 0, 3, "GameProgress")]
    [InlineData("""{"strings": {"Money": "-500", "FirstPlay": "False"}, "ints": {"batteries": 3}, "floats": {"KeltoMainVolume": 0.5}}""", 0, 1, 0, 3, "Money")]
    [InlineData("""{"strings": {"Money": 700, "GameProgress": "12", "FirstPlay": "False"}, "floats": {"KeltoMainVolume": 0.5}}""", 0, 12, 0, 0, "Money")]
    [InlineData("""{"strings": {"Money": "700", "FirstPlay": "False"}, "ints": {"batteries": "3"}, "floats": {"KeltoMainVolume": 0.5}}""", 700, 1, 0, 0, "batteries")]
    [InlineData("""{"strings": {"OpenedTerritory": "25", "FirstPlay": "False"}, "floats": {"KeltoMainVolume": 0.5, "Volume": 1e99}}""", 0, 1, 25, 0, "Volume")]
    [InlineData("\uFEFF" + """{"strings": {"Money": "700", "GameProgress": "12", "OpenedTerritory": "2", "FirstPlay": "False"}, "floats": {"KeltoMainVolume": 0.5}}""", 700, 12, 2, 0, null)]
    [InlineData("""{"strings": {"Money": "700", "\ud83e\udd5a": "egg", "FirstPlay": "False",}, "floats": {"KeltoMainVolume": 0.5,},}""", 700, 1, 0, 0, null)]
    [InlineData("""{"strings": {"\ud800": "1", "Money": "700", "FirstPlay": "False"}, "ints": {"batteries": 3}, "floats": {"KeltoMainVolume": 0.5}}""", 700, 1, 0, 3, "\\ud800")]
    [InlineData("""{"strings": {"Money": "\udc00", "GameProgress": "12", "FirstPlay": "False"}, "ints": {"batteries": 3}, "floats": {"KeltoMainVolume": 0.5}}""", 0, 12, 0, 3, "Money")]
    [InlineData("""{"strings": {"Money": "700", "FirstPlay": "False"}, "ints": {"x\udc00": 1, "batteries": 3}, "floats": {"KeltoMainVolume": 0.5}}""", 700, 1, 0, 3, "x\\udc00")]
    [InlineData("""{"strings": {"Money": "700", "FirstPlay": "False"}, "floats": {"KeltoMainVolume": 0.5, "\uD800\uD800": 1}}""", 700, 1, 0, 0, "\\uD800\\uD800")]
    [InlineData("""{"strings": {"Money": "700", "FirstPlay": "False"}, "ints": [], "floats": {"KeltoMainVolume": 0.5}}""", 700, 1, 0, 0, "ints")]
    [InlineData("""{"strings": {"Money": "99999999999", "GameProgress": "12", "FirstPlay": "False"}, "floats": {"KeltoMainVolume": 0.5}}""", int.MaxValue, 12, 0, 0, "Money")]
    [InlineData("""{"strings": {"Money": "-99999999999", "GameProgress": "12", "FirstPlay": "False"}, "floats": {"KeltoMainVolume": 0.5}}""", 0, 12, 0, 0, "Money")]
    [InlineData("""{"strings": {"GameProgress": "99999999999", "FirstPlay": "False"}, "floats": {"KeltoMainVolume": 0.5}}""", 0, 31, 0, 0, "GameProgress")]
    [InlineData("""{"strings": {"OpenedTerritory": "99999999999999999999999", "FirstPlay": "False"}, "floats": {"KeltoMainVolume": 0.5}}""", 0, 1, int.MaxValue, 0, "OpenedTerritory")]
    [InlineData("""{"strings": {"Money": "7\xFF", "GameProgress": "12", "FirstPlay": "False"}, "ints": {"batteries": 3}, "floats": {"KeltoMainVolume": 0.5}}""", 0, 12, 0, 3, "Money")]
    [InlineData("""{"strings": {"Money": "\u00e9\x80", "GameProgress": "12", "FirstPlay": "False"}, "ints": {"batteries": 3}, "floats": {"KeltoMainVolume": 0.5}}""", 0, 12, 0, 3, "Money")]
    [InlineData("""{"strings": {"\u00e9\xFF": "1", "Money": "700", "FirstPlay": "False"}, "ints": {"batteries": 3}, "floats": {"KeltoMainVolume": 0.5}}""", 700, 1, 0, 3, "\\u00e9\uFFFD")]
    [InlineData("""{"strings": {"Money": "700", "FirstPlay": "False"}, "ints": {"batteries": "\xE2\x82"}, "floats": {"KeltoMainVolume": 0.5}}""", 700, 1, 0, 0, "batteries")]
    [InlineData("""{"strings": {"Money": "700", "FirstPlay": "False"}, "ints": {"batteries": 3, "Box": ["\ud800\xFF"]}, "floats": {"KeltoMainVolume": 0.5}}""", 700, 1, 0, 3, "Box")]
    [InlineData("""{"strings": {"Money": "700", "FirstPlay": "False"}, "ints": {"x\xFF": 1, "batteries": 3}, "floats": {"KeltoMainVolume": 0.5}}""", 700, 1, 0, 3, "x\uFFFD")]
    [InlineData("""{"strings": {"Money": "700", "FirstPlay": "False"}, "floats": {"KeltoMainVolume": 0.5, "Volume": "\xC3"}}""", 700, 1, 0, 0, "Volume")]
    [InlineData("""{"strings": {"Money": "700", "FirstPlay": "False"}, "floats": {"KeltoMainVolume": 0.5, "V\xFE\u00e9": 1}}""", 700, 1, 0, 0, "V\uFFFD\\u00e9")]
    [InlineData("""{"strings": {"Money": "700", "FirstPlay": "False"}, "ints": {"batteries": 3}, "floats": {"KeltoMainVolume": 0.5}, "\ud800": 1}""", 700, 1, 0, 3, "\\ud800")]
    [InlineData("""{"\udc00x": [], "strings": {"Money": "700", "FirstPlay": "False"}, "floats": {"KeltoMainVolume": 0.5}}""", 700, 1, 0, 0, "\\udc00x")]
    [InlineData("""{"strings": {"Money": "700", "FirstPlay": "False"}, "\xFF": {"Money": "5"}, "floats": {"KeltoMainVolume": 0.5}}""", 700, 1, 0, 0, "\uFFFD")]
    [InlineData("""{"strings": {"Money": "700", "FirstPlay": "False"}, "\ud800\xFF": 1, "floats": {"KeltoMainVolume": 0.5}}""", 700, 1, 0, 0, "\\ud800\uFFFD")]
    [InlineData("""{"\u0073trings": {"Money": "700", "FirstPlay": "False"}, "floats": {"KeltoMainVolume": 0.5}, "\ud800": 1}""", 700, 1, 0, 0, "\\ud800")]
    [InlineData("""{"strings": {"Money": "5"}, "ints": {"batteries": 3}, "strings": {"Money": "700", "FirstPlay": "False"}, "floats": {"KeltoMainVolume": 0.5}}""", 700, 1, 0, 3, "strings")]
    public void AnOddEntryCostsNoOtherValue(string file, int coins, int progress, int bought, int batteries, string? warned)
    {
        using var folder = new TempFolder();
        // Written as bytes because some cases hold invalid UTF-8, which a text writer could not
        // produce. Bytes splits the text with a capturing group, so the \xNN marks stay among the
        // parts: "7\xFF" becomes the byte of the digit 7 followed by FF.
        File.WriteAllBytes(folder.File("prefs.json"), Bytes(file));

        Sandbox.Bare(host =>
        {
            // The second read must give the same values without a second warning.
            for (int read = 0; read < 2; read++)
            {
                // Values of the right kind are held in range: progress 40 becomes 31 and -5
                // becomes 1, coins of -500 become 0 and 99999999999 becomes int.MaxValue. An entry
                // of the wrong kind, such as the number 700 among the strings, is dropped and
                // reads as its default. If a section appears twice, the later one counts, so Money
                // is 700 and not 5.
                Assert.Equal(
                    (coins, progress, bought, batteries),
                    (PlayerPrefsHelper.GetMoney(), GameProgressControl.CurrentProgress, PlayerPrefsHelper.BoughtTerritories(), DataStorage.GetBatteries()));
            }

            Assert.Equal((false, 0.5f), (DataStorage.Get("FirstPlay", true), Prefs.GetFloat("KeltoMainVolume")));
            var warnings = host.Logged.Where(entry => entry.Kind == LogKind.Warning).Select(entry => entry.Message);
            // The comparison is by sequence, so it asks for exactly one warning and for the
            // entry's name in it, or for no warning at all. A byte order mark and trailing commas
            // belong to the silent cases. In a name, a lone surrogate is quoted as its escape and
            // an invalid byte as U+FFFD.
            Assert.Equal(warned is null ? [] : [true], warnings.Select(message => message.Contains($"\"{warned}\"")));
        }, folder.Path);

        // One bad entry does not make the whole file count as damaged, so it must not be set
        // aside.
        Assert.False(File.Exists(folder.File("prefs.json.damaged-1")));
    }

    /// <summary>
    /// Texts of a million characters and more: a count beyond any end, one held at an end, one in range behind zeros or spaces,
    /// and one that is no count. Each is read as a short one would be, and quoted short. Numbers as long stand in the tables.
    /// </summary>
    [Theory]
    [InlineData("", '9', "", 31, int.MaxValue, 0)]
    [InlineData("-", '9', "", 1, 0, 0)]
    [InlineData(" +", '0', "12 ", 12, 12, 12)]
    [InlineData("", ' ', "5", 5, 5, 5)]
    [InlineData("-", '0', "", 1, 0, 0)]
    [InlineData("1", '9', "x", 1, 0, 0)]
    public void ACountOfAnyLengthIsReadAsAShortOneIsAndQuotedShort(string start, char repeated, string end, int progress, int coins, int level)
    {
        // The third case is a plus sign, a million zeros and "12 ", which must read as 12. The
        // number is a bare JSON numeral of a million nines, beyond the range of both int and
        // float.
        string text = start + new string(repeated, 1_000_000) + end, number = new('9', 1_000_000);
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("prefs.json"), $$"""
            {"strings": {"GameProgress": "{{text}}", "Money": "{{text}}", "OpenedTerritory": "{{text}}", "ThisLevelNumber": "{{text}}", "FirstPlay": "{{text}}"},
             "ints": {"batteries": 3, "Huge": {{number}}, "Wrong": "{{text}}"}, "floats": {"KeltoMainVolume": 0.5, "Huge": -{{number}} } }
            """);

        Sandbox.Bare(host =>
        {
            for (int read = 0; read < 10; read++)
            {
                // Progress and coins are held at their ends, but the level number is not: a
                // million nines give 31 and int.MaxValue for those, and 0 for the level. With a
                // trailing x the text is no count, and each value falls back to its default.
                // FirstPlay never converts, so it keeps the default true.
                Assert.Equal(
                    (progress, coins, coins, level, true),
                    (GameProgressControl.CurrentProgress, PlayerPrefsHelper.GetMoney(), PlayerPrefsHelper.BoughtTerritories(), PlayerPrefsHelper.CurrentLevelNumber(), DataStorage.Get("FirstPlay", true)));
            }

            Assert.Equal((3, 0.5f), (DataStorage.GetBatteries(), Prefs.GetFloat("KeltoMainVolume")));
            // Entries that cannot be used are treated as absent, not stored as 0.
            Assert.False(Prefs.HasKey("Huge") || Prefs.HasKey("Wrong"));
            // The limit proves that no message carries the million characters of the value it
            // complains about.
            Assert.All(host.Logged, entry => Assert.InRange(entry.Message.Length, 0, 200));
            Assert.Contains(host.Logged, entry => entry.Message.Contains("\"FirstPlay\""));
        }, folder.Path);
    }

    [Theory]
    [InlineData(int.MaxValue, 25, int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue - 10, 25, int.MaxValue, int.MaxValue)]
    [InlineData(100, -30, 70, 71)]
    public void CoinSumsStopAtTheLargestCount(int saved, int added, int total, int afterAPickUp) => Sandbox.Bare(host =>
    {
        PlayerPrefsHelper.SetMoney(saved);
        // Adding 25 to int.MaxValue - 10 would wrap round to a negative number in plain int
        // arithmetic; the sum has to stop at int.MaxValue instead.
        PlayerPrefsHelper.AddMoney(added);
        Assert.Equal(total, PlayerPrefsHelper.GetMoney());

        // A run's coins count on from the saved total, on the flight's counter as in the other games.
        BaseMoney.Init();
        // One coin picked up turns 70 into 71, while a total already at int.MaxValue must stay
        // there.
        BaseMoney.AddMoney();
        var counter = new SceneObject().Spawn().Add(new Counter { item = new SceneObject().Spawn().Add(new UiRect()), countItems = new UiText() });
        counter.SetCount(total);
        counter.AddItem();
        // Both counters must agree, so the upper limit has to hold in each of them.
        Assert.Equal((afterAPickUp, afterAPickUp), (BaseMoney.GetMoneyCount(), counter.GetCount()));
    });

    [Fact]
    public void ProgressOnlyRisesAndOnlyARiseArmsTheMap() => Sandbox.Bare(host =>
    {
        Prefs.SetString("GameProgress", "7");
        GameProgressControl.CurrentProgress = 7;
        GameProgressControl.CurrentProgress = 3;
        // Neither the equal nor the lower value may touch the save. The second key is the flag
        // that the map reads to play its opening moves, and it must not be set by replaying an old
        // mission.
        Assert.Equal(("7", ""), (Prefs.GetString("GameProgress"), Prefs.GetString("Progress.AnimateOnLevelsSelect")));

        GameProgressControl.CurrentProgress = 8;
        // A rise of one stores the new progress and sets the flag in the same assignment.
        Assert.Equal(("8", "True"), (Prefs.GetString("GameProgress"), Prefs.GetString("Progress.AnimateOnLevelsSelect")));
    });

    [Theory]
    [InlineData("LLL", "")]
    [InlineData("LLLL", "True")]
    [InlineData("LLLWL", "")]
    public void TheFourthLossInARowBringsTheHackTutorialBack(string results, string saved) => Sandbox.Bare(host =>
    {
        // Each letter is one finished game. A win starts the count again, so "LLLWL" has four
        // losses but only one in a row, and the tutorial is not brought back.
        foreach (char result in results)
        {
            (result == 'L' ? (Action)PlayerPrefsHelper.IncrementLoosesStreak : PlayerPrefsHelper.RestoreLoosesStreak)();
        }

        Assert.Equal(saved, Prefs.GetString("Minigame6.addTutorial"));
    });

    [Fact]
    public void TheRecordIsReadAsJsonAndADamagedOneWipesNothing() => Sandbox.Bare(host =>
    {
        // The record is stored as Base64 around JSON, so the test builds it the same way and not
        // through the code under test.
        Prefs.SetString("GameSaveData", Convert.ToBase64String("""{"stringData":{"Money":"5"}}"""u8));
        Assert.Equal("5", DataStorage.Load().stringData["Money"]);
        DataStorage.SaveHashValue("Money", "5");
        // A check succeeds only for the value saved under that name; another value, or a name
        // without a saved hash, fails.
        Assert.Equal(
            (true, false, false),
            (DataStorage.CheckHashVal("Money", "5"), DataStorage.CheckHashVal("Money", "6"), DataStorage.CheckHashVal("Other", "5")));

        // This text is not valid Base64: without its spaces it has 10 characters, and the length
        // must be a multiple of 4. Load has to answer with an empty record, and the stored text
        // must remain.
        Prefs.SetString("GameSaveData", "not a record");
        Assert.Empty(DataStorage.Load().stringData);
        Assert.True(Prefs.HasKey("GameSaveData"));
    });

    [Theory]
    [InlineData("2030-01-02/10:30", "2030-01-02 at 10:30")]
    [InlineData("no slash", "error")]
    public void ATimeReplyIsSplitOrReportedAsAnError(string reply, string expected) => Sandbox.Bare(host =>
    {
        // The transport is set before GetTime sends its request, so the reply comes from the test
        // and not from the network.
        Network.Transport = new TimeServer(reply);
        string? told = null;
        // Either event fills the same variable, so the wait below ends on success as well as on
        // failure. The reply is cut at the slash into date and time, and a reply without one
        // raises the error event.
        TimeManager.DataEvent += (date, time) => told = $"{date} at {time}";
        TimeManager.ErrorEvent += () => told = "error";

        new SceneObject().Spawn().Add(new TimeManager { _url = "https://time.test/" }).GetTime();
        host.RunUntil(() => told is not null);

        Assert.Equal(expected, told);
    });

    /// <summary>The file as UTF-8, but for each \xNN, which JSON has no use for, written as the raw byte NN.</summary>
    private static byte[] Bytes(string file) =>
        [.. Regex.Split(file, @"(\\x[0-9A-F]{2})").SelectMany(part => part.StartsWith(@"\x") ? [Convert.ToByte(part[2..], 16)] : Encoding.UTF8.GetBytes(part))];

    /// <summary>
    /// Gives the same text for any request, with the status 200 that a new HttpResponseMessage has
    /// by default, so only the reply's content can cause an error.
    /// </summary>
    private sealed class TimeServer(string reply) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage { Content = new StringContent(reply) });
    }
}
