/*
 * Tests the windows for building, upgrading and repairing: condition rows, the nest panel, the
 * build window's confirm button and the repair window. Nest and Rows make the sites and row
 * controls, Stock sets what the storage holds, and Raise.Event fires the player components' events
 * by name in place of walking and working. The buttons only set static input flags, so the tests
 * read and clear those flags and play the resulting change themselves. A level of -1 means not
 * built, and the conditions for the next level sit at index level + 1.
 */
using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Tests.UI.GameScreen;
using Xunit;

namespace Burrow.Game.Tests.UI;

public class BuildingWindowsTests
{
    /// <summary>A building with three levels (or as many as given) and a durability, its records held here.</summary>
    private sealed class Building : Component, IUpgradableBuilding, IRepairableBuilding
    {
        public int CurUpgrade { get; set; }
        /// <summary>
        /// One list of conditions for each level, so the number of lists is also the number of
        /// levels: three lists give levels 0 to 2.
        /// </summary>
        public List<GameConditionList> ConditionsForUpgrade { get; set; } = [new(), new(), new()];
        public Action? UpgradeEvent { get; set; }
        public float CurDurability { get; set; } = 100f;
        public float MaxDurability { get; set; } = 100f;
        public float DurabilityPerRepair { get; set; } = 25f;
        public GameConditionList ConditionsForRepair { get; set; } = new();
        public Action? RepairEvent { get; set; }
        public Action? DurabilityChangeEvent { get; set; }
    }

    /// <summary>
    /// The construction site and the repair site share one object and one Building, so a change to
    /// the returned building is seen through both.
    /// </summary>
    private static (ConstructionSite site, RepairSite repair, Building b) Nest(int level, float durability = 100f)
    {
        var go = new GameObject("Nest Site");
        var b = go.AddComponent<Building>();
        b.CurUpgrade = level;
        b.CurDurability = durability;
        var site = go.AddComponent<ConstructionSite>();
        site.type = ConstructionType.Forest_Bedroom_Nest;
        site.upgradableBuilding = b;
        var repair = go.AddComponent<RepairSite>();
        repair.type = ConstructionType.Forest_Bedroom_Nest;
        repair.repairableBuilding = b;
        return (site, repair, b);
    }

    /// <summary>
    /// Sets the count outright and does not add to it. The storage must have an entry for the type,
    /// or this throws.
    /// </summary>
    private static void Stock(ItemType type, int count) => Managers.holes.GetStorageRes(type)!.curCount = count;

    /// <summary>
    /// Makes bare rows and a small info list. Rows start alternately shown and hidden, so a fill
    /// has to set the state of each row it uses or leaves over. The infos cover Branch and Level
    /// only, which leaves Hay as the type without a record.
    /// </summary>
    private static (List<BuildConditionUI> rows, List<BuildConditionInfo> infos) Rows(int count)
    {
        var rows = new List<BuildConditionUI>();
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject("Row " + i);
            go.SetActive(i % 2 == 0); // whatever a previous fill left
            rows.Add(new BuildConditionUI { mainObj = go, label = go.AddComponent<Text>(), value = new GameObject("v").AddComponent<Text>() });
        }
        var infos = new List<BuildConditionInfo>
        {
            new(BuildConditionType.Branch, "branchItemName"),
            new(BuildConditionType.Level, "minimumLevelTxt", useCurValue: false),
            new(BuildConditionType.Branch, "hayItemName"), // a second record of a type is never read
        };
        return (rows, infos);
    }

    /// <summary>
    /// Two clearly different colours, so a row's state can be read back by comparing them exactly.
    /// </summary>
    private static readonly Color Met = Color.FromHex("#00ff00"), Unmet = Color.FromHex("#ff0000");

    /// <summary>
    /// The cases assume 12 branches in stock and level 1, as the test sets them. Branch:30
    /// therefore reads 12/30 and is unmet, while Branch:12 is met, because reaching the needed
    /// value is enough.
    /// </summary>
    public static TheoryData<string, int, string> RowCases => new()
    {
        // conditions (type:value, comma-separated), rows, expected "value|met" per shown row then "-" per hidden row
        { "Branch:30", 2, "12/30|unmet -" },
        { "Branch:12", 1, "12/12|met" },
        { "Level:5", 1, "5|unmet" },                          // the level reads as the minimum alone
        { "Hay:3,Branch:10", 2, "12/10|met -" },              // a type without info uses no row
        { "Branch:1,Branch:40", 3, "12/1|met 12/40|unmet -" }, // two of one type both take the first record
        { "Branch:1,Level:1,Branch:2", 2, "12/1|met 1|met" },  // more conditions than rows: the rest stay out
        { "", 2, "- -" },
    };

    [Theory]
    [MemberData(nameof(RowCases))]
    public void Condition_rows_show_current_and_needed_values_in_the_met_or_unmet_colour(string conditions, int rowCount, string expected)
    {
        using var h = new HudWorld();
        Stock(ItemType.Branch, 12);
        Managers.player.levelingData.curLevel = 1;
        // An empty string needs its own branch: splitting it gives one empty piece, which
        // Enum.Parse would reject.
        var list = conditions.Length == 0 ? new List<GameCondition>() : conditions.Split(',')
            .Select(c => c.Split(':')).Select(p => new GameCondition(Enum.Parse<BuildConditionType>(p[0]), int.Parse(p[1]))).ToList();
        var (rows, infos) = Rows(rowCount);
        ConditionRows.Fill(list, rows, infos, Met, Unmet);
        // A row counts as met only when both its value and its label have the met colour. A colour
        // that fits neither state gives a question mark, which matches no expected text.
        var shown = rows.Select(r => r.mainObj!.ActiveSelf
            ? $"{r.value!.Value}|{(r.value.Color == Met && r.label!.Color == Met ? "met" : r.value.Color == Unmet ? "unmet" : "?")}"
            : "-");
        Assert.Equal(expected, string.Join(" ", shown));
        // Only branch rows begin with 12/ here. Their label must be the first record's text in
        // either language, which shows that the second Branch record, with the hay name, was not
        // used.
        foreach (var r in rows.Where(r => r.mainObj!.ActiveSelf && r.value!.Value.StartsWith("12/")))
            Assert.Equal(Brindle.Locale.db["branchItemName"].stringRU == r.label!.Value || Brindle.Locale.db["branchItemName"].stringEN == r.label.Value, true);
    }

    [Theory]
    [InlineData(-1, 100f, "Nest Not Built", true)]
    [InlineData(0, 100f, "Nest Built", true)]
    [InlineData(2, 100f, "Nest Built", false)] // the last level: nothing to upgrade
    [InlineData(1, 0.5f, "Nest Broken", false)]
    public void The_nest_panel_shows_the_part_that_fits_the_nest(int level, float durability, string shown, bool upgradable)
    {
        using var h = new HudWorld();
        var builder = h.Spawn(typeof(PlayerNestBuilder), typeof(PlayerTeleporter)).GetComponent<PlayerNestBuilder>()!;
        var (site, repair, _) = Nest(level, durability);
        // Fires the event that tells the panel which nest the player is near.
        Raise.Event(builder, nameof(PlayerNestBuilder.NearNestEvent), site, repair);
        var panel = h.Control<NestPanel>();
        var parts = new[] { panel.nestNotExistUI!, panel.nestExistUI!, panel.nestDestroyedUI! };
        // Comparing the whole list of active parts with a single name checks that the right part
        // shows and that the other two are hidden.
        Assert.Equal(new[] { shown }, parts.Where(p => p.ActiveSelf).Select(p => p.Name));
        // An unbuilt nest is opened through the build button and a built one through the upgrade
        // button; for a broken nest neither button is checked.
        var opener = level < 0 ? panel.buildButton! : panel.upgradeButton!;
        if (shown != "Nest Broken") Assert.Equal(upgradable, opener.myButton!.Interactable);
        if (shown == "Nest Built") Assert.Equal("100/100", panel.durabilityText!.Value);

        // Leaving the bedroom forgets the nest.
        Raise.Event(builder.GetComponent<PlayerTeleporter>()!, nameof(PlayerTeleporter.ChangeLocationEvent), LocationType.ForestHole_Bedroom, LocationType.ForestHole_Lobby);
        Assert.DoesNotContain(parts, p => p.ActiveSelf);
    }

    [Fact]
    public void The_build_windows_confirm_asks_for_the_upgrade_of_whatever_opened_it()
    {
        using var h = new HudWorld();
        var player = h.Spawn(typeof(PlayerNestBuilder), typeof(PlayerHoleBuilder), typeof(PlayerTeleporter));
        var (site, repair, _) = Nest(-1);
        Raise.Event(player.GetComponent<PlayerNestBuilder>()!, nameof(PlayerNestBuilder.NearNestEvent), site, repair);
        // One confirm button serves both the nest and the other sites. Its isNestUpgrading flag,
        // set by whatever opened the window, decides which input flag a confirmation raises.
        var confirm = h.Control<UpgradeBuildingButton>();
        var build = h.Window(InterfaceCanvas.BuildWindow);

        h.Tap(h.Control<NestPanel>().buildButton!.myButton!);
        Assert.True(build.IsOpened);
        Assert.False(h.Game.IsOpened);
        Assert.True(confirm.isNestUpgrading);
        confirm.UpgradeBuilding();
        Assert.True(Brindle.Input.isNestUpgradePressed);
        Assert.False(Brindle.Input.isUpgradePressed);
        // The input flags are static, so this one is cleared by hand; otherwise the check after
        // the second confirmation would still find it set.
        Brindle.Input.isNestUpgradePressed = false;

        // Leaves the build window, so the next tap has to open it anew and set the confirm button
        // for the other site.
        confirm.GetComponent<UpgradeBuildingButton>()!.cancelButton!.ChangeWindow();
        // A site that is not the nest, announced by the hole builder's event instead of the nest
        // builder's.
        var other = new GameObject("Site").AddComponent<ConstructionSite>();
        other.upgradableBuilding = other.GameObject.AddComponent<Building>();
        Raise.Event(player.GetComponent<PlayerHoleBuilder>()!, nameof(PlayerHoleBuilder.NearCSEvent), other);
        h.Tap(h.Control<OpenBuildingWindowButton>().Control!);
        Assert.True(build.IsOpened);
        Assert.False(confirm.isNestUpgrading);
        confirm.UpgradeBuilding();
        Assert.True(Brindle.Input.isUpgradePressed);
        Assert.False(Brindle.Input.isNestUpgradePressed);
        Brindle.Input.isUpgradePressed = false;

        // The upgrade's event leads back to the game window.
        Raise.Event(player.GetComponent<PlayerHoleBuilder>()!, nameof(PlayerHoleBuilder.UpgradeEvent), other);
        Assert.True(h.Game.IsOpened);
        Assert.False(build.IsOpened);
    }

    [Fact]
    public void A_site_at_its_last_level_shows_no_rows_and_cannot_be_confirmed()
    {
        using var h = new HudWorld();
        var (site, _, b) = Nest(2);
        // This condition belongs to the level already reached. Rows come from the next entry, and
        // after index 2 there is none, so it must not appear.
        b.ConditionsForUpgrade[2].conditions.Add(new GameCondition(BuildConditionType.Branch, 1));
        var panel = h.Control<BuildingPanel>();
        // Shown by hand first, so that the check below proves the panel hides it.
        panel.conditionsUI[0].mainObj!.SetActive(true);
        panel.SetupBuildingPanel(site);
        Assert.False(panel.upgradeButton!.Interactable);
        Assert.All(panel.conditionsUI, r => Assert.False(r.mainObj!.ActiveSelf));

        // Level 0 to build: the level-0 picture and the next entry's rows.
        var (unbuilt, _, nb) = Nest(-1);
        nb.ConditionsForUpgrade[0].conditions.Add(new GameCondition(BuildConditionType.Branch, 99));
        panel.SetupBuildingPanel(unbuilt);
        // Level -1 plus one is 0, so the expected picture is the nest's record for level 0.
        Assert.Equal(panel.buildingUpgradeUIs.Single(r => r.constructionType == ConstructionType.Forest_Bedroom_Nest && r.upgradeLvl == 0).sprite, panel.img!.Sprite);
        Assert.True(panel.conditionsUI[0].mainObj!.ActiveSelf);
        Assert.False(panel.curConditionsObj!.ActiveSelf);
    }

    [Fact]
    public void A_repair_while_the_repair_window_is_open_refreshes_it_and_the_window_stays()
    {
        using var h = new HudWorld();
        var player = h.Spawn(typeof(PlayerNestBuilder), typeof(PlayerHoleBuilder), typeof(PlayerTeleporter));
        var (site, repair, b) = Nest(0, durability: 50f);
        b.ConditionsForRepair.conditions.Add(new GameCondition(BuildConditionType.Branch, 2));
        // Exactly the cost of one repair, so the repair button starts enabled and must be disabled
        // once the stock is spent.
        Stock(ItemType.Branch, 2);
        Raise.Event(player.GetComponent<PlayerNestBuilder>()!, nameof(PlayerNestBuilder.NearNestEvent), site, repair);
        h.Tap(h.Control<NestPanel>().repairButton!.myButton!);
        var window = h.Window(InterfaceCanvas.RepairWindow);
        var panel = h.Control<RepairPanel>();
        Assert.True(window.IsOpened);
        Assert.Equal(0.5f, panel.durabilityImg!.FillAmount);
        Assert.True(panel.repairButton!.Interactable);

        h.Control<RepairButton>().Repair();
        Assert.True(Brindle.Input.isNestRepairPressed);
        Brindle.Input.isNestRepairPressed = false;
        // The brain's repair: durability up, stock spent, the nest builder's event.
        b.CurDurability = 75f;
        Stock(ItemType.Branch, 0);
        Raise.Event(player.GetComponent<PlayerNestBuilder>()!, nameof(PlayerNestBuilder.RepairNestEvent));
        Assert.True(window.IsOpened);
        Assert.Equal(0.75f, panel.durabilityImg.FillAmount);
        Assert.False(panel.repairButton.Interactable);
        Assert.Equal("0/2", panel.conditionsUI[0].value!.Value);

        // A maximum of 0 shows an empty bar, not a division by zero.
        b.MaxDurability = 0f;
        panel.UpdatePanel();
        Assert.Equal(0f, panel.durabilityImg.FillAmount);
    }
}
