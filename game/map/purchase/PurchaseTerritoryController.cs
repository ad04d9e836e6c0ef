using Lanterns.Game;
using ShopPanel;

namespace SelectLevelMenu;

/// <summary>Shows the offer for the next territory, and no other.</summary>
public sealed class PurchaseTerritoryController : Component
{
    /// <summary>The first buys the second territory, and so on.</summary>
    public required PurchaseTerritory[] m_Buttons;

    /// <summary>Has no effect: each offer has a price of its own.</summary>
    public int price = 1000;

    /// <summary>The offer on show; null once every territory has been bought.</summary>
    public PurchaseTerritory? Next { get; private set; }

    public void Init()
    {
        int bought = PlayerPrefsHelper.BoughtTerritories();
        Next = m_Buttons.ElementAtOrDefault(bought);
        foreach (var offer in m_Buttons)
        {
            offer.Owner.Active = offer == Next;
        }

        Next?.Init(bought, price: 0, fromTap: false);
    }

    public int GetCountButtons() => m_Buttons.Length;

    public int GetPrice(int stage) => m_Buttons[stage].price;

    public int[] GetPrices() => Array.ConvertAll(m_Buttons, offer => offer.price);

    protected override void OnEnable() => ShopPanelController.OnChangeMoney += Init;

    protected override void OnDisable() => ShopPanelController.OnChangeMoney -= Init;
}
