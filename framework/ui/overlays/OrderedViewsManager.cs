using Kelto.ADS.Core;

namespace Kelto;

/// <summary>Decides between overlays that want the screen: only those of the highest order show, and none during a fullscreen advert.</summary>
public static partial class OrderedViewsManager
{
    /// <summary>From the top down; among equal orders the newest is highest.</summary>
    private static readonly LinkedList<ViewNode> views = new();

    private static bool global_visible = !AdsInterop.isFullscreenAdVisible;

    static OrderedViewsManager()
    {
        AdsInterop.OnFullscreenAdVisibilityChanged += OnFullscreenAdVisibilityChanged;
        if (Utils.isEditor)
        {
            ServiceContainer.AddComponent<OrderedViewsComponent>();
        }
    }

    public static ViewNode? topNode => views.First?.Value;

    public static ViewNode? lowestNode => views.Last?.Value;

    public static ViewNode? first => lowestNode;

    public static ViewNode? last => topNode;

    public static bool IsVisibilityAny() => global_visible && views.Count > 0;

    public static int GetNextOrder() => (topNode?.order ?? 0) + 1;

    /// <summary>Registers a view, or moves one that is registered. Order 0 means above the present top.</summary>
    public static void AddView(IOrderedView? view, int order = 0)
    {
        if (view is null)
        {
            Log.Error("Ordered Views: You trying add is NULL");
            return;
        }

        if (Find(view) is { } listed && listed.order != (order == 0 ? topNode!.order : order))
        {
            Drop(listed);
        }

        if (Find(view) is null)
        {
            Insert(new ViewNode(view, order == 0 ? GetNextOrder() : order));
        }

        Refresh();
    }

    /// <summary>Unregisters a view without telling it anything, and shows what that uncovers.</summary>
    public static void RemoveView(IOrderedView? view)
    {
        if (view is null)
        {
            Log.Error("Ordered Views: You trying remove is NULL view");
            return;
        }

        Drop(Find(view));
        Refresh();
    }

    /// <summary>Tells each view whose visibility has changed. A simple refresh leaves the search for lost views out.</summary>
    public static void Refresh(bool simple = false)
    {
        // A view may add or remove views when it is told, so the search starts afresh after each.
        while (views.FirstOrDefault(node => node.visible != ShouldShow(node) || (!simple && !node.Exists)) is { } stale)
        {
            if (stale.IsLost() || !stale.TryVisibilityChange(ShouldShow(stale), force: false))
            {
                Drop(stale);
            }
        }
    }

    public static void SetVisibility(bool visible)
    {
        global_visible = visible;
        Refresh();
    }

    public static void OnFullscreenAdVisibilityChanged(bool adVisible) => SetVisibility(!adVisible);

    private static bool ShouldShow(ViewNode node) => global_visible && node.order == topNode!.order;

    private static ViewNode? Find(IOrderedView view) => views.FirstOrDefault(node => node.Equals(view));

    private static void Drop(ViewNode? node) => node?.Link.List?.Remove(node.Link);

    private static void Insert(ViewNode node)
    {
        if (views.FirstOrDefault(other => other.order <= node.order) is { } below)
        {
            views.AddBefore(below.Link, node.Link);
        }
        else
        {
            views.AddLast(node.Link);
        }

        if (node != topNode)
        {
            Log.Info("Ordered Views: You added new View with low order and call hide.\n"
                + $"Your order: {node.order} < top order: {topNode!.order} of {topNode.value?.GetType().FullName}");
        }

        // A new view is usually on screen already, so it has to be told if it should not be.
        if (!ShouldShow(node) && !node.TryVisibilityChange(false, force: true))
        {
            Drop(node);
        }
    }
}
