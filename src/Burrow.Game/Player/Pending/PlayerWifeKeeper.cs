using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Stand-in until this player component is built: every action is refused.</summary>
public class PlayerWifeKeeper : Component
{
    public bool TryGetWife() => false;
    public bool CanGiveGift() => false;
    public bool TryGiveGift() => false;
    public bool TrySummonFamilyInHole() => false;
}
