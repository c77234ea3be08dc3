using Burrow.Engine;

namespace Burrow.Game;

/// <summary>The worn skin, which skins are owned, and the skins' bonus constants that other code applies.</summary>
public class SkinManager : Component
{
    /// <summary>The saved fields, in the order the save file lists them.</summary>
    public static readonly IReadOnlyList<string> SaveKeys = new[] { nameof(curSkin), nameof(skinBuyStates) };

    public bool enableLoadSave = true;
    public bool isLoadingEnd;
    public bool isDataLoaded;
    public event Action? DataLoadEvent;

    public SkinDresser? skinDresser;
    public SkinBuyer? skinBuyer;

    public List<SkinBuyState> skinBuyStates = new();
    public SkinType curSkin = SkinType.Simple;

    public float laboratory_lifesteal = 0.2f;
    public float decorative_ExpBoost = 1.5f;
    public float gold_hungryReduce = 0.5f;
    public float ghost_damageReduce = 0.99f;
    public float ghost_speedBoost = 0.5f;
    public float gray_forestSpeedBoost = 0.2f;
    public float gray_houseJumpHeightBoost = 0.1f;
    public float home_forestSpeedBoost = 0.4f;
    public float knight_healthBoost = 3f;
    public float knight_damageBoost = 3f;
    public float knight_speedReduce = 0.5f;

    public void Init()
    {
        if (!enableLoadSave) OnDataLoad(false);
        else LoadSaveComponent.LoadSaveSubscribe(nameof(SkinManager), this, OnDataLoad, SaveKeys);
    }

    /// <summary>
    /// Load callback. A new game owns only the simple skin; a loaded list that misses a skin gets that row
    /// back (not owned), so every skin can still be bought or granted.
    /// </summary>
    public void OnDataLoad(bool success)
    {
        if (!success || skinBuyStates == null)
        {
            skinBuyStates = new List<SkinBuyState>();
            foreach (var t in EnumUtil.GetValues<SkinType>()) skinBuyStates.Add(new SkinBuyState(t, t == SkinType.Simple));
        }
        else
        {
            foreach (var t in EnumUtil.GetValues<SkinType>())
                if (!skinBuyStates.Exists(s => s.type == t)) skinBuyStates.Add(new SkinBuyState(t, t == SkinType.Simple));
        }
        isDataLoaded = success;
        DataLoadEvent?.Invoke();
        isLoadingEnd = true;
    }

    public bool IsLoadingEnd => isLoadingEnd;
    public bool IsDataLoaded => isDataLoaded;
}
