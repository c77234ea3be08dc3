/*
 * Runs the companion's fights and orders as coroutines, one per state. An order method checks that
 * the state allows it, stores its target in a field and calls ChangeState; the state's routine
 * then works in ticks for as long as Holds confirms both the state and the number v it was started
 * with. A player's hit sets the target, and Pursuit and Attacking hand over to each other while
 * sharing one fight timer. Routines that finish return to FOLLOWING, which Eating, Drinking and
 * Calling do only if their state still holds.
 */
using System.Collections;
using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game;

// The companion's fights and the player's orders: eat a food, drink at water, come back to the player.
public partial class FamilyFollower
{
    public float attackingStateTime = 5f;
    /// <summary>
    /// Counts up towards attackingStateTime through both Pursuit and Attacking; a new player hit
    /// sets it back to 0.
    /// </summary>
    public float attackingStateCooldown;
    public float attackRange = 1f;
    public float _attackDamage = 5f;
    public float _attackInterval = 1f;
    public float attackCooldown;
    public List<string> attackTriggersNames = new() { "Attack" };
    public DamageTaker? targetDT;
    /// <summary>A creature the companion's own attack killed; offered for listeners.</summary>
    public event Action<DamageTaker>? KillEvent;
    public event Action<DamageTaker>? HitEvent;
    /// <summary>
    /// The target's NavAgent radius, or 0 without an agent. With a radius of 0.5 and an attackRange
    /// of 1, Pursuit aims to strike from 1.5 away.
    /// </summary>
    public float attackingStopDist;

    public Transform? slotToPick;
    public float eatInterval = 2f;
    /// <summary>
    /// States in which an order is accepted. EATING, DRINKING and CALLING are left out by default,
    /// so one order does not interrupt another.
    /// </summary>
    public FollowerState canActionMask = FollowerState.FOLLOWING | FollowerState.IDLE | FollowerState.PURSUIT | FollowerState.ATTACK;
    public Food? targetFood;
    public float drinkInterval = 2f;
    public float drinkAbilityInterval = 15f;
    /// <summary>
    /// Must reach drinkAbilityInterval before a drink can be ordered. It returns to 0 after a full
    /// drink, so one cut short can be ordered again at once.
    /// </summary>
    public float drinkAbilityCooldown;
    public Water? targetWater;
    public event Action? DrinkAbilityEvent;
    public Vector3 drinkPos;
    public float callingStopDist = 1.5f;

    /// <summary>
    /// True from the moment the food is in the mouth until the meal ends, not during the walk to
    /// it.
    /// </summary>
    private bool isItemPicked;
    // Each death of the fought target earns one reward, whoever dealt the last blow.
    private bool targetDeathRewarded;
    private Action? callEndAction;

    public bool IsItemPicked => isItemPicked;

    public virtual float AttackDamage => GhostReduced(_attackDamage);

    public virtual float AttackInterval => _attackInterval;

    // Rewards: the wife and the child earn their love or growth here.
    protected virtual void OnEnemyKill(DamageTaker enemy) { }
    protected virtual void OnFoodEated(Food food) { }
    protected virtual void OnWatedDrinked(Water water) { }

    /// <summary>
    /// DISABLED is ruled out separately, so even a mask that contains it cannot let a disabled
    /// companion take orders.
    /// </summary>
    private bool InActionState => (cur_state & canActionMask) != 0 && cur_state != FollowerState.DISABLED;

    public bool CanEat => InActionState;
    public bool CanRuin => InActionState;
    public bool CanCall => InActionState;
    public bool CanDrink => InActionState && drinkAbilityCooldown >= drinkAbilityInterval;

    /// <summary>Walks to the food, takes it in the mouth and eats it.</summary>
    public bool TryEat(Food? food)
    {
        if (food == null || !CanEat) return false;
        if (food.col != null) food.col.Enabled = false;
        // Stored before the state change, because Eating copies targetFood when it starts.
        targetFood = food;
        ChangeState(FollowerState.EATING);
        return true;
    }

    /// <summary>Walks to the drinking spot and drinks at <paramref name="water"/>.</summary>
    public bool TryDrink(Water? water, Vector3 spot)
    {
        if (water == null || !CanDrink) return false;
        targetWater = water;
        drinkPos = spot;
        ChangeState(FollowerState.DRINKING);
        return true;
    }

    /// <summary>Comes back to the player and then runs <paramref name="endAction"/> (also when the call is cut short at a tick).</summary>
    public bool TryCall(Action? endAction)
    {
        if (!CanCall) return false;
        callEndAction = endAction;
        ChangeState(FollowerState.CALLING);
        return true;
    }

    // ---------- fights ----------

    /// <summary>The player hit an enemy: it becomes the target, and a following or idle companion goes for it.</summary>
    private void OnPlayerHit(DamageTaker enemy)
    {
        targetDT = enemy;
        // Hitting the same enemy again also clears this flag and restarts the fight timer. During
        // an order only the target data changes, since the state switch below is limited to
        // FOLLOWING and IDLE.
        targetDeathRewarded = false;
        attackingStateCooldown = 0f;
        var agent = enemy.GetComponent<NavAgent>();
        attackingStopDist = agent != null ? agent.Radius : 0f;
        if (cur_state is FollowerState.FOLLOWING or FollowerState.IDLE) ChangeState(FollowerState.PURSUIT);
    }

    /// <summary>
    /// A dead target that is still active does not count as gone, which lets Attacking see the
    /// death and reward it.
    /// </summary>
    private bool TargetGone => targetDT == null || !targetDT.GameObject.ActiveInHierarchy;

    private IEnumerator Pursuit(int v)
    {
        SetMotion(Speed, attackingStopDist);
        var tick = new WaitSeconds(Tick);
        while (Holds(FollowerState.PURSUIT, v))
        {
            // The fight ends 5 s after the player's last hit, also when the target keeps out of reach.
            if (TargetGone || targetDT!.IsDead || attackingStateCooldown >= attackingStateTime)
            {
                ChangeState(FollowerState.FOLLOWING);
                yield break;
            }
            // This loop adds nothing to the fight timer while a link is being crossed.
            if (IsOnLink)
            {
                yield return LinkStep(FollowerState.PURSUIT, v, tick);
                continue;
            }
            RequestPath(targetDT.Transform.Position);
            GivePath();
            if (navAgent != null && FlatDistance(targetDT.Transform.Position) <= navAgent.StoppingDistance + attackRange)
            {
                ChangeState(FollowerState.ATTACK);
                yield break;
            }
            attackingStateCooldown += Tick;
            yield return tick;
        }
    }

    private IEnumerator Attacking(int v)
    {
        yield return StopMoving();
        // The state may have changed while the companion was stopping, so it is checked again
        // before facing and striking begin.
        if (!Holds(FollowerState.ATTACK, v)) yield break;
        StartRoutine(FaceTarget(v));
        var tick = new WaitSeconds(Tick);
        while (Holds(FollowerState.ATTACK, v))
        {
            // Tested before the time limit, so a target found dead on the very tick the fight
            // expires still brings its reward.
            if (!TargetGone && targetDT!.IsDead)
            {
                // Killed by another hand since the last tick: the fight still earns its reward, once.
                RewardKill(targetDT);
                ChangeState(FollowerState.FOLLOWING);
                yield break;
            }
            if (TargetGone || attackingStateCooldown >= attackingStateTime)
            {
                ChangeState(FollowerState.FOLLOWING);
                yield break;
            }
            float reach = (navAgent != null ? navAgent.StoppingDistance : 0f) + attackRange;
            if (FlatDistance(targetDT!.Transform.Position) > reach)
            {
                // The fight timer is kept, so going back and forth between pursuit and attack does
                // not prolong the fight.
                ChangeState(FollowerState.PURSUIT);
                yield break;
            }
            if (attackCooldown >= AttackInterval)
            {
                attackCooldown = 0f;
                Strike();
            }
            attackingStateCooldown += Tick;
            yield return tick;
        }
    }

    private void Strike()
    {
        if (animator != null && attackTriggersNames.Count > 0)
            animator.SetTrigger(attackTriggersNames[Rng.Range(0, attackTriggersNames.Count)]);
        // A local copy keeps the damage, the events and the reward on one enemy, even if a
        // listener changes targetDT meanwhile.
        var target = targetDT;
        if (TargetGone || target!.IsDead) return;
        target.TakeDamage(this, AttackDamage, true);
        HitEvent?.Invoke(target);
        if (!target.IsDead) return;
        RewardKill(target);
        KillEvent?.Invoke(target);
    }

    private void RewardKill(DamageTaker target)
    {
        // Both Strike and the Attacking loop can report the same death. The flag is set before the
        // reward is given, so the second report does nothing.
        if (targetDeathRewarded) return;
        targetDeathRewarded = true;
        OnEnemyKill(target);
        Brindle.Input.FireAchievementEvent(AchievementType.HappyFamily, null);
    }

    private IEnumerator FaceTarget(int v)
    {
        // Turns every frame beside the slower attack ticks, and ends by itself once the attack
        // state is lost.
        while (Holds(FollowerState.ATTACK, v))
        {
            if (!TargetGone) Face(targetDT!.Transform.Position);
            yield return null;
        }
    }

    // ---------- orders ----------

    private void ReleaseFood(Food? food)
    {
        // Null or inactive food is ignored, so the exits of Eating can call this without checking
        // first.
        if (food != null && food.GameObject.ActiveInHierarchy) food.Drop();
    }

    private IEnumerator Eating(int v)
    {
        // The local copy makes sure this routine eats or releases its own food, even if targetFood
        // is replaced later.
        var food = targetFood;
        SetMotion(Speed, followStoppingDist);
        var tick = new WaitSeconds(Tick);
        while (true)
        {
            if (!Holds(FollowerState.EATING, v))
            {
                ReleaseFood(food);
                yield break;
            }
            // A food that left play on its way (its dropped time ran out) is no longer there to eat.
            if (food == null || !food.GameObject.ActiveInHierarchy)
            {
                ChangeState(FollowerState.FOLLOWING);
                yield break;
            }
            if (IsOnLink)
            {
                yield return LinkStep(FollowerState.EATING, v, tick);
                if (!linkCut) continue;
                ReleaseFood(food);
                yield break;
            }
            // The food's position is read anew each tick, so the walk follows food that moves.
            bool arrived = ApproachStep(food.Transform.Position, out bool pathFailed);
            if (pathFailed)
            {
                ReleaseFood(food);
                ChangeState(FollowerState.FOLLOWING);
                yield break;
            }
            if (arrived) break;
            SetAnimatorSpeed();
            yield return tick;
        }

        if (slotToPick != null) food.Pick(slotToPick);
        if (animator != null) animator.SetBool("isEating", true);
        isItemPicked = true;
        // The food runs its own eating routine alongside; the loop below keeps separate time and
        // decides whether the meal counts.
        StartRoutine(food.Eating(eatInterval, null, null));
        float counter = 0f;
        while (Holds(FollowerState.EATING, v) && counter < eatInterval)
        {
            counter += Tick;
            yield return tick;
        }
        if (animator != null) animator.SetBool("isEating", false);
        isItemPicked = false;
        // The counter decides, not the state: time is added before each wait, so a state lost
        // during the last wait still leaves a full meal.
        if (counter >= eatInterval)
        {
            OnFoodEated(food);
            Brindle.Input.FireAchievementEvent(AchievementType.HappyFamily, null);
        }
        else
        {
            food.StopEating();
            ReleaseFood(food);
        }
        // Without this check, a state set by someone else during the meal would be overwritten
        // with FOLLOWING.
        if (Holds(FollowerState.EATING, v)) ChangeState(FollowerState.FOLLOWING);
    }

    private IEnumerator Drinking(int v)
    {
        var water = targetWater;
        var spot = drinkPos;
        SetMotion(Speed, followStoppingDist);
        var tick = new WaitSeconds(Tick);
        while (true)
        {
            if (!Holds(FollowerState.DRINKING, v)) yield break;
            if (IsOnLink)
            {
                yield return LinkStep(FollowerState.DRINKING, v, tick);
                continue;
            }
            if (ApproachStep(spot, out _)) break;
            SetAnimatorSpeed();
            yield return tick;
        }

        if (animator != null) animator.SetBool("isDrinking", true);
        float counter = 0f;
        while (Holds(FollowerState.DRINKING, v) && counter < drinkInterval)
        {
            counter += Tick;
            yield return tick;
        }
        if (animator != null) animator.SetBool("isDrinking", false);
        if (counter >= drinkInterval)
        {
            // Missing water only loses the reward; the achievement event and the cooldown reset
            // still follow.
            if (water != null) OnWatedDrinked(water);
            Brindle.Input.FireAchievementEvent(AchievementType.HappyFamily, null);
            drinkAbilityCooldown = 0f;
        }
        if (Holds(FollowerState.DRINKING, v)) ChangeState(FollowerState.FOLLOWING);
    }

    private IEnumerator Calling(int v, Action? endAction)
    {
        SetMotion(Speed, callingStopDist);
        var tick = new WaitSeconds(Tick);
        while (true)
        {
            if (!Holds(FollowerState.CALLING, v))
            {
                // Losing the state still runs the end action, so a caller waiting for it is
                // released.
                endAction?.Invoke();
                yield break;
            }
            if (IsOnLink)
            {
                yield return LinkStep(FollowerState.CALLING, v, tick);
                // Cut during the jump: the call ends without its end step.
                if (linkCut) yield break;
                continue;
            }
            if (ApproachStep(PlayerPos, out _)) break;
            SetAnimatorSpeed();
            yield return tick;
        }
        yield return StopMoving();
        Face(PlayerPos);
        endAction?.Invoke();
        // Checked after the end action, which may itself have put the companion into another
        // state.
        if (Holds(FollowerState.CALLING, v)) ChangeState(FollowerState.FOLLOWING);
    }
}
