using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>
/// Builds the screen interface of the start scene: one canvas whose windows are siblings, each an empty
/// frame that later screens fill. Place it under the persistent root so it survives scene loads.
/// </summary>
/// <remarks>
/// The order of the windows below is the order of the initialisation pass (<see cref="UIInitializer"/>
/// calls <c>OnInitializeUI</c> depth first in this order), and the drawing order (later on top):
/// menu, game, map, help pages, family resources, build, repair, make-child, notice, shop, settings,
/// advertisement, the title card, exception. Interface components that must subscribe before others go earlier:
/// the build window's confirm button returns to the game window before a build's notice takes its place.
/// </remarks>
public static partial class InterfaceCanvas
{
    public const string CanvasName = "Interface";
    public static readonly Vector2 ReferenceResolution = new(1280, 720);

    public const string PreviewWindow = "Preview Window";
    public const string MenuWindow = "Menu Window";
    public const string GameWindow = "Game Window";
    public const string HelpWindow = "Help Window";
    public const string NoticeWindow = "Notice Window";
    public const string FamilyResourcesWindow = "Family Resources Window";
    public const string BuildWindow = "Build Window";
    public const string RepairWindow = "Repair Window";
    public const string MakeChildWindow = "Make Child Window";
    public const string ShopWindow = "Shop Window";
    public const string SettingsWindow = "Settings Window";
    public const string AdWindow = "Ad Window";
    public const string ExceptionWindow = "Exception Window";

    /// <summary>Window names in canvas order, with whether opening them pauses game time.</summary>
    public static readonly (string name, bool pauses)[] Windows =
    {
        (MenuWindow, true), (GameWindow, false), (MapWindow, true), (HelpWindow, true),
        (FamilyResourcesWindow, true), (BuildWindow, true), (RepairWindow, true), (MakeChildWindow, true), (NoticeWindow, true),
        (ShopWindow, true), (SettingsWindow, true), (AdWindow, true), (PreviewWindow, true), (ExceptionWindow, true),
    };

    public static readonly Color Ink = Color.FromHex("#3a2a1e");
    public static readonly Color Parchment = Color.FromHex("#f4e6c8");
    public static readonly Color Leaf = Color.FromHex("#8cbf5a");
    public static readonly Color Dim = new(0.05f, 0.06f, 0.05f, 0.55f);

    /// <summary>Builds the canvas (inactive windows included) under <paramref name="parent"/>; window buttons click with <paramref name="clickSound"/>.</summary>
    public static GameObject Build(Transform? parent = null, IUiClickSound? clickSound = null)
    {
        // Built with the lifecycle held back, so each window collects its children at its first opening.
        using var _ = Runtime.Current.SuspendLifecycle();
        var canvas = UiFactory.ScreenCanvas(CanvasName, ReferenceResolution, 0.5f, 0, parent);
        var root = canvas.GameObject;
        var init = root.AddComponent<UIInitializer>();
        var windows = new Dictionary<string, Window>();
        foreach (var (name, pauses) in Windows)
        {
            var w = UiFactory.Element(name, root.Transform).Stretch().GameObject.AddComponent<Window>();
            w.PauseTimeWhileOpen = pauses;
            windows[name] = w;
        }

        MenuScreens.Fill(windows, init, clickSound);
        FillGame(windows, clickSound);
        PlayScreens.Fill(root.Transform, windows, clickSound);
        FillException(windows[ExceptionWindow]);
        DeveloperScreens.Fill(windows[MenuWindow], root.Transform);

        init.previewWindow = windows[PreviewWindow];
        init.menuWindow = windows[MenuWindow];
        init.gameWindow = windows[GameWindow];
        foreach (var w in windows.Values) w.GameObject.SetActive(false);
        return root;
    }

    /// <summary>
    /// A dimmed backdrop, a centred panel ("Frame") and a close button that returns to the window it came
    /// from, or, given <paramref name="back"/>, opens that window (for frames opened without a way back).
    /// </summary>
    internal static RectTransform ModalFrame(Window w, Vector2? size = null, Window? back = null, IUiClickSound? clickSound = null)
    {
        UiFactory.Image("Backdrop", w.Transform, null, Dim).RectTransform.Stretch();
        var frame = UiFactory.Image("Frame", w.Transform, UiIcons.Panel, Parchment, ImageType.Sliced).RectTransform;
        frame.SizeDelta = size ?? new Vector2(900, 560);
        var close = IconButton("Close Button", frame.Transform, "button.close", new Vector2(1, 1), new Vector2(-12, -12), 64);
        if (back != null)
        {
            var change = close.GameObject.AddComponent<WindowChangeButton>();
            change.windowToOpen = back;
            change.windowToClose = w;
            change.UISound = clickSound;
            close.Clicked += change.ChangeWindow;
            return frame;
        }
        var closer = close.GameObject.AddComponent<CloseWindowButton>();
        closer.windowToClose = w;
        closer.openCallback = true;
        close.Clicked += closer.CloseWindow;
        return frame;
    }

    private static void FillGame(Dictionary<string, Window> windows, IUiClickSound? clickSound)
    {
        var game = windows[GameWindow];
        var menu = windows[MenuWindow];
        DamageFrame(game.Transform);
        FillHud(new GameLinks(game, menu, windows[MapWindow], windows[BuildWindow], windows[RepairWindow], windows[MakeChildWindow], clickSound));
        var pause = IconButton("Pause Button", game.Transform, "button.pause", Vector2.One, new Vector2(-16, -16), 80);
        var p = pause.GameObject.AddComponent<PauseButton>();
        pause.Clicked += p.Pause;
        PauseShow(game.Transform, pause);
        var toMenu = IconButton("Menu Button", game.Transform, "button.back", new Vector2(0, 1), new Vector2(16, -16), 80);
        var change = toMenu.GameObject.AddComponent<ChangeWindowButton>();
        change.windowToOpen = menu;
        change.windowToClose = game;
        change.saveCallbackWindow = true;
        change.UISound = clickSound;
        toMenu.Clicked += change.ChangeWindow;
    }

    /// <summary>The pause button's show of a paused game: its icon turns to play and a veil under the HUD dims the picture.</summary>
    private static void PauseShow(Transform game, Button pause)
    {
        var veil = UiFactory.Image("Pause Veil", game, null, Dim);
        veil.RaycastTarget = false;
        veil.RectTransform.Stretch();
        veil.Transform.SetAsFirstSibling();
        var view = pause.GameObject.AddComponent<PauseView>();
        view.icon = pause.Transform.Find("Icon")!.GetComponent<Image>();
        view.veil = veil;
        pause.Clicked += view.OnPausePressed;
    }

    private const float BarRow = 38f;

    /// <summary>One row of the bar column: an icon, then a dark track holding the change band and the fill.</summary>
    private static Brindle.UI_Bar Bar(string name, Transform column, string icon, Color fillColor)
    {
        var main = UiFactory.Element(name, column);
        main.SizeDelta = new Vector2(320, BarRow - 6);
        var ic = UiFactory.Image("Icon", main.Transform, icon);
        ic.RaycastTarget = false;
        ic.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(BarRow - 2));
        var (track, band, fill) = BarTrack("Track", main.Transform, fillColor);
        track.RectTransform.Stretch(BarRow + 4, 4, 0, 4);
        return new Brindle.UI_Bar { MainBarObject = main.GameObject, mainFillImage = fill, animFillImage = band };
    }

    /// <summary>
    /// A bar's dark track with its two fills inside: the parchment band that trails a change (hidden and
    /// empty until a bar animates) and the coloured main fill over it.
    /// </summary>
    internal static (Image Track, Image Band, Image Fill) BarTrack(string name, Transform parent, Color fillColor)
    {
        var track = UiFactory.Image(name, parent, UiIcons.BarBack, Ink, ImageType.Sliced);
        track.RaycastTarget = false;
        var band = UiFactory.Image("Band", track.Transform, UiIcons.BarFill, Parchment, ImageType.Filled);
        band.RaycastTarget = false;
        band.RectTransform.Stretch(3, 3, 3, 3);
        band.FillAmount = 0f;
        band.Enabled = false;
        var fill = UiFactory.Image("Fill", track.Transform, UiIcons.BarFill, fillColor, ImageType.Filled);
        fill.RaycastTarget = false;
        fill.RectTransform.Stretch(3, 3, 3, 3);
        return (track, band, fill);
    }

    /// <summary>The red edge frame over the whole screen, invisible until an attack plays its flash.</summary>
    private static void DamageFrame(Transform game)
    {
        var frame = UiFactory.Image("Damaged Frame", game, UiIcons.DamageFrame, new Color(0.85f, 0.08f, 0.05f, 0f), ImageType.Sliced);
        frame.RaycastTarget = false;
        frame.RectTransform.Stretch();
        var flash = new UiClip("Flash").Add("", ClipProperty.ColorA, (0f, 0f), (0.08f, 0.8f), (0.6f, 0f));
        var player = frame.GameObject.AddComponent<ClipPlayer>().AddClip(flash);
        frame.GameObject.AddComponent<DamagedFrame>().frameAnimation = player;
    }

    private static void FillException(Window w)
    {
        UiFactory.Image("Backdrop", w.Transform, null, new Color(0.1f, 0.02f, 0.02f, 0.8f)).RectTransform.Stretch();
        var frame = UiFactory.Image("Frame", w.Transform, UiIcons.Panel, Parchment, ImageType.Sliced).RectTransform;
        frame.SizeDelta = new Vector2(1000, 560);
        var panel = frame.GameObject.AddComponent<ExceptionPanel>();
        panel.exceptionWindow = w;
        var text = UiFactory.Text("Text", frame.Transform, "", 18, Ink, TextAnchor.UpperLeft);
        text.RectTransform.Stretch(32, 110, 32, 32);
        panel.text = text;
        var exit = IconButton("Exit Button", frame.Transform, "button.exit", new Vector2(0.5f, 0), new Vector2(0, 20), 80);
        var quit = exit.GameObject.AddComponent<ExceptionExitButton>();
        quit.exceptionWindow = w;
        exit.Clicked += quit.Exit;
    }

    /// <summary>A round button with an icon, anchored at <paramref name="anchor"/> (its pivot too).</summary>
    public static Button IconButton(string name, Transform parent, string icon, Vector2 anchor, Vector2 offset, float size)
    {
        var b = UiFactory.Button(name, parent, null, UiIcons.RoundButton, Color.FromHex("#f7d98b"));
        b.GetComponent<RectTransform>()!.Place(anchor, anchor, anchor, offset, new Vector2(size));
        var img = UiFactory.Image("Icon", b.Transform, icon);
        img.RaycastTarget = false;
        img.RectTransform.Stretch(size * 0.16f, size * 0.16f, size * 0.16f, size * 0.16f);
        return b;
    }
}
