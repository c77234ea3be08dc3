namespace Burrow.Game;

/// <summary>
/// The chains of a nest's first upgrade: valid while the nest is built and not yet upgraded, the player is on
/// the nest's side and its level is above <see cref="playerLvlUpper"/>.
/// </summary>
public abstract class NestUpgradeChain : QuestChainBehaviour
{
    public int playerLvlUpper = 5;
    public BuildingUpgradeState? _upgrStateForest;
    private bool missingReported;

    protected abstract ConstructionType Nest { get; }
    protected abstract bool OnNestSide { get; }

    public override bool ChainValidTest()
    {
        if (_upgrStateForest == null && Managers.holes != null) _upgrStateForest = Managers.holes.GetBuildingState(Nest);
        if (_upgrStateForest == null)
        {
            if (!missingReported) Burrow.Engine.Log.Error("Null ref: " + GetType().Name);
            missingReported = true;
            return false;
        }
        return _upgrStateForest.curUpgrade == 0 && base.ChainValidTest() && OnNestSide && QuestReads.PlayerLevel > playerLvlUpper;
    }
}

public class UpgradeForestNestQC : NestUpgradeChain
{
    protected override ConstructionType Nest => ConstructionType.Forest_Bedroom_Nest;
    protected override bool OnNestSide => QuestReads.InForest;
}

/// <summary>Its kept record, named as the forest chain's, holds the house nest.</summary>
public class UpgradeHouseNestQC : NestUpgradeChain
{
    protected override ConstructionType Nest => ConstructionType.House_Bedroom_Nest;
    protected override bool OnNestSide => !QuestReads.InForest;
}
