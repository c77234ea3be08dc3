using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;

namespace Burrow.Game.Tests.Player;

/// <summary>Drives the started game like a player: from the start scene into play, steering with the hub's axes, pressing keys.</summary>
internal static class PlayDriver
{
    public static GameObject Player => Managers.player.playerGO!;

    /// <summary>
    /// Starts the game's start scene and plays from its menu as a player does: the play button, then, once
    /// the play scene is loaded and its player ready, the loading view's close button. The tutorial hints
    /// stay quiet unless <paramref name="keepHints"/>.
    /// </summary>
    public static void PlayFromMenu(Runtime runtime, HeadlessHost host, int maxFrames = 600, Action? atMenu = null, bool keepHints = false)
    {
        GameContent.Register(runtime);
        runtime.Scenes.LoadNow(GameContent.StartScene);
        if (!keepHints) Burrow.Game.Tests.Core.GameTestWorld.QuietHints();
        host.Step();
        atMenu?.Invoke();
        var canvas = GameObject.Find(InterfaceCanvas.CanvasName)!;
        canvas.GetComponentInChildren<PlayButton>(includeInactive: true)!.Play();
        if (!host.StepUntil(() => Scenes.ActiveName != GameContent.StartScene && Managers.player.playerGO != null
                && Managers.player.playerGO.GetComponent<PlayerBrain>()!.IsReady, maxFrames))
            throw new InvalidOperationException("the play scene did not come up");
        CloseLoading(host);
    }

    /// <summary>Closes the loading view a scene change opened, as its close button does.</summary>
    public static void CloseLoading(HeadlessHost host)
    {
        var canvas = GameObject.Find(InterfaceCanvas.CanvasName)!;
        canvas.GetComponentInChildren<LoadingPanel>(includeInactive: true)!.CloseLoading();
        host.Step();
    }

    /// <summary>Steers with the hub's axes toward a point on the ground until within reach of it.</summary>
    public static bool WalkTo(HeadlessHost host, Vector3 target, float within = 1.2f, int maxFrames = 3000)
    {
        bool arrived = host.StepUntil(() =>
        {
            var t = Player.Transform;
            var to = target - t.Position;
            to.Y = 0;
            if (to.Length() <= within)
            {
                Brindle.Input.horAxis = 0;
                Brindle.Input.vertAxis = 0;
                return true;
            }
            var fwd = t.Forward;
            fwd.Y = 0;
            float angle = MathX.DeltaAngle(MathF.Atan2(fwd.X, fwd.Z) * MathX.Rad2Deg, MathF.Atan2(to.X, to.Z) * MathX.Rad2Deg);
            Brindle.Input.horAxis = Math.Clamp(angle / 20f, -1f, 1f);
            Brindle.Input.vertAxis = MathF.Abs(angle) < 30f ? 1f : 0.2f;
            return false;
        }, maxFrames);
        Brindle.Input.horAxis = 0;
        Brindle.Input.vertAxis = 0;
        return arrived;
    }

    /// <summary>Walks onto the named teleport and passes it with T.</summary>
    public static void Pass(HeadlessHost host, string teleport)
    {
        var at = GameObject.Find(teleport)!.Transform.Position;
        if (!WalkTo(host, at)) throw new InvalidOperationException("the mouse does not reach " + teleport);
        host.Step(3);
        if (!Player.GetComponent<PlayerTeleporter>()!.CanTeleport()) throw new InvalidOperationException("not at " + teleport);
        Press(host, Key.T);
    }

    /// <summary>Runs until a play scene's player exists and its brain is ready.</summary>
    public static bool WaitForPlayer(HeadlessHost host, int maxFrames) => host.StepUntil(() => Scenes.ActiveName != GameContent.StartScene
        && Managers.player.playerGO != null && Managers.player.playerGO.GetComponent<PlayerBrain>()!.IsReady, maxFrames);

    /// <summary>One key press (a frame down, a frame up).</summary>
    public static void Press(HeadlessHost host, Key key)
    {
        Burrow.Engine.Input.FeedKey(key);
        Burrow.Engine.Input.CommitFrame();
        host.Step();
        Burrow.Engine.Input.CommitFrame();
        host.Step();
    }
}
