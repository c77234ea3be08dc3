/*
 * Checks when Autosaver writes the main save: the cooldown must have reached autosaveInterval, and
 * then a window opening, a move between outside and a burrow, or a scene change sets it off. Rig
 * builds the managers, windows and player before the saver and then steps one frame. Tests either
 * let game time run or call Ready to fill the cooldown, cause an event, and compare Saves, which
 * counts log messages.
 */
using Burrow.Engine;
using Xunit;

namespace Burrow.Game.Tests.Core.Save;

public class AutosaverTests
{
    /// <summary>The root's autosaver watching two windows, a save manager and a player manager, with a player.</summary>
    private sealed class Rig : IDisposable
    {
        public readonly GameTestWorld World = new();
        public readonly Autosaver Saver;
        public readonly Window Menu, Shop;
        public PlayerTeleporter Teleporter;

        /// <summary>
        /// The save and player managers are in place before the saver is added, and the canvas is
        /// assigned before the first frame is stepped. Shop starts inactive so that a later Open is
        /// a real opening.
        /// </summary>
        public Rig()
        {
            // Quarter-second frames keep five minutes of game time to a few hundred frames.
            World.Host.FrameTime = 0.25f;
            Managers.loadSave = World.StartSaveManager();
            var pm = new GameObject("Managers").AddComponent<PlayerManager>();
            pm.enableLoadSave = false;
            pm.Init();
            Managers.player = pm;

            var canvas = new GameObject("Interface");
            Menu = new GameObject("Menu Window", canvas.Transform).AddComponent<Window>();
            Shop = new GameObject("Shop Window", canvas.Transform).AddComponent<Window>();
            Shop.GameObject.SetActive(false);
            Teleporter = SpawnPlayer();

            Saver = new GameObject("Game").AddComponent<Autosaver>();
            Saver.canvas = canvas;
            World.Step();
        }

        /// <summary>
        /// The constructor calls this before the saver exists, while later calls broadcast to a
        /// running one. Teleporter isn't updated by a later call, so the caller must use the
        /// returned player.
        /// </summary>
        public PlayerTeleporter SpawnPlayer()
        {
            var go = new GameObject("Player");
            var tp = go.AddComponent<PlayerTeleporter>();
            Messenger.Broadcast(Brindle.GameEvent.PLAYER_SPAWNED, go);
            return tp;
        }

        /// <summary>
        /// Counts over the whole life of the rig, so a second save in the same test shows as 2.
        /// </summary>
        public int Saves => World.Messages(LogLevel.Info).Count(m => m == "Save (MainFile)");

        /// <summary>
        /// The cooldown counts upwards: 0 right after a save, and ready once it equals the
        /// interval. Setting it here spares a test the five minutes of frames.
        /// </summary>
        public void Ready() => Saver.CurAutosaveCooldown = Saver.autosaveInterval;

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void Entering_a_burrow_just_before_the_interval_does_not_save_and_a_window_opened_a_second_later_does()
    {
        using var rig = new Rig();
        // Stops about one second short of the interval, so the move into the burrow comes too
        // early and must not save.
        rig.World.Host.StepUntil(() => rig.Saver.CurAutosaveCooldown >= 299f);
        rig.Teleporter.ChangeLoc(LocationType.ForestHole_Lobby);
        Assert.Equal(0, rig.Saves);

        // Four frames of 0.25 seconds add the missing second: 299 + 1 reaches the interval, and
        // opening the shop then saves.
        rig.World.Step(4);
        rig.Shop.Open(null);
        Assert.Equal(1, rig.Saves);
        Assert.Equal(0f, rig.Saver.CurAutosaveCooldown);
        Assert.True(File.Exists(rig.World.MainPath));
        Assert.False(File.Exists(rig.World.BackupPath));
    }

    /// <summary>
    /// With a time scale of 0, stepping 600 seconds adds nothing. At scale 1, 400 seconds is more
    /// than the interval needs, so ending exactly on it shows that the cooldown is capped.
    /// </summary>
    [Fact]
    public void The_cooldown_stands_still_while_the_game_is_paused_and_stops_at_the_interval()
    {
        using var rig = new Rig();
        float before = rig.Saver.CurAutosaveCooldown;
        Time.TimeScale = 0f;
        rig.World.Host.StepSeconds(600f);
        Assert.Equal(before, rig.Saver.CurAutosaveCooldown);

        Time.TimeScale = 1f;
        rig.World.Host.StepSeconds(400f);
        Assert.Equal(rig.Saver.autosaveInterval, rig.Saver.CurAutosaveCooldown, 3);
    }

    /// <summary>
    /// Forest and House count as outside, while the ForestHole_ and House_ locations count as
    /// burrows. A save needs one end of the move on each side, so Forest to House and lobby to
    /// bedroom do not save.
    /// </summary>
    [Theory]
    [InlineData(LocationType.Forest, LocationType.ForestHole_Lobby, true)]
    [InlineData(LocationType.ForestHole_Storage, LocationType.Forest, true)]
    [InlineData(LocationType.House_Bedroom, LocationType.House, true)]
    [InlineData(LocationType.Forest, LocationType.House, false)]
    [InlineData(LocationType.ForestHole_Lobby, LocationType.ForestHole_Bedroom, false)]
    [InlineData(LocationType.Forest, LocationType.Forest, false)]
    public void Only_a_move_between_outside_and_a_burrow_saves(LocationType from, LocationType to, bool saves)
    {
        using var rig = new Rig();
        // The starting location is set before Ready, while the cooldown is still low, so this move
        // cannot add a save to the count.
        rig.Teleporter.ChangeLoc(from);
        rig.Ready();
        rig.Teleporter.ChangeLoc(to);
        Assert.Equal(saves ? 1 : 0, rig.Saves);
    }

    [Fact]
    public void Closing_a_window_never_saves_and_two_events_in_one_frame_save_once()
    {
        using var rig = new Rig();
        rig.Ready();
        rig.Menu.BackClose(false);
        Assert.Equal(0, rig.Saves);

        // Closing the menu left the cooldown full, so this opening saves and resets it to 0. The
        // move that follows without a frame between them finds it empty.
        rig.Shop.Open(null);
        rig.Teleporter.ChangeLoc(LocationType.ForestHole_Lobby);
        Assert.Equal(1, rig.Saves);
    }

    [Fact]
    public void A_scene_change_and_a_player_spawned_later_are_followed()
    {
        using var rig = new Rig();
        rig.World.Runtime.Scenes.Register("Building2", _ => { });
        rig.Teleporter.nearSCTrigger = new GameObject("Door").AddComponent<SceneChangeTrigger>();
        rig.Ready();
        Assert.True(rig.Teleporter.TryChangeScene());
        Assert.Equal(1, rig.Saves);

        var next = rig.SpawnPlayer();
        Assert.True(rig.Saver.playerTP == next);
        // The scene change has just used up the cooldown, so it must be filled again before the
        // new player's move can save.
        rig.Ready();
        next.ChangeLoc(LocationType.House);
        Assert.Equal(2, rig.Saves);
    }
}
