/*
 * Builds the contents of six windows in code and connects their controls to the components that
 * act on them. Fill is the entry point: it takes the windows by name and hands each to its
 * builder, and the PlayButton that FillMenu returns goes on to FillHelp, whose LoadingPanel
 * subscribes to it. The builders share helpers such as KeyedLabel, which registers a text with its
 * window's WindowLocale instead of writing the words itself. LinkSettings is a separate step that
 * must follow Fill, because it searches the canvas for the rows built there.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Brindle;

namespace Burrow.Game;

/// <summary>
/// Fills the windows of the menu side of the interface: the title card, the main menu, the help-page
/// window with the loading view, the settings, the skin shop and the advertisement cover. Labels with a
/// text key follow the language through each window's <see cref="WindowLocale"/>.
/// </summary>
public static class MenuScreens
{
    /// <summary>
    /// FillMenu creates this row empty; the name is public so that code adding buttons can find the
    /// row by the same string.
    /// </summary>
    public const string ServicesRowName = "Services Buttons";

    private static readonly Color Ink = InterfaceCanvas.Ink;
    private static readonly Color Parchment = InterfaceCanvas.Parchment;
    /// <summary>
    /// Used for the save, shop and dress buttons; PlayTint marks the ones that go ahead: play,
    /// close loading and buy.
    /// </summary>
    private static readonly Color ButtonTint = Color.FromHex("#f7d98b");
    private static readonly Color PlayTint = Color.FromHex("#9fd46a");

    /// <summary>The loading advice, one page per load in this order.</summary>
    public static readonly (string key, string icon)[] AdvicePages =
    {
        ("familyAdvice", "need.love"), ("constructionsAdvice", "action.build"), ("cottageEnterAdvice", "action.scene_house"),
        ("questCancelAdvice", "action.cancel"), ("questChainsAdvice", "button.quest"), ("cottageLifeAdvice", "marker.signal"),
        ("skinsAdvice", "skin.gold"), ("achievmentsLeaderboardAdvice", "need.level"), ("gatherAdvice", "item.corn"),
    };

    /// <summary>The shop's pages, in skin order.</summary>
    public static readonly (SkinType type, string key)[] ShopPages =
    {
        (SkinType.Simple, "simpleSkinInfo"), (SkinType.Laboratory, "laboratorySkinInfo"), (SkinType.Decorative, "decorativeSkinInfo"),
        (SkinType.Gold, "goldSkinInfo"), (SkinType.Ghost, "ghostSkinInfo"), (SkinType.Gray, "graySkinInfo"),
        (SkinType.Home, "homeSkinInfo"), (SkinType.Knight, "knightSkinInfo"),
    };

    /// <summary>
    /// The dictionary must hold all seven names read here, since a missing key throws before
    /// anything is built. The game window is not filled, only passed on as a target. FillMenu has
    /// to run before FillHelp, which needs the PlayButton it returns.
    /// </summary>
    public static void Fill(IReadOnlyDictionary<string, Window> windows, UIInitializer init, IUiClickSound? click)
    {
        var menu = windows[InterfaceCanvas.MenuWindow];
        var game = windows[InterfaceCanvas.GameWindow];
        var help = windows[InterfaceCanvas.HelpWindow];
        var settings = windows[InterfaceCanvas.SettingsWindow];
        var shop = windows[InterfaceCanvas.ShopWindow];
        FillPreview(windows[InterfaceCanvas.PreviewWindow], init);
        var play = FillMenu(menu, game, settings, shop, click);
        FillHelp(help, game, menu, play, click);
        FillSettings(settings, click);
        FillShop(shop, menu, game, click);
        FillAd(windows[InterfaceCanvas.AdWindow], menu);
    }

    // ---------- title card ----------

    private static void FillPreview(Window w, UIInitializer init)
    {
        UiFactory.Image("Backdrop", w.Transform, null, Color.FromHex("#2f3d2c")).RectTransform.Stretch();
        var script = w.GameObject.AddComponent<PreviewScript>();
        script.uiInitializer = init;
        // Both cards are built, and PreviewScript turns one of them on when the window opens, so
        // the language is decided then and not here.
        script.rusObj = TitleCard(w.Transform, "Russian Card", "Нора", "мышиная жизнь в лесу и в доме");
        script.engObj = TitleCard(w.Transform, "English Card", "Burrow", "a mouse's life in the forest and the cottage");
        // A click anywhere ends the splash.
        var tap = UiFactory.TouchArea<InputRect>("Skip Area", w.Transform);
        tap.RectTransform.Stretch();
        var skip = tap.GameObject.AddComponent<Button>();
        // A click after the time has run out does no harm: Close returns at once when the card is
        // no longer showing.
        skip.Clicked += script.Close;
    }

    private static GameObject TitleCard(Transform parent, string name, string title, string line)
    {
        var card = UiFactory.Image(name, parent, UiIcons.Panel, Parchment, ImageType.Sliced);
        // Measured from the foot of the 360-high card, the line takes 30 to 74, the title 84 to
        // 184 and the picture 208 to 336. A larger font or picture has to fit these bands.
        card.RectTransform.SizeDelta = new Vector2(760, 360);
        var icon = UiFactory.Image("Mouse", card.Transform, "skin.simple");
        icon.RaycastTarget = false;
        icon.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(128));
        var t = UiFactory.Text("Title", card.Transform, title, 88, Ink);
        // The anchors span the card's width, so the width of -40 means 40 less than the card: 760
        // - 40 = 720.
        t.RectTransform.Place(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 84), new Vector2(-40, 100));
        var l = UiFactory.Text("Line", card.Transform, line, 28, Ink);
        l.RectTransform.Place(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(-40, 44));
        // Built hidden, so that neither card shows before PreviewScript has chosen.
        card.GameObject.SetActive(false);
        return card.GameObject;
    }

    // ---------- main menu ----------

    private static PlayButton FillMenu(Window menu, Window game, Window settings, Window shop, IUiClickSound? click)
    {
        // A light wash: the start scene's mouse by its burrow shows through.
        UiFactory.Image("Backdrop", menu.Transform, null, new Color(1f, 0.97f, 0.86f, 0.16f)).RectTransform.Stretch();
        var frame = UiFactory.Image("Frame", menu.Transform, UiIcons.Panel, Parchment, ImageType.Sliced).RectTransform;
        // The frame's rows are placed by hand, measured down from its top: title 14 to 86,
        // counters 94 to 146, play 166 to 266, save and shop 290 to 366, the icon row 380 to 456,
        // the offer 464 to 642 of 664. Making one row taller means moving those below it.
        frame.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(540, 664));
        var locale = menu.GameObject.AddComponent<WindowLocale>();
        var title = UiFactory.Text("Title", frame.Transform, "Burrow", 60, Ink);
        title.RectTransform.Place(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(-40, 72));

        var panel = frame.GameObject.AddComponent<MenuPanel>();
        // Both horizontal anchors of the frame are 0, so SizeDelta.X is its real width, 540. The
        // texts come back in the order of CounterCells, and the four indexes below depend on that
        // order.
        var counters = Counters(frame.Transform, frame.SizeDelta.X);
        panel.levelText = counters[0];
        panel.goldCheeseCount = counters[1];
        panel.foodCount = counters[2];
        panel.BuildCount = counters[3];

        var playB = UiFactory.Button("Play Button", frame.Transform, null, UiIcons.Button, PlayTint);
        Top(playB, new Vector2(0, -166), new Vector2(320, 100));
        Icon(playB.Transform, "button.play", 76);
        var play = playB.GameObject.AddComponent<PlayButton>();
        // The windows are set while building because PlayButton.OnInitializeUI subscribes to
        // menuWindow only if it is already there.
        play.menuWindow = menu;
        play.gameWindow = game;
        play.UISound = click;
        playB.Clicked += play.Play;

        var saveB = UiFactory.Button("Save Button", frame.Transform, null, UiIcons.Button, ButtonTint);
        // Save and shop are centred 126 to either side of the middle and are 236 wide, so save
        // spans -244 to -8 and shop 8 to 244, with 16 between them.
        Top(saveB, new Vector2(-126, -290), new Vector2(236, 76));
        var save = saveB.GameObject.AddComponent<SaveButton>();
        save.sound = click;
        save.saveObj = KeyedLabel(locale, saveB.Transform, "Save Label", "saveTxt", 28).GameObject;
        save.saveProcessingObj = KeyedLabel(locale, saveB.Transform, "Saving Label", "saveProcessingTxt", 28).GameObject;
        // The two labels lie on top of each other, so one must start hidden; SaveButton swaps them
        // during a save.
        save.saveProcessingObj.SetActive(false);
        saveB.Clicked += save.Save;

        var shopB = UiFactory.Button("Shop Button", frame.Transform, null, UiIcons.Button, ButtonTint);
        Top(shopB, new Vector2(126, -290), new Vector2(236, 76));
        var shopIcon = Icon(shopB.Transform, "button.shop", 56);
        // Moves the icon from where the helper left it to the button's left side: 14 in and 56
        // wide, it ends at 70, which is where the label below begins.
        shopIcon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(56));
        var shopLabel = KeyedLabel(locale, shopB.Transform, "Label", "skinsTxt", 28);
        shopLabel.RectTransform.Stretch(70, 6, 10, 6);
        Move(shopB, shop, menu, click);

        var settingsB = InterfaceCanvas.IconButton("Settings Button", frame.Transform, "button.settings", new Vector2(0, 1), new Vector2(34, -380), 76);
        Move(settingsB, settings, menu, click);
        // Offsets 34 and 124 are 90 apart and the buttons 76 wide, which leaves 14 between them,
        // the same as the spacing of the services row.
        var quitB = InterfaceCanvas.IconButton("Quit Button", frame.Transform, "button.exit", new Vector2(0, 1), new Vector2(124, -380), 76);
        var quit = quitB.GameObject.AddComponent<QuitButton>();
        quit.sound = click;
        quitB.Clicked += quit.Quit;
        // Room for the game-services buttons, right of settings and quit.
        var services = UiFactory.Element(ServicesRowName, frame.Transform);
        // Anchored to the right edge: the row covers 256 to 506 of the frame's 540, and its
        // children are aligned to the right, so a few buttons gather at that side.
        services.Place(new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 1), new Vector2(-34, -380), new Vector2(250, 76));
        var row = services.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 14;
        row.ChildAlignment = TextAnchor.MiddleRight;

        FillOffer(frame.Transform, locale);

        var tap = UiFactory.TouchArea<InputRect>("Version Tap Area", menu.Transform);
        tap.RectTransform.Place(new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0), new Vector2(-8, 6), new Vector2(220, 40));
        var version = UiFactory.Text("Version", tap.Transform, "", 20, new Color(1f, 1f, 1f, 0.85f), TextAnchor.LowerRight);
        version.Outline = new Color(0, 0, 0, 0.6f);
        version.RectTransform.Stretch(4, 4, 4, 4);
        // The label is a child of the tap area, so VersionText can also find it by its own search
        // if it is created before this assignment.
        tap.GameObject.AddComponent<VersionText>().text = version;
        return play;
    }

    // The menu's four counters, each with room for its longest likely value ("99", "10 / 10", "x 9999",
    // "100 / 100" at the counter size); what the row has left over goes evenly between them.
    private static readonly (string name, string icon, float room)[] CounterCells =
    {
        ("Level", "need.level", 30), ("Gold Cheese", "item.gold_cheese", 80),
        ("Food", "need.satiety", 78), ("Buildings", "action.build", 108),
    };
    /// <summary>
    /// Margin, icon and gap enter both the spacing sum and the placing of each cell, so they are
    /// changed here and nowhere else.
    /// </summary>
    private const float CounterMargin = 22, CounterIcon = 42, CounterGap = 4, CounterFont = 22;

    private static Text[] Counters(Transform frame, float frameWidth)
    {
        // The rooms add up to 30 + 80 + 78 + 108 = 296 and the four icons with their gaps to 4 *
        // 46 = 184, so 480 is used.
        float used = CounterCells.Sum(c => CounterIcon + CounterGap + c.room);
        // With a frame of 540 this is (540 - 44 - 480) / 3, about 5.3. Only 16 units are spare in
        // total: if the rooms grow by more than that, the spacing turns negative and the cells
        // overlap.
        float spacing = (frameWidth - 2 * CounterMargin - used) / (CounterCells.Length - 1);
        var texts = new Text[CounterCells.Length];
        float x = CounterMargin;
        for (int i = 0; i < CounterCells.Length; i++)
        {
            var (name, icon, room) = CounterCells[i];
            float width = CounterIcon + CounterGap + room;
            texts[i] = Counter(frame, name, icon, x, width);
            // The cells start at 22, about 103.3, about 234.7 and 364; the last is 154 wide and
            // ends at 518, exactly one margin before the frame's edge.
            x += width + spacing;
        }
        return texts;
    }

    /// <summary>One counter: an icon and its number, side by side.</summary>
    private static Text Counter(Transform frame, string name, string icon, float x, float width)
    {
        var cell = UiFactory.Element(name, frame);
        cell.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(x, -94), new Vector2(width, 52));
        var ic = UiFactory.Image("Icon", cell.Transform, icon);
        ic.RaycastTarget = false;
        ic.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(CounterIcon));
        var t = UiFactory.Text("Count", cell.Transform, "0", CounterFont, Ink, TextAnchor.MiddleLeft);
        // Without wrapping, a number longer than its room stays on one line instead of breaking
        // into a second.
        t.Wrap = false;
        // The text starts at 42 + 4 = 46, just right of the icon, and takes the rest of the cell.
        t.RectTransform.Stretch(CounterIcon + CounterGap, 0, 0, 0);
        return t;
    }

    /// <summary>The rewarded-video offer at the foot of the menu.</summary>
    private static void FillOffer(Transform frame, WindowLocale locale)
    {
        var offer = UiFactory.Image("Reward Offer", frame, UiIcons.Panel, Color.FromHex("#e8f2d0"), ImageType.Sliced);
        // The panel is 540 - 44 = 496 wide and 178 high. Its four texts take 10 to 50, 52 to 86,
        // 90 to 122 and 126 to 158 from the top, so a further line would not fit without a higher
        // panel.
        offer.RectTransform.Place(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(-44, 178));
        var group = offer.GameObject.AddComponent<CanvasGroup>();
        var head = KeyedLabel(locale, offer.Transform, "Title", "rewardTxt", 30);
        head.RectTransform.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-60, -10), new Vector2(-140, 40));
        // The longest line of the offer (in Russian): one line at this size.
        var line1 = KeyedLabel(locale, offer.Transform, "Line 1", "getReward1Txt", 18);
        line1.Wrap = false;
        // The texts are shifted left to leave room for the round button: this one spans 8 to 376
        // of 496, the others 10 to 366.
        line1.RectTransform.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-56, -52), new Vector2(-128, 34));
        var line2 = KeyedLabel(locale, offer.Transform, "Line 2", "getReward2Txt", 24);
        line2.RectTransform.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-60, -90), new Vector2(-140, 32));
        var line3 = KeyedLabel(locale, offer.Transform, "Line 3", "rewardExpTxt", 24);
        line3.RectTransform.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-60, -126), new Vector2(-140, 32));
        var view = InterfaceCanvas.IconButton("View Ad Button", offer.Transform, "button.play", new Vector2(1, 0.5f), new Vector2(-20, 0), 96);
        var panel = offer.GameObject.AddComponent<RewardedAdPanel>();
        panel.canvasGroup = group;
        panel.viewAdButton = view;
        // The panel receives both the group and the button before the click is attached, so
        // ShowRewardedAd finds them set.
        view.Clicked += panel.ShowRewardedAd;
    }

    // ---------- help pages and the loading view ----------

    private static void FillHelp(Window help, Window game, Window menu, PlayButton play, IUiClickSound? click)
    {
        var frame = InterfaceCanvas.ModalFrame(help, new Vector2(880, 580));
        // The pages close through their own panel, which plays the click.
        var close = frame.Transform.Find("Close Button")!.GetComponent<Button>()!;
        // Two delegates are equal when target and method are the same, so this removes the handler
        // for that CloseWindowButton although the delegate is created anew. Left attached, it
        // would run beside the panel's own closing. The lookup relies on ModalFrame naming the
        // child "Close Button"; another name makes it throw.
        close.Clicked -= close.GetComponent<CloseWindowButton>()!.CloseWindow;
        var locale = help.GameObject.AddComponent<WindowLocale>();
        var back = InterfaceCanvas.IconButton("Back Button", frame.Transform, "button.back", new Vector2(0, 0), new Vector2(20, 20), 80);
        var next = InterfaceCanvas.IconButton("Next Button", frame.Transform, "button.next", new Vector2(1, 0), new Vector2(-20, 20), 80);
        // The page buttons start hidden, and LoadingPanel hides them again at the start of a load,
        // since an advice page stands alone.
        back.GameObject.SetActive(false);
        next.GameObject.SetActive(false);

        // The indicator sits where the close-loading button comes once the scene is loaded.
        var loading = UiFactory.Element("Loading", frame.Transform);
        loading.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(560, 90));
        var cheese = UiFactory.Image("Indicator", loading.Transform, "item.cheese");
        cheese.RaycastTarget = false;
        cheese.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(84));
        var text = KeyedLabel(locale, loading.Transform, "Text", "sceneChangeInfoTxt", 28);
        // The text starts 96 from the left, 12 past the 84-wide indicator.
        text.RectTransform.Stretch(96, 0, 0, 0);
        loading.GameObject.SetActive(false);

        var closeLoading = UiFactory.Button("Close Loading Button", frame.Transform, null, UiIcons.Button, PlayTint);
        closeLoading.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(240, 84));
        Icon(closeLoading.Transform, "button.play", 64);
        // Hidden until LoadingPanel.OnSceneLoaded turns off the indicator and turns this on, so
        // the way into the game opens only after the load.
        closeLoading.GameObject.SetActive(false);

        // The pages are built first because LoadingPanel needs the result as its iucPanel. Both
        // work on the same close, back and next buttons, so a change of visibility in one is seen
        // by the other.
        var pages = PlayScreens.FillHelpPages(help, frame, game, menu, back, next, close, click);
        pages.closeLoadingButton = closeLoading.GameObject;

        var panel = frame.GameObject.AddComponent<LoadingPanel>();
        // Must be set before the interface is initialized: LoadingPanel subscribes to
        // PlayPressedEvent there, and skips it if the button is missing.
        panel.playButton = play;
        panel.gameWindow = game;
        panel.iucPanel = pages;
        panel.closeIUCButton = close.GameObject;
        panel.backButton = back.GameObject;
        panel.nextButton = next.GameObject;
        panel.closeLoadingButton = closeLoading.GameObject;
        panel.loadingObj = loading.GameObject;
        panel.UISound = click;
        // The player's stored curLoadingAdvice is an index into this list, so reordering
        // AdvicePages changes which page a stored number opens. With nine pages, a stored 8 opens
        // the last and is set back to 0. An empty list would make LoadingPanel run the load
        // without a view.
        foreach (var (key, icon) in AdvicePages) panel.IUCs.Add(new InfoUnitChain(key, Sprites.Get(icon)));
        closeLoading.Clicked += panel.CloseLoading;
    }

    // ---------- settings ----------

    private static void FillSettings(Window w, IUiClickSound? click)
    {
        // Seven rows fit: the last, index 6, starts at 96 + 6 * 70 = 516 and ends at 576 of 640.
        // An eighth would end at 646, below the frame.
        var frame = InterfaceCanvas.ModalFrame(w, new Vector2(940, 640));
        var locale = w.GameObject.AddComponent<WindowLocale>();
        var title = KeyedLabel(locale, frame.Transform, "Title", "settings", 44);
        title.RectTransform.Place(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(-200, 60));

        var language = Row(frame, 0, locale, "language").GameObject.AddComponent<LanguagePanel>();
        language.backSound = click;
        // The language names are fixed captions with a null key, so WindowLocale does not change
        // them and a player can find them whatever language is set.
        language.ruButton = ChoiceButton(language.Transform, 0, "Русский", null, locale);
        language.engButton = ChoiceButton(language.Transform, 1, "中文 / English", null, locale);
        language.ruButton.Clicked += language.RussianButton;
        language.engButton.Clicked += language.EnglishButton;

        var volume = SliderRow<VolumePanel>(frame, 1, locale, "volume");
        // SliderRow has already assigned the slider, which is why it can be used here without a
        // null test.
        volume.slider!.ValueChanged += volume.OnVolumeSlider;
        var grass = SliderRow<GrassPanel>(frame, 2, locale, "grassAmount");
        grass.slider!.ValueChanged += grass.OnGrassSlider;
        var size = SliderRow<UISizePanel>(frame, 3, locale, "interfaceElementsSize");
        size.slider!.ValueChanged += size.OnUIScaleSlider;
        // The only row with a null key: its label is the fixed text "FPS", which also becomes part
        // of the row's object name.
        var fps = SliderRow<FpsPanel>(frame, 4, locale, null, "FPS");
        fps.slider!.ValueChanged += fps.OnFPSSlider;

        var joystick = Row(frame, 5, locale, "joystickSettingLabel").GameObject.AddComponent<JoystickTypePanel>();
        joystick.backSound = click;
        // Here the caption is null and the key given, so the words come from WindowLocale and
        // follow the language, unlike those of the language row.
        joystick.fixedButton = ChoiceButton(joystick.Transform, 0, null, "joystickFixed", locale);
        joystick.mobileButton = ChoiceButton(joystick.Transform, 1, null, "joystickMobile", locale);
        joystick.fixedButton.Clicked += joystick.FixedButton;
        joystick.mobileButton.Clicked += joystick.MobileButton;

        var music = Row(frame, 6, locale, "musicLabel").GameObject.AddComponent<MusicPanel>();
        music.backSound = click;
        music.enabledButton = ChoiceButton(music.Transform, 0, null, "musicEnabled", locale);
        music.disabledButton = ChoiceButton(music.Transform, 1, null, "musicDisabled", locale);
        music.enabledButton.Clicked += music.EnabledButton;
        music.disabledButton.Clicked += music.DisabledButton;
    }

    /// <summary>
    /// The distance from one row's top to the next; the row itself is 10 lower, which makes the gap
    /// between rows.
    /// </summary>
    private const float RowHeight = 70f;

    /// <summary>A settings row: its label on the left, its control on the right.</summary>
    private static RectTransform Row(RectTransform frame, int index, WindowLocale locale, string? key, string? fixedText = null)
    {
        // The object's name comes from the key, or from the fixed text when there is no key; one
        // of the two should be given, or the row has neither a telling name nor a label.
        var row = UiFactory.Element("Row " + (key ?? fixedText), frame.Transform);
        row.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -96 - index * RowHeight), new Vector2(-80, RowHeight - 10));
        var label = key is null
            ? UiFactory.Text("Label", row.Transform, fixedText ?? "", 28, Ink, TextAnchor.MiddleLeft)
            : KeyedLabel(locale, row.Transform, "Label", key, 28, TextAnchor.MiddleLeft);
        // The label takes the first 330 units of the row. Controls start near 390, so a long
        // translation has little room beyond it.
        label.RectTransform.Place(Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(330, 0));
        return row;
    }

    /// <summary>
    /// The type constraint lets one method build the row for any slider setting and assign its
    /// slider. The caller gets the concrete panel back, because the value handler it attaches
    /// differs from panel to panel.
    /// </summary>
    private static T SliderRow<T>(RectTransform frame, int index, WindowLocale locale, string? key, string? fixedText = null) where T : SliderSettingPanel, new()
    {
        var row = Row(frame, index, locale, key, fixedText);
        var slider = UiFactory.Slider("Slider", row.Transform);
        // A row is 940 - 80 = 860 wide; the slider ends 10 before its right edge and is 460 wide,
        // so it covers 390 to 850.
        slider.GetComponent<RectTransform>()!.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(460, 40));
        slider.HandleRect!.SizeDelta = new Vector2(44, 12);
        var panel = row.GameObject.AddComponent<T>();
        panel.slider = slider;
        return panel;
    }

    /// <summary>One of a row's two option buttons (0 left, 1 right), with a fixed caption or a keyed one.</summary>
    private static Button ChoiceButton(Transform row, int slot, string? caption, string? key, WindowLocale locale)
    {
        var b = UiFactory.Button(slot == 0 ? "Option A" : "Option B", row, caption, UiIcons.Button, Color.White, 24);
        // The right option covers 624 to 850 of the row's 860 and the left one 388 to 614, so 10
        // lie between them. Any slot other than 0 counts as the right one.
        b.GetComponent<RectTransform>()!.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(slot == 0 ? -246 : -10, 0), new Vector2(226, 56));
        // Give either a caption or a key: the keyed label is added on top of the button whatever
        // caption it has, so both together would overlap.
        if (key is not null)
        {
            var t = KeyedLabel(locale, b.Transform, "Label", key, 24);
            t.RectTransform.Stretch(10, 4, 10, 4);
        }
        return b;
    }

    // ---------- skin shop ----------

    private static void FillShop(Window w, Window menu, Window game, IUiClickSound? click)
    {
        var frame = InterfaceCanvas.ModalFrame(w, new Vector2(940, 600));
        var locale = w.GameObject.AddComponent<WindowLocale>();
        var title = KeyedLabel(locale, frame.Transform, "Title", "skinsTxt", 44);
        title.RectTransform.Place(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(-200, 60));
        var panel = frame.GameObject.AddComponent<ShopPanel>();
        panel.sound = click;
        // ShopPages sets the order of the pages. The picture is looked up with the enum's number,
        // not the page's position, so each SkinType listed needs its icon at that same index in
        // UiIcons.Skins.
        foreach (var (type, key) in ShopPages)
            panel.shopPages.Add(new ShopPanel.ShopPage(type, key, Sprites.Get(UiIcons.Skins[(int)type])));

        var food = UiFactory.Element("Food", frame.Transform);
        food.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(30, -22), new Vector2(200, 52));
        var foodIcon = UiFactory.Image("Icon", food.Transform, "need.satiety");
        foodIcon.RaycastTarget = false;
        foodIcon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(48));
        panel.curFood = UiFactory.Text("Count", food.Transform, "0", 30, Ink, TextAnchor.MiddleLeft);
        // Leaves 56 on the left for the 48-wide icon and a gap of 8.
        panel.curFood.RectTransform.Stretch(56, 0, 0, 0);

        var picture = UiFactory.Image("Skin Picture", frame.Transform, UiIcons.Panel, Color.FromHex("#fffaf0"), ImageType.Sliced);
        picture.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(110, 0), new Vector2(300, 300));
        // The first skin's picture is only a starting value, as the empty description and the
        // price of 0 are for their labels; ShopPanel holds references to all three.
        panel.skinImage = UiFactory.Image("Skin", picture.Transform, UiIcons.Skins[0]);
        panel.skinImage.RaycastTarget = false;
        // The skin picture keeps its proportions inside the square left by the 20-unit inset.
        panel.skinImage.PreserveAspect = true;
        panel.skinImage.RectTransform.Stretch(20, 20, 20, 20);

        panel.skinDescription = UiFactory.Text("Description", frame.Transform, "", 28, Ink, TextAnchor.UpperLeft);
        // The right column starts at 450, past the picture's end at 410, and is 940 - 560 = 380
        // wide. From the top, the description takes 130 to 300, the buy panel 386 to 470 and the
        // dress button 492 to 564.
        panel.skinDescription.RectTransform.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1), new Vector2(450, -130), new Vector2(-560, 170));

        var buyPanel = UiFactory.Element("Buy Panel", frame.Transform);
        buyPanel.Place(new Vector2(0, 0), new Vector2(0, 0), new Vector2(0, 0), new Vector2(450, 130), new Vector2(380, 84));
        var buyB = UiFactory.Button("Buy Button", buyPanel.Transform, null, UiIcons.Button, PlayTint);
        buyB.GetComponent<RectTransform>()!.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(190, 72));
        KeyedLabel(locale, buyB.Transform, "Label", "buySkinText", 28).RectTransform.Stretch(8, 4, 8, 4);
        var priceIcon = UiFactory.Image("Price Icon", buyPanel.Transform, "need.satiety");
        priceIcon.RaycastTarget = false;
        priceIcon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(206, 0), new Vector2(48));
        panel.skinFoodPrice = UiFactory.Text("Price", buyPanel.Transform, "0", 32, Ink, TextAnchor.MiddleLeft);
        // Within the 380-wide buy panel the button ends at 190, the icon covers 206 to 254 and the
        // price runs from 260 to the end, which leaves it 120.
        panel.skinFoodPrice.RectTransform.Stretch(260, 0, 0, 0);
        // Button, icon and price share this parent, so switching the one object acts on all three.
        panel.buySkinPanel = buyPanel.GameObject;
        panel.buySkinFoodButton = buyB;
        var buy = buyB.GameObject.AddComponent<BuySkinFoodButton>();
        // The click goes through this component, which needs the panel to know which skin is
        // meant; it is therefore linked before the handler is attached.
        buy.shopPanel = panel;
        buy.sound = click;
        buyB.Clicked += buy.BuySkinFood;

        var dressB = UiFactory.Button("Dress Button", frame.Transform, null, UiIcons.Button, ButtonTint);
        dressB.GetComponent<RectTransform>()!.Place(new Vector2(0, 0), new Vector2(0, 0), new Vector2(0, 0), new Vector2(450, 36), new Vector2(190, 72));
        KeyedLabel(locale, dressB.Transform, "Label", "skinDressTxt", 28).RectTransform.Stretch(8, 4, 8, 4);
        panel.skinDressButton = dressB;
        var dress = dressB.GameObject.AddComponent<SkinDressButton>();
        dress.shopPanel = panel;
        dress.sound = click;
        // Unlike buying, dressing is given the menu, game and shop windows as well as the panel.
        dress.windowMenu = menu;
        dress.windowGame = game;
        dress.windowShop = w;
        dressB.Clicked += dress.DressSkin;

        var prev = InterfaceCanvas.IconButton("Previous Button", frame.Transform, "button.back", new Vector2(0, 0.5f), new Vector2(18, 0), 76);
        prev.Clicked += panel.PrevPage;
        // A child of the picture, not of the frame as the previous button is, so its offset counts
        // from the picture's right edge and it moves along with the picture.
        var next = InterfaceCanvas.IconButton("Next Button", picture.Transform, "button.next", new Vector2(1, 0.5f), new Vector2(96, 0), 76);
        next.Clicked += panel.NextPage;
    }

    // ---------- advertisement cover ----------

    private static void FillAd(Window w, Window menu)
    {
        UiFactory.Image("Backdrop", w.Transform, null, new Color(0.05f, 0.06f, 0.05f, 0.85f)).RectTransform.Stretch();
        var card = UiFactory.Image("Card", w.Transform, UiIcons.Panel, Parchment, ImageType.Sliced);
        // Measured from the foot of the 380-high card, the bar takes 36 to 70, the text 100 to 180
        // and the picture 206 to 356.
        card.RectTransform.SizeDelta = new Vector2(640, 380);
        var locale = w.GameObject.AddComponent<WindowLocale>();
        var picture = UiFactory.Image("Picture", card.Transform, "skin.gold");
        picture.RaycastTarget = false;
        picture.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(150));
        KeyedLabel(locale, card.Transform, "Text", "getReward1Txt", 30).RectTransform
            .Place(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(-60, 80));
        var track = UiFactory.Image("Bar", card.Transform, UiIcons.BarBack, Ink, ImageType.Sliced);
        track.RaycastTarget = false;
        track.RectTransform.Place(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(-80, 34));
        var fill = UiFactory.Image("Fill", track.Transform, UiIcons.BarFill, InterfaceCanvas.Leaf, ImageType.Filled);
        fill.RaycastTarget = false;
        // The inset of 3 leaves a rim of the track visible around the fill: 554 by 28 inside 560
        // by 34.
        fill.RectTransform.Stretch(3, 3, 3, 3);
        // The bar starts empty; WindowAdPanel receives it as showBar.
        fill.FillAmount = 0f;
        var cover = w.GameObject.AddComponent<WindowAdPanel>();
        cover.adWindow = w;
        cover.menuWindow = menu;
        cover.showBar = fill;
        // The duration is read once, while the window is built, so LocalAdService must already be
        // available from the runtime by then.
        cover.showSeconds = Runtime.Current.System<LocalAdService>().ShowSeconds;
    }

    // ---------- links to the setting components ----------

    /// <summary>Points the settings rows at the setting components that store and apply each value.</summary>
    public static void LinkSettings(GameObject canvas, GameObject settingsHolder, UISizeSetting uiSize)
    {
        // The argument true includes inactive objects, so rows in closed windows are linked too.
        // The loops do nothing when a panel type is absent, which is why a call made before Fill
        // would pass without an error and leave the rows unlinked.
        foreach (var p in canvas.GetComponentsInChildren<FpsPanel>(true)) p.fpsSetting = settingsHolder.GetComponent<FpsSetting>();
        foreach (var p in canvas.GetComponentsInChildren<GrassPanel>(true)) p.grassSetting = settingsHolder.GetComponent<GrassSetting>();
        foreach (var p in canvas.GetComponentsInChildren<VolumePanel>(true)) p.volumeSetting = settingsHolder.GetComponent<VolumeSetting>();
        // This setting is handed in by the caller, while the others are looked up on
        // settingsHolder.
        foreach (var p in canvas.GetComponentsInChildren<UISizePanel>(true)) p.sizeSetting = uiSize;
        foreach (var p in canvas.GetComponentsInChildren<JoystickTypePanel>(true)) p.joystickSetting = settingsHolder.GetComponent<JoystickSetting>();
        // JoystickPanel gets the same JoystickSetting as the settings row, so both work with one
        // stored choice.
        foreach (var p in canvas.GetComponentsInChildren<JoystickPanel>(true)) p.joystickSetting = settingsHolder.GetComponent<JoystickSetting>();
        foreach (var p in canvas.GetComponentsInChildren<LanguagePanel>(true)) p.languageSetting = settingsHolder.GetComponent<LanguageSetting>();
        foreach (var p in canvas.GetComponentsInChildren<MusicPanel>(true)) p.musicSetting = settingsHolder.GetComponent<MusicSetting>();
    }

    // ---------- small helpers ----------

    private static Text KeyedLabel(WindowLocale locale, Transform parent, string name, string key, float size, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var t = UiFactory.Text(name, parent, "", size, Ink, align);
        // A default that fills the parent with a small inset; callers wanting another position
        // call Place or Stretch on the returned text, which replaces it.
        t.RectTransform.Stretch(6, 4, 6, 4);
        // The text is created empty and gets its words through this entry, so the locale passed in
        // must belong to the window that holds the label.
        locale.localeObjs.Add(new LocaleObject { text = t, localeString = new LocaleString(key) });
        return t;
    }

    private static Image Icon(Transform parent, string sprite, float size)
    {
        var img = UiFactory.Image("Icon", parent, sprite);
        // The icon must not catch the pointer, or it would take the press meant for the button
        // beneath it.
        img.RaycastTarget = false;
        img.RectTransform.SizeDelta = new Vector2(size);
        return img;
    }

    private static void Top(Button b, Vector2 offset, Vector2 size)
        => b.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), offset, size);

    /// <summary>Opens <paramref name="to"/> from <paramref name="from"/>, remembering the way back.</summary>
    private static void Move(Button b, Window to, Window from, IUiClickSound? click)
    {
        // Adds a component and a handler at each call, so it is meant to be called once per
        // button; a second call would make one click change windows twice.
        var change = b.GameObject.AddComponent<ChangeWindowButton>();
        change.windowToOpen = to;
        change.windowToClose = from;
        change.saveCallbackWindow = true;
        change.UISound = click;
        b.Clicked += change.ChangeWindow;
    }
}
