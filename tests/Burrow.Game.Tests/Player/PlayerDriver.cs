using Burrow.Engine;
using Burrow.Game.Tests.Core;
using Xunit;

namespace Burrow.Game.Tests.Player;

/// <summary>What the building scenario adds to <see cref="PlayDriver"/>: restarts, teleports and the player's parts.</summary>
internal static class PlayerDriver
{
    public static GameObject Player => PlayDriver.Player;

    public static T Part<T>() where T : Component => Player.GetComponent<T>()!;

    public static void StartGame(GameTestWorld world) => world.PlayFromMenu();

    /// <summary>Quits (which saves) and starts a new run of the game on the same data folder.</summary>
    public static void Restart(GameTestWorld world)
    {
        HeadlessHost.Close();
        world.Restart();
        App.ResetForRun();
        StartGame(world);
    }

    public static bool WalkTo(GameTestWorld world, System.Numerics.Vector3 target, float within = 1.2f, int maxFrames = 3000)
        => PlayDriver.WalkTo(world.Host, target, within, maxFrames);

    /// <summary>Presses a key and gives the brain a frame to act on the flag the key set.</summary>
    public static void Press(GameTestWorld world, Key key)
    {
        PlayDriver.Press(world.Host, key);
        world.Step();
    }

    /// <summary>Walks into the teleport and goes through it with T.</summary>
    public static void GoThrough(GameTestWorld world, GameObject teleport)
    {
        Assert.True(WalkTo(world, teleport.Transform.Position), $"the mouse reaches {teleport.Name}");
        world.Step(3);
        Assert.True(Part<PlayerTeleporter>().CanTeleport(), $"the mouse stands at {teleport.Name}");
        Press(world, Key.T);
    }
}
