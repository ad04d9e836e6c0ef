using FlyingScene;

namespace Lanterns.Content.Flight;

/// <summary>Shrinks a hazard away, towards a point of its own, when the hero has passed it and it would block the camera.</summary>
internal sealed class OutOfSight(Vector3 middle = default) : Component
{
    private const float Seconds = 0.1f, Margin = 0.6f;

    /// <summary>How far behind the hero the line of sight is tested: what he is only just touching stays.</summary>
    private const float Passed = 3;

    /// <summary>How far ahead the camera looks for things that it would fly into.</summary>
    private const float Warning = 4.5f;

    private float size = 1;

    protected override void OnEnable() => Resize(1);

    protected override void OnLateUpdate()
    {
        if (size > 0 && (size < 1 || IsInTheWay()))
        {
            Resize(MathF.Max(0, size - Time.Delta / Seconds));
        }
    }

    private bool IsInTheWay()
    {
        var (camera, volume) = (Camera.Main!.Owner, Owner.Require<TriggerVolume>());
        var eye = camera.WorldPosition;
        return volume.Touches(eye, Player.Transform.WorldPosition.MoveTowards(eye, Passed), Margin)
            || volume.Touches(eye, eye + camera.Forward * Warning, 2 * Margin);
    }

    private void Resize(float to)
    {
        Owner.Position += middle * (size - to);
        Owner.Scale = new(size = to);
    }
}
