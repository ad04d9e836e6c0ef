namespace Lanterns.Content.Flight;

/// <summary>Something in the hero's way, built round the middle of the ground. Each takes one half of the corridor and leaves the other free.</summary>
/// <param name="Clear">The middle of the free half, across and up.</param>
public sealed record Hazard(Vector2 Clear, Func<SceneObject> Build)
{
    public const float Ink = 0.17f;

    public static readonly Vector2 Over = new(0, 12.2f), Under = new(0, 5.6f);

    /// <summary>It stands on the ground and fills the lower half.</summary>
    public static Hazard Low(string name, Action<MeshBuilder> model) => new(Over, Still(name, model, new(0, 4.4f, 0), new(24, 8.8f, 2.4f)));

    /// <summary>It hangs in the upper half.</summary>
    public static Hazard High(string name, Action<MeshBuilder> model, float top = 16) =>
        new(Under, Still(name, model, new(0, (9.3f + top) / 2, 0), new(24, top - 9.3f, 2.4f)));

    /// <summary>A recipe whose copies share one outlined mesh, modelled when the first is needed.</summary>
    internal static Func<SceneObject> Still(string name, Action<MeshBuilder> model, Vector3 center, Vector3 size)
    {
        var mesh = new Lazy<Mesh>(() => Model.Inked(Ink, model));
        return () => Model.Of(name, mesh.Value).With(new BoxTrigger(center, size), new OutOfSight(center));
    }
}

/// <summary>A hazard that comes in a left and a right form.</summary>
public sealed record HazardPair(Hazard Left, Hazard Right)
{
    /// <summary>How far from the middle a pillar stands, and the way past it.</summary>
    private const float PillarOffset = 3.7f, PassingOffset = 4.4f;

    /// <param name="build">Builds it for a side: -1 for left, 1 for right.</param>
    public static HazardPair Of(Func<int, SceneObject> build) =>
        new(new(new(PassingOffset, Corridor.Middle), () => build(-1)), new(new(-PassingOffset, Corridor.Middle), () => build(1)));

    /// <summary>It stands about seven units wide, from the ground to above the corridor.</summary>
    public static HazardPair Pillar(string name, Action<MeshBuilder> model)
    {
        var build = Hazard.Still(name, model, new(0, 8, 0), new(6.8f, 16, 4));
        return Of(side => Model.Marker(name, new(side * PillarOffset, 0, 0), build()));
    }
}
