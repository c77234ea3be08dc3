/*
 * Exercises the skin shop on a built menu: paging, prices, buying with food points and dressing.
 * The tests reach the shop through OpenShop, turn to a skin with ShowPage where they need one,
 * then compare the panel's controls with the state held by the static Managers. Food points and
 * the worn skin belong to the managers, so a change made there reaches the panel only when it
 * redraws. The dressing test runs in two worlds, because the window it ends in depends on the
 * scene.
 */
using Burrow.Engine;
using Burrow.Game.Content;
using Burrow.Game.Tests.Core;
using Xunit;

namespace Burrow.Game.Tests.UI;

public class ShopTests
{
    /// <summary>
    /// Closes the preview before clicking through to the shop, and asserts that the window opened,
    /// so a failed click stops here and not in some later check of the panel.
    /// </summary>
    private static ShopPanel OpenShop(MenuWorld m)
    {
        m.Find<PreviewScript>().Close();
        m.Click(m.Button(InterfaceCanvas.MenuWindow, "Shop Button"));
        Assert.True(m.Window(InterfaceCanvas.ShopWindow).IsOpened);
        return m.Find<ShopPanel>();
    }

    /// <summary>
    /// Next wraps from the last page to the first, so the loop reaches a type from any starting
    /// page; a type that has no page would make it run forever.
    /// </summary>
    private static void ShowPage(ShopPanel shop, SkinType type)
    {
        while (shop.curShopPage!.type != type) shop.NextPage();
    }

    [Fact]
    public void The_worn_skin_offers_no_purchase_and_cannot_be_dressed_again()
    {
        using var m = new MenuWorld();
        var shop = OpenShop(m);
        Assert.Equal(0, shop.curPageInd);
        Assert.Equal(SkinType.Simple, shop.curShopPage!.type);
        Assert.False(shop.buySkinPanel!.ActiveSelf);
        Assert.False(shop.skinDressButton!.Interactable);
        Assert.Equal("skin.simple", shop.skinImage!.Sprite!.Name);
        Assert.Equal(new Burrow.Game.Brindle.LocaleString("simpleSkinInfo").Value, shop.skinDescription!.Value);
    }

    [Fact]
    public void A_skin_of_100_waits_for_the_100th_food_point_then_buying_spends_them_all_and_it_can_be_dressed()
    {
        using var m = new MenuWorld();
        var shop = OpenShop(m);
        ShowPage(shop, SkinType.Ghost);
        Assert.Equal("100", shop.skinFoodPrice!.Value);
        // One point short of the price of 100: the purchase is offered but its button must stay
        // disabled.
        Managers.holes.AddExtraFoodPoints(99);
        m.Window(InterfaceCanvas.ShopWindow).Open(null); // a refresh, as on any opening
        Assert.True(shop.buySkinPanel!.ActiveSelf);
        Assert.False(shop.buySkinFoodButton!.Interactable);
        Assert.Equal("99", shop.curFood!.Value);
        Assert.False(shop.skinDressButton!.Interactable);

        Managers.holes.AddExtraFoodPoints(1);
        m.Window(InterfaceCanvas.ShopWindow).Open(null);
        Assert.True(shop.buySkinFoodButton.Interactable);
        m.Click(shop.buySkinFoodButton);
        Assert.Equal(0, Managers.holes.CurFood);
        Assert.Equal("0", shop.curFood.Value);
        Assert.False(shop.buySkinPanel.ActiveSelf);
        Assert.True(shop.skinDressButton.Interactable);
        // Buying only unlocks the skin; the worn one changes when the dress button is used.
        Assert.Equal(SkinType.Simple, Managers.skin.curSkin);
    }

    [Fact]
    public void Previous_from_the_first_page_shows_the_last_and_next_from_the_last_the_first()
    {
        using var m = new MenuWorld();
        var shop = OpenShop(m);
        m.Click(m.Button(InterfaceCanvas.ShopWindow, "Previous Button"));
        Assert.Equal(shop.shopPages.Count - 1, shop.curPageInd);
        Assert.Equal(SkinType.Knight, shop.curShopPage!.type);
        Assert.Equal("skin.knight", shop.skinImage!.Sprite!.Name);
        m.Click(m.Button(InterfaceCanvas.ShopWindow, "Next Button"));
        Assert.Equal(0, shop.curPageInd);
    }

    [Fact]
    public void Dressing_returns_to_the_menu_in_the_start_scene_and_to_the_game_in_a_play_scene()
    {
        using (var m = new MenuWorld())
        {
            var shop = OpenShop(m);
            // Granted directly, without food points, and before its page is turned to, so the page
            // is drawn for a skin already owned.
            Managers.skin.skinBuyer!.AcquireSkin(SkinType.Gray);
            ShowPage(shop, SkinType.Gray);
            m.Click(shop.skinDressButton!);
            Assert.Equal(SkinType.Gray, Managers.skin.curSkin);
            Assert.True(m.Menu.IsOpened);
            Assert.False(m.Window(InterfaceCanvas.ShopWindow).IsOpened);
            Assert.False(m.Game.IsOpened);
        }
        var world = new GameTestWorld();
        world.LoadPlayScene(ForestScene.Summer);
        using (var m = new MenuWorld(world, start: false))
        {
            var canvas = GameObject.Find(InterfaceCanvas.CanvasName)!;
            var windows = canvas.GetComponentsInChildren<Window>(true).ToDictionary(w => w.Name);
            var shop = canvas.GetComponentInChildren<ShopPanel>(true)!;
            // The shop is opened with the menu window as its argument, yet dressing has to end in
            // the game window, which was closed here first.
            windows[InterfaceCanvas.GameWindow].BackClose(false);
            windows[InterfaceCanvas.ShopWindow].Open(windows[InterfaceCanvas.MenuWindow]);
            Managers.skin.skinBuyer!.AcquireSkin(SkinType.Knight);
            ShowPage(shop, SkinType.Knight);
            shop.GetComponentInChildren<SkinDressButton>()!.DressSkin();
            Assert.Equal(SkinType.Knight, Managers.skin.curSkin);
            Assert.True(windows[InterfaceCanvas.GameWindow].IsOpened);
            Assert.False(windows[InterfaceCanvas.MenuWindow].IsOpened);
            Assert.False(windows[InterfaceCanvas.ShopWindow].IsOpened);
        }
    }
}
