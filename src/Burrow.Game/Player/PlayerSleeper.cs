using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The player's cheerfulness. It falls in ticks (faster with an upgraded bedroom nest of the current side)
/// and a sleep restores a share that depends on where the player sleeps: most in the burrow with a sound,
/// built nest, less with a broken or missing one, least outside. At zero the player is made to sleep: the
/// hub's forced-sleep flag stays set until a sleep succeeds. The value lives in the player manager as a
/// fraction of the maximum, so it survives scene loads.
/// </summary>
public class PlayerSleeper : Component, IRespawnable, ITriggerHandler
{
    public float _maxCheerful = 100f;
    public float _curCheerful;
    public float cheerfulDecInterval = 6f;
    public float cheerfulDecCooldown;
    public float cheerfulDecValue = -0.35f;
    public float sleepInNestInc = 70f;
    public float sleepInBrokenNestInc = 40f;
    public float sleepOutsideNestInc = 20f;
    public float canSleepValue = 30f;
    public LocationType HoleMask = EnumMasks.AnyHole;
    public int nestLayer = -1;
    public Nest? nearNest;

    public PlayerDamageTaker? damageTaker;
    /// <summary>The fight state; a player without one is never in a fight.</summary>
    public IPlayerAggression? agressor;

    public event Action? NearNestEvent;
    public event Action? SleepEvent;
    public event Action? CheerfulChangeEvent;

    public float CurCheerful
    {
        get
        {
            var pm = Managers.player;
            if (pm != null) _curCheerful = pm.curCheerfulPercent * _maxCheerful;
            return _curCheerful;
        }
        set
        {
            _curCheerful = value;
            var pm = Managers.player;
            if (pm != null) pm.curCheerfulPercent = _maxCheerful > 0f ? value / _maxCheerful : 0f;
        }
    }

    public float MaxCheerful
    {
        get => _maxCheerful;
        set => _maxCheerful = value;
    }

    /// <summary>The change per tick: the designer's value scaled by the current side's upgraded nest.</summary>
    public float CheerfulDecValue
    {
        get
        {
            float factor = 0f;
            var holes = Managers.holes;
            var pm = Managers.player;
            if (holes != null && pm != null)
                factor = (pm.CurLocation & pm.forestMask) != 0 ? holes.ForestNestCheerfulBoost : holes.HouseNestCheerfulBoost;
            return cheerfulDecValue * (1f + factor);
        }
    }

    public bool HaveNearNest => nearNest != null;

    /// <summary>The nest's sleep offer: a nest is near and the player is tired enough (compared as the stored fraction, so 30 is 30).</summary>
    public bool CanSleepInNest => HaveNearNest && _maxCheerful > 0f && CurCheerful / _maxCheerful <= canSleepValue / 100f;

    private bool IsDead => damageTaker != null && damageTaker.IsDead;
    private bool IsInFight => UiBinding.IsSet(agressor) && agressor!.IsAggro();

    /// <summary>Sent by the brain with the player's other set-up steps.</summary>
    public void Init()
    {
        damageTaker = GetComponent<PlayerDamageTaker>();
        agressor = GetComponent<IPlayerAggression>();
        nestLayer = Layers.NameToLayer("巢穴");
    }

    public void CheerfulChange(float amount)
    {
        CurCheerful = Math.Clamp(CurCheerful + amount, 0f, _maxCheerful);
        CheerfulChangeEvent?.Invoke();
        if (CurCheerful == 0f) Brindle.Input.isSleepAction = true;
    }

    protected override void OnUpdate()
    {
        if (cheerfulDecCooldown < cheerfulDecInterval)
        {
            cheerfulDecCooldown += Time.DeltaTime;
            return;
        }
        cheerfulDecCooldown = 0f;
        if (!IsDead) CheerfulChange(CheerfulDecValue);
    }

    /// <summary>Sleeps where the player is; refused while dead or in a fight.</summary>
    public bool TrySleep()
    {
        if (IsDead || IsInFight) return false;
        float gain = sleepOutsideNestInc;
        var pm = Managers.player;
        var location = pm != null ? pm.CurLocation : LocationType.Forest;
        if ((location & HoleMask) != 0)
        {
            bool forest = pm != null && (location & pm.forestMask) != 0;
            var nestType = forest ? ConstructionType.Forest_Bedroom_Nest : ConstructionType.House_Bedroom_Nest;
            var holes = Managers.holes;
            var durability = holes != null ? holes.GetRepairableState(nestType) : null;
            var level = holes != null ? holes.GetBuildingState(nestType) : null;
            bool soundNest = durability != null && durability.curDurable > 0f && level != null && level.curUpgrade >= 0;
            gain = soundNest ? sleepInNestInc : sleepInBrokenNestInc;
        }
        CheerfulChange(gain * _maxCheerful / 100f);
        SleepEvent?.Invoke();
        Brindle.Input.FireQuestEvent(QuestEventType.GetSleep);
        return true;
    }

    /// <summary>After a death no sleep is forced and the player is at least half rested.</summary>
    public void OnRespawn()
    {
        Brindle.Input.isSleepAction = false;
        float half = _maxCheerful / 2f;
        if (CurCheerful < half) CheerfulChange(half - CurCheerful);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!IsNestTrigger(other, out var nest)) return;
        nearNest = nest;
        NearNestEvent?.Invoke();
    }

    public void OnTriggerExit(Collider other)
    {
        if (!IsNestTrigger(other, out _)) return;
        nearNest = null;
        NearNestEvent?.Invoke();
    }

    private bool IsNestTrigger(Collider other, out Nest? nest)
    {
        nest = null;
        var go = other.GameObject;
        if (nestLayer < 0 || go.Layer != nestLayer) return false;
        nest = go.GetComponent<Nest>();
        return nest != null;
    }
}
