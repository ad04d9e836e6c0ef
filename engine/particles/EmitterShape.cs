namespace Lanterns.Engine;

/// <summary>The space around an emitter in which its particles are born.</summary>
public readonly record struct EmitterShape(float Radius, Vector3 BoxSize)
{
    public static EmitterShape Point => default;

    /// <summary>A disc for a flat emitter.</summary>
    public static EmitterShape Sphere(float radius) => new(radius, default);

    public static EmitterShape Box(float x, float y, float z = 0) => new(0, new(x, y, z));

    internal Vector3 Draw(RandomStream random, bool flat)
    {
        var inBall = flat ? random.InsideCircle.WithZ() : random.InsideSphere;
        var inBox = new Vector3(random.Value, random.Value, random.Value) - new Vector3(0.5f);
        return inBall * Radius + inBox * BoxSize;
    }
}
