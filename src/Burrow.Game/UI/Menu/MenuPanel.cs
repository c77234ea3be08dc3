/*
 * Writes four labels from the player, items and holes managers. Each counter is first filled once
 * its manager has loaded; after that, level and food follow events, and opening the window
 * refreshes all four. The update methods read the managers anew and do nothing when a label or
 * manager is missing, so they can be called in any order.
 */
using System.Globalization;
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>The main menu's counters: level, golden cheese found, stored food and buildings built.</summary>
public class MenuPanel : Component, IInitializableUI, IWindowChild
{
    public Text? goldCheeseCount;
    public Text? foodCount;
    public Text? BuildCount;
    public Text? levelText;

    private LevelingData? leveling;
    private HolesManager? holes;

    public void OnInitializeUI()
    {
        var pm = Managers.player;
        if (pm != null) UiBinding.WhenLoaded(pm, () => BindLevel(pm));
        var items = Managers.items;
        if (items != null) UiBinding.WhenLoaded(items, UpdateGoldCheeseCount);
        holes = Managers.holes;
        // The holes manager comes last because this return may then skip only its own two
        // counters.
        if (holes == null) return;
        holes.ChangeResourcesEvent += UpdateFoodCount;
        UiBinding.WhenLoaded(holes, () =>
        {
            UpdateFoodCount();
            UpdateBuildCount();
        });
    }

    protected override void OnDestroy()
    {
        // The handlers are taken off the kept references, the same objects they were added to,
        // even if Managers holds others by now.
        if (holes != null) holes.ChangeResourcesEvent -= UpdateFoodCount;
        if (leveling is not null) leveling.LvlUpEvent -= OnLevelUp;
    }

    // The level record is replaced when the save is applied, so it is taken once loading has ended.
    private void BindLevel(PlayerManager pm)
    {
        leveling = pm.levelingData;
        if (leveling is not null) leveling.LvlUpEvent += OnLevelUp;
        UpdateLevel();
    }

    private void OnLevelUp() => UpdateLevel();

    public void WindowChangeState(bool enabled)
    {
        if (!enabled) return;
        UpdateLevel();
        // Golden cheese and buildings have no change event attached here, so opening the window is
        // what brings them up to date after the first fill.
        UpdateGoldCheeseCount();
        UpdateFoodCount();
        UpdateBuildCount();
    }

    public void UpdateLevel()
    {
        var pm = Managers.player;
        if (levelText != null && pm != null && pm.levelingData is { } l) levelText.Value = Number(l.curLevel);
    }

    public void UpdateGoldCheeseCount()
    {
        var items = Managers.items;
        if (goldCheeseCount != null && items != null) goldCheeseCount.Value = Number(items.CurGoldCheese) + " / " + Number(items.MaxGoldCheese);
    }

    public void UpdateFoodCount()
    {
        var h = Managers.holes;
        if (foodCount != null && h != null) foodCount.Value = "x " + Number(h.CurFood);
    }

    public void UpdateBuildCount()
    {
        var h = Managers.holes;
        if (BuildCount != null && h != null) BuildCount.Value = Number(h.CurBuildCount) + " / " + Number(h.MaxBuildCount);
    }

    /// <summary>
    /// The invariant culture keeps the number's form independent of the device's regional settings.
    /// </summary>
    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
