/*
 * Gives the base class one four-cornered piece, cut from Size and cached there, so a new Size must
 * call Reshape.
 */
namespace Lanterns.Engine;

/// <summary>A rectangle centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    } = Vector2.One;

    private protected override Vector2[][] CutPieces()
    {
        var half = Size / 2;
        return [[-half, new(half.X, -half.Y), half, new(-half.X, half.Y)]];
    }
}
