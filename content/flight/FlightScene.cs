/*
 * Assembles a whole flight scene from a World, which supplies the speed, light, sky, course pieces
 * and mission item. Build makes the heads-up display first, because the hero, the manager and the
 * pick-up factory are wired to its parts. It then makes the course and the cameras, and returns
 * the finished list of roots. The opening piece, the path manager and the array of pieces are
 * shared by several components, so they must stay the same objects throughout. When the scene
 * starts, OpeningPickups fills the opening piece.
 */
using FlyingScene;
using Lanterns.Content.Ui;
using Lanterns.Game;

namespace Lanterns.Content.Flight;

/// <summary>The recipe that all five flight scenes share.</summary>
internal static class FlightScene
{
    public const int UiLayer = 5, SkyLayer = 6;

    private const int BoostedSpeed = 37, BoosterSeconds = 5, CoinsPerRing = 9;

    /// <summary>How far in front of the camera collected things meet their counter.</summary>
    private const float CounterDistance = 12;

    public static SceneObject[] Build(World world, bool teachesJoystick = false)
    {
        // Comes first because the hero takes its joystick and damage display from here, and the
        // manager later takes the same joystick.
        var hud = new FlightHud(teachesJoystick);
        var hero = FlyingToffee.Build(hud.Joystick, hud.Damage);
        var continuePanel = Panels.Continue();
        var pieces = new Pieces(world);
        var opening = pieces.Opening();
        var paths = new ObstaclesPathManager();
        var course = new PathManager
        {
            segments = [pieces.Forward(2, 4, 1), pieces.Forward(3, 1, 5), pieces.Forward(5, 2, 3)],
            turnLeft = pieces.Turn(-1),
            turnRight = pieces.Turn(1),
            segmentDown = pieces.Dive(),
            finishSegment = pieces.Finish(),
            obstaclesPathBuilderManager = paths,
        };
        // Eight pieces: the opening, three forward ones, two turns, the dive and the finish. The
        // opening is in none of the path manager's fields, so this list is what brings it to the
        // factory and under the Course group.
        SegmentComponent[] all = [opening, .. course.segments, course.turnLeft, course.turnRight, course.segmentDown, course.finishSegment];
        // The opening stands as both the previous and the next piece, since no other piece has
        // been entered at the start.
        var guides = new TrajectoryHelper
        {
            _pathManager = course,
            _previousSegmentComponent = opening,
            _nextSegmentComponent = opening,
            _startOwnPathName = pieces.OpeningPath,
            _height = -1.5f,
            _startDelay = 0.15f,
        };
        var manager = new Manager
        {
            game_Interface = hud.Interface,
            gameOverPanel = continuePanel.Require<GameOverPanel>(),
            pathManager = course,
            joystick = hud.Joystick,
            player = hero.Require<Player>(),
            countItems = 75,
            countBoosters = 7,
            timeLifeObstaclesBoosters = BoosterSeconds,
            speed = world.Speed,
            maxSpeed = BoostedSpeed,
            RocketPref = new(Launchers.Rocket),
            m_Music = $"Flight_{world.Scene}",
        };
        // Must run before the list below is built, because Factory hangs its counter markers on
        // this camera.
        var (rig, sky, camera) = Cameras(world);
        return
        [
            hero, rig.AddChildren(Sun(world.Atmosphere)), sky, .. hud.Roots, continuePanel, Panels.Pause(),
            new("Pools") { Components = [new PoolManager()] },
            new("Pick-ups") { Components = [paths, Factory(world, all, hud, camera)] },
            Group("Course", all.Select(piece => piece.Owner)).With(course, guides),
            new("Manager") { Components = [manager, new OpeningPickups(opening)] },
        ];
    }

    private static Subjects_Factory Factory(World world, SegmentComponent[] pieces, FlightHud hud, Camera camera)
    {
        // Read once while the scene is built; the item recipe below keeps this number for the life
        // of the scene.
        int mission = PlayerPrefsHelper.CurrentLevelNumber();
        // The pick-ups are given as recipes, so a new object with its own LeftBehind is built
        // whenever one runs. The mission item is renamed to ItemPool whatever World.Item returned,
        // so the name does not depend on the mission.
        return new()
        {
            Money = new(() => world.Item(mission).Named(Subjects_Factory.ItemPool).With(new LeftBehind())),
            BoosterObj = new(() => Items.Booster().With(new LeftBehind())),
            ringPrefab = new(() => Items.Ring().With(new LeftBehind())),
            ringSpace = CoinsPerRing,
            segments = pieces,
            m_MoneyAlignment = Behind(hud.Interface.counter_moneys.item.Owner),
            m_BatteryAlignment = Behind(hud.Interface.battery_status.Owner),
            m_ShieldAlignment = Behind(hud.Icon(StatPanel.Stats.shield)),
            m_SpeedAlignment = Behind(hud.Icon(StatPanel.Stats.speedUp)),
            m_DisorientedAlignment = Behind(hud.Icon(StatPanel.Stats.disoriented)),
        };

        AlignmentPerspective Behind(SceneObject element)
        {
            var alignment = new AlignmentPerspective { m_Target = element, m_Camera = camera, m_UICamera = hud.Camera, m_Distance = CounterDistance };
            // As a child of the main camera, the marker travels with it and stays CounterDistance
            // ahead until the alignment moves it.
            camera.Owner.AddChildren(Model.Marker("Counter", new(-10, 4.5f, CounterDistance)).With(alignment));
            return alignment;
        }
    }

    // The sky has a camera of its own that only turns, so that clouds stay out of the fog and never come nearer.
    private static (SceneObject Rig, SceneObject Sky, Camera Main) Cameras(World world)
    {
        var air = world.Atmosphere;
        var horizon = Color.Hex(air.Horizon);
        // The mask 1 << 6 shows the sky layer alone, while the main camera's mask of 1 shows layer
        // 0 alone, so neither draws the other's objects.
        var sky = new Camera { Orthographic = false, Depth = -1, LayerMask = 1 << SkyLayer, Background = horizon };
        // A gradient is made only if the two colours differ; otherwise the plain horizon
        // background is enough.
        sky.Sky = air.Zenith == air.Horizon ? null : new(Color.Hex(air.Zenith), horizon, Height: 0.42f);
        // The fog is full 5 units before the far plane, so pieces have faded into the horizon
        // colour before they are cut off. The null background leaves the sky picture showing
        // behind.
        var main = new Camera
        {
            Orthographic = false,
            Near = 0.5f,
            Far = Corridor.SightRange,
            LayerMask = 1,
            Background = null,
            Fog = new(horizon, air.FogStart, Corridor.SightRange - 5),
        };
        // One ChaseCamera gets both cameras, which keeps their headings together.
        var rig = Group("Camera rig", new SceneObject("Main Camera") { Tag = Camera.MainTag, Components = [main] }).With(new ChaseCamera(main, sky));
        return (rig, Group("Sky", [new SceneObject("Sky camera").With(sky), .. world.Heavens()]).OnLayer(SkyLayer), main);
    }

    // The sun turns with the camera, so that no heading leaves what lies ahead in shade.
    private static SceneObject Sun(Atmosphere air) =>
        new SceneObject("Sun").Turned(pitch: 42, yaw: 38).With(new Light { Color = Color.Hex(air.Sun), Intensity = 1, Ambient = Color.Hex(air.Ambient) });

    /// <summary>The opening piece is never placed, so its pick-ups are asked for here, once the pools exist.</summary>
    private sealed class OpeningPickups(SegmentComponent opening) : Component
    {
        protected override void OnStart()
        {
            // Must come before the search below, which looks for a booster among the objects laid
            // here.
            opening.CreateObstacles(Vector3.Zero, null, opening.Owner);

            // The escape with a lantern begins with a present.
            if (Campaign.EndsTerritory(PlayerPrefsHelper.CurrentLevelNumber()))
            {
                // If no booster was laid, the null check skips the change.
                opening.Owner.GetInChildren<Booster>()?.TransformToSuperBattery();
            }
        }
    }
}
