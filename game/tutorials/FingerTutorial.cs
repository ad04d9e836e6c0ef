using Lanterns.Game;

namespace Kelto_Tutorials;

/// <summary>A hint: one finger playing a chain of gestures.</summary>
public sealed class FingerTutorial
{
    private readonly List<Action> OnCompleteCallbacks = [];
    private readonly TutorialPrimitiveBase[] primitiveList;
    private readonly TutorialPrimitiveBase firstPrimitive, lastPrimitive;
    private TutorialPrimitiveBase? activePrimitive;
    private int loops = 1;
    private Tween? hideFingerTween;
    private Action? onUpdateCallback;

    /// <summary>A single gesture keeps its own loops, and its end stops the hint without running the hint's callbacks.</summary>
    public FingerTutorial(params TutorialPrimitiveBase[] array)
    {
        ArgumentOutOfRangeException.ThrowIfZero(array.Length);
        primitiveList = [.. array];
        (firstPrimitive, lastPrimitive) = (array[0], array[^1]);
        Finger = FingerManager.GetAvaliableFinger();
        foreach (var step in primitiveList)
        {
            step.SetFinger(Finger);
        }

        foreach (var (step, next) in primitiveList.Zip(primitiveList.Skip(1)))
        {
            step.OnComplete(() => Begin(next));
        }

        lastPrimitive.OnComplete(primitiveList.Length > 1 ? AddLoop : Stop);
    }

    public Finger Finger { get; }

    public bool IsPlaying { get; private set; }

    /// <summary>Plays from the first gesture.</summary>
    public void Play()
    {
        activePrimitive?.Kill();
        activePrimitive = firstPrimitive;
        Finger.Resume();
        Show();
    }

    /// <summary>Plays the current gesture again from its beginning.</summary>
    public void Show()
    {
        hideFingerTween?.Kill();
        Begin(activePrimitive ?? firstPrimitive);
        IsPlaying = true;
    }

    /// <summary>Hides the finger. The update callback goes on running, so that it can decide when to show it again.</summary>
    public void Hide()
    {
        Finger.Hide();
        activePrimitive?.Kill();
        hideFingerTween?.Kill();
        hideFingerTween = Tween.Timer(Finger, FingerUtils.INFINITY).Loop().OnUpdate(() => onUpdateCallback?.Invoke());
        IsPlaying = false;
    }

    public void Pause()
    {
        hideFingerTween?.Kill();
        activePrimitive?.Pause();
        Finger.Pause();
        IsPlaying = false;
    }

    /// <summary>Gives the finger back without running the completion callbacks.</summary>
    public void Stop()
    {
        hideFingerTween?.Kill();
        foreach (var step in primitiveList)
        {
            step.Kill();
        }

        Finger.Release();
        IsPlaying = false;
    }

    /// <summary>Completes the current gesture at once.</summary>
    public void NextStep()
    {
        hideFingerTween?.Kill();
        activePrimitive?.Complete();
    }

    public FingerTutorial OnComplete(Action callback)
    {
        OnCompleteCallbacks.Add(callback);
        return this;
    }

    /// <summary>Runs on every frame in which the hint plays or is hidden.</summary>
    public FingerTutorial OnUpdate(Action callback)
    {
        foreach (var step in primitiveList)
        {
            step.OnUpdate(callback);
        }

        onUpdateCallback = callback;
        return this;
    }

    /// <summary>Has no effect: loop ends are reported by the gestures themselves.</summary>
    public FingerTutorial OnStepComplete(Action callback) => this;

    /// <summary>How many times the whole chain plays.</summary>
    public FingerTutorial SetLoops(int loops)
    {
        this.loops = loops;
        return this;
    }

    private void Begin(TutorialPrimitiveBase step)
    {
        activePrimitive = step;
        step.Play();
    }

    private void AddLoop()
    {
        if (--loops > 0)
        {
            Begin(firstPrimitive);
            return;
        }

        Stop();
        OnCompleteCallbacks.ForEach(static callback => callback());
    }
}
