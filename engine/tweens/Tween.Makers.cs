namespace Lanterns.Engine;

// Tweens of plain values. Those of objects, colours and fills are in TweenExtensions.
public abstract partial class Tween
{
    /// <summary>Runs an action later, counting real time unless told otherwise.</summary>
    public static Tween Delay(TweenOwner owner, float seconds, Action action, bool realTime = true) =>
        Timer(owner, seconds).InRealTime(realTime).OnComplete(action);

    /// <summary>A tween that changes nothing and is there for its callbacks.</summary>
    public static Tween Timer(TweenOwner owner, float seconds) => TimerTween.Make(owner, seconds);

    public static Sequence Sequence(TweenOwner owner) => new(owner);

    public static Tween Value(TweenOwner owner, float from, float to, float seconds, Action<float> set) =>
        Value(owner, () => from, to, seconds, set);

    public static Tween Value(TweenOwner owner, int from, int to, float seconds, Action<int> set) =>
        Value(owner, () => from, to, seconds, set);

    public static Tween Value(TweenOwner owner, Vector2 from, Vector2 to, float seconds, Action<Vector2> set) =>
        Value(owner, () => from, to, seconds, set);

    public static Tween Value(TweenOwner owner, Vector3 from, Vector3 to, float seconds, Action<Vector3> set) =>
        Value(owner, () => from, to, seconds, set);

    public static Tween Value(TweenOwner owner, Color from, Color to, float seconds, Action<Color> set) =>
        Value(owner, () => from, to, seconds, set);

    public static Tween Value(TweenOwner owner, Func<float> get, float to, float seconds, Action<float> set) =>
        ValueTween<float>.Make(owner, get, to, seconds, set, float.Lerp, static (a, b) => MathF.Abs(b - a));

    public static Tween Value(TweenOwner owner, Func<int> get, int to, float seconds, Action<int> set) =>
        ValueTween<int>.Make(owner, get, to, seconds, set, static (a, b, t) => (int)Math.Round(double.Lerp(a, b, t)), static (a, b) => Math.Abs(b - a));

    public static Tween Value(TweenOwner owner, Func<Vector2> get, Vector2 to, float seconds, Action<Vector2> set) =>
        ValueTween<Vector2>.Make(owner, get, to, seconds, set, Vector2.Lerp, Vector2.Distance);

    public static Tween Value(TweenOwner owner, Func<Vector3> get, Vector3 to, float seconds, Action<Vector3> set) =>
        ValueTween<Vector3>.Make(owner, get, to, seconds, set, Vector3.Lerp, Vector3.Distance);

    public static Tween Value(TweenOwner owner, Func<Color> get, Color to, float seconds, Action<Color> set) =>
        ValueTween<Color>.Make(owner, get, to, seconds, set, Color.Lerp, static (_, _) => 1);

    /// <summary>Turns by the shortest way; its speed is in degrees.</summary>
    public static Tween Value(TweenOwner owner, Func<Quaternion> get, Quaternion to, float seconds, Action<Quaternion> set) =>
        ValueTween<Quaternion>.Make(owner, get, to, seconds, set, Quaternion.Slerp, static (a, b) => a.AngleTo(b));

    /// <summary>Jolts a vector <paramref name="vibrato"/> times a second, ever more weakly, and leaves it where it was.</summary>
    /// <remarks><paramref name="randomness"/> is how many degrees a jolt may stray from going straight back.</remarks>
    public static Tween Shake(
        TweenOwner owner, Func<Vector3> get, float seconds, Vector3 strength, Action<Vector3> set, int vibrato = 10, float randomness = 90) =>
        new ShakeTween(owner, get, set, seconds, strength, vibrato, randomness);

    private sealed class TimerTween : Tween
    {
        /// <summary>Those that have ended, while <see cref="Tweens.Recycle"/> keeps them.</summary>
        private static readonly Stack<TimerTween> Spare = new();

        private TimerTween(TweenOwner owner, float seconds)
            : base(owner, seconds)
        {
        }

        public static TimerTween Make(TweenOwner owner, float seconds)
        {
            if (Tweens.Recycle && Spare.TryPop(out var timer))
            {
                timer.Renew(owner, seconds);
                return timer;
            }

            return new(owner, seconds);
        }

        internal override void Retire() => Spare.Push(this);

        private protected override void Show(float seconds)
        {
        }
    }
}
