/*
 * Builds the sewer's props from simple solids. CeilingFan returns a new SceneObject around two
 * shared meshes, while the other methods write into the MeshBuilder they are given and keep no
 * state. Shapes sit round or near the origin with -Z toward the viewer, so a caller opens a
 * placing scope before it calls; Fittings instead uses the tunnel's own measures. Clutter and
 * Flotsam draw from the caller's dice, so their result depends on the draws made before.
 */
namespace Lanterns.Content.Flight;

/// <summary>The plumbing and the junk of the sewer.</summary>
internal static class SewerModels
{
    private static readonly Coat Slime = Coat.Glow(0xd8fa98, 0x52d45a);

    private static readonly Mesh FanHousing = MeshBuilder.Model(m =>
    {
        m.Ring(Vector3.Zero, 3.5f, 0.4f, Inks.Teal, sides: 14);
        // The rod rises 5 above the hub, so a fan hung at 21.5 reaches 26.5, past the vault's
        // crown at 26.
        m.Rod(new(0, 0, 0.5f), new(0, 5, 0.5f), 0.25f, Inks.Steel);
    });

    /// <summary>
    /// A mesh apart from the housing, so that the blades can spin while the ring stands still.
    /// Their tips reach 3 from the hub, inside the ring's 3.5.
    /// </summary>
    private static readonly Mesh FanBlades = MeshBuilder.Model(m =>
    {
        m.Ball(Vector3.Zero, 0.7f, Inks.Red, sides: 6);
        for (int blade = 0; blade < 4; blade++)
        {
            using (m.At(0, 0, 0, roll: blade * 90))
            {
                m.Prism(0.15f, Inks.Gold, new(0, 0), new(-1, 2.3f), new(0, 3), new(1.1f, 2.6f));
            }
        }
    });

    public static SceneObject CeilingFan() => new("Fan")
    {
        Children = [Model.Of("Housing", FanHousing), Model.Spinning("Blades", FanBlades, new(0, 0, 200))],
    };

    /// <summary>A hand wheel that faces the viewer.</summary>
    public static void Valve(MeshBuilder m, Coat coat)
    {
        m.Ring(Vector3.Zero, 1.2f, 0.2f, coat, sides: 10);
        m.Rod(new(0, 0, -0.25f), new(0, 0, 1), 0.3f, Inks.Steel);
        m.Box(Vector3.Zero, new(2.3f, 0.22f, 0.2f), coat);
        m.Box(Vector3.Zero, new(0.22f, 2.3f, 0.2f), coat);
    }

    public static void Gauge(MeshBuilder m, Vector3 centre, float radius)
    {
        m.Rod(centre, centre + Vector3.UnitZ, radius * 1.2f, Inks.Gold, sides: 10);
        m.Disc(centre - Vector3.UnitZ * 0.05f, radius, Coat.Glow(Inks.Cream));
        // Moving the origin to the dial's centre makes the needle roll about that point. It runs
        // from 0.2 of the radius below the centre to 0.8 above.
        using (m.At(centre.X, centre.Y, centre.Z - 0.1f, roll: -40))
        {
            m.Panel(new(0, radius * 0.3f, 0), radius * 0.18f, radius, Coat.Glow(Inks.Red));
        }
    }

    /// <summary>Collars and a valve for the pipes that run along the walls.</summary>
    public static void Fittings(MeshBuilder m)
    {
        // The collars repeat the centres of two pipes that SewerScenery.Dress runs, (-13.9, 5) and
        // (14, 12), and are 0.3 thicker than them. Move a pipe and its collar together.
        m.Rod(new(-13.9f, 5, -0.5f), new(-13.9f, 5, 0.5f), 1.25f, Inks.Steel, sides: 8);
        m.Rod(new(14, 12, -0.5f), new(14, 12, 0.5f), 1.1f, Inks.Steel, sides: 8);
        m.Rod(new(14, 0, 0), new(14, 12, 0), 0.55f, Inks.Blue);
        Gauge(m, new(13.6f, 7.5f, -1.1f), 0.8f);
        using (m.At(-12.3f, 5.2f, -0.6f, yaw: -55))
        {
            Valve(m, Inks.Red);
        }
    }

    /// <summary>A pipe out of the wall that pours into the channel.</summary>
    public static void Outfall(MeshBuilder m)
    {
        m.Rod(new(0, 3.2f, 1), new(0, 3.2f, -5), 1.2f, Inks.Baron, sides: 8);
        m.Rod(new(0, 3.2f, -4.6f), new(0, 3.2f, -5.4f), 1.5f, Inks.Steel, sides: 8);
        m.Rod(new(0, 2.2f, -6.6f), new(0, 3, -5.2f), 0.85f, Coat.Glow(0x7fe060));
        // The fall starts inside the spout's lower end and stops at -0.5, just under the water at
        // -0.4, so no gap shows at either end.
        m.Rod(new(0, -0.5f, -7.2f), new(0, 2.5f, -6.4f), 0.9f, Slime);
        m.Egg(new(0, -0.3f, -7.2f), new(2, 0.7f, 1.7f), Coat.Glow(0xc4f578, 0xf4ffd8), 7, 0.2f);
    }

    public static void GratedTunnel(MeshBuilder m)
    {
        m.Archway(new(0, 0, -0.1f), 10, 10, 0xe8d4b0);
        m.Archway(new(0, 0, -0.2f), 8, 9, Coat.Glow(0x2f9c5c, 0x143c40));
        for (int bar = -2; bar <= 2; bar++)
        {
            // Bar tops follow the arch: 9 in the middle, then 8.67, then 7.68 at 3 from the
            // centre, where a round arch 8 wide stands at about 7.65.
            m.Rod(new(bar * 1.5f, 0, -0.4f), new(bar * 1.5f, 9 - bar * bar * 0.33f, -0.4f), 0.2f, Inks.Steel, sides: 4);
        }
    }

    public static void Ladder(MeshBuilder m)
    {
        m.BothSides(() => m.Rod(new(1.1f, 0, -2.2f), new(1.1f, 16, -1), 0.2f, Inks.Gold, sides: 4));
        for (float y = 1.2f; y < 16; y += 1.6f)
        {
            // The rungs follow the lean of the rails, which come 1.2 nearer the wall over a height
            // of 16: 1.2 / 16 = 0.075.
            m.Box(new(0, y, -2.2f + y * 0.075f), new(2.2f, 0.22f, 0.22f), Inks.Gold);
        }
    }

    public static void Clutter(MeshBuilder m, RandomStream dice)
    {
        m.Barrel(dice.Pick(Inks.Blue, 0xff9a2b, Inks.Baron));
        // Turned by 20 degrees, the crate reaches about 1.52 from its centre, so at 2.6 it just
        // clears the barrel's radius of 1.03.
        using (m.At(0.3f, -0.3f, 2.6f, yaw: 20))
        {
            m.Crate(2.2f);
        }
    }

    public static void Flotsam(MeshBuilder m, RandomStream dice)
    {
        if (dice.Chance(0.6f))
        {
            Duck(m);
            return;
        }

        // The belt is modelled upright, so it is pitched to lie flat on the water.
        using (m.At(0, 0.1f, 0, pitch: 90))
        {
            Lifebelt(m);
        }
    }

    public static void Duck(MeshBuilder m)
    {
        m.Egg(new(0, 0.35f, 0), new(1.15f, 0.7f, 0.8f), Inks.Gold, sides: 6);
        m.Ball(new(-0.6f, 1.3f, 0), 0.58f, Inks.Gold, sides: 6);
        m.Rod(new(-1, 1.25f, 0), new(-1.6f, 1.2f, 0), 0.26f, 0xff7a2f, 4, endRadius: 0.12f);
        m.Disc(new(-0.75f, 1.45f, -0.53f), 0.11f, Inks.Plum, sides: 5);
    }

    public static void Lifebelt(MeshBuilder m) =>
        m.Ring(Vector3.Zero, 0.95f, 0.38f, 0xff7a5e, sides: 8);

    public static void Boot(MeshBuilder m)
    {
        m.Box(new(0.4f, 0.3f, 0), new(1, 1.8f, 0.9f), Inks.Red);
        m.Egg(new(-0.3f, -0.4f, 0), new(1.1f, 0.5f, 0.5f), Inks.Red, sides: 6);
        m.Box(new(-0.2f, -0.8f, 0), new(2.3f, 0.25f, 1), Inks.Cream);
    }
}
