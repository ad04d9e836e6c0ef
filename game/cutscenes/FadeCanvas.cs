namespace Lanterns.Game;

/// <summary>Fades an image of the interface in or out.</summary>
public sealed class FadeCanvas : Component
{
    public required UiImage fadeImage;
    public float fadeTime;
    public Ease fadeEase = Ease.OutQuad;

    public static FadeCanvas? Instance { get; private set; }

    /// <param name="imageActive">True shows the image before the fade; false hides it afterwards.</param>
    public void Fade(float alpha, Action? callback, bool imageActive)
    {
        fadeImage.Enabled |= imageActive;
        fadeImage.FadeTo(alpha, fadeTime).Eased(fadeEase).OnComplete(() =>
        {
            fadeImage.Enabled &= imageActive;
            callback?.Invoke();
        });
    }

    protected override void OnCreate()
    {
        Instance = this;
        fadeImage.Enabled = false;
    }
}
