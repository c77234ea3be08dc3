/*
 * Quests that OneEventQuest completes on a single hub event; the classes here add the start tests
 * and, for exploring, a filter on the area entered. One mask on the player manager divides areas
 * between forest and house, and without that manager neither exploring quest starts or completes.
 */
namespace Burrow.Game;

/// <summary>Completes on the next entry into any forest area, one explored before included.</summary>
public class ExploringForestQuest : OneEventQuest
{
    protected override QuestId OwnId => QuestId.ExploringForest;
    protected override QuestEventType CompletesOn => QuestEventType.ExploreArea;
    public override bool CanStart(int needProgress) => Managers.player is { IsForestExplored: false };
    protected override bool Accepts(QuestEventArgs? args)
        => args is ExploreQEA e && Managers.player is { } pm && (e.id & pm.forestExploreAreaMask) != 0;
}

/// <summary>Completes on the next entry into any house area.</summary>
public class ExploringHouseQuest : OneEventQuest
{
    protected override QuestId OwnId => QuestId.ExploringHouse;
    protected override QuestEventType CompletesOn => QuestEventType.ExploreArea;
    public override bool CanStart(int needProgress) => Managers.player is { IsHouseExplored: false };
    /// <summary>
    /// House means outside the forest mask, so an id sharing no bit with it, even 0, completes the
    /// quest.
    /// </summary>
    protected override bool Accepts(QuestEventArgs? args)
        => args is ExploreQEA e && Managers.player is { } pm && (e.id & pm.forestExploreAreaMask) == 0;
}

public class GoldCheeseQuest : OneEventQuest
{
    protected override QuestId OwnId => QuestId.GoldCheese;
    protected override QuestEventType CompletesOn => QuestEventType.GoldCheese;
    /// <summary>
    /// At 4 of 5 it can start, at 5 of 5 it cannot.
    /// </summary>
    public override bool CanStart(int needProgress) => Managers.items is { } items && items.CurGoldCheese < items.MaxGoldCheese;
}
