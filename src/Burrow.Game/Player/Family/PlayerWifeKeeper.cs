using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The player's side of courtship and marriage: carrying a gift, winning a wild wife with it (the family
/// then lives in the burrow on the player's side, and the player goes through her home's tunnel into the
/// bedroom), bringing gifts for love, spending the wife's love at each sleep, and moving the family to the
/// player's side of the world.
/// </summary>
public class PlayerWifeKeeper : Component, IItemUser, ITriggerHandler
{
    public const string NoHomeWarning = "PlayerWifeKeeper: the wife {0} has no home above her; she is won without going through it";

    public PlayerTeleporter? teleporter;
    public PlayerSleeper? sleeper;
    public PlayerFamilyController? famContr;
    public event Action? GetWifeEvent;
    public event Action? HaveNearWifeEvent;
    public event Action? GiveGiftEvent;
    public event Action? SpendLoveEvent;
    public bool isGiftPicked;
    public IWifeBehaviour? nearWife;
    public GameObject? nearWifeObj;
    public bool HaveNearWife { get; set; }
    public Item? pickedGift;
    public event Action? FamilySummonEvent;
    public int wifeLayer = -1;
    public event Action<ItemEventType, Item>? ItemEvent;
    public ItemType giftMask = EnumMasks.WifeGifts;
    public ItemEventType itemLostMask = EnumMasks.HeldItemGone;

    private static FamilyManager? Family => Managers.family;

    public bool HaveWife
    {
        get => Family != null && Family.haveWife;
        set { if (Family != null) Family.haveWife = value; }
    }

    public bool IsFamilyInHole
    {
        get => Family != null && Family.IsFamilyInHole;
        set { if (Family != null) Family.IsFamilyInHole = value; }
    }

    public bool IsWifeSummoned => famContr != null && famContr.isWifeSummoned;

    /// <summary>The player may win a wife (level, no wife yet) and carries a gift.</summary>
    public bool CanHaveWife => Family != null && Family.CanHaveWife && isGiftPicked;

    public void Init()
    {
        teleporter = GetComponent<PlayerTeleporter>();
        sleeper = GetComponent<PlayerSleeper>();
        if (sleeper != null) sleeper.SleepEvent += SpendLove;
        famContr = GetComponent<PlayerFamilyController>();
        this.InitItemUser(OnItemEvent);
        wifeLayer = Layers.NameToLayer("AI");
        // A player created on the other side of the world than its family brings the family along.
        if (CanSummonFamilyInHole()) TrySummonFamilyInHole();
    }

    protected override void OnDestroy()
    {
        if (sleeper != null) sleeper.SleepEvent -= SpendLove;
    }

    public bool IsCanGetWife() => HaveNearWife && nearWifeObj != null && CanHaveWife;

    public bool CanGiveGift() => (HaveNearWife || IsWifeSummoned) && isGiftPicked && pickedGift != null && HaveWife;

    public bool TryGiveGift()
    {
        if (!CanGiveGift()) return false;
        GiveGift();
        return true;
    }

    public bool TryGetWife()
    {
        if (!HaveNearWife || nearWifeObj == null || !CanHaveWife) return false;
        var wifeObj = nearWifeObj;
        GiveGift();
        nearWife = null;
        HaveWife = true;
        HaveNearWife = false;
        IsFamilyInHole = true;
        GetWifeEvent?.Invoke();
        HaveNearWifeEvent?.Invoke();

        // Her home is the object two levels up; its tunnel leads the couple into the bedroom.
        var home = wifeObj.Transform.Parent != null ? wifeObj.Transform.Parent.Parent : null;
        if (home == null) Log.Warning(string.Format(NoHomeWarning, wifeObj.Name));
        else
        {
            var tp = home.GameObject.GetComponentInChildren<Teleport>(true);
            if (tp != null && teleporter != null) teleporter.Teleporting(tp);
        }
        Brindle.Input.FireQuestEvent(QuestEventType.GetSpouse);
        Brindle.Input.FireAchievementEvent(AchievementType.Marriage, null);
        nearWifeObj = null;
        return true;
    }

    /// <summary>The gift leaves the mouth for the wife: love by its worth (twice for a flower).</summary>
    private void GiveGift()
    {
        var gift = pickedGift!;
        ItemEvent?.Invoke(ItemEventType.LOST, gift);
        if (Family != null) Family.AddWifeLove(gift.m_expPerUse * (gift.Type == ItemType.Flower ? 2f : 1f));
        isGiftPicked = false;
        gift.SelfDestroy();
        pickedGift = null;
        GiveGiftEvent?.Invoke();
        Brindle.Input.FireQuestEvent(QuestEventType.GiveGift);
        Brindle.Input.FireAchievementEvent(AchievementType.Love, null);
    }

    public bool CanSummonFamilyInHole() => HaveWife && !IsFamilyInHole;

    public bool TrySummonFamilyInHole()
    {
        if (!CanSummonFamilyInHole()) return false;
        IsFamilyInHole = true;
        FamilySummonEvent?.Invoke();
        Brindle.Input.FireQuestEvent(QuestEventType.FamilyMigration);
        return true;
    }

    /// <summary>At each sleep: the wife's love buys stock once it is above a tenth of its maximum.</summary>
    public void SpendLove()
    {
        var family = Family;
        if (family == null || family.maxWifeLove <= 0f) return;
        if (family.curWifeLove / family.maxWifeLove <= 0.1f) return;
        family.SpendWifeLove();
        SpendLoveEvent?.Invoke();
    }

    public void OnItemEvent(ItemEventType type, Item item)
    {
        if (type == ItemEventType.PICK && (item.Type & giftMask) != 0)
        {
            pickedGift = item;
            isGiftPicked = true;
            HaveNearWifeEvent?.Invoke();
        }
        else if ((type & itemLostMask) != 0 && pickedGift != null && item == pickedGift)
        {
            pickedGift = null;
            isGiftPicked = false;
            HaveNearWifeEvent?.Invoke();
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        if (go.Layer != wifeLayer || go.GetComponent<IWifeBehaviour>() is not { } wife) return;
        nearWife = wife;
        nearWifeObj = go;
        HaveNearWife = true;
        HaveNearWifeEvent?.Invoke();
    }

    public void OnTriggerExit(Collider other)
    {
        var go = other.GameObject;
        if (go.Layer != wifeLayer || go.GetComponent<IWifeBehaviour>() == null) return;
        nearWife = null;
        nearWifeObj = null;
        HaveNearWife = false;
        HaveNearWifeEvent?.Invoke();
    }
}
