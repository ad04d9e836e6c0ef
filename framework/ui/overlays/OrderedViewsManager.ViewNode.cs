namespace Kelto;

public static partial class OrderedViewsManager
{
    /// <summary>A view's place in the list. It does not keep the view alive.</summary>
    public sealed class ViewNode
    {
        private readonly WeakReference<IOrderedView> reference;

        internal ViewNode(IOrderedView view, int order)
        {
            reference = new(view);
            this.order = order;
            Link = new(this);
        }

        /// <summary>Null once the view has been destroyed or collected.</summary>
        public IOrderedView? value => reference.TryGetTarget(out var view) && view is not IDestroyable { IsDestroyed: true } ? view : null;

        public int order { get; }

        /// <summary>What the view was told last.</summary>
        public bool visible { get; private set; }

        public ViewNode? high => Link.Previous?.Value;

        public ViewNode? low => Link.Next?.Value;

        public ViewNode? up => high;

        public ViewNode? down => low;

        public ViewNode? Next => high;

        public ViewNode? Previous => low;

        internal LinkedListNode<ViewNode> Link { get; }

        internal bool Exists => value is not null;

        public bool Equals(IOrderedView view) => ReferenceEquals(value, view);

        /// <summary>False if the view is gone or has thrown.</summary>
        public bool TryVisibilityChange(bool visible, bool force)
        {
            if (value is not { } view)
            {
                return false;
            }

            bool tell = force || visible != this.visible;
            this.visible = visible;
            return !tell || Utils.Guard(() => view.OnVisibilityChanged(visible), "Ordered View");
        }

        public bool IsLost()
        {
            if (!Exists)
            {
                Log.Warning($"Ordered Views: The view with order {order} was removed from memory before `this.RemoveView()` was called.\n"
                    + "Please check if you forgot to call `this.RemoveView()` in the view's life cycle.");
            }

            return !Exists;
        }
    }

    /// <summary>Shows the list to a debugger that is looking at the service object.</summary>
    public sealed class OrderedViewsComponent : Component
    {
        public IEnumerable<string> Views => views.Select(node => $"{node.order}: {node.value}{(node.visible ? " (visible)" : "")}");
    }
}
