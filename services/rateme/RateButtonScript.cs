namespace RateMePlugin;

/// <summary>The button that sends the rating. It wakes when a star has been chosen.</summary>
public class RateButtonScript : Component, IPointerClick
{
    /// <summary>For a dialog without stars: the button is always awake, and its rating good.</summary>
    public bool ignoreStars;
    public Animator? animator;

    public static event Action? OnRateClicked;

    private UiButton btn => Owner.Require<UiButton>();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        RateMeModule.positive |= ignoreStars;
        if (btn.IsInteractable)
        {
            OnRateClicked?.Invoke();
        }
    }

    protected override void OnEnable()
    {
        if (!ignoreStars)
        {
            SetAwake(false);
            StarScript.OnStarClicked += OnStarClicked;
        }
    }

    protected override void OnDisable() => StarScript.OnStarClicked -= OnStarClicked;

    private void OnStarClicked(bool positive, float xOffset) => SetAwake(true);

    private void SetAwake(bool awake)
    {
        btn.Interactable = awake;
        animator?.Enabled = awake;
    }
}
