/*
 * Moves point bodies and reports a new overlap between a body's sphere and another object's volume
 * to both. BeginStep undoes the placing that ShowBodies did between steps, so it belongs before
 * Step. Step compares its pairs with those of the step before.
 */
namespace Lanterns.Engine;

/// <summary>Moves point bodies and tells them which trigger volumes they enter. Nothing bounces or blocks.</summary>
public static class Physics3D
{
    /// <summary>
    /// Each set holds a pair in one order only, so lookups try both.
    /// </summary>
    private static HashSet<(TriggerVolume, TriggerVolume)> touching = [], touchedBefore = [];

    public static Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    internal static Roster<PointBody> Bodies { get; } = new();

    internal static Roster<TriggerVolume> Volumes { get; } = new();

    internal static void BeginStep()
    {
        foreach (var body in Bodies)
        {
            body.ReturnToSimulatedPlace();
        }
    }

    internal static void Step()
    {
        foreach (var body in Bodies)
        {
            body.Simulate();
        }

        (touching, touchedBefore) = (touchedBefore, touching);
        touching.Clear();
        // A second loop, so that contacts are sought once all bodies have moved.
        foreach (var body in Bodies)
        {
            if (body.Owner.Get<SphereTrigger>() is { } own)
            {
                FindContacts(own, body.TakeSweepStart(), body.Owner.WorldPosition);
            }
        }
    }

    internal static void ShowBodies()
    {
        foreach (var body in Bodies)
        {
            body.ShowBetweenSteps();
        }
    }

    private static void FindContacts(SphereTrigger own, Vector3 from, Vector3 to)
    {
        foreach (var other in Volumes)
        {
            // Add comes before the touchedBefore tests, so that a lasting contact is recorded
            // again and stays quiet in the next step too.
            if (own.IsRunning && other.Owner != own.Owner && other.Touches(from, to, own.WorldRadius)
                && !touching.Contains((other, own)) && touching.Add((own, other))
                && !touchedBefore.Contains((own, other)) && !touchedBefore.Contains((other, own)))
            {
                Component.TellTriggerEnter(own, other);
                Component.TellTriggerEnter(other, own);
            }
        }
    }
}
