using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Wears the shown page's skin and leaves the shop for the menu (in the start scene) or the game.</summary>
public class SkinDressButton : Component
{
    public ShopPanel? shopPanel;
    public IUiClickSound? sound;
    public Window? windowMenu;
    public Window? windowGame;
    public Window? windowShop;

    public void DressSkin()
    {
        if (UiBinding.IsSet(sound)) sound!.PlayUIClick();
        var page = shopPanel != null ? shopPanel.curShopPage : null;
        var skin = Managers.skin;
        if (page != null && skin != null && skin.skinDresser != null) skin.skinDresser.TryDressSkin(page.type);
        var next = Scenes.ActiveName == PlayButton.StartSceneName ? windowMenu : windowGame;
        next!.Open(null);
        windowShop!.BackClose(false);
    }
}
