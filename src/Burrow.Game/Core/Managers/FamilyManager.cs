using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The family's lasting state: wife and child, where the family lives, the love both have collected, the
/// child's wish of the moment and growth record, and the rules for winning a wife and making a child.
/// </summary>
public class FamilyManager : Component, IDataLoadState
{
    /// <summary>The saved fields, in the order the save file lists them.</summary>
    public static readonly IReadOnlyList<string> SaveKeys = new[]
    {
        nameof(haveWife), nameof(haveChild), nameof(childLevelingData), nameof(familyLocation),
        nameof(childReleaseCooldown), nameof(curChildLove), nameof(curWifeLove), nameof(wasHaveChild),
    };

    public bool enableLoadSave = true;
    public bool isLoadingEnd;
    public bool isDataLoaded;
    public event Action? DataLoadEvent;

    public LocationType familyLocation = LocationType.Forest;
    public LocationType forestMask = EnumMasks.ForestSide;

    public int foodForLove = 50;
    public int res1ForLove = 5;
    public int res2ForLove = 5;

    public int levelForWife = 10;
    public bool haveWife;
    public float curWifeLove;
    public float maxWifeLove;
    public float wifeDamage;

    public bool haveChild;
    public bool wasHaveChild;
    public float chanceNewChild = 0.15f;
    public List<ChildStage> childStages = new();
    public ChildLevelingData childLevelingData = new();
    public ChildNeed curChildNeed;
    public float satisfiedNeedMultiplier = 2f;
    public float childReleaseInterval = 7200f;
    public float childReleaseCooldown;
    public float curChildLove;
    public float maxChildLove;

    public GameConditionList makeChildConditions = new();

    public void Init()
    {
        if (!enableLoadSave) OnLoad(false);
        else LoadSaveComponent.LoadSaveSubscribe(nameof(FamilyManager), this, OnLoad, SaveKeys);
    }

    /// <summary>Load callback: the stage table is the designer's and is attached to the (possibly loaded) record.</summary>
    public void OnLoad(bool success)
    {
        childLevelingData ??= new ChildLevelingData();
        childLevelingData.childStages = childStages;
        childLevelingData.isInited = true;
        isDataLoaded = success;
        DataLoadEvent?.Invoke();
        isLoadingEnd = true;
    }

    public bool IsLoadingEnd => isLoadingEnd;
    public bool IsDataLoaded => isDataLoaded;

    /// <summary>
    /// True when the player and the family are on the same side. Writing true moves the family to the
    /// player's side, false to the other side.
    /// </summary>
    public bool IsFamilyInHole
    {
        get => PlayerOnForestSide == ((familyLocation & forestMask) != 0);
        set
        {
            bool forest = value ? PlayerOnForestSide : !PlayerOnForestSide;
            familyLocation = forest ? LocationType.Forest : LocationType.House;
        }
    }

    private bool PlayerOnForestSide
    {
        get
        {
            var pm = Managers.player;
            return pm == null || (pm.curLocation & forestMask) != 0;
        }
    }

    private int PlayerLevel
    {
        get
        {
            var pm = Managers.player;
            return pm == null ? 0 : pm.levelingData.curLevel;
        }
    }

    public bool CanHaveWife => PlayerLevel >= levelForWife && !haveWife;

    public bool CanHaveChild
    {
        get
        {
            var holes = Managers.holes;
            if (holes == null || holes.gameConditionChecker == null)
            {
                Log.Error("Nullref: FamilyManager");
                return false;
            }
            return holes.gameConditionChecker.CheckConditions(makeChildConditions) && haveWife && !haveChild && IsFamilyInHole;
        }
    }

    /// <summary>The food that making a child costs: the value of the first food condition.</summary>
    public int FoodForChild
    {
        get
        {
            foreach (var c in makeChildConditions.conditions)
                if (c.type == BuildConditionType.Food) return c.value;
            return 0;
        }
    }

    public ChildStage CurStage => childLevelingData.CurStage;
    public int childStageLvl => childLevelingData.curStage;

    public bool IsHeartBuilded
    {
        get
        {
            var holes = Managers.holes;
            return holes != null && holes.IsStatueBuilt(ConstructionType.Forest_Heart_Statue);
        }
    }

    public float Heart_ResBoost
    {
        get
        {
            var holes = Managers.holes;
            return holes == null ? 0f : holes.heart_FamilyResBoost;
        }
    }

    public void AddWifeLove(float amount) => curWifeLove = Math.Clamp(curWifeLove + MathF.Abs(amount), 0f, MathF.Max(maxWifeLove, 0f));
    public void AddChildLove(float amount) => curChildLove = Math.Clamp(curChildLove + MathF.Abs(amount), 0f, MathF.Max(maxChildLove, 0f));

    public void SpendWifeLove()
    {
        if (SpendLove(curWifeLove, maxWifeLove, false)) curWifeLove = 0f;
    }

    public void SpendChildLove()
    {
        if (SpendLove(curChildLove, maxChildLove, true)) curChildLove = 0f;
    }

    /// <summary>Buys stock with a love meter; a full meter buys foodForLove food and res1/res2ForLove materials.</summary>
    private bool SpendLove(float meter, float max, bool isChild)
    {
        // Nothing to spend, and a maximum of 0 would buy without limit.
        if (meter == 0f || max <= 0f) return false;
        var holes = Managers.holes;
        if (holes == null)
        {
            Log.Error("Nullref: FamilyManager");
            return false;
        }
        float boost = 1f + (IsHeartBuilded ? Heart_ResBoost : 0f);
        float f = meter / max * boost;
        holes.AddLoveResources((int)(f * foodForLove), (int)(f * res1ForLove), (int)(f * res2ForLove), meter / max, isChild);
        return true;
    }
}
