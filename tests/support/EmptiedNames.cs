using System.Collections.Concurrent;

namespace Lanterns.Tests;

/// <summary>Which names directly in a folder were left empty, for however short a moment, while something ran.</summary>
public static class EmptiedNames
{
    private const string Mark = ".watched";

    /// <summary>The names that were deleted or renamed to another, in order. A rename over a name leaves it no moment empty, and is not one.</summary>
    public static List<string> During(string folder, Action action)
    {
        var emptied = new ConcurrentQueue<string>();
        using var marked = new ManualResetEventSlim();
        using var watcher = new FileSystemWatcher(folder) { NotifyFilter = NotifyFilters.FileName | NotifyFilters.DirectoryName };
        watcher.Deleted += (_, change) => emptied.Enqueue(change.Name!);
        watcher.Renamed += (_, change) => emptied.Enqueue(change.OldName!);
        watcher.Created += (_, change) =>
        {
            if (change.Name == Mark)
            {
                marked.Set();
            }
        };
        watcher.EnableRaisingEvents = true;
        action();

        // The folder's changes come in order, so once the mark's has come, so have all the action's.
        string mark = Path.Combine(folder, Mark);
        File.WriteAllText(mark, "");
        Assert.True(marked.Wait(TimeSpan.FromSeconds(30)), "The folder's changes did not come.");
        watcher.EnableRaisingEvents = false;
        File.Delete(mark);
        return [.. emptied];
    }
}
