/*
 * Writes the saved money into the counter on enabling, and again whenever the shop reports a
 * change of money or a territory's purchase button is used.
 */
using System.Globalization;
using Lanterns.Game;
using SelectLevelMenu;
using ShopPanel;

namespace Lanterns.Content.Map;

/// <summary>Keeps the map's coin counter up to date.</summary>
internal sealed class CoinsOnHand(UiText counter) : Component
{
    protected override void OnEnable()
    {
        ShopPanelController.OnChangeMoney += Show;
        PurchaseTerritory.OnPurchaseButton += Show;
        // The events may have been missed while disabled, so the text is refreshed at once.
        Show();
    }

    protected override void OnDisable()
    {
        ShopPanelController.OnChangeMoney -= Show;
        PurchaseTerritory.OnPurchaseButton -= Show;
    }

    private void Show() => counter.Text = PlayerPrefsHelper.GetMoney().ToString(CultureInfo.InvariantCulture);
}
