namespace Lanterns.Engine;

/// <summary>The value of every channel of a set of named targets. Skeletons and animators both play their clips into one.</summary>
internal sealed class Pose
{
    private const int ChannelCount = (int)Channel.Picture + 1;

    private readonly Func<string, int> findTarget;
    private readonly float[] rest, values, blendStart;
    private readonly Dictionary<Clip, int[]> bindings = [];
    private readonly string?[] pictures;
    private float blendDuration, blendLeft;

    /// <param name="findTarget">Gives the index of a named target, or -1 when there is none.</param>
    public Pose(int targetCount, Func<string, int> findTarget)
    {
        this.findTarget = findTarget;
        rest = new float[targetCount * ChannelCount];
        for (int target = 0; target < targetCount; target++)
        {
            rest.AsSpan(Index(target, Channel.ScaleX), Channel.Picture - Channel.ScaleX).Fill(1);
        }

        values = [.. rest];
        blendStart = [.. rest];
        pictures = new string?[targetCount];
    }

    public float this[int target, Channel channel] => values[Index(target, channel)];

    public Vector3 Vector(int target, Channel first) => new(values.AsSpan(Index(target, first), 3));

    public Color ColorOf(int target) =>
        new(this[target, Channel.Red], this[target, Channel.Green], this[target, Channel.Blue], this[target, Channel.Alpha]);

    /// <summary>The picture that a clip has put on the target, or <paramref name="otherwise"/> when none keys it.</summary>
    public string? PictureOf(int target, string? otherwise) => this[target, Channel.Picture] > 0 ? pictures[target] : otherwise;

    public void SetRest(int target, Channel channel, float value) => rest[Index(target, channel)] = values[Index(target, channel)] = value;

    public void Reset() => rest.CopyTo(values, 0);

    /// <summary>Lays a clip over what has been applied since <see cref="Reset"/>.</summary>
    public void Apply(Clip clip, float time)
    {
        int[] targets = Bind(clip);
        for (int i = 0; i < targets.Length; i++)
        {
            if (targets[i] < 0)
            {
                continue;
            }

            ClipLine line = clip.Lines[i];
            float value = line.Curve.ValueAt(time);
            if (line.Pictures is not null)
            {
                pictures[targets[i]] = line.Pictures[(int)value];
                value = 1;
            }

            values[Index(targets[i], line.Channel)] = value;
        }
    }

    /// <summary>Eases out of the present pose, whatever plays next. Blending from a snapshot means that interruptions never pop.</summary>
    public void StartBlend(float seconds)
    {
        values.CopyTo(blendStart, 0);
        blendDuration = blendLeft = seconds;
    }

    /// <summary>Mixes in what is left of a running blend. Call it after the frame's clips.</summary>
    public void Blend(float seconds)
    {
        blendLeft -= seconds;
        if (blendLeft <= 0)
        {
            blendLeft = 0;
            return;
        }

        float oldShare = MathUtil.SmoothStep(0, 1, blendLeft / blendDuration);
        for (int i = 0; i < values.Length; i++)
        {
            var channel = (Channel)(i % ChannelCount);
            float gap = blendStart[i] - values[i];
            if (channel is >= Channel.AngleX and <= Channel.Angle)
            {
                gap = MathF.IEEERemainder(gap, 360);
            }

            values[i] += channel < Channel.Visible ? gap * oldShare : 0;
        }
    }

    private int[] Bind(Clip clip)
    {
        if (bindings.TryGetValue(clip, out int[]? targets))
        {
            return targets;
        }

        targets = new int[clip.Lines.Count];
        for (int i = 0; i < targets.Length; i++)
        {
            targets[i] = findTarget(clip.Lines[i].Target);
            if (targets[i] < 0)
            {
                Log.Error($"Clip \"{clip.Name}\" animates \"{clip.Lines[i].Target}\", which does not exist.");
            }
        }

        return bindings[clip] = targets;
    }

    private static int Index(int target, Channel channel) => target * ChannelCount + (int)channel;
}
