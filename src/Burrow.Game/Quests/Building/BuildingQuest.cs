namespace Burrow.Game;

/// <summary>
/// A quest about one building: it keeps the building's level record and completes on the first
/// UpgradeBuilding event naming that building (a build and an upgrade alike).
/// </summary>
public abstract class BuildingQuest : QuestBehaviour
{
    public BuildingUpgradeState? _upgrState;

    protected abstract ConstructionType Building { get; }

    /// <summary>The class's test once its record is known.</summary>
    protected abstract bool CanStartWith(BuildingUpgradeState state);

    protected BuildingUpgradeState? State => KeepBuilding(ref _upgrState, Building);

    public override bool CanStart(int needProgress) => State is { } s && CanStartWith(s);

    protected override void StartQuest() => id = OwnId;

    public override void EventProcessing(QuestEventType type, QuestEventArgs? args)
    {
        if (type == QuestEventType.UpgradeBuilding && args is BuildingChangeQEA b && b.type == Building) Complete();
    }

    public override void CancelProcessing() { }

    internal override IEnumerable<ConstructionType> NeededBuildings => [Building];
}

/// <summary>Builds a statue: startable while it is not built and the player has reached <see cref="lvlToStart"/>.</summary>
public abstract class StatueBuildQuest : BuildingQuest
{
    public int lvlToStart;

    protected override bool CanStartWith(BuildingUpgradeState state) => state.curUpgrade == -1 && QuestReads.PlayerLevel >= lvlToStart;
}

/// <summary>
/// Raises a building by one level: startable while it stands exactly one level below <see cref="upgrLvl"/>
/// and the player has reached <see cref="lvlToStart"/>.
/// </summary>
public abstract class UpgradeQuest : BuildingQuest
{
    public int upgrLvl = 1;
    public int lvlToStart;

    protected override bool CanStartWith(BuildingUpgradeState state) => state.curUpgrade == upgrLvl - 1 && QuestReads.PlayerLevel >= lvlToStart;
}
