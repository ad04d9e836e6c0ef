using System.Globalization;

namespace FlyingScene;

/// <summary>The text form of a level path: one point a line, as x;y;z. It reads the same in every culture.</summary>
public static class PathFile
{
    public const string Folder = "DataFolder";

    public static string NameOf(Scenes scene, SegmentType segment, int layout) => $"{scene}-{segment}-{layout}";

    public static string Write(IEnumerable<Vector3> points) =>
        string.Join("\r\n", points.Select(static point => string.Create(CultureInfo.InvariantCulture, $"{point.X};{point.Y};{point.Z}")));

    /// <summary>The points of all good lines, or null if there is none. The decimal mark may be "." or ",".</summary>
    public static Vector3[]? Read(string text)
    {
        Vector3[] points = [.. text.Replace("\r", "").Split('\n').Select(ReadLine).OfType<Vector3>()];
        return points.Length > 0 ? points : null;
    }

    private static Vector3? ReadLine(string line)
    {
        string[] fields = line.Split(';');
        if (fields.Length < 3)
        {
            Log.Info("Error?- not split positions str to vector str!");
            return null;
        }

        Vector3 point = default;
        for (int axis = 0; axis < 3; axis++)
        {
            Log.Info(fields[axis]);
            if (!float.TryParse(fields[axis].Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out float value) || !float.IsFinite(value))
            {
                Log.Info("Error?- not pars str to float!");
                return null;
            }

            point[axis] = value;
        }

        return point;
    }
}
