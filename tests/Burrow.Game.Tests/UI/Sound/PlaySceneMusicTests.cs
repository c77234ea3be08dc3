/*
 * Checks the music controllers of the forest and the house: when their melody and ambience sound,
 * and how fights, locations and the music setting change that. Forest and House build a controller
 * around silent MusicPlayers, and SpawnPlayer broadcasts the player whose aggression and
 * teleporter the controllers react to. Volumes are read only after enough steps for a fade to
 * finish, except where a change must be immediate.
 */
using Burrow.Engine;
using Xunit;

namespace Burrow.Game.Tests;

public class PlaySceneMusicTests
{
    /// <summary>A forest controller whose melody turns every <paramref name="interval"/> seconds of calm time.</summary>
    private static ForestMusicController Forest(float interval = 5f)
    {
        var go = new GameObject("Music");
        // The object stays inactive until its players and interval are set, so the controller's
        // enabling sees them all.
        go.SetActive(false);
        var c = go.AddComponent<ForestMusicController>();
        // Equal ends turn the random interval into a fixed one.
        c.randStartVal = c.randEndVal = interval;
        c.melodyPlayer = MusicWorld.Player("Forest Melody");
        c.forestPlayer = MusicWorld.Player("Forest Ambience");
        go.SetActive(true);
        return c;
    }

    private static HouseMusicController House(float minVolume = 0.25f)
    {
        var go = new GameObject("Music");
        go.SetActive(false);
        var c = go.AddComponent<HouseMusicController>();
        c.melodyPlayer = MusicWorld.Player("House Melody");
        // A minimum above zero lets a test tell a melody lowered by a fight from a silenced one.
        c.melodyPlayer.MinVolume = minVolume;
        go.SetActive(true);
        return c;
    }

    [Fact]
    public void Forest_ambience_rises_once_the_player_spawns_and_the_melody_starts_silent_then_turns_on_its_interval()
    {
        using var w = new MusicWorld();
        var c = Forest(interval: 10f);
        // Without a player the ambience does not begin to rise, however long the world runs.
        w.StepSeconds(1f);
        Assert.Equal(0f, c.forestPlayer!.Audio!.Volume);

        w.SpawnPlayer();
        w.StepSeconds(3.5f);
        Assert.Equal(1f, c.forestPlayer.Audio.Volume);
        Assert.False(c.melodyIsPlay);
        Assert.Equal(0f, c.melodyPlayer!.Audio!.Volume);

        // Its first turn comes ten seconds after the spawn.
        w.StepSeconds(6f);
        // 3.5 + 6 = 9.5 s since the spawn, just short of the turn. The next steps reach 10.5 s and
        // leave time for the whole fade.
        Assert.False(c.melodyIsPlay);
        w.StepSeconds(1f + c.fadeDuration);
        Assert.True(c.melodyIsPlay);
        Assert.Equal(1f, c.melodyPlayer.Audio.Volume);
    }

    [Fact]
    public void Switching_the_music_off_and_on_while_the_forest_melody_plays_sets_its_volume_at_once()
    {
        using var w = new MusicWorld();
        var c = Forest();
        w.SpawnPlayer();
        w.StepSeconds(5.5f + c.fadeDuration);
        Assert.True(c.melodyIsPlay);

        w.Music.ChangeMusicVolume(0f);
        // No step lies between the order and the check, so the setting acts without a fade.
        Assert.Equal(0f, c.melodyPlayer!.Audio!.Volume);
        w.Music.ChangeMusicVolume(1f);
        Assert.Equal(c.melodyPlayer.MaxVolume, c.melodyPlayer.Audio.Volume);
    }

    [Fact]
    public void A_fight_holds_the_melody_count_and_silences_a_playing_melody_without_changing_its_turn()
    {
        using var w = new MusicWorld();
        var c = Forest(interval: 10f);
        var (_, aggression, _) = w.SpawnPlayer();
        w.StepSeconds(2.5f);
        aggression.Set(true);
        w.StepSeconds(3f);
        aggression.Set(false);
        // Ten calm seconds plus three in the fight: the turn comes three seconds late.
        w.StepSeconds(7f);
        // The calm time is 2.5 + 7 = 9.5 s, so the turn is still due; one more second makes 10.5.
        Assert.False(c.melodyIsPlay);
        w.StepSeconds(1f);
        Assert.True(c.melodyIsPlay);
        w.StepSeconds(c.fadeDuration);
        Assert.Equal(1f, c.melodyPlayer!.Audio!.Volume);

        aggression.Set(true);
        w.StepSeconds(c.fadeDuration + 0.2f);
        // melodyIsPlay tells whose turn it is, not whether anything is heard, so it stays true at
        // volume 0.
        Assert.True(c.melodyIsPlay);
        Assert.Equal(0f, c.melodyPlayer.Audio.Volume);
        // Turning the music up in a fight must not bring the melody back before calm returns.
        w.Music.ChangeMusicVolume(1f);
        Assert.Equal(0f, c.melodyPlayer.Audio.Volume);

        aggression.Set(false);
        // The calm time since the turn, 0.7 s plus two fades, has to stay below the ten-second
        // interval, or the melody would turn again.
        w.StepSeconds(c.fadeDuration + 0.2f);
        Assert.Equal(1f, c.melodyPlayer.Audio.Volume);
    }

    [Theory]
    [InlineData(LocationType.ForestHole_Lobby, 0f)]
    [InlineData(LocationType.ForestHole_Storage, 0f)]
    [InlineData(LocationType.Forest, 1f)]
    [InlineData(LocationType.House, 1f)]
    public void The_forest_ambience_is_full_outside_and_silent_in_the_burrow(LocationType next, float volume)
    {
        using var w = new MusicWorld();
        var c = Forest();
        var (_, _, teleporter) = w.SpawnPlayer();
        // Starting from a silent room makes the outside cases a real rise, while the burrow cases
        // check that moving between rooms keeps the silence.
        teleporter.ChangeLoc(LocationType.ForestHole_Bedroom);
        w.StepSeconds(c.fadeDuration + 0.2f);
        Assert.Equal(0f, c.forestPlayer!.Audio!.Volume);

        teleporter.ChangeLoc(next);
        w.StepSeconds(c.fadeDuration + 0.2f);
        Assert.Equal(volume, c.forestPlayer.Audio.Volume);
    }

    [Theory]
    [InlineData(LocationType.ForestHole_Bedroom, 0f)]
    [InlineData(LocationType.ForestHole_Lobby, 0f)]
    [InlineData(LocationType.Forest, 1f)]
    public void A_player_spawned_where_the_save_left_it_hears_the_ambience_of_that_place(LocationType saved, float volume)
    {
        using var w = new MusicWorld();
        // No ChangeLoc follows, so the controller has to take the place from the stored location
        // at the spawn.
        w.M.Player.curLocation = saved;
        var c = Forest();
        w.SpawnPlayer();
        w.StepSeconds(3.5f);
        Assert.Equal(volume, c.forestPlayer!.Audio!.Volume);
    }

    [Fact]
    public void House_melody_fades_in_with_the_music_setting_and_drops_to_its_minimum_in_a_fight()
    {
        using var w = new MusicWorld();
        var (_, aggression, _) = w.SpawnPlayer();
        // The controller is built after the spawn broadcast, so it has to find a player who is
        // already there.
        var c = House(minVolume: 0.25f);
        w.StepSeconds(3.2f);
        var audio = c.melodyPlayer!.Audio!;
        Assert.Equal(1f, audio.Volume);

        aggression.Set(true);
        w.StepSeconds(3.2f);
        Assert.Equal(0.25f, audio.Volume, 4);
        w.Music.ChangeMusicVolume(0f);
        // During the fight the setting leaves the volume at the minimum; it takes effect once calm
        // returns, when the melody fades to 0 instead of 1.
        Assert.Equal(0.25f, audio.Volume, 4);

        aggression.Set(false);
        w.StepSeconds(3.2f);
        Assert.Equal(0f, audio.Volume);
        w.Music.ChangeMusicVolume(1f);
        Assert.Equal(1f, audio.Volume);
    }

    [Fact]
    public void Without_an_aggression_list_the_player_reads_as_calm()
    {
        using var w = new MusicWorld();
        // This player has a teleporter but no IPlayerAggression, so the calm count must run
        // without one: 6.5 s passes the 6 s interval.
        var go = new GameObject("Player");
        go.AddComponent<PlayerTeleporter>();
        Messenger.Broadcast(Brindle.GameEvent.PLAYER_SPAWNED, go);
        var c = Forest(interval: 6f);
        w.StepSeconds(6.5f + c.fadeDuration);
        Assert.Null(c.playerAggressor);
        Assert.True(c.melodyIsPlay);
        Assert.Equal(1f, c.melodyPlayer!.Audio!.Volume);
    }
}
