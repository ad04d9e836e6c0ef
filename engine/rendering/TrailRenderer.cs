namespace Lanterns.Engine;

/// <summary>The way that its object has just come, thinning out behind it.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    /// <summary>The least distance between two remembered points.</summary>
    private const float Spacing = 0.3f;

    private readonly List<float> times = [];

    /// <summary>How many game seconds a point of the trail lasts.</summary>
    public float Seconds { get; set; } = 0.5f;

    protected override float StrengthAt(int index) => MathUtil.Clamp01(1 - (Time.Now - times[index]) / Seconds);

    protected override void OnLateUpdate()
    {
        // The newest point stays with the object until it is far enough from the one before.
        if (Points.Count > 1 && Vector3.Distance(Points[^1], Points[^2]) < Spacing)
        {
            Forget(Points.Count - 1);
        }

        Points.Add(Owner.WorldPosition);
        times.Add(Time.Now);
        while (times.Count > 2 && Time.Now - times[1] > Seconds)
        {
            Forget(0);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Points.Clear();
        times.Clear();
    }

    private void Forget(int index)
    {
        Points.RemoveAt(index);
        times.RemoveAt(index);
    }
}
