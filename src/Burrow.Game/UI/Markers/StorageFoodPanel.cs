/*
 * Shows one of two food counts, forest or house, chosen by the player's current location. A
 * location change runs UpdatePanelState, which writes the text and then shows or hides the object.
 * Resource changes and heap changes rewrite only the text. Handlers are attached at
 * initialization, at player spawn and when the picker reports a storage.
 */
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>The food stored on this side of the world, shown in the storage rooms.</summary>
public class StorageFoodPanel : Component, IInitializableUI
{
    public Text? counterText;
    public LocationType storageMask = LocationType.ForestHole_Storage | LocationType.House_Storage;
    public Storage? curStorage;
    public List<StorageHeap> heaps = new();

    public void OnInitializeUI()
    {
        UpdatePanelState();
        UiBinding.BindPlayer(OnPlayerSpawned);
        if (Managers.holes != null) Managers.holes.ChangeResourcesEvent += UpdateText;
    }

    private void OnPlayerSpawned(GameObject player)
    {
        var teleporter = player.GetComponent<PlayerTeleporter>();
        var picker = player.GetComponent<PlayerPicker>();
        if (teleporter == null || picker == null)
        {
            Log.Error("Null ref: FoodCounterPanel");
            return;
        }
        teleporter.ChangeLocationEvent += (_, _) => UpdatePanelState();
        picker.NearStorageEvent += OnNearStorage;
        UpdatePanelState();
    }

    private static LocationType CurLocation => Managers.player != null ? Managers.player.curLocation : LocationType.Forest;

    public void UpdatePanelState()
    {
        UpdateText();
        // One shared bit with storageMask is enough to show the panel.
        GameObject.SetActive((CurLocation & storageMask) != 0);
    }

    public void UpdateText()
    {
        var holes = Managers.holes;
        if (holes == null || counterText == null) return;
        // Without a player manager the side is judged by EnumMasks.ForestSide instead of the
        // manager's own mask.
        var forestMask = Managers.player != null ? Managers.player.forestMask : EnumMasks.ForestSide;
        counterText.Value = (CurLocation & forestMask) != 0
            ? CounterFormat.Of(holes.CurForestFood, holes.MaxForestFood)
            : CounterFormat.Of(holes.CurHouseFood, holes.MaxHouseFood);
    }

    public void OnNearStorage(Storage? storage)
    {
        if (storage == null) return;
        // Repeated reports of the same storage keep the heap subscriptions already made, so they
        // add no second handler.
        if (storage != curStorage)
        {
            curStorage = storage;
            heaps = storage.GetComponentsInChildren<StorageHeap>(includeInactive: true).ToList();
            foreach (var h in heaps) h.ChangeHeapCountEvent += UpdateText;
        }
        UpdateText();
    }
}
