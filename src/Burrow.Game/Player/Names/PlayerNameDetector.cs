using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Keeps the named things whose volumes touch the player and picks the nearest as the current name, follows
/// the fight target's name, and forgets what is picked, eaten, killed, built to the end, repaired or won.
/// The name panel shows the fight name first, else the near one.
/// </summary>
public class PlayerNameDetector : Component, IItemUser, IRespawnable, ITriggerHandler
{
    public PlayerAgressor? aggressor;
    public PlayerHoleBuilder? builder;
    public PlayerPicker? picker;
    public PlayerFamilyController? famContr;
    public NameBehaviour? aggrBeh;
    public event Action? AggrBehEvent;
    public event Action? NearBehEvent;
#pragma warning disable CS0067 // an item user that raises no item events of its own
    public event Action<ItemEventType, Item>? ItemEvent;
#pragma warning restore CS0067
    public List<NameBehaviour> behsToRemove = new();
    public List<string> nameBehLayerNames = new() { "AI", "Item", "RuinItem", "Teleport", "ConstructionSite", "RepairSite" };
    public int nameBehLayerMask;
    public List<NameBehaviour> nearNameBehs = new();
    public NameBehaviour? curNameBeh;
    public ItemEventType lostMask = ItemEventType.PICK;

    private PlayerWifeKeeper? wifeKeeper;
    private LanguageSetting? language;
    private readonly HashSet<Item> watchedDrops = new();
    // The collider that brought each name in: a creature's name sits on its model, below the capsule.
    private readonly Dictionary<NameBehaviour, Collider> cols = new();

    public NameBehaviour? AggrBeh => aggrBeh;
    public NameBehaviour? CurNameBeh => curNameBeh;

    public void Init()
    {
        aggressor = GetComponent<PlayerAgressor>();
        if (aggressor != null)
        {
            aggressor.AggressionChangeEvent += OnAggressionChange;
            aggressor.ChangeAggroTargetEvent += OnAggressionChange;
            aggressor.TargetKillEvent += OnTargetKill;
        }
        builder = GetComponent<PlayerHoleBuilder>();
        if (builder != null)
        {
            builder.MaxUpgradeEvent += OnMaxUpgrade;
            builder.RepairEvent += OnRepair;
        }
        wifeKeeper = GetComponent<PlayerWifeKeeper>();
        if (wifeKeeper != null) wifeKeeper.GetWifeEvent += OnGetWife;
        picker = GetComponent<PlayerPicker>();
        if (picker != null) picker.DropEvent += OnDrop;
        famContr = GetComponent<PlayerFamilyController>();
        if (famContr != null) famContr.FollowerEatEvent += OnFollowerEat;

        nameBehLayerMask = 0;
        foreach (var layerName in nameBehLayerNames)
        {
            int layer = Layers.NameToLayer(layerName);
            if (layer >= 0) nameBehLayerMask |= 1 << layer;
        }
        this.InitItemUser(OnItemEvent);
        language = Managers.settings != null ? Managers.settings.languageSetting : null;
        if (language != null) language.ChangeLanguageEvent += UpdateNearBeh;
    }

    protected override void OnDestroy()
    {
        if (language != null) language.ChangeLanguageEvent -= UpdateNearBeh;
        foreach (var item in watchedDrops)
            if (item != null) item.DestroyEvent -= OnDroppedItemGone;
        watchedDrops.Clear();
    }

    private bool IsNamedLayer(GameObject go) => (nameBehLayerMask & (1 << go.Layer)) != 0;

    /// <summary>The name an object carries: on itself, on a part below it (a creature's model), or on what it belongs to (a site's trigger).</summary>
    public static NameBehaviour? NameOf(GameObject? go)
    {
        if (go == null) return null;
        var beh = go.GetComponent<NameBehaviour>();
        if (beh == null) beh = go.GetComponentInChildren<NameBehaviour>(includeInactive: true);
        if (beh == null) beh = go.GetComponentInParent<NameBehaviour>(includeInactive: true);
        return beh;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!IsNamedLayer(other.GameObject)) return;
        var beh = NameOf(other.GameObject);
        if (beh == null || nearNameBehs.Contains(beh)) return;
        nearNameBehs.Add(beh);
        cols[beh] = other;
        UpdateNearBeh();
    }

    public void OnTriggerExit(Collider other)
    {
        if (IsNamedLayer(other.GameObject)) DropName(NameOf(other.GameObject));
    }

    /// <summary>Forgets a name that is listed and picks the near name again; nothing otherwise.</summary>
    public void DropName(NameBehaviour? beh)
    {
        if (!Forget(beh)) return;
        UpdateNearBeh();
    }

    private bool Forget(NameBehaviour? beh)
    {
        if (ReferenceEquals(beh, null)) return false; // a destroyed name is still forgotten
        cols.Remove(beh);
        return nearNameBehs.Remove(beh);
    }

    /// <summary>The nearest listed name by straight-line distance (the earlier listed one on a tie), then the notice.</summary>
    public void UpdateNearBeh()
    {
        curNameBeh = null;
        float best = float.PositiveInfinity;
        var from = Transform.Position;
        foreach (var beh in nearNameBehs)
        {
            if (beh == null) continue;
            float d = Vector3.Distance(from, beh.Transform.Position);
            if (d < best)
            {
                best = d;
                curNameBeh = beh;
            }
        }
        NearBehEvent?.Invoke();
    }

    /// <summary>Forgets every listed name whose collider is gone or switched off, or whose object is inactive.</summary>
    public void CheckCols()
    {
        behsToRemove.Clear();
        foreach (var beh in nearNameBehs)
        {
            var col = cols.GetValueOrDefault(beh);
            if (beh == null || col == null || !col.Enabled || !col.GameObject.ActiveInHierarchy || !beh.GameObject.ActiveInHierarchy)
                behsToRemove.Add(beh!);
        }
        foreach (var beh in behsToRemove) Forget(beh);
        behsToRemove.Clear();
    }

    public void OnAggressionChange()
    {
        var target = aggressor != null ? aggressor.TryGetAggressionTarget() : null;
        if (target == null)
        {
            aggrBeh = null;
            UpdateNearBeh();
            return;
        }
        var beh = NameOf(target);
        if (beh == null) return;
        aggrBeh = beh;
        AggrBehEvent?.Invoke();
    }

    private void OnTargetKill(DamageTaker victim)
    {
        var beh = NameOf(victim.GameObject);
        Forget(beh);
        CheckCols();
        UpdateNearBeh();
    }

    private void OnMaxUpgrade(ConstructionSite site)
    {
        var beh = NameOf(site.GameObject);
        Forget(beh);
        UpdateNearBeh();
    }

    private void OnRepair(RepairSite site)
    {
        CheckCols();
        UpdateNearBeh();
    }

    private void OnGetWife()
    {
        var beh = wifeKeeper != null ? NameOf(wifeKeeper.nearWifeObj) : null;
        Forget(beh);
        UpdateNearBeh();
    }

    private void OnFollowerEat(Food food)
    {
        var beh = NameOf(food.GameObject);
        Forget(beh);
        UpdateNearBeh();
    }

    private void OnDrop(Item item)
    {
        if (!watchedDrops.Add(item)) return;
        item.DestroyEvent += OnDroppedItemGone;
    }

    private void OnDroppedItemGone(Item item)
    {
        item.DestroyEvent -= OnDroppedItemGone;
        watchedDrops.Remove(item);
        DropName(NameOf(item.GameObject));
    }

    public void OnItemEvent(ItemEventType type, Item item)
    {
        if ((type & lostMask) != 0 && item != null && IsNamedLayer(item.GameObject)) DropName(NameOf(item.GameObject));
    }

    /// <summary>A new life starts with no near names; the current one stays until the next pick.</summary>
    public void OnRespawn()
    {
        nearNameBehs.Clear();
        cols.Clear();
        NearBehEvent?.Invoke();
    }
}
