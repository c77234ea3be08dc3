using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Stand-in until this player component is built: every action is refused.</summary>
public class PlayerNestBuilder : Component
{
    public bool TryUpgrade() => false;
    public bool TryRepair() => false;
}
