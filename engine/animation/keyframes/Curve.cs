namespace Lanterns.Engine;

/// <summary>One number over time. It holds its first value before the first key and its last after the last.</summary>
public sealed class Curve
{
    private readonly Keyframe[] keys;
    private readonly float[] slopes;

    public Curve(IEnumerable<Keyframe> keyframes)
    {
        keys = [.. keyframes.OrderBy(key => key.Time)];
        if (keys.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one key.", nameof(keyframes));
        }

        slopes = new float[keys.Length];
        for (int i = 1; i < keys.Length - 1; i++)
        {
            slopes[i] = SlopeBetween(Rate(i), Rate(i + 1));
        }

        // A curve that ends where it began is a cycle, and passes its seam without a pause.
        if (keys.Length > 2 && MathF.Abs(keys[0].Value - keys[^1].Value) < 1e-4f)
        {
            slopes[0] = slopes[^1] = SlopeBetween(Rate(keys.Length - 1), Rate(1));
        }
    }

    public float ValueAt(float time)
    {
        int next = 0;
        while (next < keys.Length && keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == keys.Length)
        {
            return keys[Math.Max(next - 1, 0)].Value;
        }

        Keyframe from = keys[next - 1], to = keys[next];
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float rise = to.Value - from.Value;
        return from.Value + to.Flow switch
        {
            Flow.Cut => 0,
            Flow.Linear => rise * t,
            Flow.EaseIn => rise * t * t,
            Flow.EaseOut => rise * t * (2 - t),
            _ => rise * t * t * (3 - 2 * t) + span * t * (1 - t) * (slopes[next - 1] * (1 - t) - slopes[next] * t),
        };
    }

    /// <summary>The mean speed of the stretch that ends at a key.</summary>
    private float Rate(int key)
    {
        float span = keys[key].Time - keys[key - 1].Time;
        return span <= 0 || keys[key].Flow == Flow.Cut ? 0 : (keys[key].Value - keys[key - 1].Value) / span;
    }

    /// <summary>The harmonic mean keeps the curve between its keys.</summary>
    private static float SlopeBetween(float before, float after) => before * after <= 0 ? 0 : 2 * before * after / (before + after);
}
