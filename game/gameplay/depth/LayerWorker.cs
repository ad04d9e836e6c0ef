namespace Dravik;

/// <summary>Marks an object whose renderers the <see cref="LayerController"/> orders by height.</summary>
public sealed class LayerWorker : Component
{
    /// <summary>Keeps the recorded orders; lies below all sorted objects; lies above them.</summary>
    public bool ignore, lower, upper;

    /// <summary>Its rank among the lower or among the upper objects.</summary>
    public int lowerUpperPosition;

    public readonly List<LayerWorker> list_MyChilds = [], list_MyParents = [];
    public bool iAmChild;
    public readonly List<OrdersLayerParams> list_defaultOrderParams = [];

    private readonly bool isAllowedChangeLayer = true;

    /// <summary>Records the renderers that have joined since the start. They are told apart by their objects' names.</summary>
    public void CheckForNewItems()
    {
        foreach (var renderer in Owner.GetAllInChildren<Renderer>(includeInactive: true))
        {
            if (!list_defaultOrderParams.Exists(known => known.currentSprite.IsAlive() && known.currentSprite.Owner.Name == renderer.Owner.Name))
            {
                Record(renderer);
            }
        }
    }

    /// <summary>Shifts every renderer from its recorded order.</summary>
    public void SetTemp__OrderInLayer(int layerStep)
    {
        if (isAllowedChangeLayer)
        {
            Shift(layerStep);
        }
    }

    public void ReturnDefault__OrderInLayer() => Shift(0);

    protected override void OnStart() => Owner.GetAllInChildren<Renderer>(includeInactive: true).ForEach(Record);

    private void Record(Renderer renderer)
    {
        // One that was recorded before the start may have been shifted since.
        if (!list_defaultOrderParams.Exists(known => known.currentSprite == renderer))
        {
            list_defaultOrderParams.Add(new(renderer.SortingOrder, renderer, renderer.SortingLayer));
        }
    }

    private void Shift(int offset)
    {
        foreach (var recorded in list_defaultOrderParams)
        {
            recorded.currentSprite.IfAlive()?.SortingOrder = recorded.defaultOrderInLayer + offset;
        }
    }

    /// <summary>A renderer with the order and layer that it had when it was recorded.</summary>
    public sealed record OrdersLayerParams(int defaultOrderInLayer, Renderer currentSprite, int defaultSortingLayerName);
}
