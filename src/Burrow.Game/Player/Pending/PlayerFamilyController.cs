using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Stand-in until this player component is built: every action is refused.</summary>
public class PlayerFamilyController : Component
{
    public bool isWifeSummoned;
    public bool isChildSummoned;
#pragma warning disable CS0067 // raised once companions fight
    /// <summary>A kill by the companion: the player's quests count it, without experience.</summary>
    public event Action<DamageTaker>? FollowerKillEnemyEvent;
#pragma warning restore CS0067
    public bool TryCall(Action onArrived) => false;
    public bool TryMakeEat() => false;
    public bool TryMakeDrink() => false;
    public bool TrySummonWife() => false;
    public bool TrySummonChild() => false;
    public void Unsummon() { }
    public bool TryMakeRuin() => false;
}
