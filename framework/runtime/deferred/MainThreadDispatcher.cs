namespace Kelto;

/// <summary>The next-frame queue, under the name that plugin code looks for.</summary>
public abstract class MainThreadDispatcher : NextFrameCall
{
    public static void Enqueue(Action action) => Add(action);
}
