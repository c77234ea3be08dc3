/*
 * Writes the stored food and its maximum into a label at start and whenever a listed heap or the
 * holes manager reports a change, while the per-frame update only turns the object.
 */
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>The storage room's food total over the room, turned to the camera while the player is in a storage room.</summary>
public class FoodCounter : Component
{
    public Text? counterText;
    public LocationType storageMask = LocationType.ForestHole_Storage | LocationType.House_Storage;
    public List<StorageHeap> heaps = new();
    private HolesManager? holes;

    protected override void OnStart()
    {
        foreach (var h in heaps) h.ChangeHeapCountEvent += UpdateText;
        UpdateText();
        // Kept so that OnDestroy unsubscribes from the very instance subscribed here, whatever
        // Managers.holes holds by then.
        holes = Managers.holes;
        if (holes != null) holes.ChangeResourcesEvent += UpdateText;
    }

    protected override void OnDestroy()
    {
        if (holes != null) holes.ChangeResourcesEvent -= UpdateText;
        holes = null;
    }

    /// <summary>
    /// The heaps only trigger the refresh; both numbers come from the manager.
    /// </summary>
    public void UpdateText()
    {
        if (counterText != null && Managers.holes != null) counterText.Value = CounterFormat.Of(Managers.holes.CurStoragesFood, Managers.holes.MaxFood);
    }

    protected override void OnUpdate()
    {
        if ((WorldCounterFacing.CurLocation & storageMask) != 0) WorldCounterFacing.TowardCamera(Transform);
    }
}
