using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Content;
using Burrow.Game.Tests.Core;
using Xunit;

namespace Burrow.Game.Tests.UI;

/// <summary>A game stopped by the pause button shows it: the play icon and a dimmed picture.</summary>
public class PauseViewTests
{
    private static (Button button, PauseView view, Image icon) PauseButtonOf(GameTestWorld world)
    {
        // The game screen, as play shows it.
        var game = GameObject.FindObjectOfType<UIInitializer>(includeInactive: true)!.gameWindow!;
        if (!game.IsOpened) game.Open(null);
        world.Step();
        var view = GameObject.FindObjectOfType<PauseView>()!;
        return (view.GetComponent<Button>()!, view, view.icon!);
    }

    [Fact]
    public void The_pause_button_shows_play_and_dims_the_picture_until_pressed_again()
    {
        using var world = new GameTestWorld();
        world.LoadPlayScene(ForestScene.Summer);
        var (button, view, icon) = PauseButtonOf(world);
        Assert.Equal(0, view.veil!.Transform.GetSiblingIndex()); // under the bars and buttons
        Assert.False(view.veil.Enabled);
        Assert.Same(Sprites.Get("button.pause"), icon.Sprite);

        button.Click();
        world.Step(3);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(view.IsShown);
        Assert.True(view.veil.Enabled);
        Assert.Same(Sprites.Get("button.play"), icon.Sprite);

        button.Click();
        world.Step();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(view.veil.Enabled);
        Assert.Same(Sprites.Get("button.pause"), icon.Sprite);
    }

    [Fact]
    public void Only_a_stop_by_the_button_shows_and_any_other_change_of_time_ends_the_show()
    {
        using var world = new GameTestWorld();
        world.LoadPlayScene(ForestScene.Summer);
        var (button, view, _) = PauseButtonOf(world);

        // Time stopped by something else (a window, an advertisement) is not the button's pause.
        Time.TimeScale = 0f;
        world.Step();
        Assert.False(view.IsShown);
        Time.TimeScale = 1f;

        button.Click();
        world.Step();
        Assert.True(view.IsShown);
        Time.TimeScale = 1f; // a window that runs time opened over the pause
        world.Step();
        Assert.False(view.IsShown);
        Assert.False(view.veil!.Enabled);
        Time.TimeScale = 0f;
        world.Step();
        Assert.False(view.IsShown);
    }
}
