using System.Globalization;

namespace Lanterns.Content.Ui;

/// <summary>Dims its button while the coins on show do not reach the price.</summary>
public sealed class PriceTag : Component
{
    public required UiText Coins;
    public required int Price;

    protected override void OnUpdate() =>
        Owner.Require<UiButton>().Interactable = int.TryParse(Coins.Text, CultureInfo.InvariantCulture, out int coins) && coins >= Price;
}
