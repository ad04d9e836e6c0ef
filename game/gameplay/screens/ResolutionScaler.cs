namespace Lanterns.Game;

/// <summary>Gives the main camera one size on a wide screen and another on a squarer one.</summary>
public sealed class ResolutionScaler : Component
{
    private const float WideFrom = 1.5f;

    public float sixteen = 15.22552f;
    public float four = 11.51f;

    protected override void OnCreate()
    {
        if (Camera.Main is { } camera)
        {
            camera.OrthographicSize = camera.Aspect >= WideFrom ? sixteen : four;
        }
    }
}
