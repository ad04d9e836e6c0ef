/*
 * Spreads the drawing orders of the scene's LayerWorkers by height, in passes that repeat on a
 * timer from OnStart and also run whenever workers are added. A pass drops dead workers, sorts the
 * rest from top to bottom, relinks parents with children, then hands out offsets that the workers
 * add to their recorded orders. Later steps of a pass overwrite earlier ones, so their sequence
 * settles the result for flagged workers.
 */
namespace Dravik;

/// <summary>Keeps objects that are lower on the screen in front of those higher up.</summary>
public sealed class LayerController : Component
{
    public static LayerController? instance;

    /// <summary>Seconds between passes.</summary>
    public float updateIntencity = 0.5f;

    public readonly List<LayerWorker> list_LayerElements = [];

    /// <summary>The gap in drawing order between one object and the next.</summary>
    public int layerStep = 1000;

    private readonly List<LayerWorker> group = [];
    private int curDeltaCounter;

    public IEnumerator LayerWork()
    {
        while (true)
        {
            ManualLayerRefresh();
            yield return Wait.Seconds(updateIntencity);
        }
    }

    /// <summary>One sorting pass.</summary>
    public void ManualLayerRefresh()
    {
        // Dead workers must go first, since the sort and the linking read every worker's Owner.
        RemoveNulls();
        // Sorts by falling height: with a step of 1000, a worker at Y 3 gets offset 0 and one at Y
        // 1 gets 1000, so the lower one is drawn in front.
        list_LayerElements.Sort(static (a, b) => b.Owner.WorldPosition.Y.CompareTo(a.Owner.WorldPosition.Y));
        LinkFamilies();

        // A child is placed by its parent alone, whichever of the two stands higher.
        foreach (var worker in list_LayerElements)
        {
            if (worker is { ignore: false, lower: false, upper: false, iAmChild: false })
            {
                PlaceNext(worker);
                foreach (var child in worker.list_MyChilds)
                {
                    PlaceNext(child);
                }
            }
        }

        // Undoes the shift that an ignored child received along with its parent above.
        foreach (var worker in list_LayerElements)
        {
            if (worker.ignore)
            {
                worker.ReturnDefault__OrderInLayer();
            }
        }

        // With three listed workers and a step of 1000, sorted ones take 0, 1000 and 2000, lower
        // ones -1000, -999 and so on, and upper ones start at 4000.
        PlaceGroup(static worker => worker.lower, first: -layerStep, step: 1);
        PlaceGroup(static worker => worker is { lower: false, upper: true }, first: layerStep * (list_LayerElements.Count + 1), step: layerStep);
        curDeltaCounter = 0;
    }

    public void RefreshAllLists_AddNewItems()
    {
        list_LayerElements.ForEach(static worker => worker.IfAlive()?.CheckForNewItems());
        ManualLayerRefresh();
    }

    public void AddNewJustInstWorker(LayerWorker lw)
    {
        list_LayerElements.Add(lw);
        ManualLayerRefresh();
    }

    public void AddNewJustInstWorker(SceneObject created)
    {
        if (created.Get<LayerWorker>() is { } worker)
        {
            AddNewJustInstWorker(worker);
        }
    }

    public void RemoveNulls() => list_LayerElements.RemoveAll(static worker => !worker.IsAlive());

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        list_LayerElements.AddRange(Stage.FindAll<LayerWorker>());
        StartRoutine(LayerWork());
    }

    private void LinkFamilies()
    {
        // Clears all links before making any, as a parent early in the list may flag a child that
        // comes later.
        foreach (var worker in list_LayerElements)
        {
            worker.iAmChild = false;
            worker.list_MyParents.Clear();
            worker.list_MyChilds.Clear();
        }

        foreach (var parent in list_LayerElements)
        {
            // The search also returns the parent itself; left in, it would be flagged as its own
            // child and skipped by the placing loop.
            parent.Owner.GetAllInChildren(results: parent.list_MyChilds).Remove(parent);
            foreach (var child in parent.list_MyChilds)
            {
                child.iAmChild = true;
                if (!child.list_MyParents.Contains(parent))
                {
                    child.list_MyParents.Add(parent);
                }
            }
        }
    }

    private void PlaceNext(LayerWorker worker)
    {
        worker.SetTemp__OrderInLayer(curDeltaCounter);
        curDeltaCounter += layerStep;
    }

    private void PlaceGroup(Predicate<LayerWorker> belongs, int first, int step)
    {
        group.Clear();
        foreach (var worker in list_LayerElements)
        {
            if (!worker.ignore && belongs(worker))
            {
                group.Add(worker);
            }
        }

        group.Sort(static (a, b) => a.lowerUpperPosition.CompareTo(b.lowerUpperPosition));
        for (int rank = 0; rank < group.Count; rank++)
        {
            group[rank].SetTemp__OrderInLayer(first + rank * step);
        }
    }
}
