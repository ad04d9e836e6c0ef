namespace Kelto_Tutorials;

/// <summary>One gesture of a hint: it places the finger, picks its animation and times itself with a tween.</summary>
/// <remarks>Its fluent setters are in <see cref="TutorialPrimitiveSetters"/>, so that each returns the gesture's own type.</remarks>
public abstract class TutorialPrimitiveBase
{
    protected internal readonly List<Action> onStartCallbacks = [];
    protected internal readonly List<Action> onCompleteCallbacks = [];
    protected internal readonly List<Action> onStepCompleteCallbacks = [];
    protected internal readonly List<Action> onPauseCallbacks = [];
    protected internal readonly List<Action> onUpdateCallbacks = [];
    protected internal readonly List<Action> onWaypointChangeCallbacks = [];

    protected internal int loops = 1;
    protected internal LoopType loopType = LoopType.Restart;
    protected internal float delay;
    protected internal Ease ease = Ease.Linear;
    protected internal bool speedBased, unscaledTime;
    protected internal SceneObject? parent;

    protected float duration = 1;
    protected Finger finger = null!;
    protected Tween? tween;

    /// <summary>Whether the finger is put at its parent's place on every update.</summary>
    protected virtual bool FollowsParent => false;

    /// <summary>Whether the finger becomes a child of its parent.</summary>
    protected virtual bool JoinsParent => false;

    public void SetFinger(Finger finger) => this.finger = finger;

    /// <summary>Plays the gesture from its beginning.</summary>
    public void Play()
    {
        if (JoinsParent && parent.IsAlive())
        {
            finger.Owner.SetParent(parent);
        }

        finger.Show();
        DefineAnimation();
        Kill();
        CreateTweens();
    }

    /// <summary>Ends the gesture without running its completion callbacks.</summary>
    public virtual void Kill() => FingerUtils.KillAndClear(tween);

    /// <summary>Freezes the hand. Unless a gesture says otherwise, its time runs on.</summary>
    public virtual void Pause() => finger.Pause();

    /// <summary>Ends the gesture at once, as if it had played to its end.</summary>
    public virtual void Complete()
    {
        Kill();
        StartCallbacks(onCompleteCallbacks);
    }

    protected static void StartCallbacks(List<Action> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            list[i]();
        }
    }

    protected abstract void DefineAnimation();

    /// <summary>Places the finger and sets <see cref="tween"/>.</summary>
    protected abstract void CreateTweens();

    /// <summary>Gives a tween this gesture's settings and callbacks.</summary>
    protected Tween tParams(Tween target) => target
        .Loop(loops, loopType).Eased(ease).InRealTime(unscaledTime).After(delay).AtSpeed(speedBased)
        .OnStart(() => StartCallbacks(onStartCallbacks))
        .OnUpdate(Update)
        .OnLoop(() => StartCallbacks(onStepCompleteCallbacks))
        .OnWaypoint(_ => StartCallbacks(onWaypointChangeCallbacks))
        .OnComplete(() => StartCallbacks(onCompleteCallbacks));

    protected void Update()
    {
        if (FollowsParent && parent.IsAlive())
        {
            finger.Owner.WorldPosition = parent.WorldPosition;
        }

        StartCallbacks(onUpdateCallbacks);
    }
}
