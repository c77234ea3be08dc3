using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Stand-in until this player component is built: every action is refused.</summary>
public class PlayerDigger : Component
{
    public float diggDuration = 1f;
    public bool TryDigg() => false;
}
