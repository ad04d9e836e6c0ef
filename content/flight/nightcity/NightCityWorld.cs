/*
 * Describes the night city as a flight world: its light and colours, the hazards in the way, the
 * sky and what there is to collect. The static fields pair hazards with the methods below that
 * draw their meshes, and Layouts arranges them, with helicopters, in rows of five. Build passes
 * the shared Instance to FlightScene, and the dressing of the street is left to NightScenery.
 */
using Lanterns.Game;

namespace Lanterns.Content.Flight;

/// <summary>The city by night: neon gantries, a night train, rocket turrets and helicopters.</summary>
public sealed class NightCityWorld : World
{
    private static readonly HazardPair Column = HazardPair.Pillar("Lighthouse", Lighthouse);
    private static readonly HazardPair Turret = Launchers.On(HazardPair.Pillar("Turret", TurretBase));
    private static readonly Hazard Train = Hazard.Low("Night train", NightTrain);
    private static readonly Hazard Gantry = Hazard.High("Neon gantry", NeonGantry);

    /// <summary>
    /// Has to stay below the hazard fields. Static fields are set in the order written, and
    /// creating the instance fills Layouts, which reads them.
    /// </summary>
    public static NightCityWorld Instance { get; } = new();

    public override Scenes Scene => Scenes.Night_City;

    public override Atmosphere Atmosphere { get; } =
        new(Zenith: 0x110d3c, Horizon: 0x5a3a9c, FogStart: 45, Sun: 0x484858, Ambient: 0xdcd4e4, Guide: NightScenery.Cyan);

    public override Hazard[][] Layouts { get; } =
    [
        [Column.Right, Gantry, Helicopters.Circling.Left, Train, Column.Left],
        [Train, Column.Left, Helicopters.Weaving, Turret.Right, Train],
        [Gantry, Helicopters.Hovering.Right, Train, Column.Left, Gantry],
        [Column.Left, Train, Helicopters.Strafer, Column.Right, Gantry],
        [Helicopters.Circling.Right, Gantry, Column.Left, Train, Turret.Right],
        [Train, Column.Right, Gantry, Helicopters.Hovering.Left, Helicopters.Weaving],
    ];

    [SceneRecipe("Night_City")]
    public static SceneObject[] Build() => FlightScene.Build(Instance);

    public override SceneObject Item(int mission) => mission == 15 ? Items.Coin() : Items.AlienPart();

    public override SceneObject[] Heavens() => Skies.Night();

    protected override void Dress(Stretch stretch) => NightScenery.Dress(stretch);

    protected override void DressLanding(Stretch stretch) => NightScenery.DressLanding(stretch);

    private static void Lighthouse(MeshBuilder m)
    {
        // Nine points 1.9 apart make the striped wall, with even bands red and odd ones cream. The
        // lamp room from 15.6 to 18.4 has no caps of its own: the flat lid below and the underside
        // of the roof close it.
        m.Lathe(10, (band, side) => (band % 2 == 0 ? Coat.Glow(0xe8404e, 0xff6b5e) : Coat.Glow(0xffe3bd, Inks.Cream)).Shaded(side % 2 == 0 ? 1 : 0.88f), 0, 0,
            [.. Enumerable.Range(0, 9).Select(band => new Vector2(3.7f, band * 1.9f)), new(4.4f, 15.6f), new(0, 15.6f)]);
        m.Lathe(8, Coat.Glow(NightScenery.Amber, 0xfffbe0), new(2.2f, 15.6f), new(2.2f, 18.4f));
        m.Lathe(8, Inks.Red, new(0, 18.4f), new(3.2f, 18.4f), new(0, 21));
        m.OnSeenSides(degrees: 72, front: () =>
        {
            NightScenery.Sign(m, new(0, 8.6f, -3.9f), 3, 3, kind: 1);
            m.Porthole(new(0, 12.6f, -3.6f), 1, Inks.Teal, Coat.Glow(NightScenery.Amber, 0xfffbe0));
            m.Porthole(new(0, 4.6f, -3.6f), 1, Inks.Teal, Coat.Glow(NightScenery.Amber, 0xfffbe0));
        });
    }

    private static void TurretBase(MeshBuilder m)
    {
        m.Lathe(8, Coat.Blend(0xb0a0e8, 0xe0d8ff), new(4.2f, 0), new(3.5f, 3), new(3.5f, 11.5f), new(4.2f, 12.5f), new(4.2f, 13.6f), new(0, 13.6f));
        m.OnSeenSides(() =>
        {
            m.WarningStripes(new(0, 4.5f, -3.4f), 3.4f, 1);
            m.WarningStripes(new(0, 10.8f, -3.4f), 3.4f, 1);
            m.Porthole(new(0, 7.6f, -3.3f), 1.3f, Inks.Baron, Coat.Glow(NightScenery.Lime, 0xeaffd0));
        });
    }

    /// <summary>
    /// The posts end at 4.2 and the beam starts at 4.15, so no gap shows. The carriages stand at x
    /// = -9.2, 0 and 9.2, just over the beam's top at 5.65, and the using scope ends each shift
    /// before the next begins.
    /// </summary>
    private static void NightTrain(MeshBuilder m)
    {
        m.Box(new(0, 4.9f, 0), new(38, 1.5f, 4), Inks.Steel);
        m.WarningStripes(new(0, 4.9f, -2.05f), 22, 1);
        m.BothSides(() => m.Box(new(10.4f, 2.1f, 0), new(1.8f, 4.2f, 3), Inks.Steel));
        for (int i = -1; i <= 1; i++)
        {
            using (m.At(i * 9.2f, 5.7f, 0))
            {
                Street.Carriage(m, Coat.Glow(0x14a8b8, 0x4fe0d0), Coat.Glow(0xffd84d, 0xfffbe0));
            }
        }
    }

    /// <summary>
    /// Signs 5 wide stand 5.2 apart, at x = -7.8, -2.6, 2.6 and 7.8. Their lower edge at 10.5
    /// clears the beam's top at 10.45, and the way beneath the beam is open up to 9.15.
    /// </summary>
    private static void NeonGantry(MeshBuilder m)
    {
        m.Box(new(0, 9.8f, 0.5f), new(28, 1.3f, 0.8f), Inks.Steel);
        m.WarningStripes(new(0, 9.8f, 0), 22, 1);
        m.BothSides(() => m.Box(new(13.5f, 5, 0.5f), new(1, 10, 1), Inks.Steel));
        for (int i = 0; i < 4; i++)
        {
            NightScenery.Sign(m, new((i - 1.5f) * 5.2f, 12.7f, 0), 5, 4.4f, i);
        }
    }
}
