using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Stand-in until this player component is built: every action is refused.</summary>
public class PlayerDamageDealer : Component
{
    public float attackInterval = 1f;
    public bool TryAttack() => false;
}
