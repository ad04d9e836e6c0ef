namespace Lanterns.Content.Map;

/// <summary>The dusk under an island that is shut. Its cloud pops away as the land's own colours fade in.</summary>
internal sealed class Daybreak : Component
{
    private const float AlphaWhileShut = 0.3f, AlphaWithoutSleeper = 0.5f;

    public required SpriteRenderer Land;
    public required SceneObject Shadow, Sleeper;

    protected override void OnLateUpdate()
    {
        float opened = MathUtil.InverseLerp(AlphaWhileShut, AlphaWithoutSleeper, Land.Color.A);
        Sleeper.Scale = new Vector3(1 - Ease.InBack.At(opened));
        Sleeper.Active = opened < 1;
        Shadow.Active = Land.Color.A < 1;
    }
}
