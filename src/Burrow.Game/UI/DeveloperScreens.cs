/*
 * Builds the developer tools in code and keeps no state of its own. Fill puts the tap switch on
 * the menu's version area, then adds the cheats panel under the menu and the log viewer under the
 * canvas. Each cheat is a component placed on its own button, and Bind joins that button's click
 * to the component's method. The cheats then act on Managers when pressed, while the log viewer's
 * open and close components swap two objects that are linked here. The cheats panel, the log panel
 * and its open button are all left inactive at the end of the build.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>
/// The developer tools of the interface, with English labels only: the hidden switch on the menu's
/// version label, the cheats panel beside the menu (hidden until cheats are active) and the log viewer,
/// the canvas's last child so it lies over every window. Its open button shows only while cheats are
/// active, like the cheats panel.
/// </summary>
public static class DeveloperScreens
{
    public const string CheatsPanelName = "Cheats Panel";
    public const string LogViewerName = "Log Viewer";

    /// <summary>The stored kinds the resources cheat fills to the top.</summary>
    public static readonly ItemType[] CheatResources = [ItemType.Branch, ItemType.Hay, ItemType.Paper, ItemType.Thread];

    private static readonly Color Ink = InterfaceCanvas.Ink;
    private static readonly Color ButtonTint = Color.FromHex("#f7d98b");

    /// <summary>
    /// Call it once the other windows are on the canvas, because a child added later would come
    /// after the log viewer and cover it. A missing version area is only logged: the cheats and the
    /// viewer are still built, but no tap can then unlock the developer mode.
    /// </summary>
    public static void Fill(Window menu, Transform canvas)
    {
        var tap = menu.Transform.Find("Version Tap Area");
        if (tap == null) Log.Error("Null ref: menu window version label for the developer switch");
        else tap.GameObject.AddComponent<DevModeSwitcher>();
        FillCheats(menu.Transform);
        FillLogViewer(canvas);
    }

    private static void FillCheats(Transform menu)
    {
        var panel = UiFactory.Image(CheatsPanelName, menu, UiIcons.Panel, Color.FromHex("#e0e8f0"), ImageType.Sliced);
        panel.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-30, 20), new Vector2(390, 560));
        panel.GameObject.AddComponent<CheatsPanel>();
        var title = UiFactory.Text("Title", panel.Transform, "Cheats", 30, Ink);
        title.RectTransform.Place(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(-20, 44));

        var flash = CheatButton(panel.Transform, 0, "Flash").GameObject.AddComponent<FlashCheat>();
        Bind(flash, flash.ToggleFlash);
        // The label repeats the default of GetExpButton.expAmount, so a change of one needs the
        // other changed too.
        var exp = CheatButton(panel.Transform, 1, "Get 500 exp").GameObject.AddComponent<GetExpButton>();
        Bind(exp, exp.GetExp);
        var res = CheatButton(panel.Transform, 2, "Get food and materials").GameObject.AddComponent<GetResourceButton>();
        var heaps = StorageTuning.NewStorageList();
        // The amount is the kind's maxCount in a fresh storage list, so a press asks for a full
        // heap whatever is already stored. A kind without a row there gets 0. Food is not listed,
        // as GetResourceButton adds its own foodCount.
        foreach (var type in CheatResources) res.resources.Add(new ResourceAmount(type, heaps.Find(r => r.type == type)?.maxCount ?? 0));
        Bind(res, res.GetResources);
        var skins = CheatButton(panel.Transform, 3, "Reset skins").GameObject.AddComponent<ResetSkinsCheat>();
        Bind(skins, skins.ResetSkins);
        var ad = CheatButton(panel.Transform, 4, "Show rewarded ad").GameObject.AddComponent<ShowAdCheat>();
        ad.adPlacement = AdsCreator.AdPlacement.rewardedVideo;
        Bind(ad, ad.ShowAd);
        var sleep = CheatButton(panel.Transform, 5, "Sleep timer to zero");
        var cheat = sleep.GameObject.AddComponent<SleepTimerToZeroCheat>();
        // Links the button's own label, which the cheat rewrites with the cheerfulness left. The
        // child must be named "Label", or the build stops here with a null reference.
        cheat.text = sleep.Transform.Find("Label")!.GetComponent<Text>();
        Bind(cheat, cheat.SetSleepTimerToZero);
        panel.GameObject.SetActive(false);
    }

    /// <summary>
    /// Rows count from 0 at the top, 80 units apart with buttons 68 high, which leaves gaps of 12.
    /// Row 5 starts at -66 - 5 * 80 = -466 and ends 534 units down, inside the panel's 560; one
    /// more row would need a taller panel.
    /// </summary>
    private static Button CheatButton(Transform panel, int row, string label)
    {
        var b = UiFactory.Button(label, panel, label, UiIcons.Button, ButtonTint, 21);
        b.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -66 - row * 80), new Vector2(350, 68));
        return b;
    }

    /// <summary>
    /// The cheat must sit on the same object as its Button, since the button is looked up from the
    /// component.
    /// </summary>
    private static void Bind(Component cheat, Action action) => cheat.GetComponent<Button>()!.Clicked += action;

    private static void FillLogViewer(Transform canvas)
    {
        var viewer = UiFactory.Element(LogViewerName, canvas).Stretch();
        // LogPanel sits on the viewer, not on the panel that opens and closes, so closing the
        // panel leaves the component's own object active and the log goes on being collected.
        var log = viewer.GameObject.AddComponent<LogPanel>();

        // Made without a label because the preview text below fills the button; LogPanel writes
        // the last entry's level and time there.
        var open = UiFactory.Button("Log Open Button", viewer.Transform, null, UiIcons.Button, Color.FromHex("#d8e4ee"));
        open.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(360, 40));
        log.logPreviewText = UiFactory.Text("Preview", open.Transform, "Log", 18, Ink);
        log.logPreviewText.Wrap = false;
        log.logPreviewText.RectTransform.Stretch(10, 2, 10, 2);
        open.GameObject.AddComponent<CheatsPanel>();

        var panel = UiFactory.Image("Log Panel", viewer.Transform, UiIcons.Panel, new Color(0.08f, 0.09f, 0.1f, 0.88f), ImageType.Sliced);
        // About the viewer's rows: twenty lines of some forty characters.
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(470, 580));
        log.logText = UiFactory.Text("Log Text", panel.Transform, "", 17, new Color(0.92f, 0.95f, 0.9f), TextAnchor.UpperLeft);
        log.logText.RectTransform.Stretch(24, 24, 24, 70);
        var close = InterfaceCanvas.IconButton("Log Close Button", panel.Transform, "button.close", Vector2.One, new Vector2(-10, -10), 52);

        // Opener and closer must share the same two objects: each hides one and shows the other,
        // so a different link would leave both or neither on screen.
        var opener = open.GameObject.AddComponent<LogOpenButton>();
        opener.logPanel = panel.GameObject;
        opener.openButton = open.GameObject;
        open.Clicked += opener.Open;
        var closer = close.GameObject.AddComponent<LogCloseButton>();
        closer.logPanel = panel.GameObject;
        closer.openButton = open.GameObject;
        close.Clicked += closer.Close;

        panel.GameObject.SetActive(false);
        open.GameObject.SetActive(false);
        viewer.Transform.SetAsLastSibling();
    }
}
