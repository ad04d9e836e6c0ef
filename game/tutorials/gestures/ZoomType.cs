namespace Lanterns.Game;

/// <summary>The way a pinch goes.</summary>
public enum ZoomType
{
    In,
    Out,
}
