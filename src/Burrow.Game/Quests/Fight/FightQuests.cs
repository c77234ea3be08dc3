/*
 * Fight quests on two bases: the counting ones add one per matching event until the target is
 * reached, while the predator quest completes on the first retreat it accepts. Start tests check
 * the player's side or level, and event handling does not repeat them.
 */
namespace Burrow.Game;

/// <summary>Wrecks things in the house: one per Ruining event.</summary>
public class RuiningQuest : CountingQuest
{
    protected override QuestId OwnId => QuestId.Ruining;
    protected override QuestEventType Counts => QuestEventType.Ruining;
    public override bool CanStart(int needProgress) => !QuestReads.InForest;
}

public class HuntingMouseQuest : CountingQuest
{
    /// <summary>
    /// Inclusive: level 5 can start, level 4 cannot.
    /// </summary>
    public int lvlToStart = 5;
    protected override QuestId OwnId => QuestId.HuntingMouse;
    protected override QuestEventType Counts => QuestEventType.KillMouse;
    public override bool CanStart(int needProgress) => QuestReads.PlayerLevel >= lvlToStart;
}

/// <summary>Hunts spiders (its identifier is HuntingSpider).</summary>
public class HuntingBugQuest : CountingQuest
{
    public int lvlToStart = 5;
    protected override QuestId OwnId => QuestId.HuntingSpider;
    protected override QuestEventType Counts => QuestEventType.KillSpider;
    public override bool CanStart(int needProgress) => QuestReads.PlayerLevel >= lvlToStart;
}

/// <summary>Makes a predator of the mask give up and retreat.</summary>
public class AngryPredatorQuest : OneEventQuest
{
    public int lvlToStart = 5;
    /// <summary>
    /// Decides which retreats count; with no bits set, none would complete the quest.
    /// </summary>
    public AIType aiMask = EnumMasks.Predators;

    protected override QuestId OwnId => QuestId.AngryPredator;
    protected override QuestEventType CompletesOn => QuestEventType.EnemyRetreat;
    /// <summary>
    /// One shared bit is enough. An empty record or one of another kind is ignored and the quest
    /// keeps running.
    /// </summary>
    protected override bool Accepts(QuestEventArgs? args) => args is AIQEA ai && (ai.type & aiMask) != 0;
    public override bool CanStart(int needProgress) => QuestReads.PlayerLevel >= lvlToStart;
}
