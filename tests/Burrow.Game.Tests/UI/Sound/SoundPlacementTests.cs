/*
 * Loads real scenes in a GameTestWorld and checks that the sound objects are there and connected.
 * One test loads each play scene directly; the other goes through the menu into a new game, where
 * a player camera exists to carry the sources.
 */
using Burrow.Engine;
using Burrow.Game.Content;
using Burrow.Game.Tests.Core;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>Where the game puts its music: the persistent root, the interface and the play scenes.</summary>
public class SoundPlacementTests
{
    [Theory]
    [InlineData(ForestScene.Summer)]
    [InlineData(ForestScene.Winter)]
    [InlineData(HouseScene.Name)]
    public void The_play_scenes_bring_their_music_and_the_interface_its_theme_and_clicking_window_buttons(string scene)
    {
        using var world = new GameTestWorld();
        world.LoadPlayScene(scene);

        var sound = BackgroundSound.Instance;
        Assert.NotNull(sound);
        var buttons = GameObject.Find(InterfaceCanvas.CanvasName)!.GetComponentsInChildren<ChangeWindowButton>(includeInactive: true);
        Assert.NotEmpty(buttons);
        // Each window button has to hold the one live BackgroundSound.
        Assert.All(buttons, b => Assert.Same(sound, b.UISound));
        Assert.NotNull(GameObject.FindObjectOfType<BackgroundMusic>());
        var players = GameObject.FindObjectsOfType<MusicPlayer>();
        Assert.NotEmpty(players);
        Assert.All(players, p => Assert.NotEmpty(p.AudioClips));
        bool house = scene == HouseScene.Name;
        // The pair of checks makes the controllers exclusive: a house has no forest controller,
        // and either forest has no house controller.
        Assert.Equal(house, GameObject.FindObjectOfType<HouseMusicController>() != null);
        Assert.Equal(!house, GameObject.FindObjectOfType<ForestMusicController>() != null);
    }

    [Fact]
    public void Once_a_new_game_reaches_the_forest_the_main_theme_plays_on_the_player_camera_and_clicks_have_a_source()
    {
        using var world = new GameTestWorld();
        world.PlayFromMenu();
        world.Step(2);

        var cam = Camera.Main!;
        var theme = cam.GetComponent<AudioSource>()!;
        Assert.True(theme.IsPlaying);
        Assert.Same(SoundBank.MainThemeForest, theme.Clip);
        // Clicks use the source on the camera's first child, leaving the camera's own source to
        // the theme.
        Assert.Same(cam.Transform.GetChild(0).GameObject.GetComponent<AudioSource>(), BackgroundSound.Instance!.audioSource);
    }
}
