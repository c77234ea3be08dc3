using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The burrow's stock (one record per heap kind plus food points kept outside the heaps), every building's
/// level, the bedroom nests' durability and the bonus values of statues and nests. Every change of stock
/// goes through the operations here so that the quest events and the counters follow it.
/// </summary>
public class HolesManager : Component, IDataLoadState
{
    /// <summary>The saved fields, in the order the save file lists them.</summary>
    public static readonly IReadOnlyList<string> SaveKeys = new[]
    {
        nameof(storageResources), nameof(buildingsUpgradeState), nameof(repairableState), nameof(extraFoodPoints),
    };

    public bool enableLoadSave = true;
    public bool isLoadingEnd;
    public bool isDataLoaded;
    public event Action? DataLoadEvent;

    public GameConditionChecker? gameConditionChecker;

    /// <summary>The designer's records as they were at start-up, kept for their capacities.</summary>
    public List<StorageRes> initialStorageResources = new();
    public List<StorageRes> storageResources = new();
    public int extraFoodPoints;
    public List<StorageRes> storageFood = new();

    public ItemType foodMask = EnumMasks.Food;
    public ItemType forestFoodMask = EnumMasks.ForestFood;
    public ItemType houseFoodMask = EnumMasks.HouseFood;
    public ItemType forestResMask = EnumMasks.ForestRes;
    public ItemType houseResMask = EnumMasks.HouseRes;
    public LocationType playerForestMask = EnumMasks.ForestSide;

    public event Action? ChangeResourcesEvent;
    /// <summary>Raised after family love was turned into stock: child or wife, what each heap received, the love fraction spent.</summary>
    public event Action<bool, List<(StorageRes res, int count)>, float>? AddLoveResourcesEvent;

    public List<BuildingUpgradeState> buildingsUpgradeState = new();
    public List<RepairableState> repairableState = new();

    public float heart_HealthBoost = 1f;
    public float heart_FamilyResBoost = 0.2f;
    public int tree_branchHayBoost = 2;
    public float squirrel_SpeedBoost = 0.3f;
    public int squirrel_CornBoost = 2;
    public float waterstorage_HealthRestore = 0.3f;
    public float moneybag_skinPriceReduce = 0.5f;
    public float mousetrap_TakeDamageReduce = 0.2f;
    public int mousetrap_CheeseBoost = 2;
    public float ducktoy_expBoost = 0.3f;
    public float forestNest2_SpeedBoost = 0.15f;
    public float forestNest2_CheerfulBoost = 0.1f;
    public float forestNest3_SpeedBoost = 0.3f;
    public float forestNest3_CheerfulBoost = 0.05f;
    public float houseNest2_JumpHeightBoost = 0.1f;
    public float houseNest2_CheerfulBoost = 0.15f;
    public float houseNest3_JumpHeightBoost = 0.15f;
    public float houseNest3_CheerfulBoost = 0.1f;

    // ---------- start-up and loading ----------

    public void Init()
    {
        repairableState = new List<RepairableState>();
        foreach (var t in EnumUtil.GetValues<ConstructionType>())
            if (t == ConstructionType.Forest_Bedroom_Nest || t == ConstructionType.House_Bedroom_Nest)
                repairableState.Add(new RepairableState(t, 100f));

        initialStorageResources = new List<StorageRes>(storageResources);

        if (!enableLoadSave) OnLoad(false);
        else LoadSaveComponent.LoadSaveSubscribe(nameof(HolesManager), this, OnLoad, SaveKeys);
    }

    /// <summary>Load callback: capacities always come from the designer, counts from the save.</summary>
    public void OnLoad(bool success)
    {
        storageResources ??= new List<StorageRes>();
        foreach (var res in storageResources)
        {
            var initial = initialStorageResources.Find(r => r.type == res.type);
            // A stored kind the designer no longer lists keeps its stored capacity.
            if (initial != null) res.maxCount = initial.maxCount;
        }
        RebuildStorageFood();

        isDataLoaded = success;
        DataLoadEvent?.Invoke();
        isLoadingEnd = true;
    }

    private void RebuildStorageFood()
    {
        storageFood = new List<StorageRes>();
        foreach (var res in storageResources)
            if ((res.type & foodMask) != 0) storageFood.Add(res);
    }

    public bool IsLoadingEnd => isLoadingEnd;
    public bool IsDataLoaded => isDataLoaded;
    public ItemType FoodMask => foodMask;

    // ---------- queries ----------

    public int CurFood => CurStoragesFood + extraFoodPoints;
    public int CurStoragesFood => SumCur(foodMask);
    public int MaxFood => SumMax(foodMask);
    public int CurForestFood => SumCur(forestFoodMask);
    public int MaxForestFood => SumMax(forestFoodMask);
    public int CurHouseFood => SumCur(houseFoodMask);
    public int MaxHouseFood => SumMax(houseFoodMask);

    public int CurBuildCount => buildingsUpgradeState.Sum(b => b.curUpgrade + 1);
    public int MaxBuildCount => buildingsUpgradeState.Sum(b => b.maxUpgrade + 1);

    /// <summary>The stored count of a kind; a kind without a record counts as 0.</summary>
    public int GetResourceCount(ItemType type)
    {
        var res = GetStorageRes(type);
        return res == null ? 0 : res.curCount;
    }

    public bool IsHaveResource(ItemType type, int amount) => GetResourceCount(type) >= amount;

    // Plain loops: these are read every frame (the health maximum asks for the statues), and a lambda
    // capturing the type would allocate on each call.
    public StorageRes? GetStorageRes(ItemType type)
    {
        foreach (var r in storageResources) if (r.type == type) return r;
        return null;
    }

    public BuildingUpgradeState? GetBuildingState(ConstructionType type)
    {
        foreach (var b in buildingsUpgradeState) if (b.type == type) return b;
        return null;
    }

    public RepairableState? GetRepairableState(ConstructionType type)
    {
        foreach (var r in repairableState) if (r.type == type) return r;
        return null;
    }

    /// <summary>A statue's bonus holds while its level is exactly 0 (-1 is not built).</summary>
    public bool IsStatueBuilt(ConstructionType type)
    {
        var state = GetBuildingState(type);
        return state != null && state.curUpgrade == 0;
    }

    // A nest's second-level bonus holds at level exactly 1 and its third-level bonus at exactly 2,
    // whatever its durability.
    public float ForestNestSpeedBoost => NestBonus(ConstructionType.Forest_Bedroom_Nest, forestNest2_SpeedBoost, forestNest3_SpeedBoost);
    public float ForestNestCheerfulBoost => NestBonus(ConstructionType.Forest_Bedroom_Nest, forestNest2_CheerfulBoost, forestNest3_CheerfulBoost);
    public float HouseNestJumpHeightBoost => NestBonus(ConstructionType.House_Bedroom_Nest, houseNest2_JumpHeightBoost, houseNest3_JumpHeightBoost);
    public float HouseNestCheerfulBoost => NestBonus(ConstructionType.House_Bedroom_Nest, houseNest2_CheerfulBoost, houseNest3_CheerfulBoost);

    private float NestBonus(ConstructionType nest, float second, float third)
    {
        var state = GetBuildingState(nest);
        if (state == null) return 0f;
        return state.curUpgrade switch { 1 => second, 2 => third, _ => 0f };
    }

    private int SumCur(ItemType mask)
    {
        int sum = 0;
        foreach (var r in storageResources) if ((r.type & mask) != 0) sum += r.curCount;
        return sum;
    }

    private int SumMax(ItemType mask)
    {
        int sum = 0;
        foreach (var r in storageResources) if ((r.type & mask) != 0) sum += r.maxCount;
        return sum;
    }

    // ---------- additions ----------

    /// <summary>
    /// Changes one kind's count by <paramref name="amount"/>, bounded to 0 and the capacity. False when the
    /// kind has no record. An addition never lowers a count (a heap loaded above its capacity keeps its stock)
    /// and a removal never takes more than asked.
    /// </summary>
    public bool AddResource(ItemType type, float amount)
    {
        var res = GetStorageRes(type);
        if (res == null) return false;
        int before = res.curCount;
        float target = before + amount;
        int next;
        if (amount >= 0) next = Math.Max(before, (int)MathF.Min(target, res.maxCount));
        else next = (int)MathF.Max(target, 0f);
        res.curCount = next;
        Brindle.Input.FireQuestEvent(QuestEventType.AddItem, new CollectQEA(res.type, next - before));
        ChangeResourcesEvent?.Invoke();
        return true;
    }

    /// <summary>
    /// Spreads <paramref name="amount"/> over every heap whose kind lies in <paramref name="mask"/>, emptier
    /// heaps taking larger shares, and returns what was actually added. An amount of 0 or less adds nothing.
    /// When <paramref name="added"/> is given, each heap's increase is recorded there (one pair per kind).
    /// </summary>
    public int AddResources(float amount, ItemType mask, List<(StorageRes res, int count)>? added = null)
    {
        if (amount <= 0) return 0;
        var matching = storageResources.Where(r => (r.type & mask) != 0).ToList();
        int grandTotal = 0;
        float remaining = amount;
        while (true)
        {
            int n = matching.Count;
            int sum = 0;
            foreach (var r in matching) sum += r.curCount;
            float ratio = sum == 0 ? 1f : Math.Clamp(remaining / sum, 0f, 1f);
            int share = n == 0 ? 0 : (int)(ratio / n * remaining);

            int total = 0;
            bool anyRoom = false;
            foreach (var r in matching)
            {
                int give = Math.Min(Math.Max(share, 1), r.maxCount);
                int before = r.curCount;
                AddResource(r.type, give);
                int increase = r.curCount - before;
                total += increase;
                if (added != null) Record(added, r, increase);
                if (r.curCount < r.maxCount) anyRoom = true;
                if (total >= remaining) return Finish(grandTotal + total);
            }
            if (anyRoom && total < remaining)
            {
                grandTotal += total;
                remaining -= total;
                continue;
            }
            return Finish(grandTotal + total);
        }

        int Finish(int result)
        {
            Brindle.Input.FireQuestEvent(QuestEventType.AddItem);
            ChangeResourcesEvent?.Invoke();
            return result;
        }
    }

    private static void Record(List<(StorageRes res, int count)> added, StorageRes res, int increase)
    {
        int i = added.FindIndex(p => p.res.type == res.type);
        if (i >= 0)
        {
            increase += added[i].count;
            added.RemoveAt(i);
        }
        added.Add((res, increase));
    }

    /// <summary>Adds food to the heaps; what does not fit becomes extra food points.</summary>
    public void AddFood(int amount)
    {
        int room = Math.Clamp(MaxFood - CurFood, 0, Math.Max(MaxFood, 0));
        if (room < amount) AddExtraFoodPoints(amount - room);
        AddResources(amount, forestFoodMask | houseFoodMask);
        ChangeResourcesEvent?.Invoke();
    }

    public void AddExtraFoodPoints(int amount)
    {
        extraFoodPoints += Math.Abs(amount);
        ChangeResourcesEvent?.Invoke();
    }

    /// <summary>
    /// Turns family love into stock: food into the family's side first, materials of the player's side.
    /// </summary>
    public void AddLoveResources(int food, int res1, int res2, float lovePercent, bool isChild)
    {
        var added = new List<(StorageRes res, int count)>();

        var family = Managers.family;
        bool familyInForest = family == null || family.familyLocation == LocationType.Forest;
        var first = familyInForest ? forestFoodMask : houseFoodMask;
        var second = familyInForest ? houseFoodMask : forestFoodMask;
        int got = AddResources(food, first, added);
        if (got < food) AddResources(food - got, second, added);

        var pm = Managers.player;
        bool playerInHouse = pm != null && (pm.curLocation & playerForestMask) == 0;
        AddResources(res1, playerInHouse ? ItemType.Paper : ItemType.Branch, added);
        AddResources(res2, playerInHouse ? ItemType.Thread : ItemType.Hay, added);

        ChangeResourcesEvent?.Invoke();
        AddLoveResourcesEvent?.Invoke(isChild, added, lovePercent);
    }

    // ---------- spending ----------

    /// <summary>
    /// Spends food points from the extra points and the heaps, half from each when both can give it.
    /// False, with nothing spent, when there is not enough food. Spending nothing (0 or less) succeeds.
    /// </summary>
    public bool SpendFood(int amount)
    {
        if (amount <= 0) return true;
        if (CurFood < amount) return false;
        int half = (amount + 1) / 2;
        int heaps = CurStoragesFood;
        if (extraFoodPoints >= half && heaps >= half)
        {
            SpendExtraFoodPoints(half);
            SpendStorageFood(amount - half);
        }
        else if (heaps < extraFoodPoints)
        {
            SpendStorageFood(heaps);
            SpendExtraFoodPoints(amount - heaps);
        }
        else
        {
            int extra = extraFoodPoints;
            SpendExtraFoodPoints(extra);
            SpendStorageFood(amount - extra);
        }
        return true;
    }

    private void SpendExtraFoodPoints(int amount)
    {
        amount = Math.Abs(amount);
        if (amount == 0 || amount > extraFoodPoints) return;
        extraFoodPoints -= amount;
        ChangeResourcesEvent?.Invoke();
    }

    /// <summary>Takes food from the heaps in proportion to their counts; each non-empty heap visited gives at least one.</summary>
    private bool SpendStorageFood(int amount)
    {
        int toSpend = Math.Abs(amount);
        if (toSpend == 0) return true;
        if (CurStoragesFood < toSpend) return false;
        int taken = 0;
        while (taken < toSpend)
        {
            int total = CurStoragesFood;
            int rest = toSpend - taken;
            int takenBefore = taken;
            foreach (var r in storageFood)
            {
                if (r.curCount <= 0) continue;
                int take = (int)MathF.Floor((float)r.curCount / total * rest);
                take = Math.Min(Math.Min(Math.Max(take, 1), r.curCount), toSpend - taken);
                r.curCount -= take;
                taken += take;
                if (taken >= toSpend) break;
            }
            if (taken == takenBefore) break; // the food list was never built: nothing left to take from
        }
        ChangeResourcesEvent?.Invoke();
        return true;
    }

    /// <summary>Spends stored items of one kind; false, with nothing spent, when too few are stored.</summary>
    public bool SpendResource(ItemType type, int amount)
    {
        var res = GetStorageRes(type);
        if (res == null || amount < 0 || res.curCount < amount) return false;
        res.curCount -= amount;
        Brindle.Input.FireQuestEvent(QuestEventType.SpendItem);
        ChangeResourcesEvent?.Invoke();
        return true;
    }
}
