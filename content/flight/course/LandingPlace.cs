/*
 * Models the finish gate, the landing pad and the effects above it, and holds the points that
 * bring the hero down. Build wraps the one static Scenery mesh in a new object on each call and
 * hangs two emitters over the pad. Pieces.Finish adds that object to its piece, takes Gate as the
 * exit and turns Approach into child markers, so positions here count from the piece's origin.
 */
using Lanterns.Content.Ui;

namespace Lanterns.Content.Flight;

/// <summary>The finish gate and the pad behind it, in the space of the finish piece.</summary>
internal static class LandingPlace
{
    /// <summary>
    /// Pieces.Finish adds one second to this, so its TimeToFinish comes to 8.
    /// </summary>
    public const float ApproachSeconds = 7;

    private const float PadHeight = 2;

    /// <summary>
    /// Static fields are initialised from top to bottom, so Gate and Pad must stay above Approach,
    /// which copies their values.
    /// </summary>
    public static readonly Vector3 Gate = new(0, Corridor.Middle, 48);
    public static readonly Vector3 Pad = new(0, PadHeight, 80);

    /// <summary>Where the camera stops to watch.</summary>
    public static readonly Vector3 Viewpoint = new(0, 4.2f, 73.2f);

    /// <summary>Through the gate, one lap of honour round the pad, and down to face the camera.</summary>
    public static readonly Vector3[] Approach =
    [
        default, new(0, 9, 24), Gate, new(1, 6, 68), new(4.5f, 5, 82), new(2, 6.5f, 90), new(-4.5f, 7, 89), new(-3.5f, 5.6f, 84), Pad + new Vector3(0, 1.2f, 0),
    ];

    private static readonly Mesh Scenery = MeshBuilder.Model(m =>
    {
        using (m.At(0, 0, Gate.Z))
        {
            m.Outlined(0.12f, Inks.Plum, () => Arch(m));
        }

        using (m.At(Pad.X, Pad.Y, Pad.Z))
        {
            Platform(m);
        }
    });

    public static SceneObject Build() => Model.Of("Landing place", Scenery).AddChildren(
        Model.Marker("Confetti", Pad + new Vector3(0, 11, 1), new SceneObject("Rain").With(Confetti())),
        Model.Marker("Twinkle", Pad + new Vector3(0, 2, 2), Effects.Twinkle(2.5f).InDepth()));

    /// <summary>
    /// At 45 a second and 3.4 seconds of life about 153 scraps exist at once, just within the
    /// capacity of 160; change the three together.
    /// </summary>
    private static ParticleEmitter Confetti() => new()
    {
        Sprite = Sprite.Load("effects/paper"),
        Rate = 45,
        Capacity = 160,
        Life = 3.4f,
        Speed = (2, 3.6f),
        Size = (0.3f, 0.5f),
        Angle = (0, 360),
        Spin = (-300, 300),
        Shape = EmitterShape.Box(20, 0.5f, 10),
        Direction = -Vector3.UnitY,
        Flat = false,
        Colors = [.. Inks.Party.ToArray().Select(rgb => Color.Hex((uint)rgb))],
    };

    private static void Arch(MeshBuilder m)
    {
        const int Squares = 14;
        const float Square = 1.5f;
        m.BothSides(() =>
        {
            m.Rod(new(11.2f, -1, 0), new(11.2f, 18, 0), 0.7f, Inks.Teal, sides: 8);
            m.Star(new(11.2f, 19.2f, 0), 2, 1, Coat.Glow(0xffab1f, 0xffe66d));
            for (int i = 0; i < 7; i++)
            {
                m.Egg(new(11.2f + (i % 2 - 0.5f) * 1.3f, 2.5f + i * 1.6f, -0.9f), new(1, 1.2f, 1), Inks.Party[i % Inks.Party.Length]);
            }
        });
        for (int i = 0; i < 2 * Squares; i++)
        {
            // Two rows of 14: i = 15 gives row 1, column 1, an even sum and so a white square.
            var (row, column) = Math.DivRem(i, Squares);
            var chequer = Coat.Glow((row + column) % 2 == 0 ? Inks.White : Inks.Plum);
            // Taking off 6.5 columns centres the row: x runs from -9.75 to 9.75, between the poles
            // at 11.2.
            m.Panel(new((column - (Squares - 1) / 2f) * Square, 15.2f + row * Square, 0), Square, Square, chequer);
        }
    }

    private static void Platform(MeshBuilder m)
    {
        m.Outlined(0.06f, Inks.Plum, () => m.Lathe(16,
            (band, side) => band switch { 0 => side % 2 == 0 ? Inks.Teal : Inks.Cream, 1 or 2 => Inks.Gold, _ => Inks.Teal }, 0, 0,
            new(4.4f, -3), new(4, -0.5f), new(4.3f, 0), new(3.6f, 0), new(0, 0)));
        // Pitched to lie flat, and lifted by 0.04 so that it does not coincide with the platform's
        // top at height 0.
        using (m.At(0, 0.04f, 0, pitch: 90))
        {
            m.Paw(Vector3.Zero, 2.4f, Inks.Cream);
        }

        m.BothSides(() => m.Rod(new(9, -3, 13), new(9, 9, 13), 0.2f, Inks.Cream));
        m.Bunting(new(-9, 8.8f, 13), new(9, 8.8f, 13), sag: 1.4f, flags: 12, size: 1.4f);
    }
}
