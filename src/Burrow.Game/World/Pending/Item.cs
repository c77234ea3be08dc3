using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Stand-in until world items are built.</summary>
public class Item : Component
{
    public ItemType type;
    public event Action<Item>? DestroyEvent;
    protected void RaiseDestroy() => DestroyEvent?.Invoke(this);
}

public class Food : Item { }
