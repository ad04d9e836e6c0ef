namespace Lanterns.Engine;

/// <summary>How much work goes into the picture.</summary>
public static class Quality
{
    public static IReadOnlyList<string> Names { get; } = ["Low", "Medium", "High"];

    /// <summary>An index into <see cref="Names"/>.</summary>
    public static int Level
    {
        get;
        set => field = Math.Clamp(value, 0, Names.Count - 1);
    } = 2;

    /// <summary>Picture pixels for each screen pixel.</summary>
    public static float PictureDetail => Level == 0 ? 0.7f : 1;

    /// <summary>Samples for each pixel at the edges of meshes, where a graphics card can afford them.</summary>
    public static int EdgeSamples => Level * 2;
}
