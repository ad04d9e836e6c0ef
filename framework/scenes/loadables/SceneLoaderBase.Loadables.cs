/*
 * Keeps a static queue of loadables and turns it into one routine that a transition can yield on.
 * LoadResourcesAction hands out a LoadResources if something is unfinished; each of its steps
 * picks the first unfinished entry and yields a HandleLoadable routine for it. That routine steps
 * the work and reports progress and size text back to the same LoadResources. Finished entries
 * stay queued, since their positions feed the joint progress, until the whole list is cleared.
 */
namespace Kelto.SceneManagement;

// The queue of work that the next transition finishes before it loads its scene.
public partial class SceneLoaderBase
{
    private const string LoadablePrefix = "Loadable";

    private static readonly LinkedList<ILoadable> loaddable_list = new();

    public static void AddLoadable(ILoadable? loadable)
    {
        // Work that is already done is dropped silently. Duplicates are not checked: a second
        // entry for the same object counts as done once the first has finished, so the work is not
        // run again.
        if (loadable is { isDone: false })
        {
            loaddable_list.AddLast(loadable);
        }
    }

    public static void RemoveLoadable(ILoadable? loadable)
    {
        if (loadable is { isDone: false })
        {
            RemoveLoadable(loadable.identifier);
        }
    }

    public static void RemoveLoadable(string? identifier)
    {
        if (string.IsNullOrEmpty(identifier))
        {
            return;
        }

        // The matches are copied first, because removing a node while the list is being enumerated
        // would throw. Entries that share the identifier all go, and each is disposed before it
        // leaves the queue.
        foreach (var loadable in loaddable_list.Where(queued => queued.identifier == identifier).ToArray())
        {
            Channel.Guard(LoadablePrefix, loadable.Dispose);
            loaddable_list.Remove(loadable);
        }
    }

    public static T? FindLoadable<T>() where T : class => loaddable_list.OfType<T>().FirstOrDefault();

    /// <summary>Also empties a queue in which all is done.</summary>
    public static bool IsResourcesAreWaiting()
    {
        if (loaddable_list.Any(loadable => !loadable.isDone))
        {
            return true;
        }

        loaddable_list.Clear();
        return false;
    }

    /// <summary>The routine that works through the queue, or null if nothing waits.</summary>
    public static IEnumerator? LoadResourcesAction()
    {
        if (IsResourcesAreWaiting())
        {
            return new LoadResources();
        }

        Channel.Log("Not found waiting respurces for target scene");
        return null;
    }

    /// <summary>Steps a loadable's work by hand, so that progress is reported at every step and a failure ends only that work.</summary>
    public static IEnumerator HandleLoadable(ILoadable loadable, LoadResources loader)
    {
        Channel.Log("Load resources for scene: " + loadable.identifier);
        var stack = new Stack<IEnumerator>(5);
        if (loadable.GetEnumerator() is { } work)
        {
            stack.Push(work);
        }

        // Depth first: the routine on top runs until it ends, then the one that yielded it goes
        // on. A step that throws looks like an ended routine, so it is popped and its parent
        // continues.
        while (stack.TryPeek(out var top))
        {
            if (!TryAdvance(top))
            {
                stack.Pop();
                continue;
            }

            loader.UpdateLoadPercent(loadable.progress);
            // A nested routine is pushed without yielding, so its first step runs in the same
            // frame.
            if (top.Current is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }

            yield return top.Current;
            loader.HandleMessage(loadable.GetProgressBytesString());
        }

        yield return Wait.EndOfFrame;
    }

    internal static bool TryAdvance(IEnumerator work)
    {
        bool advanced = false;
        // If MoveNext throws, the assignment never happens and the result stays false, which
        // callers read as finished.
        Channel.Guard(LoadablePrefix, () => advanced = work.MoveNext());
        return advanced;
    }

    /// <summary>Runs the queued loadables in turn, with their joint progress and a message about downloads.</summary>
    public sealed class LoadResources : IEnumerator
    {
        private readonly string loading_message =
            Languages.RussianOr(" Пожалуйста, подождите, скачивается обновление.", " Please wait, the update is downloading.");

        private float load_percent, done_percent;
        private ServiceMessage? service_mes;
        private bool continueLoad = true;

        public LoadResources() => Channel.Log("Load resources for scene count: " + loaddable_list.Count);

        public object? Current { get; private set; }

        public bool MoveNext()
        {
            // Reached once a search has found nothing unfinished: hides the message and empties
            // the queue.
            if (!continueLoad)
            {
                HandleMessage(null);
                loaddable_list.Clear();
                Channel.Log("Load resources for scene done!");
                return false;
            }

            var (position, waiting) = loaddable_list.Index().FirstOrDefault(entry => !entry.Item.isDone);
            continueLoad = waiting is not null;
            Current = null;
            if (waiting is null)
            {
                // Finish at once: anything queued during one more frame would be cleared away unloaded.
                return MoveNext();
            }

            // Entries ahead of the first unfinished one are all done, so its index is the finished
            // share. With four queued and the third waiting, position is 2 and done_percent is
            // 0.5.
            done_percent = (float)position / loaddable_list.Count;
            Current = HandleLoadable(waiting, this);
            return true;
        }

        public void Reset() => continueLoad = true;

        public void UpdateLoadPercent(float progress)
        {
            // Adds this loadable's share: from 0.5 with four queued, a progress of 0.5 aims at
            // 0.625. The shown value moves there by at most Time.Delta a call, so it glides
            // instead of jumping. Max avoids dividing by zero if the queue was emptied meanwhile.
            load_percent = MathUtil.MoveTowards(load_percent, done_percent + progress / Math.Max(1, loaddable_list.Count), Time.Delta);
            ChangeLoadProgress(load_percent);
        }

        public void HandleMessage(string? text)
        {
            if (!string.IsNullOrEmpty(text))
            {
                // Created at the first text and reused after that; an empty text hides it and lets
                // a later one create it anew.
                service_mes ??= ServiceMessage.Show(loading_message, 0).SetPosition(Anchor.LowerCenter).SetAlligment(Anchor.UpperRight);
                service_mes.SetMessage(text + loading_message);
            }
            else if (service_mes is not null)
            {
                service_mes = null;
                ServiceMessage.Hide(0);
            }
        }
    }
}
