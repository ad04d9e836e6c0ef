namespace Lanterns.Engine;

/// <summary>Tweens, pauses and calls on one timeline, played, looped and killed as one tween.</summary>
public sealed class Sequence : Tween
{
    /// <summary>In order of their start, and of being added where they start together.</summary>
    private readonly List<(float Start, Tween Tween)> children = [];
    private float lastStart;
    private float shown;

    internal Sequence(TweenOwner owner)
        : base(owner, 0, Ease.Linear)
    {
    }

    /// <summary>Plays a tween after everything added so far.</summary>
    public Sequence Then(Tween tween)
    {
        lastStart = PassLength;
        return At(lastStart, tween);
    }

    /// <summary>Plays a tween together with the one added last by <see cref="Then"/>.</summary>
    public Sequence With(Tween tween) => At(lastStart, tween);

    /// <summary>Plays a tween at a given time.</summary>
    public Sequence At(float seconds, Tween tween)
    {
        PassLength = MathF.Max(PassLength, seconds + tween.Nest());
        var index = children.Count;
        while (index > 0 && children[index - 1].Start > seconds)
        {
            index--;
        }

        children.Insert(index, (seconds, tween));
        return this;
    }

    public Sequence Wait(float seconds) => Then(Timer(Owner, seconds));

    public Sequence Call(Action action) => Then(Timer(Owner, 0).OnComplete(action));

    private protected override void Show(float seconds)
    {
        var thisRun = Run;
        var time = Curve == Ease.Linear ? seconds : ShareAt(seconds) * PassLength;
        var backwards = time < shown;
        shown = time;
        for (var i = 0; i < children.Count && Run == thisRun; i++)
        {
            var (start, child) = children[backwards ? children.Count - 1 - i : i];
            if (time >= PassLength)
            {
                // Sums of lengths are inexact, and the last child must not be left a hair short of its end.
                child.Complete();
            }
            else if (time >= start)
            {
                child.Seek(time - start);
            }
            else if (backwards)
            {
                child.Rewind();
            }
        }
    }

    private protected override void ShowStart()
    {
        shown = 0;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            children[i].Tween.Rewind();
        }
    }

    private protected override void OnKilled()
    {
        foreach (var (_, child) in children)
        {
            child.Kill();
        }
    }
}
