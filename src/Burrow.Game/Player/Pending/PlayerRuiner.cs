using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Stand-in until this player component is built: every action is refused.</summary>
public class PlayerRuiner : Component
{
    public float ruinDuration = 1f;
    public bool TryRuin() => false;
    public bool TryUndoRuin() => false;
}
