using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Burrow.Game.Tests.Core;
using Xunit;
using static Burrow.Game.Tests.Player.PlayerDriver;

namespace Burrow.Game.Tests.Player;

/// <summary>
/// Building the burrow as a player does it, with the keys: build the bedroom nest, sleep in it, wear it by
/// going out and back, repair it, dig a new tunnel from the lobby and come home through it, then restart.
/// </summary>
public class BuildingScenarioTests
{
    private static HolesManager Holes => Managers.holes;
    private static int Stock(ItemType type) => Holes.GetResourceCount(type);
    private static float NestDurability => Holes.GetRepairableState(ConstructionType.Forest_Bedroom_Nest)!.curDurable;
    private static int Level(ConstructionType type) => Holes.GetBuildingState(type)!.curUpgrade;
    private static GameObject Named(string name) => GameObject.Find(name)!;
    private static Window Window(string name)
        => GameObject.Find(InterfaceCanvas.CanvasName)!.GetComponentsInChildren<Window>(true).Single(w => w.Name == name);

    /// <summary>The repair window's close button, back to the game.</summary>
    private static void CloseRepairWindow(GameTestWorld world)
    {
        Window(InterfaceCanvas.RepairWindow).GetComponentInChildren<WindowChangeButton>()!.ChangeWindow();
        world.Step();
    }

    /// <summary>A saved game with 8 branches, 6 hay and level 3, standing in the summer forest.</summary>
    private static void StartFromSave(GameTestWorld world)
    {
        StartGame(world);
        Holes.GetStorageRes(ItemType.Branch)!.curCount = 8;
        Holes.GetStorageRes(ItemType.Hay)!.curCount = 6;
        Managers.player.levelingData.curLevel = 3;
        Restart(world);
        Assert.Equal(ForestScene.Summer, Scenes.ActiveName);
        Assert.Equal((8, 6, 3), (Stock(ItemType.Branch), Stock(ItemType.Hay), Managers.player.levelingData.curLevel));
    }

    private static void IntoTheBedroom(GameTestWorld world)
    {
        if ((Managers.player.curLocation & EnumMasks.ForestHole) == 0) GoThrough(world, GameObject.FindWithTag("HoleEnter")!);
        Assert.Equal(LocationType.ForestHole_Lobby, Managers.player.curLocation);
        GoThrough(world, Named("To Bedroom"));
        Assert.Equal(LocationType.ForestHole_Bedroom, Managers.player.curLocation);
        var nest = Named(nameof(ConstructionType.Forest_Bedroom_Nest)).Transform.Position;
        Assert.True(WalkTo(world, nest + new Vector3(1.5f, 0, 0), within: 0.8f), "the mouse reaches the nest");
        world.Step(3);
    }

    [Fact]
    public void Build_the_nest_sleep_repair_it_and_leave_by_a_new_tunnel_then_keep_it_all_across_a_restart()
    {
        using var world = new GameTestWorld();
        StartFromSave(world);
        var sleeper = Part<PlayerSleeper>();
        var nestBuilder = Part<PlayerNestBuilder>();

        IntoTheBedroom(world);
        Assert.True(nestBuilder.nearConstructionSite != null, "the nest's site is noticed");
        Assert.True(sleeper.HaveNearNest);

        // N presses the nest panel's build button, which opens the build window; N again confirms there:
        // level 2, 3 branches and 3 hay.
        Press(world, Key.N);
        Assert.True(Window(InterfaceCanvas.BuildWindow).IsOpened);
        Press(world, Key.N);
        Assert.Equal(0, Level(ConstructionType.Forest_Bedroom_Nest));
        Assert.Equal((5, 3), (Stock(ItemType.Branch), Stock(ItemType.Hay)));
        var nest = Named(nameof(ConstructionType.Forest_Bedroom_Nest)).GetComponent<Nest>()!;
        Assert.True(nest.buildingGOs[0].ActiveSelf, "the built nest shows");
        // The build window gives way to the game window, and that to the Build notice until it ends.
        Assert.False(Window(InterfaceCanvas.BuildWindow).IsOpened);
        Assert.True(Window(InterfaceCanvas.NoticeWindow).IsOpened);
        Assert.True(world.Host.StepUntil(() => Window(InterfaceCanvas.GameWindow).IsOpened, 400));

        // Tired at 20, Z sleeps in the sound nest: +70, and the sleep wears the nest by 5.
        Press(world, Key.Z);
        Assert.Equal(LocationType.ForestHole_Bedroom, Managers.player.curLocation);
        sleeper.CheerfulChange(20f - sleeper.CurCheerful);
        Press(world, Key.Z);
        Assert.InRange(sleeper.CurCheerful, 89.6f, 90f);
        Assert.Equal(95f, NestDurability);

        // Out of the burrow and back in: one point each way.
        GoThrough(world, Named("To Lobby (bedroom)"));
        GoThrough(world, Named("HoleExit"));
        Assert.Equal(LocationType.Forest, Managers.player.curLocation);
        IntoTheBedroom(world);
        Assert.Equal(93f, NestDurability);

        // K repairs one step of 25, up to the maximum, for 2 branches and 2 hay.
        Assert.True(nestBuilder.nearRepairSite != null, "the nest's repair site is noticed");
        Press(world, Key.K);
        Assert.True(Window(InterfaceCanvas.RepairWindow).IsOpened);
        Press(world, Key.K);
        Assert.Equal(100f, NestDurability);
        Assert.True(Window(InterfaceCanvas.RepairWindow).IsOpened, "the repair window stays open");
        CloseRepairWindow(world);
        Assert.Equal((3, 1), (Stock(ItemType.Branch), Stock(ItemType.Hay)));

        // At the lobby's first corner B opens the build window, B again digs a tunnel and takes the mouse
        // out through it at once.
        GoThrough(world, Named("To Lobby (bedroom)"));
        var entrance = Named(nameof(ConstructionType.Forest_HoleEntrance1)).GetComponent<HoleEntrance>()!;
        var site = Named(ConstructionType.Forest_HoleEntrance1 + " Site");
        Assert.True(WalkTo(world, site.Transform.Position, within: 0.8f), "the mouse reaches the entrance site");
        world.Step(3);
        Press(world, Key.B);
        Assert.True(Window(InterfaceCanvas.BuildWindow).IsOpened);
        Press(world, Key.B);
        Assert.Equal(0, Level(ConstructionType.Forest_HoleEntrance1));
        Assert.Equal(1, Stock(ItemType.Branch));
        Assert.Equal(LocationType.Forest, Managers.player.curLocation);
        var opening = site.GetComponent<Teleport>()!.teleportOut!.Position;
        Assert.True(Vector3.Distance(PlayerDriver.Player.Transform.Position, opening) < 1f, "the mouse stands at the new opening");
        Assert.All(entrance.myBuildObjs, o => Assert.True(o.ActiveSelf));
        Assert.False(site.GetComponent<ConstructionSite>()!.myTrigger!.GameObject.ActiveSelf);

        // The new opening's "HoleEnter" leads back into the lobby.
        var newEnter = entrance.myBuildObjs.Select(o => o.GetComponent<Teleport>()).Single(t => t != null && t.GameObject.Tag == "HoleEnter")!;
        GoThrough(world, newEnter.GameObject);
        Assert.Equal(LocationType.ForestHole_Lobby, Managers.player.curLocation);
        Assert.Equal(98f, NestDurability);

        // Everything built survives quitting and starting again.
        Restart(world);
        Assert.Equal(LocationType.ForestHole_Lobby, Managers.player.curLocation);
        Assert.Equal(0, Level(ConstructionType.Forest_Bedroom_Nest));
        Assert.Equal(0, Level(ConstructionType.Forest_HoleEntrance1));
        Assert.Equal(98f, NestDurability);
        Assert.Equal((1, 1), (Stock(ItemType.Branch), Stock(ItemType.Hay)));
        entrance = Named(nameof(ConstructionType.Forest_HoleEntrance1)).GetComponent<HoleEntrance>()!;
        Assert.All(entrance.myBuildObjs, o => Assert.True(o.ActiveSelf));
        Assert.True(Named(nameof(ConstructionType.Forest_Bedroom_Nest)).GetComponent<Nest>()!.buildingGOs[0].ActiveSelf);
        Assert.DoesNotContain(world.LogLines, l => l.Level == LogLevel.Exception);
    }
}
