using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Carries one item at a time: keeps the items within reach (reported by the player's trigger volume),
/// picks the nearest one or the first a caller's test accepts, drops the carried one, and deposits it in
/// the storage room the player stands in.
/// </summary>
public class PlayerPicker : Component, IItemUser, IRespawnable, ITriggerHandler
{
    public Item? pickedItem;
    public bool IsItemPicked;
    public bool canDropInclined = true;
    public float inclineMaxAngle = 10f;
    public bool isCurInclineValid;
    public GameObject? slotToPick;
    public AudioSource? audioSource;
    public AudioClipVolume? dropStorageSound;
    public List<Item> nearItems = new();
    public bool HaveNearItems;
    public List<string> itemLayers = new() { "Item" };
    public int itemsLayerMask;
    public List<(Item item, float dist)> itemsDist = new();
    public Storage? nearStorage;
    public int storageLayer = -1;
    public ItemEventType itemLostMask = EnumMasks.EatOrLost;

    public event Action? PickEvent;
    public event Action<Item>? DropEvent;
    public event Action<Item>? DropInHeapEvent;
    public event Action? InclineChangeStateEvent;
    public event Action? NearItemsUpdateEvent;
    public event Action<Storage?>? NearStorageEvent;
    public event Action<ItemEventType, Item>? ItemEvent;

    public LevelingData? levelingData => Managers.player != null ? Managers.player.levelingData : null;

    public void Init()
    {
        this.InitItemUser(OnItemEvent);
        nearItems = new List<Item>();
        itemsLayerMask = 0;
        foreach (var name in itemLayers)
        {
            int layer = Layers.NameToLayer(name);
            if (layer >= 0) itemsLayerMask |= 1 << layer;
        }
        storageLayer = Layers.NameToLayer("Storage");
    }

    public bool CanPick => !IsItemPicked && pickedItem == null && nearItems.Count > 0;

    public bool CanDrop => IsItemPicked && pickedItem != null && IsInclineValid;

    public bool IsInclineValid
    {
        get
        {
            if (canDropInclined) return true;
            float angle = MathX.Angle(Vector3.UnitY, Transform.Up);
            if (float.IsNaN(angle)) return inclineMaxAngle > 0f;
            return angle < inclineMaxAngle;
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        if ((itemsLayerMask & (1 << go.Layer)) != 0) AddNearItem(go.GetComponentInParent<Item>(true));
        if (storageLayer >= 0 && go.Layer == storageLayer)
        {
            nearStorage = go.GetComponentInParent<Storage>(true);
            NearStorageEvent?.Invoke(nearStorage);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        var go = other.GameObject;
        if ((itemsLayerMask & (1 << go.Layer)) != 0) RemoveNearItem(go.GetComponentInParent<Item>(true));
        // Leaving any storage volume forgets the room, even while another one still overlaps.
        if (storageLayer >= 0 && go.Layer == storageLayer)
        {
            nearStorage = null;
            NearStorageEvent?.Invoke(null);
        }
    }

    private void AddNearItem(Item? item)
    {
        if (item == null || nearItems.Contains(item)) return;
        nearItems.Add(item);
        HaveNearItems = true;
        NearItemsUpdateEvent?.Invoke();
    }

    private void RemoveNearItem(Item? item)
    {
        if (item == null || !nearItems.Remove(item)) return;
        if (nearItems.Count == 0) HaveNearItems = false;
        NearItemsUpdateEvent?.Invoke();
    }

    /// <summary>Picks the nearest item in reach, or with a test the first accepted in order of arrival.</summary>
    public bool TryPick(Func<Item, bool>? accept = null)
    {
        // Items destroyed behind the picker's back are forgotten first.
        nearItems.RemoveAll(i => i == null);
        if (nearItems.Count == 0) HaveNearItems = false;
        if (!CanPick || slotToPick == null) return false;
        Item? candidate = null;
        if (accept != null) candidate = nearItems.FirstOrDefault(accept);
        else
        {
            itemsDist.Clear();
            var from = Transform.Position;
            foreach (var item in nearItems) itemsDist.Add((item, Vector3.Distance(from, item.Transform.Position)));
            itemsDist.Sort((a, b) => a.dist.CompareTo(b.dist));
            if (itemsDist.Count > 0) candidate = itemsDist[0].item;
        }
        if (candidate == null) return false;

        candidate.Pick(slotToPick.Transform);
        RemoveNearItem(candidate);
        pickedItem = candidate;
        IsItemPicked = true;
        ItemEvent?.Invoke(ItemEventType.PICK, candidate);
        NearItemsUpdateEvent?.Invoke();
        PickEvent?.Invoke();
        return true;
    }

    /// <summary>Drops the carried item where the player stands; it stays within reach.</summary>
    public bool TryDrop()
    {
        if (!CanDrop) return false;
        var item = pickedItem!;
        item.DestroyEvent -= OnDroppedItemGone;
        item.DestroyEvent += OnDroppedItemGone;
        item.Drop();
        AddNearItem(item);
        ItemEvent?.Invoke(ItemEventType.DROP, item);
        pickedItem = null;
        IsItemPicked = false;
        NearItemsUpdateEvent?.Invoke();
        DropEvent?.Invoke(item);
        return true;
    }

    private void OnDroppedItemGone(Item item)
    {
        item.DestroyEvent -= OnDroppedItemGone;
        nearItems.Remove(item);
        if (nearItems.Count == 0) HaveNearItems = false;
        NearItemsUpdateEvent?.Invoke();
    }

    /// <summary>Deposits the carried item in the storage room the player stands in.</summary>
    public bool TryDropInStorage()
    {
        if (!IsItemPicked || pickedItem == null || nearStorage == null) return false;
        var item = pickedItem;
        if (!nearStorage.TryDeposit(item)) return false;

        if (dropStorageSound != null) dropStorageSound.PlayOneShot(audioSource);
        ItemEvent?.Invoke(ItemEventType.DEPOSIT, item);
        Brindle.Input.FireQuestEvent(QuestEventType.AddItem);
        var leveling = levelingData;
        if (leveling != null) leveling.ExpGain(item.ExpPerUse);
        DropInHeapEvent?.Invoke(item);
        item.SelfDestroy();
        pickedItem = null;
        IsItemPicked = false;
        NearItemsUpdateEvent?.Invoke();
        return true;
    }

    /// <summary>Holds a heap's food in the mouth without carrying it (the eater eats it from there).</summary>
    public bool TryPickItemFromStorage(Item? item)
    {
        if (IsItemPicked || item == null || slotToPick == null) return false;
        item.Pick(slotToPick.Transform);
        return true;
    }

    /// <summary>Another item user ate or lost an item: forget it.</summary>
    public void OnItemEvent(ItemEventType type, Item item)
    {
        if ((type & itemLostMask) == 0) return;
        if (pickedItem != null && pickedItem == item)
        {
            pickedItem = null;
            IsItemPicked = false;
        }
        if (nearItems.Remove(item) && nearItems.Count == 0) HaveNearItems = false;
        NearItemsUpdateEvent?.Invoke();
    }

    /// <summary>A carried item falls where the player was and every item user hears it is lost.</summary>
    public void OnRespawn()
    {
        if (!IsItemPicked || pickedItem == null) return;
        var item = pickedItem;
        item.Drop();
        ItemEvent?.Invoke(ItemEventType.LOST, item);
        pickedItem = null;
        IsItemPicked = false;
        NearItemsUpdateEvent?.Invoke();
    }

    protected override void OnFixedUpdate()
    {
        if (canDropInclined) return;
        bool valid = IsInclineValid;
        if (valid == isCurInclineValid) return;
        isCurInclineValid = valid;
        InclineChangeStateEvent?.Invoke();
    }
}
