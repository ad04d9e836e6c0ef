namespace Lanterns.Tests.Engine;

public class GivingWayTests
{
    [Theory]
    [InlineData(new long[] { 5, 5, 5 }, 0, 15, new int[0])]
    [InlineData(new long[] { 3, 9, 4, 9 }, 0, 20, new[] { 3 })]
    [InlineData(new long[] { 3, 9, 4, 9 }, 0, 10, new[] { 3, 1 })]
    [InlineData(new long[] { 10, 1, 2 }, 5, 8, new[] { 0 })]
    [InlineData(new long[] { 10, 1, 2 }, 5, 5, new[] { 0, 2, 1 })]
    [InlineData(new long[] { 10, 1, 2 }, 0, 2, new[] { 0, 2 })]
    public void TheLargestGiveWayFirstAndTheLaterOfTwoAlike(long[] sizes, long fixedSize, long room, int[] expected) =>
        Assert.Equal(expected, GivingWay.Choose(sizes, fixedSize, room));

    [Fact]
    public void AnEntryThatMayNotGiveWayIsKeptWhateverItsSize()
    {
        Assert.Equal([0, 2], GivingWay.Choose([4, 1, 3, 50], 0, 52, new HashSet<int> { 3 }));
        Assert.Equal([0, 1], GivingWay.Choose([4, 1, 50], 0, 10, new HashSet<int> { 2 }));
    }
}
