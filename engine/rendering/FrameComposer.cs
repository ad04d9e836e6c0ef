using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Lanterns.Engine;

/// <summary>Turns the scene into a draw list: each camera in turn, then the screen overlays. A host has at most one.</summary>
public sealed class FrameComposer
{
    private readonly RasterCache rasters = new();
    private readonly Painter painter;
    private readonly List<SortKey> keys = [];
    private readonly List<Component> sorted = [];

    public FrameComposer()
    {
        painter = new(List, rasters);
        SvgPicture.ParsesAhead = true;

        // The first text opens the typeface and the shaper, and compiles the way to the screen, which is too slow to leave to a frame in play.
        // Its rasters go with the first frame's change of scene.
        var sample = new TextBlock { Text = "0", FontSize = 1 };
        sample.Measure(1);
        painter.BeginPixelPass(Screen.Bounds);
        sample.Draw(painter, new Rect(0, 0, 1, 1), Matrix4x4.Identity, Color.White, Color.White);
        painter.EndPass();
        List.Clear();
    }

    /// <summary>The frame composed last.</summary>
    public DrawList List { get; } = new();

    /// <inheritdoc cref="RasterCache.WaitsForSharpness"/>
    public bool WaitsForSharpness
    {
        get => rasters.WaitsForSharpness;
        set => rasters.WaitsForSharpness = value;
    }

    /// <summary>Pays the start-up cost of the first picture, the first text and other first uses on other threads, while the window opens.</summary>
    public static void WarmUpInBackground()
    {
        Task.Run(SvgPicture.WarmUp);
        Task.Run(() => SkiaSharp.SKFontManager.Default.FontFamilyCount);
        Task.Run(Json.WarmUp);
        Task.Run(FontFace.WarmUpCaches);
        Task.Run(ParticleEmitter.WarmUp);
        Task.Run(WarmUpTrigonometry);
        Task.Run(WarmUpExceptions);
    }

    /// <summary>The run's first exception, even one that is caught, reads its message from the resources and readies the unwinding.</summary>
    private static void WarmUpExceptions()
    {
        try
        {
            _ = new Dictionary<string, int>()["warm-up"];
        }
        catch (KeyNotFoundException)
        {
            // Expected.
        }
    }

    /// <summary>
    /// Rotations, once compiled for speed, take their sines and cosines four at a time, and that code is compiled on first use,
    /// a path for each range of angles, each costing a frame some milliseconds. Compiled ahead, this would take another way.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void WarmUpTrigonometry()
    {
        for (float angle = 0.1f; angle < 1e7f; angle *= 3)
        {
            _ = Vector128.SinCos(Vector128.Create(angle, -angle, angle, 0));
        }
    }

    public void Compose()
    {
        List.Clear();
        rasters.BeginFrame(List);
        for (int i = 0; i < Camera.All.Count; i++)
        {
            DrawCamera(Camera.All[i]);
        }

        DrawOverlays();
        rasters.EndFrame(List);
    }

    private void DrawCamera(Camera camera)
    {
        if (camera.Sky is { } sky)
        {
            painter.BeginPixelPass(camera.PixelRect, sky.Horizon);
            sky.Draw(painter, camera);
            painter.EndPass();
        }

        painter.BeginCameraPass(camera);
        foreach (var renderer in Renderer.Showing)
        {
            if ((camera.LayerMask >> renderer.Owner.Layer & 1) != 0 && renderer.OverlaidInFrame != Time.Frame && renderer.IsInView(painter))
            {
                // Solid things go from near to far, so that hidden pixels are never shaded.
                float distance = painter.DistanceTo(renderer.SortingPoint);
                sorted.Add(renderer);
                keys.Add(renderer.IsOpaque
                    ? new(int.MinValue, renderer.SortingOrder, distance, renderer.Serial)
                    : new(renderer.SortingLayer, renderer.SortingOrder, -MathF.Round(distance, 3), renderer.Serial));
            }
        }

        DrawSorted();
    }

    private void DrawOverlays()
    {
        painter.BeginPixelPass(Screen.Bounds);
        foreach (var overlay in ScreenOverlay.Showing)
        {
            keys.Add(new(0, overlay.SortingOrder, 0, sorted.Count));
            sorted.Add(overlay);
        }

        DrawSorted();
    }

    private void DrawSorted()
    {
        CollectionsMarshal.AsSpan(keys).Sort(CollectionsMarshal.AsSpan(sorted));
        foreach (var item in sorted)
        {
            try
            {
                (item as Renderer)?.Draw(painter);
                (item as ScreenOverlay)?.Draw(painter);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        keys.Clear();
        sorted.Clear();
        painter.EndPass();
    }

    private readonly record struct SortKey(int Layer, int Order, float Distance, int Serial) : IComparable<SortKey>
    {
        public int CompareTo(SortKey other) =>
            Layer != other.Layer ? Layer.CompareTo(other.Layer)
            : Order != other.Order ? Order.CompareTo(other.Order)
            : Distance != other.Distance ? Distance.CompareTo(other.Distance)
            : Serial.CompareTo(other.Serial);
    }
}
