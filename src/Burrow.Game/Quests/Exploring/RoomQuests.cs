namespace Burrow.Game;

/// <summary>
/// Enters a room of the forest burrow for the first time: startable while the room was never visited, and
/// complete as soon as a location change finds it visited.
/// </summary>
public abstract class RoomQuest : OneEventQuest
{
    protected abstract LocationType Room { get; }
    protected override QuestEventType CompletesOn => QuestEventType.ChangeLocation;

    public override bool CanStart(int needProgress) => (QuestReads.Visited & Room) == 0;

    protected override bool Accepts(QuestEventArgs? args) => !CanStart(-1);
}

public class ForestHoleEnterQuest : RoomQuest
{
    protected override QuestId OwnId => QuestId.ForestHoleEnter;
    protected override LocationType Room => LocationType.ForestHole_Lobby;
}

public class ForestHoleNestQuest : RoomQuest
{
    protected override QuestId OwnId => QuestId.ForestHoleNest;
    protected override LocationType Room => LocationType.ForestHole_Bedroom;
}

public class ForestHoleStorageQuest : RoomQuest
{
    protected override QuestId OwnId => QuestId.ForestHoleStorage;
    protected override LocationType Room => LocationType.ForestHole_Storage;
}
