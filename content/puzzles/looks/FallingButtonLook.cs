using Minigame7;

namespace Lanterns.Content.Puzzles;

/// <summary>Marks a falling button with a star or a moon, fades the mark with the button, and shows when a star is missed.</summary>
internal sealed class FallingButtonLook : Component
{
    public required HackButtonController Button;
    public required SceneObject Star, Moon;
    public required SafeShow Show;

    private List<SpriteRenderer> sprites = [];
    private SpriteRenderer body = null!;
    private bool answered;

    protected override void OnStart()
    {
        (Star.Active, Moon.Active) = (Button.correct, !Button.correct);
        Button.Pressed += _ => answered = true;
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

        if (Button.correct && !answered)
        {
            answered = true;
            Show.Miss(Owner);
        }

        Button.fingerObject.Active = false;
        foreach (var sprite in sprites)
        {
            sprite.Color = sprite.Color.WithAlpha(body.Color.A);
        }
    }
}
