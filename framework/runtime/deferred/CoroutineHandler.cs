/*
 * Starts routines on one of two hosts: the persistent agent, or a component on an ordinary scene
 * object, created on demand. Start picks the host, and remembers the handle by its enumerator so
 * that Stop accepts either of them. Delayed and repeating callbacks are routines too: a Wait
 * yields its instruction, and calls back when it is resumed.
 */
using System.Runtime.CompilerServices;

namespace Kelto;

/// <summary>Hosts routines for code without a component: for the whole run, or until the scene ends.</summary>
public sealed class CoroutineHandler : AgentObject<CoroutineHandler>
{
    /// <summary>
    /// Weak keys, so remembering a routine does not keep it in memory. Starting the same enumerator
    /// again replaces its handle, and Stop then reaches only the newer run.
    /// </summary>
    private static readonly ConditionalWeakTable<IEnumerator, Routine> handles = [];
    private static ForThisScene? coroutinesOnScene;

    public static Routine Start(IEnumerator routine, bool bindOnScene = false)
    {
        var handle = Host(bindOnScene).StartRoutine(routine);
        handles.AddOrUpdate(routine, handle);
        return handle;
    }

    /// <summary>Waits for the instruction, then calls back: once, or over and over.</summary>
    public static Routine Start(object? instruction, Action? callback, bool bindOnScene = false, bool repeating = false) =>
        Start(InstructionCallback(instruction, callback, repeating), bindOnScene);

    public static Routine StartOnScene(IEnumerator routine) => Start(routine, bindOnScene: true);

    public static void Stop(Routine? routine) => routine?.Stop();

    public static void Stop(IEnumerator? routine)
    {
        if (routine is not null && handles.TryGetValue(routine, out var handle))
        {
            handle.Stop();
        }
    }

    public static void StopAllOnScene() => coroutinesOnScene?.StopAllRoutines();

    public static Wait InstructionCallback(object? instruction, Action? callback, bool repeating = false) =>
        new(instruction, callback, repeating);

    private static Component Host(bool bindOnScene)
    {
        if (bindOnScene)
        {
            return coroutinesOnScene = coroutinesOnScene.IfAlive() ?? new SceneObject("CoroutineOnScene").Spawn().Add(new ForThisScene());
        }

        CheckAgent();
        return Instance!;
    }

    /// <summary>The host that dies with its scene.</summary>
    public sealed class ForThisScene : Component
    {
        protected override void OnDestroy()
        {
            // A newer host may already have taken the field, and must not be forgotten when an
            // older one dies.
            if (coroutinesOnScene == this)
            {
                coroutinesOnScene = null;
            }
        }
    }

    /// <summary>A wait followed by a call, as a routine.</summary>
    public sealed class Wait(object? instruction, Action? callback, bool repeating) : IEnumerator
    {
        private bool callAction;

        public Wait(float delay, Action? callback, bool repeating, bool realtime)
            : this(realtime ? new WaitRealtime(delay) : Lanterns.Engine.Wait.Seconds(delay), callback, repeating)
        {
        }

        public object? Current => instruction;

        public bool MoveNext()
        {
            // The first step only hands out the instruction to wait for; the callback belongs to
            // the second. When repeating, the flag stays set, so each later step calls back and
            // then waits again.
            if (!callAction)
            {
                callAction = true;
                return true;
            }

            Utils.Guard(callback, "CoroutineHandler");
            if (repeating)
            {
                // Rewinding follows the callback, so a period counts from its end: a two-second
                // real-time wait rewound at 12.1 is due at 14.1.
                RewindInstruction();
            }

            return repeating;
        }

        public void Reset()
        {
            RewindInstruction();
            callAction = false;
        }

        private void RewindInstruction()
        {
            try
            {
                (instruction as IEnumerator)?.Reset();
            }
            catch (Exception)
            {
                // Iterator methods cannot be rewound; they simply count as finished from now on.
            }
        }
    }

    /// <summary>A wait in real time that can be rewound.</summary>
    public sealed class WaitRealtime(float delay) : IEnumerator
    {
        /// <summary>
        /// The time runs from construction, not from the first step.
        /// </summary>
        private float waitTime = Time.RealNow + delay;

        public object? Current => null;

        public bool MoveNext() => Time.RealNow < waitTime;

        public void Reset() => waitTime = Time.RealNow + delay;
    }
}
