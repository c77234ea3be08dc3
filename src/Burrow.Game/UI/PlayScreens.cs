using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Brindle;

namespace Burrow.Game;

/// <summary>
/// Fills the play side's windows: the build, repair and make-child windows, the family's resources,
/// the notices, and in the game window the nest panel, the short messages and the quest panel. Each
/// part keeps its texts in a <see cref="WindowLocale"/> of its own, so they follow the language.
/// </summary>
public static partial class PlayScreens
{
    public const string NoticeHostName = "Notices";

    private static readonly Color Ink = InterfaceCanvas.Ink;
    private static readonly Color Parchment = InterfaceCanvas.Parchment;
    private static readonly Color ButtonTint = Color.FromHex("#f7d98b");
    private static readonly Color ConfirmTint = Color.FromHex("#9fd46a");
    private static readonly Color MetColor = Color.FromHex("#2f6b2a");
    private static readonly Color UnmetColor = Color.FromHex("#b23a2a");

    public static void Fill(Transform canvas, IReadOnlyDictionary<string, Window> windows, IUiClickSound? click)
    {
        var game = windows[InterfaceCanvas.GameWindow];
        var buildPanel = FillBuild(windows[InterfaceCanvas.BuildWindow], game, click, out var upgrade);
        var repairPanel = FillRepair(windows[InterfaceCanvas.RepairWindow], game, click);
        FillMakeChild(windows[InterfaceCanvas.MakeChildWindow], game, click);
        var notices = FillNotice(canvas, windows[InterfaceCanvas.NoticeWindow], game);
        FillFamilyResources(windows[InterfaceCanvas.FamilyResourcesWindow], game, notices, click);
        var nest = FillNestPanel(game, windows[InterfaceCanvas.BuildWindow], windows[InterfaceCanvas.RepairWindow], buildPanel, repairPanel);
        upgrade.nestUpgradeButtons = new[] { nest.buildButton!, nest.upgradeButton! };
        // The game screen's building and repair buttons open the same windows for the other buildings.
        var opener = game.GetComponentInChildren<OpenBuildingWindowButton>(includeInactive: true);
        if (opener != null) opener.buildingPanel = buildPanel;
        upgrade.openBuildWindowButton = opener;
        var repairOpener = game.GetComponentInChildren<OpenRepairWindowButton>(includeInactive: true);
        if (repairOpener != null) repairOpener.repairPanel = repairPanel;
        FillMessages(game, click);
        FillQuestPanel(game, click);
        var pages = windows[InterfaceCanvas.HelpWindow].GetComponent<IUCPanel>();
        foreach (var b in game.GetComponentsInChildren<QuestHelpButton>(true)) b.iucPanel = pages;
    }

    /// <summary>Points the quest panel and the new-quest message at the director once the quests exist.</summary>
    public static void LinkQuests(GameObject canvas, QuestSpawner spawner)
    {
        foreach (var c in canvas.GetComponentsInChildren<QuestPanel>(true))
        {
            c.questSpawner = spawner;
            QuestRecords(c, spawner);
        }
        foreach (var c in canvas.GetComponentsInChildren<QuestPanelOpenButton>(true)) c.questSpawner = spawner;
        foreach (var c in canvas.GetComponentsInChildren<QuestArrow>(true)) c.questSpawner = spawner;
        foreach (var c in canvas.GetComponentsInChildren<QuestCompleteUI>(true)) c.questSpawner = spawner;
        foreach (var c in canvas.GetComponentsInChildren<QuestCancelButton>(true)) c.questSpawner = spawner;
        foreach (var c in canvas.GetComponentsInChildren<NewQuestPanel>(true)) c.questSpawner = spawner;
    }

    // ---------- small helpers ----------

    /// <summary>A dimmed backdrop and a centred parchment panel.</summary>
    private static RectTransform Frame(Window w, Vector2 size)
    {
        UiFactory.Image("Backdrop", w.Transform, null, InterfaceCanvas.Dim).RectTransform.Stretch();
        var frame = UiFactory.Image("Frame", w.Transform, UiIcons.Panel, Parchment, ImageType.Sliced).RectTransform;
        frame.SizeDelta = size;
        return frame;
    }

    /// <summary>A round button at the frame's lower left that leaves <paramref name="from"/> for the game window.</summary>
    private static WindowChangeButton BackToGame(Transform frame, Window from, Window game, IUiClickSound? click, string icon = "button.back")
    {
        var b = InterfaceCanvas.IconButton("Back Button", frame, icon, Vector2.Zero, new Vector2(24, 24), 84);
        var change = b.GameObject.AddComponent<WindowChangeButton>();
        change.windowToOpen = game;
        change.windowToClose = from;
        change.UISound = click;
        b.Clicked += change.ChangeWindow;
        return change;
    }

    /// <summary>A wide button with an icon on its left and a keyed caption.</summary>
    private static Button WideButton(string name, Transform parent, WindowLocale locale, string icon, string key, Color tint,
        Vector2 anchor, Vector2 offset, Vector2 size, float fontSize = 26)
    {
        var b = UiFactory.Button(name, parent, null, UiIcons.Button, tint);
        b.GetComponent<RectTransform>()!.Place(anchor, anchor, anchor, offset, size);
        var ic = UiFactory.Image("Icon", b.Transform, icon);
        ic.RaycastTarget = false;
        float s = size.Y - 20;
        ic.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(s));
        var t = Keyed(locale, b.Transform, "Label", key, fontSize);
        t.RectTransform.Stretch(s + 14, 4, 10, 4);
        return b;
    }

    private static Text Keyed(WindowLocale locale, Transform parent, string name, string key, float size, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var t = UiFactory.Text(name, parent, "", size, Ink, align);
        t.RectTransform.Stretch(6, 4, 6, 4);
        locale.localeObjs.Add(new LocaleObject { text = t, localeString = new LocaleString(key) });
        return t;
    }

    private static Text Label(Transform parent, string name, string value, float size, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var t = UiFactory.Text(name, parent, value, size, Ink, align);
        t.RectTransform.Stretch();
        return t;
    }

    private static Image Picture(string name, Transform parent, string? sprite, Vector2 anchor, Vector2 offset, float size)
    {
        var img = UiFactory.Image(name, parent, sprite);
        img.RaycastTarget = false;
        img.PreserveAspect = true;
        img.RectTransform.Place(anchor, anchor, anchor, offset, new Vector2(size));
        return img;
    }

    private static void TopLeft(RectTransform rt, Vector2 offset, Vector2 size)
        => rt.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), offset, size);

    /// <summary>A bar row: a dark track holding the change band and the fill, as the need bars draw.</summary>
    private static UI_Bar Bar(string name, Transform parent, Color fillColor)
    {
        var (track, band, fill) = InterfaceCanvas.BarTrack(name, parent, fillColor);
        fill.FillAmount = 0f;
        return new UI_Bar { MainBarObject = track.GameObject, mainFillImage = fill, animFillImage = band };
    }

    /// <summary>
    /// Condition rows under a keyed "conditions" heading at <paramref name="top"/> of <paramref name="parent"/>,
    /// each a name on the left and its value on the right.
    /// </summary>
    private static List<BuildConditionUI> Rows(Transform parent, WindowLocale locale, Vector2 top, float width, int count)
    {
        var head = Keyed(locale, parent, "Conditions Title", "conditionsTxt", 28, TextAnchor.MiddleLeft);
        TopLeft(head.RectTransform, top, new Vector2(width, 40));
        var rows = new List<BuildConditionUI>();
        for (int i = 0; i < count; i++)
        {
            var row = UiFactory.Element("Row " + (i + 1), parent);
            TopLeft(row, top + new Vector2(16, -46 - i * 44), new Vector2(width - 16, 42));
            var label = UiFactory.Text("Label", row.Transform, "", 25, Ink, TextAnchor.MiddleLeft);
            label.RectTransform.Stretch(0, 0, 130, 0);
            var value = UiFactory.Text("Value", row.Transform, "", 27, Ink, TextAnchor.MiddleRight);
            value.RectTransform.Stretch(width - 160, 0, 0, 0);
            row.GameObject.SetActive(false);
            rows.Add(new BuildConditionUI { mainObj = row.GameObject, label = label, value = value });
        }
        return rows;
    }

    /// <summary>How each kind of condition is named; the level reads as the minimum alone.</summary>
    public static List<BuildConditionInfo> ConditionInfos() => new()
    {
        new(BuildConditionType.Level, "minimumLevelTxt", useCurValue: false),
        new(BuildConditionType.Food, "foodAmountTxt"),
        new(BuildConditionType.Branch, "branchItemName"),
        new(BuildConditionType.Hay, "hayItemName"),
        new(BuildConditionType.Paper, "paperItemName"),
        new(BuildConditionType.Thread, "threadItemName"),
        new(BuildConditionType.Coin, "coinItemName"),
        new(BuildConditionType.Handkerchief, "handkerchiefItemName"),
        new(BuildConditionType.Spounge, "spongeItemName"),
        new(BuildConditionType.MousetrapPart1, "mousetrapPart1ItemName"),
        new(BuildConditionType.MousetrapPart2, "mousetrapPart2ItemName"),
        new(BuildConditionType.MousetrapPart3, "mousetrapPart3ItemName"),
        new(BuildConditionType.DuckToy, "duckToyItemName"),
    };

    /// <summary>Enough rows for the longest condition list of any level, repair or child.</summary>
    public const int ConditionRowCount = 5;
}
