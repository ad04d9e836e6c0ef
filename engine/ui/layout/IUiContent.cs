namespace Lanterns.Engine;

/// <summary>A component that knows how much room its element needs.</summary>
public interface IUiContent
{
    Vector2 PreferredSize { get; }
}
