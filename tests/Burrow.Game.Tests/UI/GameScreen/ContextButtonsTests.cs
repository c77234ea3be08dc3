/*
 * Checks that the buttons tied to the player's surroundings appear, act and hide at the right
 * moments: dig, drink, wreck, sleep, teleport, make child, build and repair. Tests spawn a player
 * in a HudWorld, put an object such as a nest, tunnel or site in reach, and then usually raise the
 * matching near event, which is what the buttons respond to. The table of rows feeds the shared
 * theory, and the ordering test borrows its setups by name. Results are read from button
 * visibility, sibling order, open windows and the flags in Brindle.Input.
 */
using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Content;
using Xunit;

namespace Burrow.Game.Tests.UI.GameScreen;

public class ContextButtonsTests
{
    /// <summary>
    /// One context button's case: the player parts to spawn, the step that makes the action
    /// possible, and the flag its click sets. Flag is a delegate so that the hub is read after the
    /// tap, not when the table is built.
    /// </summary>
    public sealed record Row(string Name, Type Button, Type[] Parts, Action<GameObject> MakePossible, Func<bool> Flag)
    {
        /// <summary>
        /// Keeps a case's displayed argument to its short name instead of the record's full
        /// contents.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Builds a tunnel with only its exit location set, which is what decides the teleport button's
    /// picture.
    /// </summary>
    private static Teleport Tunnel(LocationType exit)
    {
        var tp = new GameObject("Tunnel").AddComponent<Teleport>();
        tp.teleportOutLocation = exit;
        return tp;
    }

    /// <summary>
    /// The table is static, but its game objects are built inside the lambdas, so each test creates
    /// them within its own HudWorld. Most setups change the part first and raise its near event
    /// last; wreck hands its item to AddNearItem and raises nothing itself.
    /// </summary>
    private static readonly Row[] All =
    [
        new Row("dig", typeof(DiggButton), [typeof(PlayerDigger)], p =>
        {
            var d = p.GetComponent<PlayerDigger>()!;
            d.nearHeap = SnowHeapTemplate.Build().GetComponent<SnowHeap>();
            Raise.Event(d, nameof(PlayerDigger.NearHeapEvent));
        }, () => Brindle.Input.isDiggPressed),
        new Row("drink", typeof(DrinkButton), [typeof(PlayerEater)], p =>
        {
            var e = p.GetComponent<PlayerEater>()!;
            e.NearWater = new GameObject("Pond").AddComponent<Water>();
            e.HaveNearWater = true;
            e.drinkAbilityInterval = 0f;
            Raise.Event(e, nameof(PlayerEater.NearWaterEvent));
        }, () => Brindle.Input.isDrinkPressed),
        new Row("wreck", typeof(RuinButton), [typeof(PlayerRuiner)], p =>
        {
            var ruin = RuinItemTemplates.Build(RuinItemType.RuinItem2).GetComponent<RuinItem>()!;
            // The item is respawned by hand before the ruiner gets it, so it is offered in its
            // respawned state.
            ruin.OnRespawn();
            p.GetComponent<PlayerRuiner>()!.AddNearItem(ruin);
        }, () => Brindle.Input.isRuinPressed),
        new Row("sleep", typeof(SleepButton), [typeof(PlayerSleeper)], p =>
        {
            var s = p.GetComponent<PlayerSleeper>()!;
            s.nearNest = new GameObject("Nest").AddComponent<Nest>();
            // Subtracting the current value brings cheerfulness to zero, for example 60 - 60 = 0,
            // because a mouse that is too cheerful cannot press the sleep button.
            s.CheerfulChange(-s.CurCheerful);
            Raise.Event(s, nameof(PlayerSleeper.NearNestEvent));
        }, () => Brindle.Input.isSleepPressed),
        new Row("teleport", typeof(TeleportButton), [typeof(PlayerTeleporter)], p =>
        {
            var t = p.GetComponent<PlayerTeleporter>()!;
            t.nearTP = Tunnel(LocationType.ForestHole_Storage);
            Raise.Event(t, nameof(PlayerTeleporter.NearTeleportEvent), t.nearTP);
        }, () => Brindle.Input.isTeleportPressed),
    ];

    public static TheoryData<Row> Rows => new(All);

    /// <summary>
    /// First throws on an unknown name, so a mistyped row fails at once instead of skipping its
    /// setup.
    /// </summary>
    private static Row Named(string name) => All.First(r => r.Name == name);

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_context_button_shows_when_its_action_is_possible_and_its_click_sets_its_flag(Row row)
    {
        using var h = new HudWorld();
        var player = h.Spawn(row.Parts);
        // The button type is known only at run time, so the generic Control lookup cannot be used.
        // Comparing exact types also keeps a subclass from matching.
        var button = h.Canvas.GetComponentsInChildren<Component>(true).First(c => c.GetType() == row.Button);
        var control = button.GetComponentInChildren<Button>(true)!;
        // ActiveInHierarchy also counts a hidden parent, and this check proves that it is the
        // setup below that makes the button appear.
        Assert.False(control.GameObject.ActiveInHierarchy);

        row.MakePossible(player);
        Assert.True(control.GameObject.ActiveInHierarchy);
        h.Tap(control);
        Assert.True(row.Flag());
    }

    [Fact]
    public void The_newest_button_goes_last_and_the_make_child_button_second_to_last()
    {
        using var h = new HudWorld();
        var player = h.Spawn(typeof(PlayerDigger), typeof(PlayerEater), typeof(PlayerWifeKeeper), typeof(PlayerChildKeeper));
        // Drink appears first and dig second, so dig must end up last with drink just before it.
        Named("drink").MakePossible(player);
        Named("dig").MakePossible(player);
        var row = h.Control<DiggButton>().Transform.Parent!;
        Assert.Equal(row.ChildCount - 1, h.Control<DiggButton>().Transform.GetSiblingIndex());
        Assert.Equal(row.ChildCount - 2, h.Control<DrinkButton>().Transform.GetSiblingIndex());

        var family = h.W.M.Family;
        // The family has to have a wife and a home before the near event, or the make child button
        // has no ground to show.
        family.haveWife = true;
        family.familyLocation = LocationType.Forest;
        var keeper = player.GetComponent<PlayerWifeKeeper>()!;
        keeper.HaveNearWife = true;
        Raise.Event(keeper, nameof(PlayerWifeKeeper.HaveNearWifeEvent));
        Assert.True(h.Control<OpenChildWindowButton>().IsShown);
        // The new button slips in ahead of the last one: in a row of eight children it takes index
        // 6 while dig keeps index 7.
        Assert.Equal(row.ChildCount - 2, h.Control<OpenChildWindowButton>().Transform.GetSiblingIndex());
        Assert.Equal(row.ChildCount - 1, h.Control<DiggButton>().Transform.GetSiblingIndex());
    }

    [Fact]
    public void Near_a_nest_while_too_cheerful_the_sleep_button_shows_but_cannot_be_pressed()
    {
        using var h = new HudWorld();
        var sleeper = h.Spawn(typeof(PlayerSleeper)).GetComponent<PlayerSleeper>()!;
        // Raises cheerfulness by 100, the opposite of the sleep row's setup, so the nest alone
        // shows the button without enabling it.
        sleeper.CheerfulChange(100f);
        sleeper.nearNest = new GameObject("Nest").AddComponent<Nest>();
        Raise.Event(sleeper, nameof(PlayerSleeper.NearNestEvent));
        var button = h.Control<SleepButton>();
        Assert.True(button.IsShown);
        Assert.False(button.button!.Interactable);
        // The tap goes through the pointer, so this proves that the disabled state really stops
        // the press and is not just a look.
        h.Tap(button.button);
        Assert.False(Brindle.Input.isSleepPressed);
    }

    /// <summary>
    /// Forest and House count as outside and use the out picture; a burrow room such as the lobby
    /// uses the in picture.
    /// </summary>
    [Theory]
    [InlineData(LocationType.Forest, "action.teleport_out")]
    [InlineData(LocationType.House, "action.teleport_out")]
    [InlineData(LocationType.ForestHole_Lobby, "action.teleport_in")]
    public void The_teleport_button_takes_the_jump_buttons_place_with_the_out_picture_when_it_leads_outside(LocationType exit, string sprite)
    {
        using var h = new HudWorld();
        var teleporter = h.Spawn(typeof(PlayerTeleporter)).GetComponent<PlayerTeleporter>()!;
        var jump = h.Control<JumpButton>().GameObject;
        Assert.True(jump.ActiveSelf);
        teleporter.nearTP = Tunnel(exit);
        Raise.Event(teleporter, nameof(PlayerTeleporter.NearTeleportEvent), teleporter.nearTP);
        Assert.False(jump.ActiveSelf);
        Assert.Equal(sprite, h.Control<TeleportButton>().buttonImg!.Sprite!.Name);

        teleporter.nearTP = null;
        // A null tunnel in the event tells the buttons that the player has left its reach, so the
        // jump button must return.
        Raise.Event(teleporter, nameof(PlayerTeleporter.NearTeleportEvent), (Teleport?)null);
        Assert.True(jump.ActiveSelf);
        Assert.False(h.Control<TeleportButton>().IsShown);
    }

    /// <summary>
    /// Stands in for a real building and implements both interfaces, so one class serves the
    /// upgrade and the repair tests.
    /// </summary>
    private sealed class Building : Component, IUpgradableBuilding, IRepairableBuilding
    {
        public int CurUpgrade { get; set; }
        /// <summary>
        /// Three entries give levels 0 to 2, so a building at level 1 can still rise and one at
        /// level 2 cannot.
        /// </summary>
        public List<GameConditionList> ConditionsForUpgrade { get; } = [new(), new(), new()];
        public Action? UpgradeEvent { get; set; }
        public float CurDurability { get; set; }
        public float MaxDurability { get; set; } = 100f;
        /// <summary>
        /// With a maximum of 100, one step of 25 puts the repair limit at 75.
        /// </summary>
        public float DurabilityPerRepair { get; set; } = 25f;
        public GameConditionList ConditionsForRepair { get; } = new();
        public Action? RepairEvent { get; set; }
        public Action? DurabilityChangeEvent { get; set; }
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)] // the last level
    public void The_building_button_shows_at_a_site_with_a_level_still_to_reach(int level, bool shown)
    {
        using var h = new HudWorld();
        var builder = h.Spawn(typeof(PlayerHoleBuilder)).GetComponent<PlayerHoleBuilder>()!;
        var site = new GameObject("Site").AddComponent<ConstructionSite>();
        var building = site.GameObject.AddComponent<Building>();
        building.CurUpgrade = level;
        // The building is attached to the site before the event, which carries the site to the
        // button as its argument.
        site.upgradableBuilding = building;
        Raise.Event(builder, nameof(PlayerHoleBuilder.NearCSEvent), site);
        Assert.Equal(shown, h.Control<OpenBuildingWindowButton>().IsShown);
    }

    /// <summary>
    /// More than one full step must be missing: 70 lacks 30 and shows the button, while 75 lacks
    /// exactly 25 and hides it, as does 90, which lacks 10.
    /// </summary>
    [Theory]
    [InlineData(70f, true)]
    [InlineData(75f, false)] // within one repair step of the maximum
    [InlineData(90f, false)]
    public void The_repair_button_shows_only_when_a_whole_repair_step_is_missing(float durability, bool shown)
    {
        using var h = new HudWorld();
        var builder = h.Spawn(typeof(PlayerHoleBuilder)).GetComponent<PlayerHoleBuilder>()!;
        var site = new GameObject("Site").AddComponent<RepairSite>();
        var building = site.GameObject.AddComponent<Building>();
        building.CurDurability = durability;
        site.repairableBuilding = building;
        Raise.Event(builder, nameof(PlayerHoleBuilder.NearRSEvent), site);
        Assert.Equal(shown, h.Control<OpenRepairWindowButton>().IsShown);
    }

    [Fact]
    public void The_building_button_opens_its_window_in_place_of_the_game_screen_whose_close_leads_back()
    {
        using var h = new HudWorld();
        var builder = h.Spawn(typeof(PlayerHoleBuilder)).GetComponent<PlayerHoleBuilder>()!;
        var site = new GameObject("Site").AddComponent<ConstructionSite>();
        // The building's level is left at its default of 0, so upgrades remain and the button
        // shows.
        site.upgradableBuilding = site.GameObject.AddComponent<Building>();
        Raise.Event(builder, nameof(PlayerHoleBuilder.NearCSEvent), site);
        var button = h.Control<OpenBuildingWindowButton>();
        int opened = 0;
        // Counting the calls catches an event raised twice by one tap, which a simple flag would
        // miss.
        button.OpenBuildWindowEvent += () => opened++;
        h.Tap(button.Control!);
        var build = h.Window(InterfaceCanvas.BuildWindow);
        Assert.True(build.IsOpened);
        Assert.False(h.Game.IsOpened);
        Assert.Equal(1, opened);

        // This search skips inactive objects, so it depends on the build window being open
        // already.
        h.Tap(build.GetComponentInChildren<WindowChangeButton>()!.GetComponent<Button>()!);
        Assert.True(h.Game.IsOpened);
        Assert.False(build.IsOpened);
    }
}
