/*
 * Supplies the day city's side of a flight: its light, sky, collectables, hazard rows and the
 * meshes of the hazards that are its own. Those meshes are handed over as delegates and combined
 * in Layouts with helicopters and balloons defined elsewhere. FlightScene.Build works from the
 * single Instance, and both dressing overrides forward to CityScenery. The mesh methods reuse
 * parts of CityModels and Street, with the front towards minus z and the ground at height 0.
 */
using Lanterns.Game;

namespace Lanterns.Content.Flight;

/// <summary>A pastel town by day: clock towers, billboards, a tram bridge, hoisted girders and the Baron's helicopters.</summary>
public sealed class CityWorld : World
{
    private static readonly HazardPair Tower = HazardPair.Pillar("Clock tower", ClockTower);
    private static readonly Hazard Board = Hazard.Low("Billboard", Billboards);
    private static readonly Hazard Tram = Hazard.Low("Tram bridge", TramBridge);
    private static readonly Hazard Load = Hazard.High("Containers", Containers);

    /// <summary>
    /// Has to follow the hazard fields above, because creating the instance fills Layouts from them
    /// and static initialisers run in the order in which they are written.
    /// </summary>
    public static CityWorld Instance { get; } = new();

    public override Scenes Scene => Scenes.City;

    public override Atmosphere Atmosphere { get; } =
        new(Zenith: 0x3aa4f5, Horizon: 0xdff3ff, FogStart: 70, Sun: 0x504a3c, Ambient: 0xd4d0dc, Guide: Inks.White);

    /// <summary>
    /// Each row holds five hazards, with at least one tower among them, and never puts two low ones
    /// next to each other.
    /// </summary>
    public override Hazard[][] Layouts { get; } =
    [
        [Tower.Left, Board, Helicopters.Crossing, Tower.Right, Tram],
        [Tram, Helicopters.Bobbing.Right, Load, Tower.Left, Board],
        [Load, Tower.Right, Board, Helicopters.Gunner.Left, Tram],
        [Balloons.Rising.Right, Tram, Tower.Left, Helicopters.Oncoming, Tower.Right],
        [Board, Helicopters.Bobbing.Left, Load, Tower.Right, Helicopters.Gunner.Right],
        [Helicopters.Crossing, Tower.Left, Tram, Balloons.Rising.Right, Load],
    ];

    [SceneRecipe("City")]
    public static SceneObject[] Build() => FlightScene.Build(Instance);

    public override SceneObject Item(int mission) => mission is 6 or 21 ? Items.Envelope() : Items.Coin();

    public override SceneObject[] Heavens() => Skies.Day();

    protected override void Dress(Stretch stretch) => CityScenery.Dress(stretch);

    protected override void DressLanding(Stretch stretch) => CityScenery.DressLanding(stretch);

    private static void ClockTower(MeshBuilder m)
    {
        m.Box(new(0, 1.5f, 0), new(7.4f, 3, 7.4f), Inks.Cream);
        m.Box(new(0, 9.5f, 0), new(6.6f, 13, 6.6f), Coat.Blend(0xe0564f, 0xff8a6b));
        m.Box(new(0, 9.6f, 0), new(7.2f, 0.6f, 7.2f), Inks.Cream);
        m.Box(new(0, 16.2f, 0), new(7.6f, 0.7f, 7.6f), Inks.Cream);
        // One face is modelled at the front and repeated, which works because the footprint is
        // square: shaft, plinth and cornice are equally wide and deep. Details sit just outside
        // the shaft's face at 3.3 and the plinth's at 3.7.
        m.OnSeenSides(() =>
        {
            CityModels.Clock(m, new(0, 12.9f, -3.4f), 2);
            m.WarningStripes(new(0, 1.8f, -3.75f), 7, 1.4f);
            m.BothSides(() =>
            {
                CityModels.Window(m, new(1.3f, 6.4f, -3.4f), arched: true);
                // Gives seven corner stones, from 3.7 to 13.9. Each is 0.7 wide around 2.95 and so
                // ends flush with the shaft's edge at 3.3.
                for (float y = 3.7f; y < 15.5f; y += 1.7f)
                {
                    m.Panel(new(2.95f, y, -3.35f), 0.7f, 0.85f, 0xffd0b0);
                }
            });
        });
        // The four-sided roof is modelled with radius 1 and then stretched: 5.2 * 1.41 is about
        // 7.35, just inside the cornice of 7.6.
        using (m.At(new(0, 16.5f, 0), Vector3.Zero, new(5.2f, 1, 5.2f)))
        {
            m.Lathe(4, Coat.Blend(0x1b9aaa, 0x4fe0d0), new(1, 0), new(0.4f, 2.4f), new(0, 6));
        }
    }

    private static void Billboards(MeshBuilder m)
    {
        for (int i = -1; i <= 1; i++)
        {
            // Adding 1 turns -1, 0 and 1 into the poster kinds 0, 1 and 2, so each emblem appears
            // once. With its rim a board is 7.1 wide, which leaves 0.1 between neighbours and
            // makes 21.5 in all, the length of the beam below.
            CityModels.Poster(m, new(i * 7.2f, 6.1f, 0), 6.4f, 5, i + 1);
            m.Rod(new(i * 7.2f, 0, 0.4f), new(i * 7.2f, 3, 0.4f), 0.5f, Inks.Baron);
        }

        m.Box(new(0, 2.7f, 0.3f), new(21.5f, 1.3f, 0.5f), Inks.Cream);
        m.WarningStripes(new(0, 2.7f, 0), 21, 1);
    }

    private static void TramBridge(MeshBuilder m)
    {
        m.Box(new(0, 4.9f, 0), new(36, 1.5f, 4), Inks.Cream);
        m.WarningStripes(new(0, 4.9f, -2.05f), 22, 1);
        // The piers cover x 9.5 to 11.3 on each side, outside the way's half width of 8.
        m.BothSides(() => m.Box(new(10.4f, 2.1f, 0), new(1.8f, 4.2f, 3), Inks.Baron));
        for (int i = -1; i <= 1; i++)
        {
            // Carriages are 8.8 long and 9.2 apart. Their roofs reach 5.7 + 3.3 = 9, the middle
            // height of the way, which leaves the upper half open.
            using (m.At(i * 9.2f, 5.7f, 0))
            {
                Street.Carriage(m, Inks.Red, Coat.Glow(0x8fdcff, 0xe0f6ff));
            }
        }
    }

    private static void Containers(MeshBuilder m)
    {
        m.Box(new(0, 21, 0), new(30, 1.2f, 1.2f), 0xffc21f);
        m.BothSides(() => m.Box(new(14.4f, 10.5f, 0), new(1.2f, 21, 1.2f), 0xffc21f));
        for (int i = -1; i <= 1; i++)
        {
            using MeshBuilder.Scope place = m.At(i * 6.6f, 11.7f, 0);
            Coat paint = i == 0 ? Inks.Red : Inks.Blue;
            // Centred on the scope at 11.7, so a container spans 9.3 to 14.1 and the gap is
            // underneath. The rod above it starts at its top and ends inside the beam.
            m.Box(Vector3.Zero, new(6.2f, 4.8f, 3), paint);
            m.WarningStripes(new(0, -1.75f, -1.55f), 5.8f, 0.9f);
            m.Rod(new(0, 2.4f, 0), new(0, 9, 0), 0.12f, Inks.Plum, sides: 3);
            // Draws five ribs, from -2.4 to 2.4. The limit is a little above 2.4 so that rounding
            // in the repeated additions cannot drop the last one.
            for (float x = -2.4f; x < 2.5f; x += 1.2f)
            {
                m.Panel(new(x, 0.5f, -1.55f), 0.4f, 3, paint.Shaded(0.8f));
            }
        }
    }
}
