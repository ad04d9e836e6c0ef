namespace Lanterns.Engine;

/// <summary>Something whose colour can be tweened or animated.</summary>
public interface ITinted
{
    Color Color { get; set; }
}
