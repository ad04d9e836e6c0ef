namespace Lanterns.Content.Grenade;

/// <summary>Turns a link of a cable towards the one that it hangs from.</summary>
internal sealed class Dangling : Component
{
    public required SceneObject From { get; init; }

    protected override void OnLateUpdate()
    {
        var up = From.Position - Owner.Position;
        Owner.Euler = new(0, 0, MathF.Atan2(-up.X, up.Y) * MathUtil.ToDegrees);
    }
}
