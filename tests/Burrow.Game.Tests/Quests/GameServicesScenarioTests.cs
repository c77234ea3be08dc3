using System.Numerics;
using System.Text.Json;
using Burrow.Engine;
using Burrow.Game.Content;
using Burrow.Game.Tests.Core;
using Burrow.Game.Tests.Player;
using Xunit;
using static Burrow.Game.GPGSIds;

namespace Burrow.Game.Tests.Quests;

/// <summary>
/// A new game in the summer forest played for achievements: the start-up sign-in sends everything once,
/// then a walk into the burrow, deposits until a level-up, a meal from the heap and the play-time counter each
/// report; a second run on the same data folder sends nothing at start and the platform's file keeps it all.
/// </summary>
public class GameServicesScenarioTests
{
    private static GameObject Player => PlayDriver.Player;

    private static int ReportCount(GameTestWorld world) => world.Messages(LogLevel.Info).Count(m => m.Contains(" state:"));

    private static bool Logged(GameTestWorld world, string prefix) => world.Messages(LogLevel.Info).Any(m => m.StartsWith(prefix, StringComparison.Ordinal));

    [Fact]
    public void Play_earns_reported_progress_and_a_second_run_starts_quiet()
    {
        using var world = new GameTestWorld();
        Play(world);

        // Quit (the game saves) and run again on the same folder.
        HeadlessHost.Close();
        world.Restart();
        App.ResetForRun();
        var second = Runtime.Reset();
        try
        {
            var host = new HeadlessHost(second) { FrameTime = 0.02f };
            PlayDriver.PlayFromMenu(second, host);
            host.Step(60);
            Assert.Contains("AUTH True", world.Messages(LogLevel.Info));
            // The everything-once report is not repeated; the only lines come from the spawn's own location events.
            var sent = world.Messages(LogLevel.Info).Where(m => m.Contains(" state:")).ToList();
            Assert.All(sent, m => Assert.Equal(achievement_home_sweet_home + " state:True, progress:100 ", m));

            using var file = JsonDocument.Parse(File.ReadAllText(App.PersistentDataPath + GameServicesRecord.FileName));
            var kept = file.RootElement.GetProperty("achievements");
            Assert.Equal(100f, kept.GetProperty(achievement_home_sweet_home).GetSingle());
            Assert.Equal(40f, kept.GetProperty(achievement_newbie).GetSingle());
            Assert.True(kept.GetProperty(achievement_gatherer).GetSingle() > 0);
            Assert.True(kept.GetProperty(achievement_glutton).GetSingle() > 0);
            Assert.True(kept.GetProperty(achievement_thank_you).GetSingle() > 0);
        }
        finally
        {
            second.Shutdown();
        }
    }

    /// <summary>
    /// A new game from the start scene into the summer forest: the start-up report, into the burrow, deposits
    /// until a level-up, a meal from the corn heap and fifteen seconds of play, each checked in the log.
    /// </summary>
    internal static void Play(GameTestWorld world)
    {
        world.PlayFromMenu();
        Assert.Equal(ForestScene.Summer, Scenes.ActiveName);
        Assert.True(world.Host.StepUntil(() => ReportCount(world) >= 13, 120));
        Assert.Contains("AUTH True", world.Messages(LogLevel.Info));
        Assert.Equal(13, ReportCount(world));
        Assert.True(Managers.service.achievementsData.haveFirstAuth);

        // Into the burrow's lobby: home sweet home.
        var entrance = GameObject.FindWithTag("HoleEnter")!.Transform.Position;
        Assert.True(PlayDriver.WalkTo(world.Host, entrance), "the mouse reaches the burrow entrance");
        world.Step(3);
        PlayDriver.Press(world.Host, Key.T);
        Assert.Equal(LocationType.ForestHole_Lobby, Managers.player.curLocation);
        Assert.True(world.Host.StepUntil(() => Logged(world, achievement_home_sweet_home + " state:True, progress:100 "), 10));

        // On to the storage room.
        var toStorage = GameObject.Find("To Storage")!.Transform.Position;
        Assert.True(PlayDriver.WalkTo(world.Host, toStorage, within: 0.8f), "the mouse reaches the storage passage");
        world.Step(3);
        PlayDriver.Press(world.Host, Key.T);
        Assert.Equal(LocationType.ForestHole_Storage, Managers.player.curLocation);

        // Deposits (E to pick up, E to put in the heap) until the mouse levels up.
        var leveling = Managers.player.levelingData;
        int deposits = 0;
        while (leveling.curLevel == 1 && deposits < 30)
        {
            var type = deposits % 2 == 0 && Managers.holes.GetResourceCount(ItemType.Corn) < 18 ? ItemType.Corn : ItemType.MushroomGood;
            var t = Player.Transform;
            ItemTemplates.Build(type, t.Position + Vector3.Normalize(new Vector3(t.Forward.X, 0, t.Forward.Z)) * 0.8f);
            world.Step(2);
            PlayDriver.Press(world.Host, Key.E);
            Assert.True(Player.GetComponent<PlayerPicker>()!.IsItemPicked, $"deposit {deposits}: the mouse picks the {type}");
            PlayDriver.Press(world.Host, Key.E);
            deposits++;
        }
        Assert.Equal(2, leveling.curLevel);
        // And one piece of material, which the resources leaderboard counts.
        var at = Player.Transform;
        ItemTemplates.Build(ItemType.Branch, at.Position + Vector3.Normalize(new Vector3(at.Forward.X, 0, at.Forward.Z)) * 0.8f);
        world.Step(2);
        PlayDriver.Press(world.Host, Key.E);
        PlayDriver.Press(world.Host, Key.E);
        Assert.Equal(1, Managers.service.storageResBrought);
        world.Step();
        Assert.True(Logged(world, achievement_gatherer + " state:True, progress:"));
        Assert.True(Logged(world, achievement_cleaner + " state:True, progress:0.33333334 "));
        Assert.True(Logged(world, achievement_newbie + " state:True, progress:40 "));
        Assert.True(Managers.service.achievementsData.collectedFood > 0);

        // A meal from the corn heap (R).
        var heap = GameObject.FindObjectsOfType<StorageHeap>().FirstOrDefault(h => h.Type == ItemType.Corn && h.CurCount > 0);
        Assert.NotNull(heap);
        Assert.True(PlayDriver.WalkTo(world.Host, heap!.Transform.Position, within: 0.9f), "the mouse reaches the corn heap");
        world.Step(3);
        var eater = Player.GetComponent<PlayerEater>()!;
        Assert.True(eater.HaveNearHeaps);
        PlayDriver.Press(world.Host, Key.R);
        Assert.True(world.Host.StepUntil(() => Logged(world, achievement_glutton + " state:True, progress:0.33333334 "), 300));

        // Fifteen seconds of play raise the thank-you progress.
        Assert.True(world.Host.StepUntil(() => Logged(world, achievement_thank_you + " state:True, progress:0.05208333"), 2000));
        Assert.DoesNotContain(world.LogLines, l => l.Level == LogLevel.Exception);
    }
}
