using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Content;
using Burrow.Game.Tests.Core;
using Xunit;

namespace Burrow.Game.Tests.UI.GameScreen;

/// <summary>
/// Playing the game screen with the pointer alone, as a player's finger or mouse does: every button is
/// pressed where it is drawn and the mouse is steered with the on-screen joystick; the hub is never
/// written. Then the keys T, G and Q do the same through the buttons.
/// </summary>
public class GameScreenScenarioTests
{
    private static GameObject Player => Managers.player.playerGO!;
    private static T Part<T>() where T : Component => Player.GetComponent<T>()!;
    private static GameObject Canvas => GameObject.Find(InterfaceCanvas.CanvasName)!;
    private static T Hud<T>() where T : Component => Canvas.GetComponentInChildren<T>(includeInactive: true)!;
    private static Button ButtonOf<T>() where T : Component => Hud<T>().GetComponentInChildren<Button>(includeInactive: true)!;

    private sealed class Finger(GameTestWorld world)
    {
        public void Feed(Vector2 at, bool held, bool pressed, bool released)
        {
            Burrow.Engine.Input.FeedPointer(new PointerState(0, at, held, pressed, released));
            Burrow.Engine.Input.CommitFrame();
            world.Step();
            Burrow.Engine.Input.CommitFrame();
        }

        /// <summary>Taps a button where it is drawn (a frame after it appeared, as a player sees it first).</summary>
        public void Tap(Button b)
        {
            world.Step();
            Assert.True(b.IsInteractable(), $"{b.GameObject.Name} can be pressed");
            var corners = b.GetComponent<RectTransform>()!.GetScreenCorners();
            var at = (corners[0] + corners[2]) / 2f;
            Feed(at, true, true, false);
            Feed(at, false, false, true);
        }

        /// <summary>Steers with the joystick (a touch in its area, then a drag each frame) until within reach of a point.</summary>
        public bool WalkTo(Vector3 target, float within = 1.2f, int maxFrames = 3000)
        {
            var start = new Vector2(300, 220);
            const float reach = 100f; // the stick's radius
            Feed(start, true, true, false);
            bool arrived = false;
            for (int i = 0; i < maxFrames && !arrived; i++)
            {
                var t = Player.Transform;
                var to = target - t.Position;
                to.Y = 0;
                if (to.Length() <= within) { arrived = true; break; }
                var fwd = t.Forward;
                float angle = MathX.DeltaAngle(MathF.Atan2(fwd.X, fwd.Z) * MathX.Rad2Deg, MathF.Atan2(to.X, to.Z) * MathX.Rad2Deg);
                float hor = Math.Clamp(angle / 20f, -1f, 1f), vert = MathF.Abs(angle) < 30f ? 1f : 0.2f;
                Feed(start + new Vector2(hor * reach, vert * reach / 1.15f), true, false, false);
            }
            Feed(start, false, false, true);
            return arrived;
        }
    }

    private static void Key(GameTestWorld world, Key key)
    {
        Burrow.Engine.Input.FeedKey(key);
        Burrow.Engine.Input.CommitFrame();
        world.Step();
        Burrow.Engine.Input.CommitFrame();
        world.Step(2);
    }

    private static Button Named(string window, string name) =>
        Canvas.Transform.Find(window)!.GameObject.GetComponentsInChildren<Button>(true).First(b => b.GameObject.Name == name);

    [Fact]
    public void Drink_cancel_carry_food_home_and_go_through_tunnels_with_the_pointer_then_with_the_keys()
    {
        using var world = new GameTestWorld();
        GameContent.Register(world.Runtime);
        world.Runtime.Scenes.LoadNow(GameContent.StartScene);
        GameTestWorld.QuietHints(); // the tutorial's pages would cover the game screen
        world.Step();
        var finger = new Finger(world);
        Managers.player.drinkAbilityCooldown = 100f;

        // A click ends the title card; then the menu's play button, then the loading view's close button.
        finger.Feed(new Vector2(640, 360), true, true, false);
        finger.Feed(new Vector2(640, 360), false, false, true);
        finger.Tap(Named(InterfaceCanvas.MenuWindow, "Play Button"));
        var loading = Hud<LoadingPanel>();
        Assert.True(world.Host.StepUntil(() => Scenes.ActiveName == ForestScene.Summer && loading.closeLoadingButton!.ActiveInHierarchy
            && Managers.player.playerGO != null && Part<PlayerBrain>().IsReady, 600));
        finger.Tap(loading.closeLoadingButton!.GetComponent<Button>()!);
        var game = Canvas.Transform.Find(InterfaceCanvas.GameWindow)!.GameObject.GetComponent<Window>()!;
        Assert.True(game.IsOpened);

        // To the pond with the joystick; the drink button comes up at the water's edge.
        var pond = ForestGeography.PondCentre;
        Assert.True(finger.WalkTo(pond, within: ForestGeography.ShoreRadius - 3f) || Part<PlayerEater>().HaveNearWater, "the mouse reaches the pond");
        world.Step(3);
        Assert.True(Hud<DrinkButton>().IsShown, "the drink button shows at the water");
        finger.Tap(ButtonOf<DrinkButton>());
        world.Step(5);
        var progress = Hud<PausePanel>();
        Assert.True(progress.IsShown);
        Assert.True(Part<PlayerEater>().isDrinking);
        Assert.True(Hud<CancelButton>().button!.ActiveSelf);
        finger.Tap(Hud<CancelButton>().button!.GetComponent<Button>()!);
        world.Step();
        Assert.False(Part<PlayerEater>().isDrinking);
        Assert.False(progress.IsShown);
        Assert.False(Hud<CancelButton>().button!.ActiveSelf);

        // Q is the drink button's shortcut: the drink starts again, and runs to its end.
        world.Step(3);
        Assert.True(Hud<DrinkButton>().IsShown);
        Key(world, Burrow.Engine.Key.Q);
        Assert.True(progress.IsShown);
        Assert.True(world.Host.StepUntil(() => !progress.IsShown, 200));

        // A food lying about, picked with the pick-or-drop button.
        var stored = GameObject.FindObjectsOfType<StorageHeap>().Where(h => h.itemToEat != null).Select(h => h.type).ToHashSet();
        var food = GameObject.FindObjectsOfType<Food>().Where(f => f.GameObject.ActiveInHierarchy && stored.Contains(f.Type)
                && Vector3.Distance(f.Transform.Position, ForestGeography.BurrowEntrance) < 60f)
            .OrderBy(f => Vector3.Distance(f.Transform.Position, Player.Transform.Position)).First();
        Assert.True(finger.WalkTo(food.Transform.Position, within: 0.8f), "the mouse reaches a food");
        world.Step(3);
        finger.Tap(ButtonOf<PickDropButton>());
        world.Step();
        Assert.True(Part<PlayerPicker>().IsItemPicked);
        Assert.Equal("action.drop", Hud<PickDropButton>().buttonImage!.Sprite!.Name);

        // Home through the burrow's mouth with the teleport button, which counts toward the arrow's hint.
        var mouth = GameObject.FindWithTag(GameTags.HoleEnter)!;
        Assert.True(finger.WalkTo(mouth.Transform.Position), "the mouse reaches the burrow");
        world.Step(3);
        Assert.True(Hud<TeleportButton>().IsShown);
        Assert.False(Hud<JumpButton>().GameObject.ActiveSelf);
        int arrows = Managers.service.curTPArrowCount;
        finger.Tap(ButtonOf<TeleportButton>());
        world.Step(2);
        Assert.Equal(LocationType.ForestHole_Lobby, Managers.player.curLocation);
        Assert.Equal(arrows + 1, Managers.service.curTPArrowCount);

        // T is the teleport button's shortcut: into the storage room, where its food shows.
        var toStorage = GameObject.Find("To Storage")!;
        Assert.True(finger.WalkTo(toStorage.Transform.Position), "the mouse reaches the storage tunnel");
        world.Step(3);
        Key(world, Burrow.Engine.Key.T);
        Assert.Equal(LocationType.ForestHole_Storage, Managers.player.curLocation);
        Assert.Equal(arrows + 2, Managers.service.curTPArrowCount);
        var panel = Hud<StorageFoodPanel>();
        Assert.True(panel.GameObject.ActiveSelf);

        // The pick-or-drop button puts the food on its heap: the panel, the room's counter and the heap's bar rise.
        world.Step(3);
        var type = food.Type;
        var heap = GameObject.FindObjectsOfType<StorageHeap>().First(h => h.type == type && h.GameObject.ActiveInHierarchy);
        var heapBar = heap.GetComponentInChildren<FoodHeapCounter>(true)!;
        var roomCounter = GameObject.FindObjectsOfType<FoodCounter>().First(c => c.GameObject.ActiveInHierarchy);
        string panelBefore = panel.counterText!.Value, roomBefore = roomCounter.counterText!.Value;
        float barBefore = heapBar.bar.CurValue;
        finger.Tap(ButtonOf<PickDropButton>());
        world.Step(2);
        Assert.False(Part<PlayerPicker>().IsItemPicked);
        Assert.NotEqual(panelBefore, panel.counterText.Value);
        Assert.NotEqual(roomBefore, roomCounter.counterText.Value);
        Assert.Equal(CounterFormat.Of(Managers.holes.CurStoragesFood, Managers.holes.MaxFood), roomCounter.counterText.Value);
        Assert.True(heapBar.bar.CurValue > barBefore);

        // At the way out, with the menu over the game screen, T presses nothing.
        Assert.True(finger.WalkTo(GameObject.Find("To Lobby (storage)")!.Transform.Position), "the mouse reaches the lobby tunnel");
        world.Step(3);
        Assert.True(Hud<TeleportButton>().IsShown);
        var menu = Canvas.Transform.Find(InterfaceCanvas.MenuWindow)!.GameObject.GetComponent<Window>()!;
        finger.Tap(Named(InterfaceCanvas.GameWindow, "Menu Button"));
        Assert.True(menu.IsOpened);
        Assert.False(game.IsOpened);
        Key(world, Burrow.Engine.Key.T);
        Key(world, Burrow.Engine.Key.Q);
        Assert.Equal(LocationType.ForestHole_Storage, Managers.player.curLocation);
        Assert.Equal(arrows + 2, Managers.service.curTPArrowCount);
        Assert.DoesNotContain(world.LogLines, l => l.Level == LogLevel.Exception);
    }

    [Fact]
    public void At_the_cottages_mouse_hole_the_scene_change_button_takes_the_jump_buttons_place_and_G_presses_it()
    {
        using var world = new GameTestWorld();
        GameContent.Register(world.Runtime);
        world.Runtime.Scenes.LoadNow(GameContent.StartScene);
        GameTestWorld.QuietHints(); // the tutorial's pages would cover the game screen
        world.Step();
        GameContent.PrepareDirectStart(HouseScene.Name);
        world.Runtime.Scenes.LoadNow(HouseScene.Name);
        Assert.True(world.Host.StepUntil(() => Managers.player.playerGO != null && Part<PlayerBrain>().IsReady, 300));
        var game = Canvas.Transform.Find(InterfaceCanvas.GameWindow)!.GameObject.GetComponent<Window>()!;
        if (!game.IsOpened) game.Open(null);
        var finger = new Finger(world);

        // Into the house's burrow with the teleport button, then to its tunnel to the forest.
        var mouth = GameObject.FindWithTag(GameTags.HoleEnter)!;
        Assert.True(finger.WalkTo(mouth.Transform.Position), "the mouse reaches the house's burrow");
        world.Step(3);
        finger.Tap(ButtonOf<TeleportButton>());
        world.Step(2);
        Assert.Equal(LocationType.House_Lobby, Managers.player.curLocation);
        var hole = GameObject.FindObjectsOfType<SceneChangeTrigger>().First(t => t.GameObject.ActiveInHierarchy);
        Assert.True(finger.WalkTo(hole.Transform.Position), "the mouse reaches the mouse hole");
        world.Step(3);
        var group = Hud<SceneChangeGroup>();
        Assert.True(group.IsShown);
        Assert.False(Hud<JumpButton>().GameObject.ActiveSelf);
        Assert.Equal(LocationType.House_Lobby, Managers.player.curLocation);
        Assert.Equal(group.forestSceneName.Value, group.sceneNameText!.Value);
        Assert.True(group.forestImg!.ActiveSelf);
        int arrows = Managers.service.curTPArrowCount;

        Key(world, Burrow.Engine.Key.G);
        Assert.False(group.IsShown);
        Assert.True(Hud<JumpButton>().GameObject.ActiveSelf);
        Assert.Equal(arrows + 1, Managers.service.curTPArrowCount);
        Assert.True(world.Host.StepUntil(() => Scenes.ActiveName == ForestScene.Summer, 300), "the forest loads");
    }
}
