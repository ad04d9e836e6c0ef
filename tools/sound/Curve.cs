namespace Lanterns.Sound;

/// <summary>A value that passes through evenly spaced points, written "200>900>300", as progress runs from 0 to 1.</summary>
internal sealed class Curve(params double[] points)
{
    public double At(double progress)
    {
        double place = Math.Clamp(progress, 0, 1) * (points.Length - 1);
        int index = (int)place;
        return double.Lerp(points[index], points[Math.Min(index + 1, points.Length - 1)], place - index);
    }
}
