/*
 * Init compares the screen's aspect with a table of known ratios and keeps the match in a static
 * field, with a flag by which callers can tell that it has run.
 */
namespace Lanterns.Game;

public enum AspectType
{
    _16x9,
    _16x10,
    _4x3,
    _18x9,
    _37х18,
}

/// <summary>Sorts the screen into one of five shapes; an unknown one counts as 16:9.</summary>
public static class AspectRatio
{
    /// <summary>
    /// Far below the smallest gap in the table, 37/18 - 2 = 0.056, so no screen matches two shapes.
    /// </summary>
    private const float Tolerance = 0.01f;

    private static readonly (AspectType Type, float Ratio, string Name)[] Shapes =
    [
        (AspectType._16x9, 16f / 9, "16x9"),
        (AspectType._16x10, 1.6f, "16x10"),
        (AspectType._4x3, 4f / 3, "4x3"),
        (AspectType._18x9, 2, "18x9"),
        (AspectType._37х18, 37f / 18, "37x18"),
    ];

    public static AspectType m_AspectType;
    public static bool isInit;

    public static void Init()
    {
        isInit = true;
        // The first entry is also the fallback, so 16:9 has to stay at the head.
        var shape = Shapes.FirstOrDefault(known => MathF.Abs(Screen.Aspect - known.Ratio) < Tolerance, Shapes[0]);
        m_AspectType = shape.Type;
        Log.Info(shape.Name);
    }
}
