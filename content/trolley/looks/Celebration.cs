using Dravik;
using Lanterns.Content.Ui;

namespace Lanterns.Content.Trolley;

/// <summary>When it is shown, the five cards fan out one after another under a fanfare and fireworks.</summary>
public sealed class Celebration : Component
{
    private const float Beat = 0.13f, CardScale = 1.7f;

    public required SceneObject[] Cards;
    public required Animator Hero;

    /// <summary>His grab for a coin is also his happiest pose on the rope.</summary>
    protected override void OnUpdate() => Hero.SetBool("isGettingCoin", true);

    protected override void OnEnable()
    {
        SFX.Play("Fanfare", 1);
        foreach (var (index, card) in Cards.Index())
        {
            card.Scale = Vector3.Zero;
            card.ScaleTo(CardScale, 0.4f).Eased(Ease.OutBack).After(index * Beat);

            var outwards = card.Position * new Vector3(1.2f, 0, 0) + new Vector3(0, index % 2 == 0 ? 2.6f : -3, 0);
            Tween.Delay(this, 2 * index * Beat, () => Effects.Fireworks(2.2f).PlayAt(Owner.WorldPosition + outwards));
        }
    }
}
