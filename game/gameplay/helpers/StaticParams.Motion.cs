/*
 * The routines here advance by one step a frame and then yield, so each runs only as long as its
 * caller keeps it going. The public moves and turns wrap their goal in a delegate, which the
 * private loops ask again in every frame; that is how one loop serves both a fixed goal and a
 * moving object. Moves, turns and Scale cover a share of the remaining gap, fast at first and
 * slower near the end. AnimScale instead goes through ScaleEvenly, whose speed is constant.
 */
namespace Dravik;

// Routines that ease an object's place, rotation or scale. A target object is followed as it moves.
public static partial class StaticParams
{
    /// <summary>
    /// Shares of the remaining gap per second, not units per second. At 5 and a frame of 0.02 s a
    /// step covers 0.1 of what is left.
    /// </summary>
    private const float MoveRate = 5, ScaleRate = 4;
    private const float NearEnough = 0.005f, NearEnoughDegrees = 0.1f;
    private const float PulseSize = 1.2f, PulsePerSecond = 1;

    public static IEnumerator MoveToCorrectPlace(SceneObject from, SceneObject to, float speed = MoveRate) =>
        MoveToCorrectPlace(from, () => to.WorldPosition.XY, speed);

    public static IEnumerator MoveToCorrectPlace(SceneObject from, Vector2 to, float speed = MoveRate) => MoveToCorrectPlace(from, () => to, speed);

    public static IEnumerator Rotate(SceneObject from, SceneObject to, float speed = 1) => Rotate(from, () => to.WorldRotation, speed);

    public static IEnumerator Rotate(SceneObject from, Quaternion to, float speed = 1) => Rotate(from, () => to, speed);

    public static IEnumerator Rotate(SceneObject from, Vector3 toAngles, float speed = 1) => Rotate(from, Quaternion.FromEuler(toAngles), speed);

    /// <summary>Follows the other's scale without end.</summary>
    public static IEnumerator Scale(SceneObject from, SceneObject to)
    {
        while (true)
        {
            from.Scale = Vector3.Lerp(from.Scale, to.Scale, ShareOfFrame(1));
            yield return null;
        }
    }

    public static IEnumerator Scale(SceneObject from, float x, float y, float z, float speed = ScaleRate)
    {
        var target = new Vector3(x, y, z);
        while (!MathUtil.Approximately(from.Scale.X, x))
        {
            // Close to the target a step is lost to rounding, and the routine would never end.
            from.Scale = Vector3.Distance(from.Scale, target) <= NearEnough ? target : Vector3.Lerp(from.Scale, target, ShareOfFrame(speed));
            yield return null;
        }
    }

    /// <summary>One pulse: a fifth larger, and back.</summary>
    public static IEnumerator AnimScale(SceneObject subject)
    {
        // Read before the growth, because the second half has to return to it. From 1 the size
        // goes to 1.2 and back, 0.2 s each way at PulsePerSecond.
        float rest = subject.Scale.X;
        yield return ScaleEvenly(subject, rest * PulseSize);
        yield return ScaleEvenly(subject, rest);
    }

    /// <summary>
    /// Held to 1 so that a long frame lands on the goal and not beyond it: speed 5 over 0.3 s would
    /// give 1.5.
    /// </summary>
    private static float ShareOfFrame(float speed) => MathUtil.Clamp01(speed * Time.Delta);

    private static IEnumerator MoveToCorrectPlace(SceneObject from, Func<Vector2> to, float speed)
    {
        while (Vector2.Distance(from.WorldPosition.XY, to()) > NearEnough)
        {
            from.WorldPosition = Vector2.Lerp(from.WorldPosition.XY, to(), ShareOfFrame(speed)).WithZ();
            yield return null;
        }
    }

    private static IEnumerator Rotate(SceneObject from, Func<Quaternion> to, float speed)
    {
        while (from.WorldRotation.AngleTo(to()) > NearEnoughDegrees)
        {
            from.WorldRotation = Quaternion.Lerp(from.WorldRotation, to(), ShareOfFrame(speed));
            yield return null;
        }

        // The loop ends up to NearEnoughDegrees short, so the last bit is set outright.
        from.WorldRotation = to();
    }

    private static IEnumerator ScaleEvenly(SceneObject subject, float size)
    {
        // The exact comparison can end because MoveTowards returns the size itself once it is
        // within one step.
        while (subject.Scale.X != size)
        {
            subject.Scale = new(MathUtil.MoveTowards(subject.Scale.X, size, PulsePerSecond * Time.Delta));
            yield return null;
        }
    }
}
