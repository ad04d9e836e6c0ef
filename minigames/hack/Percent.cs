namespace Lanterns.Game;

/// <summary>The batteries' labels, made once because they are set on every frame.</summary>
internal static class Percent
{
    private static readonly string[] Labels = [.. Enumerable.Range(0, 101).Select(percent => $"{percent}%")];

    public static string Label(int percent) => Labels[Math.Clamp(percent, 0, 100)];
}
