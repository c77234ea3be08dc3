using System.Collections;
using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// A carriable thing of the world. It lives in the bubble around the player: shown only within the render
/// distance, removed a while after it was dropped, and (once a spawner placed it) removed when the player
/// is outside and far away. Leaving play hands it back to its spawner, or destroys it when none placed it.
/// </summary>
public class Item : Component, IRespawnable
{
    public Collider? col;
    public ItemSpawnInfo? mySpawnInfo;
    public ItemSpawnArgs? mySpawnArgs;
    public PlayerTeleporter? playerTP;
    private Renderer? m_rend;
    public ItemType m_type;
    public float m_expPerUse;
    public float droppedLifetime = 15f;
    public float droppedCooldown;
    public bool isDropped;
    public float startScale;
    public float m_pickedScale = 0.7f;
    public Vector3 pickOffset;
    public Vector3 dropOffset;
    public bool usePickRotOverride;
    public Vector3 pickRotOverride;
    public Transform? startParent;
    public event Action<Item>? DestroyEvent;
    public float rendUpdateInterval = 1f;
    public float rendUpdateCooldown;
    public Routine? scaleCor;
    public LocationType dropLocation;
    public LocationType outsideMask = EnumMasks.Outside;

    private bool isFirstEnabled;
    private bool isPlacedBySpawner;
    private bool isBound;
    private Routine? distanceCor;

    /// <summary>How often the far-away check runs once a spawner placed the item.</summary>
    public const float UnspawnCheckInterval = 2f;

    public Renderer? Rend
    {
        get
        {
            if (m_rend == null) m_rend = GetComponentInChildren<Renderer>(true);
            return m_rend;
        }
    }

    public ItemType Type => m_type;
    public float ExpPerUse => m_expPerUse;
    public float PickedScale => m_pickedScale;

    protected static PlayerManager? PlayerMgr => Managers.player != null ? Managers.player : null;

    protected override void OnEnable()
    {
        if (isFirstEnabled) return;
        isFirstEnabled = true;
        OnFirstEnable();
    }

    /// <summary>Finds the collider and the spawn record, and binds to the player now or when one spawns.</summary>
    protected virtual void OnFirstEnable()
    {
        if (col == null) col = GetComponentInChildren<Collider>(true);
        mySpawnInfo = GetComponent<ItemSpawnInfo>();
        RefreshSpawnArgs();
        // Hand-placed items are never placed by a spawner, so their first pose is their start pose;
        // without it a drop would shrink them to nothing.
        if (startScale == 0f) RecordStart();
        var pm = PlayerMgr;
        if (pm == null) return;
        if (pm.playerGO != null) BindPlayer(pm.playerGO);
        else pm.PlayerSpawnEvent += BindPlayer;
    }

    private void RecordStart()
    {
        startScale = Transform.LocalScale.X;
        startParent = Transform.Parent;
    }

    private void RefreshSpawnArgs()
    {
        mySpawnArgs = mySpawnInfo != null ? mySpawnInfo.args as ItemSpawnArgs : null;
    }

    private void BindPlayer(GameObject player)
    {
        var pm = PlayerMgr;
        if (pm == null) return;
        pm.PlayerSpawnEvent -= BindPlayer;
        UnbindPlayer();
        pm.PlayerDestroyEvent += OnPlayerDestroy;
        playerTP = player.GetComponent<PlayerTeleporter>();
        if (playerTP != null) playerTP.ChangeLocationEvent += OnChangeLocation;
        isBound = true;
    }

    private void UnbindPlayer()
    {
        if (!isBound) return;
        isBound = false;
        var pm = PlayerMgr;
        if (pm != null) pm.PlayerDestroyEvent -= OnPlayerDestroy;
        if (playerTP != null) playerTP.ChangeLocationEvent -= OnChangeLocation;
        playerTP = null;
    }

    private void OnPlayerDestroy(GameObject player)
    {
        UnbindPlayer();
        // The next player binds it again.
        var pm = PlayerMgr;
        if (pm != null) pm.PlayerSpawnEvent += BindPlayer;
    }

    protected override void OnDestroy()
    {
        UnbindPlayer();
        var pm = PlayerMgr;
        if (pm != null) pm.PlayerSpawnEvent -= BindPlayer;
    }

    private void OnChangeLocation(LocationType prev, LocationType next)
    {
        if ((next == LocationType.Forest || next == LocationType.House) && GameObject.ActiveInHierarchy)
        {
            rendUpdateCooldown = rendUpdateInterval;
            UpdateVisibility();
        }
    }

    /// <summary>Placed (again) by a spawner: scale in from nothing and start the far-away check.</summary>
    public virtual void OnRespawn()
    {
        GameObject.SetActive(true);
        // The first placement by a spawner is the start pose, wherever the item first woke up (often in
        // the spawner's pool); later placements keep it.
        if (!isPlacedBySpawner)
        {
            isPlacedBySpawner = true;
            if (Transform.LocalScale.X > 0f) startScale = Transform.LocalScale.X;
            startParent = Transform.Parent;
        }
        if (startScale == 0f) RecordStart();
        SetCollider(false);
        Transform.LocalScale = Vector3.Zero;
        SetRenderer(true);
        StartScaling(startScale, () => SetCollider(true));
        // A spawner may add its record after the item first woke up.
        if (mySpawnInfo == null) mySpawnInfo = GetComponent<ItemSpawnInfo>();
        RefreshSpawnArgs();
        if (UsesDistanceCheck) StartDistanceCheck();
    }

    /// <summary>Whether placement starts the far-away check.</summary>
    protected virtual bool UsesDistanceCheck => true;

    protected void StartDistanceCheck()
    {
        StopRoutine(distanceCor);
        distanceCor = StartRoutine(UnspawnRadiusRecalc());
    }

    /// <summary>Every few seconds: removes the item once the player is outside and far enough away.</summary>
    protected virtual IEnumerator UnspawnRadiusRecalc()
    {
        var wait = new WaitSeconds(UnspawnCheckInterval); // one wait for every check: items lie around for long
        while (true)
        {
            yield return wait;
            if (IsBeyondUnspawnRadius())
            {
                distanceCor = null;
                DroppedLifetimeOver();
                yield break;
            }
        }
    }

    /// <summary>An item dropped inside the burrow is never removed by distance.</summary>
    protected bool IsBeyondUnspawnRadius()
    {
        var pm = PlayerMgr;
        if (pm == null || pm.playerGO == null) return false;
        if (isDropped && (dropLocation & outsideMask) == 0) return false;
        if ((pm.curLocation & outsideMask) == 0) return false;
        float radius = Managers.items != null ? Managers.items.unspawnRadius : 105f;
        return Vector3.Distance(pm.playerGO.Transform.Position, Transform.Position) >= radius;
    }

    protected virtual void DroppedLifetimeOver()
    {
        isDropped = false;
        SelfDestroy();
    }

    /// <summary>Attaches the item to a carry slot.</summary>
    public void Pick(Transform slotToPick)
    {
        if (mySpawnArgs != null && mySpawnArgs.PickItemCallback != null) mySpawnArgs.PickItemCallback(mySpawnArgs.mySpawnPoint);
        // A scaling still running would grow the carried item and switch its collider back on.
        StopRoutine(scaleCor);
        scaleCor = null;
        isDropped = false;
        droppedCooldown = 0f;
        Transform.SetParent(slotToPick, true);
        Transform.Position = slotToPick.Position;
        Transform.LocalPosition += pickOffset;
        if (usePickRotOverride) Transform.LocalRotation = MathX.Euler(pickRotOverride.X, pickRotOverride.Y, pickRotOverride.Z);
        SetCollider(false);
        Transform.LocalScale = new Vector3(m_pickedScale);
    }

    /// <summary>Releases the item from its slot where it is; it stays for <see cref="droppedLifetime"/> seconds.</summary>
    public void Drop()
    {
        var pm = PlayerMgr;
        dropLocation = pm != null ? pm.curLocation : LocationType.Forest;
        isDropped = true;
        droppedCooldown = 0f;
        Transform.SetParent(startParent, true);
        Transform.LocalPosition += dropOffset;
        SetCollider(true);
        Transform.LocalScale = new Vector3(startScale);
    }

    /// <summary>Takes the item out of play: back to its spawner, or destroyed when none placed it.</summary>
    public void SelfDestroy()
    {
        FireDestroyEvent();
        StopRoutine(scaleCor);
        scaleCor = null;
        StopRoutine(distanceCor);
        distanceCor = null;
        GameObject.SetActive(false);
        Transform.SetParent(startParent, true);
        SetCollider(false);
        Transform.LocalScale = new Vector3(startScale);
        if (mySpawnInfo != null && mySpawnInfo.args != null) mySpawnInfo.Unspawn();
        else Destroy(GameObject);
    }

    public void FireDestroyEvent() => DestroyEvent?.Invoke(this);

    protected override void OnUpdate()
    {
        UpdateDropTimer();
        if (rendUpdateCooldown < rendUpdateInterval)
        {
            rendUpdateCooldown += Time.DeltaTime;
            return;
        }
        UpdateVisibility();
    }

    private void UpdateDropTimer()
    {
        if (!isDropped)
        {
            droppedCooldown = 0f;
            return;
        }
        droppedCooldown += Time.DeltaTime;
        if (droppedCooldown < droppedLifetime) return;
        droppedCooldown = 0f;
        isDropped = false;
        DroppedLifetimeOver();
    }

    /// <summary>Shows the item within the render distance and hides it (and its collider) beyond.</summary>
    private void UpdateVisibility()
    {
        if (!GameObject.ActiveInHierarchy) return;
        var pm = PlayerMgr;
        if (pm == null || pm.playerGO == null || isDropped) return;
        rendUpdateCooldown = 0f;
        var items = Managers.items != null ? Managers.items : null;
        float dist = (pm.curLocation & pm.forestMask) != 0
            ? (items != null ? items.ForestDisableRenderDist : 60f)
            : (items != null ? items.HouseDisableRenderDist : 60f);
        var rend = Rend;
        if (rend == null) return;
        bool near = Vector3.Distance(pm.playerGO.Transform.Position, Transform.Position) < dist;
        if (near && !rend.Enabled)
        {
            rend.Enabled = true;
            StartScaling(startScale, () => SetCollider(true));
        }
        else if (!near && rend.Enabled)
        {
            SetCollider(false);
            StartScaling(0f, () => SetRenderer(false));
        }
    }

    protected void StartScaling(float nextScale, Action endAction)
    {
        StopRoutine(scaleCor);
        scaleCor = GameObject.ActiveInHierarchy ? StartRoutine(SlowScaling(nextScale, endAction)) : null;
        if (scaleCor == null)
        {
            Transform.LocalScale = new Vector3(nextScale);
            endAction();
        }
    }

    /// <summary>Grows or shrinks the item over half a second of physics steps.</summary>
    private IEnumerator SlowScaling(float nextScale, Action endAction)
    {
        bool colWasOn = col != null && col.Enabled;
        SetCollider(false);
        float steps = 0.5f / Time.FixedDeltaTime;
        float start = Transform.LocalScale.X;
        var rend = Rend;
        for (int counter = 0; counter < steps && rend != null && rend.Enabled; counter++)
        {
            Transform.LocalScale = new Vector3(start + (nextScale - start) * Math.Clamp(counter / steps, 0f, 1f));
            yield return WaitFixedStep.Instance;
        }
        Transform.LocalScale = new Vector3(nextScale);
        SetCollider(colWasOn);
        scaleCor = null;
        endAction();
    }

    protected void SetCollider(bool on)
    {
        if (col != null) col.Enabled = on;
    }

    protected void SetRenderer(bool on)
    {
        var rend = Rend;
        if (rend != null) rend.Enabled = on;
    }
}
