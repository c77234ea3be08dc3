using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// One heap of a storage room: shows the burrow's stock of its item type as a number of mesh objects,
/// takes deposits of that type up to its maximum and, for a food heap, hands out a food piece to eat.
/// The count is never held here: it lives in the <see cref="StorageRes"/> record of
/// <see cref="HolesManager"/>, so every heap and counter of a type shows the same stock and it is saved.
/// </summary>
public class StorageHeap : Component
{
    public ItemType type;
    public GameObject? MeshObjsParent;
    public int curCount;
    public event Action? ChangeHeapCountEvent;
    public int maxCount;
    public List<GameObject> heapMeshObs = new();
    public Food? itemToEat;
    public Transform? itemToEatParent;
    public int lastStoragePoints;

    private bool isFirstEnabled;
    private bool isInit;
    private HolesManager? boundHoles;

    public ItemType Type => type;

    private StorageRes? Record => Managers.holes != null ? Managers.holes.GetStorageRes(type) : null;

    public int CurCount
    {
        get
        {
            var res = Record;
            if (res != null) curCount = res.curCount;
            return curCount;
        }
        set
        {
            var res = Record;
            if (res != null) res.curCount = value;
            curCount = value;
            UpdateHeapMesh();
            ChangeHeapCountEvent?.Invoke();
        }
    }

    public int MaxCount
    {
        get => maxCount;
        set
        {
            maxCount = value;
            var res = Record;
            if (res != null) res.maxCount = value;
        }
    }

    public long StorageResBrought
    {
        get => Managers.service != null ? Managers.service.storageResBrought : 0;
        set { if (Managers.service != null) Managers.service.storageResBrought = value; }
    }

    public bool IsTreeBuilded => Managers.holes != null && Managers.holes.IsStatueBuilt(ConstructionType.Forest_Tree_Statue);

    public int Tree_BranchHayBoost => Managers.holes != null ? Managers.holes.tree_branchHayBoost : 0;

    private bool IsFoodHeap => itemToEat != null;

    protected override void OnEnable()
    {
        if (isFirstEnabled) return;
        isFirstEnabled = true;
        var holes = Managers.holes;
        if (holes == null) return;
        if (holes.isLoadingEnd) Init();
        else holes.DataLoadEvent += OnDataLoaded;
    }

    private void OnDataLoaded()
    {
        if (Managers.holes != null) Managers.holes.DataLoadEvent -= OnDataLoaded;
        Init();
    }

    public void Init()
    {
        if (isInit) return;
        isInit = true;
        var res = Record;
        maxCount = res != null ? res.maxCount : 0;
        ChangeHeapCountEvent?.Invoke();

        boundHoles = Managers.holes;
        if (boundHoles != null) boundHoles.ChangeResourcesEvent += UpdateHeapMesh;

        heapMeshObs = new List<GameObject>();
        if (MeshObjsParent != null)
            foreach (var child in MeshObjsParent.Transform.Children) heapMeshObs.Add(child.GameObject);
        UpdateHeapMesh();

        // The same food object serves every meal: eating it up hands it back here instead of destroying it.
        if (itemToEat != null)
        {
            var info = itemToEat.GetComponent<ItemSpawnInfo>();
            if (info != null)
            {
                itemToEatParent = itemToEat.Transform.Parent;
                info.InitSpawn(new SpawnArgs { unspawnCallback = _ => ReturnFood() });
            }
        }
    }

    private void ReturnFood()
    {
        if (itemToEat != null && itemToEatParent != null) itemToEat.Transform.SetParent(itemToEatParent, false);
    }

    protected override void OnDestroy()
    {
        if (boundHoles != null) boundHoles.ChangeResourcesEvent -= UpdateHeapMesh;
        if (Managers.holes != null) Managers.holes.DataLoadEvent -= OnDataLoaded;
    }

    /// <summary>Shows one mesh object per piece in stock (a food piece is worth its storage points).</summary>
    public void UpdateHeapMesh()
    {
        int points = IsFoodHeap ? itemToEat!.StoragePoints : 1;
        int shown = points <= 0 ? heapMeshObs.Count : (int)MathF.Ceiling(CurCount / (float)points);
        for (int i = 0; i < heapMeshObs.Count; i++)
            if (heapMeshObs[i] != null) heapMeshObs[i].SetActive(i < shown);
        ChangeHeapCountEvent?.Invoke();
    }

    /// <summary>Takes the item when it is of this heap's type and the heap is not full.</summary>
    public bool TryDeposit(Item item)
    {
        if (item.Type != type || CurCount >= maxCount) return false;
        if (IsFoodHeap)
        {
            // The heap's own piece decides the points, so the statue boosts on it apply.
            int before = CurCount;
            CurCount = Math.Clamp(before + itemToEat!.StoragePoints, 0, maxCount);
            RaiseAdded(CurCount - before);
        }
        else if ((type == ItemType.Branch || type == ItemType.Hay) && IsTreeBuilded)
        {
            int before = CurCount;
            CurCount = Math.Min(before + Tree_BranchHayBoost, maxCount);
            RaiseAdded(CurCount - before);
        }
        else
        {
            RaiseAdded(1);
            CurCount += 1;
            StorageResBrought += 1;
        }
        return true;
    }

    private void RaiseAdded(int added)
    {
        Brindle.Input.FireQuestEvent(QuestEventType.AddItem, new CollectQEA(type, added));
        Brindle.Input.FireAchievementEvent(AchievementType.CollectItem, new ItemAchievementEventArgs(type, added));
    }

    /// <summary>Hands out the heap's food piece for eating and takes its points from the stock.</summary>
    public Food? TryGetFood()
    {
        if (itemToEat == null || CurCount <= 0) return null;
        itemToEat.GameObject.SetActive(true);
        int before = CurCount;
        CurCount = Math.Clamp(before - itemToEat.StoragePoints, 0, maxCount);
        lastStoragePoints = before - CurCount;
        return itemToEat;
    }

    /// <summary>Puts back what the last take removed.</summary>
    public void UndoGetFood() => CurCount += lastStoragePoints;
}
