/*
 * Shows one skin page at a time and redraws it from the managers' current state. LoadPage turns
 * curPageInd into curShopPage, then fills the picture, texts, purchase panel and dress button from
 * it; paging only moves the index and calls LoadPage. Opening the window, loaded data, an acquired
 * skin and a dressed skin all lead to Refresh, which also rewrites the food count. The handlers
 * are hooked in OnInitializeUI and released in OnDestroy.
 */
using System.Globalization;
using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Brindle;

namespace Burrow.Game;

/// <summary>
/// The skin shop: one page per skin, paged through cyclically, with the skin's picture, description and
/// food price, the food in store, a purchase panel while the skin can still be bought and a dress button
/// while it is owned and not worn.
/// </summary>
public class ShopPanel : Component, IInitializableUI, IWindowChild
{
    /// <summary>One page of the shop.</summary>
    [Serializable]
    public class ShopPage
    {
        public SkinType type;
        public LocaleString description = new();
        public Sprite? sprite;

        public ShopPage() { }

        public ShopPage(SkinType type, string descriptionKey, Sprite? sprite)
        {
            this.type = type;
            description = new LocaleString(descriptionKey);
            this.sprite = sprite;
        }
    }

    public IUiClickSound? sound;
    public List<ShopPage> shopPages = new();
    public Text? skinFoodPrice;
    public Text? skinDescription;
    public Image? skinImage;
    public Text? curFood;
    public Button? buySkinFoodButton;
    public GameObject? buySkinPanel;
    public Button? skinDressButton;
    /// <summary>
    /// Stays null until LoadPage finds at least one page. SetupSkinPage and the two button methods
    /// use it unchecked, so they may run only after LoadPage has assigned it.
    /// </summary>
    public ShopPage? curShopPage;
    public int curPageInd;

    /// <summary>
    /// Kept from initialization so that OnDestroy unsubscribes from the same objects, whatever
    /// Managers.skin holds by then.
    /// </summary>
    private SkinManager? skinManager;
    private SkinDresser? dresser;

    public void OnInitializeUI()
    {
        LoadPage();
        SetupShopPanel();
        skinManager = Managers.skin;
        if (skinManager != null)
        {
            skinManager.DataLoadEvent += OnDataLoaded;
            dresser = skinManager.skinDresser;
            if (dresser != null) dresser.SkinDressEvent += OnDressedSkin;
        }
        SkinBuyer.SkinAcquired += OnSkinAcquired;
    }

    protected override void OnDestroy()
    {
        if (skinManager != null) skinManager.DataLoadEvent -= OnDataLoaded;
        if (dresser != null) dresser.SkinDressEvent -= OnDressedSkin;
        SkinBuyer.SkinAcquired -= OnSkinAcquired;
    }

    public void WindowChangeState(bool enabled)
    {
        if (enabled) Refresh();
    }

    private void OnDataLoaded() => Refresh();
    // The purchase event is class-wide: a shop destroyed before it ever ran gets no destroy hook, so it
    // lets go here instead.
    private void OnSkinAcquired(object? sender, SkinAcquiredArgs e)
    {
        if (IsDestroyed) SkinBuyer.SkinAcquired -= OnSkinAcquired;
        else Refresh();
    }
    private void OnDressedSkin(SkinType _) => Refresh();

    private void Refresh()
    {
        SetupShopPanel();
        LoadPage();
    }

    public void SetupShopPanel()
    {
        var holes = Managers.holes;
        // Without holes the previous text stays.
        if (curFood != null && holes != null) curFood.Value = holes.CurFood.ToString(CultureInfo.InvariantCulture);
    }

    public void LoadPage()
    {
        if (shopPages.Count == 0) return;
        // Pulls an index set from elsewhere back into range: with 3 pages, 7 becomes 2 and -1
        // becomes 0. The empty list must return before this, because Clamp throws when its maximum
        // is below its minimum.
        curPageInd = Math.Clamp(curPageInd, 0, shopPages.Count - 1);
        curShopPage = shopPages[curPageInd];
        SetupSkinPage();
        SetupFoodBuyButton();
        SetupSkinDressButton();
    }

    /// <summary>
    /// Looked up on each use, so a buyer that appears after initialization is picked up by the next
    /// refresh.
    /// </summary>
    private static SkinBuyer? Buyer => Managers.skin != null ? Managers.skin.skinBuyer : null;

    private void SetupSkinPage()
    {
        var page = curShopPage!;
        if (skinImage != null) skinImage.Sprite = page.sprite;
        if (skinDescription != null) skinDescription.Value = page.description.Value;
        var buyer = Buyer;
        if (skinFoodPrice != null && buyer != null) skinFoodPrice.Value = buyer.GetSkinFoodPrice(page.type).ToString(CultureInfo.InvariantCulture);
    }

    private void SetupFoodBuyButton()
    {
        var buyer = Buyer;
        var type = curShopPage!.type;
        // For sale means not yet owned and priced in food. Without a buyer this is false, so the
        // panel is hidden.
        bool forSale = buyer != null && !buyer.CheckIsSkinBought(type) && buyer.CheckSkinHasFoodPrice(type);
        if (buySkinPanel != null) buySkinPanel.SetActive(forSale);
        if (forSale && buySkinFoodButton != null) buySkinFoodButton.Interactable = buyer!.HasEnoughFoodToBuy(type);
    }

    private void SetupSkinDressButton()
    {
        var buyer = Buyer;
        var type = curShopPage!.type;
        var skin = Managers.skin;
        // The button is only greyed here, not hidden: for a skin not owned, for the one being
        // worn, and when the buyer or skin manager is missing.
        if (skinDressButton != null)
            skinDressButton.Interactable = buyer != null && skin != null && buyer.CheckIsSkinBought(type) && skin.curSkin != type;
    }

    public void NextPage()
    {
        if (UiBinding.IsSet(sound)) sound!.PlayUIClick();
        if (shopPages.Count == 0) return;
        // Wraps past the end: from the last of 3 pages, (2 + 1) % 3 gives 0.
        curPageInd = (curPageInd + 1) % shopPages.Count;
        LoadPage();
    }

    public void PrevPage()
    {
        if (UiBinding.IsSet(sound)) sound!.PlayUIClick();
        if (shopPages.Count == 0) return;
        // Adding the count keeps the remainder from going negative: from page 0 of 3, (0 - 1 + 3)
        // % 3 gives 2, whereas -1 % 3 is -1 in C#.
        curPageInd = (curPageInd - 1 + shopPages.Count) % shopPages.Count;
        LoadPage();
    }
}
