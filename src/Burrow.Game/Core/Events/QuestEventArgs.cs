namespace Burrow.Game;

/// <summary>The argument of a quest event; receivers test which kind it is before reading it.</summary>
public class QuestEventArgs { }

/// <summary>Items added to a storage: the kind and how many.</summary>
public sealed class CollectQEA(ItemType type, int value) : QuestEventArgs
{
    public readonly ItemType type = type;
    public readonly int value = value;
}

/// <summary>A building that was upgraded or repaired.</summary>
public sealed class BuildingChangeQEA(ConstructionType type) : QuestEventArgs
{
    public readonly ConstructionType type = type;
}

/// <summary>The kind of creature concerned.</summary>
public sealed class AIQEA(AIType type) : QuestEventArgs
{
    public readonly AIType type = type;
}

/// <summary>An amount: love or experience gained.</summary>
public sealed class FloatQEA(float val) : QuestEventArgs
{
    public readonly float val = val;
}

/// <summary>The area that was entered.</summary>
public sealed class ExploreQEA(ExploreAreaId id) : QuestEventArgs
{
    public readonly ExploreAreaId id = id;
}
