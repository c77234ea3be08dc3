/*
 * Builds the make-child window and the window that shows what the family brought, then leaves both
 * to the components added to their frames. Neither method returns anything: the panels hold the
 * widgets, and play reaches them through the click handlers attached here. FillFamilyResources
 * also takes the notices panel, which FillNotice creates, so the notice window has to be filled
 * first.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Brindle;

namespace Burrow.Game;

// The make-child window and the family's resources after a night's sleep.
public static partial class PlayScreens
{
    private static readonly Color LoveColor = Color.FromHex("#e2607a");

    /// <summary>
    /// The confirm button's component gets the back button as cancelButton, so the back button is
    /// made first. The panel and the button's component are not linked to each other here.
    /// </summary>
    private static void FillMakeChild(Window w, Window game, IUiClickSound? click)
    {
        var frame = Frame(w, new Vector2(820, 560));
        var locale = w.GameObject.AddComponent<WindowLocale>();
        var title = Keyed(locale, frame.Transform, "Title", "makeChildTxt", 40);
        // The anchors span the frame's full width, so the x size is relative: -80 makes the title
        // 80 narrower than the frame, 820 - 80 = 740.
        title.RectTransform.Place(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -26), new Vector2(-80, 60));
        Picture("Picture", frame.Transform, "action.make_child", new Vector2(0, 1), new Vector2(40, -110), 200);
        var panel = frame.GameObject.AddComponent<MakeChildPanel>();
        panel.conditionsInfo = ConditionInfos();
        panel.normConditionCol = MetColor;
        panel.badConditionCol = UnmetColor;
        panel.conditionsUI = Rows(frame.Transform, locale, new Vector2(270, -104), 500, ConditionRowCount);

        var back = BackToGame(frame.Transform, w, game, click);
        var confirm = WideButton("Get Child Button", frame.Transform, locale, "action.make_child", "makeChildTxt", ConfirmTint,
            new Vector2(1, 0), new Vector2(-28, 24), new Vector2(340, 84));
        var get = confirm.GameObject.AddComponent<GetChildButton>();
        get.UISound = click;
        get.myButton = confirm;
        get.cancelButton = back;
        confirm.Clicked += get.MakeChild;
    }

    /// <summary>
    /// Fills the window from top to bottom: two love rows, three counts, then the two buttons that
    /// move the player on.
    /// </summary>
    private static void FillFamilyResources(Window w, Window game, ImportantEventsPanel notices, IUiClickSound? click)
    {
        var frame = Frame(w, new Vector2(900, 580));
        var locale = w.GameObject.AddComponent<WindowLocale>();
        var title = Keyed(locale, frame.Transform, "Title", "familyResourcesTxt", 40);
        title.RectTransform.Place(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -26), new Vector2(-80, 60));
        var panel = frame.GameObject.AddComponent<FamilyResourcesPanel>();
        panel.UISound = click;
        panel.gameWindow = game;
        panel.familyResWindow = w;
        panel.eventsPanel = notices;
        // Only these four item types get a sprite in the panel's list. A further resource type
        // needs a pair here as well.
        foreach (var (type, icon) in new[] { (ItemType.Branch, "item.branch"), (ItemType.Hay, "item.hay"), (ItemType.Paper, "item.paper"), (ItemType.Thread, "item.thread") })
            panel.itemSprites.Add(new ItemSprite(type, GamePictures.Icon(icon)));

        // Rows are 64 apart. Row 1 puts its label at -174, its heart at -170 and its bar at -182;
        // the differing offsets line up the middles of parts that are 48, 52 and 32 high.
        UI_Bar LoveRow(string name, string key, int row)
        {
            var label = Keyed(locale, frame.Transform, name + " Label", key, 28, TextAnchor.MiddleLeft);
            TopLeft(label.RectTransform, new Vector2(48, -110 - row * 64), new Vector2(200, 48));
            Picture(name + " Heart", frame.Transform, "need.love", new Vector2(0, 1), new Vector2(250, -106 - row * 64), 52);
            var bar = Bar(name + " Bar", frame.Transform, LoveColor);
            TopLeft(bar.MainBarObject!.GetComponent<RectTransform>()!, new Vector2(312, -118 - row * 64), new Vector2(540, 32));
            return bar;
        }
        panel.wifeLoveBar = LoveRow("Wife", "spouseTxt", 0);
        panel.childLoveBar = LoveRow("Child", "childTxt", 1);
        // This text lies over the child's bar: it has the same left edge and width, and its span
        // from -170 to -218 encloses the bar's from -182 to -214. It must move along with row 1.
        var notGatherer = Keyed(locale, frame.Transform, "Child Not Gatherer", "childNotGathererTxt", 24, TextAnchor.MiddleLeft);
        TopLeft(notGatherer.RectTransform, new Vector2(312, -170), new Vector2(540, 48));
        panel.childNotExistObj = notGatherer.GameObject;

        // Makes one icon with its count. Columns start at 80, 340 and 600, and each is 230 wide,
        // so the last ends at 830 inside the 900 frame. The icon starts without a sprite and is
        // handed back for the caller to set or keep.
        Text Count(string name, int column, out Image icon)
        {
            var cell = UiFactory.Element(name, frame.Transform);
            TopLeft(cell, new Vector2(80 + column * 260, -270), new Vector2(230, 110));
            icon = Picture("Icon", cell.Transform, null, new Vector2(0, 0.5f), Vector2.Zero, 96);
            var t = UiFactory.Text("Count", cell.Transform, "x0", 40, Ink, TextAnchor.MiddleLeft);
            t.RectTransform.Stretch(104, 0, 0, 0);
            return t;
        }
        // The food icon is fixed here and not kept by the panel. The two resource icons stay empty
        // and go to the panel, beside the sprites in itemSprites.
        panel.foodCountText = Count("Food", 0, out var foodIcon);
        foodIcon.Sprite = GamePictures.Icon("need.satiety");
        panel.resource1Text = Count("Resource 1", 1, out var r1);
        panel.resource1Img = r1;
        panel.resource2Text = Count("Resource 2", 2, out var r2);
        panel.resource2Img = r2;

        var get = WideButton("Get Resources Button", frame.Transform, locale, "action.pick", "getResTxt", ConfirmTint,
            new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(300, 84));
        get.Clicked += panel.GetResources;
        panel.getResourcesButton = get.GameObject;
        var next = InterfaceCanvas.IconButton("Next Button", frame.Transform, "button.next", new Vector2(1, 0), new Vector2(-28, 24), 88);
        next.Clicked += panel.NextButton;
        // Starts hidden, so the window opens with only the get button to press. The panel holds
        // both buttons as objects and can switch one for the other.
        next.GameObject.SetActive(false);
        panel.buttonNext = next.GameObject;
    }
}
