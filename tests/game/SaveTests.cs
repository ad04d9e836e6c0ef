using System.Globalization;
using Lanterns.Game;

namespace Lanterns.Tests.Game;

public class SaveTests
{
    [Fact]
    public void ValuesAreOnDiskAsTextAtOnceInAnyCulture() => Sandbox.Bare(host =>
    {
        CultureInfo.CurrentCulture = new("sv-SE");
        PlayerPrefsHelper.AddMoney(-25);
        DataStorage.Set("Speed", 1.5f);
        DataStorage.Set("Scene", Scenes.Cave);
        DataStorage.SetArray("List", [true, false]);
        DataStorage.SetBatteries(3);

        var saved = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(App.Options.DataFolder, "prefs.json")))!;
        Assert.Equal(["-25", "1.5", "Cave", "True\u00FEFalse"], new[] { "Money", "Speed", "Scene", "List" }.Select(key => (string?)saved["strings"]![key]));
        Assert.Equal(3, (int)saved["ints"]!["batteries"]!);
        Assert.Equal((-25, 1.5f, Scenes.Cave), (PlayerPrefsHelper.GetMoney(), DataStorage.Get("Speed", 0f), DataStorage.Get("Scene", Scenes.City)));
    });

    [Theory]
    [InlineData("")]
    [InlineData("many")]
    [InlineData("99999999999")]
    public void ATextThatDoesNotConvertGivesTheDefaultAndALogLine(string text) => Sandbox.Bare(host =>
    {
        Prefs.SetString("GameProgress", text);

        Assert.Equal(1, GameProgressControl.CurrentProgress);
        Assert.True(DataStorage.Get("GameProgress", true));
        Assert.Contains(host.Logged, entry => entry.Message.Contains("GameProgress"));
    });

    [Fact]
    public void ProgressOnlyRisesAndOnlyARiseArmsTheMap() => Sandbox.Bare(host =>
    {
        Prefs.SetString("GameProgress", "7");
        GameProgressControl.CurrentProgress = 7;
        GameProgressControl.CurrentProgress = 3;
        Assert.Equal(("7", ""), (Prefs.GetString("GameProgress"), Prefs.GetString("Progress.AnimateOnLevelsSelect")));

        GameProgressControl.CurrentProgress = 8;
        Assert.Equal(("8", "True"), (Prefs.GetString("GameProgress"), Prefs.GetString("Progress.AnimateOnLevelsSelect")));
    });

    [Theory]
    [InlineData("LLL", "")]
    [InlineData("LLLL", "True")]
    [InlineData("LLLWL", "")]
    public void TheFourthLossInARowBringsTheHackTutorialBack(string results, string saved) => Sandbox.Bare(host =>
    {
        foreach (char result in results)
        {
            (result == 'L' ? (Action)PlayerPrefsHelper.IncrementLoosesStreak : PlayerPrefsHelper.RestoreLoosesStreak)();
        }

        Assert.Equal(saved, Prefs.GetString("Minigame6.addTutorial"));
    });

    [Fact]
    public void TheRecordIsReadAsJsonAndADamagedOneWipesNothing() => Sandbox.Bare(host =>
    {
        Prefs.SetString("GameSaveData", Convert.ToBase64String("""{"stringData":{"Money":"5"}}"""u8));
        Assert.Equal("5", DataStorage.Load().stringData["Money"]);
        DataStorage.SaveHashValue("Money", "5");
        Assert.Equal(
            (true, false, false),
            (DataStorage.CheckHashVal("Money", "5"), DataStorage.CheckHashVal("Money", "6"), DataStorage.CheckHashVal("Other", "5")));

        Prefs.SetString("GameSaveData", "not a record");
        Assert.Empty(DataStorage.Load().stringData);
        Assert.True(Prefs.HasKey("GameSaveData"));
    });

    [Theory]
    [InlineData("2030-01-02/10:30", "2030-01-02 at 10:30")]
    [InlineData("no slash", "error")]
    public void ATimeReplyIsSplitOrReportedAsAnError(string reply, string expected) => Sandbox.Bare(host =>
    {
        Network.Transport = new TimeServer(reply);
        string? told = null;
        TimeManager.DataEvent += (date, time) => told = $"{date} at {time}";
        TimeManager.ErrorEvent += () => told = "error";

        new SceneObject().Spawn().Add(new TimeManager { _url = "https://time.test/" }).GetTime();
        host.RunUntil(() => told is not null);

        Assert.Equal(expected, told);
    });

    private sealed class TimeServer(string reply) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage { Content = new StringContent(reply) });
    }
}
