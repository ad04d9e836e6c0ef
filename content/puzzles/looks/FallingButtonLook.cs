using Minigame7;

namespace Lanterns.Content.Puzzles;

/// <summary>Marks a falling button with a star or a moon, and fades the mark with the button.</summary>
internal sealed class FallingButtonLook : Component
{
    public required HackButtonController Button;
    public required SceneObject Star, Moon;

    private List<SpriteRenderer> sprites = [];
    private SpriteRenderer body = null!;

    protected override void OnStart()
    {
        (Star.Active, Moon.Active) = (Button.correct, !Button.correct);
        body = Owner.Require<SpriteRenderer>();
        sprites = Owner.GetAllInChildren<SpriteRenderer>();
        if (Button.correct)
        {
            // Where two buttons overlap, the star is the one that is seen and the one that is tapped.
            Owner.Position -= Vector3.UnitZ;
            sprites.ForEach(sprite => sprite.SortingOrder += Order.Piece - Order.Halo + 2);
        }
    }

    protected override void OnLateUpdate()
    {
        if (!Button.destroyed)
        {
            return;
        }

        Button.fingerObject.Active = false;
        foreach (var sprite in sprites)
        {
            sprite.Color = sprite.Color.WithAlpha(body.Color.A);
        }
    }
}
