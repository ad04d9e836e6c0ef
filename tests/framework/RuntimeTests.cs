/*
 * Checks the services beneath the game: queued and delayed calls, smooth moves, start-up, paths,
 * saved switches, analytics, random choice, time stamps, vibration and fitting to the screen. Time
 * and frames move when the host steps, so counts and durations can be stated exactly or within a
 * small tolerance. Several tests set a foreign culture first to prove that parsing and letter case
 * do not depend on it. Others plant old or garbled preferences and read them back through the
 * service.
 */
using System.Globalization;
using Kelto;
using Kelto.ADS.Core;
using Kelto.Utility;
using Lanterns.Platform;
using Language = Languages.Language;

namespace Lanterns.Tests.Framework;

public class RuntimeTests
{
    [Fact]
    public void QueuedActionsRunOnTheMainThreadAFrameApartAndSurviveAFailingOne() => Sandbox.Bare(host =>
    {
        var frames = new List<(int Frame, bool OnMain)>();
        void Note() => frames.Add((Time.Frame, App.IsMainThread));
        // The failing action stands first, so the others run only if its exception is caught.
        NextFrameCall.Add(() => throw new InvalidOperationException("broken"));
        NextFrameCall.Add(() => NextFrameCall.Add(Note));
        // Equal delegates count as one in AddOneTimeCall, so these two give a single note in frame
        // 1. The note queued from inside a running action waits for frame 2.
        var other = new Thread(() => Array.ForEach([Note, Note], (Action action) => NextFrameCall.AddOneTimeCall(action)));
        other.Start();
        // Joining makes sure that the other thread has queued its calls before the first step.
        other.Join();

        host.Step(3);

        Assert.Equal([(1, true), (2, true)], frames);
        host.ExpectError("NextFrameCall InvalidOperationException - broken");
    });

    [Fact]
    public void DelayedCallsFollowTheirClockAndTheirScene() => Sandbox.Bare(host =>
    {
        host.EnterHome();
        int real = 0, scaled = 0, lasting = 0;
        host.InvokeRepeating(() => real++, 1, realtime: true);
        DelayedCallHandler.DelayedCallScaled(() => scaled++, 1);
        DelayedCallHandler.DelayedCallScaled(() => lasting++, 1, undestroyable: true);

        // With time stopped, the real-time call still fires at 1, 2 and 3 seconds, while the
        // scaled ones wait.
        Time.Scale = 0;
        host.Run(3.5f);
        Assert.Equal((3, 0, 0), (real, scaled, lasting));

        // Loading a scene drops the repeating and the plain scaled call. The undestroyable one
        // lives on and fires once when time runs again.
        Stage.Load("A");
        Time.Scale = 1;
        host.Run(3);
        Assert.Equal((3, 0, 1), (real, scaled, lasting));
    });

    /// <summary>
    /// Two passes with yoyo go from 0 to 10 and back, so they end at 0. Three passes without it
    /// start over each time and end at 10. A zero duration jumps straight to the end.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, 10)]
    [InlineData(1, 2, true, 0)]
    [InlineData(1, 3, false, 10)]
    public void ASmoothMoveEndsWhereItsLastPassDoes(float duration, int passes, bool yoyo, float end) => Sandbox.Bare(host =>
    {
        host.Step();
        // The value starts at -1, outside the range of the move, so an end at 0 cannot be mistaken
        // for a move that set nothing.
        float value = -1, started = Time.Now;
        var move = CoroutineHandler.Start(new DoSmoothInstruction(0, 10, duration, v => value = v).SetLoop(passes, yoyo));

        host.RunUntil(() => move.IsDone);

        Assert.Equal(end, value);
        Assert.Equal(duration * passes, Time.Now - started, 0.1f);
    });

    [Fact]
    public void ASecondAgentRemovesItselfAndTheContainerCannotBeDestroyed() => Sandbox.Bare(host =>
    {
        CoroutineHandler.CheckAgent();
        var first = CoroutineHandler.Instance;
        var second = new SceneObject().Spawn().Add(new CoroutineHandler());
        // The container is refused with an error, so the first agent survives while the second has
        // removed itself.
        CoroutineHandler.Destroy(ServiceContainer.Owner);
        host.Step();

        Assert.Equal((true, true, false), (second.IsDestroyed, CoroutineHandler.Instance == first, first!.IsDestroyed));
        host.ExpectError("It is impossible to destroy a service container!");
    });

    [Fact]
    public void SwitchingStaticStartUpOffLeavesTheAppInItsFirstScene() => Sandbox.Game(host =>
    {
        // The settings are read once before the switch is turned off, so their first loading does
        // not come after it.
        _ = KeltoSettings.settings;
        AwakeStatic.enabled = false;
        host.Launch();
        host.Run(2);

        Assert.Equal("InitScene", Stage.ActiveScene.Name);
        host.ExpectError("by Kelto Settings.");
    });

    [Fact]
    public void PathsJoinRootLanguageAndPostfix() => Sandbox.Bare(_ =>
    {
        // Turkish lower-cases "I" to a dotless letter, which would spoil "italian" in the first
        // path if the culture were used.
        CultureInfo.CurrentCulture = new("tr-TR");
        var remote = new PathInfo("https://host/a/b/", ".t");
        // Russian is marked as stored locally, so its paths start at the local folder, leave out
        // the "7" and do not count as https. English takes the remote root and includes that part.
        KeltoSettings.settings.localized_local_storage = [Language.Russian];

        Assert.Equal("LanguageText/Textitalian", KeltoSettings.settings.localized_text_path.PathResource(Language.Italian));
        Assert.Equal("c/d", new PathInfo("a/b/c/d", "").GetRootForResource(Language.English, force_local: true));
        Assert.Equal("https://host/a/b/P/7/english.t", remote.Path(Language.English, "local", "P", "7", false, true));
        Assert.Equal("local/P/russian.t", remote.Path(Language.Russian, "local", "P", "7", false, true));
        Assert.Equal((true, false), (remote.IsHttps(Language.English), remote.IsHttps(Language.Russian)));
    });

    [Fact]
    public void TheOlderAdsSwitchIsHonouredUntilTheFirstChangeReplacesIt() => Sandbox.Bare(_ =>
    {
        // The older key alone must switch the adverts off. The first assignment then writes the
        // newer key and removes the older one, so the two cannot disagree later.
        Prefs.SetInt("AdmobDisabled", 1);
        Assert.Equal(AdTypeFlags.None, AdsInterop.InitAndGetAd(AdTypeFlags.Small | AdTypeFlags.Rewarded));

        AdsInterop.enabledAds = AdTypeFlags.Everything;

        Assert.Equal((5, false), (Prefs.GetInt("typesadsavailable"), Prefs.HasKey("AdmobDisabled")));
    });

    [Fact]
    public void AnalyticsFieldsAreTypedWhateverTheCulture() => Sandbox.Bare(host =>
    {
        CultureInfo.CurrentCulture = new("ru-RU");
        var sent = new List<Dictionary<string, object?>?>();
        AnalyticsManager.OnLogEvent += (_, fields) => sent.Add(fields);

        // A name of 40 characters is accepted and one of 41 refused. Whole numbers and decimals
        // get their types, but "-3" and "1.2.3" stay text, and a field without a colon is kept as
        // a value.
        AnalyticsManager.LogEvent(new string('e', 40), "level:5;time: 2.5;mode:easy;delta:-3;v:1.2.3;plain");
        AnalyticsManager.Log(new string('e', 41));

        Assert.Equal<object?>([5, 2.5f, "easy", "-3", "1.2.3", "plain"], Assert.Single(sent)!.Values);
        host.ExpectError("Kelto Analytics ► Invalid parameter name");
    });

    /// <summary>
    /// Weights 1, 1 and 2 add up to 4, so the shares end at 0.25, 0.5 and 1. A needle of exactly
    /// 0.5 still belongs to index 1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0)]
    [InlineData(0.3f, 1)]
    [InlineData(0.5f, 1)]
    [InlineData(0.9f, 2)]
    public void AWeightedChoiceFallsInItsShare(float needle, int index) =>
        Assert.Equal(index, WeightedRandom.BinarySearch(needle, WeightedRandom.CalcLookups([1, 1, 2])));

    [Fact]
    public void ARandomListRepeatsItsOrder() => Sandbox.Bare(_ =>
    {
        var list = new RandomList<char>("abcde");
        string Turn() => string.Concat(Enumerable.Range(0, 5).Select(_ => list.Get()));

        string first = Turn();

        // Sorting the first turn back to "abcde" proves that each letter came once, and the second
        // turn must repeat the same order.
        Assert.Equal(("abcde", first), (string.Concat(first.Order()), Turn()));
    });

    [Fact]
    public void TimeStampsExpireAndUnreadableOnesGiveTheDefault() => Sandbox.Bare(_ =>
    {
        Utils.SetCurrentTimeToPref("stamp");
        Prefs.SetString("garbled", long.MaxValue.ToString());
        // The limits count in days: 36 hours are more than one and less than two. The opposite
        // default is passed each time, so a right answer must come from the stamp itself.
        Clock.Skip(TimeSpan.FromHours(36));

        Assert.Equal((true, false), (Utils.HasTimePassed("stamp", 1, false), Utils.HasTimePassed("stamp", 2, true)));
        Assert.True(Utils.HasTimePassed("missing", 1, true) && Utils.HasTimePassed("garbled", 1, true));
    });

    [Fact]
    public void VibrationObeysItsSwitch() => Sandbox.Bare(host =>
    {
        Vibration.SetEnabled(false);
        Vibration.Vibrate(10);
        Vibration.SetEnabled(true);
        Vibration.VibratePattern([0, 20]);
        // A single log entry shows that the call made while switched off did nothing.
        Assert.Equal("Vibrate in the pattern 0 20 ms", Assert.Single(host.Logged).Message);
    });

    [Fact]
    public void AMissingVibrationPluginIsReportedOnce() => Sandbox.Bare(host =>
    {
        ((LocalClassBridge)Phone.Bridge).Classes.Clear();
        Vibration.Vibrate(20);
        // Switching vibration on again must not bring the report back, so two failed attempts
        // leave one error.
        Vibration.SetEnabled(true);
        Vibration.Vibrate(20);

        Assert.Single(host.TakeErrors("class not found"));
    });

    /// <summary>
    /// At 16:9 and 16:10 half the visible width is the same: 5 × 1.778 and 5.556 × 1.6 both give
    /// 8.889. At 4:3 it shrinks to 7.619, and on the longest screen it grows to 9.765.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 5f)]
    [InlineData(2560, 1600, 5.556f)]
    [InlineData(1024, 768, 5.714f)]
    [InlineData(2340, 1080, 4.507f)]
    public void TheCameraIsFittedToTheScreenAndPinsFollowIt(int width, int height, float size) => Sandbox.Bare(_ =>
    {
        // The safe area leaves out the left quarter of the screen. Its edge is thus halfway
        // between the centre and the left border, which is why half of GetScreen.left is expected
        // below.
        Screen.Resize(width, height, new Rect(width / 4f, 0, width * 0.75f, height));
        var camera = new SceneObject("Main Camera").With(new Camera(), new SmartAspectRatio()).Spawn().Require<Camera>();
        var corner = new SceneObject().With(new Alignment { hAlign = Alignment.hAlignment.right, vAlign = Alignment.vAlignment.top, yOffset = -1 }).Spawn();
        var safe = new SceneObject().With(new SafeAreaAlignment { hAlign = SafeAreaAlignment.hAlignment.left }).Spawn();

        Assert.Equal(size, camera.OrthographicSize, 0.001f);
        // The pin sits in the top right corner, lowered by its offset of 1: at 1920 by 1080 that
        // is about (8.889, 4).
        Assert.True(Vector2.Distance(new(size * width / height, size - 1), corner.Position.XY) < 0.01f);
        Assert.Equal(GetScreen.left / 2, safe.Position.X, 0.01f);
    });
}
