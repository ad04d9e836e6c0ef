using FlyingScene;

namespace Lanterns.Content.Flight;

/// <summary>Shrinks a hazard away, towards a point of its own, when it comes between the camera and the hero who has passed it.</summary>
internal sealed class OutOfSight(Vector3 middle = default) : Component
{
    private const float Seconds = 0.14f, Margin = 0.7f;

    /// <summary>How far behind the hero the line of sight is tested: what he is only just touching stays.</summary>
    private const float Passed = 3;

    private float size = 1;

    protected override void OnEnable() => Resize(1);

    protected override void OnLateUpdate()
    {
        var eye = Camera.Main!.Owner.WorldPosition;
        if (size < 1 ? size > 0 : Owner.Require<TriggerVolume>().Touches(eye, Player.Transform.WorldPosition.MoveTowards(eye, Passed), Margin))
        {
            Resize(MathF.Max(0, size - Time.Delta / Seconds));
        }
    }

    private void Resize(float to)
    {
        Owner.Position += middle * (size - to);
        Owner.Scale = new(size = to);
    }
}
