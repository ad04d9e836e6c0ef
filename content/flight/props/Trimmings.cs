namespace Lanterns.Content.Flight;

/// <summary>Small models that several worlds use.</summary>
public static class Trimmings
{
    /// <summary>A point on a rope that hangs between two others.</summary>
    public static Vector3 Hang(Vector3 from, Vector3 to, float sag, float share) =>
        Vector3.Lerp(from, to, share) - Vector3.UnitY * (sag * 4 * share * (1 - share));

    public static void Rope(this MeshBuilder m, Vector3 from, Vector3 to, float sag, float radius, Coat coat, int parts = 6)
    {
        for (int i = 0; i < parts; i++)
        {
            m.Rod(Hang(from, to, sag, (float)i / parts), Hang(from, to, sag, (i + 1f) / parts), radius, coat, sides: 3);
        }
    }

    /// <summary>A string of party flags.</summary>
    public static void Bunting(this MeshBuilder m, Vector3 from, Vector3 to, float sag, int flags = 14, float size = 1.7f)
    {
        m.Rope(from, to, sag, 0.07f, Inks.Cream);
        for (int i = 0; i < flags; i++)
        {
            Vector3 left = Hang(from, to, sag, (i + 0.12f) / flags);
            Vector3 right = Hang(from, to, sag, (i + 0.88f) / flags);
            Vector3 tip = (left + right) / 2 - Vector3.UnitY * size;
            Coat coat = Coat.Glow(Inks.Party[i % Inks.Party.Length]);
            m.Face(coat, left, right, tip);
            m.Face(coat, right, left, tip);
        }
    }

    /// <summary>A string of coloured bulbs.</summary>
    public static void FairyLights(this MeshBuilder m, Vector3 from, Vector3 to, float sag, int bulbs = 12)
    {
        m.Rope(from, to, sag, 0.06f, Inks.Plum);
        for (int i = 0; i < bulbs; i++)
        {
            Vector3 place = Hang(from, to, sag, (i + 0.5f) / bulbs) - Vector3.UnitY * 0.4f;
            m.Ball(place, 0.48f, Coat.Glow(Inks.Party[i % Inks.Party.Length]), sides: 5);
        }
    }

    /// <summary>A board of slanting red and white stripes that faces the viewer: the mark of things to fly round.</summary>
    public static void WarningStripes(this MeshBuilder m, Vector3 centre, float width, float height)
    {
        m.Panel(centre, width, height, Coat.Glow(Inks.Cream));
        int stripes = Math.Max(1, (int)(width / height / 1.6f));
        float pitch = width / stripes;
        for (int i = 0; i < stripes; i++)
        {
            Vector3 foot = centre + new Vector3(-width / 2 + i * pitch, -height / 2, -0.04f);
            Vector3 slant = new(pitch / 2, height, 0);
            Vector3 across = new(pitch / 2, 0, 0);
            m.Face(Coat.Glow(Inks.Red), foot, foot + slant, foot + slant + across, foot + across);
        }
    }

    /// <summary>Adds a decoration to the front of a pillar and to both its flanks, which the hero sees from close by.</summary>
    public static void OnSeenSides(this MeshBuilder m, Action front, float degrees = 90)
    {
        for (int side = -1; side <= 1; side++)
        {
            using (m.At(0, 0, 0, yaw: side * degrees))
            {
                front();
            }
        }
    }

    /// <summary>A round window that faces the viewer.</summary>
    public static void Porthole(this MeshBuilder m, Vector3 centre, float radius, Coat frame, Coat glass)
    {
        m.Disc(centre, radius, frame);
        m.Disc(centre - Vector3.UnitZ * 0.05f, radius * 0.72f, glass);
    }

    /// <summary>A paw print that faces the viewer.</summary>
    public static void Paw(this MeshBuilder m, Vector3 centre, float size, Coat coat)
    {
        m.Disc(centre + new Vector3(0, -0.3f, 0) * size, 0.5f * size, coat, sides: 8);
        m.Disc(centre + new Vector3(-0.7f, 0.18f, 0) * size, 0.24f * size, coat, sides: 6);
        m.Disc(centre + new Vector3(-0.27f, 0.58f, 0) * size, 0.25f * size, coat, sides: 6);
        m.Disc(centre + new Vector3(0.27f, 0.58f, 0) * size, 0.25f * size, coat, sides: 6);
        m.Disc(centre + new Vector3(0.7f, 0.18f, 0) * size, 0.24f * size, coat, sides: 6);
    }

    /// <summary>A dog's bone that faces the viewer.</summary>
    public static void Bone(this MeshBuilder m, Vector3 centre, float size, Coat coat)
    {
        m.Panel(centre, 1.6f * size, 0.5f * size, coat);
        foreach (int side in Stretch.Sides)
        {
            m.Disc(centre + new Vector3(0.85f * side, 0.25f, 0) * size, 0.33f * size, coat, sides: 8);
            m.Disc(centre + new Vector3(0.85f * side, -0.25f, 0) * size, 0.33f * size, coat, sides: 8);
        }
    }

    /// <summary>A heart that faces the viewer.</summary>
    public static void Heart(this MeshBuilder m, Vector3 centre, float size, Coat coat)
    {
        m.Disc(centre + new Vector3(-0.42f, 0.3f, 0) * size, 0.52f * size, coat);
        m.Disc(centre + new Vector3(0.42f, 0.3f, 0) * size, 0.52f * size, coat);
        m.Face(coat,
            centre + new Vector3(-0.85f, 0, 0) * size,
            centre + new Vector3(0, 0.3f, 0) * size,
            centre + new Vector3(0.85f, 0, 0) * size,
            centre - Vector3.UnitY * size * 0.9f);
    }

    /// <summary>A round-topped door or tunnel mouth that stands on <paramref name="foot"/> and faces the viewer.</summary>
    public static void Archway(this MeshBuilder m, Vector3 foot, float width, float height, Coat coat)
    {
        const int Steps = 6;
        Span<Vector3> corners = stackalloc Vector3[Steps + 3];
        corners[0] = foot + new Vector3(width / 2, 0, 0);
        corners[1] = foot - new Vector3(width / 2, 0, 0);
        for (int i = 0; i <= Steps; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.PI * i / Steps);
            corners[i + 2] = foot + new Vector3(-cos * width / 2, height - (1 - sin) * width / 2, 0);
        }

        m.Face(coat, corners);
    }

    /// <summary>Light lying on the ground: a disc that fades to nothing at its rim, given the ground's own colour.</summary>
    public static void PoolOfLight(this MeshBuilder m, Vector3 centre, float radius, Coat rimToCentre)
    {
        const int Sides = 10;
        for (int i = 0; i < Sides; i++)
        {
            m.Face([centre, Rim(i), Rim(i + 1)], [rimToCentre.High, rimToCentre.Low, rimToCentre.Low], rimToCentre.Glows);
        }

        Vector3 Rim(int i) => centre + new Vector3(MathF.Sin(MathF.Tau * i / Sides), 0, MathF.Cos(MathF.Tau * i / Sides)) * radius;
    }

    /// <summary>An open truss between two points, as in cranes and masts. <paramref name="across"/> is half its width.</summary>
    public static void Truss(this MeshBuilder m, Vector3 from, Vector3 to, Vector3 across, int bays, Coat coat, float bar = 0.2f)
    {
        m.Rod(from - across, to - across, bar, coat, sides: 4);
        m.Rod(from + across, to + across, bar, coat, sides: 4);
        for (int i = 0; i < bays; i++)
        {
            Vector3 side = i % 2 == 0 ? across : -across;
            m.Rod(Vector3.Lerp(from, to, (float)i / bays) + side, Vector3.Lerp(from, to, (i + 1f) / bays) - side, bar * 0.7f, coat, sides: 3);
        }
    }

    public static void Crate(this MeshBuilder m, float size)
    {
        m.Box(new(0, size / 2, 0), new(size), Inks.Wood);
        m.Box(new(0, size * 0.08f, 0), new(size * 1.08f, size * 0.16f, size * 1.08f), Inks.DarkWood);
        m.Box(new(0, size * 0.94f, 0), new(size * 1.08f, size * 0.16f, size * 1.08f), Inks.DarkWood);
        m.Rod(new(-size * 0.42f, size * 0.15f, -size / 2), new(size * 0.42f, size * 0.85f, -size / 2), size * 0.08f, Inks.DarkWood, sides: 4);
    }

    public static void Barrel(this MeshBuilder m, Coat coat) =>
        m.Lathe(7, (band, _) => band is 2 or 4 ? Inks.Cream : coat, 0, 0,
            new(0, 0), new(0.85f, 0), new(1, 0.6f), new(1.03f, 0.8f), new(1.03f, 1.6f), new(1, 1.8f), new(0.85f, 2.4f), new(0, 2.4f));
}
