/*
 * Checks that keyboard shortcuts obey the same conditions as the buttons on the game screen. Each
 * test adds KeyboardActions to the canvas of a HudWorld, puts things within the player's reach,
 * sends keys through Press and reads the flags in Brindle.Input. One test compares hidden buttons
 * with shown ones, the other a covered game window with an open one, so the same keys are sent
 * before and after the change.
 */
using Burrow.Engine;
using Burrow.Game.Content;
using Burrow.Game.Tests.UI.GameScreen;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>The context keys press their buttons: only while the button shows on the game screen.</summary>
public class KeyboardActionsTests
{
    private static void Press(HudWorld h, Key key)
    {
        // The key is committed and gets a frame, then a second commit and frame follow with no key
        // fed, so one call is one separate press.
        Burrow.Engine.Input.FeedKey(key);
        Burrow.Engine.Input.CommitFrame();
        h.W.Step();
        Burrow.Engine.Input.CommitFrame();
        h.W.Step();
    }

    [Fact]
    public void X_and_C_press_the_wreck_and_dig_buttons_only_while_they_show()
    {
        using var h = new HudWorld();
        h.Canvas.AddComponent<KeyboardActions>();
        var player = h.Spawn(typeof(PlayerRuiner), typeof(PlayerDigger));
        var ruiner = player.GetComponent<PlayerRuiner>()!;
        ruiner.Init();
        var digger = player.GetComponent<PlayerDigger>()!;

        // Nothing is within reach yet, so both buttons are hidden and the keys must do nothing.
        Press(h, Key.X);
        Press(h, Key.C);
        Assert.False(Brindle.Input.isRuinPressed);
        Assert.False(Brindle.Input.isDiggPressed);

        var ruin = RuinItemTemplates.Build(RuinItemType.RuinItem2).GetComponent<RuinItem>()!;
        ruin.OnRespawn();
        ruiner.AddNearItem(ruin);
        // The heap is assigned directly, so its event has to be raised by hand afterwards; the
        // ruin item goes through AddNearItem and needs no such step.
        digger.nearHeap = SnowHeapTemplate.Build().GetComponent<SnowHeap>();
        Raise.Event(digger, nameof(PlayerDigger.NearHeapEvent));
        Assert.True(h.Control<RuinButton>().IsShown);
        Assert.True(h.Control<DiggButton>().IsShown);
        Press(h, Key.X);
        Assert.True(Brindle.Input.isRuinPressed);
        // Only the wreck flag may be set here, which shows that X does not also trigger digging.
        Assert.False(Brindle.Input.isDiggPressed);
        Press(h, Key.C);
        Assert.True(Brindle.Input.isDiggPressed);
    }

    [Fact]
    public void With_the_menu_over_the_game_screen_T_G_and_Q_press_nothing()
    {
        using var h = new HudWorld();
        h.Canvas.AddComponent<KeyboardActions>();
        var player = h.Spawn(typeof(PlayerTeleporter), typeof(PlayerEater));
        var teleporter = player.GetComponent<PlayerTeleporter>()!;
        teleporter.nearTP = new GameObject("Tunnel").AddComponent<Teleport>();
        teleporter.nearSCTrigger = new GameObject("Mouse Hole").AddComponent<SceneChangeTrigger>();
        Raise.Event(teleporter, nameof(PlayerTeleporter.NearTeleportEvent), teleporter.nearTP);
        Raise.Event(teleporter, nameof(PlayerTeleporter.NearSceneChangeEvent));
        var eater = player.GetComponent<PlayerEater>()!;
        eater.NearWater = new GameObject("Pond").AddComponent<Water>();
        eater.HaveNearWater = true;
        eater.drinkAbilityInterval = 0f;
        Raise.Event(eater, nameof(PlayerEater.NearWaterEvent));

        h.Window(InterfaceCanvas.MenuWindow).Open(null);
        // Closing the game window is what blocks the keys here: the tunnel, mouse hole and water
        // all stay within reach.
        h.Game.BackClose(false);
        foreach (var key in new[] { Key.T, Key.G, Key.Q }) Press(h, key);
        Assert.False(Brindle.Input.isTeleportPressed || Brindle.Input.isSceneChangePressed || Brindle.Input.isDrinkPressed);
        // The counter would reveal a button press that left no flag behind.
        Assert.Equal(0, h.W.M.Service.curTPArrowCount);

        h.Game.Open(null);
        foreach (var key in new[] { Key.T, Key.G, Key.Q }) Press(h, key);
        // The flags are read only after all three presses, so each one has to outlast the frames
        // of the presses that follow it.
        Assert.True(Brindle.Input.isTeleportPressed && Brindle.Input.isSceneChangePressed && Brindle.Input.isDrinkPressed);
        Assert.Equal(2, h.W.M.Service.curTPArrowCount); // both uses count toward the arrow's hint
    }
}
