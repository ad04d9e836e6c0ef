/*
 * Checks what lies over the game: ordered views, message boxes, the quit question, the pause panel
 * and interface built in code. Input is simulated by key presses and taps at screen positions, and
 * time is then run so that opening and closing animations can end. Many checks act before an
 * animation is over, because input must be ignored or take effect at once there. SpawnPausePanel
 * and the nested View supply the small objects that these tests share.
 */
using Kelto;
using Kelto.ADS.Core;
using Kelto.Localization;
using Kelto.SceneManagement;

namespace Lanterns.Tests.Framework;

public class OverlayTests
{
    [Fact]
    public void OnlyTheTopOrderShowsAndNothingDuringAnAdvert() => Sandbox.Bare(host =>
    {
        var views = new[] { ("a", 0), ("b", 0), ("c", 5), ("d", 5), ("low", -100) }
            .Select(view => new SceneObject(view.Item1).With(new OrderedGameObject { order = view.Item2 }).Spawn())
            .ToArray();
        // Reads the live state on each call, so it can be asked again after every change.
        string Showing() => string.Concat(views.Where(view => view.ActiveInHierarchy).Select(view => view.Name));
        Assert.Equal("cd", Showing());

        AdsInterop.isFullscreenAdVisible = true;
        Assert.Equal("", Showing());
        AdsInterop.isFullscreenAdVisible = false;
        Assert.Equal("cd", Showing());

        // With c inactive and d destroyed, order 0 is the highest left. Views at order 5 showed
        // together, but here b, added last, shows alone until a is added again.
        views[2].Active = false;
        views[3].DestroyNow();
        Assert.Equal("b", Showing());

        OrderedViewsManager.AddView(views[0].Require<OrderedGameObject>());
        Assert.Equal("a", Showing());
    });

    [Fact]
    public void ViewsThatThrowOrDieAreDropped() => Sandbox.Bare(host =>
    {
        // The second view is destroyed without being taken off the list, so the manager has to
        // notice by itself that it is dead.
        var (below, forgetful) = (new View(), new SceneObject().Spawn().Add(new View()));
        OrderedViewsManager.AddView(below);
        OrderedViewsManager.AddView(forgetful);
        forgetful.DestroyNow();

        // This view throws as soon as it is told to show. Once it and the dead one are dropped,
        // the view at the bottom must be visible again.
        OrderedViewsManager.AddView(new View { Throws = true });

        Assert.True(below.Visible && host.HasLogged("was removed from memory"));
        host.ExpectError("Ordered View");
    });

    [Fact]
    public void MessageBoxesStackAndAnswerTaps() => Sandbox.Bare(host =>
    {
        InitLocalization.Init();
        string taps = "";
        // The older box stays open when accepted, so one box can record both kinds of tap.
        var older = WarningPanel.Show("older").OnFadeClick(() => taps += "beside ").OnAccept(() => taps += "yes ", close_on_accept: false);
        var newer = WarningPanel.Show("newer").HideMessage(1);
        host.Step();
        // With a box on show this call gives back that box and does not stack a third one.
        Assert.Same(newer, WarningPanel.ShowWarningTryLater(false, true));
        Assert.False(older.Owner.Active);

        host.Run(2.5f);
        Assert.True(newer.IsDestroyed);
        Assert.Same(older, WarningPanel.Instance);

        // A tap on the message itself must count neither as beside the box nor as an answer, so it
        // adds nothing to the record. The tap in the corner at the end closes the box.
        host.Tap(older.warning_text!.Owner.Rect().ScreenRect.Center);
        host.TapOn("Accept");
        host.Tap(new(5, 5));
        host.Run(1);
        Assert.Equal(("yes beside ", true, false), (taps, older.IsDestroyed, OrderedViewsManager.IsVisibilityAny()));
    });

    [Fact]
    public void TheBackKeyAsksBeforeQuittingButNotDuringATransition() => Sandbox.Bare(host =>
    {
        host.EnterHome();
        InitLocalization.Init();
        // The menu is persistent because it has to outlive the change to scene A.
        new SceneObject().With(new QuitMenu()).MakePersistent();
        SceneLoaderBase.SwitchToScene("A");
        host.Press(Key.Escape);
        Assert.False(WarningPanel.IsShown);
        host.Settle();

        // The first press opens the question and the second takes it back, so nothing is shown
        // after a second.
        host.Press(Key.Escape);
        host.Press(Key.Escape);
        host.Run(1);
        Assert.False(WarningPanel.IsShown);

        host.Press(Key.Escape);
        host.Run(1);
        host.TapOn("Accept");
        Assert.True(App.IsQuitting);
    });

    [Fact]
    public void TheQuitQuestionTakesOneAnswerAndEndsWithItsScene() => Sandbox.Bare(host =>
    {
        host.EnterHome();
        InitLocalization.Init();
        new SceneObject().With(new QuitMenu()).Spawn();

        host.Press(Key.Escape);
        host.Run(1);
        host.TapOn("Cancel");
        // The cancelled box has had no time to go away, so its other button can still be hit, but
        // the first answer stands.
        host.TapOn("Accept");
        Assert.False(App.IsQuitting);

        host.Run(1);
        host.Press(Key.Escape);
        Assert.True(WarningPanel.IsShown);
        // The menu was spawned in "Home" without being made persistent, so leaving that scene
        // takes its open question along.
        host.Go("A");
        Assert.False(WarningPanel.IsShown);
    });

    [Fact]
    public void ThePausePanelFollowsThePauseAndIgnoresTapsWhileItOpens() => Sandbox.Bare(host =>
    {
        var panel = SpawnPausePanel();
        host.Step();

        host.Press(Key.Escape);
        // This tap comes while the panel is still opening and must not close it. The time scale
        // set next must also be forced back to 0 by the pause.
        host.Tap(new(5, 5));
        Time.Scale = 1;
        host.Run(0.3f);
        Assert.Equal((true, 0, true, Vector3.One), (PauseManager.IsPaused(), Time.Scale, AudioListener.Paused, panel.pannel.Owner.Scale));

        // Closing restores time at once, but the blocker stays active until the closing animation
        // ends.
        host.Tap(new(5, 5));
        Assert.Equal((1, true), (Time.Scale, panel.blocker.Active));
        host.Run(0.3f);
        Assert.False(panel.blocker.Active);

        PauseManager.SetPause(true);
        // Destroying the panel must lift the pause, or the game would stay frozen with nothing
        // left to resume it.
        panel.Owner.DestroyNow();
        Assert.False(PauseManager.IsPaused());
    });

    [Fact]
    public void TheBackgroundPausesUnlessTheGameOrAnAdvertHasTheSay() => Sandbox.Bare(_ =>
    {
        PauseManager.StaticAwake();
        // Leaves the app and comes back, and tells whether it was paused while away and after the
        // return. The action runs in between.
        static (bool Away, bool Back) Trip(Action? whileAway = null)
        {
            App.SetFocus(false);
            bool away = PauseManager.IsPaused();
            whileAway?.Invoke();
            App.SetFocus(true);
            return (away, PauseManager.IsPaused());
        }

        Assert.Equal((true, false), Trip());
        // An advert that begins while the app is away does not keep the pause from being lifted.
        // One already visible on leaving, as in the next check, prevents the pause altogether.
        Assert.Equal((true, false), Trip(() => AdsInterop.isFullscreenAdVisible = true));
        Assert.Equal((false, false), Trip());
        AdsInterop.isFullscreenAdVisible = false;
        PauseManager.SetPause(true);
        Assert.Equal((true, true), Trip());

        // The game's own pause still holds from above. Destroying the panel clears it, but the
        // pause for the background remains until focus returns, so the result is paused and then
        // running.
        Assert.Equal((true, false), Trip(() =>
        {
            SpawnPausePanel().Owner.DestroyNow();
            Assert.True(PauseManager.IsPaused());
        }));
    });

    [Fact]
    public void ResumingPlaysOnlyTheTweensThatThePauseStopped() => Sandbox.Bare(host =>
    {
        TweenStartup.InitDefault();
        Kelto.Initialize.TweenStartup.InitDefault();
        var ball = new SceneObject().Spawn();
        // The first tween runs in real time, so a time scale of 0 would not stop it and the pause
        // must do so itself. The second is stopped beforehand and must stay so after resuming.
        var (running, stopped) = (ball.MoveXTo(1, 9).InRealTime(), ball.MoveYTo(1, 9));
        stopped.Pause();

        PauseManager.SetPause(true);
        Assert.False(running.IsPlaying);
        PauseManager.SetPause(false);

        Assert.Equal((true, false), (running.IsPlaying, stopped.IsPlaying));
    });

    [Fact]
    public void ACodeBuiltToggleReportsChangesButNotItsFirstState() => Sandbox.Bare(host =>
    {
        var heard = new List<(bool On, float FlagStart)>();
        var row = CanvasConstructor.AddHorizontal(CanvasConstructor.CreateSimpleCanvas(), height: 40, positionY: 100);
        // The callback notes where the background's left anchor is. A value of 0.5 when switched
        // off shows that the picture was updated before the report, and the initial true is not
        // reported.
        CanvasConstructor.AddToggle(row, "Music", true, (toggle, on) => heard.Add((on, toggle.background.Owner.Rect().AnchorMin.X)));
        host.Step();

        host.TapOn("Toggle");

        Assert.Equal([(false, 0.5f)], heard);
        Assert.Single(Stage.FindAll<UiEvents>());
    });

    /// <summary>
    /// The blocker covers the screen and the body is a square of 200, so a tap at (5, 5) lands on
    /// the blocker. Both are assigned before spawning, so the panel finds them when it wakes.
    /// </summary>
    private static PausePanel SpawnPausePanel()
    {
        var blocker = new SceneObject("Blocker").With(UiRect.Stretch(), new UiImage());
        var body = new SceneObject("Body").With(UiRect.At(0, 0, 200, 200), new UiImage());
        var panel = new PausePanel { blocker = blocker, pannel = body.Rect() };
        new SceneObject().With(new Canvas(), panel).AddChildren(blocker, body).Spawn();
        return panel;
    }

    private sealed class View : Component, IOrderedView
    {
        public bool Visible, Throws;

        /// <summary>
        /// The exception comes before the assignment, so a throwing view keeps its old Visible
        /// value.
        /// </summary>
        public void OnVisibilityChanged(bool visible) => Visible = Throws ? throw new InvalidOperationException() : visible;
    }
}
