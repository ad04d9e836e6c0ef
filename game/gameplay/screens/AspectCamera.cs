namespace Lanterns.Game;

/// <summary>Gives the camera on its object another size on the two longest screen shapes.</summary>
public sealed class AspectCamera : Component
{
    /// <summary>For an 18:9 screen.</summary>
    public float size;
    public float size_37x9 = 4.4f;
    public Camera m_Camera = null!;

    protected override void OnCreate()
    {
        if (!AspectRatio.isInit)
        {
            AspectRatio.Init();
        }

        m_Camera = Owner.Require<Camera>();
        m_Camera.OrthographicSize = AspectRatio.m_AspectType switch
        {
            AspectType._18x9 => size,
            AspectType._37х18 => size_37x9,
            _ => m_Camera.OrthographicSize,
        };
    }
}
