/*
 * Checks winning a wife with a gift, the family's move between the two sides, and making, feeding
 * and releasing a child. Two player components do the work, WifeKeeper and ChildKeeper, and both
 * read and change the shared family state in w.Fm. WildWifeAtTheMouse and Bedroom build the
 * surroundings from the templates and call the keepers' trigger handlers directly, because the
 * keepers act only on a wife or baby they have noticed. Refusal tests also check that gift, food,
 * love and position are left as they were.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>The player's courtship, marriage and child keeping, on the game's own player object.</summary>
public class FamilyKeeperTests
{
    private static WildWife WildWifeAtTheMouse(FamilyWorld w, out Teleport tunnel)
    {
        var group = new GameObject("Wild Wives");
        var exit = new Vector3(20f, 0.1f, 20f);
        // The wife is placed on the player. Her tunnel is found by going two parents up and
        // searching downwards, so the helper depends on the hierarchy the template builds.
        var wife = FamilyTemplates.WildWife("Wild Wife", w.Player.Transform.Position, 0f, exit, LocationType.ForestHole_Bedroom, 1, false, group.Transform);
        tunnel = wife.Transform.Parent!.Parent!.GetComponentInChildren<Teleport>()!;
        w.WifeKeeper.OnTriggerEnter(wife.Col!);
        return wife;
    }

    [Fact]
    public void Winning_a_wife_with_a_flower_worth_five_gives_ten_love_and_runs_its_steps_in_order()
    {
        // Level 10 is enough to win a wife, while level 9 is refused in a later test.
        using var w = new FamilyWorld(level: 10);
        var flower = w.Carry(ItemType.Flower);
        Assert.Equal(5f, flower.ExpPerUse);
        WildWifeAtTheMouse(w, out var tunnel);
        Assert.True(w.WifeKeeper.IsCanGetWife());

        // Events from the keeper, the teleporter, the quests and the achievements go into one list
        // by name, so their order across these sources can be compared.
        var order = new List<string>();
        var keeper = w.WifeKeeper;
        keeper.ItemEvent += (t, _) => order.Add(t.ToString());
        keeper.GiveGiftEvent += () => order.Add("gift");
        keeper.GetWifeEvent += () => order.Add("GetWifeEvent");
        keeper.HaveNearWifeEvent += () => order.Add("HaveNearWifeEvent");
        w.Part<PlayerTeleporter>().TeleportEvent += () => order.Add("teleport");
        Action<QuestEventType, QuestEventArgs?> q = (t, _) => order.Add(t.ToString());
        Action<AchievementType, AchievementEventArgs?> a = (t, _) => order.Add(t.ToString());
        // These two events are reached statically, not through the test's world, so the handlers
        // are removed even if the attempt throws.
        Brindle.Input.QuestEvent += q;
        Brindle.Input.AchievementEvent += a;
        try
        {
            Assert.True(keeper.TryGetWife());
        }
        finally
        {
            Brindle.Input.QuestEvent -= q;
            Brindle.Input.AchievementEvent -= a;
        }
        // Changes of location are left out because the test isn't about when they are reported.
        order.RemoveAll(e => e == nameof(QuestEventType.ChangeLocation));
        // The flower leaves the mouth before the gift is announced, and the spouse and marriage
        // events come only after the teleport.
        Assert.Equal(["LOST", "gift", "GiveGift", "Love", "GetWifeEvent", "HaveNearWifeEvent", "teleport", "GetSpouse", "Marriage"], order);
        // The love is twice the flower's worth of 5.
        Assert.Equal(10f, w.Fm.curWifeLove);
        Assert.True(w.Fm.haveWife);
        Assert.True(w.Fm.IsFamilyInHole);
        Assert.False(keeper.isGiftPicked);
        Assert.False(w.Part<PlayerPicker>().IsItemPicked);
        Assert.Equal(tunnel.teleportOut!.Position, w.Player.Transform.Position);
        Assert.Equal(LocationType.ForestHole_Bedroom, w.M.Player.curLocation);
    }

    [Fact]
    public void A_wife_without_a_home_above_her_is_won_where_she_stands_with_a_warning()
    {
        using var w = new FamilyWorld(level: 10);
        w.Carry(ItemType.Flower);
        // This wife has no parent object, so there is no tunnel to lead the player through. She is
        // still won, the player stays in place and the warning names her object.
        var lone = new GameObject("Lone Wife") { Layer = GameLayers.Of("AI") };
        lone.Transform.Position = w.Player.Transform.Position;
        var col = lone.AddComponent<SphereCollider>();
        col.isTrigger = true;
        lone.AddComponent<WildWife>();
        w.WifeKeeper.OnTriggerEnter(col);
        var at = w.Player.Transform.Position;
        Assert.True(w.WifeKeeper.TryGetWife());
        Assert.True(w.Fm.haveWife);
        Assert.Equal(at, w.Player.Transform.Position);
        Assert.Contains(w.M.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("Lone Wife"));
    }

    /// <summary>
    /// Each row breaks one condition: level 9 is too low, then the gift is missing, then the mouse
    /// is already married.
    /// </summary>
    [Theory]
    [InlineData(9, true, false)]
    [InlineData(12, false, false)]
    [InlineData(12, true, true)]
    public void A_wife_is_not_won_below_the_level_without_a_gift_or_by_a_married_mouse(int level, bool gift, bool married)
    {
        using var w = new FamilyWorld(level: level);
        if (gift) w.Carry(ItemType.Flower);
        w.Fm.haveWife = married;
        WildWifeAtTheMouse(w, out _);
        var at = w.Player.Transform.Position;
        Assert.False(w.WifeKeeper.TryGetWife());
        Assert.Equal(married, w.Fm.haveWife);
        // A refusal must not cost the flower: it is still carried if it was before.
        Assert.Equal(gift, w.WifeKeeper.isGiftPicked);
        Assert.Equal(0f, w.Fm.curWifeLove);
        Assert.Equal(at, w.Player.Transform.Position);
        Assert.DoesNotContain(w.M.QuestEvents, e => e.type is QuestEventType.GiveGift or QuestEventType.GetSpouse);
    }

    public static TheoryData<ItemEventType, bool, bool> GiftEvents => new()
    {
        // event, on the carried flower (else on another flower), still carrying a gift afterwards
        { ItemEventType.DROP, true, false },
        { ItemEventType.EAT, true, false },
        { ItemEventType.DEPOSIT, true, false },
        { ItemEventType.LOST, true, false },
        { ItemEventType.PICK, true, true },
        { ItemEventType.DROP, false, true },
        { ItemEventType.LOST, false, true },
    };

    [Theory]
    [MemberData(nameof(GiftEvents))]
    public void The_carried_gift_is_forgotten_only_when_it_leaves_the_mouth(ItemEventType type, bool onTheGift, bool stillCarried)
    {
        using var w = new FamilyWorld();
        var flower = w.Carry(ItemType.Flower);
        Assert.Same(flower, w.WifeKeeper.pickedGift);
        var other = FamilyWorld.ItemAt(ItemType.Flower, new Vector3(5f, 0, 5f));
        // The handler is called directly, so the item itself isn't really dropped or eaten. An
        // event about another flower must not clear the carried one.
        w.WifeKeeper.OnItemEvent(type, onTheGift ? flower : other);
        Assert.Equal(stillCarried, w.WifeKeeper.isGiftPicked);
    }

    [Fact]
    public void Picking_anything_but_a_gift_leaves_the_gift_state_alone()
    {
        using var w = new FamilyWorld();
        int changes = 0;
        w.WifeKeeper.HaveNearWifeEvent += () => changes++;
        // Corn is no gift, so carrying it neither sets the gift state nor raises
        // HaveNearWifeEvent. The ring afterwards shows that the same handler does accept a gift.
        w.Carry(ItemType.Corn);
        Assert.False(w.WifeKeeper.isGiftPicked);
        Assert.Equal(0, changes);
        w.WifeKeeper.OnItemEvent(ItemEventType.PICK, FamilyWorld.ItemAt(ItemType.Ring, Vector3.Zero));
        Assert.True(w.WifeKeeper.isGiftPicked);
    }

    /// <summary>
    /// The limit is exclusive: exactly 10 is kept, while 10.5 is spent completely, down to 0.
    /// </summary>
    [Theory]
    [InlineData(10f, false)]
    [InlineData(10.5f, true)]
    public void A_sleep_spends_the_wifes_love_only_above_a_tenth(float love, bool spends)
    {
        using var w = new FamilyWorld();
        w.Marry();
        w.Fm.curWifeLove = love;
        int spent = 0;
        w.WifeKeeper.SpendLoveEvent += () => spent++;
        w.WifeKeeper.SpendLove();
        Assert.Equal(spends ? 1 : 0, spent);
        Assert.Equal(spends ? 0f : love, w.Fm.curWifeLove);
    }

    [Fact]
    public void A_player_created_on_the_other_side_brings_the_family_along()
    {
        // The player is created last so that it finds a family already living in the forest.
        // Spawning in the house must move the family there and report the migration;
        // CanSummonFamilyInHole is then false.
        using var w = new FamilyWorld(spawn: false);
        w.Fm.haveWife = true;
        w.Fm.familyLocation = LocationType.Forest;
        w.SpawnPlayer(LocationType.House);
        Assert.Equal(LocationType.House, w.Fm.familyLocation);
        Assert.Contains(w.M.QuestEvents, e => e.type == QuestEventType.FamilyMigration);
        Assert.False(w.WifeKeeper.CanSummonFamilyInHole());
    }

    // ---------- the child ----------

    private static (BedroomWife wife, BedroomChild baby) Bedroom(FamilyWorld w)
    {
        // Subtracting WifeSpot from the player's position puts the wife, who stands at that offset
        // within the room, right at the player. Both trigger handlers are called, so the wife and
        // the baby are noticed even if no child exists yet.
        var room = new GameObject("Bedroom");
        FamilyTemplates.Bedroom(w.Player.Transform.Position - FamilyTemplates.WifeSpot, room.Transform);
        w.Step();
        var wife = room.GetComponentInChildren<BedroomWife>()!;
        var baby = room.GetComponentInChildren<BedroomChild>()!;
        w.WifeKeeper.OnTriggerEnter(wife.col!);
        w.ChildKeeper.OnTriggerEnter(baby.col!);
        return (wife, baby);
    }

    /// <summary>
    /// The texts name the cases and also choose the setup below, so they must match the comparisons
    /// there exactly.
    /// </summary>
    public static TheoryData<string> MakeChildRefusals => new() { "away from the wife", "a child already", "too little food" };

    [Theory]
    [MemberData(nameof(MakeChildRefusals))]
    public void Making_a_child_is_refused_away_from_the_wife_with_a_child_or_without_the_food_and_spends_nothing(string why)
    {
        using var w = new FamilyWorld();
        w.Marry(childStage: why == "a child already" ? 2 : null);
        // A child costs 40 food, as the next test shows with 60 going down to 20, so 39 is one
        // short and 60 is enough for the other two refusals.
        w.M.SetStock((ItemType.Corn, why == "too little food" ? 39 : 60, 100));
        var (wife, _) = Bedroom(w);
        // Bedroom has already announced the wife, so leaving her trigger is what puts the player
        // away from her.
        if (why == "away from the wife") w.WifeKeeper.OnTriggerExit(wife.col!);
        Assert.False(w.ChildKeeper.TryMakeChild());
        Assert.Equal(why == "too little food" ? 39 : 60, w.M.Holes.CurFood);
        Assert.DoesNotContain(w.M.QuestEvents, e => e.type == QuestEventType.MakeChild);
    }

    [Fact]
    public void A_child_is_made_beside_the_wife_for_the_food_it_costs_and_starts_as_a_baby()
    {
        using var w = new FamilyWorld();
        w.Marry();
        w.M.SetStock((ItemType.Corn, 60, 100));
        var (_, baby) = Bedroom(w);
        // The baby object is in the bedroom before there is a child; only its mesh is hidden.
        // Making the child shows it and sets the stage to 1.
        Assert.False(baby.meshObj!.ActiveSelf);
        Assert.True(w.ChildKeeper.TryMakeChild());
        Assert.Equal(20, w.M.Holes.CurFood);
        Assert.Equal(1, w.Fm.childStageLvl);
        Assert.True(w.Fm.haveChild && w.Fm.wasHaveChild);
        Assert.True(baby.meshObj.ActiveSelf && baby.isChildActive);
        Assert.Contains(AchievementType.Genes, w.M.Achievements);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void The_child_is_fed_by_hand_only_as_a_baby(int stage)
    {
        using var w = new FamilyWorld();
        w.Marry(childStage: stage);
        Bedroom(w);
        w.Carry(ItemType.Corn);
        Assert.False(w.ChildKeeper.CanGiveFood());
        Assert.False(w.ChildKeeper.TryGiveFood());
        // The corn stays in the mouth here, unlike food offered to a baby that is still eating,
        // which is dropped.
        Assert.True(w.Part<PlayerEater>().IsFoodPicked);
    }

    [Fact]
    public void Food_the_eating_baby_refuses_falls_to_the_ground_instead_of_staying_in_the_mouth()
    {
        using var w = new FamilyWorld();
        w.Marry(childStage: 1);
        var (_, baby) = Bedroom(w);
        w.Carry(ItemType.Corn);
        Assert.True(w.ChildKeeper.TryGiveFood());
        Assert.True(baby.IsEating);
        // The first corn is still being eaten, so the berry is refused. It must be dropped,
        // detached from the player and forgotten by both the eater and the picker, or the mouth
        // would stay occupied.
        var second = w.Carry(ItemType.Berry);
        Assert.False(w.ChildKeeper.TryGiveFood());
        Assert.True(second.isDropped);
        Assert.False(second.Transform.IsChildOf(w.Player.Transform));
        Assert.False(w.Part<PlayerEater>().IsFoodPicked);
        Assert.False(w.Part<PlayerPicker>().IsItemPicked);
        // Time for the baby to finish the first food; only then is FeedChild expected.
        w.Seconds(2.5f);
        Assert.Contains(w.M.QuestEvents, e => e.type == QuestEventType.FeedChild);
    }

    [Fact]
    public void A_sleep_when_the_grown_child_is_due_releases_it_and_spends_no_love()
    {
        using var w = new FamilyWorld();
        w.Marry(childStage: 3);
        // 50 is well above the limit for spending love, so an unspent amount can only come from
        // the release being due. Setting the cooldown equal to its interval makes it due.
        w.Fm.curChildLove = 50f;
        w.Fm.childReleaseCooldown = w.Fm.childReleaseInterval;
        int spent = 0, released = 0;
        w.ChildKeeper.SpendLoveEvent += () => spent++;
        w.ChildKeeper.ChildReleaseEvent += () => released++;
        int food = w.M.Holes.CurFood;
        // SpendLove runs before the release check, so it has to recognise a due child by itself
        // and hold back.
        w.ChildKeeper.SpendLove();
        w.ChildKeeper.CheckChildRelease();
        Assert.Equal((0, 1), (spent, released));
        Assert.Equal(food, w.M.Holes.CurFood);
        // The release clears the child, its stage and the cooldown, so the family is ready for
        // another child.
        Assert.False(w.Fm.haveChild);
        Assert.Equal(0, w.Fm.childStageLvl);
        Assert.Equal(0f, w.Fm.childReleaseCooldown);
        Assert.Contains(w.M.QuestEvents, e => e.type == QuestEventType.ReleaseChild);
    }

    /// <summary>
    /// The same exclusive limit as for the wife: 10 is kept and 11 drops to 0.
    /// </summary>
    [Theory]
    [InlineData(10f, false)]
    [InlineData(11f, true)]
    public void A_sleep_spends_the_childs_love_only_above_a_tenth(float love, bool spends)
    {
        using var w = new FamilyWorld();
        w.Marry(childStage: 3);
        w.Fm.curChildLove = love;
        w.ChildKeeper.SpendLove();
        Assert.Equal(spends ? 0f : love, w.Fm.curChildLove);
    }
}
