/*
 * Checks how track segments are joined end to end as the camera moves on, and how far the camera
 * travels in one frame. Both tests spawn a flat camera and plain objects and compare positions
 * worked out by hand.
 */
using Lanterns.Game;
using Trolley;

namespace Lanterns.Tests.Minigames;

public class TrackTests
{
    [Fact]
    public void SegmentsJoinAtTheStartAndWhenTwoHaveLeftTheScreenAtOnce() => Sandbox.Bare(host =>
    {
        Lanterns.Content.Recipes.FlatCamera(5, Color.Black).Spawn();
        DecorationItem[] row = [Segment(0, climb: 1), Segment(3, climb: 2), Segment(7, climb: -4)];
        new SceneObject().With(new DecorationController { useYdelta = true }).Spawn();
        host.Step();
        // A segment starts where the one before it ends: 10 along and 1 up, then 10 along and 2
        // up, which gives (20, 3).
        Assert.Equal([new(0, 0), new(10, 1), new(20, 3)], Places(row));

        Camera.Main!.Owner.Position += new Vector3(30, 0, 0);
        host.Run(1.1f);
        // One segment moves at a time. The second goes to the last one's end, (20 + 10, 3 - 4); a
        // second later the first follows at (30 + 10, -1 + 2).
        Assert.Equal([new(0, 0), new(30, -1), new(20, 3)], Places(row));

        host.Run(1);
        Assert.Equal([new(40, 1), new(30, -1), new(20, 3)], Places(row));
    });

    /// <summary>
    /// A frame lasts 0.02 s and the target's height is clamped from 8 to 1. Lerp covers 2% of the
    /// way: 0.2 of 10, 0.02 of 1, and size 5 + 0.04. Towards moves 0.02 units along a line about
    /// 10.05 long, and size by 0.02.
    /// </summary>
    [Theory]
    [InlineData(CameraMovementType.lerp, 0.2f, 0.02f, 5.04f)]
    [InlineData(CameraMovementType.towards, 0.0199f, 0.002f, 5.02f)]
    public void TheCameraTakesOneStepTowardsItsClampedTarget(CameraMovementType type, float x, float y, float size) => Sandbox.Bare(host =>
    {
        host.FramesPerSecond = 50;
        var camera = Lanterns.Content.Recipes.FlatCamera(5, Color.Black).Spawn().Add(new CameraController());
        var target = new SceneObject { Position = new(10, 8, 0) }.Spawn();
        camera.SetFollow(target).SetScale(7).AllowMove(true).SetClampY(true, 1, -1);
        camera.SetCameraMovementType(type);

        host.Step();
        target.DestroyNow();
        // With its target gone the camera must stay where the first step left it.
        host.Step(5);

        Assert.True(Vector3.Distance(new(x, y, -10), camera.Owner.Position) < 1e-3f);
        Assert.Equal(size, camera.curCamera.OrthographicSize, 1e-3);
        Assert.True(camera.IsCameraInMoveNow());
    });

    private static IEnumerable<Vector2> Places(DecorationItem[] row) => row.Select(segment => segment.Owner.WorldPosition.XY);

    private static DecorationItem Segment(float x, float climb)
    {
        SceneObject left = new(), right = new() { Position = new(10, climb, 0) };
        return new SceneObject { Position = new(x, 0, 0), Children = [left, right] }.Spawn().Add(new DecorationItem { leftPos = left, rightPos = right });
    }
}
