/*
 * Checks the family's rules: love meters and what they buy, the child's growth through its stages,
 * where the family lives, and when a wife or child is possible. Each test builds its own
 * `ManagersWorld`, writes the starting state straight into its managers, makes one or a few calls
 * and then reads back fields, events and recorded quest events. Expected amounts come from the
 * tuning tables, so a change of balance there can fail tests here.
 */
using Xunit;

namespace Burrow.Game.Tests;

public class FamilyManagerTests
{
    /// <summary>
    /// 90 + 20 would be 110 and is held at 100. With a maximum of 0 the meter stays at 0 whatever
    /// is added.
    /// </summary>
    [Theory]
    [InlineData(100f, 90f, 20f, 100f)]
    [InlineData(100f, 90f, -5f, 95f)]   // negative amounts add their absolute value
    [InlineData(0f, 0f, 5f, 0f)]
    public void Love_is_clamped_to_the_meters_maximum(float max, float current, float amount, float expected)
    {
        using var w = new ManagersWorld();
        w.Family.maxWifeLove = w.Family.maxChildLove = max;
        w.Family.curWifeLove = w.Family.curChildLove = current;
        w.Family.AddWifeLove(amount);
        w.Family.AddChildLove(amount);
        Assert.Equal((expected, expected), (w.Family.curWifeLove, w.Family.curChildLove));
    }

    [Fact]
    public void A_full_wife_meter_with_the_heart_statue_buys_sixty_food_and_six_of_each_material()
    {
        using var w = new ManagersWorld();
        w.SetStock((ItemType.Corn, 0, 100), (ItemType.Branch, 0, 20), (ItemType.Hay, 0, 20));
        w.Holes.buildingsUpgradeState = BuildingTuning.NewUpgradeStates();
        // Buildings other than the storage rooms start at −1, so setting 0 is what makes the
        // statue count as built.
        w.Building(ConstructionType.Forest_Heart_Statue).curUpgrade = 0;
        w.Family.maxWifeLove = 50;
        w.Family.curWifeLove = 50;
        float? fraction = null;
        bool? child = null;
        w.Holes.AddLoveResourcesEvent += (c, _, f) => (child, fraction) = (c, f);

        w.Family.SpendWifeLove();

        // The counts follow the order given to `SetStock`: corn, branch, hay.
        Assert.Equal(new[] { 60, 6, 6 }, w.Holes.storageResources.Select(r => r.curCount));
        // The event tells whose love was spent (false for the wife) and how full the meter was, 50
        // of 50 giving 1.
        Assert.Equal((false, 1f), (child, fraction));
        Assert.Equal(0f, w.Family.curWifeLove);
    }

    /// <summary>
    /// 50 of 100 is half a meter, which brings 25 food and 2 of each material. The meter is emptied
    /// completely, as a full one would be.
    /// </summary>
    [Fact]
    public void A_half_child_meter_without_the_statue_buys_half()
    {
        using var w = new ManagersWorld();
        w.SetStock((ItemType.Corn, 0, 100), (ItemType.Branch, 0, 20), (ItemType.Hay, 0, 20));
        w.Family.maxChildLove = 100;
        w.Family.curChildLove = 50;
        w.Family.SpendChildLove();
        Assert.Equal(new[] { 25, 2, 2 }, w.Holes.storageResources.Select(r => r.curCount));
        Assert.Equal(0f, w.Family.curChildLove);
    }

    /// <summary>
    /// With a maximum of 0 there is no fraction to work out, so the meter keeps its 30 and no event
    /// is raised.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(30f, 0f)]     // a maximum of 0 spends nothing
    public void An_empty_meter_or_a_zero_maximum_spends_nothing(float meter, float max)
    {
        using var w = new ManagersWorld();
        w.Family.maxWifeLove = max;
        w.Family.curWifeLove = meter;
        int reports = 0;
        w.Holes.AddLoveResourcesEvent += (_, _, _) => reports++;
        w.Family.SpendWifeLove();
        Assert.Equal((meter, 0), (w.Family.curWifeLove, reports));
    }

    /// <summary>
    /// Puts the world's own child record at a given stage by writing its fields, which raises no
    /// events. The returned object is the one the family manager uses, so later checks may go
    /// through either.
    /// </summary>
    private static ChildLevelingData Child(ManagersWorld w, int stage, float exp)
    {
        var c = w.Family.childLevelingData;
        c.curStage = stage;
        c.curExp = exp;
        return c;
    }

    [Fact]
    public void Making_a_child_completes_the_newborn_stage()
    {
        using var w = new ManagersWorld();
        var c = Child(w, 0, 0);
        int stageUps = 0;
        c.StageUpEvent += () => stageUps++;
        // One point completes stage 0, and experience starts again from 0 in stage 1.
        c.ExpGain(1);
        Assert.Equal((1, 0f, 1), (c.curStage, c.curExp, stageUps));
    }

    [Theory]
    [InlineData(1, true)]     // completing stage 1 leaves the child at stage 2: it is being taught
    [InlineData(2, false)]    // completing stage 2 leaves it grown
    public void TeachChild_is_raised_only_while_the_child_is_at_stage_two(int stage, bool taught)
    {
        using var w = new ManagersWorld();
        var c = Child(w, stage, 0);
        // The amount is negated on purpose: a gain counts by its absolute value, so this fills the
        // stage exactly, and the quest event below must carry the positive number.
        c.ExpGain(-w.Family.childStages[stage].maxExp);
        // The stage is raised before the teaching check. Starting at 1 the child is at 2 by then
        // and the event comes; starting at 2 it is already at 3 and none does.
        Assert.Equal(stage + 1, c.curStage);
        var teach = w.QuestEvents.Where(e => e.type == QuestEventType.TeachChild).ToList();
        Assert.Equal(taught ? 1 : 0, teach.Count);
        if (taught) Assert.Equal(w.Family.childStages[stage].maxExp, ((FloatQEA)teach[0].args!).val);
    }

    [Fact]
    public void A_gain_within_stage_two_is_taught_and_overshoot_is_lost()
    {
        using var w = new ManagersWorld();
        var c = Child(w, 2, 0);
        c.ExpGain(5);
        Assert.Single(w.QuestEvents, e => e.type == QuestEventType.TeachChild);
        // The surplus is not carried over: after 5 + 1000 the child stands at stage 3 with 0
        // experience.
        c.ExpGain(1000);
        Assert.Equal((3, 0f), (c.curStage, c.curExp));
    }

    [Fact]
    public void The_child_never_grows_past_the_last_stage()
    {
        using var w = new ManagersWorld();
        var c = Child(w, 3, 0);
        int stageUps = 0, gains = 0;
        c.StageUpEvent += () => stageUps++;
        c.ExpGainEvent += () => gains++;
        // The first call fills the last stage to its maximum and raises one gain event. The second
        // finds it full and raises nothing, so listeners hear of one gain only.
        c.ExpGain(10_000);
        c.ExpGain(10_000);
        Assert.Equal((3, w.Family.childStages[3].maxExp), (c.curStage, c.curExp));
        Assert.Equal((0, 1), (stageUps, gains));
        Assert.Same(w.Family.childStages[3], w.Family.CurStage);
    }

    [Fact]
    public void An_uninitialised_record_refuses_experience()
    {
        using var w = new ManagersWorld();
        // A record created directly has its stages but was never initialised. It logs the message
        // and stays at 0, although a single point would complete stage 0.
        var c = new ChildLevelingData { childStages = FamilyTuning.NewChildStages() };
        c.ExpGain(1);
        Assert.Equal((0, 0f), (c.curStage, c.curExp));
        Assert.Contains(w.LogLines, l => l.Message == "ChildLevelingData not inited");
    }

    [Fact]
    public void Release_resets_the_child_then_announces_it_then_raises_the_quest_event()
    {
        using var w = new ManagersWorld();
        var c = Child(w, 3, 40);
        w.Family.haveChild = true;
        w.Family.curChildLove = 70;
        var journal = new List<string>();
        // The handler writes down the state at the moment of the event, which proves that child,
        // love and stage were reset before listeners ran.
        c.ReleaseEvent += () => journal.Add($"release child={w.Family.haveChild} love={w.Family.curChildLove} stage={c.curStage}");
        // Earlier quest events are cleared so that `Single` below sees only what `Release` raises.
        w.QuestEvents.Clear();

        c.Release();

        Assert.Equal(new[] { "release child=False love=0 stage=0" }, journal);
        Assert.Equal((QuestEventType.ReleaseChild, (QuestEventArgs?)null), w.QuestEvents.Single());
        Assert.Equal(0f, c.curExp);
    }

    /// <summary>
    /// What counts is the side and not the room: a player in the forest bedroom matches a family
    /// whose location is plain `Forest`.
    /// </summary>
    [Theory]
    [InlineData(LocationType.ForestHole_Bedroom, LocationType.Forest, true)]
    [InlineData(LocationType.House_Lobby, LocationType.House, true)]
    [InlineData(LocationType.House, LocationType.Forest, false)]
    [InlineData(LocationType.Forest, LocationType.House, false)]
    public void The_family_is_in_the_hole_when_it_lives_on_the_players_side(LocationType player, LocationType family, bool inHole)
    {
        using var w = new ManagersWorld();
        w.Player.curLocation = player;
        w.Family.familyLocation = family;
        Assert.Equal(inHole, w.Family.IsFamilyInHole);
    }

    /// <summary>
    /// Assigning the property moves the family relative to the player. True puts it on the player's
    /// side and false on the opposite one, always as `Forest` or `House` and not as a room.
    /// </summary>
    [Theory]
    [InlineData(LocationType.House_Bedroom, true, LocationType.House)]
    [InlineData(LocationType.House_Bedroom, false, LocationType.Forest)]
    [InlineData(LocationType.ForestHole_Lobby, true, LocationType.Forest)]
    public void Placing_the_family_moves_it_to_the_players_side_or_the_other(LocationType player, bool inHole, LocationType family)
    {
        using var w = new ManagersWorld();
        w.Player.curLocation = player;
        w.Family.IsFamilyInHole = inHole;
        Assert.Equal(family, w.Family.familyLocation);
    }

    /// <summary>
    /// After the passing case, each condition is broken alone and put back before the next, so each
    /// refusal has one cause: level 11, the family on the other side, or a child already there.
    /// </summary>
    [Fact]
    public void A_child_can_be_made_with_a_wife_at_home_and_every_condition_met()
    {
        using var w = new ManagersWorld();
        w.SetStock((ItemType.Corn, 40, 50));
        w.Player.levelingData.curLevel = 12;
        w.Family.haveWife = true;
        Assert.Equal(40, w.Family.FoodForChild);
        Assert.True(w.Family.CanHaveChild);

        w.Player.levelingData.curLevel = 11;
        Assert.False(w.Family.CanHaveChild);
        w.Player.levelingData.curLevel = 12;
        w.Family.familyLocation = LocationType.House;
        Assert.False(w.Family.CanHaveChild);
        w.Family.familyLocation = LocationType.Forest;
        w.Family.haveChild = true;
        Assert.False(w.Family.CanHaveChild);
    }

    /// <summary>
    /// Level 10 is itself enough, and a wife already present rules out another at the same level.
    /// </summary>
    [Theory]
    [InlineData(9, false, false)]
    [InlineData(10, false, true)]
    [InlineData(10, true, false)]
    public void A_wife_can_be_won_from_her_level_while_there_is_none(int level, bool haveWife, bool can)
    {
        using var w = new ManagersWorld();
        w.Player.levelingData.curLevel = level;
        w.Family.haveWife = haveWife;
        Assert.Equal(can, w.Family.CanHaveWife);
    }
}
