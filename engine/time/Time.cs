namespace Lanterns.Engine;

/// <summary>The engine's two clocks, in seconds: game time, which follows <see cref="Scale"/>, and real time, which does not.</summary>
public static class Time
{
    /// <summary>The game time that one physics step covers.</summary>
    public const float PhysicsStep = 0.02f;

    /// <summary>A longer frame counts as this much, so that a hitch cannot throw the game forward.</summary>
    public const float LongestFrame = 0.1f;

    private static double now, realNow, unsimulated;
    private static float frameDelta;

    /// <summary>How fast game time runs; 0 stops it. Counts from the next frame.</summary>
    public static float Scale
    {
        get;
        set => field = MathF.Max(0, value);
    } = 1;

    /// <summary>The game time of this frame, or of this step during a physics step.</summary>
    public static float Delta => InPhysicsStep ? PhysicsStep : frameDelta;

    public static float RealDelta { get; private set; }

    public static float Now => (float)now;

    public static float RealNow => (float)realNow;

    /// <summary>Game time at full precision, for deadlines in a long run.</summary>
    public static double PreciseNow => now;

    /// <summary>Real time at full precision, for deadlines in a long run.</summary>
    public static double PreciseRealNow => realNow;

    public static int Frame { get; private set; }

    public static bool InPhysicsStep { get; private set; }

    /// <summary>How far this frame lies beyond the last physics step, 0..1, for drawing bodies smoothly.</summary>
    public static float PhysicsBlend => MathUtil.Clamp01((float)(unsimulated / PhysicsStep));

    internal static void BeginFrame(float seconds)
    {
        Frame++;
        RealDelta = Math.Clamp(seconds, 0, LongestFrame);
        frameDelta = App.IsCovered ? 0 : RealDelta * Scale;
        realNow += RealDelta;
        now += frameDelta;
        unsimulated += frameDelta;
    }

    /// <summary>Enters the next physics step that this frame owes, or leaves the last one.</summary>
    internal static bool NextPhysicsStep()
    {
        InPhysicsStep = Scale > 0 && unsimulated >= PhysicsStep - 1e-7;
        if (InPhysicsStep)
        {
            unsimulated -= PhysicsStep;
        }

        return InPhysicsStep;
    }
}
