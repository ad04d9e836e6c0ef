namespace SelectLevelMenu;

/// <summary>Two kinds of movement that several pieces of the map make.</summary>
internal static class MapMotion
{
    /// <summary>One frame's glide towards a target, which ends exactly on it.</summary>
    public static Vector3 Approach(Vector3 current, Vector3 target, float speed, float snapDistance) =>
        Vector3.Distance(current, target) < snapDistance ? target : Vector3.Lerp(current, target, MathUtil.Clamp01(Time.Delta * speed));

    /// <summary>Scales to one size, then to the other, and so on without end. Kill the result to stop it.</summary>
    public static Tween Pulse(this SceneObject target, Vector3 first, Vector3 second, float secondsEach)
    {
        // The first swing starts from whatever size the object has; all later ones start from the second size.
        var from = target.Scale;
        return Tween.Value(target, 0f, 2, 2 * secondsEach, swing => target.Scale = swing < 1
                ? Vector3.Lerp(from, first, Ease.OutQuad.At(swing))
                : Vector3.Lerp(first, second, Ease.OutQuad.At(swing - 1)))
            .Eased(Ease.Linear).Loop().OnLoop(() => from = second);
    }
}
