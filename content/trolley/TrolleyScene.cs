/*
 * Assembles the whole trolley scene as a list of object trees and leaves the running of it to
 * their components. Build makes the track first, because the carriage's wheels and the backdrop
 * need a reference to it. It then takes the winch from the carriage and the animator from the
 * hero, and hands these to the rope, the shot, the camera and the win picture. The remaining
 * methods are factories for single parts, sharing the measures at the top and the heights and
 * depths of Valley.
 */
using Dravik;
using Lanterns.Content.Cast;
using Lanterns.Content.Ui;
using Lanterns.Game;
using Trolley;
using static Lanterns.Content.SideView.SideViewKit;
using static Lanterns.Content.Trolley.Valley;

namespace Lanterns.Content.Trolley;

/// <summary>The trolley run: Toffee comes out of the mine, finds the bridge down, and rides the cable through the valley.</summary>
public static class TrolleyScene
{
    /// <summary>
    /// The camera is built with ViewSize. OpeningShot remembers that as its wide size before it
    /// closes in to OpeningViewSize, so the wide value is set only here.
    /// </summary>
    private const float ViewSize = 7, OpeningViewSize = 5.2f;
    private const float HeroHeight = 3, HeroStartX = -11, TrolleyX = -5, WalkSpeed = 3;
    private const float RiseSpeed = 5.5f, SinkSpeed = 4.8f;

    /// <summary>Low enough that the ground stays in view while Toffee is at the ceiling.</summary>
    private const float FollowHeight = -0.3f;
    private const float CoinSize = 0.9f;
    /// <summary>
    /// Sets the target count, the number of icons and the size of the win fan together. CardFlight
    /// takes icons by the number of cards found, so with fewer icons than cards it would run past
    /// the end of the list.
    /// </summary>
    private const int Cards = 5;

    // A card on every second or third segment of four seconds makes a run last about a minute.
    private const int FewestSegmentsPerCard = 2, MostSegmentsPerCard = 3;

    private static readonly Vector2 OpeningView = new(-4.4f, -2.7f), ShotView = new(-2, -1);

    /// <summary>Where the rope gun is when it is fired, from Toffee's feet.</summary>
    private static readonly Vector2 Muzzle = new(0.95f, 2.2f);

    /// <summary>
    /// The rays make half a turn per loop, so their picture must look the same upside down or the
    /// restart shows as a jump. Within the 6 seconds the card sways three times and bobs four
    /// times, whole cycles that also end where they began.
    /// </summary>
    private static readonly AnimatorGraph Float = Endless(new Clip("Float", 6)
        .Rotate("rays", (0, 0), (6, -180, Flow.Linear)).Sway("card", 9, cycles: 3).Wave("card", Channel.Y, 0.12, cycles: 4));

    private static readonly AnimatorGraph Turn = Endless(new Clip("Turn", 5).Rotate("", (0, 0), (5, -180, Flow.Linear)));

    [SceneRecipe(nameof(Scenes.Minigame3))]
    [SceneRecipe("Trolley")]
    public static IEnumerable<SceneObject> Build()
    {
        var track = Track();
        var carriage = Carriage(track);
        // Found by the name given in Carriage. Rename one without the other and this is null,
        // which the operator here hides from the compiler.
        var winch = carriage.Find("Winch")!;
        var hero = Hero();
        var acting = hero.GetInChildren<Animator>()!;
        var win = Win(acting);
        var hud = Hud(out var coinCounter, CardRow());
        // The upper step is an exclusive bound, hence the added one: 2 and 4 allow steps of 2 or 3
        // segments. Card is passed as a factory and not as a finished object.
        var cards = new TrolleyCardController
        {
            srcCard = new(Card),
            targetCardCount = Cards,
            stepMin = FewestSegmentsPerCard,
            stepMax = MostSegmentsPerCard + 1,
        };
        return
        [
            FlatCamera(ViewSize, Color.Hex(0x3fa9f5), OpeningView)
                .With(new CameraController(), new OpeningShot { Hero = acting, CloseSize = OpeningViewSize, WideView = ShotView }),
            Sounds(new SoundMusicController()),
            Backdrop(track),
            track,
            carriage,
            Trolley(winch),
            Shot(acting, winch),
            hero,
            Marker("HoldHint", 6.5f, -3.6f).With(new HoldHint()),
            win,
            hud,
            Bonuses(TrackCoin, coinCounter),
            Panels.Pause(),
            new("Segments") { Components = [new DecorationController { useYdelta = true }, cards] },
            new("Game") { Components = [new TrolleyGameController { m_WinGO = win }] },
        ];
    }

    /// <summary>
    /// The object's origin is at Toffee's feet. The trigger is offset from there: it spans 0.3 to
    /// 2.6 in height, and -0.9 to 0.3 across, a little behind the middle.
    /// </summary>
    private static SceneObject Hero() => Marker("Toffee", HeroStartX, GroundLevel)
        .With(
            new RigidBody2D { IsKinematic = true },
            new BoxCollider2D { Size = new(1.2f, 2.3f), Offset = new(-0.3f, 1.45f), IsTrigger = true },
            new TrolleyPlayer { playerType = PlayerType.miner, walkSpeed = WalkSpeed, isWalkSound = true, srcHitEffect = new(() => Effects.Stars(1.7f)) })
        .AddChildren(Toffee.Animated(HeroHeight, (int)Depth.Hero));

    private static SceneObject Trolley(SceneObject winch)
    {
        var rope = Group("RopeObj", Line(default, new() { Winch = winch }), Picture("trolley/things/seat", order: (int)Depth.Rope + 1));
        // The ceiling marker is placed in world units beside the rope's object, not under it,
        // because a limit that rose with the rope could never be reached.
        var (seat, ceiling) = (Marker("CharPos", 0, 0), Marker("MaxUp", TrolleyX, Ceiling));
        // FollowPoint undoes the trolley's own offset: -5 + 5 puts it at x 0, while its height
        // rises and sinks with the rope. With the rope at the ceiling, 0.5, it is at 0.2.
        var trolley = Marker("Rope", TrolleyX, GroundLevel)
            .With(new Rope { CharPos = seat, maxUpValue = ceiling, ropeObj = rope, speedUp = RiseSpeed, speedDown = SinkSpeed })
            .AddChildren(seat, rope, Marker("FollowPoint", -TrolleyX, FollowHeight).With(new TrolleyCameraFollowPoint()));
        return Group("Trolley", ceiling, trolley);
    }

    private static SceneObject Shot(Animator hero, SceneObject winch)
    {
        // The hook is both named in the look and added as a child of the line below; it needs
        // both, to be reached by the look and to be part of the scene.
        var look = new RopeLook { Winch = winch, Share = 0, Hook = Picture("trolley/things/hook", order: (int)Depth.Carriage + 2) };
        // Starts at the muzzle, (-5 + 0.95, -5 + 2.2) = (-4.05, -2.8), and is hidden at first.
        var line = Line(new Vector2(TrolleyX, GroundLevel) + Muzzle, look).AddChildren(look.Hook).Hidden();
        return Group("Shot", line).With(new RopeShot { Hero = hero, Line = look });
    }

    private static SceneObject Line(Vector2 from, RopeLook look) => Tiled("trolley/things/rope", from, 0, (int)Depth.Rope).With(look);

    private static SceneObject Carriage(SceneObject track) => Marker("Carriage", TrolleyX, CableLevel).AddChildren(
        Picture("trolley/things/carriage", order: (int)Depth.Carriage),
        Wheel(track, -0.5f),
        Wheel(track, 0.5f),
        Marker("Winch", 0, -0.48f));

    private static SceneObject Wheel(SceneObject track, float x) =>
        Picture("trolley/things/wheel", new(x, 0.3f), (int)Depth.Carriage + 1).With(new RollingWheel { Track = track });

    /// <summary>Toffee starts to reach for a coin when he meets its "CoinAnim", a little ahead of it.</summary>
    private static SceneObject TrackCoin() => Coin(new BaseBonus(), CoinSize, (int)Depth.Prize)
        .With(new TrolleyBonus())
        .AddChildren(Marker("CoinAnim", -0.9f, 0).With(new CircleCollider2D { Radius = 0.5f, IsTrigger = true }));

    /// <summary>
    /// The pictures' names, "rays" and "card", are the paths that Float animates. The collider is
    /// on the group, so it neither turns nor bobs with them.
    /// </summary>
    private static SceneObject Card() => Group(
            "Card",
            Picture("trolley/things/rays", order: (int)Depth.Prize - 1, scale: 1.25f),
            Picture("trolley/things/card", order: (int)Depth.Prize, scale: 1.15f),
            Effects.Twinkle(1.3f, (int)Depth.Prize + 1))
        .With(new BaseBonus { srcEffect = new(() => Effects.Stars(2.2f)) }, new TrolleyBonus(), new CircleCollider2D { Radius = 1.15f, IsTrigger = true })
        .Playing(Float);

    private static SceneObject CardRow()
    {
        const float Pitch = 84;
        // Centres the row on its tray: five icons sit at -168, -84, 0, 84 and 168. Dividing by 2f
        // keeps the half step that an even number of cards would need.
        static UiRect Slot(int index) => UiRect.At((index - (Cards - 1) / 2f) * Pitch, 0, 76, 56);
        SceneObject[] icons = [.. Enumerable.Range(0, Cards).Select(index => Kit.Picture("Card", "trolley/things/card-slot", Slot(index)))];
        // The list runs from left to right, and CardFlight fills it in that order.
        var row = new TrolleyUITextCards { list_CardItem = [.. icons.Select(icon => icon.Require<UiImage>())] };
        var place = UiRect.At(Anchor.UpperCenter, 130, -66, Cards * Pitch + 36, 84);
        return Kit.Picture("Cards", "trolley/things/card-tray", place).With(row, new CardFlight { Row = row }).AddChildren(icons);
    }

    private static SceneObject Win(Animator hero)
    {
        // With five cards, place runs from -2 to 2: the outer ones are 3.7 to the side, 0.96 lower
        // and tilted by 28 degrees. An even count would leave the fan lopsided.
        SceneObject[] fan = [.. Enumerable.Range(-Cards / 2, Cards).Select(place =>
            Picture("trolley/things/card", new(place * 1.85f, -0.24f * place * place), Effects.Front + 1, angle: -14 * place))];
        var rain = Effects.ConfettiRain(30, Effects.Front + 2).At(new(-2, 7.5f));
        // Stays hidden until the game is won, since Celebration starts its fanfare and fan as soon
        // as it is enabled. The same card objects go to Celebration and into the tree.
        return Marker("Win", 2.6f, 0.2f)
            .With(new Celebration { Cards = fan, Hero = hero })
            .AddChildren([Picture("trolley/things/rays", order: Effects.Front - 1, scale: 3.4f).Playing(Turn), rain, .. fan])
            .Hidden();
    }
}
