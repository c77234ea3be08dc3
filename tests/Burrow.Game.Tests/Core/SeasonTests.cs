/*
 * Checks how long a season lasts, when its change falls due, and how sleeping carries it out.
 * SeasonChanger counts game time and sets isTimeChangeSeason on SeasonManager; the season itself
 * flips later, when the player's PlayerSleeper sleeps in a bedroom. The tests mostly set the due
 * flag directly, so the timer and the sleep are tested apart. The last two cover how the changer
 * binds to a player.
 */
using Burrow.Engine;
using Xunit;

namespace Burrow.Game.Tests;

public class SeasonTests
{
    /// <summary>
    /// Registers the scenes a season change may load. The returned list is still empty and gains a
    /// scene's name whenever that scene is loaded later.
    /// </summary>
    private static List<string> RegisterPlayScenes(ManagersWorld w)
    {
        var loaded = new List<string>();
        foreach (var name in new[] { "Test", "Test Winter", "Building2" })
            w.Runtime.Scenes.Register(name, ctx => loaded.Add(ctx.Name));
        return loaded;
    }

    /// <summary>
    /// The longer 1200 seconds need both conditions: summer and a level up to 10. Level 11 in
    /// summer and level 5 in winter both give 900.
    /// </summary>
    [Theory]
    [InlineData(SeasonType.Summer, 1, 1200f)]
    [InlineData(SeasonType.Summer, 10, 1200f)]
    [InlineData(SeasonType.Summer, 11, 900f)]
    [InlineData(SeasonType.Winter, 5, 900f)]
    public void The_season_lasts_longer_for_a_novice_in_summer(SeasonType season, int level, float duration)
    {
        using var w = new ManagersWorld();
        w.Season.curSeason = season;
        w.Player.levelingData.curLevel = level;
        Assert.Equal(duration, w.Changer.curSeasonDuration);
    }

    /// <summary>
    /// Time counts just while a player exists and the game is not paused. With a length of 2
    /// seconds, 1 second is not enough, and the further 1.5 seconds pass the mark.
    /// </summary>
    [Fact]
    public void The_season_falls_due_after_its_length_of_game_time_played()
    {
        using var w = new ManagersWorld();
        // Winter is used because its length does not depend on the level, and it is cut short to
        // keep the test quick.
        w.Changer.winterDuration = 2f;
        w.Season.curSeason = SeasonType.Winter;

        w.Host.StepSeconds(5);
        Assert.Equal(0f, w.Season.curSeasonCoolodwn);     // nobody is playing yet

        w.SpawnPlayer();
        Time.TimeScale = 0;
        w.Host.StepSeconds(5);
        Assert.False(w.Season.isTimeChangeSeason);          // paused time does not count
        Time.TimeScale = 1;

        w.Host.StepSeconds(1);
        Assert.False(w.Season.isTimeChangeSeason);
        w.Host.StepSeconds(1.5f);
        Assert.True(w.Season.isTimeChangeSeason);
        // The counter starts again from zero once the change is due, without keeping the extra
        // half second.
        Assert.Equal(0f, w.Season.curSeasonCoolodwn);
    }

    /// <summary>
    /// The forest has a scene for each season, while the house uses Building2 for the tested
    /// change. The bedroom decides which side is loaded.
    /// </summary>
    [Theory]
    [InlineData(LocationType.ForestHole_Bedroom, SeasonType.Summer, SeasonType.Winter, "Test Winter")]
    [InlineData(LocationType.ForestHole_Bedroom, SeasonType.Winter, SeasonType.Summer, "Test")]
    [InlineData(LocationType.House_Bedroom, SeasonType.Summer, SeasonType.Winter, "Building2")]
    public void Sleeping_in_a_bedroom_when_due_flips_the_season_and_loads_the_sides_scene(
        LocationType bedroom, SeasonType from, SeasonType to, string scene)
    {
        using var w = new ManagersWorld();
        var loaded = RegisterPlayScenes(w);
        var sleeper = w.SpawnPlayer().GetComponent<PlayerSleeper>()!;
        w.Player.CurLocation = bedroom;
        w.Season.curSeason = from;
        w.Season.isTimeChangeSeason = true;
        int changes = 0;
        w.Season.ChangeSeasonEvent += () => changes++;

        sleeper.TrySleep();
        // The scene load needs frames to finish, so the host is stepped before the results are
        // read.
        w.Host.Step(2);

        // The due flag must be cleared along with the flip, or the next sleep would change the
        // season again.
        Assert.Equal((to, false, 1), (w.Season.curSeason, w.Season.isTimeChangeSeason, changes));
        Assert.Equal(new[] { scene }, loaded);
        // The player wakes in the same bedroom, and the transition flag is down again, so the
        // scene load has fully ended.
        Assert.Equal(bedroom, w.Player.curLocation);
        Assert.False(w.Player.isSceneTransition);
    }

    /// <summary>
    /// Both conditions are needed, so each row breaks one of them. A due change is not lost by
    /// sleeping elsewhere: the flag stays set for a later sleep in a bedroom.
    /// </summary>
    [Theory]
    [InlineData(LocationType.ForestHole_Lobby, true)]   // due, but not in a bedroom
    [InlineData(LocationType.Forest, true)]
    [InlineData(LocationType.House_Bedroom, false)]     // in a bedroom, but not due
    public void Any_other_sleep_changes_nothing(LocationType location, bool due)
    {
        using var w = new ManagersWorld();
        var loaded = RegisterPlayScenes(w);
        var sleeper = w.SpawnPlayer().GetComponent<PlayerSleeper>()!;
        w.Player.CurLocation = location;
        w.Season.isTimeChangeSeason = due;

        sleeper.TrySleep();
        w.Host.Step(2);

        Assert.Equal((SeasonType.Summer, due), (w.Season.curSeason, w.Season.isTimeChangeSeason));
        Assert.Empty(loaded);
    }

    /// <summary>
    /// The missing component is logged as an error, and spawning the player goes on without an
    /// exception.
    /// </summary>
    [Fact]
    public void A_player_without_a_sleeper_is_reported_and_not_bound()
    {
        using var w = new ManagersWorld();
        w.SpawnPlayer(withSleeper: false);
        Assert.Contains(w.LogLines, l => l.Level == LogLevel.Error && l.Message == "Nullref: SeasonChanger");
    }

    /// <summary>
    /// Covers the reverse order of creation: the player is already there, so the changer can't wait
    /// for a spawn to find its sleeper.
    /// </summary>
    [Fact]
    public void The_changer_binds_to_a_player_that_exists_before_it()
    {
        using var w = new ManagersWorld();
        RegisterPlayScenes(w);
        var sleeper = w.SpawnPlayer().GetComponent<PlayerSleeper>()!;
        var extra = new GameObject("Other Managers");
        var season = extra.AddComponent<SeasonManager>();
        // Loading is switched off so that this second manager stays out of the save and starts
        // from its defaults.
        season.enableLoadSave = false;
        var changer = extra.AddComponent<SeasonChanger>();
        season.Init();
        w.Player.CurLocation = LocationType.ForestHole_Bedroom;
        season.isTimeChangeSeason = true;

        sleeper.TrySleep();

        // No frame is stepped after the sleep, so the season must flip within TrySleep itself.
        Assert.Equal(SeasonType.Winter, season.curSeason);
        Assert.Same(changer, season.seasonChanger);
    }
}
