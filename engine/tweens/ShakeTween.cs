/*
 * The constructor draws every jolt in advance, Show blends between neighbouring ones as time
 * passes, and Offset swaps the last blend for the new one, so no start value needs to be captured.
 */
namespace Lanterns.Engine;

/// <summary>Adds a dying tremble to a vector. It adds rather than sets, so shakes that overlap leave no drift.</summary>
internal sealed class ShakeTween : Tween
{
    private readonly Func<Vector3> get;
    private readonly Action<Vector3> set;
    private readonly Vector3[] jolts;
    private Vector3 added;

    public ShakeTween(TweenOwner owner, Func<Vector3> get, Action<Vector3> set, float seconds, Vector3 strength, int vibrato, float randomness)
        : base(owner, seconds, Ease.Linear)
    {
        this.get = get;
        this.set = set;

        // The first and the last stay zero.
        var count = Math.Max(2, (int)(vibrato * seconds));
        // At 10 a second for half a second, count is 5: six entries, of which 1 to 4 are jolts at
        // 1, 0.8, 0.6 and 0.4 of the strength.
        jolts = new Vector3[count + 1];
        var heading = Rng.Cosmetic.Range(0f, 360f);
        for (var i = 1; i < count; i++)
        {
            heading += 180 + Rng.Cosmetic.Range(-randomness, randomness);
            var (y, x) = MathF.SinCos(float.DegreesToRadians(heading));
            var z = MathF.Sin(float.DegreesToRadians(heading + Rng.Cosmetic.Range(-randomness, randomness)));
            jolts[i] = new Vector3(x, y, z) * strength * (1 - (i - 1f) / count);
        }
    }

    private protected override void Show(float seconds)
    {
        var place = Math.Clamp(ShareAt(seconds), 0, 1) * (jolts.Length - 1);
        // At a share of 1 place is the last index, so the cap keeps index + 1 inside the array.
        var index = Math.Min((int)place, jolts.Length - 2);
        Offset(Vector3.Lerp(jolts[index], jolts[index + 1], Ease.InOutSine.At(place - index)));
    }

    private protected override void OnKilled() => Offset(Vector3.Zero);

    /// <summary>
    /// Other changes to the vector survive: at 8 with 2 added, an offset of 1 gives 7.
    /// </summary>
    private void Offset(Vector3 offset)
    {
        set(get() - added + offset);
        added = offset;
    }
}
