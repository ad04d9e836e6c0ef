using FlyingScene;

namespace Lanterns.Content.Flight;

/// <summary>
/// Fades a hazard away before it can fill the camera's view: once the hero has passed it and the camera comes near, when it
/// stands between the camera and him, when it has just bumped him, and, while he waits to fly on, whenever it is near him or
/// the camera. Once gone, it hurts no more until it is placed again.
/// </summary>
/// <param name="middle">Its middle, in its own space: the hero has passed it when this lies behind him.</param>
internal sealed class OutOfSight(Vector3 middle = default) : Component
{
    /// <summary>The camera's distance from it, in world units, at which it begins to fade and at which it is gone.</summary>
    private const float Whole = 8, Gone = 3;

    /// <summary>How long it takes to fade away once it has begun, or once it blocks the view.</summary>
    private const float Seconds = 0.2f;

    private const float Margin = 0.6f;

    /// <summary>How far behind the hero the line of sight is tested: what he is only just touching stays.</summary>
    private const float Passed = 3;

    /// <summary>What is this near him when it bumps him, or while he waits, goes; and so does what is nearer the camera than he is.</summary>
    private const float AroundHim = 3, BeyondHim = 2;

    private Fade? fade;
    private TriggerVolume? volume;

    protected override void OnCreate() => (fade, volume) = (new(Owner), Owner.Get<TriggerVolume>());

    protected override void OnEnable()
    {
        fade!.Show(1);
        volume?.Enabled = true;
    }

    protected override void OnLateUpdate()
    {
        if (fade!.Shown > 0 && volume is not null && Camera.Main is { } camera)
        {
            fade.Show(MathUtil.Clamp01(Wanted(camera.Owner, volume, fade.Shown)));
            volume.Enabled = fade.Shown > 0;
        }
    }

    private float Wanted(SceneObject camera, TriggerVolume volume, float shown)
    {
        var (eye, hero) = (camera.WorldPosition, Player.Transform.WorldPosition);
        float fromEye = MathF.Min(volume.DistanceTo(eye), fade!.DistanceTo(eye));
        if (Player.Instance.IsOutOfPlay)
        {
            // He has stopped: the view of the way ahead is cleared for the countdown.
            bool inTheWay = fromEye < Vector3.Distance(eye, hero) + BeyondHim
                || volume.DistanceTo(hero) < AroundHim || volume.Touches(eye, hero, Margin);
            return inTheWay ? shown - Time.RealDelta / Seconds : shown;
        }

        // Once passed, it is gone before the camera reaches it.
        bool behindHim = Vector3.Dot(Owner.ToWorldPoint(middle) - hero, camera.Forward) < 0;
        float nearness = behindHim ? MathUtil.InverseLerp(Gone, Whole, fromEye) : 1;
        bool bumpedHim = Player.Instance.Protection && volume.DistanceTo(hero) < AroundHim;
        return shown < 1 || nearness < 1 || bumpedHim || volume.Touches(eye, hero.MoveTowards(eye, Passed), Margin)
            ? MathF.Min(shown - Time.Delta / Seconds, nearness)
            : 1;
    }
}
