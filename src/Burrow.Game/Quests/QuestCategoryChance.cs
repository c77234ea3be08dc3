namespace Burrow.Game;

/// <summary>One row of the director's category draw: a category and its weight (any non-negative value).</summary>
public class QuestCategoryChance
{
    public QuestCategory category;
    public float chance;

    public QuestCategoryChance() { }

    public QuestCategoryChance(QuestCategory category, float chance)
    {
        this.category = category;
        this.chance = chance;
    }
}
