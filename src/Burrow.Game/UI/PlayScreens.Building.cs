/*
 * Builds the inside of the build window, the repair window and the game window's nest panel,
 * creating the widgets in code and handing them to the components that drive them. UpgradeRecords
 * expands the buildings' table into one record per level, and FillBuild gives that list to its
 * panel. FillBuild and FillRepair return their panels because FillNestPanel needs both, along with
 * the windows, for its buttons; so the two windows must be filled before the nest panel. After
 * that, control arrives through the click handlers attached here.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

// The build and repair windows and the nest panel of the game window.
public static partial class PlayScreens
{
    /// <summary>The picture of each building kind, and the text keys of its levels in order.</summary>
    public static readonly IReadOnlyDictionary<ConstructionType, (string sprite, string[] keys)> UpgradeTexts =
        new Dictionary<ConstructionType, (string, string[])>
        {
            // A key's position in its array is the level it serves, counted from 0, so reordering
            // the keys moves texts to other levels. An array may be shorter than the building's
            // level count, since UpgradeRecords then repeats the last key, but it must hold at
            // least one key.
            [ConstructionType.Forest_Storage] = ("picture.storage.forest", new[] { "forestStorage1", "forestStorage2", "forestStorage3" }),
            [ConstructionType.House_Storage] = ("picture.storage.house", new[] { "houseStorage1", "houseStorage2", "houseStorage3" }),
            [ConstructionType.Forest_Bedroom_Nest] = ("picture.nest.forest", new[] { "forestNest1", "forestNest2", "forestNest3" }),
            [ConstructionType.House_Bedroom_Nest] = ("picture.nest.house", new[] { "houseNest1", "houseNest2", "houseNest3" }),
            [ConstructionType.Forest_WaterStorage_Statue] = ("picture.statue.water", new[] { "waterStorage" }),
            [ConstructionType.Forest_Squirel_Statue] = ("picture.statue.squirrel", new[] { "squirrel" }),
            [ConstructionType.Forest_Tree_Statue] = ("picture.statue.tree", new[] { "tree" }),
            [ConstructionType.Forest_Heart_Statue] = ("picture.statue.heart", new[] { "heart" }),
            [ConstructionType.House_SpoungeDuck_Statue] = ("picture.statue.duck", new[] { "duckOnSponge" }),
            [ConstructionType.House_Moneybag_Statue] = ("picture.statue.moneybag", new[] { "moneyBag" }),
            [ConstructionType.House_Mousetrap_Statue] = ("picture.statue.mousetrap", new[] { "mousetrap" }),
            [ConstructionType.Forest_HoleEntrance1] = ("picture.tunnel", new[] { "tunnel" }),
            [ConstructionType.Forest_HoleEntrance2] = ("picture.tunnel", new[] { "tunnel" }),
            [ConstructionType.Forest_HoleEntrance3] = ("picture.tunnel", new[] { "tunnel" }),
            [ConstructionType.Forest_HoleEntrance4] = ("picture.tunnel", new[] { "tunnel" }),
            [ConstructionType.House_HoleEntrance1] = ("picture.wall_hole", new[] { "wallHole" }),
            [ConstructionType.House_HoleEntrance2] = ("picture.wall_hole", new[] { "wallHole" }),
        };

    /// <summary>One picture and text record per building and level of the buildings' table.</summary>
    public static List<BuildingUpgradeUI> UpgradeRecords()
    {
        var list = new List<BuildingUpgradeUI>();
        // Each type in the buildings' table needs an entry in UpgradeTexts: the lookup below
        // throws KeyNotFoundException for a type without one, so a new building has to be added to
        // both.
        foreach (var b in BuildingTuning.All)
        {
            var (sprite, keys) = UpgradeTexts[b.Type];
            // MaxLevel is itself a level, so the bound is inclusive: a MaxLevel of 2 gives three
            // records, for levels 0, 1 and 2.
            for (int level = 0; level <= b.MaxLevel; level++)
            {
                // Levels past the last key reuse it. With three keys, level 1 takes keys[1] and
                // level 3 would take keys[2]; a statue with one key takes keys[0] at all its
                // levels.
                var key = keys[Math.Min(level, keys.Length - 1)];
                // The picture gets the real level, not the clamped one, so pictures can differ
                // where the text repeats. The text keys are joined from parts: level 1 of the
                // forest storage asks for "forestStorage2ConstructionName" and
                // "forestStorage2ConstructionInfo", so a search for the full key finds nothing in
                // the code.
                list.Add(new BuildingUpgradeUI(b.Type, level, GamePictures.Level(sprite, level),
                    key + "ConstructionName", key + "ConstructionInfo"));
            }
        }
        return list;
    }

    /// <summary>
    /// Fills the build window and returns its panel, which the nest panel's buttons need. The
    /// confirm button's component comes back through the out parameter, so the caller can finish
    /// wiring it.
    /// </summary>
    private static BuildingPanel FillBuild(Window w, Window game, IUiClickSound? click, out UpgradeBuildingButton upgrade)
    {
        var frame = Frame(w, new Vector2(980, 620));
        var locale = w.GameObject.AddComponent<WindowLocale>();
        // The panel sits on the frame, while the locale component sits on the window's own object;
        // code that looks either of them up has to start from the right object.
        var panel = frame.GameObject.AddComponent<BuildingPanel>();
        panel.buildingUpgradeUIs = UpgradeRecords();
        panel.conditionsInfo = ConditionInfos();
        panel.normConditionCol = MetColor;
        panel.badConditionCol = UnmetColor;

        var pictureFrame = UiFactory.Image("Picture Frame", frame.Transform, UiIcons.Panel, Color.FromHex("#fffaf0"), ImageType.Sliced);
        TopLeft(pictureFrame.RectTransform, new Vector2(36, -36), new Vector2(320, 320));
        panel.img = UiFactory.Image("Picture", pictureFrame.Transform);
        panel.img.RaycastTarget = false;
        panel.img.PreserveAspect = true;
        panel.img.RectTransform.Stretch(20, 20, 20, 20);
        // Despite the field's name, curConditionsObj receives this question mark inside the
        // picture frame. The condition rows go to conditionsUI further down.
        var placeholder = Label(pictureFrame.Transform, "No Picture", "?", 120);
        panel.curConditionsObj = placeholder.GameObject;

        panel.actionNameText = UiFactory.Text("Name", frame.Transform, "", 40, Ink, TextAnchor.MiddleLeft);
        // Columns and rows are fixed offsets from the frame's top left corner, with y negative
        // downwards. The picture ends at 36 + 320 = 356, so the text column starts at 386. The
        // info text ends at 104 + 96 = 200, and the condition rows start at 204; a taller info
        // text would run into them.
        TopLeft(panel.actionNameText.RectTransform, new Vector2(386, -36), new Vector2(560, 60));
        panel.actionInfoText = UiFactory.Text("Info", frame.Transform, "", 26, Ink, TextAnchor.UpperLeft);
        TopLeft(panel.actionInfoText.RectTransform, new Vector2(386, -104), new Vector2(560, 96));
        panel.conditionsUI = Rows(frame.Transform, locale, new Vector2(386, -204), 560, ConditionRowCount);

        // Made before the confirm button's component, which keeps it as its cancelButton.
        var back = BackToGame(frame.Transform, w, game, click);
        var confirm = UiFactory.Button("Confirm Button", frame.Transform, null, UiIcons.Button, ConfirmTint);
        // All three vectors are (1, 0), the bottom right corner, so the offset moves the button 28
        // left and 24 up from there.
        confirm.GetComponent<RectTransform>()!.Place(Vector2.UnitX, Vector2.UnitX, Vector2.UnitX, new Vector2(-28, 24), new Vector2(260, 84));
        var icon = UiFactory.Image("Icon", confirm.Transform, "action.build");
        icon.RaycastTarget = false;
        icon.RectTransform.SizeDelta = new Vector2(68);
        panel.upgradeButton = confirm;
        upgrade = confirm.GameObject.AddComponent<UpgradeBuildingButton>();
        upgrade.UISound = click;
        upgrade.cancelButton = back;
        // The panel and the click component share this one button: the panel holds it as
        // upgradeButton, and the component on it supplies the click action.
        confirm.Clicked += upgrade.UpgradeBuilding;
        return panel;
    }

    /// <summary>
    /// Fills the repair window in the same manner as FillBuild, but the confirm component is linked
    /// to the panel itself and needs no out parameter.
    /// </summary>
    private static RepairPanel FillRepair(Window w, Window game, IUiClickSound? click)
    {
        var frame = Frame(w, new Vector2(940, 600));
        var locale = w.GameObject.AddComponent<WindowLocale>();
        var panel = frame.GameObject.AddComponent<RepairPanel>();
        panel.conditionsInfo = ConditionInfos();
        panel.normConditionCol = MetColor;
        panel.badConditionCol = UnmetColor;

        var title = Keyed(locale, frame.Transform, "Title", "repairNestTxt", 40, TextAnchor.MiddleLeft);
        TopLeft(title.RectTransform, new Vector2(386, -32), new Vector2(520, 60));

        var pictureFrame = UiFactory.Image("Picture Frame", frame.Transform, UiIcons.Panel, Color.FromHex("#fffaf0"), ImageType.Sliced);
        TopLeft(pictureFrame.RectTransform, new Vector2(36, -36), new Vector2(320, 320));
        // The three nest pictures lie on top of one another in the same frame, so at most one
        // should be active. The forest one starts active and the two house ones are switched off
        // below. Levels count from 0 here too: the first house picture is level 0, and the "2-3"
        // picture uses level 2.
        panel.forestNestImg = NestPicture(pictureFrame.Transform, "Forest Nest", GamePictures.Level("picture.nest.forest", 0));
        panel.houseNest1Img = NestPicture(pictureFrame.Transform, "House Nest 1", GamePictures.Level("picture.nest.house", 0));
        panel.houseNest23Img = NestPicture(pictureFrame.Transform, "House Nest 2-3", GamePictures.Level("picture.nest.house", 2));
        panel.houseNest1Img.SetActive(false);
        panel.houseNest23Img.SetActive(false);

        // The durability: a heart of cheer filling up, and the bar beside its label.
        var fillBack = Picture("Durability Back", frame.Transform, "need.cheer", new Vector2(0, 1), new Vector2(386, -104), 56);
        // The pale copy and the filled heart share sprite, position and size, so the pale one
        // shows exactly where the fill is missing. Moving or resizing one means changing the other
        // too. Only the fill is handed to the panel.
        fillBack.Color = new Color(0.3f, 0.25f, 0.2f, 0.35f);
        var fill = Picture("Durability Fill", frame.Transform, "need.cheer", new Vector2(0, 1), new Vector2(386, -104), 56);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Vertical;
        panel.durabilityImg = fill;
        var label = Keyed(locale, frame.Transform, "Durability Label", "nestDurabilityTxt", 26, TextAnchor.MiddleLeft);
        TopLeft(label.RectTransform, new Vector2(456, -100), new Vector2(440, 30));
        panel.bar = Bar("Durability Bar", frame.Transform, InterfaceCanvas.Leaf);
        // The bar is placed through its main object; a bar without one, or one without a
        // RectTransform, would throw here while the window is being built.
        TopLeft(panel.bar.MainBarObject!.GetComponent<RectTransform>()!, new Vector2(456, -134), new Vector2(440, 28));

        panel.conditionsUI = Rows(frame.Transform, locale, new Vector2(386, -190), 520, ConditionRowCount);
        var back = BackToGame(frame.Transform, w, game, click, "button.close");
        // The button is renamed after it is made, because BackToGame is given the close icon here
        // but no object name.
        back.GameObject.Name = "Close Button";
        var confirm = WideButton("Repair Button", frame.Transform, locale, "action.repair", "repairNestTxt", ConfirmTint,
            new Vector2(1, 0), new Vector2(-28, 24), new Vector2(320, 84));
        panel.repairButton = confirm;
        var repair = confirm.GameObject.AddComponent<RepairButton>();
        repair.UISound = click;
        // The click component holds the panel directly, so the panel must exist before this point.
        repair.repPanel = panel;
        confirm.Clicked += repair.Repair;
        return panel;
    }

    /// <summary>
    /// Returns the GameObject, not the Image, because the repair panel's fields switch whole
    /// pictures on and off. The margins of 20 leave a 280 by 280 area in the 320 frame, and
    /// PreserveAspect keeps the sprite's proportions within it.
    /// </summary>
    private static GameObject NestPicture(Transform parent, string name, Sprite? sprite)
    {
        var img = UiFactory.Image(name, parent);
        img.Sprite = sprite;
        img.RaycastTarget = false;
        img.PreserveAspect = true;
        img.RectTransform.Stretch(20, 20, 20, 20);
        return img.GameObject;
    }

    /// <summary>The bedroom nest's panel on the right of the game screen, shown while the mouse is at the nest.</summary>
    private static NestPanel FillNestPanel(Window game, Window build, Window repair, BuildingPanel buildPanel, RepairPanel repairPanel)
    {
        var root = UiFactory.Element("Nest Panel", game.Transform);
        // Below the map and pause buttons, above the context row.
        root.Place(Vector2.One, Vector2.One, Vector2.One, new Vector2(-16, -112), new Vector2(400, 140));
        var locale = root.GameObject.AddComponent<WindowLocale>();
        var panel = root.GameObject.AddComponent<NestPanel>();

        // Makes one state of the nest panel. The three states cover the same area and start
        // inactive, so nothing is seen until one is switched on, and two active at once would
        // overlap.
        GameObject Sub(string name)
        {
            var img = UiFactory.Image(name, root.Transform, UiIcons.Panel, Parchment, ImageType.Sliced);
            img.RectTransform.Stretch();
            img.GameObject.SetActive(false);
            return img.GameObject;
        }
        // Serves both building and upgrading: the two buttons open the same build window with the
        // same building panel and differ only in text key and place.
        NestUpgradeButton UpgradeButton(Transform parent, string name, string key, Vector2 offset)
        {
            var b = WideButton(name, parent, locale, "action.build", key, ConfirmTint, new Vector2(0.5f, 0), offset, new Vector2(190, 64), 18);
            var nb = b.GameObject.AddComponent<NestUpgradeButton>();
            nb.myButton = b;
            nb.gameWindow = game;
            nb.buildWindow = build;
            nb.buildingPanel = buildPanel;
            b.Clicked += nb.OpenBuildWindow;
            return nb;
        }
        // Shares its name with the RepairButton component of the repair window, but adds a
        // NestRepairButton, which opens that window. It is used for the broken nest and for the
        // standing one.
        NestRepairButton RepairButton(Transform parent, string name, Vector2 offset)
        {
            var b = WideButton(name, parent, locale, "action.repair", "repairNestTxt", ButtonTint, new Vector2(0.5f, 0), offset, new Vector2(190, 64), 18);
            var nb = b.GameObject.AddComponent<NestRepairButton>();
            nb.myButton = b;
            nb.gameWindow = game;
            nb.repairWindow = repair;
            nb.repairPanel = repairPanel;
            b.Clicked += nb.OpenRepairWindow;
            return nb;
        }

        panel.nestNotExistUI = Sub("Nest Not Built");
        var notBuilt = Keyed(locale, panel.nestNotExistUI.Transform, "Text", "nestNotExistTxt", 26);
        // The margins run left, bottom, right, top. The bottom 80 clears the button, which reaches
        // 10 + 64 = 74, and leaves 140 - 80 - 8 = 52 for the text.
        notBuilt.RectTransform.Stretch(14, 80, 14, 8);
        panel.buildButton = UpgradeButton(panel.nestNotExistUI.Transform, "Build Button", "buildNestTxt", new Vector2(0, 10));

        panel.nestDestroyedUI = Sub("Nest Broken");
        var broken = Keyed(locale, panel.nestDestroyedUI.Transform, "Text", "nestDestroyedTxt", 26);
        broken.RectTransform.Stretch(14, 80, 14, 8);
        broken.Color = UnmetColor;
        panel.destroyedRepairButton = RepairButton(panel.nestDestroyedUI.Transform, "Repair Button", new Vector2(0, 10));

        panel.nestExistUI = Sub("Nest Built");
        var head = Keyed(locale, panel.nestExistUI.Transform, "Durability Label", "nestDurabilityTxt", 24, TextAnchor.MiddleLeft);
        head.RectTransform.Stretch(18, 82, 120, 8);
        panel.durabilityText = UiFactory.Text("Durability", panel.nestExistUI.Transform, "", 30, Ink, TextAnchor.MiddleRight);
        panel.durabilityText.RectTransform.Stretch(250, 82, 18, 8);
        // Two buttons 190 wide with centres 196 apart leave a gap of 6 and span 386 of the panel's
        // 400, so neither can grow without moving the other.
        panel.repairButton = RepairButton(panel.nestExistUI.Transform, "Repair Button", new Vector2(-98, 10));
        panel.upgradeButton = UpgradeButton(panel.nestExistUI.Transform, "Upgrade Button", "upgradeNestTxt", new Vector2(98, 10));
        return panel;
    }
}
