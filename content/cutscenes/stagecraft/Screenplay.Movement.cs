namespace Lanterns.Content.CutScenes;

// Movements start now, from wherever the object has got to, and run on beside what follows. With no seconds they are cuts.
internal sealed partial class Screenplay
{
    private readonly Dictionary<(SceneObject Object, Channel Channel), List<Keyframe>> movements = [];

    /// <summary>Cuts to a shot. <paramref name="size"/> is the share of the full view that it shows.</summary>
    public Screenplay Shot(double x, double y, double size) => Pan(x, y, size, 0);

    public Screenplay Pan(double x, double y, double size, double seconds) => Move(Camera, x, y, seconds).Resize(Camera, size, seconds);

    /// <summary>Moves to a place in the parent's space.</summary>
    public Screenplay Move(SceneObject moved, double x, double y, double seconds = 0, Flow flow = Flow.Smooth) =>
        Key(moved, Channel.X, x - moved.Position.X, seconds, flow).Key(moved, Channel.Y, y - moved.Position.Y, seconds, flow);

    /// <summary>Moves in an arc whose top is at <paramref name="peak"/>, and waits for the landing.</summary>
    public Screenplay Leap(SceneObject moved, double x, double y, double peak, double seconds) =>
        Key(moved, Channel.X, x - moved.Position.X, seconds, Flow.Linear)
            .Key(moved, Channel.Y, peak - moved.Position.Y, seconds / 2, Flow.EaseOut).Wait(seconds / 2)
            .Key(moved, Channel.Y, y - moved.Position.Y, seconds / 2, Flow.EaseIn).Wait(seconds / 2);

    public Screenplay Turn(SceneObject turned, double degrees, double seconds, Flow flow = Flow.Smooth) =>
        Key(turned, Channel.Angle, degrees, seconds, flow);

    /// <summary>Scales to a multiple of the size it was built with.</summary>
    public Screenplay Resize(SceneObject resized, double scale, double seconds = 0, Flow flow = Flow.Smooth) =>
        Key(resized, Channel.ScaleX, scale, seconds, flow).Key(resized, Channel.ScaleY, scale, seconds, flow);

    /// <summary>Narrows a door towards its hinge; below 0 it has swung past the viewer.</summary>
    public Screenplay Swing(SceneObject door, double width, double seconds) => Key(door, Channel.ScaleX, width, seconds, Flow.Smooth);

    public Screenplay Fade(SceneObject faded, double alpha, double seconds) => Key(faded, Channel.Alpha, alpha, seconds, Flow.Smooth);

    public Screenplay Show(SceneObject shown, bool visible = true) => Key(shown, Channel.Visible, visible ? 1 : 0, 0, Flow.Cut);

    public Screenplay Hide(SceneObject hidden) => Show(hidden, visible: false);

    /// <summary>Appears with a little overshoot.</summary>
    public Screenplay Pop(SceneObject popped) =>
        Show(popped).Resize(popped, 0.3).Resize(popped, 1.15, 0.18, Flow.EaseOut).Wait(0.18).Resize(popped, 1, 0.14).Wait(-0.18);

    private static float RestValue(SceneObject target, Channel channel) => channel switch
    {
        Channel.ScaleX or Channel.ScaleY => 1,
        Channel.Alpha => target.Require<ITinted>().Color.A,
        Channel.Visible => target.Active ? 1 : 0,
        _ => 0,
    };

    private Screenplay Key(SceneObject target, Channel channel, double value, double seconds, Flow flow)
    {
        if (!movements.TryGetValue((target, channel), out List<Keyframe>? keys))
        {
            movements[(target, channel)] = keys = [(0, RestValue(target, channel))];
        }

        // A movement that has not finished is broken off where it is.
        float start = (float)now, reached = new Curve(keys).ValueAt(start);
        Flow arrival = keys.Find(key => key.Time > start).Flow;
        keys.RemoveAll(key => key.Time > start);
        keys.Add(new(start, reached, arrival));
        keys.Add((now + seconds, value, seconds > 0 ? flow : Flow.Cut));
        return this;
    }

    private void WriteMovements(Clip timeline)
    {
        // A clip finds its objects by name, and many props share one.
        foreach ((int index, SceneObject moved) in movements.Keys.Select(movement => movement.Object).Distinct().Index())
        {
            moved.Name += moved.Get<Skeleton>() is null && moved.Get<ParticleEmitter>() is null ? $" {index}" : "";
        }

        foreach (((SceneObject moved, Channel channel), List<Keyframe> keys) in movements)
        {
            timeline.Animate(moved.Name, channel, keys);
        }
    }
}
