namespace Lanterns.Platform;

/// <summary>The thread from which a phone's services answer.</summary>
internal static class PlatformThread
{
    /// <summary>Runs the answer off the main thread. It is waited for, so that a seed replays a run frame for frame.</summary>
    public static void Answer(Action answer)
    {
        var thread = new Thread(() => Log.Guard(answer)) { Name = "Platform", IsBackground = true };
        thread.Start();
        thread.Join();
    }
}
