/*
 * Keeps delegates in a linked list and calls them one by one, so that one that throws does not
 * keep the rest from running. Adding and removing go through the + and - operators, which change
 * the event they are given, not a copy. Each Invoke holds a cursor in a shared list, and Unlink
 * moves the cursors off a node before removing it. That lets listeners change the event, or raise
 * it again, in the middle of a raise.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Kelto;

/// <summary>An event that holds no listener twice, and logs and drops a listener that throws.</summary>
public sealed class SafeEvent<T> where T : class
{
    private const string LogPrefix = "SafeEvent";

    /// <summary>For each raise in progress, outermost first, the listener it will call next.</summary>
    private readonly List<LinkedListNode<Delegate>?> upcoming = [];

    private LinkedList<Delegate> invocationList = new();

    public SafeEvent()
    {
        // The constraint on T admits any class, so the delegate type can only be checked here, at
        // run time.
        if (!typeof(Delegate).IsAssignableFrom(typeof(T)))
        {
            throw new ArgumentException("Supported Delegate types only.");
        }
    }

    public SafeEvent(T? call) : this() => Add(call);

    public int Count => invocationList.Count;

    public static implicit operator SafeEvent<T>(T call) => new(call);

    /// <summary>True when the event exists and somebody listens.</summary>
    public static implicit operator bool([NotNullWhen(true)] SafeEvent<T>? handler) => handler is { Count: > 0 };

    [return: NotNullIfNotNull(nameof(handler))]
    [return: NotNullIfNotNull(nameof(call))]
    public static SafeEvent<T>? operator +(SafeEvent<T>? handler, T? call)
    {
        if (call is not Delegate listener)
        {
            return handler;
        }

        handler ??= new SafeEvent<T>();
        // Delegates are equal when method and target are, so adding the same method of the same
        // object again changes nothing.
        if (!handler.invocationList.Contains(listener))
        {
            handler.invocationList.AddLast(listener);
        }

        return handler;
    }

    [return: NotNullIfNotNull(nameof(handler))]
    public static SafeEvent<T>? operator -(SafeEvent<T>? handler, T? call)
    {
        if (call is Delegate listener && handler?.invocationList.Find(listener) is { } node)
        {
            handler.Unlink(node);
        }

        return handler;
    }

    public void Add(T? call) => _ = this + call;

    public void Remove(T? call) => _ = this - call;

    public void Clear()
    {
        // Going through Unlink node by node turns the cursors of running raises to null, so they
        // end after the current listener.
        while (invocationList.First is { } node)
        {
            Unlink(node);
        }
    }

    public LinkedList<Delegate> CopyToList() => new(invocationList);

    public Delegate[] GetInvocationList() => [.. invocationList];

    /// <summary>Calls the listeners in order. They may subscribe and unsubscribe anyone meanwhile.</summary>
    public void Invoke(params object?[]? args)
    {
        int depth = upcoming.Count;
        upcoming.Add(invocationList.First);
        while (upcoming[depth] is { } node)
        {
            // Stepping on comes before the call, because a listener that removes itself loses its
            // Next. With A and B listening, one that A adds is still called in this raise; one
            // that B adds waits for the next, as the cursor is already null.
            upcoming[depth] = node.Next;
            if (!TryCall(node.Value, args, "SafeEvent remove with TargetInvocationException: "))
            {
                Unlink(node);
            }
        }

        upcoming.RemoveAt(depth);
    }

    /// <summary>Calls each present listener once; only those subscribed meanwhile stay.</summary>
    public void InvokeAndClear(params object?[]? args)
    {
        if (Count == 0)
        {
            return;
        }

        // The swap comes before the calls, so that whatever listeners subscribe lands in the new
        // list and survives.
        var leaving = invocationList;
        invocationList = new LinkedList<Delegate>();
        foreach (var listener in leaving.ToArray())
        {
            TryCall(listener, args, "SafeEvent TargetInvocationException: ");
        }

        leaving.Clear();
    }

    private static bool TryCall(Delegate listener, object?[]? args, string bareWrapperLine)
    {
        try
        {
            // DynamicInvoke wraps what the listener throws, but arguments that do not fit the
            // delegate throw unwrapped. Both end in false, on which Invoke drops the listener.
            listener.DynamicInvoke(args);
            return true;
        }
        catch (TargetInvocationException wrapper) when (wrapper.InnerException is null)
        {
            Log.Info(bareWrapperLine + Log.MessageOf(wrapper));
        }
        catch (Exception e)
        {
            Utils.LogException(e is TargetInvocationException { InnerException: { } inner } ? inner : e, LogPrefix);
        }

        return false;
    }

    private void Unlink(LinkedListNode<Delegate> node)
    {
        for (int i = 0; i < upcoming.Count; i++)
        {
            if (upcoming[i] == node)
            {
                upcoming[i] = node.Next;
            }
        }

        node.List?.Remove(node);
    }
}
