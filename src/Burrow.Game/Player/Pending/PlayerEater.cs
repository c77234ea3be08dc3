/*
 * Refuses each eating and drinking request and reports a constant satiety of 1, so the hunger test
 * in PlayerDamageTaker (satiety at or below 0) stays false; RaiseNearWater just forwards to
 * NearWaterEvent's subscribers.
 */
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Stand-in until this player component is built: every action is refused.</summary>
public class PlayerEater : Component
{
    public float eatInterval = 1f;
    public float drinkInterval = 1f;
    public bool isDrinking;
    public event Action? NearWaterEvent;
    public float CurSatiety => 1f;
    public bool IsFoodPicked => false;
    public bool TryEat() => false;
    public bool TryEatFromHeap() => false;
    public bool TryUndoEatFromHeap() => false;
    public bool UndoEat() => false;
    public bool TryDrink() => false;
    public void RaiseNearWater() => NearWaterEvent?.Invoke();
}
