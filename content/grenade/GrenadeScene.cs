using Lanterns.Content.Ui;
using Lanterns.Game;
using Minigame5;

namespace Lanterns.Content.Grenade;

/// <summary>The grenade game's scene: camera, controllers and interface. The level joins it at the start.</summary>
public static class GrenadeScene
{
    private const float TossPower = 11, FuseSeconds = 3, BlastSeconds = 2.4f, GasSeconds = 0.2f, LastGrenadeSeconds = 1.6f;
    private const float SecondsBetweenDots = 0.06f;
    private const int PreviewDots = 27;

    /// <summary>The pad rests this far in from the lower left corner, so that a wrist on the screen's edge does not touch it.</summary>
    private const float JoystickSize = 1.8f, JoystickInset = 2.8f, LowestJoystick = 2.4f;
    private const float SectorStart = 183, SectorEnd = 262, LeastPreviewedPull = 0.12f;

    private const float ThrowButtonSize = 172, ThrowButtonInset = 104, ThrowButtonLift = 8, SkipX = 310;

    /// <summary>Every hideout, with a little of the ground before it, and the room to the left where Toffee pulls back.</summary>
    private static readonly Rect Hideouts = Rect.Between(new(-8.45f, -3.75f), new(8.4f, 4.8f));

    /// <summary>The land less what the camera's lean and the leaves' parallax may uncover.</summary>
    private static readonly Rect Land = Rect.Between(new(-12.4f, -7), new(12.4f, 6.9f));

    /// <summary>The banner's height and the corners that the buttons take, in canvas units. The throw button stands on the banner.</summary>
    private const float Banner = 64;

    private static readonly Vector2 ThrowCorner =
        new(ThrowButtonInset + ThrowButtonSize / 2 + 14, ThrowButtonInset + ThrowButtonLift + ThrowButtonSize / 2 + Banner + 14);
    private static readonly Vector2 PauseCorner = new(Kit.CornerInset + Kit.ButtonSize / 2 + 14);
    private static readonly Color Resting = Color.Hex(0xb3a4d9), Ready = Color.Hex(0x62dd55), Guide = Color.Hex(0xffd84d);

    [SceneRecipe(nameof(Scenes.Minigame5))]
    public static IEnumerable<SceneObject> Build()
    {
        var camera = FlatCamera(Land.Height / 2, Color.Hex(0x3b2340));
        var aim = AimController(camera);
        var counter = Kit.Counter("Grenades", Props.Sheet + "grenade", Anchor.UpperLeft, 140, -66, out var grenadesLeft);
        // Shown only while Toffee walks, when the throw button is away: in its corner it is clear of the hideout and of his way in.
        var rewind = Kit.Button("FastForward", "fast", Tint.Blue, ThrowPlace(Kit.ButtonSize),
            () => Minigame5.Minigame5.GetMainController().StartFastForward());
        var panel = Panels.RepeatOrGiveUp();
        var main = new MainController
        {
            gameOverPanel = panel.Require<GameOverPanel>(),
            levelPrefabs = [new(Lodge.Build), new(Workshop.Build), null, null, null, new(Gatehouse.Build)],
            heroPrefab = new(Actors.Hero),
            pathDot = new(PathDot),
            tutorialPathDot = new(() => Picture(Props.Sheet + "guide-dot", order: Depth.Dots + 2, scale: 1.05f)),
            grenadeTossPower = TossPower,
            grenadeTimeout = FuseSeconds,
            grenadeExplosionLifetime = BlastSeconds,
            grenadeExplosionColliderLifetime = GasSeconds,
            greandesEndedActionDelay = LastGrenadeSeconds,
            grenadePathTimeInterval = SecondsBetweenDots,
            grenadePathIterations = PreviewDots,
            grenadesUIcounter = grenadesLeft,
            rewindButton = rewind,
        };

        var hud = Kit.Hud("Hud", camera.Require<Camera>(), counter, rewind, Skip(), ThrowButton(aim));
        var framing = new HideoutFraming
        {
            Shown = Hideouts,
            Painted = Land,
            Hud = hud.Require<Canvas>(),
            LowerRight = ThrowCorner,
            UpperRight = PauseCorner,
            Banner = Banner,
        };
        yield return Group("Camera Rig", camera).With(framing);
        yield return new(GameScripts.ObjectName) { Components = [main, aim, new AimGestures(), new Coach()] };
        yield return hud;
        yield return Panels.Pause();
        yield return panel;
    }

    /// <summary>The preview fades each dot's disc along the arc. The core stays, so that the arc's end can be seen in a busy room.</summary>
    private static SceneObject PathDot() =>
        Picture(Props.Sheet + "dot", order: Depth.Dots).AddChildren(Picture(Props.Sheet + "dot-core", order: Depth.Dots + 1));

    private static GrenadeAimController AimController(SceneObject camera)
    {
        var wedge = Picture(Props.Sheet + "joystick", order: Depth.Joystick);
        var band = Picture(Props.Sheet + "band", order: Depth.Joystick + 2);
        var peg = Picture(Props.Sheet + "peg", order: Depth.Joystick + 3);
        var stick = Picture(Props.Sheet + "stick", order: Depth.Joystick + 4);
        var pullHere = Picture(Props.Sheet + "pull-here", order: Depth.Joystick + 1).With(new Wobble { Swell = 0.1f, Period = 0.7f });
        var joystick = Group("Joystick", wedge, pullHere, band, peg, stick)
            .With(new JoystickLooks { PullHere = pullHere, Band = band, Stick = stick }).Hidden();
        joystick.Position = new(0, 0, -camera.Position.Z);
        camera.AddChildren(joystick);

        return new()
        {
            _grenadePrefab = new(() => Grenades.Thrown(
                Minigame5.Minigame5.GetMainController().levelNumber == 1 ? GrenadeType.roundIndicator : GrenadeType.digits)),
            _joystickContainerTransform = joystick,
            _joystickBackground = wedge,
            _joystickStickTransform = stick,
            _joystickSizeMultiplier = JoystickSize,
            _startAngle = SectorStart,
            _endAngle = SectorEnd,
            initialPositionOffset = JoystickInset,
            _bannerSafePositionOffset = LowestJoystick,
            minimumThrowPowerHor = LeastPreviewedPull,
            unscalingVelocity = 120,
            tutorialAimingColor = Guide,
            tutorialCorrectAimingColor = Ready,
        };
    }

    private static SceneObject ThrowButton(GrenadeAimController aim)
    {
        var icon = Kit.Picture("Icon", Props.Sheet + "throw-icon", UiRect.At(0, 12, 116, 140));
        var digit = new UiImage { Enabled = false, BlocksPointer = false };
        var keys = Kit.Picture("Keys", Props.Sheet + "second-finger", UiRect.At(0, -ThrowButtonSize / 2, 150, 54));
        var button = Kit.Group("ThrowButton", UiRect.At(0, 0, ThrowButtonSize, ThrowButtonSize),
            Kit.Picture("Rim", Props.Sheet + "throw-rim", UiRect.Stretch()),
            icon,
            Kit.Group("Countdown", UiRect.At(0, 6, 0, 0)).With(digit, new GrenadeTimeoutImage { _digits = Grenades.Digits, _sizeDeltaMultiplier = 1.7f }));
        button.With(
            new UiImage { Sprite = Sprite.Load(Props.Sheet + "throw-button"), Mode = ImageMode.Fit, Color = Resting },
            new PointerTrigger(),
            new Kelto.ButtonClickSound(),
            new ThrowGrenadeButton { _grenadeAimController = aim, _throwAbilityColor = Ready },
            new SecondFinger { Hint = keys },
            new ThrowButtonLooks { Icon = icon, Digit = digit });
        return Kit.Group("Throw", ThrowPlace(0), button, keys).With(new UiGroup { Alpha = 0 });
    }

    private static UiRect ThrowPlace(float size) => UiRect.At(Anchor.LowerRight, -ThrowButtonInset, ThrowButtonInset + ThrowButtonLift, size, size);

    /// <summary>Beside the grenades' counter, over the sky, where it keeps the pause button's corner small.</summary>
    private static SceneObject Skip() =>
        Kit.Group("Skip", UiRect.At(Anchor.UpperLeft, SkipX, -Kit.CornerInset, Kit.ButtonSize, Kit.ButtonSize)).With(
            new UiImage { Sprite = Sprite.Load(Props.Sheet + "skip-button"), Mode = ImageMode.Fit },
            new UiButton(),
            new Kelto.ButtonClickSound(),
            new SkipButton { _delayToBecomeVisible = 12, _durationToBecomeVisible = 0.8f, _fadingLoopDuration = 1.4f, _minFadeValue = 0.7f });
}
