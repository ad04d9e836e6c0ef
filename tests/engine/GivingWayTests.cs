/*
 * Pins down GivingWay.Choose, which picks the entries to drop until the rest and a fixed size fit
 * into a room. The result lists indices in the order they give way, so the tests compare order as
 * well as content. Optional sets name entries that may not go and entries that go only after the
 * others.
 */
namespace Lanterns.Tests.Engine;

public class GivingWayTests
{
    /// <summary>
    /// In the third case the sizes total 25 for a room of 10: index 3 goes first, being the later
    /// of the two nines, which leaves 16, then index 1, which leaves 7. In the fourth, 10 + 1 + 2 +
    /// 5 = 18 falls to exactly 8, which fits.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 5, 5, 5 }, 0, 15, new int[0])]
    [InlineData(new long[] { 3, 9, 4, 9 }, 0, 20, new[] { 3 })]
    [InlineData(new long[] { 3, 9, 4, 9 }, 0, 10, new[] { 3, 1 })]
    [InlineData(new long[] { 10, 1, 2 }, 5, 8, new[] { 0 })]
    [InlineData(new long[] { 10, 1, 2 }, 5, 5, new[] { 0, 2, 1 })]
    [InlineData(new long[] { 10, 1, 2 }, 0, 2, new[] { 0, 2 })]
    public void TheLargestGiveWayFirstAndTheLaterOfTwoAlike(long[] sizes, long fixedSize, long room, int[] expected) =>
        Assert.Equal(expected, GivingWay.Choose(sizes, fixedSize, room));

    /// <summary>
    /// In the second case the kept 50 alone exceeds the room of 10, so all the others go and the
    /// result still does not fit.
    /// </summary>
    [Fact]
    public void AnEntryThatMayNotGiveWayIsKeptWhateverItsSize()
    {
        Assert.Equal([0, 2], GivingWay.Choose([4, 1, 3, 50], 0, 52, new HashSet<int> { 3 }));
        Assert.Equal([0, 1], GivingWay.Choose([4, 1, 50], 0, 10, new HashSet<int> { 2 }));
    }

    /// <summary>
    /// In the first case index 1 goes before the larger index 0, and then the later of the two
    /// ones, which leaves exactly 10.
    /// </summary>
    [Fact]
    public void WhatTheGameUsesGivesWayLast()
    {
        Assert.Equal([1, 3], GivingWay.Choose([9, 8, 1, 1], 0, 10, givesWayLast: new HashSet<int> { 0 }));
        Assert.Equal([2, 0, 1], GivingWay.Choose([9, 8, 1, 5], 0, 4, new HashSet<int> { 3 }, new HashSet<int> { 0, 1 }));
    }

    /// <summary>Once any has to give way, as many do as leave a sixty-fourth of the room free, so that the next small change finds room.</summary>
    [Fact]
    public void AFileThatGaveWayIsLeftWithHeadroom() =>
        Assert.Equal(150, GivingWay.Choose([.. Enumerable.Repeat(1L, 200)], 6250, 6400).Count);
}
