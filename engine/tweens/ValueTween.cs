namespace Lanterns.Engine;

/// <summary>Takes one value from what it is when the tween begins to a target.</summary>
internal sealed class ValueTween<T>(TweenOwner owner, Func<T> get, T to, float seconds, Action<T> set, Func<T, T, float, T> blend, Func<T, T, float> distance)
    : Tween(owner, seconds)
    where T : struct
{
    private T from;

    private protected override void Capture() => from = get();

    private protected override float MeasureDistance() => distance(get(), to);

    private protected override void ShowStart() => set(from);

    private protected override void Show(float seconds)
    {
        var share = ShareAt(seconds);
        set(share == 1 ? to : blend(from, to, share));
    }
}
