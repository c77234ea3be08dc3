/*
 * Tests the heat of PlayerWarmBody and the digging that spends it. The player's record stores heat
 * as a fraction, while CurHeat runs from 0 to 100, so 0.8 in the record is 80 here. The WarmBody
 * helper writes season, location and heat to the world before it adds and initialises the
 * component. Time is then stepped in short frames, and where the number of ticks is uncertain a
 * test counts change events instead of frames.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>Heat in winter: falling outside, rising indoors, freezing, respawn, the season change, and digging.</summary>
public class PlayerWarmBodyTests
{
    /// <summary>
    /// Tied to PlayerWorld's frame time of 0.02 s: 1 / 0.02 = 50 frames make one second.
    /// </summary>
    private const int FramesPerSecond = 50;

    private static void Seconds(PlayerWorld w, float s) => w.Step((int)MathF.Round(s * FramesPerSecond));

    /// <summary>
    /// Takes heat on the scale of 0 to 100 and stores it as a fraction. The damage taker starts at
    /// 100 health, so the cost of freezing can be read directly.
    /// </summary>
    private static PlayerWarmBody WarmBody(PlayerWorld w, float heat, SeasonType season = SeasonType.Winter, LocationType at = LocationType.Forest)
    {
        w.M.Season.curSeason = season;
        w.Player.curLocation = at;
        w.Player.curHeatPercent = heat / 100f;
        var player = w.M.SpawnPlayer();
        var health = player.AddComponent<DamageTaker>();
        health.curHealth = 100f;
        var warm = player.AddComponent<PlayerWarmBody>();
        // Interval and step come from PlayerTemplate, so these tests also fail when the numbers
        // there are changed.
        warm.heatDecInterval = PlayerTemplate.HeatDecInterval;
        warm.heatDecValue = PlayerTemplate.HeatDecValue;
        warm.Init();
        return warm;
    }

    [Theory]
    [InlineData(LocationType.Forest)]
    [InlineData(LocationType.ForestHole_Bedroom)]
    public void In_summer_heat_never_changes_by_time(LocationType at)
    {
        using var w = new PlayerWorld();
        var warm = WarmBody(w, 50f, SeasonType.Summer, at);
        // Twice the time in which winter takes about five heat, so a slow fall outside or a rise
        // indoors would show.
        Seconds(w, 20f);
        Assert.Equal(50f, warm.CurHeat, 3);
    }

    [Fact]
    public void Out_in_the_winter_forest_heat_falls_at_the_designers_rate()
    {
        using var w = new PlayerWorld();
        var warm = WarmBody(w, 80f);
        Seconds(w, 10.1f);
        // About five heat in ten seconds. The range leaves room for one tick more or less at the
        // end of the wait.
        Assert.InRange(warm.CurHeat, 75f, 75.6f);
    }

    [Fact]
    public void Indoors_heat_rises_a_tenth_per_tick_at_most_once_a_frame_until_full()
    {
        using var w = new PlayerWorld();
        var warm = WarmBody(w, 50f, at: LocationType.House_Lobby);
        int changes = 0;
        warm.ChangeHeatEvent += () => changes++;
        w.Step(100);
        // Checked against the number of events, not of frames, because the tick interval need not
        // fit the frame length evenly.
        Assert.Equal(50f + 0.1f * changes, warm.CurHeat, 3);
        Assert.InRange(changes, 40, 100);

        // A long frame still makes one tick.
        w.Host.FrameTime = 1f;
        int before = changes;
        w.Step(2);
        // Two frames of one second may give two changes at most; a loop catching up on the missed
        // time would give many more.
        Assert.InRange(changes - before, 1, 2);
        w.Host.FrameTime = 0.02f;

        // Filling up from about 50 takes some 500 ticks. Even at the lower bound above, 40 ticks
        // per 100 frames, 2000 frames allow 800, so the cap of 100 is reached.
        w.Step(2000);
        Assert.Equal(100f, warm.CurHeat, 3);
    }

    [Fact]
    public void Freezing_ticks_keep_heat_at_zero_and_cost_two_health_each_with_one_heat_event()
    {
        using var w = new PlayerWorld();
        var warm = WarmBody(w, 0.3f);
        var health = warm.GetComponent<DamageTaker>()!;
        int changes = 0;
        warm.ChangeHeatEvent += () => changes++;
        Seconds(w, 2.1f);
        Assert.Equal(0f, warm.CurHeat);
        // Two freezing ticks fit into 2.1 s: 100 - 2 × 2 = 96.
        Assert.Equal(96f, health.CurHealth, 3);
        // Heat moves only once, from 0.3 to 0. Later ticks cost health but leave the heat
        // unchanged, so they raise no event.
        Assert.Equal(1, changes);
    }

    [Fact]
    public void A_respawn_adds_half_the_heat_and_works_before_the_body_is_set_up()
    {
        using var w = new PlayerWorld();
        w.Player.curHeatPercent = 0.1f;
        // Init is deliberately not called, since a respawn can reach a component before its
        // set-up.
        var early = new GameObject("Player").AddComponent<PlayerWarmBody>();
        early.OnRespawn();
        Assert.Equal(60f, early.CurHeat, 3);
        early.OnRespawn();
        // The first respawn takes 10 to 60; the second finds 60 and adds nothing.
        Assert.Equal(60f, early.CurHeat, 3);
    }

    [Fact]
    public void Every_season_change_brings_the_heat_back_to_full_and_the_snow_follows_the_heat()
    {
        using var w = new PlayerWorld();
        var warm = WarmBody(w, 30f);
        var body = Art.Mouse(Vector3.Zero, Quaternion.Identity).GetComponent<SkinnedMeshRenderer>()!;
        warm.meshRend = body;
        Texture2D cold = Art.SnowDecal(0.8f), warmTex = Art.SnowDecal(0.2f);
        warm.snowDecals.Add(new DecalText(cold, 0f, 50f));
        warm.snowDecals.Add(new DecalText(warmTex, 50f, 100f));
        // The decals were added after Init, so a change of heat is needed to pick one. 30 + 1 = 31
        // lies in the cold range from 0 to 50.
        warm.ChangeHeat(1f);
        Assert.Same(cold, body.Material.GetTexture(Material.DecalTextureName));

        // Called directly rather than by changing the season. The jump to 100 moves the heat into
        // the second range and so swaps the decal.
        warm.OnChangeSeason();
        Assert.Equal(100f, warm.CurHeat, 3);
        Assert.Same(warmTex, body.Material.GetTexture(Material.DecalTextureName));
        Assert.Contains(w.M.QuestEvents, e => e.type == QuestEventType.GetWarm);
    }

    [Fact]
    public void Digging_a_snow_heap_sinks_it_then_costs_five_heat_and_gives_ten_experience()
    {
        using var w = new PlayerWorld();
        var warm = WarmBody(w, 80f, at: LocationType.ForestHole_Lobby);
        var digger = warm.GameObject.AddComponent<PlayerDigger>();
        var heapGo = SnowHeapTemplate.Build();
        var taken = new List<SpawnInfo>();
        heapGo.GetComponent<SnowHeapSpawnInfo>()!.InitSpawn(new SnowHeapSIArgs { unspawnCallback = taken.Add });
        var heap = heapGo.GetComponent<SnowHeap>()!;
        heap.OnRespawn();
        Seconds(w, 1.2f);
        w.Player.curLocation = LocationType.ForestHole_Storage;
        // The heat was rising indoors during the wait, so it is put back to 80 before the dig is
        // measured.
        w.Player.curHeatPercent = 0.8f;
        float exp = w.Player.levelingData.curExp;
        int nearChanges = 0;
        digger.NearHeapEvent += () => nearChanges++;
        // Assigned directly, without the reach volume, so the single event counted below belongs
        // to the start of the dig.
        digger.nearHeap = heap;
        // Indoors, so the only change of heat is the dig's.
        warm.heatIncValue = 0f;

        Assert.True(digger.CanDigg());
        Assert.True(digger.TryDigg());
        Assert.Null(digger.nearHeap);
        Assert.Equal(1, nearChanges);
        Assert.True(digger.isDigging);
        Seconds(w, 1f);
        // Halfway through nothing is charged or paid yet; both happen only when the dig ends,
        // within the next 1.1 s.
        Assert.Equal(80f, warm.CurHeat, 3);
        Assert.Equal(exp, w.Player.levelingData.curExp);
        Seconds(w, 1.1f);

        Assert.Equal(75f, warm.CurHeat, 3);
        Assert.Equal(exp + 10f, w.Player.levelingData.curExp);
        Assert.False(digger.isDigging);
        Assert.False(heapGo.ActiveSelf);
        Assert.Single(taken);
        // The first dig released the near heap, so there is nothing left to dig.
        Assert.False(digger.TryDigg());
    }

    [Fact]
    public void A_snow_heap_entering_the_reach_volume_becomes_the_near_heap_until_it_leaves()
    {
        using var w = new PlayerWorld();
        var player = w.M.SpawnPlayer();
        var reach = player.AddComponent<SphereCollider>();
        reach.isTrigger = true;
        reach.radius = 1.6f;
        var digger = player.AddComponent<PlayerDigger>();
        var heapGo = SnowHeapTemplate.Build();
        // Beyond the reach radius of 1.6 by its centre, so the heap's own collider has to bridge
        // the remaining 0.9.
        heapGo.Transform.Position = new Vector3(2.5f, 0, 0);
        var heap = heapGo.GetComponent<SnowHeap>()!;
        heap.OnRespawn();
        int changes = 0;
        digger.NearHeapEvent += () => changes++;
        Seconds(w, 1.2f);
        Assert.Same(heap, digger.nearHeap);
        heapGo.Transform.Position = new Vector3(20f, 0, 0);
        w.Step(2);
        Assert.Null(digger.nearHeap);
        // One event for entering and one for leaving; staying inside the volume raises none.
        Assert.Equal(2, changes);
    }
}
