namespace Lanterns.Content.Trolley;

/// <summary>One segment of the track as a text map, a character to a unit.</summary>
/// <param name="Lanes">From the trolley's ceiling down to the ground.</param>
/// <param name="Ground">Evenly spaced heights, 0 to 9. Both ends are 0, so that any two segments join.</param>
public sealed record Stretch(string[] Lanes, string Scenery, string Ground)
{
    private const float UnitsPerDigit = 0.17f;

    /// <summary>The height of the ground above its lowest level, <paramref name="x"/> units from the left joint.</summary>
    public float Rise(float x)
    {
        float place = MathUtil.Clamp01(x / ValleyStretches.Length) * (Ground.Length - 1);
        int index = Math.Min((int)place, Ground.Length - 2);
        return MathUtil.SmoothStep(Ground[index] - '0', Ground[index + 1] - '0', place - index) * UnitsPerDigit;
    }
}

/// <summary>
/// The segments in the order in which they come. Every obstacle is passed by just holding or just letting go,
/// and the coins lead that way, as does the place for a card.
/// Lanes: o coin, K card, C crates, M mine cart, R boulder, G guard, U bucket, D drone, _ gorge.
/// Scenery: p pine, t tree, b bush, f flowers, x crystals.
/// </summary>
public static class ValleyStretches
{
    public const float Length = 24;

    public static readonly Stretch[] All =
    [
        new([
            "              o o K o o ",
            "            o           ",
            "                        ",
            "                  _     "],
            "           x f        b ", "00"),
        new([
            "                  o o K ",
            "               o        ",
            "            o           ",
            "     o o o              "],
            "  f t  b    f  p p  f x ", "04020"),
        new([
            "        o o o K o o     ",
            "     o                  ",
            "                        ",
            "             C          "],
            "   b  f  p       f t  b ", "00330"),
        new([
            "            U           ",
            "                        ",
            "    o                   ",
            "       o o o o o K      "],
            "  x  t   f     b   p f p", "06100"),
        new([
            "         o o o o o K    ",
            "      o                 ",
            "                        ",
            "            G           "],
            "   p b f     t   f  x b ", "00000"),
        new([
            "            D           ",
            "                        ",
            "    o                   ",
            "       o o o o o  K     "],
            "  f  p p    b   x   t f ", "02270"),
        new([
            "    o o K o          U  ",
            "                        ",
            "              o         ",
            "       M          o o o "],
            "  t       f  b  p   f  b", "05500"),
        new([
            "          o o o K o     ",
            "       o                ",
            "                        ",
            "             R          "],
            "   f b   p       x  t f ", "01770"),
        new([
            "           o o K o o    ",
            "        o               ",
            "              D         ",
            "                        "],
            "  p  f   t  b    f  p p ", "05020"),
        new([
            "          U      U      ",
            "                        ",
            "                        ",
            "       o o o o o o K    "],
            "   x  b  f    t   f  b  ", "00420"),
    ];
}
