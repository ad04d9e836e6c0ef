using System.Globalization;

namespace Lanterns.Content.Ui;

/// <summary>Dims its button while the coins on show do not reach the price.</summary>
public sealed class PriceTag : Component
{
    public required UiText Coins;
    public required int Price;

    /// <summary>Another button, which invites the child for as long as this one is out of reach.</summary>
    public Squash? Alternative;

    protected override void OnUpdate()
    {
        bool affordable = int.TryParse(Coins.Text, CultureInfo.InvariantCulture, out int coins) && coins >= Price;
        Owner.Require<UiButton>().Interactable = affordable;
        Alternative?.Beats = !affordable;
    }

    protected override void OnDisable() => Alternative?.Beats = false;
}
