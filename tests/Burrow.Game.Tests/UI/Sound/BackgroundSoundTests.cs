/*
 * Checks the two sounds that live on the player's camera: the main theme, which follows the game
 * window and the location, and the interface click. MusicWorld supplies the managers, the 0.1 s
 * stepping and a player whose camera holds one source for the theme and a child with another for
 * one-shots. The theme needs both an open window and a spawned player, and the tests bring these
 * about in either order.
 */
using Burrow.Engine;
using Xunit;

namespace Burrow.Game.Tests;

public class BackgroundSoundTests
{
    /// <summary>
    /// At 30 s the clips outlast the few seconds stepped here, so no test reaches a clip's end.
    /// </summary>
    private static readonly AudioClip ForestTheme = MusicWorld.Clip("forest theme", 30f);
    private static readonly AudioClip HouseTheme = MusicWorld.Clip("house theme", 30f);

    /// <summary>The main theme following a game window, as the interface makes it.</summary>
    private static (BackgroundMusic music, Window game) MainTheme()
    {
        var game = new GameObject("Game Window").AddComponent<Window>();
        game.GameObject.SetActive(false);
        var go = new GameObject("Sound");
        BackgroundMusic music;
        // The window and clips are assigned while lifecycle calls are suspended, so the component
        // finds them set when it wakes.
        using (Runtime.Current.SuspendLifecycle())
        {
            music = go.AddComponent<BackgroundMusic>();
            music.windowGame = game;
            music.forestSummerClip = new AudioClipVolume(ForestTheme, 0.4f);
            music.houseClip = new AudioClipVolume(HouseTheme, 0.3f);
        }
        return (music, game);
    }

    [Theory]
    [InlineData(LocationType.Forest, "forest theme", 0.4f)]
    [InlineData(LocationType.ForestHole_Storage, "forest theme", 0.4f)]
    [InlineData(LocationType.House, "house theme", 0.3f)]
    [InlineData(LocationType.House_Lobby, "house theme", 0.3f)]
    public void The_main_theme_plays_on_the_camera_only_while_the_game_window_is_open_chosen_by_location(LocationType at, string theme, float volume)
    {
        using var w = new MusicWorld();
        // The location is set before the theme and the player exist, so the clip is chosen from
        // the stored value and not from a move.
        w.M.Player.CurLocation = at;
        var (music, game) = MainTheme();
        var (player, _, _) = w.SpawnPlayer();
        var source = player.GetComponentInChildren<Camera>()!.GetComponent<AudioSource>()!;
        Assert.False(source.IsPlaying);

        game.Open(null);
        Assert.True(music.isSoundEnabled);
        Assert.True(source.IsPlaying);
        Assert.Equal(theme, source.Clip!.Name);
        Assert.Equal(volume, source.Volume);

        // The music setting does not reach the main theme: its volume stays at the clip's own 0.4
        // or 0.3.
        w.Music.ChangeMusicVolume(0f);
        Assert.Equal(volume, source.Volume);
    }

    [Fact]
    public void Closing_the_game_window_pauses_the_theme_and_reopening_resumes_it_where_it_stopped()
    {
        using var w = new MusicWorld();
        var (_, game) = MainTheme();
        // The window opens before the player spawns, so here the spawn is what starts the theme.
        game.Open(null);
        var (player, _, _) = w.SpawnPlayer();
        var source = player.GetComponentInChildren<Camera>()!.GetComponent<AudioSource>()!;
        Assert.True(source.IsPlaying);
        w.StepSeconds(2f);

        game.BackClose(false);
        Assert.True(source.IsPaused);
        float at = source.Time;
        Assert.True(at > 0f);
        w.StepSeconds(1f);

        game.Open(null);
        Assert.True(source.IsPlaying);
        // The second stepped while paused must not count, so the position has to equal the one
        // read at closing.
        Assert.Equal(at, source.Time);
    }

    [Fact]
    public void A_play_camera_without_an_audio_source_is_reported_and_the_theme_stays_silent_until_the_next_spawn()
    {
        using var w = new MusicWorld();
        var (_, game) = MainTheme();
        game.Open(null);
        // Only the camera's own source is left out; the missing one is logged as an error and does
        // not throw.
        var (first, _, _) = w.SpawnPlayer(cameraSource: false);
        Assert.Contains(w.M.LogLines, l => l.Level == LogLevel.Error && l.Message == "Nullref: audioSource");

        EngineObject.DestroyImmediate(first);
        var (second, _, _) = w.SpawnPlayer();
        Assert.True(second.GetComponentInChildren<Camera>()!.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void The_click_plays_on_the_cameras_first_child_and_is_skipped_without_a_camera()
    {
        using var w = new MusicWorld();
        var sound = new GameObject("Sound").AddComponent<BackgroundSound>();
        sound.clickUISound = MusicWorld.Clip("click", 0.1f);
        sound.clickUIVolume = 0.5f;
        Assert.Same(sound, BackgroundSound.Instance);
        // No player has spawned, so there is no camera to take a source from, and the click passes
        // without an exception.
        sound.PlayUIClick();
        Assert.Null(sound.audioSource);

        var (player, _, _) = w.SpawnPlayer();
        var oneShots = player.GetComponentInChildren<Camera>()!.Transform.GetChild(0).GameObject.GetComponent<AudioSource>()!;
        Assert.Same(oneShots, sound.audioSource);
        sound.PlayUIClick();
        // A null clip adds nothing, so the two calls leave the count at 1.
        sound.PlayOneShot(null, 1f);
        Assert.Equal(1, oneShots.OneShotCount);
    }

    [Fact]
    public void Window_buttons_of_the_interface_click_with_the_sound_they_are_built_with()
    {
        using var w = new MusicWorld();
        var sound = new GameObject("Sound").AddComponent<BackgroundSound>();
        // The player comes first so that the sound has a source on which the click below can be
        // counted.
        var (player, _, _) = w.SpawnPlayer();
        sound.clickUISound = MusicWorld.Clip("click", 0.1f);
        var canvas = InterfaceCanvas.Build(null, sound);
        var buttons = canvas.GetComponentsInChildren<ChangeWindowButton>(includeInactive: true).ToList();
        Assert.NotEmpty(buttons);
        Assert.All(buttons, b => Assert.Same(sound, b.UISound));

        var menu = canvas.GetComponent<UIInitializer>()!.menuWindow!;
        // Opening the menu directly makes no click; the count of 1 comes from the button alone.
        menu.Open(null);
        buttons.First(b => b.windowToClose == menu).ChangeWindow();
        Assert.Equal(1, sound.audioSource!.OneShotCount);
    }
}
