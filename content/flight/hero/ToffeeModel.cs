/*
 * Holds the hero's meshes, his animation clips and the graph that switches between them. Build
 * hangs the parts on the object "Pose", and the clips move them by name, so a part's name must be
 * the same in both places. The limbs, tail, scarf and flames are modelled hanging from their own
 * origin, which is the joint that they turn about. Clip angles are added to the angles set in
 * Build, so a change to Lean or to a part's rest angle shifts the clips as well.
 */
namespace Lanterns.Content.Flight;

/// <summary>Toffee in three dimensions. His parts are modelled standing, facing along z; the pose tips him into flight.</summary>
internal static class ToffeeModel
{
    /// <summary>How far he leans forward in flight.</summary>
    public const float Lean = 55;

    /// <summary>
    /// The right-hand nozzle, in the space of the pose. The tanks, the flames and the sparks in
    /// FlyingToffee are placed by it, and the left one is found by turning X round.
    /// </summary>
    public static readonly Vector3 Nozzle = new(0.23f, -0.72f, -0.54f);

    private const float Ink = 0.032f;
    private const int Brown = 0xb86a34;

    /// <summary>
    /// Static fields are filled from top to bottom, so the coats stay above the meshes that use
    /// them.
    /// </summary>
    private static readonly Coat Fur = Coat.Blend(0xffa848, 0xffd488), Vest = Coat.Blend(0x22bcc4, 0x5ff0e0);

    private static readonly Mesh Body = Model.Inked(Ink, m =>
    {
        m.Egg(new(0, -0.05f, 0), new(0.56f, 0.56f, 0.42f), Vest, sides: 10);
        m.Egg(new(0, -0.44f, 0), new(0.48f, 0.32f, 0.38f), Vest, sides: 10);
        m.Rod(new(0, -0.37f, 0), new(0, -0.25f, 0), 0.5f, Inks.DarkWood, sides: 10);
        m.Ball(new(0, -0.31f, 0.48f), 0.1f, Inks.Gold, sides: 6);
        // The pitch lays the ring flat, as a collar round the neck.
        using (m.At(0, 0.37f, 0, pitch: 90))
        {
            m.Ring(Vector3.Zero, 0.42f, 0.16f, Inks.Red, sides: 10, tubeSides: 5);
        }

        m.Box(new(0, -0.05f, -0.52f), new(0.2f, 0.5f, 0.3f), Inks.Gold);
        m.BothSides(() =>
        {
            using (m.At(Nozzle.X, Nozzle.Y, Nozzle.Z))
            {
                // Seven points make six bands from the bottom up: the glowing mouth, two dark
                // bands of the bell, the pale tank and two red bands of the cap. It ends at y =
                // -0.72 + 0.96 = 0.24.
                m.Lathe(8,
                    (band, _) => band switch { 0 => Coat.Glow(0xffe66d), 1 or 2 => Inks.Baron, 3 => Coat.Blend(0xc3cde3, Inks.White), _ => 0xff5a58 }, 0, 0,
                    new(0, 0.04f), new(0.19f, 0), new(0.12f, 0.18f), new(0.21f, 0.22f), new(0.21f, 0.7f), new(0.16f, 0.88f), new(0, 0.96f));
            }
        });
    });

    /// <summary>
    /// Built without Model.Inked, because the parts differ in outline: full ink for skull, muzzle
    /// and lenses, half for the eyes, and none for the small features.
    /// </summary>
    private static readonly Mesh Head = MeshBuilder.Model(m =>
    {
        m.Outlined(Ink, Inks.Plum, () =>
        {
            m.Egg(new(0, 0.5f, 0.04f), new(0.66f, 0.57f, 0.58f), Fur, sides: 12);
            m.Egg(new(0, 0.3f, 0.44f), new(0.38f, 0.26f, 0.3f), Inks.Cream, sides: 10);
            m.BothSides(() => m.Egg(new(0.2f, 1, 0.3f), new(0.2f, 0.16f, 0.14f), Coat.Glow(0x2f7fe0, 0x9fe0ff), sides: 8));
        });
        m.Outlined(Ink / 2, Inks.Plum, () => m.BothSides(() => m.Egg(new(0.26f, 0.62f, 0.5f), new(0.16f, 0.19f, 0.1f), Coat.Glow(Inks.White), sides: 8)));
        m.Egg(new(0, 0.68f, 0.45f), new(0.1f, 0.3f, 0.17f), Inks.Cream, sides: 6);
        m.Egg(new(0, 0.45f, 0.76f), new(0.12f, 0.08f, 0.08f), Inks.Plum);

        // Two cheeks hide the top of the mouth, and leave a smile.
        m.Egg(new(0, 0.27f, 0.6f), new(0.3f, 0.17f, 0.15f), 0x8c2545, sides: 10);
        m.Egg(new(0, 0.17f, 0.69f), new(0.11f, 0.06f, 0.06f), 0xff8a9b, sides: 6);
        m.BothSides(() => m.Egg(new(0.12f, 0.36f, 0.63f), new(0.18f, 0.12f, 0.15f), Inks.Cream));
        m.BothSides(() =>
        {
            // It ends at z = 0.62 and the white of the eye at 0.6, so it shows in front.
            m.Egg(new(0.24f, 0.61f, 0.57f), new(0.115f, 0.14f, 0.05f), Coat.Glow(Inks.Plum));
            m.Ball(new(0.21f, 0.66f, 0.61f), 0.035f, Coat.Glow(Inks.White), sides: 5);
        });
        // The tilt of -24 lifts the front of the strap by about 0.24, to y = 1, the height of the
        // blue lenses.
        using (m.At(new(0, 0.76f, 0.01f), new(-24, 0, 0), new(1, 1, 0.9f)))
        {
            m.Lathe(12, Inks.DarkWood, new(0.64f, -0.07f), new(0.57f, 0.07f), new(0.45f, 0.07f));
        }
    });

    private static readonly Mesh Ear = Model.Inked(Ink, m => m.Egg(new(0, -0.34f, 0), new(0.19f, 0.4f, 0.15f), Coat.Blend(0x96522a, Brown)));

    private static readonly Mesh Arm = Model.Inked(Ink, m =>
    {
        m.Rod(Vector3.Zero, new(0, -0.3f, 0), 0.18f, Vest);
        m.Rod(new(0, -0.3f, 0), new(0, -0.5f, 0), 0.12f, Fur);
        m.Ball(new(0, -0.58f, 0), 0.17f, Inks.Cream, sides: 7);
    });

    private static readonly Mesh Leg = MeshBuilder.Model(m =>
    {
        m.Outlined(Ink, Inks.Plum, () =>
        {
            m.Egg(new(0, -0.2f, 0), new(0.17f, 0.32f, 0.17f), Fur, sides: 6);
            m.Egg(new(0, -0.5f, 0.06f), new(0.19f, 0.13f, 0.24f), Inks.Cream, sides: 7);
        });
        // The foot ends at y = -0.5 - 0.13 = -0.63, so the pads lie just below the sole and are
        // not hidden in it.
        using (m.At(0, -0.635f, 0.06f, pitch: -90))
        {
            m.Paw(Vector3.Zero, 0.14f, Coat.Glow(0xff8a9b));
        }
    });

    private static readonly Mesh Tail = Model.Inked(Ink, m =>
    {
        m.Egg(new(0, -0.16f, 0), new(0.09f, 0.24f, 0.09f), Fur, sides: 6);
        m.Egg(new(0, -0.38f, 0), new(0.09f, 0.13f, 0.09f), Inks.Cream, sides: 6);
    });

    /// <summary>
    /// The point at y = -0.95 between the two ends at -1.2 cuts a notch into the cloth.
    /// </summary>
    private static readonly Mesh Scarf =
        Model.Inked(Ink, m => m.Prism(0.06f, Inks.Red, new(0, -0.95f), new(-0.24f, -1.2f), new(-0.1f, 0), new(0.1f, 0), new(0.24f, -1.2f)));

    /// <summary>
    /// The wide end is at the origin and the tip at y = -0.95, so when the clip scales Y, the flame
    /// stretches away from the nozzle and stays joined to it. The bands run from the red tip to
    /// white at the nozzle.
    /// </summary>
    private static readonly Mesh Flame = Model.Inked(Ink / 2, m =>
        m.Lathe(8, (band, _) => band switch { 0 => Coat.Glow(0xff4a2b, 0xffa01f), 1 => Coat.Glow(0xffc81f, 0xffe66d), _ => Coat.Glow(Inks.White) }, 0, 0,
            new(0, -0.95f), new(0.15f, -0.55f), new(0.2f, -0.24f), new(0.13f, 0.02f)));

    /// <summary>
    /// Cycles are whole numbers, so each movement ends where it began and the loop has no jump. The
    /// flames flicker 11 and 13 times, which keeps them out of step with each other.
    /// </summary>
    private static readonly Clip Flying = new Clip("Flying", 1.2)
        .Wave("Pose", Channel.Y, 0.06).Sway("Tail", 28, cycles: 4)
        .Sway("Left ear", 13, cycles: 5).Sway("Right ear", 13, cycles: 5, lag: 0.4)
        .Sway("Scarf", 14, cycles: 6).Wave("Scarf", Channel.AngleX, 12, cycles: 5)
        .Wave("Left leg", Channel.AngleX, 12, cycles: 2).Wave("Right leg", Channel.AngleX, -12, cycles: 2)
        .Sway("Left arm", 6).Sway("Right arm", -6)
        .Wave("Left flame", Channel.ScaleY, 0.2, centre: 1, cycles: 11).Wave("Right flame", Channel.ScaleY, 0.2, centre: 1, cycles: 13);

    /// <summary>
    /// He leans 55 degrees in flight, so -75 throws him back to 20 past upright. The last key of 0
    /// returns him to the flying pose.
    /// </summary>
    private static readonly Clip Flinch = new Clip("Flinch", 0.8)
        .RotateX("Pose", (0, 0), (0.12, -75), (0.5, -40), (0.8, 0)).Sway("Head", 16, cycles: 3)
        .Sway("Left arm", 40, cycles: 4).Sway("Right arm", 40, cycles: 4).Sway("Left ear", 35, cycles: 3).Sway("Right ear", 35, cycles: 3);

    private static readonly Clip Hovering = Cheer("Hovering");

    /// <summary>
    /// Cheer makes a new clip for each call, so the hop and the hidden flames do not reach
    /// Hovering. The hop peaks at 0.55, lands at 0.5 seconds, dips a little and is level again at
    /// 0.7, where the clip repeats.
    /// </summary>
    private static readonly Clip Landed = Cheer("Landed").Show("Left flame", (0, false)).Show("Right flame", (0, false))
        .MoveY("Pose", (0, 0), (0.25, 0.55, Flow.EaseOut), (0.5, 0, Flow.EaseIn), (0.6, -0.08), (0.7, 0));

    /// <summary>
    /// This must stay below the clips, which would still be unset if it were filled first. A hit
    /// interrupts whichever state is playing, and Flinch then leads to Flying, whatever came
    /// before. ToffeeActing sets "arriving", which blends over 0.5 seconds.
    /// </summary>
    public static AnimatorGraph Graph { get; } = new AnimatorGraph().Trigger("hit", "arriving", "landing")
        .State(Flying, loop: true).State(Flinch).State(Hovering, loop: true).State(Landed, loop: true)
        .Transition(AnimatorGraph.Any, "Flinch", When.Trigger("hit")).Transition("Flinch", "Flying", When.Finished)
        .Transition(AnimatorGraph.Any, "Hovering", 0.5, When.Trigger("arriving")).Transition(AnimatorGraph.Any, "Landed", When.Trigger("landing"));

    /// <summary>His parts under the object "Pose", which the <see cref="Graph"/> moves.</summary>
    public static SceneObject Build() => Model.Of("Pose", Body).Turned(pitch: Lean).AddChildren(
    [
        Model.Of("Head", Head, new(0, 0.42f, 0)).Turned(pitch: 6 - Lean).AddChildren(Pair("ear", Ear, new(0.5f, 0.88f, 0), pitch: 28, roll: 62)),
        .. Pair("arm", Arm, new(0.46f, 0.16f, 0), pitch: -10, roll: 92),
        .. Pair("leg", Leg, new(0.28f, -0.57f, 0.06f), pitch: -22, roll: 38),
        .. Pair("flame", Flame, Nozzle, pitch: 14, roll: 5),
        Model.Of("Tail", Tail, new(0, -0.62f, -0.2f)).Turned(pitch: 25),
        Model.Of("Scarf", Scarf, new(0.36f, 0.4f, -0.34f)).Turned(pitch: 18, yaw: -25, roll: 42),
    ]);

    /// <summary>
    /// Takes the place and roll of the right-hand part, and mirrors both for the left by turning
    /// their signs round. "Left " and "Right " are part of the names that the clips and
    /// FlyingToffee look up.
    /// </summary>
    private static SceneObject[] Pair(string part, Mesh mesh, Vector3 right, float pitch, float roll) =>
    [
        Model.Of("Left " + part, mesh, right with { X = -right.X }).Turned(pitch, 0, -roll),
        Model.Of("Right " + part, mesh, right).Turned(pitch, 0, roll),
    ];

    /// <summary>
    /// Turning the pose by -55 cancels the lean, so he stands upright. The head rests at 6 - 55 =
    /// -49, and adding 45 leaves it at -4, a slight look upwards. The right arm swings round 92 +
    /// 35 = 127 degrees from hanging, so both arms are held up high.
    /// </summary>
    private static Clip Cheer(string name) => new Clip(name, 0.7)
        .RotateX("Pose", (0, -Lean)).RotateX("Head", (0, Lean - 10)).Sway("Head", 7).Sway("Tail", 35, cycles: 3)
        .Sway("Left arm", 22, centre: -35, cycles: 2).Sway("Right arm", 22, centre: 35, cycles: 2)
        .Rotate("Left leg", 28).Rotate("Right leg", -28)
        .Sway("Left ear", 14, centre: 22).Sway("Right ear", -14, centre: -22);
}
