namespace Lanterns.Content.Ui;

/// <summary>Grows its object from nothing, with a bounce, each time it is shown.</summary>
public sealed class PopIn : Component
{
    private const float Seconds = 0.35f;

    public float Delay;

    private float age;

    protected override void OnEnable()
    {
        age = -Delay;
        Owner.Scale = Vector3.UnitZ;
    }

    protected override void OnUpdate()
    {
        if (age < Seconds)
        {
            age += Time.RealDelta;
            Owner.Scale = new Vector2(Ease.OutBack.At(MathUtil.Clamp01(age / Seconds))).WithZ(1);
        }
    }
}
