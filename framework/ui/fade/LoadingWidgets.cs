using Kelto.SceneManagement;

namespace Kelto;

/// <summary>A part of the loading interface that follows the scene loader's progress while it is enabled.</summary>
public abstract class LoadingWidget : Component
{
    protected abstract void Show(float progress);

    protected virtual void ShowNothing() => Show(0);

    protected override void OnEnable()
    {
        ShowNothing();
        SceneLoaderBase.OnLoadProgressChange += Show;
    }

    protected override void OnDisable() => SceneLoaderBase.OnLoadProgressChange -= Show;
}

/// <summary>Fills the image on its object.</summary>
public sealed class LoadingIndicator : LoadingWidget
{
    private UiImage indicator = null!;

    public void UpdateIndicator(float progress) => indicator.FillAmount = progress;

    protected override void OnCreate() => indicator = Owner.Require<UiImage>();

    protected override void Show(float progress) => UpdateIndicator(progress);
}

/// <summary>Writes a percentage into the text on its object.</summary>
public sealed class LoadingPercent : LoadingWidget
{
    private UiText percent_field = null!;

    public void UpdatePercent(float progress) => percent_field.Text = progress.ToString("P1");

    protected override void OnCreate() => percent_field = Owner.Require<UiText>();

    protected override void Show(float progress) => UpdatePercent(progress);

    protected override void ShowNothing() => percent_field.Text = "";
}

/// <summary>Grows its rectangle from its parent's left edge.</summary>
public sealed class LoadingProgressRect : LoadingWidget
{
    public void OnLoadProgressChange(float progress) => Owner.Rect().AnchorMax = new(progress, 1);

    protected override void Show(float progress) => OnLoadProgressChange(progress);
}
