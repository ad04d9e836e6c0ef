namespace Lanterns.Engine;

/// <summary>The game's chance, seeded by the host.</summary>
public static class Rng
{
    /// <summary>The stream that decides what happens.</summary>
    public static RandomStream Game { get; private set; } = new(0);

    /// <summary>The stream for sparks and blinks, kept apart so that looks never change a game.</summary>
    public static RandomStream Cosmetic { get; private set; } = new(1);

    /// <inheritdoc cref="RandomStream.Value"/>
    public static float Value => Game.Value;

    /// <inheritdoc cref="RandomStream.Range(int, int)"/>
    public static int Range(int min, int max) => Game.Range(min, max);

    public static float Range(float min, float max) => Game.Range(min, max);

    public static void Seed(int seed)
    {
        Game = new(seed);
        Cosmetic = new(seed ^ 0x5bd1e995);
    }
}
