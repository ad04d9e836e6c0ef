/*
 * Checks how a language is chosen, how text tables are parsed, and how downloaded tables are
 * cached and replaced. Most checks set a device language, initialise localization and then look up
 * one key, "play_btn", whose text tells which table is in use. Restarts are imitated by opening
 * several sandboxes over the same temporary folder. The web is replaced by FakeWeb, whose list of
 * requests shows whether the cache was used.
 */
using Kelto;
using Kelto.Localization;
using Lanterns.Platform;
using Language = Languages.Language;

namespace Lanterns.Tests.Framework;

public class LocalizationTests
{
    private const string RussianTable = """{"data":[{"key":"play_btn","text":"Из сети"}]}""";

    /// <summary>
    /// Looks the key up anew on each read, so it follows a change of language.
    /// </summary>
    private static string Play => LocalizationManager.GetString("play_btn");

    /// <summary>
    /// Ukrainian is served by the Russian table, while German and Afrikaans fall back to English.
    /// </summary>
    [Theory]
    [InlineData("English", "Play")]
    [InlineData("Russian", "Играть")]
    [InlineData("Ukrainian", "Играть")]
    [InlineData("German", "Play")]
    [InlineData("Afrikaans", "Play")]
    public void TheAppReachesItsFirstSceneInTheNearestLanguage(string device, string play) => Sandbox.Game(
        host =>
        {
            // A scene with one label takes the place of the real menu, so the launch sequence runs
            // in full but ends somewhere easy to read.
            Stage.Register("MainMenu", () => [new SceneObject().With(new UiText(), new LanguageText())]);
            host.Launch();
            host.RunUntil(() => Stage.ActiveScene.Name == "MainMenu");

            Assert.Contains(play, Fixtures.VisibleTexts());
        },
        language: device);

    [Theory]
    [InlineData(true, Language.Hindi)]
    [InlineData(false, Language.English)]
    public void AndroidIsAskedAboutALanguageThatTheEngineDoesNotKnow(bool answers, Language expected) => Sandbox.Bare(
        host =>
        {
            // With no classes the bridge cannot answer, so the language falls back to English and
            // one error is logged.
            if (!answers)
            {
                ((LocalClassBridge)Phone.Bridge).Classes.Clear();
            }

            Assert.Equal(expected, Languages.GetOSLanguage());
            Assert.Equal(answers ? 0 : 1, host.TakeErrors().Count);
        },
        language: "Hindi");

    [Fact]
    public void AChosenLanguageChangesTextsAndVoiceAndSurvivesARestart()
    {
        using var data = new TempFolder();
        Sandbox.Bare(
            host =>
            {
                InitLocalization.Init();
                var english = LocalizationManager.GetSound("LN-1");
                var label = new SceneObject().With(new UiText(), new LanguageTextKey { text_key = "play_btn" }).Spawn().Require<UiText>();

                // The language after English is Russian. Thai is not available in the project, so
                // the next call logs an error and leaves Russian in place.
                Languages.SetLanguage(Languages.GetNextLanguage());
                Languages.SetLanguage(Language.Thai);

                Assert.Equal("Играть", label.Text);
                // Sound keys ignore case, so both lookups mean the same entry and differ just by
                // language.
                Assert.NotSame(english, LocalizationManager.GetSound("ln-1"));
                host.ExpectError("Language are not available for project Thai");
            },
            data.Path);
        Sandbox.Bare(
            _ =>
            {
                // Nothing chooses a language in this run, so the Russian text must come from the
                // choice saved in the shared folder.
                InitLocalization.Init();
                Assert.Equal("Играть", Play);
            },
            data.Path);
    }

    [Fact]
    public void BothShippedTablesHaveTheSameKeysOnce() => Sandbox.Bare(_ =>
    {
        // Sorts the keys but keeps repeats, which the comparisons below rely on.
        static string[] Keys(string language) =>
            [.. Json.Parse<LocalizationText>(Resources.ReadText("LanguageText/Text" + language)!).data.Select(entry => entry.key).Order()];

        // Both directions are needed. If English held a key twice and Russian once, this line
        // would pass, but the next would compare one key with two and fail.
        Assert.Equal(Keys("english").Distinct(), Keys("russian"));
        Assert.Equal(Keys("russian").Distinct(), Keys("english"));
    });

    /// <summary>
    /// The first of two equal keys wins. In the comma-separated format the header picks the column
    /// by language, a row without a key is skipped, keys are trimmed, and a quoted cell keeps its
    /// comma but loses the backslash. A table without the wanted language, cut short or of another
    /// shape is refused.
    /// </summary>
    [Theory]
    [InlineData(TextFormat.JsonSeveralRoot, """{"data":[{"key":"k","text":"one"},{"key":"k","text":"two"}],"more":1}""", "one")]
    [InlineData(TextFormat.XmlSingleRoot,
        "<LocalizationText><data><LocalTextData><key>k</key><text>one</text></LocalTextData></data></LocalizationText>", "one")]
    [InlineData(TextFormat.Obsolete, "Keys,Russian,English\r\n,skipped\n k ,раз,\"one, \\two\"", "one, two")]
    [InlineData(TextFormat.Obsolete, "Keys,Russian\nk,раз", null)]
    [InlineData(TextFormat.JsonSingleRoot, """{"data":[{"key":""", null)]
    [InlineData(TextFormat.JsonSingleRoot, """{"error":"not found"}""", null)]
    [InlineData(TextFormat.JsonSingleRoot, """{"data":[null]}""", null)]
    [InlineData(TextFormat.XmlSingleRoot, "<LocalizationText><data>", null)]
    [InlineData(TextFormat.XmlSingleRoot, "<html/>", null)]
    public void TablesAreReadOrRefused(TextFormat format, string content, string? text)
    {
        // A null text stands for refusal, in which case the table must be null as well.
        Assert.Equal(text is not null, LocalizationText.TryParse(content, format, out var table, "English"));
        Assert.Equal(text, table?["k", "missing"]);
    }

    [Fact]
    public void ADownloadedTableIsCachedAndAGarbledCacheIsFetchedAgain()
    {
        using var data = new TempFolder();
        string cache = Path.Combine(data.Path, "cache", "CachedText");

        StartWithTablesOnTheWeb(data.Path, RussianTable, expectedText: "Из сети", expectedRequests: 1);
        // The web now answers "not found", so the text can come from nowhere but the cache.
        StartWithTablesOnTheWeb(data.Path, null, expectedText: "Из сети", expectedRequests: 0);
        // The garbled cache leads to a request for Russian, whose answer is no table either, and
        // then to a second one for English, which supplies "Fallback".
        File.WriteAllText(Assert.Single(Directory.GetFiles(cache)), "{garbled");
        StartWithTablesOnTheWeb(data.Path, "<html>", expectedText: "Fallback", expectedRequests: 2);

        // The single file left is the English one: the garbled table is gone and the unusable
        // answer was not stored.
        Assert.Contains("english", Assert.Single(Directory.GetFiles(cache)));
    }

    /// <summary>A cached table that cannot be read whole stalls nothing: it is fetched again and the cache is written anew.</summary>
    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    [InlineData("too large")]
    public Task ACachedTableThatIsNoFileIsFetchedAgain(string kind) => OddFiles.WithinAMinute(() =>
    {
        using var data = new TempFolder();
        string cache = Path.Combine(data.Path, "cache", "CachedText");
        StartWithTablesOnTheWeb(data.Path, RussianTable, expectedText: "Из сети", expectedRequests: 1);
        string table = Assert.Single(Directory.GetFiles(cache));
        File.Delete(table);
        OddFiles.Put(table, kind);

        StartWithTablesOnTheWeb(data.Path, RussianTable, expectedText: "Из сети", expectedRequests: 1);
        // No request is made here, which proves that the start before it put a readable file back
        // in place of the odd one.
        StartWithTablesOnTheWeb(data.Path, null, expectedText: "Из сети", expectedRequests: 0);

        // A pipe or a folder is kept under a new name beside the cache, while a file that is too
        // large leaves no such copy.
        Assert.Equal(kind != "too large", Path.Exists(table + ".damaged-1"));
    });

    [Theory]
    [InlineData("..")]
    [InlineData("..\\..\\evil")]
    [InlineData("C:evil")]
    [InlineData("/etc/evil")]
    public void NoNameLeadsOutOfItsFolder(string name)
    {
        // The pattern alone would let ".." through, so the next line also checks that the joined
        // path stays directly inside the folder.
        Assert.Matches(@"^[\w.-]+$", DataFiles.SafeName(name));
        Assert.Equal(Path.GetFullPath("cache"), Path.GetDirectoryName(Path.GetFullPath(Path.Combine("cache", DataFiles.SafeName(name)))));
    }

    [Fact]
    public void ASlidingPanelOpensAtTheCurrentLanguageWhoseTogglesSwitchIt() => Sandbox.Bare(
        host =>
        {
            InitLocalization.Init();
            var content = CanvasConstructor.AddRectView(ServiceContainer.canvas, contentHeight: 400, out var view);
            // The sprite names decide the languages: "flags/russian" counts by its last part, and
            // Thai gets a toggle that stays inactive because the project lacks it.
            var button = new LangButton
            {
                lang_array = [.. new[] { "English", "flags/russian", "Thai" }.Select(name => new Sprite(name, new Rect(0, 0, 1, 1), _ => { }))],
                toggles_parrent = content.Owner.With(new UiToggleGroup()),
                toggle_template = new(() => new SceneObject().With(new UiRect(), new UiImage(), new UiToggle())),
            };
            new SceneObject().With(new UiImage(), button).Spawn();
            button.SpawnToggles();
            var panel = view.Owner.Add(new SlidingPanel { slide_direction = new(1, 0) });
            host.Step();

            panel.ShowMenu();
            host.RunUntil(() => !panel.isMoving);
            // The panel slides by its own width along the given direction. The scroller stands at
            // 0 because the current language, Russian, is the last active entry.
            Assert.Equal((view.Size.X, false), (view.Owner.Position.X, content.Owner.Find("Thai")!.Active));
            Assert.Equal(0, panel.scroller!.VerticalPosition, 0.01f);

            // Switching the toggle must change both the texts and the picture on the button.
            content.Owner.Find("English")!.Require<UiToggle>().IsOn = true;
            Assert.Equal(("Play", "English"), (Play, button.GetButtonImage().Sprite!.Name));
        },
        language: "Russian");

    /// <summary>
    /// Makes one start with Russian as the device language. The transport and the table path must
    /// be set before Init, since they decide where tables come from. A null table makes the Russian
    /// address answer "not found", while other addresses give the English "Fallback". The scene
    /// change lets time pass before the check, and the language stays Russian even when the text is
    /// the fallback.
    /// </summary>
    private static void StartWithTablesOnTheWeb(string dataFolder, string? russian, string expectedText, int expectedRequests) => Sandbox.Bare(
        host =>
        {
            var web = new FakeWeb(url => url.EndsWith("/Textrussian.json") ? russian : """{"data":[{"key":"play_btn","text":"Fallback"}]}""");
            Network.Transport = web;
            KeltoSettings.settings.localized_text_path = new("https://texts.test/Text", "");
            host.EnterHome();
            InitLocalization.Init();
            host.Go("A");

            Assert.Equal((expectedText, expectedRequests, Language.Russian), (Play, web.Asked.Count, Languages.GetLanguage()));
        },
        dataFolder,
        language: "Russian");
}
