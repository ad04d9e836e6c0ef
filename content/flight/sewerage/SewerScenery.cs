/*
 * Dresses one stretch of tunnel, or the landing at its end, by adding faces to the stretch's mesh.
 * Dress sweeps the channel, lays loose bricks before a dark backing, then adds pipes, arches,
 * litter and one sight chosen by the stretch's number. Wall gives the cross-section that backing,
 * bricks and arches share, so a change to its constants moves them together, but not the pipes and
 * lamps, whose places are written out. Bricks take their colours from stretch.Dice, so adding or
 * reordering draws changes the later ones too.
 */
namespace Lanterns.Content.Flight;

/// <summary>A brick vault over green water, lined with pipes and lamps.</summary>
internal static class SewerScenery
{
    private const float HalfSpan = 15;
    private const float Walkway = 1.2f;
    private const float Springing = 11;
    private const int WallCourses = 6;
    private const int VaultCourses = 12;
    private const float BrickLength = 6;
    private const int Stone = 0xe8d4b0;

    private static readonly int[] Bricks = [0xd8764e, 0xe48a58, 0xc86648, 0xeb9a66, 0xd07050];
    private static readonly int[] DampBricks = [0x4f9c84, 0x5fae8a, 0x468c7c];

    /// <summary>
    /// The ribs run from the middle outwards. Two ribs at 9 make the upright kerb, and the last, at
    /// 15.2, meets the backing wall, which stands 0.2 behind the bricks.
    /// </summary>
    private static readonly Rib[] Channel =
    [
        new(0, -0.4f, Coat.Glow(0x2fb85a, 0x52d45a), 0.01f),
        new(5, -0.4f, Coat.Glow(0x52d45a, 0xc4f578), 0.01f),
        new(9, -0.4f, Coat.Blend(0x4f9c6c, 0xa8b8a0)),
        new(9, Walkway, Inks.Gold),
        new(9.7f, Walkway, Coat.Blend(0x9ca8b8, 0x7c8ca4)),
        new(HalfSpan + 0.2f, Walkway, 0),
    ];

    public static void Dress(Stretch stretch)
    {
        stretch.Sweep(stretch.Turns ? 7.5f : 15, Channel);
        LayBricks(stretch);
        // The negative inset puts this surface 0.2 behind the bricks, so its dark colour shows
        // through the joints. Eighteen courses need nineteen points.
        var outline = Enumerable.Range(0, WallCourses + VaultCourses + 1).Select(course => Wall(course, inset: -0.2f));
        stretch.Sweep(stretch.Turns ? 7.5f : 60, [.. outline.Select(at => new Rib(at.X, at.Y, 0x6c4444))]);
        stretch.Run(-13.9f, 5, 0.95f, Inks.Teal, sides: 8);
        stretch.Run(-14.3f, 7.2f, 0.45f, Inks.Gold);
        stretch.Run(14, 12, 0.8f, Inks.Blue, sides: 8);
        stretch.Run(4, 24, 0.6f, Inks.Steel);
        foreach (float s in stretch.Every(30))
        {
            using (stretch.At(0, 0, s))
            {
                Arch(stretch.Mesh);
            }
        }

        foreach (float s in stretch.Every(55))
        {
            using (stretch.On(0, 0, s - 7))
            {
                SewerModels.Fittings(stretch.Mesh);
            }
        }

        // Clutter stays between 11 and 12.5, on the walkway; the floating things stay inside the
        // channel's edge at 9. Their height of -0.4 is the water level in Channel and must change
        // with it.
        stretch.Strew(55, 11, 12.5f, Walkway - 0.1f, SewerModels.Clutter);
        stretch.Strew(30, 3, 7.5f, -0.4f, SewerModels.Flotsam);
        stretch.Strew(15, 1, 8, -0.4f, (m, _) => m.Ball(Vector3.Zero, 0.45f, Coat.Glow(0x7fe060, 0xeaffb8), sides: 5));
        AddSight(stretch);
    }

    /// <summary>The tunnel ends at a great round door.</summary>
    public static void DressLanding(Stretch stretch)
    {
        MeshBuilder m = stretch.Mesh;
        using MeshBuilder.Scope end = stretch.At(0, 0, 40);
        m.Panel(new(0, 13, 0.1f), 34, 30, 0x6c4444);
        for (int course = 0; course < 16; course++)
        {
            // Odd courses start 2 farther right, half the pitch of 4, which staggers the upright
            // joints. They still reach 15.9 to either side, beyond the tunnel's half span of 15.
            for (float x = -16 + course % 2 * 2; x < 18; x += 4)
            {
                m.Panel(new(x, course * 1.75f, 0), 3.8f, 1.55f, stretch.Dice.Pick<int>(course < 3 ? DampBricks : Bricks));
            }
        }

        m.Ring(new(0, 11, -0.3f), 8.6f, 1, Stone, sides: 18);
        m.Disc(new(0, 11, -0.3f), 8, Coat.Glow(0x1b9aaa, 0x5fe8d8), sides: 18);
        using (m.At(0, 11, -1, scale: 3))
        {
            SewerModels.Valve(m, Inks.Gold);
        }

        // Twelve bolts at 30 degrees close the circle. At 6.5 from the centre they lie between the
        // wheel, whose ring has radius 3.6 once scaled, and the door's rim at 8.
        for (int bolt = 0; bolt < 12; bolt++)
        {
            using (m.At(0, 11, -0.4f, roll: bolt * 30))
            {
                m.Ball(new(0, 6.5f, 0), 0.45f, Coat.Glow(0xffe27a, 0xfffbe0), sides: 5);
            }
        }
    }

    /// <summary>Where a course of bricks begins on the right-hand wall: straight up, then round the vault to its crown.</summary>
    private static Vector2 Wall(float course, float inset = 0)
    {
        // A positive inset moves the line toward the middle, a negative one behind the bricks.
        // Course may be fractional, from 0 to 18: without inset, 3 gives (15, 6.1), 6 gives (15,
        // 11), 12 gives about (10.6, 21.6) and 18 gives (0, 26).
        float radius = HalfSpan - inset;
        if (course <= WallCourses)
        {
            return new(radius, float.Lerp(Walkway, Springing, course / WallCourses));
        }

        (float sin, float cos) = MathF.SinCos((course - WallCourses) / VaultCourses * MathF.PI / 2);
        // At the crown the rounded cosine comes out a hair below zero; the Max keeps the point
        // from crossing to the other side.
        return new(MathF.Max(0, radius * cos), Springing + radius * sin);
    }

    private static void LayBricks(Stretch stretch)
    {
        const float Joint = 0.05f;
        // Bricks are stretched or squeezed so that a whole number fits: a length of 100 gives 17
        // bricks of about 5.88. The stretch must be longer than 3, or the count is 0.
        int count = (int)MathF.Round(stretch.Length / BrickLength);
        float length = stretch.Length / count;
        foreach (int side in Stretch.Sides)
        {
            for (int course = 0; course < WallCourses + VaultCourses; course++)
            {
                // Seen from inside, a brick's corners run the other way round on the left wall.
                (Vector2 a, Vector2 b) = side > 0 ? (Wall(course + Joint), Wall(course + 1 - Joint)) : (Wall(course + 1 - Joint), Wall(course + Joint));
                // Odd courses begin half a brick early and are cut at both ends by the Max and Min
                // below. Stopping 1 short of the end keeps rounding in the running sum from adding
                // a sliver.
                for (float start = -(course % 2) * length / 2; start < stretch.Length - 1; start += length)
                {
                    float near = MathF.Max(0, start + 0.12f);
                    float far = MathF.Min(stretch.Length, start + length - 0.12f);
                    // The dice are thrown for course 2 alone, which gives the damp a ragged upper
                    // edge.
                    bool damp = course < 2 || (course == 2 && stretch.Dice.Chance(0.4f));
                    stretch.Mesh.Face(stretch.Dice.Pick<int>(damp ? DampBricks : Bricks),
                        stretch.Point(side * a.X, a.Y, near), stretch.Point(side * a.X, a.Y, far),
                        stretch.Point(side * b.X, b.Y, far), stretch.Point(side * b.X, b.Y, near));
                }
            }
        }
    }

    private static void Arch(MeshBuilder m)
    {
        m.BothSides(() =>
        {
            for (int course = 0; course < WallCourses + VaultCourses; course += 2)
            {
                Coat stone = ((Coat)Stone).Shaded(course % 4 == 0 ? 1 : 0.88f);
                // Each stone stands 1.3 out from the bricks and goes 0.6 behind them, so no gap
                // opens where the arch meets the wall.
                m.Prism(1.8f, stone, Wall(course, 1.3f), Wall(course + 2, 1.3f), Wall(course + 2, -0.6f), Wall(course, -0.6f));
            }

            m.Box(new(14.2f, 1, 0), new(2.2f, 2.4f, 2.4f), Stone);
            m.Rod(new(13.8f, 10.6f, -0.6f), new(12.4f, 10.6f, -1.2f), 0.14f, Inks.Plum, sides: 3);
            m.Ball(new(12.4f, 9.5f, -1.2f), 0.75f, Coat.Glow(0xffd050, 0xfffde8), sides: 6);
            m.Rod(new(12.4f, 9.8f, -1.2f), new(12.4f, 10.8f, -1.2f), 1.1f, 0x2f8c78, endRadius: 0.15f);
        });
    }

    private static void AddSight(Stretch stretch)
    {
        MeshBuilder m = stretch.Mesh;
        // Even sights stand on the right and odd ones on the left, so 1 and 4 show the same tunnel
        // on opposite walls. The outfall takes the other wall, and a number outside 1 to 5 gets
        // the outfall alone.
        int side = stretch.Sight % 2 == 0 ? 1 : -1;
        float middle = stretch.Length / 2;
        using (stretch.Facing(side * (HalfSpan - 0.3f), Walkway, middle + 2))
        {
            switch (stretch.Sight)
            {
                case 1 or 4:
                    SewerModels.GratedTunnel(m);
                    break;
                case 2 or 5:
                    SewerModels.Ladder(m);
                    break;
            }
        }

        using (stretch.Facing(-side * (HalfSpan - 0.3f), 0, middle))
        {
            SewerModels.Outfall(m);
        }

        if (stretch.Sight == 3)
        {
            // The fan is added as an object, not drawn into the mesh, because its blades move.
            stretch.Add(SewerModels.CeilingFan, 0, 21.5f, middle);
        }
        else if (stretch.Sight is 2 or 5)
        {
            using (stretch.At(0, 0, middle))
            {
                // The ends touch the vault: at 9 above the springing, a radius of 15 leaves a half
                // width of 12.
                m.FairyLights(new(-12, 20, 0), new(12, 20, 0), sag: 1.6f);
            }
        }
    }
}
