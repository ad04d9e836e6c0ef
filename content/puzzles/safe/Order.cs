namespace Lanterns.Content.Puzzles;

/// <summary>The sorting orders of the puzzles, from back to front. The lock's numbers are at 6 and its dotted lines at 50.</summary>
internal static class Order
{
    public const int Room = -30, Casing = -20, Inside = -18, Door = -10, Fitting = -8, Halo = -2, Piece = 2;
    public const int Cover = 20, Wire = 45, Highlight = 55, Gauge = 60, Bubble = 70, Hero = 75, Flourish = 100, Finger = 1000;
}
