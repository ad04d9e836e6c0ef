namespace Lanterns.Engine;

// The contact hooks. They reach the running components on a collider's object, and on that of its body.
public abstract partial class Component
{
    /// <summary>Two colliders begin to overlap, of which at least one is a trigger and at least one has a body.</summary>
    protected virtual void OnTriggerEnter(Collider2D other) { }

    /// <summary>Such an overlap ends, also by the other collider being disabled or destroyed.</summary>
    protected virtual void OnTriggerExit(Collider2D other) { }

    /// <summary>Two solid colliders begin to touch, of which at least one has a dynamic body.</summary>
    protected virtual void OnCollisionEnter(Collision2D collision) { }

    internal static void TellTriggerEnter(Collider2D told, Collider2D other) =>
        TellContact(told, static call => call.Listener.OnTriggerEnter(call.Argument), other);

    internal static void TellTriggerExit(Collider2D told, Collider2D other) =>
        TellContact(told, static call => call.Listener.OnTriggerExit(call.Argument), other);

    internal static void TellCollision(Collider2D told, Collision2D collision) =>
        TellContact(told, static call => call.Listener.OnCollisionEnter(call.Argument), collision);

    private static void TellContact<T>(Collider2D told, Action<(Component Listener, T Argument)> hook, T argument)
    {
        var carrier = told.Body?.Owner;
        TellComponents(told.Owner, hook, argument);
        if (carrier is not null && carrier != told.Owner)
        {
            TellComponents(carrier, hook, argument);
        }
    }

    private static void TellComponents<T>(SceneObject holder, Action<(Component Listener, T Argument)> hook, T argument)
    {
        for (int i = 0; i < holder.Components.Count; i++)
        {
            if (holder.Components[i].IsRunning)
            {
                Log.Guard(hook, (holder.Components[i], argument));
            }
        }
    }
}
