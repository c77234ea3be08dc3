using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The player's heat in winter: it falls in ticks out in the forest, rises quickly anywhere else, costs
/// health once exhausted and shows more or less snow on the body. In summer time changes nothing. The
/// value lives in the player manager as a fraction, so it survives scene loads.
/// </summary>
public class PlayerWarmBody : Component, IRespawnable
{
    public float _maxHeat = 100f;
    public float _curHeat;
    public float heatDecInterval = 1f;
    public float heatDecValue = -0.5f;
    public float heatIncInterval = 0.02f;
    public float heatIncValue = 0.1f;
    public float healthDecValue = -2f;
    public float curCooldown;
    public List<DecalText> snowDecals = new();
    public SkinnedMeshRenderer? meshRend;
    public DamageTaker? damageTaker;

    public event Action? ChangeHeatEvent;

    private SeasonManager? boundSeason;

    public float MaxHeat => _maxHeat;

    public float CurHeat
    {
        get
        {
            var pm = Managers.player;
            if (pm != null) _curHeat = pm.curHeatPercent * _maxHeat;
            return _curHeat;
        }
        set
        {
            _curHeat = value;
            var pm = Managers.player;
            if (pm != null) pm.curHeatPercent = _maxHeat > 0f ? value / _maxHeat : 0f;
        }
    }

    private static bool IsOutside => Managers.player != null && Managers.player.curLocation == LocationType.Forest;
    private static bool IsSummer => Managers.season == null || Managers.season.curSeason == SeasonType.Summer;

    /// <summary>The tick interval of the current location.</summary>
    public float CurInterval => IsOutside ? heatDecInterval : heatIncInterval;
    /// <summary>The change per tick of the current location.</summary>
    public float CurVal => IsOutside ? heatDecValue : heatIncValue;

    public void Init()
    {
        damageTaker = GetComponent<DamageTaker>();
        if (meshRend == null) meshRend = GetComponentInChildren<SkinnedMeshRenderer>(true);
        var season = Managers.season;
        if (season != null && boundSeason == null)
        {
            season.ChangeSeasonEvent += OnChangeSeason;
            boundSeason = season;
        }
        if (!IsSummer) ShowSnow();
    }

    protected override void OnDestroy()
    {
        if (boundSeason != null) boundSeason.ChangeSeasonEvent -= OnChangeSeason;
        boundSeason = null;
    }

    protected override void OnUpdate()
    {
        if (IsSummer) return;
        float interval = CurInterval;
        if (curCooldown < interval)
        {
            curCooldown += Time.DeltaTime;
            return;
        }
        curCooldown = 0f;
        ChangeHeat(CurVal);
    }

    public void ChangeHeat(float amount)
    {
        float heat = CurHeat;
        if (heat + amount < 0f)
        {
            CurHeat = 0f;
            if (heat > 0f) ChangeHeatEvent?.Invoke();
            if (damageTaker != null) damageTaker.TakeDamage(null, MathF.Abs(healthDecValue), false);
            return;
        }
        float next = Math.Clamp(heat + amount, 0f, _maxHeat);
        if (next == heat) return;
        CurHeat = next;
        ChangeHeatEvent?.Invoke();
        ShowSnow();
        Brindle.Input.FireQuestEvent(QuestEventType.GetWarm);
    }

    /// <summary>Every change of season brings the heat back to full.</summary>
    public void OnChangeSeason() => ChangeHeat(_maxHeat);

    /// <summary>A frozen mouse comes back with half its heat added (the body may not be set up yet).</summary>
    public void OnRespawn()
    {
        if (CurHeat < _maxHeat / 2f) ChangeHeat(_maxHeat / 2f);
    }

    /// <summary>The first decal whose range holds the heat goes on the body; none matching changes nothing.</summary>
    private void ShowSnow()
    {
        if (meshRend == null) return;
        float heat = CurHeat;
        foreach (var decal in snowDecals)
        {
            if (decal.minVal > heat || heat > decal.maxVal) continue;
            meshRend.Material.SetTexture(Material.DecalTextureName, decal.texture);
            return;
        }
    }
}
