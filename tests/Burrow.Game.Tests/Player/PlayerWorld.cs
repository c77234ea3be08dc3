using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;

namespace Burrow.Game.Tests;

/// <summary>
/// The managers of a new game, an emptied input hub and the game's layers, stepped in frames of 0.02 s,
/// with helpers for the small player objects the player tests build.
/// </summary>
internal sealed class PlayerWorld : IDisposable
{
    public ManagersWorld M { get; }

    public PlayerWorld()
    {
        Brindle.Input.ResetForTests();
        Burrow.Engine.Input.Reset();
        M = new ManagersWorld();
        M.Host.FrameTime = 0.02f;
        GameLayers.Define();
    }

    public PlayerManager Player => M.Player;
    public HeadlessHost Host => M.Host;
    public void Step(int frames = 1) => M.Host.Step(frames);
    public IEnumerable<string> Errors => M.LogLines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Message);

    /// <summary>A solid box whose top face lies at <paramref name="topY"/>.</summary>
    public static BoxCollider Ground(float topY, string layer = GameLayers.Floor, float size = 200f)
    {
        var go = new GameObject("Ground") { Layer = GameLayers.Of(layer) };
        go.Transform.Position = new Vector3(0, topY - 1f, 0);
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(size, 2f, size);
        return box;
    }

    /// <summary>A mover with the ground-ray origin one radius above its foot, an animator and a set-up movement.</summary>
    public static PlayerMove Mover(Vector3 at, float gravity = -30f, float jumpSpeed = 8f)
    {
        var go = new GameObject("Player");
        go.Transform.Position = at;
        var mover = go.AddComponent<CharacterMover>();
        mover.radius = 0.45f;
        mover.height = 1f;
        mover.center = new Vector3(0, 0.5f, 0);
        go.AddComponent<Animator>();
        var center = new GameObject("GroundRay", go.Transform);
        center.Transform.LocalPosition = new Vector3(0, 0.45f, 0);
        var move = go.AddComponent<PlayerMove>();
        move.center = center.Transform;
        move.gravity = gravity;
        move.jumpHeight = jumpSpeed;
        move.maxFallSpeed = -25f;
        move.Init();
        return move;
    }

    public void Dispose()
    {
        M.Dispose();
        Brindle.Input.ResetForTests();
        Burrow.Engine.Input.Reset();
    }
}
