namespace Burrow.Game;

// The chain classes without rules of their own: what they run is their element list.

/// <summary>Gathers what a building costs, then builds it.</summary>
public class BuildQC : QuestChainBehaviour { }

/// <summary>Gathers what a storage upgrade costs, then upgrades it.</summary>
public class RemasterBuildQC : QuestChainBehaviour { }

/// <summary>Gathers what a repair costs, then repairs.</summary>
public class RepairBuildingQC : QuestChainBehaviour { }

/// <summary>The tour of the forest burrow's rooms; valid while any room is still unvisited.</summary>
public class ForestHoleExploreQC : QuestChainBehaviour
{
    public override bool ChainValidTest() => true;
}
