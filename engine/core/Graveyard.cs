namespace Lanterns.Engine;

/// <summary>Objects and components that are waiting for the end of a frame to be destroyed.</summary>
internal static class Graveyard
{
    private static readonly List<(IDestroyable Victim, double Due)> Waiting = [];

    public static void Add(IDestroyable victim, float gameSeconds = 0) => Waiting.Add((victim, Time.PreciseNow + gameSeconds));

    public static void DestroyDue()
    {
        // Destroy hooks may add to the list while it is walked.
        int kept = 0;
        for (int i = 0; i < Waiting.Count; i++)
        {
            var (victim, due) = Waiting[i];
            if (victim.IsDestroyed)
            {
                continue;
            }

            if (due > Time.PreciseNow)
            {
                Waiting[kept++] = Waiting[i];
            }
            else if (victim is SceneObject sceneObject)
            {
                sceneObject.DestroyNow();
            }
            else
            {
                ((Component)victim).DestroyNow();
            }
        }

        Waiting.RemoveRange(kept, Waiting.Count - kept);
    }
}
