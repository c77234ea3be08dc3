using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Buys the shown page's skin with stored food; the shop refreshes when the skin is acquired.</summary>
public class BuySkinFoodButton : Component
{
    public ShopPanel? shopPanel;
    public IUiClickSound? sound;

    public void BuySkinFood()
    {
        if (UiBinding.IsSet(sound)) sound!.PlayUIClick();
        var page = shopPanel != null ? shopPanel.curShopPage : null;
        var skin = Managers.skin;
        if (page == null || skin == null || skin.skinBuyer == null) return;
        skin.skinBuyer.TryBuySkinByFood(page.type);
    }
}
