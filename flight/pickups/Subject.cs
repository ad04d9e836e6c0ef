namespace FlyingScene;

/// <summary>Anything the hero collects. It faces the camera, and when he comes near it flies to its counter.</summary>
public abstract class Subject : Component
{
    private const int DefaultRadius = 2;
    private const float DefaultSeconds = 0.5f, CollectedScale = 0.8f, RiseHeight = 4.7f;

    public int radius;

    /// <summary>The seconds that its flight to the counter takes.</summary>
    public float time;

    /// <summary>Runs when it is destroyed.</summary>
    public Action? destroyBech;

    /// <summary>The placer that placed it last.</summary>
    public int Master;
    public Vector3[] path = [];

    protected Tween? movement;
    protected SceneObject? m_Target;

    private bool init, active;

    /// <summary>Raised by every pick-up when it initialises.</summary>
    public static event Action<Subject>? Created;

    public event Action<Subject>? CollisionEvent;

    /// <summary>Whether it waits to be collected.</summary>
    public bool Active => active;

    public static void KillTween(Tween? tween, bool complite) => tween?.Kill(complite);

    public virtual void Init()
    {
        time = time > 0 ? time : DefaultSeconds;
        radius = radius > 0 ? radius : DefaultRadius;
        Created?.Invoke(this);
        init = true;
    }

    /// <summary>Puts it into play, or back into its pool.</summary>
    public virtual void Switch(bool state)
    {
        if (!state)
        {
            EndTweens();
        }

        TurnOn(state);
        Owner.Active = state;
    }

    /// <summary>Arms and shows it, or disarms and hides it.</summary>
    public virtual void TurnOn(bool state)
    {
        CheckInit();
        active = state;
        Show(state);
    }

    /// <summary>Plays the collect animation.</summary>
    public virtual void Collision()
    {
        CheckInit();
        Owner.SetParent(Camera.Main!.Owner);
        var scale = Owner.Scale;
        Owner.Scale *= m_Target is null ? 1 : CollectedScale;
        movement = (m_Target is null ? Owner.MoveYTo(RiseHeight, time) : Owner.MoveTo(m_Target.Position, time)).OnComplete(() =>
        {
            Owner.SetParent(null);
            TurnOn(false);
            (Owner.Position, Owner.Scale) = (default, scale);
        });
    }

    public void CheckInit()
    {
        if (!init)
        {
            Init();
        }
    }

    public void SetPath(SceneObject[] pathTr, SceneObject? target) => (path, m_Target) = (Array.ConvertAll(pathTr, static marker => marker.Position), target);

    protected abstract void Show(bool state);

    protected virtual void EndTweens() => KillTween(movement, complite: true);

    protected override void OnUpdate()
    {
        // A battery caught behind the continue panel would set the ring running again.
        if (active && !Player.Instance.IsOutOfPlay && Vector3.Distance(Owner.WorldPosition, Player.Transform.WorldPosition) < radius)
        {
            active = false;
            Collision();
            CollisionEvent?.Invoke(this);
        }
    }

    protected override void OnLateUpdate()
    {
        if (Camera.Main is { } camera)
        {
            Owner.WorldRotation = Quaternion.LookAlong(camera.Owner.Forward);
        }
    }

    protected override void OnDestroy() => destroyBech?.Invoke();
}
