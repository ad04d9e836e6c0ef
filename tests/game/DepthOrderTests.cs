/*
 * Checks the sorting orders that LayerController gives to marked objects, at the start and after
 * objects move or vanish. Marked builds an object whose renderer starts at order 7, and Orders
 * reads the results.
 */
using Dravik;

namespace Lanterns.Tests.Game;

public class DepthOrderTests
{
    [Fact]
    public void ObjectsAreOrderedByHeightBetweenTheLowerAndUpperOnes() => Sandbox.Bare(host =>
    {
        var high = Marked(y: 5, new());
        var low = Marked(y: 1, new());
        var carried = Marked(y: -9, new(), parent: high);
        var ignored = Marked(y: -9, new() { ignore = true }, parent: low);
        var rug = Marked(y: 0, new() { lower = true, lowerUpperPosition = 2 });
        var floor = Marked(y: -1, new() { lower = true, lowerUpperPosition = 1 });
        var roof = Marked(y: 9, new() { upper = true });
        new SceneObject().Spawn().Add(new LayerController());

        host.Step();
        // Places are 1000 apart, plus the renderer's own 7. "carried" hangs at -4 yet follows its
        // parent, ahead of "low" at 1.
        Assert.Equal([7, 1007, 2007, 7, -992, -993, 8007], Orders(high, carried, low, ignored, rug, floor, roof));

        high.Position = default;
        rug.Destroy();
        host.Run(0.6f);
        // "high" now lies below "low" but gets 2007, because the ignored child still uses up the
        // place between.
        Assert.Equal([2007, 3007, 7, 7007], Orders(high, carried, low, roof));
    });

    private static SceneObject Marked(float y, LayerWorker worker, SceneObject? parent = null) =>
        new SceneObject { Position = new(0, y, 0), Components = [worker, new SpriteRenderer { SortingOrder = 7 }] }.Spawn(parent);

    private static int[] Orders(params SceneObject[] marked) => [.. marked.Select(each => each.Require<Renderer>().SortingOrder)];
}
