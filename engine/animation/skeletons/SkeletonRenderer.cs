/*
 * Draws the slots in rig order, so later ones cover earlier ones, taking picture, matrix and
 * colour from the skeleton.
 */
namespace Lanterns.Engine;

/// <summary>Draws the <see cref="Skeleton"/> on its object, all its slots at one place in the sorting order.</summary>
public sealed class SkeletonRenderer : Renderer, ITinted
{
    private Skeleton Skeleton => field ??= Owner.Require<Skeleton>();

    /// <summary>The skeleton's tint.</summary>
    public Color Color
    {
        get => Skeleton.Tint;
        set => Skeleton.Tint = value;
    }

    protected override void OnCreate() => Skeleton.Rig.LoadPictures();

    protected internal override void Draw(Painter painter)
    {
        Matrix4x4 world = Owner.WorldMatrix;
        for (int slot = 0; slot < Skeleton.Rig.Slots.Count; slot++)
        {
            // Ask for the picture first: this call recomputes a stale pose, which the matrix and
            // colour below then read.
            if (Skeleton.ShownPicture(slot) is not { } picture)
            {
                continue;
            }

            Sprite sprite = Skeleton.Rig.SpriteOf(picture);
            // Vectors multiply from the left, so the bone's matrix applies before the object's
            // world matrix.
            Matrix4x4 matrix = new Matrix4x4(Skeleton.SlotMatrix(slot)) * world;
            if (painter.Sees(sprite.UnitBounds.Min.WithZ(), sprite.UnitBounds.Max.WithZ(), matrix))
            {
                painter.DrawSprite(sprite, matrix, Skeleton.SlotColor(slot));
            }
        }
    }
}
