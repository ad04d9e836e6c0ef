namespace Lanterns.Game;

/// <summary>A lamp on a safe's frame. It flickers for ever, and its glow takes the colours it is given.</summary>
public sealed class FrameLightController : Component
{
    private const float LightBoost = 1.2f;
    private const float ColorChangeSeconds = 1;

    private bool inited;
    private SpriteRenderer lightRenderer = null!, illuminationRenderer = null!;

    public void Init()
    {
        if (inited)
        {
            return;
        }

        inited = true;
        lightRenderer = Owner.Find("Light")!.Require<SpriteRenderer>();
        illuminationRenderer = Owner.Find("Illumination")!.Require<SpriteRenderer>();
        SetAlpha(Rng.Cosmetic.Range(0.5f, 0.8f));
        MakeAlphaChange();
    }

    public void SetAlpha(float alpha)
    {
        illuminationRenderer.Color = illuminationRenderer.Color.WithAlpha(alpha);
        lightRenderer.Color = lightRenderer.Color.WithAlpha(MathUtil.Clamp01(alpha * LightBoost));
    }

    public void MakeAlphaChange() => Tween.Delay(this, Rng.Cosmetic.Range(0.4f, 3f), Flicker);

    /// <summary>The glow passes from the bulb's own colour, which never changes, to <paramref name="target"/>.</summary>
    public void ChangeColor(Color target)
    {
        Init();
        Tween.Value(this, lightRenderer.Color, target, ColorChangeSeconds, color => illuminationRenderer.Color = color.WithAlpha(illuminationRenderer.Color.A));
    }

    protected override void OnStart() => Init();

    private void Flicker() =>
        Tween.Value(this, lightRenderer.Color.A, Rng.Cosmetic.Range(0.5f, 0.95f), Rng.Cosmetic.Range(0.5f, 1.5f), SetAlpha).OnComplete(MakeAlphaChange);
}
