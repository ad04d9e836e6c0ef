using Lanterns.Game;

namespace Minigame6;

/// <summary>A button of the grid. While it is the active one it shows a symbol and blinks.</summary>
public sealed class HackButtonController : HackButtonBase
{
    public int position;

    private HackButtonStates state;
    private SceneObject symbol = null!;
    private Tween? blinkTween, blinkTween1;

    /// <summary>In seconds of the game clock.</summary>
    public float nextChangeColorTime { get; set; }

    public SpriteRenderer coloredSpriteRender { get; private set; } = null!;

    public SpriteRenderer coloredSpriteRenderSymbol { get; private set; } = null!;

    public HackButtonStates GetState() => state;

    public void SetState(HackButtonStates newState)
    {
        state = newState;
        symbol.Active = state == HackButtonStates.active;
        if (symbol.Active)
        {
            ChangeSymbol();
        }
    }

    public void ChangeSymbol() => coloredSpriteRenderSymbol.Sprite = Minigame6.GetMainController().hackButtonSymbols.RandomOne();

    /// <summary>Blinks until the end of the blink in which the button stops being active, so that it is left opaque.</summary>
    public void MakeBlink()
    {
        blinkTween?.Kill();
        blinkTween1?.Kill();
        if (state == HackButtonStates.active)
        {
            blinkTween1 = Blink(coloredSpriteRenderSymbol);
            blinkTween = Blink(coloredSpriteRender).OnComplete(MakeBlink);
        }
    }

    public override void OnColliderPressed()
    {
        if (Minigame6.GetMainController() is var puzzle && puzzle.IsGameActive())
        {
            Press(puzzle, state == HackButtonStates.active);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        coloredSpriteRender = Owner.Require<SpriteRenderer>();
        symbol = Owner.Find("Symbol")!;
        coloredSpriteRenderSymbol = symbol.Require<SpriteRenderer>();
        symbol.Active = false;
    }

    private Sequence Blink(SpriteRenderer sprite)
    {
        float half = Minigame6.GetMainController().buttonActiveBlinkInterval;
        return Tween.Sequence(this).Then(sprite.FadeTo(0, half)).Then(sprite.FadeTo(1, half));
    }
}
