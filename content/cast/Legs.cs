namespace Lanterns.Content.Cast;

/// <summary>Where a foot is, relative to its standing place, and how far its toes are raised, in degrees.</summary>
internal readonly record struct Footing(double X = 0, double Y = 0, double Tilt = 0);

/// <summary>The measures of a pair of legs. Knowing them, a clip need only say where hip and feet go: the knees follow.</summary>
internal sealed record Legs(double HipHeight, double Thigh, double Shin, double Ankle, double Spread)
{
    private const int Detail = 3;

    /// <summary>Adds the bones from "root" down to the feet.</summary>
    public Rig AddBones(Rig rig) => rig
        .Bone("root").Bone("shadow").Bone("hip", "root", y: HipHeight)
        .Bone("thigh-near", "hip", x: -Spread).Bone("shin-near", "thigh-near", y: -Thigh).Bone("foot-near", "shin-near", y: -Shin)
        .Bone("thigh-far", "hip", x: Spread).Bone("shin-far", "thigh-far", y: -Thigh).Bone("foot-far", "shin-far", y: -Shin);

    /// <summary>Keys one leg so that its foot follows a path, given the hip movement that the clip already has.</summary>
    public Clip Follow(Clip clip, string side, Func<double, Footing> path)
    {
        Curve? hipX = clip.FindCurve("hip", Channel.X), hipY = clip.FindCurve("hip", Channel.Y);

        (double Thigh, double Shin, double Foot) Angles(double progress)
        {
            float time = (float)(progress * clip.Duration);
            Footing foot = path(progress);
            double forward = foot.X - (hipX?.ValueAt(time) ?? 0);
            double down = HipHeight + (hipY?.ValueAt(time) ?? 0) - Ankle - foot.Y;
            double reach = Math.Min(double.Hypot(forward, down), Thigh + Shin - 0.001);
            double thigh = double.RadiansToDegrees(Math.Atan2(forward, down)) + Corner(Thigh, reach, Shin);
            double shin = Corner(Thigh, Shin, reach) - 180;
            return (thigh, shin, foot.Tilt - thigh - shin);
        }

        return clip
            .Trace($"thigh-{side}", Channel.Angle, progress => Angles(progress).Thigh, Detail)
            .Trace($"shin-{side}", Channel.Angle, progress => Angles(progress).Shin, Detail)
            .Trace($"foot-{side}", Channel.Angle, progress => Angles(progress).Foot, Detail);
    }

    /// <summary>The angle of a triangle between two of its sides.</summary>
    private static double Corner(double a, double b, double opposite) =>
        double.RadiansToDegrees(Math.Acos(Math.Clamp((a * a + b * b - opposite * opposite) / (2 * a * b), -1, 1)));
}
