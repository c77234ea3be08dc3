using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Content;
using Burrow.Game.Tests.Core;

namespace Burrow.Game.Tests.UI;

/// <summary>
/// The game started in its start scene (managers, interface, the start scene's camera), with the windows
/// and menu-side components at hand and a scripted mouse that clicks buttons where they are drawn.
/// </summary>
internal sealed class MenuWorld : IDisposable
{
    public GameTestWorld World { get; }
    public GameObject Canvas { get; private set; } = null!;

    public MenuWorld(GameTestWorld? world = null, bool start = true)
    {
        World = world ?? new GameTestWorld();
        Input.ScreenWidth = 1280;
        Input.ScreenHeight = 720;
        if (start) Start();
    }

    /// <summary>Loads the start scene and runs its first frame (the title card is up); the tutorial hints stay quiet unless the world keeps them.</summary>
    public void Start()
    {
        GameContent.Register(World.Runtime);
        World.Runtime.Scenes.LoadNow(GameContent.StartScene);
        if (!World.KeepHints) GameTestWorld.QuietHints();
        World.Step();
        Canvas = GameObject.Find(InterfaceCanvas.CanvasName)!;
    }

    public Window Window(string name) => Canvas.GetComponentsInChildren<Window>(true).Single(w => w.Name == name);
    public Window Menu => Window(InterfaceCanvas.MenuWindow);
    public Window Game => Window(InterfaceCanvas.GameWindow);
    public Window Help => Window(InterfaceCanvas.HelpWindow);
    public Window Preview => Window(InterfaceCanvas.PreviewWindow);
    public T Find<T>() where T : class => Canvas.GetComponentInChildren<T>(includeInactive: true)!;

    /// <summary>The button object named <paramref name="name"/> inside window <paramref name="window"/>.</summary>
    public Button Button(string window, string name)
        => Window(window).GetComponentsInChildren<Button>(true).Single(b => b.Name == name);

    public void Step(int frames = 1) => World.Step(frames);

    /// <summary>A mouse press and release at the middle of <paramref name="b"/> as drawn, one frame each.</summary>
    public void Click(Button b)
    {
        var corners = b.GetComponent<RectTransform>()!.GetScreenCorners();
        var at = (corners[0] + corners[2]) / 2f;
        ClickAt(at);
    }

    public void ClickAt(Vector2 at) => World.Tap(at);

    public void Dispose()
    {
        Input.Reset();
        World.Dispose();
    }
}
