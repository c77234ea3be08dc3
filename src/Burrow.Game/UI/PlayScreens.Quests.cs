/*
 * Builds the quest panel's widgets and slide clips in code, and fills the records in which the
 * panel looks up its quests. Fill calls FillQuestPanel while the windows are put together, so the
 * name and progress texts start empty. LinkQuests later hands the QuestSpawner to the components
 * and runs QuestRecords. Both have to come before OnInitializeUI of these components, which
 * subscribes only to a spawner that is already set.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Content;

namespace Burrow.Game;

// The quest panel on the left of the game screen, and its quest and chain records.
public static partial class PlayScreens
{
    public const float QuestPanelWidth = 420f;
    /// <summary>
    /// X of the panel's left edge from the window's left side. Closed is -420 - 4 = -424, which
    /// puts the right edge at -4, just out of view.
    /// </summary>
    private const float QuestOpenX = 16f, QuestClosedX = -QuestPanelWidth - 4f, SlideSeconds = 0.3f;

    /// <summary>The picture of a quest of each category (the chains' pictures and the help pages' first pictures).</summary>
    public static string CategoryIcon(QuestCategory category) => category switch
    {
        QuestCategory.Building => "action.build",
        QuestCategory.Family => "need.love",
        QuestCategory.HuntingRuining => "action.attack",
        QuestCategory.Exploring => "button.map",
        QuestCategory.Collecting => "action.pick",
        QuestCategory.Child => "action.feed_child",
        QuestCategory.SpecialItems => "item.gold_cheese",
        _ => "button.quest",
    };

    /// <summary>A record per placed quest (its name, and its description as its help page) and per chain.</summary>
    private static void QuestRecords(QuestPanel panel, QuestSpawner spawner)
    {
        // Emptied first so that linking again does not double the records.
        // QuestPanel.OnInitializeUI hooks the language change to the records it finds, so records
        // added after it would not follow the language.
        panel.questUI.Clear();
        panel.qcUI.Clear();
        foreach (var q in spawner.GameObject.GetComponentsInChildren<QuestBehaviour>(true))
        {
            // A quest without a catalogue row gets no record; the panel then finds none for it and
            // the help button opens nothing.
            if (QuestCatalogue.RowFor(q) is not { } row) continue;
            var record = new QuestUI { questBeh = q, name = new Brindle.LocaleString(row.NameKey) };
            record.IUCList.Add(new InfoUnitChain(row.InfoKey, GamePictures.Icon(CategoryIcon(q.Category))));
            panel.questUI.Add(record);
        }
        foreach (var c in spawner.GameObject.GetComponentsInChildren<QuestChainBehaviour>(true))
        {
            if (QuestCatalogue.RowFor(c) is not { } row) continue;
            panel.qcUI.Add(new QCUI { questChainBeh = c, name = new Brindle.LocaleString(row.NameKey), sprite = GamePictures.Icon(CategoryIcon(c.Category)) });
        }
    }

    /// <summary>
    /// Moves the root, addressed by the empty path, and switches the chain group at time 0. "Chain
    /// Group" has to match the name given to that child in FillQuestPanel. A plain quest's clips
    /// hide the group in both directions, and a chain's clips show it.
    /// </summary>
    private static UiClip Slide(string name, float from, float to, bool chain)
        => new UiClip(name).Add("", ClipProperty.PositionX, (0f, from), (SlideSeconds, to)).Add("Chain Group", ClipProperty.Active, (0f, chain ? 1f : 0f));

    private static void FillQuestPanel(Window game, IUiClickSound? click)
    {
        var root = UiFactory.Element("Quest Panel", game.Transform);
        TopLeft(root, new Vector2(QuestClosedX, -160), new Vector2(QuestPanelWidth, 200));
        var locale = root.GameObject.AddComponent<WindowLocale>();
        var animator = root.GameObject.AddComponent<UiAnimator>();
        // The completion clip holds X at 16 for 2 s and reaches -424 at 2.3 s. The hold equals the
        // default of QuestCompleteUI.completeGroupDuration, so change the two together. It has no
        // chain key and leaves that group as it was.
        animator.AddTrigger(QuestPanelOpenButton.OpenQuest, Slide("Open Quest", QuestClosedX, QuestOpenX, false))
            .AddTrigger(QuestPanelOpenButton.CloseQuest, Slide("Close Quest", QuestOpenX, QuestClosedX, false))
            .AddTrigger(QuestPanelOpenButton.OpenQC, Slide("Open Chain", QuestClosedX, QuestOpenX, true))
            .AddTrigger(QuestPanelOpenButton.CloseQC, Slide("Close Chain", QuestOpenX, QuestClosedX, true))
            // The done group shows on the open panel, which then slides away.
            .AddTrigger(QuestCompleteUI.OpenCompleteQuest, new UiClip("Complete Quest")
                .Add("", ClipProperty.PositionX, (0f, QuestOpenX), (2f, QuestOpenX), (2f + SlideSeconds, QuestClosedX)));
        var panel = root.GameObject.AddComponent<QuestPanel>();
        var back = UiFactory.Image("Background", root.Transform, UiIcons.Panel, Parchment, ImageType.Sliced);
        back.RectTransform.Stretch();

        var active = UiFactory.Element("Active Group", root.Transform);
        active.Stretch();
        panel.questNameText = UiFactory.Text("Quest Name", active.Transform, "", 28, Ink, TextAnchor.MiddleLeft);
        TopLeft(panel.questNameText.RectTransform, new Vector2(20, -14), new Vector2(QuestPanelWidth - 96, 64));
        panel.questProgressBar = Bar("Quest Bar", active.Transform, InterfaceCanvas.Leaf);
        TopLeft(panel.questProgressBar.MainBarObject!.GetComponent<RectTransform>()!, new Vector2(20, -90), new Vector2(250, 30));
        panel.questProgressText = UiFactory.Text("Quest Progress", active.Transform, "", 28, Ink, TextAnchor.MiddleRight);
        TopLeft(panel.questProgressText.RectTransform, new Vector2(274, -84), new Vector2(QuestPanelWidth - 294, 42));

        var help = InterfaceCanvas.IconButton("Help Button", active.Transform, "button.help", Vector2.Zero, new Vector2(18, 14), 64);
        // iucPanel is not set here: Fill assigns it afterwards to the help buttons it finds under
        // the game window, so this one has to stay below that window.
        var helpB = help.GameObject.AddComponent<QuestHelpButton>();
        helpB.UISound = click;
        helpB.questPanel = panel;
        help.Clicked += helpB.OpenQuestHelp;
        var cancel = InterfaceCanvas.IconButton("Cancel Button", active.Transform, "action.cancel", new Vector2(1, 0), new Vector2(-18, 14), 64);
        var cancelB = cancel.GameObject.AddComponent<QuestCancelButton>();
        cancelB.UISound = click;
        // CancelQuest only raises an input flag; the panel itself reacts to the spawner's
        // QuestCancelEvent.
        cancel.Clicked += cancelB.CancelQuest;

        var done = UiFactory.Element("Complete Group", root.Transform);
        done.Stretch();
        Picture("Tick", done.Transform, UiIcons.Tick, new Vector2(0, 0.5f), new Vector2(24, 0), 96);
        var doneText = Keyed(locale, done.Transform, "Text", "questEndTxt", 34);
        doneText.RectTransform.Stretch(130, 10, 20, 10);
        done.GameObject.SetActive(false);

        var chain = UiFactory.Image("Chain Group", root.Transform, UiIcons.Panel, Color.FromHex("#efe0bd"), ImageType.Sliced);
        // Anchored along the panel's bottom edge with the pivot at its own top, so it hangs 8
        // units below the panel at the panel's full width.
        chain.RectTransform.Place(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(0, 112));
        panel.qcImage = Picture("Chain Picture", chain.Transform, null, new Vector2(0, 0.5f), new Vector2(14, 0), 84);
        var chainLabel = Keyed(locale, chain.Transform, "Chain Label", "questChainTxt", 22, TextAnchor.MiddleLeft);
        TopLeft(chainLabel.RectTransform, new Vector2(110, -8), new Vector2(290, 28));
        panel.qcNameText = UiFactory.Text("Chain Name", chain.Transform, "", 26, Ink, TextAnchor.MiddleLeft);
        TopLeft(panel.qcNameText.RectTransform, new Vector2(110, -36), new Vector2(290, 36));
        panel.qcProgressBar = Bar("Chain Bar", chain.Transform, Color.FromHex("#e89a2c"));
        TopLeft(panel.qcProgressBar.MainBarObject!.GetComponent<RectTransform>()!, new Vector2(110, -76), new Vector2(290, 26));
        chain.GameObject.SetActive(false);

        var closeB = InterfaceCanvas.IconButton("Close Button", root.Transform, "button.back", Vector2.One, new Vector2(-12, -12), 60);
        var close = closeB.GameObject.AddComponent<QuestPanelCloseButton>();
        close.UISound = click;
        close.animator = animator;
        close.questPanel = panel;
        closeB.Clicked += close.ClosePanel;

        // The tab that sticks out of the closed panel's right edge.
        var openHolder = UiFactory.Element("Open Button", root.Transform);
        // Anchored outside the right edge as a child of the root, so it travels with the slide.
        // With the panel closed its left side is at -4 + 20 = 16, which keeps it in reach.
        openHolder.Place(Vector2.One, Vector2.One, new Vector2(0, 1), new Vector2(20, 0), new Vector2(84));
        var openB = InterfaceCanvas.IconButton("Button", openHolder.Transform, "button.quest", new Vector2(0.5f, 0.5f), Vector2.Zero, 84);
        var fake = UiFactory.Button("Fake Button", openHolder.Transform, null, UiIcons.White, Color.Clear);
        fake.GetComponent<RectTransform>()!.Stretch();
        // The invisible button covers the real one, so it must not catch the pointer, or openB
        // would miss its clicks.
        fake.GetComponent<Image>()!.RaycastTarget = false;
        var signal = Picture("Signal", openHolder.Transform, "marker.signal", Vector2.One, new Vector2(8, 8), 36);
        signal.GameObject.AddComponent<BlinkingMarker>().image = signal;
        signal.GameObject.SetActive(false);
        var open = openHolder.GameObject.AddComponent<QuestPanelOpenButton>();
        open.UISound = click;
        open.myButton = openB;
        open.fakeButton = fake;
        open.animator = animator;
        open.questPanel = panel;
        open.signalImage = signal.GameObject;
        openB.Clicked += open.ChangePanelState;
        // Set only here because the tab is built after the close button. Without it ClosePanel
        // does nothing and the close button stays hidden after OnInitializeUI.
        close.openButton = open;

        var arrowRt = UiFactory.Element("Quest Arrow", root.Transform);
        // The tab spans 20 to 104 from the panel's edge, so 112 leaves a gap of 8; -4 centres the
        // 76 high arrow on the 84 high tab.
        arrowRt.Place(Vector2.One, Vector2.One, new Vector2(0, 1), new Vector2(112, -4), new Vector2(76));
        // The arrow icon points up: turned a quarter to point back at the tab.
        Picture("Arrow", arrowRt.Transform, "marker.arrow", new Vector2(0.5f, 0.5f), Vector2.Zero, 76).RectTransform.Rotation = 90f;
        var arrow = arrowRt.GameObject.AddComponent<QuestArrow>();
        arrow.openButton = open;

        // Sits on the root because it switches the two groups on and off in turn, and its timer
        // routine needs a host that stays active meanwhile.
        var complete = root.GameObject.AddComponent<QuestCompleteUI>();
        complete.animator = animator;
        complete.questPanel = panel;
        complete.openButton = open;
        complete.questActiveGroup = active.GameObject;
        complete.questCompleteGroup = done.GameObject;
        panel.openButton = open;
    }
}
