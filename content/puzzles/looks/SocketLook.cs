using Kelto;
using Minigame6;

namespace Lanterns.Content.Puzzles;

/// <summary>Sets a socket of the grid ablaze while its button is the active one, so that the button is plain to see all through its blink.</summary>
internal sealed class SocketLook : Component
{
    private const float LitScale = 1.1f, PopSeconds = 0.25f;

    public required HackButtonController Button;
    public required SceneObject Blaze;

    /// <summary>They show the active button's symbol too.</summary>
    public required SpriteRenderer[] Echoes;

    protected override void OnLateUpdate()
    {
        bool active = Button.GetState() == HackButtonStates.active;
        if (active == Blaze.Active)
        {
            return;
        }

        Blaze.Active = active;
        Owner.ScaleTo(active ? LitScale : 1, PopSeconds).Eased(Ease.OutBack);
        if (!active)
        {
            return;
        }

        foreach (var echo in Echoes)
        {
            echo.Sprite = Button.coloredSpriteRenderSymbol.Sprite;
        }

        if (Time.Scale > 0)
        {
            AudioController.PlaySound("Pop", StreamGroup.FX, 0.35f);
        }
    }
}
