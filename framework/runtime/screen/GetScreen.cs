/*
 * Works out the view's edges anew on each read from the current camera's position, size and
 * aspect, so they follow a camera that moves or is resized. The camera's rotation plays no part in
 * the edges.
 */
namespace Kelto;

/// <summary>The edges of the orthographic camera's view, in world units.</summary>
public static class GetScreen
{
    public static float left => MinWorld(Current).X;

    public static float right => MaxWorld(Current).X;

    public static float bottom => MinWorld(Current).Y;

    public static float top => MaxWorld(Current).Y;

    public static float width => 2 * HalfExtent(Current).X;

    public static float height => 2 * HalfExtent(Current).Y;

    internal static Camera Current => FindCamera() ?? throw new InvalidOperationException("The scene has no camera.");

    public static Camera? FindCamera() =>
        Camera.Main ?? Camera.All.FirstOrDefault(camera => camera.Owner.Name == "Main Camera") ?? Camera.All.FirstOrDefault();

    public static Vector3 MinWorld(Camera cam) => cam.Owner.WorldPosition - HalfExtent(cam);

    public static Vector3 MaxWorld(Camera cam) => cam.Owner.WorldPosition + HalfExtent(cam);

    public static Vector3 ScreenToWorldPoint(Vector3 point) => Current.ScreenToWorld(point.XY, point.Z);

    public static Vector2 WorldToScreenPoint(Vector3 point) => Current.WorldToScreen(point).XY;

    /// <summary>
    /// OrthographicSize is half the view's height: size 5 at aspect 1.6 gives (8, 5), a view 16 by
    /// 10. Zero depth leaves MinWorld and MaxWorld at the camera's own Z.
    /// </summary>
    private static Vector3 HalfExtent(Camera cam) => new(cam.OrthographicSize * cam.Aspect, cam.OrthographicSize, 0);
}
