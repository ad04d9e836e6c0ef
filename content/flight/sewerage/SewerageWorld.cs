/*
 * Defines the sewer for the flight game: its obstacles, the order they come in, its light and its
 * pickups. The static fields pair each hazard with the method that draws it, and Layouts arranges
 * those same hazards in rows of five. Build hands the single Instance to FlightScene, while the
 * two Dress overrides pass the scenery on to SewerScenery. The drawing methods at the end keep no
 * state and share the valve and gauge of SewerModels.
 */
using Lanterns.Game;

namespace Lanterns.Content.Flight;

/// <summary>A cheerful sewer: boilers, crossing pipes, half-lowered grates and flying junk.</summary>
public sealed class SewerageWorld : World
{
    private static readonly HazardPair Boiler = HazardPair.Pillar("Boiler", m => Tank(m, Inks.Blue, toCeiling: true));
    private static readonly HazardPair Turret = Launchers.On(HazardPair.Pillar("Turret", m => Tank(m, Inks.Baron, toCeiling: false)));
    /// <summary>
    /// With a pipe radius of 1.7, Pipes fills the height from 1.9 to 9 and Mains from 9.1 to 16.1,
    /// so low and high hazards part at about 9.
    /// </summary>
    private static readonly Hazard Pipes = Hazard.Low("Pipes", m => CrossPipes(m, 3.6f, Inks.Teal, 7.3f, Inks.Gold));
    private static readonly Hazard Mains = Hazard.High("Mains", m => CrossPipes(m, 14.4f, Inks.Baron, 10.8f, Inks.Blue));
    private static readonly Hazard Grate = Hazard.High("Grate", Portcullis);
    private static readonly Hazard Junk = JunkThrower.Hazard;

    /// <summary>
    /// Must stay below the hazard fields: static initialisers run in textual order, and
    /// constructing the instance reads those fields to fill Layouts.
    /// </summary>
    public static SewerageWorld Instance { get; } = new();

    public override Scenes Scene => Scenes.Sewerage;

    public override Atmosphere Atmosphere { get; } =
        new(Zenith: 0x1c5c58, Horizon: 0x1c5c58, FogStart: 35, Sun: 0x585444, Ambient: 0xdcd8d0, Guide: Inks.White);

    public override Hazard[][] Layouts { get; } =
    [
        [Boiler.Right, Pipes, Boiler.Left, Grate, Junk],
        [Grate, Boiler.Left, Junk, Boiler.Right, Mains],
        [Pipes, Boiler.Right, Mains, Turret.Left, Pipes],
        [Boiler.Left, Mains, Boiler.Right, Junk, Boiler.Left],
        [Junk, Boiler.Left, Grate, Turret.Right, Pipes],
        [Mains, Boiler.Right, Pipes, Boiler.Left, Grate],
    ];

    [SceneRecipe("Sewerage")]
    public static SceneObject[] Build() => FlightScene.Build(Instance);

    public override SceneObject Item(int mission) => mission == 12 ? Items.AlienPart() : Items.Coin();

    protected override void Dress(Stretch stretch) => SewerScenery.Dress(stretch);

    protected override void DressLanding(Stretch stretch) => SewerScenery.DressLanding(stretch);

    private static void Tank(MeshBuilder m, Coat paint, bool toCeiling)
    {
        // Band n lies between points n and n + 1, so 1 to 3 and 5 to 7 are the two steel hoops. A
        // point added to the profile shifts these numbers.
        m.Lathe(10, (band, side) => band is 1 or 2 or 3 or 5 or 6 or 7 ? Inks.Steel : paint.Shaded(side % 2 == 0 ? 1 : 0.88f), 0, 0,
            new(3.7f, -1), new(3.7f, 2), new(4, 2), new(4, 2.8f), new(3.7f, 2.8f), new(3.7f, 12), new(4, 12), new(4, 12.8f), new(3.5f, 12.8f), new(0, 13.8f));
        // The tank has ten sides of 36 degrees, so a turn of 72 sets the flank decorations on the
        // facets just as at the front.
        m.OnSeenSides(degrees: 72, front: () =>
        {
            m.WarningStripes(new(0, 3.8f, -3.75f), 3.6f, 1);
            m.Porthole(new(0, 10.3f, -3.6f), 1.05f, Inks.Gold, Coat.Glow(0x52d45a, 0xd8fa98));
            m.Porthole(new(0, 7, -3.6f), 1.05f, Inks.Gold, Coat.Glow(0x52d45a, 0xd8fa98));
        });
        // The gauge's drum, 1.2 in radius, covers the upper front porthole of 1.05; that window
        // shows on the flanks only.
        SewerModels.Gauge(m, new(0, 10.3f, -4), 1);
        using (m.At(0, 6.9f, -4.3f, scale: 1.15f))
        {
            SewerModels.Valve(m, Inks.Red);
        }

        if (toCeiling)
        {
            // The pipe starts inside the dome, which peaks at 13.8, and ends above the vault's
            // crown at 26, so neither end shows.
            m.Rod(new(0, 13, 0), new(0, 27, 0), 1.5f, Inks.Gold, sides: 8);
            m.Rod(new(0, 16, 0), new(0, 16.8f, 0), 1.9f, Inks.Steel, sides: 8);
        }
    }

    private static void CrossPipes(MeshBuilder m, float outerHeight, Coat outer, float innerHeight, Coat inner)
    {
        m.Rod(new(-16, outerHeight, 0), new(16, outerHeight, 0), 1.7f, outer, sides: 10);
        m.Rod(new(-16, innerHeight, 0), new(16, innerHeight, 0), 1.7f, inner, sides: 10);
        m.BothSides(() =>
        {
            m.Rod(new(6.5f, outerHeight, 0), new(7.5f, outerHeight, 0), 2, Inks.Steel, sides: 10);
            m.Rod(new(8.5f, innerHeight, 0), new(9.5f, innerHeight, 0), 2, Inks.Steel, sides: 10);
        });
        // The stripes go on the inner pipe, the one nearer the open half of the tunnel, and lie
        // 0.1 in front of its surface.
        m.WarningStripes(new(0, innerHeight, -1.8f), 13, 1.1f);
        using (m.At(0, outerHeight, -2.3f))
        {
            SewerModels.Valve(m, Inks.Red);
        }
    }

    private static void Portcullis(MeshBuilder m)
    {
        // Twelve bars, the last at 13.2; the limit of 14 leaves room for rounding in the running
        // sum.
        for (float x = -13.2f; x < 14; x += 2.4f)
        {
            m.Rod(new(x, 10, 0), new(x, 26, 0), 0.34f, Inks.Steel, sides: 4);
        }

        for (float y = 13.5f; y < 25; y += 3.5f)
        {
            m.Box(new(0, y, 0), new(30, 0.6f, 0.8f), Inks.Steel);
        }

        // The sill's underside is at 9.15, close to that of Mains, so both high hazards leave
        // about the same room below.
        m.Box(new(0, 10, 0), new(30, 1.7f, 1), Inks.Baron);
        m.WarningStripes(new(0, 10, -0.55f), 26, 1.2f);
    }
}
