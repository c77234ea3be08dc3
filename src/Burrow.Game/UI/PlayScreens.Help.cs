/*
 * Lays out the help-page window and supplies the tutorial hints it shows. HintRecords turns the
 * HintPages table into records with loaded icons, and FillHelpPages puts them into a hints
 * component that points at the page panel. The window, its frame and its three buttons come from
 * the caller; this code adds the page area and connects the buttons to the panel, which it
 * returns.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

// The help-page window's page layout and the tutorial hints' pages.
public static partial class PlayScreens
{
    /// <summary>The pages of each hint: text keys with one or two pictures each.</summary>
    public static readonly (AuxiliaryEventType type, (string key, string sprite1, string? sprite2)[] pages)[] HintPages =
    {
        (AuxiliaryEventType.Into, new[] { ("introduceIU1Info", "skin.simple", (string?)"marker.hole"), ("introduceIU2Info", "need.satiety", "need.cheer") }),
        (AuxiliaryEventType.FirstHoleEnter, new[] { ("holeIU1Info", "marker.hole", (string?)"action.sleep") }),
        (AuxiliaryEventType.CottageFind, new[] { ("cottageIU1Info", "action.scene_house", (string?)null) }),
        (AuxiliaryEventType.FirstBuildEnter, new[] { ("cottageGameplayIU1Info", "item.paper", (string?)"item.thread") }),
        (AuxiliaryEventType.PotentialWife, new[] { ("getSpouseIU1Info", "marker.wife", (string?)"action.gift") }),
        (AuxiliaryEventType.GetWife, new[] { ("spouseIU1Info", "action.summon_wife", (string?)null) }),
        (AuxiliaryEventType.MakeChild, new[] { ("makeChildIU1Info", "action.make_child", (string?)null) }),
        (AuxiliaryEventType.Child1Stage, new[] { ("feedChildIU1Info", "action.feed_child", (string?)"item.berry") }),
        (AuxiliaryEventType.Child2Stage, new[] { ("teachChildIU1Inf", "action.summon_child", (string?)null) }),
        (AuxiliaryEventType.Child3Stage, new[] { ("adultChildIU1Info", "action.summon_child", (string?)"action.attack") }),
        (AuxiliaryEventType.ChildLeave, new[] { ("childGoneIU1Info", "action.unsummon", (string?)null) }),
    };

    /// <summary>
    /// Makes a new list at each call, and ToList loads the icons at once instead of when a hint is
    /// shown. A missing second picture stays null without a lookup: CottageFind gives one page with
    /// one icon, while Into gives two pages with two icons each.
    /// </summary>
    public static List<AuxiliaryEvent> HintRecords()
        => HintPages.Select(h => new AuxiliaryEvent(h.type, h.pages
            .Select(p => new InfoUnitChain(p.key, GamePictures.Icon(p.sprite1), p.sprite2 is null ? null : GamePictures.Icon(p.sprite2))).ToList())).ToList();

    /// <summary>
    /// The page area of the help-page window's frame (one or two pictures over the text) and its paging
    /// buttons, with the hints bound to it.
    /// </summary>
    public static IUCPanel FillHelpPages(Window help, RectTransform frame, Window game, Window menu, Button back, Button next, Button close,
        IUiClickSound? click)
    {
        // Both components added here go on the window's object, not on the frame that holds the
        // page area.
        var panel = help.GameObject.AddComponent<IUCPanel>();
        panel.UISound = click;
        panel.windowIUC = help;
        panel.windowGame = game;
        panel.windowMenu = menu;

        // The one-picture and two-picture layouts share the same place at the top centre, so only
        // one should be active at a time. The single one is the starting state, and the pair is
        // switched off below.
        var single = UiFactory.Element("Single Picture", frame.Transform);
        single.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(220, 220));
        panel.singleImgObj = single.GameObject;
        panel.singleImg = Picture("Picture", single.Transform, null, new Vector2(0.5f, 0.5f), Vector2.Zero, 220);
        var pair = UiFactory.Element("Two Pictures", frame.Transform);
        pair.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(500, 220));
        panel.doubleImgObj = pair.GameObject;
        // The pictures hang from the left and right edges of a holder 500 wide, which leaves 500 -
        // 2 * 220 = 60 between them.
        panel.doubleImg1 = Picture("Picture 1", pair.Transform, null, new Vector2(0, 0.5f), Vector2.Zero, 220);
        panel.doubleImg2 = Picture("Picture 2", pair.Transform, null, new Vector2(1, 0.5f), Vector2.Zero, 220);
        pair.GameObject.SetActive(false);
        panel.infoText = UiFactory.Text("Text", frame.Transform, "", 30, Ink, TextAnchor.UpperCenter);
        // The pictures end 30 + 220 = 250 below the frame's top, so text starting at 268 clears
        // both layouts by 18. Larger pictures need a lower text.
        panel.infoText.RectTransform.Place(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -268), new Vector2(-120, 150));

        panel.backButtonObj = back.GameObject;
        panel.nextButtonObj = next.GameObject;
        panel.closeButtonObj = close.GameObject;
        // The handlers are added to buttons the caller owns. Filling the page area twice with the
        // same buttons would leave two panels answering each click.
        back.Clicked += panel.PrevIU;
        next.Clicked += panel.NextIU;
        close.Clicked += panel.CloseWindowUIC;

        // Comes after the panel is built, because the hints component keeps a reference to it and
        // opens no window of its own here.
        var hints = help.GameObject.AddComponent<AuxiliaryIUCPanel>();
        hints.iucPanel = panel;
        hints.auxiliaryEvents = HintRecords();
        return panel;
    }
}
