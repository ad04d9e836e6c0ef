namespace RateMePlugin;

/// <summary>One star of the row. It lights when it, or a star to its right, is pressed.</summary>
public class StarScript : Component, IPointerDown
{
    private const float DimAlpha = 100 / 255f;

    /// <summary>Whether choosing this star is a good rating.</summary>
    public bool positive;

    /// <summary>Whether the pressed star is a good one, and its x in the world.</summary>
    public static event Action<bool, float>? OnStarClicked;

    private UiImage starImage => Owner.Require<UiImage>();

    public virtual void SetActive(bool lit) => starImage.Alpha = lit ? 1 : DimAlpha;

    public virtual void OnPointerDown(PointerEvent pointer) => OnStarClicked?.Invoke(positive, Owner.WorldPosition.X);

    protected override void OnEnable()
    {
        SetActive(false);
        OnStarClicked += CheckIfActive;
    }

    protected override void OnDisable() => OnStarClicked -= CheckIfActive;

    private void CheckIfActive(bool pressedPositive, float xOffset) => SetActive(Owner.WorldPosition.X <= xOffset);
}
