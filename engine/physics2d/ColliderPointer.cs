/*
 * Dispatch turns a finger's start into a press on the collider that Pick finds, and its end into a
 * release on that same collider. Pressed links the two across calls, and Holds reads it. Tell
 * passes either to the listeners on the collider's object.
 */
namespace Lanterns.Engine;

/// <summary>Tells colliders of the fingers that press them, as seen through the main camera, unless the interface is in the way.</summary>
internal static class ColliderPointer
{
    private static readonly Dictionary<Finger, Collider2D> Pressed = [];
    private static readonly List<Collider2D> UnderFinger = [];

    public static bool Holds(Finger finger) => Pressed.ContainsKey(finger);

    public static void Dispatch()
    {
        for (int i = 0; i < Input.Fingers.Count; i++)
        {
            var finger = Input.Fingers[i];
            if (finger.Began && Input.TapsCount && Pick(finger.Position) is { } picked)
            {
                Pressed[finger] = picked;
                Tell(picked, static listener => listener.OnColliderPressed());
            }

            // Remove runs before the later tests, so a cancelled finger is forgotten too, only
            // without a release.
            if (finger.Ended && Pressed.Remove(finger, out var released) && !finger.Cancelled && Input.TapsCount)
            {
                Tell(released, static listener => listener.OnColliderReleased());
            }
        }
    }

    private static Collider2D? Pick(Vector2 screenPoint)
    {
        if (Camera.Main is not { } camera || UiPointer.Pick(screenPoint) is not null)
        {
            return null;
        }

        // Hits here all have distance 0, so lower Z, then smaller size decides; colliders without
        // a listener do not block those behind.
        return Physics2D.OverlapPointAll(camera.ScreenToWorld(screenPoint).XY, UnderFinger)
            .Find(static collider => collider.Owner.Get<IColliderPointer>() is not null);
    }

    private static void Tell(Collider2D collider, Action<IColliderPointer> hook)
    {
        foreach (var component in collider.Owner.Components.ToArray())
        {
            if (component is IColliderPointer listener && component.IsRunning)
            {
                Log.Guard(hook, listener);
            }
        }
    }
}
