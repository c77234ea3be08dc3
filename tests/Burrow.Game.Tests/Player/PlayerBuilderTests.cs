/*
 * Puts the game's player next to building sites in a headless world and checks what its hole and
 * nest builders notice, report and spend. A test opens a PlayerWorld, spawns the player away from
 * the origin with Start, places a site at the origin and subscribes to the builder's events.
 * MoveTo then drops the player into or out of the site's trigger, and TryUpgrade or TryRepair is
 * called directly. Where order matters, the handlers write into one shared list, so the sequence
 * across several event sources can be compared as a whole.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Xunit;
using static Burrow.Game.Tests.BuildingWorld;

namespace Burrow.Game.Tests;

/// <summary>The game's player at building and repair sites: what it notices, and the order of an upgrade's steps.</summary>
public class PlayerBuilderTests
{
    /// <summary>
    /// The ground comes first so the player has something to stand on. At x = 40 the player is
    /// clear of the sites placed around the origin, so the first contact happens only after a test
    /// has subscribed.
    /// </summary>
    private static GameObject Start(PlayerWorld w)
    {
        PlayerWorld.Ground(0f);
        var player = PlayerTemplate.Build();
        player.Transform.Position = new Vector3(40, 0, 0);
        w.Step(3);
        return player;
    }

    /// <summary>
    /// Sets the position directly instead of walking, then steps two frames so that trigger
    /// contacts are updated before the test looks at the builder.
    /// </summary>
    private static void MoveTo(PlayerWorld w, GameObject player, Vector3 at)
    {
        player.Transform.Position = at;
        w.Step(2);
    }

    /// <summary>
    /// Each condition list is one upgrade level, so a single list makes the first upgrade the last
    /// one too. The discarded using variable keeps the lifecycle suspended until the method
    /// returns, so type, conditions and build objects are all set before the component's start-up
    /// code can run.
    /// </summary>
    private static HoleEntrance Entrance(ConstructionType type, params GameConditionList[] levels)
    {
        using var _ = Runtime.Current.SuspendLifecycle();
        var entrance = new GameObject(type.ToString()).AddComponent<HoleEntrance>();
        entrance.type = type;
        entrance.conditionsForUpgrade = levels.ToList();
        entrance.myBuildObjs.Add(new GameObject("Hole", entrance.Transform));
        return entrance;
    }

    private static int UpgradeQuests(PlayerWorld w) => w.M.QuestEvents.Count(e => e.type == QuestEventType.UpgradeBuilding);

    [Fact]
    public void Each_site_is_noticed_once_and_an_upgrade_away_from_it_or_without_its_conditions_does_nothing()
    {
        using var w = new PlayerWorld();
        var player = Start(w);
        var builder = player.GetComponent<PlayerHoleBuilder>()!;
        var noticed = new List<ConstructionSite?>();
        builder.NearCSEvent += noticed.Add;
        int upgraded = 0;
        builder.UpgradeEvent += _ => upgraded++;
        // Three branches are needed and only two are in stock, so standing at the site is not
        // enough.
        var statue = Statue(ConstructionType.Forest_Tree_Statue, Needs((BuildConditionType.Branch, 3)));
        var site = Site(statue, Vector3.Zero);
        w.M.Res(ItemType.Branch).curCount = 2;

        Assert.False(builder.TryUpgrade());
        MoveTo(w, player, Vector3.Zero);
        // Compares the whole list, so a second report while the player stands still would fail as
        // well.
        Assert.Equal([site], noticed);
        Assert.False(builder.IsCanUpgrade());
        Assert.False(builder.TryUpgrade());

        Assert.Equal(0, upgraded);
        Assert.Equal(0, UpgradeQuests(w));
        // A refused upgrade must leave everything alone: both branches remain and the level stays
        // at -1, as before any upgrade.
        Assert.Equal(2, w.M.Holes.GetResourceCount(ItemType.Branch));
        Assert.Equal(-1, statue.CurUpgrade);
        MoveTo(w, player, new Vector3(40, 0, 0));
        // Leaving is reported through the same event, with null in place of a site.
        Assert.Equal([site, null], noticed);
    }

    [Fact]
    public void Digging_a_tunnel_reports_its_last_level_then_moves_the_player_through_it_then_reports_the_upgrade()
    {
        using var w = new PlayerWorld();
        // Starting in the lobby makes the arrival in Forest a real change of location, which the
        // expected order below includes.
        w.Player.curLocation = LocationType.ForestHole_Lobby;
        var player = Start(w);
        var builder = player.GetComponent<PlayerHoleBuilder>()!;
        var teleporter = player.GetComponent<PlayerTeleporter>()!;
        // An empty condition list asks for nothing, so the upgrade succeeds without stock, and as
        // the only level it also raises the max event.
        var entrance = Entrance(ConstructionType.Forest_HoleEntrance2, new GameConditionList());
        var site = Site(entrance, Vector3.Zero);
        var tp = site.GameObject.AddComponent<Teleport>();
        tp.teleportOut = new GameObject("Opening").Transform;
        tp.teleportOut.Position = new Vector3(-60, 0, 0);
        tp.teleportOutLocation = LocationType.Forest;

        var order = new List<string>();
        builder.MaxUpgradeEvent += s => order.Add("max " + s.Type);
        teleporter.TeleportEvent += () => order.Add("teleport");
        teleporter.ChangeLocationEvent += (_, next) => order.Add("location " + next);
        builder.UpgradeEvent += s => order.Add("upgrade " + s.Type);
        // The input events carry every quest type, so the handler keeps only building upgrades and
        // casts the arguments after that check.
        Action<QuestEventType, QuestEventArgs?> quest = (t, a) =>
        {
            if (t == QuestEventType.UpgradeBuilding) order.Add("quest " + ((BuildingChangeQEA)a!).type);
        };
        Action<AchievementType, AchievementEventArgs?> achievement = (t, _) =>
        {
            if (t == AchievementType.UpgradeBuilding) order.Add("achievement");
        };
        Brindle.Input.QuestEvent += quest;
        Brindle.Input.AchievementEvent += achievement;
        MoveTo(w, player, Vector3.Zero);

        Assert.True(builder.TryUpgrade());

        // The teleport falls between the max event and the upgrade event, so UpgradeEvent handlers
        // run when the player is already outside.
        Assert.Equal(["max Forest_HoleEntrance2", "teleport", "location Forest", "upgrade Forest_HoleEntrance2",
            "quest Forest_HoleEntrance2", "achievement"], order);
        Assert.Equal(new Vector3(-60, 0, 0), player.Transform.Position);
        Assert.True(entrance.myBuildObjs[0].ActiveSelf);
        // The player was moved away inside TryUpgrade; these frames let the trigger contact end
        // before the near site is checked.
        w.Step(2);
        Assert.True(builder.nearConstructionSite == null, "the hidden trigger lets the player go");
    }

    [Fact]
    public void The_nest_builder_notices_only_an_object_with_both_sites_and_repairs_through_it()
    {
        using var w = new PlayerWorld();
        var player = Start(w);
        var builder = player.GetComponent<PlayerNestBuilder>()!;
        // One repair adds 25, so 50 becomes 75. The two hay in stock pay for exactly one repair.
        var nest = Nest(perRepair: 25f);
        nest.conditionsForRepair = Needs((BuildConditionType.Hay, 2));
        w.M.Res(ItemType.Hay).curCount = 2;
        nest.CurDurability = 50f;

        // A site object with only its construction site is ignored.
        var lone = Site(nest, new Vector3(0, 0, 0), "NestConstructionSite");
        lone.GameObject.Layer = GameLayers.Of("NestConstructionSite");
        lone.GameObject.AddComponent<BoxCollider>().isTrigger = true;
        MoveTo(w, player, Vector3.Zero);
        Assert.True(builder.nearConstructionSite == null);
        Assert.False(builder.TryRepair());

        // With its repair site beside it, the same object is noticed.
        MoveTo(w, player, new Vector3(40, 0, 0));
        RepairSite repair;
        // Suspended so that type and repairBeh are filled in before the new component wakes. The
        // player has been moved off by now, so the return below is a fresh entry.
        using (Runtime.Current.SuspendLifecycle())
        {
            repair = lone.GameObject.AddComponent<RepairSite>();
            repair.type = ConstructionType.Forest_Bedroom_Nest;
            repair.repairBeh = nest;
        }
        var near = new List<(ConstructionSite?, RepairSite?)>();
        builder.NearNestEvent += (c, r) => near.Add((c, r));
        int repaired = 0;
        builder.RepairNestEvent += () => repaired++;
        MoveTo(w, player, Vector3.Zero);
        Assert.Equal([(lone, repair)], near);

        Assert.True(builder.TryRepair());
        Assert.Equal(75f, nest.CurDurability);
        Assert.Equal(1, repaired);
        // Assert.Single fails on no match as well as on several, so this also proves that one
        // repair sends one quest event.
        var qea = Assert.IsType<BuildingChangeQEA>(Assert.Single(w.M.QuestEvents, e => e.type == QuestEventType.RepairBuilding).args);
        Assert.Equal(ConstructionType.Forest_Bedroom_Nest, qea.type);
        Assert.False(builder.TryRepair()); // no hay left

        MoveTo(w, player, new Vector3(40, 0, 0));
        // Leaving clears both halves of the pair together.
        Assert.Equal((null, null), near[^1]);
    }

    [Fact]
    public void Leaving_any_repair_site_forgets_the_near_one_even_after_entering_another()
    {
        using var w = new PlayerWorld();
        var player = Start(w);
        var builder = player.GetComponent<PlayerHoleBuilder>()!;
        RepairSite Spot(Vector3 at)
        {
            var go = new GameObject("Repair") { Layer = GameLayers.Of("RepairSite") };
            go.Transform.Position = at;
            var box = go.AddComponent<BoxCollider>();
            box.isTrigger = true;
            // Three units wide means 1.5 to each side: the first box covers x from -1.5 to 1.5,
            // the second from 1 to 4, and they overlap between 1 and 1.5.
            box.size = new Vector3(3, 3, 3);
            return go.AddComponent<RepairSite>();
        }
        var first = Spot(Vector3.Zero);
        var second = Spot(new Vector3(2.5f, 0, 0));
        MoveTo(w, player, new Vector3(-1, 0, 0));
        Assert.Same(first, builder.nearRepairSite);
        // x = 1.3 lies in both boxes; the site entered last replaces the earlier one.
        MoveTo(w, player, new Vector3(1.3f, 0, 0));
        Assert.Same(second, builder.nearRepairSite);
        MoveTo(w, player, new Vector3(3, 0, 0)); // out of the first only
        // x = 3 is still inside the second box, yet the near site is null: leaving the first
        // clears the field without checking which site it holds.
        Assert.True(builder.nearRepairSite == null);
    }

    [Fact]
    public void The_nest_builders_last_upgrade_reports_it_and_the_nest()
    {
        using var w = new PlayerWorld();
        var player = Start(w);
        var builder = player.GetComponent<PlayerNestBuilder>()!;
        // Set before the nest is created. From level 1 the next upgrade reaches level 2, the
        // nest's last.
        w.M.Building(ConstructionType.Forest_Bedroom_Nest).curUpgrade = 1;
        var nest = Nest();
        var site = Site(nest, Vector3.Zero, "NestConstructionSite");
        site.GameObject.Layer = GameLayers.Of("NestConstructionSite");
        site.GameObject.AddComponent<BoxCollider>().isTrigger = true;
        // Without a repair site on the same object the nest builder would ignore the construction
        // site.
        site.GameObject.AddComponent<RepairSite>().repairBeh = nest;
        var order = new List<string>();
        builder.MaxUpgradeNestEvent += () => order.Add("max");
        builder.UpgradeNestEvent += _ => order.Add("upgrade");
        MoveTo(w, player, Vector3.Zero);

        Assert.True(builder.TryUpgrade());
        Assert.Equal(["max", "upgrade"], order);
        Assert.Equal(2, nest.CurUpgrade);
        w.Step(2);
        // The combined site's own trigger still holds the player: the nest stays repairable.
        Assert.Same(site, builder.nearConstructionSite);
        // The site is still near, so the refusal comes from the nest having no level left.
        Assert.False(builder.IsCanUpgrade());
    }
}
