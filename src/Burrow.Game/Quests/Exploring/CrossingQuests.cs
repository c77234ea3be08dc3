namespace Burrow.Game;

// The crossings between the forest and the house, offered once enough quests were done on one side since
// the last crossing (the director counts them and resets the count at every crossing).

public class HouseEnterQuest : OneEventQuest
{
    public int lvlToStart = 5;

    protected override QuestId OwnId => QuestId.HouseEnter;
    protected override QuestEventType CompletesOn => QuestEventType.ChangeLocation;
    protected override bool Accepts(QuestEventArgs? args) => !QuestReads.InForest;

    public override bool CanStart(int needProgress)
        => QuestReads.InForest && QuestReads.PlayerLevel >= lvlToStart && QuestReads.SceneCounterFull;
}

public class VisitTheForest : OneEventQuest
{
    public int lvlToStart = 13;

    protected override QuestId OwnId => QuestId.VisitTheForest;
    protected override QuestEventType CompletesOn => QuestEventType.ChangeLocation;
    protected override bool Accepts(QuestEventArgs? args) => QuestReads.InForest;

    public override bool CanStart(int needProgress)
        => !QuestReads.InForest && QuestReads.PlayerLevel >= lvlToStart && QuestReads.SceneCounterFull;

    protected override void StartQuest()
    {
        id = OwnId;
        CurProgress = 0f;
        NeedProgress = 1f;
        UpdateProgress();
    }
}
