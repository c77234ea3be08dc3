using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game.Tests.UI.GameScreen;

/// <summary>The managers of a new game, the start canvas initialised with its game window open, and a way to spawn small players.</summary>
internal sealed class HudWorld : IDisposable
{
    public PlayerWorld W { get; } = new();
    public GameObject Canvas { get; }
    public Window Game { get; }

    public HudWorld(Action<HudWorld>? beforeInit = null)
    {
        Burrow.Engine.Input.ScreenWidth = 1280;
        Burrow.Engine.Input.ScreenHeight = 720;
        UiLinks.Player = W.Player;
        beforeInit?.Invoke(this);
        Canvas = InterfaceCanvas.Build();
        W.Step();
        Game = Window(InterfaceCanvas.GameWindow);
        Game.Open(null);
        W.Step();
    }

    public Window Window(string name) => Canvas.Transform.Find(name)!.GameObject.GetComponent<Window>()!;

    public T Control<T>() where T : Component => Canvas.GetComponentInChildren<T>(includeInactive: true)!;

    /// <summary>A player object with the given components, announced as the game's brain does.</summary>
    public GameObject Spawn(params Type[] parts)
    {
        var go = new GameObject("Player");
        foreach (var t in parts) go.AddComponent(t);
        Messenger.Broadcast(Brindle.GameEvent.PLAYER_SPAWNED, go);
        return go;
    }

    /// <summary>The screen point at the middle of an element.</summary>
    public static Vector2 Centre(Component c)
    {
        var corners = c.GetComponent<RectTransform>()!.GetScreenCorners();
        return (corners[0] + corners[2]) / 2f;
    }

    /// <summary>A pointer pressed, held for <paramref name="holdFrames"/> and released over a control, as a player's click.</summary>
    /// <remarks>A frame passes first, as a player sees a button before pressing it (rows lay out once per frame).</remarks>
    public void Tap(Component c, int holdFrames = 0)
    {
        W.Step();
        Tap(Centre(c), holdFrames);
    }

    public void Tap(Vector2 at, int holdFrames = 0)
    {
        Down(at);
        for (int i = 0; i < holdFrames; i++) Hold(at);
        Up(at);
    }

    public void Down(Vector2 at) => Feed(new PointerState(0, at, true, true, false));
    public void Hold(Vector2 at) => Feed(new PointerState(0, at, true, false, false));
    public void Up(Vector2 at) => Feed(new PointerState(0, at, false, false, true));

    private void Feed(PointerState p)
    {
        Burrow.Engine.Input.FeedPointer(p);
        Burrow.Engine.Input.CommitFrame();
        W.Step();
        Burrow.Engine.Input.CommitFrame();
    }

    public void Dispose()
    {
        UiLinks.Player = null;
        W.Dispose();
    }
}

/// <summary>Raises an object's own event as the game does (tests only), for events a trigger or timer raises in play.</summary>
internal static class Raise
{
    public static void Event(object owner, string name, params object?[] args)
    {
        var f = owner.GetType().GetField(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public);
        for (var t = owner.GetType(); f is null && t.BaseType is not null; t = t.BaseType)
            f = t.BaseType.GetField(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic);
        (f!.GetValue(owner) as Delegate)?.DynamicInvoke(args);
    }
}
