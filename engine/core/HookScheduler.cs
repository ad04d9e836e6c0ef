/*
 * Routes the repeating hooks to the components whose types override them. Component.Reconcile
 * reports each change of running state to SetRunning, which enters the component in the rosters
 * for its type or takes it out. Each Run pass first works off Unstarted and then walks one roster,
 * while Component.Call picks the method and logs what it throws.
 */
using System.Reflection;

namespace Lanterns.Engine;

internal enum Hook
{
    Create,
    Enable,
    Start,
    PhysicsStep,
    Update,
    LateUpdate,
    Disable,
    Destroy,
    Focus,
    Background,
    Quit,
}

/// <summary>Knows which running components want which repeating hook, so that the others cost nothing.</summary>
internal static class HookScheduler
{
    private static readonly Roster<Component> Unstarted = new(), Stepping = new(), Updating = new(), UpdatingLate = new();
    /// <summary>
    /// Keyed by exact type, so the reflection in FindRosters is paid once per type.
    /// </summary>
    private static readonly Dictionary<Type, Roster<Component>[]> RostersOfType = [];

    public static void SetRunning(Component component, bool running, bool needsStart)
    {
        Unstarted.Set(component, running && needsStart);
        foreach (var roster in RostersOf(component.GetType()))
        {
            roster.Set(component, running);
        }
    }

    public static void RunPhysicsStep() => Run(Stepping, Hook.PhysicsStep);

    public static void RunUpdate() => Run(Updating, Hook.Update);

    public static void RunLateUpdate() => Run(UpdatingLate, Hook.LateUpdate);

    public static void RunStarts()
    {
        // A start hook may bring further components to life.
        while (Unstarted.Count > 0)
        {
            // A walk does not reach components that join during it, hence the outer loop: if A's
            // start hook enables B, the second round starts B.
            foreach (var component in Unstarted)
            {
                // Without this the count would never reach zero.
                Unstarted.Remove(component);
                component.Call(Hook.Start);
            }
        }
    }

    /// <summary>Tells the components of every active object.</summary>
    public static void Broadcast(Hook hook)
    {
        foreach (var component in Stage.FindAll<Component>())
        {
            // An earlier hook in this broadcast may have destroyed it.
            if (!component.IsDestroyed)
            {
                component.Call(hook);
            }
        }
    }

    private static void Run(Roster<Component> roster, Hook hook)
    {
        // Component drops these hooks until it has started, so those still waiting must start
        // first.
        RunStarts();
        foreach (var component in roster)
        {
            component.Call(hook);
        }
    }

    private static Roster<Component>[] RostersOf(Type type)
    {
        if (!RostersOfType.TryGetValue(type, out var rosters))
        {
            RostersOfType[type] = rosters = FindRosters(type);
        }

        return rosters;
    }

    private static Roster<Component>[] FindRosters(Type type)
    {
        (string Hook, Roster<Component> Roster)[] repeating =
            [("OnPhysicsStep", Stepping), ("OnUpdate", Updating), ("OnLateUpdate", UpdatingLate)];
        return [.. repeating.Where(entry => Overrides(type, entry.Hook)).Select(entry => entry.Roster)];
    }

    /// <summary>
    /// GetMethod finds the most derived declaration, so a type that leaves the hook alone yields
    /// Component itself. The names must match Component's methods: an unknown one gives null, which
    /// counts as overridden.
    /// </summary>
    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
