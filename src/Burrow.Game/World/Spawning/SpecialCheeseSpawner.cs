using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Places the scene's golden cheeses once, from the saved flags: one per marker below the spawner, except
/// those already taken. A taken cheese clears its flag, which the items manager saves.
/// </summary>
public class SpecialCheeseSpawner : Component
{
    public List<SpawnPoint> cheeseSpawnPoints = new();
    public Func<GameObject>? cheesePrefab;
    public GameObject? objectPool;
    public List<bool>? _cheeseState;
    public List<GameObject?> cheeseObjs = new();

    private bool waitingForLoad;

    /// <summary>One flag per point, true while that point's cheese is still in the world.</summary>
    public List<bool>? CheeseState
    {
        get
        {
            if (Managers.items != null) _cheeseState = Managers.items.goldCheeseState;
            return _cheeseState;
        }
        set
        {
            _cheeseState = value;
            if (Managers.items != null && value != null) Managers.items.goldCheeseState = value;
        }
    }

    protected override void OnStart()
    {
        var items = Managers.items;
        if (items == null || items.isLoadingEnd) SetUp();
        else
        {
            waitingForLoad = true;
            items.DataLoadEvent += OnDataLoad;
        }
    }

    private void OnDataLoad()
    {
        StopWaiting();
        SetUp();
    }

    private void StopWaiting()
    {
        if (!waitingForLoad) return;
        waitingForLoad = false;
        if (Managers.items != null) Managers.items.DataLoadEvent -= OnDataLoad;
    }

    protected override void OnDestroy() => StopWaiting();

    private void SetUp()
    {
        cheeseSpawnPoints = GetComponentsInChildren<SpawnPoint>(true).ToList();
        var state = CheeseState;
        // A save made for another set of points brings every cheese back.
        if (state == null || state.Count != cheeseSpawnPoints.Count)
            CheeseState = state = Enumerable.Repeat(true, cheeseSpawnPoints.Count).ToList();
        cheeseObjs.Clear();
        for (int i = 0; i < cheeseSpawnPoints.Count; i++)
        {
            if (!state[i] || cheesePrefab == null)
            {
                cheeseObjs.Add(null);
                continue;
            }
            var point = cheeseSpawnPoints[i].Transform;
            var go = Templates.Instantiate(cheesePrefab, point.Position, point.Rotation, objectPool != null ? objectPool.Transform : null);
            cheeseObjs.Add(go);
            var info = SpawnPlacing.InfoOf<ItemSpawnInfo>(go);
            info.InitSpawn(new ItemSpawnArgs { unspawnCallback = OnUnspawn });
        }
        foreach (var point in cheeseSpawnPoints) Destroy(point);
    }

    /// <summary>A cheese was taken: its flag goes false for good.</summary>
    public void OnUnspawn(SpawnInfo info)
    {
        int index = cheeseObjs.IndexOf(info.GameObject);
        var state = CheeseState;
        if (index < 0 || state == null || index >= state.Count) return;
        state[index] = false;
        if (info.GameObject.ActiveSelf) info.GameObject.SetActive(false);
    }
}
