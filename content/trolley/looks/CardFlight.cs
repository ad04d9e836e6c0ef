using Dravik;
using Lanterns.Content.Ui;
using Trolley;

namespace Lanterns.Content.Trolley;

/// <summary>Flies each card that is found from Toffee to its place in the row of icons.</summary>
public sealed class CardFlight : Component
{
    private const float Seconds = 0.55f, HopScale = 1.35f, HopSeconds = 0.14f;

    // Pictures and effects are made in world units, and here they are on a canvas.
    private const float CardScale = 80, StarsSize = 60;

    public required TrolleyUITextCards Row;

    private int flown;

    protected override void OnUpdate()
    {
        if (flown < Row.counterCardsFound)
        {
            FlyTo(Row.list_CardItem[flown++].Owner);
        }
    }

    private void FlyTo(SceneObject icon)
    {
        var from = Camera.Main!.WorldToScreen(Rope.instance.CharPos.WorldPosition + Vector3.UnitY).XY;
        var card = Picture("trolley/things/card", scale: CardScale).Spawn(Owner);
        card.WorldPosition = from.WithZ();
        card.WorldMoveTo(icon.WorldPosition, Seconds).Eased(Ease.InOutQuad).OnComplete(() => Land(card, icon));
        card.SpinBy(new(0, 0, -360), Seconds);
        SFX.Play("TakeCard", 1);
    }

    private static void Land(SceneObject card, SceneObject icon)
    {
        card.Destroy();
        icon.Require<UiImage>().Sprite = Sprite.Load("trolley/things/card");
        icon.ScaleTo(HopScale, HopSeconds).Loop(2, LoopType.Yoyo);
        Effects.Stars(StarsSize).OnUi().Spawn(icon).Destroy(afterGameSeconds: 2);
    }
}
