namespace Kelto;

/// <summary>A popup that scales in and out in real time, over a blocker that closes it when tapped.</summary>
public class DialoguePanel : Component, IOrderedView
{
    /// <summary>The body that scales. Like the blocker it must not be this component's own object, which stays active.</summary>
    public required UiRect pannel;
    public required SceneObject blocker;
    public float anim_duration = 0.2f;

    /// <summary>Makes it an ordered overlay while it is open.</summary>
    public bool contains_external_links;

    /// <summary>Close when a higher overlay comes, instead of waiting under it.</summary>
    public bool disable_on_overlap_view = true;
    public int order_of_view;

    private bool pannelVisible;
    private PointerClickHandler blocker_handler = null!;
    private float timeAllowBlocker;
    private Routine? showRoutine;

    public event Action<bool>? OnVisibleChanged;

    /// <summary>What was last asked for; the animation may still be on its way there.</summary>
    public bool isVisible => pannelVisible;

    public void TogglePannel() => ShowPannel(!pannelVisible);

    public void OpenSettingsPannel() => TogglePannel();

    public virtual void ShowPannel(bool param, bool use_tween = true)
    {
        pannelVisible = param;
        timeAllowBlocker = Time.RealNow + anim_duration + Time.RealDelta;
        if (IsDestroyed)
        {
            return;
        }

        showRoutine?.Stop();
        if (!use_tween)
        {
            NoTweenAction(param);
        }
        else if (param)
        {
            ActivateView();

            // Registering under a higher overlay has closed it again.
            if (pannelVisible)
            {
                TweenAnimation(true, null);
            }
        }
        else
        {
            TweenAnimation(false, DeactivateView);
        }
    }

    public virtual void OnVisibilityChanged(bool visible)
    {
        if (!disable_on_overlap_view)
        {
            ActivatePanelObjects(visible);
        }
        else if (!visible)
        {
            ShowPannel(false);
        }
    }

    public void ActivateView()
    {
        CreateLink();
        ActivatePanelObjects(true);
    }

    public void DeactivateView()
    {
        DestroyLink();
        ActivatePanelObjects(false);
    }

    protected override void OnCreate() => blocker_handler = blocker.GetOrAdd<PointerClickHandler>();

    protected override void OnStart() => ShowPannel(false, false);

    protected override void OnEnable() => blocker_handler.click += BlockerClick;

    protected override void OnDisable()
    {
        blocker_handler.click -= BlockerClick;
        DestroyLink();
    }

    protected virtual void OnBlockerClick() => ShowPannel(false);

    protected virtual void TweenAnimation(bool show, Action? complete)
    {
        var scale = show ? Vector3.One : Vector3.Zero;
        if (IsDestroyed || !Owner.ActiveInHierarchy)
        {
            pannel.Owner.Scale = scale;
            complete?.Invoke();
            return;
        }

        showRoutine = StartRoutine(new DoSmoothInstruction(pannel.Owner.Scale, scale, anim_duration, step => pannel.Owner.Scale = step)
            .SetUnscaleTime(true)
            .OnComplete(complete));
    }

    protected virtual void NoTweenAction(bool show)
    {
        pannel.Owner.Scale = show ? Vector3.One : Vector3.Zero;
        if (show)
        {
            ActivateView();
        }
        else
        {
            DeactivateView();
        }
    }

    protected virtual void ActivatePanelObjects(bool param)
    {
        pannel.Owner.Active = param;
        blocker.Active = param;
        OnVisibleChanged?.Invoke(param);
    }

    protected void CreateLink()
    {
        if (contains_external_links)
        {
            OrderedViewsManager.AddView(this, order_of_view);
        }
    }

    protected void DestroyLink()
    {
        if (contains_external_links)
        {
            OrderedViewsManager.RemoveView(this);
        }
    }

    private void BlockerClick(PointerEvent data)
    {
        if (Time.RealNow > timeAllowBlocker)
        {
            OnBlockerClick();
        }
    }
}
