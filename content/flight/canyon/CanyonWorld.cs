/*
 * Describes the canyon to the shared flight code: its speed, light, hazards, mission items and
 * scenery. The hazards are static and are built once from mesh routines, some here and some in
 * CanyonModels. The single Instance arranges them into layouts, and Build hands that instance to
 * FlightScene. Dressing is passed straight on to CanyonScenery.
 */
using Lanterns.Game;

namespace Lanterns.Content.Flight;

/// <summary>A sunny river canyon: rock towers, giant cacti, rope bridges, balloons and crows.</summary>
public sealed class CanyonWorld : World
{
    private static readonly HazardPair Tower = HazardPair.Pillar("Rock tower", m =>
    {
        // The boulder's middle is at 18.3 and its half-height is 1.9, so it is sunk a little into
        // the tower's top at 17.
        CanyonModels.Butte(m, 4, 17, seed: 3);
        m.Egg(new(0, 18.3f, 0), new(3, 1.9f, 2.8f), Coat.Blend(0xb98a86, 0xf2d4c0), 7, 0.12f, 5);
    });

    private static readonly HazardPair Cactus = HazardPair.Pillar("Giant cactus", GiantCactus);
    private static readonly Hazard Dam = Hazard.Low("Boulders", Boulders);
    private static readonly Hazard Bridge = Hazard.High("Rope bridge", LowBridge, top: 13);
    private static readonly Hazard Crows = Birds.Crows;
    private static readonly Hazard Drifter = Balloons.Crossing;
    private static readonly HazardPair Riser = Balloons.Rising;

    /// <summary>
    /// Must stay below the hazard fields. Static fields are set in the order they are written, and
    /// creating the instance fills Layouts from them; higher up, it would read hazards that are not
    /// there yet.
    /// </summary>
    public static CanyonWorld Instance { get; } = new();

    public override Scenes Scene => Scenes.Canyon;

    public override int Speed => 24;

    public override Atmosphere Atmosphere { get; } =
        new(Zenith: 0x2f9df2, Horizon: 0xffecd2, FogStart: 85, Sun: 0x646050, Ambient: 0xd8c4c8, Guide: Inks.White);

    /// <summary>
    /// Six rows of five. The rows refer to the shared hazards above, so a change to Dam, for
    /// example, shows in all six.
    /// </summary>
    public override Hazard[][] Layouts { get; } =
    [
        [Tower.Left, Dam, Cactus.Right, Bridge, Riser.Left],
        [Cactus.Right, Crows, Tower.Left, Dam, Tower.Right],
        [Bridge, Riser.Right, Dam, Cactus.Left, Drifter],
        [Dam, Tower.Right, Drifter, Tower.Left, Bridge],
        [Riser.Left, Bridge, Cactus.Right, Dam, Cactus.Left],
        [Drifter, Cactus.Left, Dam, Tower.Right, Crows],
    ];

    /// <summary>
    /// Asks for the joystick lesson, which FlightScene leaves out by default.
    /// </summary>
    [SceneRecipe("Canyon")]
    public static SceneObject[] Build() => FlightScene.Build(Instance, teachesJoystick: true);

    /// <summary>
    /// The factory calls this with the current level number; any mission other than 16 and 20
    /// collects coins.
    /// </summary>
    public override SceneObject Item(int mission) => mission switch
    {
        16 => Items.Parrot(),
        20 => Items.ParrotPicture(),
        _ => Items.Coin(),
    };

    public override SceneObject[] Heavens() => Skies.Day();

    protected override void Dress(Stretch stretch) => CanyonScenery.Dress(stretch);

    protected override void DressLanding(Stretch stretch) => CanyonScenery.DressLanding(stretch);

    private static void GiantCactus(MeshBuilder m)
    {
        m.Egg(new(0, -0.4f, 0), new(4.4f, 1.6f, 4), 0xffe0a0, 8, 0.1f);
        CanyonModels.Limb(m, 1.9f, 17, sides: 10);
        foreach (int side in Stretch.Sides)
        {
            // The sides are -1 and 1, so the elbows are at 4.3 and 6.7. The arms end at 12.3 and
            // 14.7, uneven and below the trunk's 17.
            float elbow = 5.5f + side * 1.2f;
            m.Rod(new(0, elbow, 0), new(side * 3.1f, elbow + 0.5f, 0), 1.05f, 0x2fa357, sides: 8);
            // Slightly thicker than the rod, to round off the corner where the arm turns upwards.
            m.Ball(new(side * 3.1f, elbow + 0.5f, 0), 1.1f, 0x2fa357);
            using (m.At(side * 3.1f, elbow + 0.5f, 0))
            {
                CanyonModels.Limb(m, 1.15f, 7.5f, sides: 8);
                m.Star(new(0, 7.5f, -0.7f), 1, 0.7f, 0xff7ab8);
            }

            // Six spines a side, from 3 to 15. The side shifts them by 0.6 up or down so that the
            // two rows are staggered.
            for (float y = 3; y < 16; y += 2.4f)
            {
                m.Rod(new(side * 0.8f, y + side * 0.6f, -1.5f), new(side * 1.5f, y + side * 0.6f + 0.4f, -2.7f), 0.16f, Inks.Cream, 3, endRadius: 0);
            }
        }

        m.Star(new(0, 17.2f, -0.8f), 1.5f, 1, Inks.Gold);
    }

    private static void Boulders(MeshBuilder m)
    {
        for (int i = -2; i <= 2; i++)
        {
            m.Egg(new(i * 5.4f, 2, 0), new(3.4f, 3.2f, 2.6f), Coat.Blend(0x9c7488, 0xe0c0bc), 7, 0.12f, i + 20);
        }

        // Four stones at -8.1, -2.7, 2.7 and 8.1, over the gaps of the five below. The limit of 9
        // leaves room for rounding in the last step.
        for (float x = -8.1f; x < 9; x += 5.4f)
        {
            m.Egg(new(x, 6.5f, 0), new(3.2f, 2.6f, 2.2f), Coat.Blend(0xb98a90, 0xffe6d0), 7, 0.12f, (int)x + 40);
        }
    }

    private static void LowBridge(MeshBuilder m)
    {
        // The planks hang from 11.6 at the ends to about 10.1 in the middle, where the rail is
        // near 12.7, just under the top of 13 given to the hazard.
        using (m.At(0, 11.6f, 0))
        {
            CanyonModels.RopeBridge(m, 19, sag: 1.5f);
        }

        m.Box(new(0, 10, -1.9f), new(9, 1.7f, 0.3f), Inks.Wood);
        // The board's face is at -2.05, so the stripes at -2.1 lie just in front of it.
        m.WarningStripes(new(0, 10, -2.1f), 8.4f, 1.2f);
    }
}
