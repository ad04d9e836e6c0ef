/*
 * Builds the platform game's scene: two levels with a town behind each, the hero, the tutorial,
 * the counters, the panels and the object that runs the game. Build makes the hero and the first
 * level before the rest, because Hint searches that level for its cars, buttons, guard and door
 * and hangs pointers on them. The two guards are templates registered under a path, and they share
 * their body with the hero through Walker.
 */
using Dravik;
using Kelto_Tutorials;
using Lanterns.Content.Cast;
using Lanterns.Content.SideView;
using Lanterns.Content.Ui;
using Lanterns.Game;
using Minigame4;
using nPlatform;
using static Lanterns.Content.Platform.Warehouse;
using static Lanterns.Content.SideView.SideViewKit;

namespace Lanterns.Content.Platform;

/// <summary>The platform game: the Baron's warehouse after sunset, cut open, with Toffee and the guards in it.</summary>
public static class PlatformScene
{
    private const float HeroHeight = 4.1f, GuardHeight = 3.95f, CoinSize = 1.15f;
    /// <summary>
    /// Reaches 56 to either side, far beyond the 18.8 of the half view, so a wider screen still
    /// shows street.
    /// </summary>
    private const float StreetLength = 112;

    /// <summary>
    /// The view spans heights from 9.5 - 11.2 = -1.7 to 20.7.
    /// </summary>
    private static readonly Vector2 ViewCentre = new(0, 9.5f), HalfView = new(18.8f, 11.2f);

    /// <summary>Where Toffee waits until the level is built, clear of its buttons.</summary>
    private static readonly Vector3 Offstage = new(0, -30, 0);
    private static readonly Color Night = Color.Hex(0x7088d8);
    /// <summary>
    /// The clip moves the picture inside a Cloud group, not the group, and all the clouds share
    /// this graph.
    /// </summary>
    private static readonly AnimatorGraph Drift = Endless(new Clip("Drift", 50).Wave("cloud", Channel.X, 4));

    /// <summary>
    /// One recipe serves two scene names. Objects that others refer to are made first and then
    /// listed once: the controller needs the coin counter and the hint, and WinMoment needs the
    /// hero and the camera.
    /// </summary>
    [SceneRecipe(nameof(Scenes.Minigame4))]
    [SceneRecipe("Platforms")]
    public static IEnumerable<SceneObject> Build()
    {
        var hero = Hero();
        var firstLevel = Level(1, WarehouseLevels.First);
        // Besides returning the tutorial, this adds pointers and the next-lift marker to the first
        // level. The second level gets neither.
        var hint = Hint(firstLevel, hero);
        // The counter that comes out here is handed to both the bonuses and the controller, so
        // they work on the same one.
        var hud = Hud(out var coinCounter);
        var camera = FlatCamera(HalfView.Y, Color.Hex(0x42325f), ViewCentre).With(new WholeLevelView { HalfSize = HalfView });
        return
        [
            camera,
            Sounds(new SceneMusic { Tune = "Warehouse" }),
            firstLevel.AddChildren(Town(Color.White)),
            Level(2, WarehouseLevels.Second).AddChildren(Town(Night)),
            hero,
            hint.Owner,
            hud,
            Bonuses(() => Coin(new PlatformBonus(), CoinSize, (int)Depth.Coin), coinCounter),
            Panels.Lose(),
            Panels.Pause(),
            new("Game")
            {
                Components =
                [
                    new PlatformLevelBuilder(),
                    new PlatformGameController { baseBonusUI = coinCounter, tutorial = hint },
                    new WinMoment { Hero = hero.Require<PlatformPlayer>(), Camera = camera.Require<Camera>() },
                ],
            },
        ];
    }

    /// <summary>
    /// The guards differ only in name and in the figure's animation. Walker leaves their footsteps
    /// silent, since only the miner type has them.
    /// </summary>
    [TemplateRecipe("Platform/Enemies/Bulldog")]
    private static SceneObject Bulldog() => Walker("Bulldog", PlayerType.enemy, Guard.Animated(GuardHeight, "Dog1", (int)Depth.Guard));

    [TemplateRecipe("Platform/Enemies/Terrier")]
    private static SceneObject Terrier() => Walker("Terrier", PlayerType.enemy, Guard.Animated(GuardHeight, "Dog2", (int)Depth.Guard));

    private static SceneObject Hero()
    {
        // Puffs shoot down and live for 0.35, which makes a flame 1.4 to 2.1 long at speeds of 4
        // to 6.
        var jet = new ParticleEmitter
        {
            Sprite = Sprite.Load("effects/puff"),
            Direction = -Vector3.UnitY,
            Spread = 20,
            Speed = (4, 6),
            Life = 0.35f,
            Size = (0.7f, 1),
            SizeOverLife = [0.6f, 1, 0.2f],
            ColorOverLife = [Color.Hex(0xffab1f), Color.Hex(0xfff3a0), Color.White],
            SortingOrder = (int)Depth.Guard,
        };
        var hero = Walker("Toffee", PlayerType.miner, Toffee.Animated(HeroHeight, (int)Depth.Hero));
        (hero.Position, hero.Euler) = (Offstage, new(0, 180, 0));
        // The emitter hangs on its own marker, and HeroActing gets a reference to it. Because the
        // hero starts turned half round about Y, the marker's -0.7 lies at +0.7 in the scene at
        // first.
        return hero.With(new HeroActing { Hero = hero.Require<PlatformPlayer>(), Jet = jet }).AddChildren(Marker("Jet", -0.7f, 0.7f).With(jet));
    }

    /// <summary>Walkers have no weight: one who fell down a shaft could neither win nor lose.</summary>
    private static SceneObject Walker(string name, PlayerType type, SceneObject figure)
    {
        // At this game's pace a walk would slide.
        figure.Require<Animator>().SetInteger("WalkType", (int)WalkAnimType.Run);
        // The body is kinematic, weightless and kept from turning, so physics alone neither drops
        // nor topples a walker.
        return Group(name, figure).With(
            new RigidBody2D { IsKinematic = true, GravityScale = 0, FreezeRotation = true },
            Standing(1.5f, 2.8f, lift: 0.2f),
            new PlatformPlayer { playerType = type, isWalkSound = type == PlayerType.miner });
    }

    /// <summary>The finger keeps pace with Toffee's lines (lift, buttons, guard, door), and then shows when to tap each lift.</summary>
    private static Minigame4Tutorial Hint(SceneObject level, SceneObject hero)
    {
        var onCar = new Vector3(1, 3.2f, 0);
        // Sorted by height, so cars[0] is the lowest. The level must hold at least one car, and
        // its positions must be final by now.
        PlatformLiftObj[] cars = [.. level.GetAllInChildren<PlatformLiftObj>().OrderBy(car => car.Owner.WorldPosition.Y)];
        var door = level.GetInChildren<PlatformDoor>()!.Owner;
        // The array's order is the finger's route: lowest car, each button, guard, door. With two
        // buttons the loops add up to 4 + 1 + 1 + 3 + 2 = 11, so changing a count shifts the
        // finger against the spoken lines.
        TutorialPoint[] points =
        [
            PointAt(cars[0].Owner, onCar, Directions.Down, loops: 4),
            .. level.GetAllInChildren<PlatformLocker>().Select(button => PointAt(button.Owner, new(0, 1.5f, 0), Directions.Down, loops: 1)),
            PointAt(level.Find("EnemiePos")!, new(-1.2f, 2, 0), Directions.Right, loops: 3),
            PointAt(door, onCar, Directions.Down, loops: 2),
        ];
        var hint = new SceneObject("Tutorial").Add(new Minigame4Tutorial { tutorialPoints = points });
        // Gets the cars in the same order, from the bottom up, and the opening hint as well.
        var marker = new NextLiftMarker { OpeningHint = hint, Hero = hero.Require<PlatformPlayer>(), Door = door, Cars = cars, Offset = onCar };
        level.AddChildren(Group("NextLift").With(marker));
        return hint;
    }

    private static TutorialPoint PointAt(SceneObject target, Vector3 offset, Directions direction, int loops)
    {
        var point = Marker("TutorialPoint", offset.X, offset.Y).Add(new TutorialPoint { direction = direction, loops = loops });
        // As a child of its target, the point keeps its offset when the target moves, as a car
        // does.
        target.AddChildren(point.Owner);
        return point;
    }

    /// <summary>
    /// Called once for each level, so each has its own town as children. White leaves the pictures
    /// in their own colours.
    /// </summary>
    private static SceneObject Town(Color light)
    {
        var sky = Picture("platform/building/sky", new(0, 15), (int)Depth.Sky, tint: light);
        sky.Scale = new(StreetLength, 32, 1);
        return Group(
            "Town",
            sky,
            Stars(),
            Art("building/moon", Depth.Sky + 1, -8.6f, 19.6f),
            Cloud(-12, 17.6f, light),
            Cloud(8, 19.6f, light),
            Cloud(22, 15, light),
            Cloud(-22, 13.5f, light),
            Cloud(-2, 22.4f, light),
            Houses(-StreetLength / 2, light),
            Houses(HalfWidth, light),
            Art("building/street-lamp", Depth.Town + 1, -21.5f),
            Art("building/street-lamp", Depth.Town + 1, 21.5f),
            Tiled("platform/building/ground", new(-StreetLength / 2, 0), StreetLength, (int)Depth.Girder, ArtScale));
    }

    private static SceneObject Houses(float left, Color light)
    {
        // Each row fills the street from the warehouse's side to the street's end, a length of 56
        // - HalfWidth, and leaves the middle free for the building.
        var houses = Tiled("platform/building/town", new(left, 0), StreetLength / 2 - HalfWidth, (int)Depth.Town, ArtScale);
        // Houses take 70 percent of the tint, so they stay brighter than the sky: at night their
        // red drops from 255 to about 155, not to 112.
        houses.Require<Strip>().Color = Color.Lerp(Color.White, light, 0.7f);
        return houses;
    }

    private static SceneObject Cloud(float x, float y, Color light) =>
        Group("Cloud", Picture("platform/building/cloud", new(x, y), (int)Depth.Sky + 2, ArtScale, tint: light)).Playing(Drift);

    /// <summary>
    /// Ten stars a second with a mean life of 4 keep about 40 in the sky, and prewarming fills it
    /// from the start. They stand still; the dip to 0.7 in their size makes them twinkle.
    /// </summary>
    private static SceneObject Stars() => Marker("Stars", 0, 20.5f).With(new ParticleEmitter
    {
        Sprite = Sprite.Load("effects/sparkle"),
        Rate = 10,
        Prewarm = true,
        Shape = EmitterShape.Box(52, 7),
        Life = (3, 5),
        Speed = 0,
        Size = (0.3f, 0.65f),
        SizeOverLife = [0, 1, 0.7f, 1, 0],
        Color = Color.Hex(0xfff6d0),
        SortingOrder = (int)Depth.Sky,
    });
}
