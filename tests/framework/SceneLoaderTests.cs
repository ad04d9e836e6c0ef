/*
 * Drives the scene loader through whole transitions and checks the scenes reached, the progress,
 * the fades and the logged errors. The transition tests run in a sandbox host: they enter a
 * starting scene, request a switch, let frames pass, and then compare the loader's static state
 * with what is expected. Offers, adverts and loadables are hooked in before the switch, since the
 * loader consults them on its way to the target. Recorder, Detour and Offer at the end play the
 * fade listener and the scene offers.
 */
using Kelto;
using Kelto.ADS.Core;
using Kelto.SceneManagement;
using static Kelto.SceneManagement.SceneLoaderBase;

namespace Lanterns.Tests.Framework;

public class SceneLoaderTests
{
    private static string Scene => Stage.ActiveScene.Name;

    [Theory]
    [InlineData(false, "A", "A")]
    [InlineData(true, "A", "A")]
    [InlineData(false, "Missing", "Home")]
    [InlineData(true, "Missing", "Home")]
    public void ATransitionDarkensLoadsAndClearsEvenWhilePaused(bool viaEmpty, string target, string reached) => Sandbox.Bare(host =>
    {
        host.EnterHome();
        var steps = new Recorder();
        var progress = new List<float>();
        ServiceFade.AddReceiver(steps);
        OnScreenObscured += () => steps.Add("obscured");
        OnLoadProgressChange += progress.Add;
        // The cover's alpha is read at the moment of loading, so the expected "at alpha 1" proves
        // that the new scene appears behind a fully dark screen.
        Stage.SceneLoaded += scene => steps.Add($"{scene.Name} at alpha {ServiceFade.Instance!.Owner.Require<UiGroup>().Alpha}");
        // With scaled time stopped, a fade or wait that counted scaled seconds would never end and
        // the steps below would be incomplete.
        Time.Scale = 0;

        _ = viaEmpty ? SwitchViaEmpty(target) : SwitchToScene(target);
        host.Settle();

        // The same four steps are expected by way of the empty scene, so passing through it must
        // not show up as a load of its own. For "Missing" the loader falls back to Home and still
        // finishes the fade.
        Assert.Equal(["darkening", "obscured", reached + " at alpha 1", "clear"], steps);
        Assert.Equal((1, reached), (progress[^1], Assert.Single(Stage.Loaded).Name));
    });

    [Fact]
    public void RequestsAreRefusedWhileOneRunsButNotDuringItsFadeBack() => Sandbox.Bare(host =>
    {
        host.EnterHome();
        Assert.Null(SwitchToScene("None"));
        host.ExpectError("Switch to Null scene is impossible!");

        var first = SwitchToScene("A")!;
        // A request during a running transition hands back that same transition and logs an error,
        // whereas "None" above gives null.
        Assert.Same(first, SwitchToScene("B"));
        host.ExpectError("There is still a transition to the scene");

        // Loading counts as over before the cover has cleared. In that gap the finished transition
        // cannot be applied again, yet a fresh request for B goes through.
        host.RunUntil(() => !IsLoadingLevel());
        Assert.Null(ApplyTransition(first));
        host.ExpectError("cannot be reused");
        Assert.True(ServiceFade.IsCovering);
        host.Go("B");
        Assert.Equal(("B", "A"), (Scene, GetPreviousSceneName()));
    });

    [Fact]
    public void WithoutAnySceneToLoadTheNoConnectionBoxIsShown() => Sandbox.Bare(host =>
    {
        KeltoSettings.settings.first_scene_name = "Gone";
        // The default first scene has to go as well as the configured one; otherwise the loader
        // would still have somewhere to fall back to.
        Stage.Unregister(KeltoSettingsData.default_first_scene_name);
        SwitchToScene("Missing");
        host.Run(3);

        host.ExpectError("First scene Gone are not found.");
        // The loader stays in its loading state behind the warning, because no scene was reached.
        Assert.True(IsLoadingLevel() && WarningPanel.Instance!.image!.Owner.ActiveInHierarchy);
    });

    [Fact]
    public void AMistypedFirstSceneIsReportedAndTheGameStartsOnItsUsualOne() => Sandbox.Game(host =>
    {
        const string error = "First scene MainMneu are not found.";
        Stage.Register("MainMenu", () => [new SceneObject("Inside MainMenu")]);
        KeltoSettings.settings.first_scene_name = "MainMneu";
        bool reportedBefore = false;
        // The log is searched as MainMenu loads, so an error written later does not count. The |=
        // keeps a true result if further scenes load.
        Stage.SceneLoaded += scene => reportedBefore |= scene.Name == "MainMenu" && host.Logged.Any(entry => entry.IsError && entry.Message.Contains(error));

        host.Launch();
        host.Step(2);
        host.Settle();

        Assert.Equal(("MainMenu", false, true), (Scene, IsLoadingLevel(), reportedBefore));
        host.ExpectError(error);
    });

    [Fact]
    public void ActivationCanBeWithheldAndALeastDurationSet() => Sandbox.Bare(host =>
    {
        host.EnterHome();
        float progress = 0;
        OnLoadProgressChange += value => progress = value;
        var held = SwitchToScene("A")!.AllowSceneActivation(false);
        host.Run(3);
        Assert.Equal("Home", Scene);
        // Progress halts at 0.95 while activation is withheld, and Home stays active however long
        // that lasts.
        Assert.Equal(0.95f, progress, 0.001f);
        held.AllowSceneActivation();
        host.Settle();

        SwitchToScene("B", TransitionMethod.None)!.AnimationDuration(2);
        host.Run(1.9f);
        // At 1.9 s B is already active, but the least duration of 2 s keeps the transition open;
        // at 2.2 s it has ended.
        Assert.Equal(("B", true), (Scene, IsLoadingLevel()));
        host.Run(0.3f);
        Assert.False(ServiceFade.IsCovering);
    });

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void AStoppedTransitionLoadsNothing(int framesBeforeStop) => Sandbox.Bare(host =>
    {
        host.EnterHome();
        SwitchToScene("A");
        // With 0 the stop comes before a single frame has passed, with 10 after the transition has
        // had frames to run in.
        host.Step(framesBeforeStop);

        TransitionHandler.Stop();
        // Gives anything left running two seconds to load A or leave the screen dark.
        host.Run(2);

        Assert.Equal(("Home", false), (Scene, ServiceFade.IsCovering));
    });

    [Fact]
    public void ARedirectingOfferSuspendsTheTargetAndThenKeepsItsInterval() => Sandbox.Bare(host =>
    {
        host.EnterHome("Detour");
        var detour = new Detour();
        var lower = new Offer(1, () => OfferReply.Skipped);
        // Added out of order on purpose: the offer of priority 99 is asked first and throws,
        // Detour at 10 then takes the transition, and the one at 1 is not asked at all, hence the
        // 0 below.
        Array.ForEach<ISceneOffer>([lower, detour, new Offer(99, () => throw new InvalidOperationException("broken"))], AddOffer);

        host.Go("A");
        Assert.Equal(("Detour", "A", 0), (Scene, GetSuspendedSceneName(), lower.Asked));

        detour.OnComplete();
        host.Settle();
        // Finishing the detour resumes the suspended switch to A. The previous scene is Home, so
        // the detour leaves no trace in the history.
        Assert.Equal(("A", "Home"), (Scene, GetPreviousSceneName()));

        host.Go("Home");
        // Leaving Home again so soon goes straight to B, because Detour has just been shown. After
        // the 65 seconds below its interval has passed and it steps in once more.
        host.Go("B");
        Assert.Equal("B", Scene);
        host.Go("Home");
        host.Run(65);
        host.Go("B");
        Assert.Equal("Detour", Scene);
        host.ExpectError("offer InvalidOperationException - broken");
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAdvertHoldsTheTransitionUntilItEndsEvenIfThatIsAtOnce(bool failsAtOnce) => Sandbox.Bare(host =>
    {
        host.EnterHome();
        AddOffer(new Offer(1, () =>
        {
            // The advert opens and, when failsAtOnce is true, closes before TryShow returns. A
            // loader that waited to see it open or close after this call would hang, so A must be
            // reached within the 10 seconds.
            AdsInterop.isFullscreenAdVisible = true;
            AdsInterop.isFullscreenAdVisible = !failsAtOnce;
            return OfferReply.ShowWithAds;
        }));

        SwitchToScene("A");
        host.Run(10);
        Assert.Equal(failsAtOnce ? "A" : "Home", Scene);

        AdsInterop.isFullscreenAdVisible = false;
        host.Settle();
        Assert.Equal("A", Scene);
    });

    [Fact]
    public void ASimulatedTransitionWaitsForItsAdvertAndThenCallsBack() => Sandbox.Bare(host =>
    {
        host.EnterHome();
        // Null means the callback has not run; false below means it ran when loading was already
        // over.
        bool? loadingAtCallback = null;
        SimulateTransition(() => loadingAtCallback = IsLoadingLevel(), () => AdsInterop.isFullscreenAdVisible = true);
        host.Run(3);
        Assert.Null(loadingAtCallback);

        AdsInterop.isFullscreenAdVisible = false;
        host.Settle();

        Assert.Equal(false, loadingAtCallback);
    });

    [Fact]
    public void ASimulatedTransitionShowsAnOffersSceneOnTopAndRemovesItAgain() => Sandbox.Bare(host =>
    {
        host.EnterHome("Detour");
        // Kept to prove at the end that Home was never reloaded: a second load would have replaced
        // this object.
        var inside = Stage.Find("Inside Home");
        var detour = new Detour();
        bool calledBack = false;
        AddOffer(detour);

        SimulateTransition("Home", () => calledBack = true);
        host.Run(3);
        // The offer's scene lies on top of Home with the cover lifted, so the player can see it,
        // while the transition still counts as loading.
        Assert.Equal(("Detour", 2, true, false), (Scene, Stage.Loaded.Count, IsLoadingLevel(), ServiceFade.IsCovering));

        detour.OnComplete();
        host.Settle();
        Assert.Equal(("Home", true, true), (Assert.Single(Stage.Loaded).Name, calledBack, inside.IsAlive()));
    });

    [Fact]
    public void LoadablesFinishInTurnBeforeTheSceneAndAFailingOneDoesNotHoldIt() => Sandbox.Bare(host =>
    {
        host.EnterHome();
        var order = new List<string>();
        IEnumerator Work(string name, bool fails = false)
        {
            yield return Wait.Seconds(0.5f);
            // Recorded before the failure, so a failing loadable still appears in the order. The
            // active scene in the text shows that the work ended before the switch.
            order.Add($"{name} in {Scene}");
            Assert.False(fails, "broken");
        }

        new LoadableObject.LoadableEnumerator(Work("background", fails: true), "0").LoadOnZeroScene();
        new LoadableObject.LoadableEnumerator(Work("first", fails: true), "1").LoadForNextScene();
        new LoadableObject.LoadableEnumerator(Work("second"), "2").LoadForNextScene();
        // Tied to B, so the trip to A passes it by and it runs while A is still active.
        new LoadableObject.LoadableEnumerator(Work("for B"), "3").SetNecessaryFor(["B"]);
        new LoadableObject.LoadableEnumerator(Work("removed"), "4").LoadForNextScene();
        RemoveLoadable("4");
        host.Go("A");
        host.Go("B");

        Assert.Equal(["background in Home", "first in Home", "second in Home", "for B in A"], order);
        // "background" and "first" both fail, yet "second" and both scene switches still go ahead.
        Assert.Equal(2, host.TakeErrors("Loadable FalseException - broken").Count);
    });

    [Theory]
    [InlineData(1536, 3145728, "0/3 Mb")]
    [InlineData(512, 1000, "512/1000 b")]
    [InlineData(1572864, 10485760, "1.5/10 Mb")]
    [InlineData(0, 0, "0/0 b")]
    public void ByteCountsShareTheUnitOfTheTotal(long loaded, long total, string text) =>
        Assert.Equal(text, LoadableObject.BytesToString(loaded, total).Replace(',', '.'));

    [Fact]
    public void AnInterruptedFadeCallsBackAtOnceAndTheNewOneTakesItsWholeTime() => Sandbox.Bare(host =>
    {
        string ended = "";
        ServiceFade.FadeScreen(1, 0);
        ServiceFade.FadeScreen(0, 1, () => ended += "first ");
        host.Run(0.5f);

        // Interrupts the first fade halfway, which must call back at once. The second still takes
        // its full second although half the way is done: nothing at 0.9 s, finished by 1.1 s.
        ServiceFade.FadeScreen(1, 1, () => ended += "second");
        host.Run(0.9f);
        Assert.Equal("first ", ended);
        host.Run(0.2f);
        Assert.Equal("first second", ended);
    });

    /// <summary>
    /// Being both the list and the fade receiver, it puts fade callbacks and the test's own entries
    /// into one sequence in order of arrival.
    /// </summary>
    private sealed class Recorder : List<string>, IFadeCallbackReceiver
    {
        public void OnScreenBeganToGetDark() => Add("darkening");

        public void OnScreenBecameFullyVisible() => Add("clear");
    }

    private sealed class Detour : SceneOfferBase
    {
        /// <summary>
        /// Between the ranks 1 and 99 used beside it, so the order of asking can be seen.
        /// </summary>
        public override int priority => 10;

        public override string OfferScene() => "Detour";

        public override HashSet<string> ScenesList() => ["Home"];
    }

    private sealed class Offer(int rank, Func<OfferReply> show) : ISceneOffer
    {
        public int Asked { get; private set; }

        public int priority => rank;

        public bool IsEmpty() => false;

        public bool IsValid() => true;

        public OfferReply TryShow(string current_scene, string target_scene)
        {
            // Counted before show runs, so an offer that throws has still been asked.
            Asked++;
            return show();
        }

        public ICollection<string>? ScenesList() => null;

        public string? OfferScene() => null;
    }
}
