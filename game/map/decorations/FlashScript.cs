namespace SelectLevelMenu;

/// <summary>A glint that swells and shrinks without end, and may turn as well.</summary>
public sealed class FlashScript : Component
{
    /// <summary>Shares of the size it starts with.</summary>
    public float minScale = 0.6f, maxScale = 1.5f;

    /// <summary>The seconds that one swelling or shrinking takes.</summary>
    public float timeScale = 0.3f;

    /// <summary>Degrees a second.</summary>
    public float rotationSpeed = 90;
    /// <summary>Has no effect: once it turns, it turns for good.</summary>
    public float timeRotate = 30;

    public bool isRotate;

    private Tween? pulse;

    /// <summary>Starts the turning.</summary>
    public void Action() => isRotate = true;

    protected override void OnEnable()
    {
        var m_StartScale = new Vector3(Owner.Scale.X, Owner.Scale.X, 0);
        pulse ??= Owner.Pulse(m_StartScale * maxScale, m_StartScale * minScale, timeScale);
    }

    protected override void OnUpdate()
    {
        if (isRotate)
        {
            Owner.Rotate(new(0, 0, rotationSpeed * Time.Delta));
        }
    }
}
