using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Special items, golden and ice cheese still in the world, and the distances items and spawners use.</summary>
public class ItemsManager : Component, IDataLoadState
{
    /// <summary>The saved fields, in the order the save file lists them.</summary>
    public static readonly IReadOnlyList<string> SaveKeys = new[]
    {
        nameof(specialItemsUsingState), nameof(goldCheeseState), nameof(iceCheeseState), nameof(specialItemsActiveState),
    };

    public bool enableLoadSave = true;
    public bool isDataLoaded;
    public bool isLoadingEnd;
    public event Action? DataLoadEvent;

    public List<SpecialItemState> specialItemsActiveState = new();
    public List<List<bool>> specialItemsUsingState = new();
    public List<bool> goldCheeseState = new();
    public List<bool> iceCheeseState = new();

    public float ForestDisableRenderDist = 60f;
    public float HouseDisableRenderDist = 60f;
    public int SpawnPointMaxPrior = 1;
    public float SpForestResetPrior = 60f;
    public float SpHouseResetPrior = 60f;
    public float unspawnRadius = 105f;

    public void Init()
    {
        if (!enableLoadSave) OnLoad(false);
        else LoadSaveComponent.LoadSaveSubscribe(nameof(ItemsManager), this, OnLoad, SaveKeys);
    }

    public void OnLoad(bool success)
    {
        isDataLoaded = success;
        isLoadingEnd = true;
        DataLoadEvent?.Invoke();
    }

    /// <summary>The state of the first record of that kind; false when there is none.</summary>
    public bool IsSpecialItemActive(ItemType type)
    {
        var record = specialItemsActiveState.Find(s => s.type == type);
        return record != null && record.state;
    }

    /// <summary>Golden cheeses collected: the spawn points whose cheese is gone.</summary>
    public int CurGoldCheese => goldCheeseState.Count(s => !s);
    public int MaxGoldCheese => goldCheeseState.Count;
    public int CurIceCheese => iceCheeseState.Count(s => !s);
    public int MaxIceCheese => iceCheeseState.Count;

    public bool IsLoadingEnd => isLoadingEnd;
    public bool IsDataLoaded => isDataLoaded;
}
