/*
 * Builds the two ways the game tells the player of an event: a full-screen notice card and three
 * short banners on the game screen. FillNotice makes the card with its dimmed backdrop and returns
 * the panel that drives it, which FillFamilyResources takes as a parameter. FillMessages returns
 * nothing: it hangs one message component per banner below a common root, and each component holds
 * the banner it shows.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Content;

namespace Burrow.Game;

// The full-screen notices and the game window's short messages.
public static partial class PlayScreens
{
    /// <summary>The text of each notice, in type order.</summary>
    public static readonly (ImportantEventType type, string key)[] NoticeTexts =
    {
        (ImportantEventType.Death, "deathEvent"), (ImportantEventType.Sleep, "sleepEvent"), (ImportantEventType.Build, "buildEvent"),
        (ImportantEventType.Upgrade, "upgradeEvent"), (ImportantEventType.MakeChild, "makeChildEvent"), (ImportantEventType.MakeSpouse, "makeSpouseEvent"),
    };

    /// <summary>
    /// The notice window's card, and its panel on an always-active object beside it: a notice's wait must
    /// outlast the window it closes, since a later notice may still be showing.
    /// </summary>
    private static ImportantEventsPanel FillNotice(Transform canvas, Window w, Window game)
    {
        // Created before the card so that it lies behind it. It covers the whole window and, at
        // 0.7 opacity, lets the game show through faintly.
        UiFactory.Image("Backdrop", w.Transform, null, new Color(0.05f, 0.06f, 0.05f, 0.7f)).RectTransform.Stretch();
        var card = UiFactory.Image("Card", w.Transform, UiIcons.Panel, Parchment, ImageType.Sliced);
        card.RectTransform.SizeDelta = new Vector2(780, 320);
        var locale = w.GameObject.AddComponent<WindowLocale>();

        var host = UiFactory.Element(NoticeHostName, canvas);
        // Puts the host directly after the window among the canvas's children: for a window at
        // index 3 the host takes index 4, and what followed moves up by one.
        host.Transform.SetSiblingIndex(w.Transform.GetSiblingIndex() + 1);
        var panel = host.GameObject.AddComponent<ImportantEventsPanel>();
        panel.gameWindow = game;
        panel.importantEventsWindow = w;
        foreach (var (type, key) in NoticeTexts) panel.importantEvents.Add(new ImportantEvent(type, key));
        panel.infoText = UiFactory.Text("Text", card.Transform, "", 52, Ink);
        // The text ends 40 + 110 = 150 below the top of the card. The info lines reach 40 + 120 =
        // 160 up from the bottom of a card 320 high, which leaves 10 between them.
        panel.infoText.RectTransform.Place(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(-60, 110));
        // The sleep and death lines occupy the same spot, so no more than one should be shown for
        // a notice.
        panel.sleepInfoObj = InfoLine(card.Transform, locale, "Sleep Info", "need.cheer", "sleepInfoEvent");
        panel.dieInfoObj = InfoLine(card.Transform, locale, "Death Info", "need.health", "dieInfoEvent");
        return panel;
    }

    /// <summary>
    /// Makes an icon with a translated text and returns it switched off, so a notice without an
    /// extra line shows its main text alone.
    /// </summary>
    private static GameObject InfoLine(Transform card, WindowLocale locale, string name, string icon, string key)
    {
        var line = UiFactory.Element(name, card);
        line.Place(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(-60, 120));
        Picture("Icon", line.Transform, icon, new Vector2(0, 0.5f), new Vector2(10, 0), 96);
        var t = Keyed(locale, line.Transform, "Text", key, 30, TextAnchor.MiddleLeft);
        // The left margin of 124 clears the icon, which ends at 10 + 96 = 106.
        t.RectTransform.Stretch(124, 0, 10, 0);
        line.GameObject.SetActive(false);
        return line.GameObject;
    }

    /// <summary>The three short messages, one banner each in the upper middle of the game screen.</summary>
    private static void FillMessages(Window game, IUiClickSound? click)
    {
        // Under the enemy bar and the name panel, clear of the nest panel on the right.
        var root = UiFactory.Element("Messages", game.Transform);
        root.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(420, 96));
        var locale = root.GameObject.AddComponent<WindowLocale>();
        root.GameObject.AddComponent<ImportantMessagesPanel>();

        // The visible banner is a child of the message's object and is stored in panelObj. Hiding
        // the banner therefore leaves the message component's own object active.
        GameObject Banner(ShortMessagePanel message, string icon, string key, Color tint)
        {
            var banner = UiFactory.Image("Banner", message.Transform, UiIcons.Panel, tint, ImageType.Sliced);
            // Keeps the banner's background from catching clicks meant for what lies beneath it.
            banner.RaycastTarget = false;
            banner.RectTransform.Stretch();
            Picture("Icon", banner.Transform, icon, new Vector2(0, 0.5f), new Vector2(14, 0), 72);
            var t = Keyed(locale, banner.Transform, "Text", key, 24);
            t.RectTransform.Stretch(96, 6, 16, 6);
            message.panelObj = banner.GameObject;
            return banner.GameObject;
        }
        // Gives each message an object of its own that fills the common root, so banners shown
        // together would cover one another.
        T Message<T>(string name) where T : ShortMessagePanel, new()
        {
            var rt = UiFactory.Element(name, root.Transform);
            rt.Stretch();
            return rt.GameObject.AddComponent<T>();
        }

        Banner(Message<AggressionPanel>("Aggression Message"), "action.attack", "aggressionTxt", Color.FromHex("#f6c2b0"));
        var level = Message<NewLevelPanel>("Level Message");
        Banner(level, "need.level", "newLevelTxt", Color.FromHex("#cfe8a8"));
        level.lvlUpClip = new AudioClipVolume(SoundBank.LevelUp, 0.8f);
        // The cast gives null instead of throwing when the click sound is missing or is of another
        // class, so the level message may be left without a sound source.
        level.sound = click as BackgroundSound;
        Banner(Message<NewQuestPanel>("Quest Message"), "button.quest", "newQuestTxt", Color.FromHex("#f7e2a0"));
    }
}
