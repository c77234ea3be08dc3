namespace Burrow.Game;

/// <summary>Whether a special item is still active in the world.</summary>
[SaveRecord]
public class SpecialItemState
{
    public ItemType type;
    public bool state = true;

    public SpecialItemState() { }

    public SpecialItemState(ItemType type, bool state = true)
    {
        this.type = type;
        this.state = state;
    }
}
