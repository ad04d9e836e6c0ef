namespace Kelto.Localization;

/// <summary>A panel of language toggles that slides out and back, opening at the current language.</summary>
public class SlidingPanel : Component
{
    private const float OpenAngle = 180;

    public bool default_hidden = true;

    /// <summary>An arrow, say, that turns over as the panel slides.</summary>
    public UiRect? Rotator;
    public UiScrollView? scroller;

    /// <summary>How far it slides, in its own widths and heights.</summary>
    public Vector2 slide_direction;
    public float sliderDeuration = 0.5f;

    private List<LangToggle> children = [];

    public bool sliderShown { get; private set; }

    public bool isMoving { get; private set; }

    private UiRect Slider => Owner.Rect();

    public Vector2 GetSlidingTarget(bool show, UiRect rect) => show ? rect.Size * slide_direction : Vector2.Zero;

    /// <summary>Opens the panel if it is closed, and closes it if it is open.</summary>
    public void ShowMenu()
    {
        StopAllRoutines();
        sliderShown = !sliderShown;
        isMoving = true;

        int active = children.FindIndex(toggle => toggle.lang == Languages.GetLanguage());
        if (sliderShown && active >= 0)
        {
            NextFrameCall.Add(() => ScrollToActive(GetScrollPos(active)));
        }

        if (Rotator?.Owner is { } arrow)
        {
            Move(new(arrow.Euler.Z, sliderShown ? OpenAngle : 0, sliderDeuration, angle => arrow.Euler = new(0, 0, angle)));
        }

        Move(new(Owner.Position, GetSlidingTarget(sliderShown, Slider).WithZ(), sliderDeuration, position => Owner.Position = position));
    }

    public void OnStopMove() => isMoving = false;

    public float GetScrollPos(int active_item) => children.Count < 2 ? 1 : (float)active_item / (children.Count - 1);

    public void ScrollToActive(float pos)
    {
        if (scroller is { Vertical: true })
        {
            scroller.VerticalPosition = 1 - pos;
        }
        else if (scroller is { Horizontal: true })
        {
            scroller.HorizontalPosition = pos;
        }
    }

    protected virtual void Init()
    {
        if (scroller is null)
        {
            KeltoDebug.Localization.Warning("SlidingPanel have no ScrollRect in childrens");
        }

        children = scroller?.Content?.Owner.GetAllInChildren<LangToggle>() ?? [];
        Rotator?.Owner.Rotation = Quaternion.Identity;
        isMoving = false;
        sliderShown = !default_hidden;
        if (default_hidden)
        {
            Owner.Position = GetSlidingTarget(false, Slider).WithZ();
        }
    }

    protected override void OnCreate() => scroller ??= Owner.GetInChildren<UiScrollView>();

    protected override void OnStart() => Init();

    // In real time, because the settings may be opened from the pause.
    private void Move(DoSmoothInstruction motion) => StartRoutine(motion.SetUnscaleTime(true).OnComplete(OnStopMove));
}
