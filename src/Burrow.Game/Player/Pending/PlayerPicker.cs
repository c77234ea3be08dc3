using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Stand-in until this player component is built: every action is refused.</summary>
public class PlayerPicker : Component
{
    public bool IsItemPicked => false;
    public bool TryDropInStorage() => false;
    public bool TryPick(Func<Item, bool>? accept = null) => false;
    public bool TryDrop() => false;
}
