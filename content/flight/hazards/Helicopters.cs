/*
 * Builds the helicopters of the flight: hazards above the way or beside it, and a sightseer that
 * is scenery. Crossing, Gunner and their like are recipes made by Above or Beside, whose lambdas
 * call Build when a helicopter is needed, so the copies share static meshes and graphs but have
 * scene objects of their own. Build nests a "Flier" with the looks and the trigger in a
 * "Helicopter" with the components, and that in a fixed "Post". The Behaviour goes to the
 * Helicopter component, and also decides in Build whether the gun is autonomous and whether a path
 * is laid.
 */
using FlyingScene;
using Lanterns.Game;
using Behaviour = FlyingScene.Helicopter.Behaviour;

namespace Lanterns.Content.Flight;

/// <summary>The Baron's helicopters, and the harmless ones that fly overhead.</summary>
internal static class Helicopters
{
    /// <summary>
    /// High is measured from the hazard's own origin. Aside is multiplied by the side, so a side of
    /// -1 gives x = -3.6.
    /// </summary>
    private const float High = 11.6f, Aside = 3.6f;

    private static readonly Mesh White = Hull(Inks.Cream, Inks.Baron), Red = Hull(Inks.Red, Inks.Cream), Yellow = Hull(Inks.Gold, Inks.Teal);

    /// <summary>
    /// The two blades cross at the origin, so that the rotor turns about its hub when it is spun.
    /// </summary>
    private static readonly Mesh Rotor = MeshBuilder.Model(m =>
    {
        m.Box(Vector3.Zero, new(7, 0.14f, 0.55f), Inks.Plum);
        m.Box(Vector3.Zero, new(0.55f, 0.14f, 7), Inks.Plum);
        m.Ball(Vector3.Zero, 0.35f, Inks.Gold, sides: 6);
    });

    // The figures move the object "Flier" within the helicopter, which keeps its own place.
    private static readonly AnimatorGraph Figures = new AnimatorGraph()
        .State(new Clip("Hover", 2).Wave("Flier", Channel.Y, 0.3).Sway("Flier", 4, lag: 0.25), loop: true)
        .State(new Clip("Beh_1", 4).Wave("Flier", Channel.X, 1.3).Wave("Flier", Channel.Y, 3, lag: 0.25).Sway("Flier", 10), loop: true)
        .State(new Clip("Beh_2", 6).Wave("Flier", Channel.X, 5.5).Wave("Flier", Channel.Y, 1, cycles: 2).Sway("Flier", 14, lag: 0.25), loop: true)
        .State(new Clip("Beh_3", 4).Wave("Flier", Channel.Y, 3.4).Sway("Flier", 4, cycles: 2), loop: true)
        .State(new Clip("Beh_4", 5).Wave("Flier", Channel.X, 5.5).Sway("Flier", 14, lag: 0.25), loop: true);

    /// <summary>
    /// Fly switches between a level hover and a flight with the nose 12 degrees down. CycleOffset
    /// shifts the phase of Flying, so that helicopters with different values do not sway in step.
    /// </summary>
    private static readonly AnimatorGraph Cruising = new AnimatorGraph().Bool("Fly").Float("CycleOffset")
        .State(new Clip("Waiting", 2).Wave("Flier", Channel.Y, 0.3), loop: true)
        .State(new Clip("Flying", 3).RotateX("Flier", (0, 12)).Sway("Flier", 8), loop: true, offset: "CycleOffset")
        .Transition("Waiting", "Flying", When.True("Fly")).Transition("Flying", "Waiting", When.False("Fly"));

    public static Hazard Crossing { get; } = Above(Behaviour.Horizontal);

    public static Hazard Weaving { get; } = Above(Behaviour.Beh_2);

    public static Hazard Strafer { get; } = Above(Behaviour.Fire_2);

    public static Hazard Oncoming { get; } = Above(Behaviour.Forward);

    public static HazardPair Hovering { get; } = Beside(Behaviour.Init, HelicopterType.Type.Red);

    public static HazardPair Bobbing { get; } = Beside(Behaviour.Vertical, HelicopterType.Type.Random);

    public static HazardPair Circling { get; } = Beside(Behaviour.Beh_1, HelicopterType.Type.White);

    /// <summary>
    /// Red is no sign of a gun, for Hovering is red too: it is Behaviour.Fire that makes Build set
    /// the FireSystem to autonomous.
    /// </summary>
    public static HazardPair Gunner { get; } = Beside(Behaviour.Fire, HelicopterType.Type.Red);

    /// <summary>A helicopter of the scenery that comes towards the hero, high above the corridor.</summary>
    public static SceneObject Sightseer()
    {
        var destination = Model.Marker("Destination", new(0, 2, -150));
        var animator = new Animator { Graph = Cruising };
        var helicopter = Group("Sightseer", Group("Flier", Model.Of("Hull", Yellow), SpinningRotor())).Turned(yaw: 180).With(
            animator,
            new SimpleHelicopterAnimation { _animator = animator },
            new SimpleHelicopterAudio { _requiredDistanceToPlayAudio = 55, _checkDistanceFrequency = 0.2f },
            new SimpleHelicopterMovement
            {
                _destinationTransform = destination,
                _speed = 9,
                _requiredDistanceToStartMove = 110,
                _requiredDistanceToStopMove = 20,
                _checkDistanceFrequencyToStartMove = 0.25f,
            });
        // The destination stands beside the helicopter and not under it: as a child it would move
        // along with it and stay out of reach.
        return Group("Tour", helicopter, destination);
    }

    private static Hazard Above(Behaviour behaviour) => new(Hazard.Under, () => Build(behaviour, HelicopterType.Type.Random, new(0, High, 0)));

    private static HazardPair Beside(Behaviour behaviour, HelicopterType.Type colour) =>
        HazardPair.Of(side => Build(behaviour, colour, new(side * Aside, Corridor.Middle, 0)));

    private static SceneObject Build(Behaviour behaviour, HelicopterType.Type colour, Vector3 place)
    {
        // The trigger must sit on the flier itself: there it follows the figures, and OutOfSight
        // looks for it on its own owner. Its radius of 2.1 covers the cabin, but not the rotor or
        // the tail, which reaches back to z = -5.7.
        var flier = Group("Flier", Model.Of("Helicopter_white", White), Model.Of("Helicopter_red", Red), SpinningRotor()).Turned(yaw: 205)
            .With(new SphereTrigger(2.1f), new OutOfSight());
        // The muzzle is not part of the flier, so the figures do not swing it about and the yaw of
        // 205 does not turn it. Here -z is the front.
        var muzzle = Model.Marker("Muzzle", new(0, -2.2f, -1.5f));
        // Forward alone gets a path, three points that zigzag from x = 5 to -5 to 1 while z falls
        // from -4 to -12.
        SceneObject[] path = behaviour == Behaviour.Forward
            ? [Model.Marker("Path", new(5, 1, -4)), Model.Marker("Path", new(-5, 0, -8)), Model.Marker("Path", new(1, 0, -12))]
            : [];
        var helicopter = Group("Helicopter", flier, muzzle).With(
            new Animator { Graph = Figures },
            new HelicopterType { _type = colour },
            new FireSystem { spawnPoint = muzzle, autonomous = behaviour is Behaviour.Fire or Behaviour.Fire_2, distance = 30 },
            new Helicopter { beh = behaviour, distanceFire = 95, speed = 1.6f, path = path });
        // The path points are children of the post, so they stay where they are while the
        // helicopter moves.
        return Model.Marker("Post", place, [helicopter, .. path]);
    }

    private static SceneObject SpinningRotor() => Model.Spinning("Rotor", Rotor, new(0, 760, 0), new(0, 2.3f, 0));

    /// <summary>
    /// The nose points along +z and the tail along -z, which is why the users turn the model by
    /// about 180 degrees.
    /// </summary>
    private static Mesh Hull(Coat paint, Coat trim) => MeshBuilder.Model(m =>
    {
        m.Outlined(Hazard.Ink * 0.7f, Inks.Plum, () =>
        {
            m.Egg(Vector3.Zero, new(1.9f, 1.7f, 2.3f), paint, sides: 12);
            m.Egg(new(0, 0.35f, 1.15f), new(1.45f, 1.05f, 1.35f), Coat.Glow(0x4fa8f0, 0xd0f2ff), sides: 10);
            m.Rod(new(0, 0.3f, -1.5f), new(0, 0.9f, -5), 0.7f, paint, endRadius: 0.28f);
            m.Egg(new(0, 1.4f, -5), new(0.15f, 1.1f, 0.7f), trim, sides: 6);
            m.Rod(new(0, 1.4f, 0), new(0, 2.2f, 0), 0.6f, trim, endRadius: 0.25f);
            m.BothSides(() =>
            {
                m.Rod(new(1.4f, -2.1f, -1.5f), new(1.4f, -2.1f, 1.8f), 0.2f, trim);
                m.Rod(new(0.9f, -1.2f, 0), new(1.4f, -2.1f, 0), 0.14f, trim, sides: 4);
            });
        });
        m.Ball(new(0, -0.85f, 1.95f), 0.34f, Coat.Glow(0xfff6b0), sides: 6);
        m.BothSides(() =>
        {
            // The white ends at z = 2.3 + 0.2 = 2.5 and the pupil at 2.46 + 0.1 = 2.56, so the
            // pupil stands just proud of it.
            m.Egg(new(0.5f, 0.45f, 2.3f), new(0.38f, 0.42f, 0.2f), Coat.Glow(Inks.White));
            m.Egg(new(0.46f, 0.4f, 2.46f), new(0.19f, 0.22f, 0.1f), Inks.Plum, sides: 6);
        });
    });
}
