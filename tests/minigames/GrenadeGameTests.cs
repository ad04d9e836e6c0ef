/*
 * Plays the grenade minigame through simulated fingers, mouse and keys, then checks guards, hero,
 * saves and time scale. Most level tests go through Start, which stores the mission settings,
 * loads the scene and waits until play is active. Pull then drags the aim and leaves the finger
 * down, and the throw button or a key launches the grenade; pressing again bursts it. Where an
 * exact collision or ending is needed, tests move objects or call Die directly. The sector and
 * lift tests build their own objects and need no level.
 */
using Kelto.SceneManagement;
using Lanterns.Game;
using Lanterns.Playtest;
using Lanterns.Tests.Framework;
using Minigame5;

namespace Lanterns.Tests.Minigames;

public class GrenadeGameTests
{
    private const int Tutorial = MainController.TutorialLevel;

    /// <summary>
    /// Looked up on each use rather than cached, because a test may load several levels in turn and
    /// must reach the controller of the current one.
    /// </summary>
    private static MainController Game => Minigame5.Minigame5.GetMainController();

    private static GrenadeAimController Aim => Game.Owner.Require<GrenadeAimController>();

    private static HeroController Hero => Minigame5.Minigame5.GetHeroController();

    private static Vector2 Button => Sight.Where(Stage.Find("ThrowButton")!);

    /// <summary>
    /// Power is the finger's offset reversed, limited to 190 to 260 degrees and radius 2. (-4, -3)
    /// has length 5 and shrinks to 2, giving (1.6, 1.2). (0.5, -9) first moves onto the 260 degree
    /// edge and is then cut to length 2: 2 cos 80 = 0.347 and 2 sin 80 = 1.97. A push the wrong way
    /// still leaves a small 0.05 along x.
    /// </summary>
    [Theory]
    [InlineData(-1f, -0.5f, 1f, 0.5f)] // inside the sector
    [InlineData(-4f, -3f, 1.6f, 1.2f)] // beyond the radius
    [InlineData(-1f, 0.8f, 1f, 0.176f)] // above it: along the first edge, at the finger's x
    [InlineData(0.5f, -1f, 0.176f, 1f)] // right of it: along the second edge, at the finger's y
    [InlineData(0.5f, -9f, 0.347f, 1.97f)]
    [InlineData(1f, 1f, 0.05f, 0f)] // pushed instead of pulled
    public void APullIsHeldWithinTheSector(float fingerX, float fingerY, float x, float y) => Sandbox.Bare(_ =>
    {
        var aim = new GrenadeAimController
        {
            _grenadePrefab = null!,
            _joystickContainerTransform = new(),
            _joystickBackground = new(),
            _joystickStickTransform = new(),
            _startAngle = 190,
            _endAngle = 260,
            _defaultRadius = 2,
        };
        // A centre away from the origin shows that only the finger's offset counts, not its
        // absolute position.
        var center = new Vector2(3, -2);

        var power = aim.NormalizeAimingVector(aim.GetAimingVector(center, center + new Vector2(fingerX, fingerY)));

        Assert.Equal(x, power.X, 0.002f);
        Assert.Equal(y, power.Y, 0.002f);
    });

    /// <summary>
    /// The two frame rates check that the flight follows the preview whatever the length of a
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void AMouseAndSpaceThrowAlongThePreviewAndSpaceAgainBursts(int framesPerSecond) => Sandbox.Bare(host =>
    {
        host.FramesPerSecond = framesPerSecond;
        var child = Start(host, level: 1);
        Pull(child, new(1, 1.3f), Finger.MouseId);
        child.Wait(1.5f);
        // The positions are copied before the throw, so the comparison does not depend on what
        // happens to the dots afterwards.
        var dots = Aim.grenadeFlyPathDots.ConvertAll(dot => dot.Position.XY);
        Assert.True(dots.Count > 15);

        child.Press(Key.Space);
        var grenade = Stage.Find<GrenadeController>()!.Owner;
        while (grenade.Position.X < dots[15].X)
        {
            // Takes the first dot at or beyond the grenade and interpolates from the one before
            // it; Max keeps that earlier index from falling below 0. Between dots at x 1.0 and
            // 1.2, a grenade at 1.05 has share 0.25. The loop ends at dots[15], so a dot ahead can
            // be found.
            int next = Math.Max(1, dots.FindIndex(dot => dot.X >= grenade.Position.X));
            float share = (grenade.Position.X - dots[next - 1].X) / (dots[next].X - dots[next - 1].X);
            Assert.Equal(float.Lerp(dots[next - 1].Y, dots[next].Y, share), grenade.Position.Y, 0.04f);
            child.Step();
        }

        child.Press(Key.RightMouseButton);
        Assert.True(grenade.IsDestroyed);
        Assert.Equal((8, 1), (Game.grenades, Game.grenadesExploded));
        Assert.NotNull(Stage.Find("Keys"));
    });

    [Fact]
    public void AnAimThatIsLetGoCannotBeThrownAndALowJoystickStaysOnTheSafeLine() => Sandbox.Bare(host =>
    {
        var child = Start(host, level: 0);
        Pull(child, Vector2.One);
        child.Release();
        child.Step();
        // The aim was released a frame earlier, so this tap must neither throw nor use up a
        // grenade.
        child.Tap(Button, finger: 1);
        Assert.Equal(Game.grenadesBase, Game.grenades);
        Assert.Empty(Aim.grenadeFlyPathDots);

        // A touch this close to the bottom edge would put the joystick too low; it has to stop at
        // the banner offset instead.
        child.Hold(new(400, 5));
        child.Step();
        Assert.Equal(-Aim._bannerSafePositionOffset, Aim._joystickContainerTransform.WorldPosition.Y, 0.02f);
    });

    /// <summary>
    /// The sides pick the centre and the four corners of the accepted range. The factor 0.95 keeps
    /// each corner just inside it.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, -1)]
    [InlineData(-1, 1)]
    [InlineData(1, -1)]
    [InlineData(1, 1)]
    public void EveryAimThatTheTutorialAcceptsHitsItsOwnGuardAndTheWinPaysNothing(int sideX, int sideY) => Sandbox.Bare(host =>
    {
        var child = Start(host, Tutorial);
        int byHand = 0;
        while (Game.GetLevelController().GetTutorialItem() is { } lesson)
        {
            Pull(child, lesson.tutorialPower + new Vector2(sideX, sideY) * lesson.tutorialScatter * 0.95f);
            child.Release();
            child.Wait(1);
            // The tutorial freezes time once it accepts the aim, and the aim outlives the release
            // here, so one finger can then tap the button.
            Assert.Equal(0, Time.Scale);

            child.Tap(Button);
            // Waiting ends in one of two ways: the grenade is gone, or time has stopped again with
            // it still in flight. The second case needs another tap to burst it, and exactly one
            // lesson must take that path.
            host.RunUntil(() => !Game.grenadeActive || Time.Scale == 0);
            if (Game.grenadeActive)
            {
                byHand++;
                child.Tap(Button);
            }

            child.Wait(0.5f);
            Assert.True(lesson.Owner.Require<EnemyController>().IsDead, $"Missed the guard at {lesson.Owner.Position}.");
            Assert.Equal(Game.GetLevelController().tutorialItems.Count(item => !item.IsComplete), Game.enemiesLeft);
        }

        Assert.Equal(1, byHand);
        int coins = Saves.Coins;
        host.RunUntil(SceneLoaderBase.IsLoadingLevel);
        // The tutorial win loads the minigame again, with the coins unchanged and progress still
        // at the 3 that Start set.
        Assert.Equal(("Minigame5", coins, 3), (SceneLoaderBase.GetTargetSceneName(), Saves.Coins, Saves.Progress));
    });

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheHeroLeavesByTheDoorAndAWinPaysOnce(int level) => Sandbox.Bare(host =>
    {
        var child = Start(host, level);
        int coins = Saves.Coins;
        Assert.Equal(-0.43f, Hero.Owner.Position.Y, 0.01f);

        Stage.FindAll<EnemyController>().ForEach(guard => guard.Die());
        child.TapButton("FastForward");
        Assert.Equal(4, Time.Scale);
        host.RunUntil(() => Saves.Coins > coins);
        // The win has already paid by now, so this extra call must leave the gain at 100. Time
        // scale must also be back from 4 to 1.
        Game.Win();

        var fromDoor = Hero.Owner.Position - Stage.Find("Door")!.Position;
        Assert.True(Vector3.Distance(new(0, -0.03f, 0.6f), fromDoor) < 0.01f, $"He is {fromDoor} from the door.");
        Assert.Equal((coins + 100, 1), (Saves.Coins, Time.Scale));
    });

    [Fact]
    public void TheTutorialsStopOutlastsAPauseButNotItsScene() => Sandbox.Bare(host =>
    {
        var child = Start(host, Tutorial);
        Pull(child, Game.GetLevelController().GetTutorialItem()!.tutorialPower);
        child.Release();

        child.TapButton("Pause");
        child.TapButton("Resume");
        child.Wait(0.5f);
        // Pause and tutorial both stop time. Resume lifts only the pause, so the scale stays 0
        // until the scene is left.
        Assert.Equal((false, 0), (Kelto.PauseManager.IsPaused(), Time.Scale));

        Stage.Register("Elsewhere", () => []);
        Stage.Load("Elsewhere");
        host.RunUntil(() => Sight.Scene == "Elsewhere");
        Assert.Equal(1, Time.Scale);
    });

    [Fact]
    public void AGuardPatrolsBetweenHisMarkersAndLiesDownClearOfTheLast() => Sandbox.Bare(host =>
    {
        Start(host, level: 1);
        var guard = Stage.FindAll<EnemyController>().MaxBy(dog => dog.walkingSpeed)!;
        // The guard's siblings are his markers. Their order matters: the first is the left bound
        // and the second the right one.
        float[] markers = [.. guard.Owner.Parent!.Children.Where(child => child != guard.Owner).Select(marker => marker.Position.X)];
        foreach (var heading in new[] { WalkingDirection.right, WalkingDirection.left, WalkingDirection.right })
        {
            host.RunUntil(() => guard.direction == heading, seconds: 12);
            Assert.InRange(guard.Owner.Position.X, markers[0], markers[1]);
        }

        guard.Die();
        // A second death must not be counted again; the check for 3 remaining guards depends on
        // it.
        guard.Die();
        host.Run(2.2f);

        // He comes to rest 1.5 to the right of the left marker, though he died just after turning
        // right.
        Assert.Equal(markers[0] + 1.5f, guard.Owner.Position.X, 0.02f);
        Assert.Equal(3, Game.enemiesLeft);
    });

    [Fact]
    public void ALiftGoesRoundItsStopsUntilItIsParked() => Sandbox.Bare(host =>
    {
        Fixtures.LoadSounds();
        var stops = Array.ConvertAll([0f, 2, 5], height => new SceneObject { Position = new(0, height, 0) });
        var car = new SceneObject().Spawn();
        var lift = car.Add(new ElevatorController { stops = stops, timeOnStop = 0.5f, moveSpeed = 2 });
        foreach (float height in new[] { 2, 5, 0, 2 })
        {
            // The longest leg is 5 down to 0: 2.5 seconds at speed 2 plus the 0.5 second stop,
            // just inside 3.2. Exact equality requires the car to land precisely on each stop.
            host.RunUntil(() => car.Position.Y == height, seconds: 3.2f);
        }

        lift.StopAllMovements();
        lift.MoveToPoint(stops[0], 1.5f);
        // A full round takes 6.5 seconds, so a lift that had resumed its circuit would have had
        // time to leave the stop.
        host.Run(9);
        Assert.Equal(0, car.Position.Y);
    });

    [Fact]
    public void TheLastGrenadeLostOffScreenEndsTheGameAndASecondLossAddsNothing() => Sandbox.Bare(host =>
    {
        var child = Start(host, level: 1);
        (Game.grenades, Game.grenadesBase) = (1, 1);
        Pull(child, Vector2.One);
        // The second finger taps while the first still holds the aim, since letting go first would
        // drop it.
        child.Tap(Button, finger: 1);
        child.Release();
        Stage.Find<GrenadeController>()!.Owner.Position = new(30, 0, 0);
        child.Wait(0.1f);
        // No blast object shows that the grenade was lost rather than exploded.
        Assert.Null(Stage.Find(GrenadeController.BlastName));
        host.RunUntil(() => !Game.gameActive, seconds: 3);

        // Set after the game has ended, as a marker: the hero's later death must not run the loss
        // again and disturb it.
        Game.SetAddTutorial(true);
        Hero.Die();
        Assert.True(Game.IsTutorialNeed());
        child.TapButton("Map");
        Assert.Equal(Journey.MapScene, SceneLoaderBase.GetTargetSceneName());
    });

    [Theory]
    [InlineData(true, "Repeat", "Minigame5")]
    [InlineData(false, "Map", Journey.MapScene)]
    public void TheHeroAndTheLastGuardInOneBlastAreALossThatNothingLaterPays(bool guardFirst, string button, string scene) => Sandbox.Bare(host =>
    {
        var child = Start(host, level: 1);
        var (coins, progress) = (Saves.Coins, Saves.Progress);
        var guards = Stage.FindAll<EnemyController>();
        // Leaves one guard alive, so that the coming blast kills the last one together with the
        // hero.
        guards.Skip(1).ToList().ForEach(guard => guard.Die());
        Pull(child, Vector2.One);
        child.Tap(Button, finger: 1);
        child.Release();

        // The one caught first stands where the grenade bursts; the other steps into the gas a frame later.
        var (first, second) = guardFirst ? (guards[0].Owner, Hero.Owner) : (Hero.Owner, guards[0].Owner);
        // Only X and Y come from the victim, while the grenade keeps its own Z. Clearing the
        // velocity stops it from flying on before the burst.
        var grenade = Stage.Find<GrenadeController>()!;
        (grenade.Owner.WorldPosition, grenade.Body.Velocity) = (first.WorldPosition with { Z = grenade.Owner.WorldPosition.Z }, default);
        child.Tap(Button, finger: 1);
        second.WorldPosition = first.WorldPosition with { Z = second.WorldPosition.Z };
        child.Step();
        // No enemies left would normally mean a win, yet the hero's death takes precedence
        // whichever of them was caught first.
        Assert.Equal((true, 0), (guards[0].IsDead, Game.enemiesLeft));
        Assert.NotNull(Sight.Button(button));

        var fell = Hero.Owner.Position;
        // A long wait exposes a delayed win: the body must not move, nothing may be paid and no
        // scene may start loading.
        child.Wait(25);
        Assert.Equal((coins, progress, false), (Saves.Coins, Saves.Progress, SceneLoaderBase.IsLoadingLevel()));
        Assert.Equal((fell, false, 1f), (Hero.Owner.Position, Game.rewindButton.Active, Time.Scale));

        child.TapButton(button);
        host.RunUntil(SceneLoaderBase.IsLoadingLevel, seconds: 2);
        Assert.Equal((scene, coins, progress), (SceneLoaderBase.GetTargetSceneName(), Saves.Coins, Saves.Progress));
    });

    [Fact]
    public void AFuseBurnsDownOnAnyDigitsAndItsGasReachesTheHero() => Sandbox.Bare(host =>
    {
        var child = Start(host, level: 0);
        // Set before the throw so that the grenade burns for 6 seconds. The waits of 5.7 and 0.4
        // then check just before and just after the end.
        Game.grenadeTimeout = 6;
        Pull(child, Vector2.One);
        child.Tap(Button, finger: 1);
        var grenade = Stage.Find<GrenadeController>()!;
        (grenade.Owner.Position, grenade.Body.Velocity) = (new(-4.5f, 0, 0), default);

        child.Wait(5.7f);
        Assert.True(Game.gameActive);
        Assert.Same(grenade.digits[0], Stage.Find("Digit")!.Require<SpriteRenderer>().Sprite);
        child.Wait(0.4f);
        Assert.False(Game.gameActive);
    });

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void EveryHideoutIsWhollyInViewAndNoButtonCoversItToffeeOrAGuard(int width, int height) => Sandbox.Bare(host =>
    {
        Screen.Resize(width, height);
        foreach (int level in new[] { Tutorial, 0, 1 })
        {
            Start(host, level);
            // Turns the world bounds of each floor, wall and roof into screen rectangles and
            // merges them into one that encloses the whole hideout.
            var hideout = Stage.FindAll<Collider2D>().Where(solid => solid.Owner.Name is "Floor" or "Wall" or "Roof")
                .Select(solid => Rect.Between(Sight.Where(solid.Bounds.Min.WithZ()), Sight.Where(solid.Bounds.Max.WithZ()))).Aggregate((a, b) => a.Union(b));
            var people = Stage.FindAll<EnemyController>().Select(guard => guard.Owner).Append(Hero.Owner).Select(Sight.Where).ToArray();
            Assert.True(Screen.Bounds.Contains(hideout.Min) && Screen.Bounds.Contains(hideout.Max), $"level {level}: {hideout}");
            Assert.All(new[] { Stage.Find("ThrowButton")!, Game.rewindButton, Stage.Find("Pause")!, Stage.Find("Skip")! }, place =>
            {
                var (name, button) = (place.Name, place.Require<UiRect>().ScreenRect);
                Assert.False(button.Overlaps(hideout), $"level {level}: {name} at {button} over {hideout}");
                Assert.DoesNotContain(people, button.Contains);
                // A button must be at least an eighth of the screen high: 90 pixels at 720, 96 at
                // 768.
                Assert.True(button.Height >= height / 8f && button.Bottom > 0, $"level {level}: {name} at {button}");
            });
        }
    });

    /// <summary>Opens a level as mission 3, and waits for the hero to walk in.</summary>
    private static Child Start(TestHost host, int level)
    {
        Saves.StandAt(3);
        DataStorage.Set("ThisLevelNumber", 3);
        DataStorage.Set(PlayerPrefsName.GrenadeTutorial, level == Tutorial);
        // The tutorial has no map index of its own, so 0 is stored for it and the flag above
        // selects it. These values must be written before the scene loads.
        DataStorage.Set(PlayerPrefsName.GrenadeMap, level == Tutorial ? 0 : level);
        Fixtures.LoadSounds();
        Stage.Load(nameof(Scenes.Minigame5));
        // The pattern also fails on null, so waiting covers both the time before the controller
        // exists and the time before play begins.
        host.RunUntil(() => Stage.Find<MainController>() is { gameActive: true });
        return new(host);
    }

    /// <summary>Pulls in one leap, so that the tutorial cannot freeze the aim on the way there.</summary>
    private static void Pull(Child child, Vector2 power, int finger = 0)
    {
        // Aiming works like a slingshot, so the finger moves opposite to the power: (1, 1) drags
        // it from (-4, 1) to (-5, 0) in the world. The finger is still down on return, and the
        // caller must release it or throw with another.
        var touch = new Vector3(-4, 1, 0);
        var (from, to) = (Sight.Where(touch), Sight.Where(touch - power.WithZ()));
        child.Hold(from, finger);
        child.Wait(0.3f);
        child.Hold(to, finger);
        child.Wait(0.1f);
    }
}
