/*
 * Follows one carried item's material through the burrow's entrance and exit, in a forest scene
 * and in the house. The mouse must really hold the item before the first teleport, because only a
 * carried item goes through the hole with it. Each trip is followed by one frame before the look
 * is read.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Burrow.Game.Tests.Core;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>The play scenes' light switch also changes the look of what the mouse carries into the burrow and out.</summary>
public class CarriedItemLookTests
{
    [Theory]
    [InlineData(ForestScene.Summer, ItemType.Corn)]
    [InlineData(HouseScene.Name, ItemType.Cheese)]
    public void A_carried_item_shows_unlit_in_the_burrow_and_lit_again_outside(string scene, ItemType type)
    {
        using var world = new GameTestWorld();
        world.LoadPlayScene(scene);
        world.Step(3);
        var player = Managers.player.playerGO!;
        var item = ItemTemplates.Build(type, player.Transform.Position + player.Transform.Forward * 0.8f);
        world.Step(2);
        // The press is only read as frames run, so two are stepped and the pick is asserted before
        // anything depends on it.
        Brindle.Input.isPickDropPressed = true;
        world.Step(2);
        Assert.True(player.GetComponent<PlayerPicker>()!.IsItemPicked);
        var look = item.GetComponent<MeshRenderer>()!;

        var teleporter = player.GetComponent<PlayerTeleporter>()!;
        teleporter.Teleporting(GameObject.FindWithTag(GameTags.HoleEnter)!.GetComponent<Teleport>());
        world.Step();
        // Assert.Same compares references: the renderer must hold the palette's own instance, not
        // an equal copy.
        Assert.Same(Palette.CarriedInBurrow, look.SharedMaterial);

        teleporter.Teleporting(GameObject.Find("HoleExit")!.GetComponent<Teleport>());
        world.Step();
        Assert.Same(Palette.Scenery, look.SharedMaterial);
    }
}
