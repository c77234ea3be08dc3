/*
 * Follows the player's location and applies one of two looks, inside or outside, to the global
 * render settings and to the item the player carries. OnCreate binds to the player at once or
 * waits for the spawn event; Bind then listens for location changes and applies the look for the
 * current location. Later changes pass through OnChangeLocation, which lets only a crossing
 * between inside and outside reach OnPlayerTeleportHole. An item re-dressed on the way in is also
 * watched, so that it gets its outside material back if its destroy event fires first.
 */
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Switches sky, fog, ambient light and the carried item's material on going into or out of a burrow.</summary>
public class TeleportEnviromentSetting : Component
{
    public Material? skyBoxMat;
    public Color holeSkyColor = new(0.32f, 0.25f, 0.18f);
    public Color holeEquatorColor = new(0.26f, 0.2f, 0.14f);
    public Color holeGroundColor = new(0.16f, 0.12f, 0.08f);
    public Color forestSkyColor = new(0.62f, 0.7f, 0.8f);
    public Color forestEquatorColor = new(0.5f, 0.54f, 0.48f);
    public Color forestGroundColor = new(0.3f, 0.27f, 0.2f);
    public List<GOVisibilityTrigger> tpInTriggers = new();
    public GameObject? playerGO;
    /// <summary>
    /// A location that shares at least one bit with this mask counts as outside; one that shares
    /// none, including a zero value, counts as in a hole.
    /// </summary>
    public LocationType notHoleMask = EnumMasks.Outside;
    public List<ItemMaterial> itemInsideMaterials = new();
    public List<ItemMaterial> itemOutsideMaterials = new();
    public Item? pickedItem;

    private PlayerTeleporter? teleporter;
    /// <summary>
    /// True only while subscribed to the spawn event, so OnDestroy knows whether there is a handler
    /// to remove.
    /// </summary>
    private bool waitingForPlayer;

    [Serializable]
    public sealed class ItemMaterial
    {
        public ItemType type;
        public Material? mat;
    }

    protected override void OnCreate()
    {
        var pm = Managers.player;
        if (pm == null) return;
        if (pm.playerGO != null) Bind(pm.playerGO);
        else
        {
            pm.PlayerSpawnEvent += OnPlayerSpawn;
            waitingForPlayer = true;
        }
    }

    private void OnPlayerSpawn(GameObject player)
    {
        var pm = Managers.player;
        if (pm != null) pm.PlayerSpawnEvent -= OnPlayerSpawn;
        waitingForPlayer = false;
        Bind(player);
    }

    private void Bind(GameObject player)
    {
        playerGO = player;
        teleporter = player.GetComponent<PlayerTeleporter>();
        if (teleporter == null)
        {
            Log.Error("Null ref: HoleTeleportSetting");
            return;
        }
        teleporter.ChangeLocationEvent += OnChangeLocation;
        // No change event is raised for the place the player already stands in, so the matching
        // look is applied here once.
        OnPlayerTeleportHole((teleporter.CurLocation & notHoleMask) == 0);
    }

    protected override void OnDestroy()
    {
        var pm = Managers.player;
        if (waitingForPlayer && pm != null) pm.PlayerSpawnEvent -= OnPlayerSpawn;
        if (teleporter != null) teleporter.ChangeLocationEvent -= OnChangeLocation;
        if (pickedItem != null) pickedItem.DestroyEvent -= OnItemDestroy;
    }

    private void OnChangeLocation(LocationType prev, LocationType next)
    {
        // From an outside location to a hole gives true and false, so the hole look is applied;
        // between two outside locations both are true and nothing is touched.
        bool prevOut = (prev & notHoleMask) != 0, nextOut = (next & notHoleMask) != 0;
        if (prevOut != nextOut) OnPlayerTeleportHole(!nextOut);
    }

    public virtual void OnPlayerTeleportHole(bool isPlayerInHole)
    {
        if (isPlayerInHole)
        {
            RenderSettings.Skybox = null;
            RenderSettings.Fog = false;
            RenderSettings.AmbientSkyColor = holeSkyColor;
            RenderSettings.AmbientEquatorColor = holeEquatorColor;
            RenderSettings.AmbientGroundColor = holeGroundColor;
            foreach (var t in tpInTriggers) GOVisibilityTrigger.OnEnter(t);
        }
        else
        {
            RenderSettings.Skybox = skyBoxMat;
            RenderSettings.Fog = true;
            RenderSettings.AmbientSkyColor = forestSkyColor;
            RenderSettings.AmbientEquatorColor = forestEquatorColor;
            RenderSettings.AmbientGroundColor = forestGroundColor;
        }

        pickedItem = playerGO != null ? playerGO.GetComponentInChildren<Item>() : null;
        if (pickedItem == null) return;
        // The first row of the item's type wins. Without a row the item keeps its current material
        // and, on the way in, is not watched.
        var row = (isPlayerInHole ? itemInsideMaterials : itemOutsideMaterials).FirstOrDefault(r => r.type == pickedItem.Type);
        if (row is not null) SetMaterial(pickedItem, row.mat);
        if (isPlayerInHole)
        {
            if (row is not null) pickedItem.DestroyEvent += OnItemDestroy;
        }
        else pickedItem.DestroyEvent -= OnItemDestroy;
    }

    private void OnItemDestroy(Item item)
    {
        // The handler detaches itself first, so a later destroy event of the same item does not
        // run it again through this subscription.
        item.DestroyEvent -= OnItemDestroy;
        var row = itemOutsideMaterials.FirstOrDefault(r => r.type == item.Type);
        if (row is not null) SetMaterial(item, row.mat);
    }

    private static void SetMaterial(Item item, Material? mat)
    {
        var r = item.GetComponentInChildren<Renderer>(true);
        // The rows' materials are shared by every item of a type: the renderer draws them, it does not own them.
        if (r != null && mat is not null) r.SharedMaterial = mat;
    }
}
