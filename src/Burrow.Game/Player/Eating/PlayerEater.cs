/*
 * Trigger callbacks and item events track what lies in reach and what is in the mouth, and the Try
 * methods turn that into a drink, a meal from the mouth or a meal from a heap. Drinks and meals
 * run as routines with a flag, isDrinking or isEating, that doubles as the cancel signal: an undo
 * clears it, and the reward is given only while it stands. OnUpdate separately runs the hunger
 * tick and the drink timer. Init has to run before contacts count, because until then no layer
 * matches food or water.
 */
using System.Collections;
using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The player's satiety and thirst. Satiety falls in ticks (faster while thirsty, slower in the Gold skin)
/// and costs health at zero; eating a food from the mouth or from a heap of the room fills it, heals or
/// poisons and grants experience; drinking at water resets the thirst timer. The value itself lives in the
/// player manager as a fraction of the maximum, so it survives scene loads and a change of the maximum.
/// </summary>
public class PlayerEater : Component, IItemUser, IRespawnable, ITriggerHandler
{
    public float _maxSatiety = 100f;
    /// <summary>
    /// Working copy only: while a player manager exists, each read of CurSatiety overwrites it from
    /// the stored fraction, so a value written here directly is lost.
    /// </summary>
    public float _curSatiety;
    public float satietyDecInterval = 10f;
    /// <summary>
    /// Counts up from zero to satietyDecInterval, not down.
    /// </summary>
    public float satietyDecCooldown;
    /// <summary>
    /// Negative because it goes through SatietyChange as an amount to add.
    /// </summary>
    public float satietyDecValue = -1f;
    /// <summary>
    /// A percentage of maximum health, divided by 100 at use: 0.01 with a maximum of 100 costs 0.01
    /// health per tick.
    /// </summary>
    public float hpDecPerc = 0.01f;
    public List<string> ItemsMask = new() { "Item" };
    public int itemsMask;
    public int waterLayer = -1;
    public float eatInterval = 1f;
    public float drinkInterval = 2f;
    /// <summary>
    /// Must stay below thirstInterval: OnUpdate passes the two limits in this order, and the
    /// crossing into thirst is only noticed after this one.
    /// </summary>
    public float drinkAbilityInterval = 15f;
    public float thirstInterval = 300f;
    public float thirstSatietyDec = 1.2f;
    /// <summary>
    /// Flags for the ways an item leaves the mouth without landing at the player's feet;
    /// OnItemEvent tests them bitwise, so one shared bit is enough.
    /// </summary>
    public ItemEventType itemLostMask = EnumMasks.DepositOrLost;
    public Food? pickedFood;
    public Item? pickedItem;
    public bool IsFoodPicked;
    public bool isEating;
    public bool IsEatingFromHeap;
    public bool isDrinking;
    public List<Food> nearFood = new();
    public bool HaveNearFood;
    public List<StorageHeap> nearFoodHeaps = new();
    public StorageHeap? choosenHeap;
    public Water? NearWater;
    public bool HaveNearWater;
    public ParticleEffect? poisonParticle;

    public Animator? animator;
    public PlayerDamageTaker? damageTaker;
    public PlayerPicker? picker;

    /// <summary>
    /// Kept so that UndoEat can stop a running meal; null while nobody eats.
    /// </summary>
    private Routine? eatCor;
    // The heap emptied by the last take, to list it again when that take is undone.
    private StorageHeap? droppedHeap;

    public event Action? satietyChangeEvent;
    public event Action? EatEvent;
    public event Action? NearFoodUpdateEvent;
    /// <summary>Also raised whenever the ability to drink may have changed.</summary>
    public event Action? NearWaterEvent;
    /// <summary>
    /// Raised when drinking becomes possible and again when a finished drink makes it impossible,
    /// so a listener has to ask IsDrinkAbilityReady.
    /// </summary>
    public event Action? DrinkAbilityEvent;
    /// <summary>
    /// Raised both when thirst begins and when a drink ends it; IsThirst tells which.
    /// </summary>
    public event Action? ThirstEvent;
    public event Action<ItemEventType, Item>? ItemEvent;

    private static PlayerManager? Player => Managers.player;

    public float MaxSatiety => _maxSatiety;
    public float EatInterval => eatInterval;
    public float DrinkInterval => drinkInterval;
    public bool IsEating => isEating;
    public bool HaveNearHeaps => nearFoodHeaps.Count > 0;
    public bool IsGoldActive => Managers.skin != null && Managers.skin.curSkin == SkinType.Gold;
    public bool IsWaterstorageActive => Managers.holes != null && Managers.holes.IsStatueBuilt(ConstructionType.Forest_WaterStorage_Statue);

    public float CurSatiety
    {
        get
        {
            var pm = Player;
            // The fraction is scaled by the current maximum: a stored 0.5 reads as 50 with a
            // maximum of 100 and as 100 with a maximum of 200.
            if (pm != null) _curSatiety = pm.curSatietyPercent * _maxSatiety;
            return _curSatiety;
        }
        private set
        {
            _curSatiety = value;
            var pm = Player;
            // A maximum of zero would otherwise store NaN or infinity, which later reads would
            // carry on.
            if (pm != null) pm.curSatietyPercent = _maxSatiety > 0f ? value / _maxSatiety : 0f;
        }
    }

    /// <summary>Seconds since the last completed drink (kept by the player manager, not saved).</summary>
    private float DrinkTimer
    {
        // Without a player manager the timer reads zero and writes are dropped, so with positive
        // intervals the player is neither thirsty nor able to drink.
        get => Player != null ? Player.drinkAbilityCooldown : 0f;
        set { if (Player != null) Player.drinkAbilityCooldown = value; }
    }

    /// <summary>
    /// The factors multiply: with the default values a thirsty player loses 1 * 1.2 = 1.2 per tick,
    /// and the Gold skin scales that result again.
    /// </summary>
    public float SatietyDecValue =>
        satietyDecValue * (IsThirst() ? thirstSatietyDec : 1f) * (IsGoldActive ? Managers.skin!.gold_hungryReduce : 1f);

    private bool IsDead => damageTaker != null && damageTaker.IsDead;
    private float MaxHealth => damageTaker != null ? damageTaker.MaxHealth : 0f;
    private static LevelingData? Leveling => Player != null ? Player.levelingData : null;

    /// <summary>Sent by the brain with the player's other set-up steps.</summary>
    public void Init()
    {
        animator = GetComponentInChildren<Animator>(true);
        damageTaker = GetComponent<PlayerDamageTaker>();
        picker = GetComponent<PlayerPicker>();
        if (damageTaker == null) Log.Error("Null ref: PlayerEater");
        nearFood = new List<Food>();
        this.InitItemUser(OnItemEvent);
        itemsMask = 0;
        foreach (var name in ItemsMask)
        {
            int layer = Layers.NameToLayer(name);
            // Negative layers are skipped because C# wraps the shift count: 1 << -1 would set bit
            // 31. Layer 3 adds the value 8.
            if (layer >= 0) itemsMask |= 1 << layer;
        }
        waterLayer = Layers.NameToLayer("Water");
    }

    public void SatietyChange(float amount)
    {
        // Gains and losses both pass here and stay within zero and the maximum: 95 + 10 ends at
        // 100. The value is stored before the event, so listeners read the new one.
        CurSatiety = Math.Clamp(CurSatiety + amount, 0f, _maxSatiety);
        satietyChangeEvent?.Invoke();
        Brindle.Input.FireQuestEvent(QuestEventType.SatisfyHunger);
    }

    public bool IsThirst() => DrinkTimer >= thirstInterval;
    public bool IsDrinkAbilityReady() => DrinkTimer >= drinkAbilityInterval;

    protected override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        // The tick comes on the first update that finds the interval already reached, and the
        // surplus time is discarded, so one long frame costs one tick at most.
        if (satietyDecCooldown < satietyDecInterval) satietyDecCooldown += dt;
        else
        {
            satietyDecCooldown = 0f;
            // The clock keeps running for a dead player, but takes neither satiety nor health.
            if (!IsDead)
            {
                SatietyChange(SatietyDecValue);
                // The exact comparison works because the clamp yields a true zero, and zero stays
                // zero through the stored fraction.
                if (CurSatiety == 0f && damageTaker != null)
                    damageTaker.TakeDamage(null, hpDecPerc * MaxHealth / 100f, false);
            }
        }

        float timer = DrinkTimer;
        // Only one stage advances per frame, and each announces its limit once, on the frame that
        // crosses it. Past thirstInterval neither branch runs, so the timer stands still until a
        // drink resets it.
        if (timer < drinkAbilityInterval)
        {
            timer += dt;
            DrinkTimer = timer;
            if (timer >= drinkAbilityInterval)
            {
                DrinkAbilityEvent?.Invoke();
                NearWaterEvent?.Invoke();
            }
        }
        else if (timer < thirstInterval)
        {
            timer += dt;
            DrinkTimer = timer;
            if (timer >= thirstInterval)
            {
                ThirstEvent?.Invoke();
                NearWaterEvent?.Invoke();
            }
        }
    }

    // ---- Drinking -------------------------------------------------------------------------------------

    public bool CanDrink() => HaveNearWater && NearWater != null && IsDrinkAbilityReady() && !isDrinking && pickedItem == null;

    /// <summary>
    /// True means the drink has started, not that it will be completed; the reward comes at the end
    /// of Drinking. The mouth must be empty.
    /// </summary>
    public bool TryDrink()
    {
        bool can = CanDrink();
        if (can) StartRoutine(Drinking(NearWater!));
        return can;
    }

    public bool TryUndoDrink()
    {
        if (!isDrinking) return false;
        // Clearing the flag is the whole cancellation: the routine sees it at its next check,
        // skips the reward and resets the animator itself.
        isDrinking = false;
        NearWaterEvent?.Invoke();
        return true;
    }

    private IEnumerator Drinking(Water water)
    {
        if (animator != null) animator.SetBool("isDrinking", true);
        isDrinking = true;
        NearWaterEvent?.Invoke();
        float elapsed = 0f;
        // Time is counted in fixed steps, so with a step of 0.02 the default 2 seconds take about
        // 100 waits.
        while (elapsed < drinkInterval && isDrinking)
        {
            elapsed += Time.FixedDeltaTime;
            yield return WaitFixedStep.Instance;
        }
        // Checked again: an undo in the last step ends the drink without its reward.
        if (elapsed >= drinkInterval && isDrinking)
        {
            // Reset before the events below, so their listeners already find the thirst gone and
            // the drink ability spent.
            DrinkTimer = 0f;
            // The water the drink began at: movement stands still while the drink holds the brain.
            if (water != null)
            {
                // SatietyPerDrink is a percentage of the maximum: 20 with a maximum of 150 adds
                // 30.
                SatietyChange(water.SatietyPerDrink * _maxSatiety / 100f);
                // The statue's bonus is a fraction of maximum health, with no division by 100: 0.1
                // of 200 restores 20.
                if (IsWaterstorageActive && damageTaker != null)
                    damageTaker.RestoreHealth(MaxHealth * Managers.holes!.waterstorage_HealthRestore);
                var leveling = Leveling;
                if (leveling != null) leveling.ExpGain(water.ExpPerDrink);
            }
            Brindle.Input.FireQuestEvent(QuestEventType.SatisfyThirst);
            DrinkAbilityEvent?.Invoke();
            ThirstEvent?.Invoke();
        }
        // Reached by a finished and by a cancelled drink alike, so the animator and the flag are
        // cleared on both paths.
        if (animator != null) animator.SetBool("isDrinking", false);
        isDrinking = false;
        NearWaterEvent?.Invoke();
    }

    // ---- Eating ---------------------------------------------------------------------------------------

    public bool TryEat()
    {
        if (pickedFood == null || isEating) return false;
        // Set before the routine starts, because Eat gives nothing while it is false.
        isEating = true;
        StartEating(pickedFood);
        return true;
    }

    /// <summary>
    /// Stops the meal but leaves the food in the mouth. A meal from a heap needs
    /// TryUndoEatFromHeap, which calls this and then returns the stock.
    /// </summary>
    public bool UndoEat()
    {
        if (pickedFood == null || !isEating) return false;
        isEating = false;
        StopRoutine(eatCor);
        eatCor = null;
        // The food runs its own eating inside the routine, so it is told to stop as well.
        pickedFood.StopEating();
        if (animator != null) animator.SetBool("isEating", false);
        return true;
    }

    public bool CanEatFromHeap() => !IsFoodPicked && pickedFood == null && nearFoodHeaps.Count > 0;

    public bool TryEatFromHeap()
    {
        // Entries gone null are dropped first, because CanEatFromHeap goes by the count of the
        // list.
        nearFoodHeaps.RemoveAll(h => h == null);
        if (!CanEatFromHeap() || picker == null) return false;
        var from = Transform.Position;
        StorageHeap? nearest = null;
        float best = float.MaxValue;
        foreach (var heap in nearFoodHeaps)
        {
            // A heap without a piece to eat cannot be measured or chosen. The distance goes to
            // that piece, not to the heap, and on a tie the heap listed first wins.
            if (heap.itemToEat == null) continue;
            float d = Vector3.Distance(from, heap.itemToEat.Transform.Position);
            if (d < best)
            {
                best = d;
                nearest = heap;
            }
        }
        if (nearest == null) return false;
        // Remembered so that an undo returns the portion to the heap it came from.
        choosenHeap = nearest;
        var food = nearest.TryGetFood();
        if (food == null) return false;
        if (!picker.TryPickItemFromStorage(food))
        {
            // Nothing was eaten: the stock keeps its points and the piece goes back into the heap.
            nearest.UndoGetFood();
            food.GameObject.SetActive(false);
            return false;
        }
        pickedFood = food;
        isEating = true;
        IsEatingFromHeap = true;
        StartEating(food);
        droppedHeap = null;
        // A heap emptied by this take leaves the list at once, so it is not offered for the next
        // meal.
        if (nearest.CurCount == 0)
        {
            nearFoodHeaps.Remove(nearest);
            droppedHeap = nearest;
        }
        NearFoodUpdateEvent?.Invoke();
        return true;
    }

    /// <summary>
    /// For a meal from a heap only; a meal from the mouth is undone with UndoEat.
    /// </summary>
    public bool TryUndoEatFromHeap()
    {
        // Has to come before ForgetFood, since UndoEat refuses once pickedFood is null.
        if (!UndoEat()) return false;
        isEating = false;
        IsEatingFromHeap = false;
        if (choosenHeap != null)
        {
            choosenHeap.UndoGetFood();
            // Only a heap that this meal took off the list is put back, and the Contains test
            // avoids a second entry if a contact has listed it meanwhile.
            if (droppedHeap == choosenHeap && !nearFoodHeaps.Contains(choosenHeap)) nearFoodHeaps.Add(choosenHeap);
        }
        droppedHeap = null;
        // Held locally because ForgetFood clears the field, and the piece still has to be
        // destroyed.
        var food = pickedFood;
        ForgetFood();
        if (food != null) food.SelfDestroy();
        NearFoodUpdateEvent?.Invoke();
        return true;
    }

    private void StartEating(Food food)
    {
        // A leftover routine is stopped first, so two meals never run towards the same completion
        // step.
        StopRoutine(eatCor);
        eatCor = StartRoutine(EatingRoutine(food));
    }

    private IEnumerator EatingRoutine(Food food)
    {
        if (animator != null) animator.SetBool("isEating", true);
        // The food keeps the time and calls Eat when the interval is over.
        yield return food.Eating(eatInterval, Eat, null);
        // A stopped routine does not get this far, which is why UndoEat resets the animator and
        // eatCor on its own.
        if (animator != null) animator.SetBool("isEating", false);
        eatCor = null;
    }

    /// <summary>The meal's completion step; the food's own eating uses the food up right after it.</summary>
    private void Eat()
    {
        // An undo clears the flag, so a completion that still arrives must not feed the player.
        if (!isEating) return;
        var food = pickedFood;
        if (food != null && !IsDead)
        {
            ItemEvent?.Invoke(ItemEventType.EAT, food);
            float max = MaxHealth;
            // HealthPerEat is a percentage of maximum health whose sign picks the branch: with a
            // maximum of 200, 10 heals 20 and -10 deals 20 damage.
            if (food.HealthPerEat > 0f)
            {
                if (damageTaker != null) damageTaker.RestoreHealth(food.HealthPerEat * max / 100f);
            }
            else
            {
                if (poisonParticle != null) poisonParticle.Play();
                if (damageTaker != null) damageTaker.TakeDamage(null, MathF.Abs(food.HealthPerEat) * max / 100f, false);
            }
            var leveling = Leveling;
            if (leveling != null) leveling.ExpGain(food.ExpPerUse);
            // Zero is skipped because SatietyChange would still raise its event and the hunger
            // quest event.
            if (food.SatietyPerEat != 0f) SatietyChange(food.SatietyPerEat * _maxSatiety / 100f);
            EatEvent?.Invoke();
            if (IsEatingFromHeap) Brindle.Input.FireQuestEvent(QuestEventType.SpendItem);
            Brindle.Input.FireAchievementEvent(AchievementType.Eating, new ItemAchievementEventArgs(food.Type, 1));
        }
        // The food leaves play whatever happened (a dead player's meal too), so it is forgotten here.
        if (food != null)
        {
            ForgetFood();
            NearFoodUpdateEvent?.Invoke();
        }
        // Cleared last, since the quest event above still reads IsEatingFromHeap.
        isEating = false;
        IsEatingFromHeap = false;
    }

    /// <summary>
    /// Clears the three mouth fields together and raises nothing; its callers raise
    /// NearFoodUpdateEvent afterwards.
    /// </summary>
    private void ForgetFood()
    {
        pickedFood = null;
        pickedItem = null;
        IsFoodPicked = false;
    }

    /// <summary>Hands the food in the mouth over (to the child) and forgets it.</summary>
    public Food? TryGiveFood()
    {
        // Null when no food is held. Otherwise the caller takes charge of the food and has to
        // place it somewhere, as nothing here refers to it any more.
        var food = pickedFood;
        if (food != null) ItemEvent?.Invoke(ItemEventType.LOST, food);
        ForgetFood();
        NearFoodUpdateEvent?.Invoke();
        return food;
    }

    /// <summary>The first near food that is not poisonous, taken off the near list (for a companion).</summary>
    public Food? GetFoodFromList()
    {
        nearFood.RemoveAll(f => f == null);
        // Poison is judged by item type alone, and the food that has been listed longest wins.
        var food = nearFood.FirstOrDefault(f => f.Type != ItemType.MushroomBad);
        if (food == null) return null;
        ItemEvent?.Invoke(ItemEventType.LOST, food);
        nearFood.Remove(food);
        HaveNearFood = nearFood.Count > 0;
        NearFoodUpdateEvent?.Invoke();
        return food;
    }

    /// <summary>
    /// Leaves the list as it is, so null entries are tested here instead of being removed.
    /// </summary>
    public bool HaveNotPoisonFood() => nearFood.Any(f => f != null && f.Type != ItemType.MushroomBad);

    // ---- Reach ------------------------------------------------------------------------------------------

    public void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        // The layer number becomes a bit: layer 8 tests the value 256. An item contact ends in
        // this branch and is not tried as water or heap.
        if ((itemsMask & (1 << go.Layer)) != 0)
        {
            var food = go.GetComponentInParent<Food>(true);
            if (food != null && !nearFood.Contains(food))
            {
                nearFood.Add(food);
                HaveNearFood = true;
                NearFoodUpdateEvent?.Invoke();
            }
            return;
        }
        if (waterLayer >= 0 && go.Layer == waterLayer)
        {
            var water = go.GetComponentInParent<Water>(true);
            if (water != null)
            {
                // The water entered last replaces the one before it.
                NearWater = water;
                HaveNearWater = true;
                NearWaterEvent?.Invoke();
                return;
            }
        }
        var heap = go.GetComponentInParent<StorageHeap>(true);
        // Only a heap with stock on arrival is offered, even if stock comes while the player stays.
        if (heap != null && !nearFoodHeaps.Contains(heap) && heap.itemToEat != null && heap.CurCount > 0)
        {
            nearFoodHeaps.Add(heap);
            NearFoodUpdateEvent?.Invoke();
        }
    }

    public void OnTriggerExit(Collider other)
    {
        var go = other.GameObject;
        if ((itemsMask & (1 << go.Layer)) != 0)
        {
            var food = go.GetComponentInParent<Food>(true);
            // Remove reports whether the food was still listed; one already picked up raises no
            // event.
            if (food != null && nearFood.Remove(food))
            {
                if (nearFood.Count == 0) HaveNearFood = false;
                NearFoodUpdateEvent?.Invoke();
            }
            return;
        }
        if (waterLayer >= 0 && go.Layer == waterLayer)
        {
            var water = go.GetComponentInParent<Water>(true);
            // Only leaving the current water clears it: after entering A and then B, leaving A
            // changes nothing.
            if (water != null && NearWater != null && water == NearWater)
            {
                NearWater = null;
                HaveNearWater = false;
                NearWaterEvent?.Invoke();
            }
            return;
        }
        var heap = go.GetComponentInParent<StorageHeap>(true);
        if (heap != null && nearFoodHeaps.Remove(heap)) NearFoodUpdateEvent?.Invoke();
    }

    // ---- Item exchange ------------------------------------------------------------------------------------

    public void OnItemEvent(ItemEventType type, Item item)
    {
        if (type == ItemEventType.PICK)
        {
            if (item is Food food)
            {
                pickedFood = food;
                IsFoodPicked = true;
                // Food in the mouth no longer counts as lying nearby, even though no trigger exit
                // has reported it.
                nearFood.Remove(food);
                HaveNearFood = nearFood.Count > 0;
                NearFoodUpdateEvent?.Invoke();
            }
            pickedItem = item;
        }
        else if (type == ItemEventType.DROP)
        {
            if (item is Food food)
            {
                // Removing the handler before adding it keeps a single subscription when the same
                // food is dropped repeatedly.
                food.DestroyEvent -= OnDroppedFoodGone;
                food.DestroyEvent += OnDroppedFoodGone;
                pickedFood = null;
                IsFoodPicked = false;
                // Listed without waiting for a contact, because dropped food lies within reach;
                // the Contains test covers a contact that came first.
                if (!nearFood.Contains(food)) nearFood.Add(food);
                HaveNearFood = true;
                NearFoodUpdateEvent?.Invoke();
            }
            pickedItem = null;
        }
        else if ((type & itemLostMask) != 0)
        {
            // Unlike a drop, the food does not return to the near list.
            if (item is Food)
            {
                pickedFood = null;
                IsFoodPicked = false;
                NearFoodUpdateEvent?.Invoke();
            }
            pickedItem = null;
        }
        // CanDrink requires an empty mouth, so a change of the held item may change the answer.
        NearWaterEvent?.Invoke();
    }

    private void OnDroppedFoodGone(Item item)
    {
        // Detaches itself, then takes the vanished food off the list, where it would otherwise
        // keep HaveNearFood true.
        item.DestroyEvent -= OnDroppedFoodGone;
        if (item is Food food) nearFood.Remove(food);
        HaveNearFood = nearFood.Count > 0;
        NearFoodUpdateEvent?.Invoke();
    }

    /// <summary>A respawned player starts at least half fed.</summary>
    public void OnRespawn()
    {
        float half = _maxSatiety / 2f;
        float cur = CurSatiety;
        // Only tops up: with a maximum of 100, 30 gains 20 and 60 stays as it is.
        if (cur < half) SatietyChange(half - cur);
    }
}
