/*
 * Builds the in-game screen in code. FillHud calls one builder per screen region, and each creates
 * its elements, attaches the behaviour components and wires their references and click handlers;
 * from then on those components run the screen. The jump button made by ActionButtons is passed on
 * to the teleport and scene-change buttons, which share its place, so ActionButtons has to run
 * before ContextRow. MapButton also fills the separate map window.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Brindle;
using Burrow.Game.Content;

namespace Burrow.Game;

// The game window's HUD and the map window, laid out for 1280x720 canvas units.
public static partial class InterfaceCanvas
{
    public const string MapWindow = "Map Window";

    /// <summary>
    /// Side lengths of the square buttons. Neighbouring offsets are computed from them, so changing
    /// one also moves the buttons placed around it.
    /// </summary>
    private const float ActionSize = 112f;
    private const float AttackSize = 168f;
    private const float ContextSize = 100f;

    /// <summary>
    /// Anchors and pivots as fractions of a rectangle, with x to the right and y up. An offset from
    /// the top or right edge is therefore negative when it moves inward.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0, 1), TopRight = Vector2.One, BottomRight = new(1, 0),
        BottomLeft = Vector2.Zero, Top = new(0.5f, 1), Bottom = new(0.5f, 0);

    /// <summary>The windows the game screen's buttons open, by name.</summary>
    private sealed record GameLinks(Window Game, Window Menu, Window Map, Window Build, Window Repair, Window MakeChild, IUiClickSound? Click);

    private static void FillHud(GameLinks w)
    {
        var game = w.Game.Transform;
        // Made first so that the rest of the HUD lies over the markers.
        EdgeMarkers(game);
        BarColumn(game);
        TopCentre(game);
        var jump = ActionButtons(game);
        ContextRow(game, w, jump);
        SummonColumn(game);
        Progress(game);
        Joystick(game);
        MapButton(game, w);
    }

    // ---------- under the HUD: markers on the nearest entrance and wild wife ----------

    private static void EdgeMarkers(Transform game)
    {
        var hole = UiFactory.Image("Nearest Hole Enter Icon", game, "marker.hole");
        // Decorative images throughout the HUD refuse raycasts, so that they do not take touches
        // meant for the controls beneath or around them.
        hole.RaycastTarget = false;
        // The centred pivot on a corner anchor makes the marker's position its centre, measured
        // from the screen's bottom left corner.
        hole.RectTransform.Place(BottomLeft, BottomLeft, new Vector2(0.5f), Vector2.Zero, new Vector2(56));
        // Only the image is switched off: the marker starts hidden while its object, and the
        // component added next, stay active.
        hole.Enabled = false;
        hole.GameObject.AddComponent<NearestHoleEnterIcon>();
        var wife = UiFactory.Image("Potential Wife Icon", game, "marker.wife");
        wife.RaycastTarget = false;
        wife.RectTransform.Place(BottomLeft, BottomLeft, new Vector2(0.5f), Vector2.Zero, new Vector2(56));
        wife.Enabled = false;
        wife.GameObject.AddComponent<PotentialWifeIcon>();
    }

    // ---------- top left: the bars ----------

    private static void BarColumn(Transform game)
    {
        var column = UiFactory.Element("Bars", game);
        // The height allows ten rows: eight bars, the thirst icon and the storage food panel.
        column.Place(TopLeft, TopLeft, TopLeft, new Vector2(108, -18), new Vector2(320, 10 * BarRow));
        var rows = column.GameObject.AddComponent<VerticalLayoutGroup>();
        rows.ChildAlignment = TextAnchor.UpperLeft;
        // The bar components sit on the column, not on the bars they drive, so hiding a bar's own
        // object does not deactivate the component that has to show it again.
        var host = column.GameObject;
        host.AddComponent<HealthBar>().bar = Bar("Health Bar", column.Transform, "need.health", Color.FromHex("#d9483b"));
        host.AddComponent<SatietyBar>().bar = Bar("Satiety Bar", column.Transform, "need.satiety", Color.FromHex("#e89a2c"));
        host.AddComponent<CheerfulBar>().bar = Bar("Cheerful Bar", column.Transform, "need.cheer", Color.FromHex("#9d7cd8"));
        host.AddComponent<HeatBar>().bar = Bar("Heat Bar", column.Transform, "need.heat", Color.FromHex("#ffd24a"));
        var exp = Bar("Exp Bar", column.Transform, "need.exp", Color.FromHex("#4f9fd9"));
        host.AddComponent<ExpBar>().bar = exp;
        // The level number lies over the experience bar's icon and hides together with that bar.
        // The lookup relies on the bar having a child named "Icon".
        var level = exp.MainBarObject!.AddComponent<LvlIcon>();
        level.lvlText = UiFactory.Text("Level", exp.MainBarObject.Transform.Find("Icon")!, "", 20, Color.White);
        level.lvlText.Outline = Ink;
        level.lvlText.RectTransform.Stretch();
        host.AddComponent<FollowerWifeBar>().bar = Bar("Wife Love Bar", column.Transform, "need.love", Color.FromHex("#f48fb1"));
        host.AddComponent<ChildGrowBar>().bar = Bar("Child Grow Bar", column.Transform, "action.feed_child", Color.FromHex("#6fbf4a"));
        host.AddComponent<ChildLoveBar>().bar = Bar("Child Love Bar", column.Transform, "need.love", Color.FromHex("#e2473f"));

        var thirst = UiFactory.Image("Thirst Icon", column.Transform, "need.thirst");
        thirst.RaycastTarget = false;
        thirst.RectTransform.SizeDelta = new Vector2(BarRow + 4);
        thirst.GameObject.AddComponent<ThirstIcon>();

        var food = UiFactory.Image("Storage Food Panel", column.Transform, UiIcons.Panel, Parchment, ImageType.Sliced);
        food.RaycastTarget = false;
        food.RectTransform.SizeDelta = new Vector2(190, 44);
        var foodIcon = UiFactory.Image("Icon", food.Transform, "need.satiety");
        foodIcon.RaycastTarget = false;
        foodIcon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(36));
        var panel = food.GameObject.AddComponent<StorageFoodPanel>();
        panel.counterText = UiFactory.Text("Count", food.Transform, "", 24, Ink);
        // The inset of 44 keeps the count clear of the icon, which ends 6 + 36 = 42 units from the
        // left.
        panel.counterText.RectTransform.Stretch(44, 2, 8, 2);
    }

    // ---------- top centre: the enemy and the name ----------

    private static void TopCentre(Transform game)
    {
        var holder = UiFactory.Element("Enemy", game);
        holder.Place(Top, Top, Top, new Vector2(0, -18), new Vector2(380, BarRow));
        var enemy = Bar("Enemy Health Bar", holder.Transform, "marker.signal", Color.FromHex("#b8322a"));
        enemy.MainBarObject!.GetComponent<RectTransform>()!.Stretch();
        // The component goes on the holder, so it stays active while the bar inside is hidden.
        holder.GameObject.AddComponent<EnemyHealthBar>().bar = enemy;

        var name = UiFactory.Image("Name Panel", game, UiIcons.Panel, Parchment, ImageType.Sliced);
        name.RaycastTarget = false;
        // Hangs 6 units below the enemy bar, whose top is at -18 and whose height is BarRow.
        name.RectTransform.Place(Top, Top, Top, new Vector2(0, -18 - BarRow - 6), new Vector2(300, 42));
        var label = UiFactory.Text("Name", name.Transform, "", 24, Ink);
        label.RectTransform.Stretch(10, 2, 10, 2);
        name.GameObject.AddComponent<NamePanel>();
    }

    // ---------- bottom right: the action buttons ----------

    /// <summary>Attack, jump, pick-or-drop and eat, with the teleport and scene-change buttons in the jump button's place; returns the jump button.</summary>
    private static GameObject ActionButtons(Transform game)
    {
        var attack = IconButton("Attack Button", game, "action.attack", BottomRight, new Vector2(-36, 36), AttackSize);
        var atk = attack.GameObject.AddComponent<AttackButton>();
        atk.button = attack;
        // Attacking follows the finger, on at press and off at release, while the other action
        // buttons act on a completed click.
        attack.Pressed += () => atk.Attack(true);
        attack.Released += () => atk.Attack(false);

        var jump = IconButton("Jump Button", game, "action.jump", BottomRight, JumpPlace, ActionSize);
        var j = jump.GameObject.AddComponent<JumpButton>();
        jump.Clicked += j.Jump;

        // Centred over the attack button: 36 + (168 - 112) / 2 = 64 from the right. Its bottom
        // edge is at 36 + 168 + 18 = 222, which leaves a gap of 18.
        var pick = IconButton("Pick Drop Button", game, "action.pick", BottomRight, new Vector2(-64, 36 + AttackSize + 18), ActionSize);
        var pd = pick.GameObject.AddComponent<PickDropButton>();
        pd.button = pick;
        // The component gets the inner icon, not the round background, as the image it works on.
        pd.buttonImage = pick.Transform.Find("Icon")!.GetComponent<Image>();
        pick.Clicked += pd.PickDrop;

        // Stands in the jump button's column, 226 units from the right. The jump button ends at 30
        // + 112 = 142 and this one starts at 36 + 112 + 34 = 182, a gap of 40.
        var eat = IconButton("Eat Button", game, "action.eat", BottomRight, new Vector2(-36 - AttackSize - 22, 36 + ActionSize + 34), ActionSize);
        var e = eat.GameObject.AddComponent<EatButton>();
        e.button = eat;
        eat.Clicked += e.Eat;
        return jump.GameObject;
    }

    /// <summary>
    /// Shared by the jump, teleport and scene-change buttons, so that they cover one another
    /// exactly. The x offset is 36 + 168 + 22 = 226, which leaves 22 units beside the attack
    /// button.
    /// </summary>
    private static readonly Vector2 JumpPlace = new(-36 - AttackSize - 22, 30);

    // ---------- the context buttons ----------

    private static void ContextRow(Transform game, GameLinks w, GameObject jump)
    {
        var row = UiFactory.Element("Context Row", game);
        // The bottom edge, at 36 + 168 + 112 + 40 = 356, clears the pick button, which ends at
        // 334. A width of 900 fits eight buttons side by side: 8 x 100 + 7 x 12 = 884.
        row.Place(BottomRight, BottomRight, BottomRight, new Vector2(-36, 36 + AttackSize + ActionSize + 40), new Vector2(900, ContextSize));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.LowerRight;
        layout.Spacing = 12;

        Context<DiggButton>(row.Transform, "Digg Button", "action.dig", b => b.OnClick);
        Context<DrinkButton>(row.Transform, "Drink Button", "action.drink", b => b.OnClick);
        Context<RuinButton>(row.Transform, "Ruin Button", "action.ruin", b => b.OnClick);
        Context<GetWifeButton>(row.Transform, "Get Wife Button", "action.get_wife", b => b.OnClick);
        Context<GiveGiftButton>(row.Transform, "Give Gift Button", "action.gift", b => b.OnClick);
        Context<MakeChildEatButton>(row.Transform, "Make Child Eat Button", "action.feed_child", b => b.OnClick);
        Context<FamilyDrinkButton>(row.Transform, "Family Drink Button", "action.drink", b => b.OnClick, companion: true);
        Context<FamilyEatButton>(row.Transform, "Family Eat Button", "action.eat", b => b.OnClick, companion: true);
        Context<FamilyRuinButton>(row.Transform, "Family Ruin Button", "action.ruin", b => b.OnClick, companion: true);
        var build = Context<OpenBuildingWindowButton>(row.Transform, "Open Building Window Button", "action.build", b => b.OnClick);
        // Context wires only the click, so the buttons that open a window get their two windows
        // here, after creation.
        build.gameWindow = w.Game;
        build.buildWindow = w.Build;
        var repair = Context<OpenRepairWindowButton>(row.Transform, "Open Repair Window Button", "action.repair", b => b.OnClick);
        repair.gameWindow = w.Game;
        repair.repairWindow = w.Repair;
        var child = Context<OpenChildWindowButton>(row.Transform, "Open Child Window Button", "action.make_child", b => b.OnClick);
        child.gameWindow = w.Game;
        child.makeChildWindow = w.MakeChild;
        Context<SleepButton>(row.Transform, "Sleep Button", "action.sleep", b => b.OnClick);

        // In the jump button's place.
        var tpHolder = UiFactory.Element("Teleport Button", game);
        tpHolder.Place(BottomRight, BottomRight, BottomRight, JumpPlace, new Vector2(ActionSize));
        var tp = tpHolder.GameObject.AddComponent<TeleportButton>();
        var tpButton = IconButton("Button", tpHolder.Transform, "action.teleport_in", BottomRight, Vector2.Zero, ActionSize);
        // Replaces the placement IconButton gave it, so that the visible button fills its holder.
        tpButton.GetComponent<RectTransform>()!.Stretch();
        tp.buttonImg = tpButton.Transform.Find("Icon")!.GetComponent<Image>();
        // Teleport and jump occupy the same spot, so the component needs the jump button's object
        // to let only one of them show.
        tp.jumpButtonGO = jump;
        tpButton.Clicked += tp.OnClick;
        var arrow = UiFactory.Image("TP Arrow", tpButton.Transform, "marker.arrow");
        arrow.RaycastTarget = false;
        arrow.RectTransform.Place(Top, Top, Bottom, new Vector2(0, 6), new Vector2(56));
        // The picture points up. Half a turn about a pivot at its tip swings the body upward, so
        // the arrow stands above the button and points down at it, with the tip 6 units from the
        // edge.
        arrow.RectTransform.Rotation = 180f;
        arrow.RectTransform.Pivot = Top;
        arrow.GameObject.AddComponent<TPArrow>();

        SceneChange(game, w, jump);
    }

    private static void SceneChange(Transform game, GameLinks w, GameObject jump)
    {
        // The component sits on this outer group, while the button, its two icons and the label
        // are children it can switch without deactivating itself.
        var group = UiFactory.Element("Scene Change Group", game);
        group.Place(BottomRight, BottomRight, BottomRight, JumpPlace, new Vector2(ActionSize));
        var scg = group.GameObject.AddComponent<SceneChangeGroup>();
        var button = IconButton("Button", group.Transform, "action.scene_house", BottomRight, Vector2.Zero, ActionSize);
        button.GetComponent<RectTransform>()!.Stretch();
        var icon = button.Transform.Find("Icon")!.GameObject;
        // The house picture is the button's own icon; the forest one is a second image laid over
        // it, so both are handed over as objects to be shown in turn.
        scg.houseImg = icon;
        var forest = UiFactory.Image("Forest Icon", button.Transform, "action.scene_forest");
        forest.RaycastTarget = false;
        // Insets of 112 x 0.16, about 18 units on each side, leave the forest icon about 76 units
        // wide.
        forest.RectTransform.Stretch(ActionSize * 0.16f, ActionSize * 0.16f, ActionSize * 0.16f, ActionSize * 0.16f);
        scg.forestImg = forest.GameObject;
        var label = UiFactory.Text("Scene Name", group.Transform, "", 22, Color.White);
        label.Outline = Ink;
        // A bottom pivot on a top anchor puts the name above the button, 4 units clear. It may be
        // wider than the button because it is centred on it.
        label.RectTransform.Place(Top, Top, Bottom, new Vector2(0, 4), new Vector2(180, 30));
        scg.sceneNameText = label;
        scg.jumpButtonGO = jump;
        scg.UISound = w.Click;
        button.Clicked += scg.OnClick;
    }

    /// <summary>A context button: an empty holder in the row (it keeps listening) and its visible round button.</summary>
    private static T Context<T>(Transform row, string name, string icon, Func<T, Action> click, bool companion = false) where T : Component, new()
    {
        var holder = UiFactory.Element(name, row);
        // Only the size is set, because the row's layout group decides the position.
        holder.SizeDelta = new Vector2(ContextSize);
        var c = holder.GameObject.AddComponent<T>();
        var b = IconButton("Button", holder.Transform, icon, new Vector2(0.5f), Vector2.Zero, ContextSize);
        if (companion)
        {
            // The companion's orders carry a small heart, so they read apart from the mouse's own.
            var heart = UiFactory.Image("Companion", b.Transform, "marker.heart");
            heart.RaycastTarget = false;
            heart.RectTransform.Place(TopRight, TopRight, TopRight, Vector2.Zero, new Vector2(36));
        }
        // The component exists only once this method has added it, so the caller passes a function
        // that picks the handler from the new instance.
        b.Clicked += click(c);
        return c;
    }

    // ---------- right edge: the companion's summons ----------

    private static void SummonColumn(Transform game)
    {
        var column = UiFactory.Element("Summon Buttons", game);
        // The height is three buttons and two gaps of 12: 3 x 100 + 24 = 324. The column is
        // anchored to the middle of the right edge and raised by 60.
        column.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-24, 60), new Vector2(ContextSize, 3 * ContextSize + 24));
        var layout = column.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.UpperRight;
        layout.Spacing = 12;
        Summon<SummonWifeButton>(column.Transform, "Summon Wife Button", "action.summon_wife", b => b.OnClick);
        Summon<SummonChildButton>(column.Transform, "Summon Child Button", "action.summon_child", b => b.OnClick);
        Summon<UnsummonButton>(column.Transform, "Unsummon Button", "action.unsummon", b => b.OnClick);
        // Unlike the three buttons above, this one has its component on an outer holder, so the
        // visible button can be hidden without deactivating it.
        var holder = UiFactory.Element("Summon Family Button", column.Transform);
        holder.SizeDelta = new Vector2(ContextSize);
        var family = holder.GameObject.AddComponent<SummonFamilyButton>();
        var fb = IconButton("Button", holder.Transform, "action.summon_family", new Vector2(0.5f), Vector2.Zero, ContextSize);
        fb.Clicked += family.OnClick;
    }

    private static void Summon<T>(Transform column, string name, string icon, Func<T, Action> click) where T : Component, new()
    {
        // Here the component shares the button's own object, with no holder as in Context, so
        // deactivating the button deactivates the component too.
        var b = IconButton(name, column, icon, new Vector2(0.5f), Vector2.Zero, ContextSize);
        var c = b.GameObject.AddComponent<T>();
        b.Clicked += click(c);
    }

    // ---------- bottom centre: eating and drinking progress, cancel ----------

    private static void Progress(Transform game)
    {
        var holder = UiFactory.Element("Progress", game);
        // Shifted left to make room for the cancel button: the panel spans -250 to 170 around the
        // centre line and the button 182 to 262, a gap of 12. Both are centred at height 162.
        holder.Place(Bottom, Bottom, Bottom, new Vector2(-40, 130), new Vector2(420, 64));
        var panel = holder.GameObject.AddComponent<PausePanel>();
        // This inner panel is what the bar shows and hides, so the backing, label and track go
        // together while the component on the holder stays active.
        var main = UiFactory.Element("Progress Panel", holder.Transform).Stretch();
        var back = UiFactory.Image("Back", main.Transform, UiIcons.Panel, Parchment, ImageType.Sliced);
        back.RaycastTarget = false;
        back.RectTransform.Stretch();
        var label = UiFactory.Text("Label", main.Transform, "", 22, Ink);
        label.RectTransform.Place(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(-20, 26));
        var track = UiFactory.Image("Track", main.Transform, UiIcons.BarBack, Ink, ImageType.Sliced);
        track.RaycastTarget = false;
        track.RectTransform.Place(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(-24, 24));
        var fill = UiFactory.Image("Fill", track.Transform, UiIcons.BarFill, Leaf, ImageType.Filled);
        fill.RaycastTarget = false;
        // The 3-unit inset leaves a rim of the dark track visible around the fill.
        fill.RectTransform.Stretch(3, 3, 3, 3);
        panel.bar = new UI_Bar { MainBarObject = main.GameObject, mainFillImage = fill };
        panel.text = label;

        var cancelHolder = UiFactory.Element("Cancel", game);
        cancelHolder.Place(Bottom, Bottom, Bottom, new Vector2(222, 122), new Vector2(80));
        var cancel = cancelHolder.GameObject.AddComponent<CancelButton>();
        var button = IconButton("Cancel Button", cancelHolder.Transform, "action.cancel", new Vector2(0.5f), Vector2.Zero, 80);
        cancel.button = button.GameObject;
        // The cancel component only receives the button's object; the click itself goes to the
        // progress panel, which undoes the running action.
        button.Clicked += panel.UndoContiniousAction;
    }

    // ---------- bottom left: the joystick ----------

    private static void Joystick(Transform game)
    {
        var holder = UiFactory.Element("Joystick", game);
        // Anchors from the corner to the centre with no extra size cover the lower left quarter of
        // the screen, 640 x 360 at the design size.
        holder.Place(BottomLeft, new Vector2(0.5f), BottomLeft, Vector2.Zero, Vector2.Zero);
        var panel = holder.GameObject.AddComponent<JoystickPanel>();
        var area = UiFactory.TouchArea<TouchArea>("Joystick Panel", holder.Transform);
        // Fills that quarter and is made before the sticks, so they lie above it.
        area.RectTransform.Stretch();
        panel.touchArea = area.GameObject;

        var mobile = Stick("Mobile Joystick", holder.Transform, out var back, out var knob);
        // The mobile stick lies over the touch area, so none of its images, inactive ones
        // included, may catch the touches meant for that area. The fixed stick's background is
        // left as it is.
        foreach (var g in mobile.GetComponentsInChildren<Image>(true)) g.RaycastTarget = false;
        panel.mobileJoystick = mobile;
        panel.joystickRect = mobile.GetComponent<RectTransform>();
        panel.joystickBackground = back;
        panel.joystickPointer = knob;
        panel.fixedJoystick = Stick("Fixed Joystick", holder.Transform, out _, out _);
    }

    private const float StickRadius = 100f;

    private static JoystickScript Stick(string name, Transform parent, out Image back, out Image knob)
    {
        back = UiFactory.Image(name, parent, UiIcons.RoundButton, new Color(1f, 1f, 1f, 0.55f));
        // Centred at (190, 170) with a diameter of 200, so the stick spans 90 to 290 across and 70
        // to 270 up.
        back.RectTransform.Place(BottomLeft, BottomLeft, new Vector2(0.5f), new Vector2(190, 170), new Vector2(2 * StickRadius));
        knob = UiFactory.Image("Knob", back.Transform, UiIcons.RoundButton, Color.FromHex("#f7d98b"));
        knob.RaycastTarget = false;
        // The knob is 90 units wide, a little under half of the background.
        knob.RectTransform.SizeDelta = new Vector2(StickRadius * 0.9f);
        var stick = back.GameObject.AddComponent<JoystickScript>();
        stick.PointerTransform = knob.RectTransform;
        return stick;
    }

    // ---------- top right: the map ----------

    private static void MapButton(Transform game, GameLinks w)
    {
        var button = IconButton("Map Button", game, "button.map", TopRight, new Vector2(-108, -16), 80);
        var change = button.GameObject.AddComponent<ChangeWindowButton>();
        change.windowToOpen = w.Map;
        change.windowToClose = w.Game;
        change.saveCallbackWindow = true;
        change.UISound = w.Click;
        var heart = UiFactory.Image("Heart", button.Transform, "marker.heart");
        heart.RaycastTarget = false;
        heart.RectTransform.Place(new Vector2(1, 0), new Vector2(1, 0), new Vector2(0.5f), new Vector2(-8, 8), new Vector2(34));
        heart.GameObject.AddComponent<MapHeartIcon>();

        var map = FillMap(w.Map);
        map.buttonGO = button.GameObject;
        // Handlers run in the order they are added: the map window replaces the game window first,
        // then the map panel sets itself up.
        button.Clicked += change.ChangeWindow;
        button.Clicked += map.SetupPanel;
    }

    /// <summary>The forest from above, with the player's pointer, the wild wives and five entrance markers.</summary>
    private static MapPanel FillMap(Window w)
    {
        var frame = ModalFrame(w, new Vector2(700, 620));
        // Has to come before the image below, which asks for the map picture by name.
        ForestMapPicture.Ensure();
        var image = UiFactory.Image("Map Image", frame.Transform, ForestMapPicture.SpriteName);
        image.RaycastTarget = false;
        image.RectTransform.SizeDelta = new Vector2(540);
        var panel = w.GameObject.AddComponent<MapPanel>();
        panel.mapImage = image.RectTransform;
        // The terrain's size goes with the map picture's rectangle, since placing a world position
        // on the map needs both.
        panel.terrainSize = ForestGeography.TerrainSize;
        // Markers are children of the map image, so their positions are relative to the map. They
        // are created once, as fixed sets of five entrances and four wives.
        for (int i = 0; i < 5; i++) panel.holeEntranceRects.Add(Marker($"Entrance {i}", image.Transform, "marker.hole", 34));
        for (int i = 0; i < 4; i++) panel.wildWifeRects.Add(Marker($"Wife {i}", image.Transform, "marker.wife", 34));
        // Made last so that the player lies over the other markers. The 30-unit arrow, centred 26
        // units up, spans 11 to 41 and so sticks out past the icon's edge at 20.
        panel.playerIconRect = Marker("Player Icon", image.Transform, "marker.player", 40);
        panel.playerPointerRect = Marker("Player Pointer", image.Transform, "marker.arrow", 30);
        // The arrow points up at heading 0 and sits just ahead of the mouse's icon.
        panel.playerPointerRect.LocalPosition = new Vector2(0, 26);
        return panel;
    }

    private static RectTransform Marker(string name, Transform map, string sprite, float size)
    {
        // Sets only the picture and size; the returned rectangle is what the map panel uses to
        // place the marker.
        var m = UiFactory.Image(name, map, sprite);
        m.RaycastTarget = false;
        m.RectTransform.SizeDelta = new Vector2(size);
        return m.RectTransform;
    }
}
