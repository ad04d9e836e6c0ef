namespace Lanterns.Engine;

// The pass being drawn, and what can be seen in it.
public sealed partial class Painter
{
    private DrawPass pass;
    private Matrix4x4 viewProjection;
    private float pixelsPerUnit;

    /// <summary>The camera being drawn; null in a screen overlay.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>How far a point lies in front of the camera.</summary>
    public float DistanceTo(Vector3 point) => -Vector3.Transform(point, pass.View).Z;

    /// <summary>The screen pixels that one unit covers at a point.</summary>
    public float PixelsPerUnitAt(Vector3 point) =>
        Camera is { Orthographic: false } ? pixelsPerUnit / MathF.Max(DistanceTo(point), 1) : pixelsPerUnit;

    /// <summary>False when a box, placed by <paramref name="matrix"/>, is certainly out of view.</summary>
    public bool Sees(Vector3 min, Vector3 max, in Matrix4x4 matrix)
    {
        var toClip = matrix * viewProjection;
        var center = Vector4.Transform((min + max) / 2, toClip);
        var half = (max - min) / 2;
        Vector4 x = toClip.X * half.X, y = toClip.Y * half.Y, z = toClip.Z * half.Z;

        // For each side of the view, the box's furthest reach towards the inside.
        var reachHigh = new Vector4(center.W) - center + Reach(x, 1) + Reach(y, 1) + Reach(z, 1);
        var reachLow = new Vector4(center.W) + center + Reach(x, -1) + Reach(y, -1) + Reach(z, -1);
        return reachHigh is { X: >= 0, Y: >= 0, Z: >= 0 } && reachLow is { X: >= 0, Y: >= 0, Z: >= 0 };

        static Vector4 Reach(Vector4 axis, float side) => Vector4.Abs(new Vector4(axis.W) - axis * side);
    }

    internal void BeginCameraPass(Camera camera)
    {
        BeginPass(new(camera.View, camera.Projection, camera.PixelRect)
        {
            ClearColor = camera.Sky is null ? camera.Background : null,
            Fog = camera.Fog,
            Lighting = Light.Current,
        });
        Camera = camera;
        pixelsPerUnit = camera.PixelRect.Height / 2 / camera.HalfViewAt(1).Y;
    }

    /// <summary>Begins a pass whose units are pixels from the viewport's bottom left.</summary>
    internal void BeginPixelPass(Rect viewport, Color? clearColor = null)
    {
        const float Depth = 100_000;
        var projection = Matrix4x4.CreateOrthographicOffCenter(0, viewport.Width, 0, viewport.Height, -Depth, Depth);
        BeginPass(new(Matrix4x4.Identity, projection, viewport) { ClearColor = clearColor });
        (Camera, pixelsPerUnit) = (null, 1);
    }

    internal void EndPass() => list.Passes.Add(pass with { CommandCount = list.Commands.Count - pass.FirstCommand });

    private void BeginPass(DrawPass next)
    {
        pass = next with { FirstCommand = list.Commands.Count };
        viewProjection = pass.View * pass.Projection;
        clip = pass.Viewport;
        outerClips.Clear();
    }
}
