namespace Lanterns.Engine;

/// <summary>A named moment of a clip, with a text for whoever listens.</summary>
public readonly record struct ClipEvent(float Time, string Name, string Text);

/// <summary>One animated channel of one target. A picture line's curve counts through <paramref name="Pictures"/>.</summary>
public sealed record ClipLine(string Target, Channel Channel, Curve Curve, string?[]? Pictures = null);

/// <summary>
/// An animation, written as a chain of lines. A target is a bone, a slot or an object, by name.
/// A later line replaces an earlier one for the same target and channel. Finish writing a clip before playing it.
/// </summary>
public sealed class Clip(string name, double duration)
{
    private const int TracedKeysPerCycle = 16;

    private readonly List<ClipLine> lines = [];
    private readonly List<ClipEvent> events = [];

    public string Name { get; } = name;

    public float Duration { get; } = (float)duration;

    public IReadOnlyList<ClipLine> Lines => lines;

    /// <summary>In order of time; those of one moment in the order they were written.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    public Clip Animate(string target, Channel channel, params IEnumerable<Keyframe> keys) => Put(new(target, channel, new Curve(keys)));

    public Clip Move(string target, params Keyframe2[] keys) => AnimatePair(target, Channel.X, keys);

    public Clip Move(string target, double x, double y) => Move(target, (0, x, y));

    public Clip MoveX(string target, params Keyframe[] keys) => Animate(target, Channel.X, keys);

    public Clip MoveY(string target, params Keyframe[] keys) => Animate(target, Channel.Y, keys);

    /// <summary>Turns about z, in degrees, counter-clockwise.</summary>
    public Clip Rotate(string target, params Keyframe[] keys) => Animate(target, Channel.Angle, keys);

    public Clip Rotate(string target, double degrees) => Rotate(target, (0, degrees));

    public Clip RotateX(string target, params Keyframe[] keys) => Animate(target, Channel.AngleX, keys);

    public Clip Scale(string target, params Keyframe[] keys) =>
        Animate(target, Channel.ScaleX, keys).Animate(target, Channel.ScaleY, keys).Animate(target, Channel.ScaleZ, keys);

    /// <summary>Scales width and height apart, for squash and stretch.</summary>
    public Clip Stretch(string target, params Keyframe2[] keys) => AnimatePair(target, Channel.ScaleX, keys);

    public Clip Fade(string target, params Keyframe[] keys) => Animate(target, Channel.Alpha, keys);

    public Clip Tint(string target, params (double Time, Color Color)[] keys) =>
        Animate(target, Channel.Red, keys.Select(key => new Keyframe((float)key.Time, key.Color.R)))
            .Animate(target, Channel.Green, keys.Select(key => new Keyframe((float)key.Time, key.Color.G)))
            .Animate(target, Channel.Blue, keys.Select(key => new Keyframe((float)key.Time, key.Color.B)));

    /// <summary>Switches an object's active flag, or hides and shows a slot.</summary>
    public Clip Show(string target, params (double Time, bool Shown)[] keys) =>
        Animate(target, Channel.Visible, keys.Select(key => new Keyframe((float)key.Time, key.Shown ? 1 : 0, Flow.Cut)));

    /// <summary>Changes the picture in a slot; null empties it.</summary>
    public Clip Picture(string slot, params (double Time, string? Picture)[] keys)
    {
        var curve = new Curve(keys.Select((key, index) => new Keyframe((float)key.Time, index, Flow.Cut)));
        return Put(new(slot, Channel.Picture, curve, [.. keys.Select(key => key.Picture)]));
    }

    public Clip Picture(string slot, string? picture) => Picture(slot, (0, picture));

    /// <summary>A sine wave about <paramref name="centre"/>. <paramref name="lag"/> is in cycles: loose parts trail what carries them.</summary>
    public Clip Wave(string target, Channel channel, double amplitude, double centre = 0, int cycles = 1, double lag = 0) =>
        Trace(target, channel, progress => centre + amplitude * Math.Sin((progress * cycles - lag) * Math.Tau), cycles);

    /// <summary>Rocks to and fro, in degrees.</summary>
    public Clip Sway(string target, double amplitude, double centre = 0, int cycles = 1, double lag = 0) =>
        Wave(target, Channel.Angle, amplitude, centre, cycles, lag);

    /// <summary>Keys a channel from a function of the clip's progress, 0 to 1. More <paramref name="detail"/> takes more keys.</summary>
    public Clip Trace(string target, Channel channel, Func<double, double> valueAt, int detail = 1)
    {
        int steps = TracedKeysPerCycle * detail;
        return Animate(target, channel,
            Enumerable.Range(0, steps + 1).Select(i => new Keyframe(Duration * i / steps, (float)valueAt((double)i / steps))));
    }

    /// <summary>Takes over the lines of another clip, such as a pose that several clips share.</summary>
    public Clip With(Clip other)
    {
        other.lines.ForEach(line => Put(line));
        return this;
    }

    /// <summary>Adds a moment that an <see cref="Animator"/> reports when it passes.</summary>
    public Clip Event(double time, string name, string text = "")
    {
        float at = Math.Clamp((float)time, 0, Duration);
        events.Insert(events.FindLastIndex(other => other.Time <= at) + 1, new(at, name, text));
        return this;
    }

    public Curve? FindCurve(string target, Channel channel) => lines.Find(line => line.Target == target && line.Channel == channel)?.Curve;

    /// <summary>Where in the clip a player is after so many seconds.</summary>
    internal float Wrap(float seconds, bool loop) => loop && Duration > 0 ? seconds % Duration : MathF.Min(seconds, Duration);

    private Clip AnimatePair(string target, Channel first, Keyframe2[] keys) =>
        Animate(target, first, keys.Select(key => key.X)).Animate(target, first + 1, keys.Select(key => key.Y));

    private Clip Put(ClipLine line)
    {
        lines.RemoveAll(old => old.Target == line.Target && old.Channel == line.Channel);
        lines.Add(line);
        return this;
    }
}
