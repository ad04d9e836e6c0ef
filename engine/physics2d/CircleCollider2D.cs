namespace Lanterns.Engine;

/// <summary>A circle centred on the offset. Under an uneven scale it stays round and takes the larger side.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    } = 0.5f;

    private protected override float LocalRadius => Radius;

    private protected override Vector2[][] CutPieces() => [[Vector2.Zero]];
}
