using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Stand-in until this player component is built: every action is refused.</summary>
public class PlayerChildKeeper : Component
{
    public bool TryMakeChild() => false;
    public bool TryGiveFood() => false;
}
