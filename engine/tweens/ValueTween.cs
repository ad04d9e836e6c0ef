namespace Lanterns.Engine;

/// <summary>Takes one value from what it is when the tween begins to a target.</summary>
internal sealed class ValueTween<T> : Tween
    where T : struct
{
    /// <summary>Those that have ended, while <see cref="Tweens.Recycle"/> keeps them.</summary>
    private static readonly Stack<ValueTween<T>> Spare = new();

    private Func<T> get = null!;
    private Action<T> set = null!;
    private Func<T, T, float, T> blend = null!;
    private Func<T, T, float> distance = null!;
    private T from, to;

    private ValueTween(TweenOwner owner, float seconds)
        : base(owner, seconds)
    {
    }

    public static ValueTween<T> Make(TweenOwner owner, Func<T> get, T to, float seconds, Action<T> set, Func<T, T, float, T> blend, Func<T, T, float> distance)
    {
        if (Tweens.Recycle && Spare.TryPop(out var tween))
        {
            tween.Renew(owner, seconds);
        }
        else
        {
            tween = new(owner, seconds);
        }

        (tween.get, tween.to, tween.set, tween.blend, tween.distance, tween.from) = (get, to, set, blend, distance, default);
        return tween;
    }

    internal override void Retire()
    {
        // What the callers gave is let go, so that a kept tween holds on to no object of theirs.
        (get, set) = (null!, null!);
        Spare.Push(this);
    }

    private protected override void Capture() => from = get();

    private protected override float MeasureDistance() => distance(get(), to);

    private protected override void ShowStart() => set(from);

    private protected override void Show(float seconds)
    {
        var share = ShareAt(seconds);
        set(share == 1 ? to : blend(from, to, share));
    }
}
