/*
 * Checks the static input hub that gameplay code listens to: its quest and achievement events, its
 * movement axes and its button flags. Events go straight to the handlers subscribed at that
 * moment, with nothing kept for later ones. The axis properties combine a stored joystick value
 * with the keyboard state fed through the engine's input.
 */
using Xunit;
using Hub = Burrow.Game.Brindle.Input;
using Keys = Burrow.Engine.Input;

namespace Burrow.Game.Tests.Core.BrindleTests;

public class InputHubTests
{
    [Fact]
    public void Events_reach_their_handlers_in_order_with_their_arguments()
    {
        using var world = new GameTestWorld();
        var seen = new List<string>();
        // The cast gives null when no arguments come with the event, so Cure is recorded with an
        // empty tail as "1:Cure:".
        Hub.QuestEvent += (t, a) => seen.Add($"1:{t}:{(a as CollectQEA)?.value}");
        Hub.QuestEvent += (t, a) => seen.Add($"2:{t}");
        Hub.AchievementEvent += (t, a) => seen.Add($"A:{t}:{(a as ItemAchievementEventArgs)?.amount}");

        Hub.FireQuestEvent(QuestEventType.AddItem, new CollectQEA(ItemType.Corn, 3));
        Hub.FireQuestEvent(QuestEventType.Cure);
        Hub.FireAchievementEvent(AchievementType.Eating, new ItemAchievementEventArgs(ItemType.Bread, 2));

        Assert.Equal(["1:AddItem:3", "2:AddItem", "1:Cure:", "2:Cure", "A:Eating:2"], seen);
    }

    [Fact]
    public void An_event_raised_before_anyone_listens_is_lost()
    {
        using var world = new GameTestWorld();
        Hub.FireQuestEvent(QuestEventType.GetSleep);
        Hub.FireAchievementEvent(AchievementType.Kill);
        int heard = 0;
        Hub.QuestEvent += (_, _) => heard++;
        Hub.AchievementEvent += (_, _) => heard++;
        Assert.Equal(0, heard);
    }

    [Fact]
    public void A_keyboard_axis_overrides_the_joystick_for_that_axis_only()
    {
        using var world = new GameTestWorld();
        Hub.HorAxis = 0.4f;
        Hub.VertAxis = -0.6f;
        Assert.Equal((0.4f, -0.6f), (Hub.HorAxis, Hub.VertAxis));

        Keys.FeedKey(Burrow.Engine.Key.A);
        // A fed key counts only once the frame is committed.
        Keys.CommitFrame();
        Assert.Equal((-1f, -0.6f), (Hub.HorAxis, Hub.VertAxis));
        // The keyboard changes what the property returns, not the stored field, so the joystick
        // value of 0.4 is still there underneath.
        Assert.Equal(0.4f, Hub.horAxis);
    }

    [Fact]
    public void The_hub_has_its_28_flags_in_order()
    {
        string[] expected =
        [
            "isJumpPressed", "isAttackPressed", "isPickDropPressed", "isEatPressed", "isUpgradePressed", "isRepairPressed",
            "isNestUpgradePressed", "isNestRepairPressed", "isSleepPressed", "isSleepAction", "isGetWifePressed",
            "isMakeChildPressed", "isSummonFamilyPressed", "isGiveGiftPressed", "isDrinkPressed", "isMakeEatPressed",
            "isMakeDrinkPressed", "isMakeRuinPressed", "isSummonWifePressed", "isSummonChildPressed", "isUnsummonPressed",
            "isGiveFoodPressed", "isSceneChangePressed", "isRuinPressed", "isDiggPressed", "isTeleportPressed",
            "IsQuestCancelPressed", "isUndoPressed",
        ];
        // GetFields promises no order, so the fields are sorted by metadata token, which follows
        // declaration order. Adding, renaming or moving a public bool field therefore fails this
        // test.
        var flags = typeof(Hub).GetFields().Where(f => f.FieldType == typeof(bool)).OrderBy(f => f.MetadataToken).Select(f => f.Name);
        Assert.Equal(expected, flags);
    }
}
