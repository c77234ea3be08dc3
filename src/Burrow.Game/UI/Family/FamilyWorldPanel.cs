using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Brindle;

namespace Burrow.Game;

/// <summary>
/// Base of the world-space family panels: binds to each new player when it first runs and on every spawn,
/// turns to the camera while the player is in a bedroom, and drops its subscriptions to the persistent
/// family record when destroyed.
/// </summary>
public abstract class FamilyWorldPanel : Component
{
    public const float BarSeconds = 0.5f;

    public GameObject? playerGO;
    public LocationType bedroomMask = (LocationType)136;

    private bool started;
    private PlayerManager? manager;
    private ChildLevelingData? record;

    protected static FamilyManager? Family => Managers.family;
    protected static int Stage => Family != null ? Family.childStageLvl : 0;

    protected static float Growth
    {
        get
        {
            var f = Family;
            if (f == null) return 0f;
            float max = f.CurStage.maxExp;
            return max > 0f ? f.childLevelingData.curExp / max : 0f;
        }
    }

    protected static float ChildLove
    {
        get
        {
            var f = Family;
            return f != null && f.maxChildLove > 0f ? f.curChildLove / f.maxChildLove : 0f;
        }
    }

    protected override void OnStart()
    {
        if (started) return;
        started = true;
        OnFirstRun();
        manager = Managers.player;
        if (manager != null)
        {
            if (manager.playerGO != null) Bind(manager.playerGO);
            manager.PlayerSpawnEvent += Bind;
        }
        var family = Family;
        if (family != null) FamilyData.WhenLoaded(family, () =>
        {
            if (IsDestroyed) return;
            record = family.childLevelingData;
            BindRecord(record);
            Refresh();
        });
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (manager != null) manager.PlayerSpawnEvent -= Bind;
        if (record != null) UnbindRecord(record);
        manager = null;
        record = null;
    }

    private void Bind(GameObject player)
    {
        if (playerGO == player) return;
        playerGO = player;
        if (BindPlayer(player)) Refresh();
    }

    /// <summary>First-run set-up before any binding (the need chooser's subscription).</summary>
    protected virtual void OnFirstRun() { }

    /// <summary>Looks up and subscribes to the player's components; false (after logging) when one is missing.</summary>
    protected abstract bool BindPlayer(GameObject player);

    protected virtual void BindRecord(ChildLevelingData data) { }
    protected virtual void UnbindRecord(ChildLevelingData data) { }

    public abstract void Refresh();

    protected virtual bool FacesCameraEverywhere => false;

    protected override void OnUpdate()
    {
        var pm = Managers.player;
        if (!FacesCameraEverywhere && (pm == null || (pm.curLocation & bedroomMask) == 0)) return;
        WorldCounterFacing.TowardCamera(Transform);
    }

    /// <summary>Moves a bar smoothly while the panel shows, else sets it at once.</summary>
    protected void SmoothOrInstant(UI_Bar? bar, float value)
    {
        if (bar == null) return;
        if (GameObject.ActiveInHierarchy && bar.MainBarObject != null && bar.MainBarObject.ActiveInHierarchy)
            bar.SetValueSlowlyBackground(value, null, BarSeconds);
        else bar.SetValueInstant(value);
    }

    protected static void Show(GameObject? go, bool on)
    {
        if (go != null && go.ActiveSelf != on) go.SetActive(on);
    }

    protected static void ShowBar(UI_Bar? bar, bool on)
    {
        if (bar != null) Show(bar.MainBarObject, on);
    }

    /// <summary>The first record's sprite for the child's current wish, or null when none matches.</summary>
    protected static Sprite? NeedSprite(List<NeedSprite> sprites, ChildNeedsSpawner? spawner)
        => spawner == null ? null : sprites.FirstOrDefault(s => s.type == spawner.CurNeed)?.sprite;
}

/// <summary>The picture of one wish of the child.</summary>
[Serializable]
public class NeedSprite
{
    public ChildNeed type;
    public Sprite? sprite;

    public NeedSprite() { }

    public NeedSprite(ChildNeed type, Sprite? sprite)
    {
        this.type = type;
        this.sprite = sprite;
    }
}
