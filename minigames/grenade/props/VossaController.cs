namespace Minigame5;

/// <summary>A character in the background, who potters about between two limits.</summary>
public sealed class VossaController : Component
{
    public required SceneObject[] movementLimiters;

    /// <summary>Units a second.</summary>
    public float moveSpeed;

    protected override void OnStart() => Rest();

    private void Rest() => Tween.Delay(this, Rng.Range(2.5f, 10.5f), Wander);

    private void Wander()
    {
        var farther = movementLimiters.MaxBy(limiter => Vector3.Distance(limiter.Position, Owner.Position))!;
        float step = Rng.Range(0.1f, 1f) * (farther.Position.X - Owner.Position.X);
        Owner.MoveXTo(Owner.Position.X + step, MathF.Abs(step) / moveSpeed).OnComplete(Rest);
    }
}
