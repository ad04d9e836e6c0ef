namespace Kelto;

/// <summary>Marks content that leads out of the game, so that it and the banner are never on screen together.</summary>
public sealed class ExternalLinkComponent : Component, IOrderedView
{
    /// <summary>Above the banner and below every dialog.</summary>
    private const int StaticOrder = -100;

    /// <summary>Part of the scene rather than of a popup.</summary>
    public bool is_static;
    public Action? OnExternalLinkShow, OnExternalLinkHide;

    public bool IsStatic => is_static;

    public void OnVisibilityChanged(bool visible) => Show(visible);

    public void Show(bool visible) => (visible ? OnExternalLinkShow : OnExternalLinkHide)?.Invoke();

    protected override void OnEnable() => OrderedViewsManager.AddView(this, is_static ? StaticOrder : 0);

    protected override void OnDisable() => OrderedViewsManager.RemoveView(this);
}

/// <summary>Kept for older callers; links now register with <see cref="OrderedViewsManager"/> by themselves.</summary>
public static class ExternalLinksManager
{
    public static void AddLink(ExternalLinkComponent link)
    {
    }

    public static void DeleteLink(ExternalLinkComponent link)
    {
    }
}
