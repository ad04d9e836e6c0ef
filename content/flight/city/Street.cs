namespace Lanterns.Content.Flight;

/// <summary>What the day and the night city have in common: the road, its cars and the grid of windows.</summary>
internal static class Street
{
    /// <summary>How far from the middle the house fronts stand.</summary>
    public const float Frontage = 17;

    public const float Kerb = 9;

    /// <summary>Houses reach this far into the ground, so that they stand firm on the slope of a dive.</summary>
    public const float Foundation = 5;

    public static void Road(Stretch stretch, Coat asphalt, Coat pavement, Coat yard, Coat paint)
    {
        stretch.Sweep(stretch.Turns ? 7.5f : 15,
            new(0, 0, asphalt), new(Kerb, 0, pavement.Shaded(0.8f)), new(Kerb + 0.1f, 0.35f, pavement.Shaded(1.12f)),
            new(Kerb + 0.8f, 0.35f, pavement), new(Frontage - 1, 0.35f, yard), new(48, 0.35f, 0));
        foreach (float s in stretch.Every(7.5f))
        {
            stretch.Patch(0, 0.06f, s, 0.45f, 3.6f, paint);
        }

        for (float x = -7.5f; x < 8; x += 2.14f)
        {
            stretch.Patch(x, 0.1f, 7.5f, 1.15f, 3.6f, paint);
        }
    }

    /// <summary>Calls <paramref name="window"/> for each place in a grid on a wall that faces the viewer.</summary>
    public static void Windows(float width, float bottom, float top, Vector2 pitch, Action<Vector3> window)
    {
        int columns = Math.Max(1, (int)((width - 1) / pitch.X));
        for (float y = bottom; y <= top; y += pitch.Y)
        {
            for (int column = 0; column < columns; column++)
            {
                window(new((column - (columns - 1) / 2f) * pitch.X, y, -0.08f));
            }
        }
    }

    /// <summary>Models the front of a house and the side wall that the hero flies towards; the others are never seen.</summary>
    public static void SeenWalls(MeshBuilder m, float width, float depth, int side, Action<float> wall)
    {
        wall(width);
        using (m.At(side * width / 2, 0, depth / 2, yaw: -90 * side))
        {
            wall(depth);
        }
    }

    public static void Traffic(Stretch stretch, bool lit)
    {
        foreach (int side in Stretch.Sides)
        {
            foreach (float s in stretch.Sight == World.LandingSight ? [] : stretch.Every(30))
            {
                using (stretch.On(side * stretch.Dice.Pick(3.2f, 6.4f), 0, s + 3 + stretch.Dice.Spread(6)))
                using (stretch.Mesh.At(0, 0, 0, yaw: side * -90))
                {
                    Car(stretch.Mesh, Inks.Party[stretch.Dice.Range(0, Inks.Party.Length)], lit);
                }
            }
        }
    }

    /// <summary>A carriage, long side to the viewer, standing on height 0.</summary>
    public static void Carriage(MeshBuilder m, Coat body, Coat glass)
    {
        m.Prism(3, body, new(-4.4f, 0.3f), new(-4.4f, 2.6f), new(-3.8f, 3.3f), new(3.8f, 3.3f), new(4.4f, 2.6f), new(4.4f, 0.3f));
        m.Panel(new(0, 0.95f, -1.55f), 8.6f, 0.35f, Coat.Glow(Inks.Cream));
        for (float x = -3; x <= 3; x += 2)
        {
            m.Panel(new(x, 2.1f, -1.55f), 1.5f, 1.2f, glass);
        }

        m.BothSides(() => m.Rod(new(2.8f, 0.3f, -1.55f), new(2.8f, 0.3f, 1.55f), 0.45f, Inks.Plum));
    }

    // The bonnet points along x.
    private static void Car(MeshBuilder m, Coat body, bool lit)
    {
        m.Prism(2.2f, body, new(-2.2f, 0.4f), new(-2.2f, 1.3f), new(1.7f, 1.3f), new(2.3f, 1), new(2.3f, 0.4f));
        m.Prism(1.9f, 0xc9f0ff, new(-1.8f, 1.3f), new(-1.3f, 2.1f), new(0.4f, 2.1f), new(1.1f, 1.3f));
        m.Box(new(-0.45f, 2.15f, 0), new(1.9f, 0.16f, 2), body);
        m.BothSides(() => m.Rod(new(1.35f, 0.45f, -1.2f), new(1.35f, 0.45f, 1.2f), 0.5f, Inks.Plum));
        foreach (int end in Stretch.Sides)
        {
            using (m.At(end * 2.35f, 0.85f, 0, yaw: -90 * end))
            {
                m.BothSides(() => m.Panel(new(0.7f, 0, 0), lit ? 0.7f : 0.45f, 0.35f, Coat.Glow(end > 0 ? 0xfff6b0 : 0xff4a5a)));
            }
        }
    }
}
