namespace Burrow.Game;

/// <summary>The argument of an achievement event; receivers test which kind it is before reading it.</summary>
public class AchievementEventArgs { }

/// <summary>Items deposited or eaten: the kind and how many.</summary>
public sealed class ItemAchievementEventArgs(ItemType type, int amount) : AchievementEventArgs
{
    public readonly ItemType type = type;
    public readonly int amount = amount;
}
