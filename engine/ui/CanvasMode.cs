namespace Lanterns.Engine;

/// <summary>Where a canvas lies.</summary>
public enum CanvasMode
{
    /// <summary>Over all cameras; its world units are screen pixels.</summary>
    Overlay,

    /// <summary>Across a camera's view, sorted among that camera's sprites. Without a camera it is an overlay.</summary>
    Camera,

    /// <summary>Wherever its object is, with the size of its own rectangle.</summary>
    World,
}

/// <summary>How a canvas's units follow the size of the screen.</summary>
public enum CanvasFit
{
    /// <summary>The canvas is never smaller than its reference size.</summary>
    Expand,

    /// <summary>The canvas is never larger than its reference size.</summary>
    Shrink,

    /// <summary>Between keeping the reference width and keeping the reference height.</summary>
    Blend,

    /// <summary>A unit is a pixel.</summary>
    Pixels,
}
