/*
 * Keeps the child's state in the family manager, which the properties read and write, falling back
 * to false, null or zero without one. Init attaches to the wife keeper and the sleeper, while
 * trigger contacts set the near child. Making a child and feeding it are direct calls with a Can
 * test in front. Love and leaving are handled by the sleep event, in that order.
 */
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The player's side of having and raising a child: making one near the wife (paid in stored food),
/// feeding the baby by hand in the bedroom, spending the child's love at each sleep and letting the grown
/// child leave home at the first sleep after its time has come.
/// </summary>
public class PlayerChildKeeper : Component, IItemUser, ITriggerHandler
{
    public PlayerTeleporter? teleporter;
    public PlayerWifeKeeper? wifeKeeper;
    public PlayerEater? eater;
    public PlayerSleeper? sleeper;
    public event Action? MakeChildEvent;
    public event Action? ChildStartEatEvent;
    public event Action? ChildEndEatEvent;
    public event Action? SpendLoveEvent;
    /// <summary>
    /// A copy of the wife keeper's value, refreshed only when its event arrives.
    /// </summary>
    public bool haveNearWife;
    public event Action? ChildReleaseEvent;
    public BedroomChild? nearChild;
    public event Action? NearChildEvent;
    public int nearChildLayer = -1;
#pragma warning disable CS0067 // part of the item exchange; this component gives no item away
    public event Action<ItemEventType, Item>? ItemEvent;
#pragma warning restore CS0067

    private static FamilyManager? Family => Managers.family;

    public bool HaveChild
    {
        get => Family != null && Family.haveChild;
        set { if (Family != null) Family.haveChild = value; }
    }

    public bool WasHaveChild
    {
        get => Family != null && Family.wasHaveChild;
        set { if (Family != null) Family.wasHaveChild = value; }
    }

    public bool CanHaveChild => Family != null && Family.CanHaveChild;
    public ChildLevelingData? childLevelingData => Family != null ? Family.childLevelingData : null;
    public int ChildStageLvl => Family != null ? Family.childStageLvl : 0;
    public float ChildReleaseInterval => Family != null ? Family.childReleaseInterval : 0f;

    public float ChildReleaseCooldown
    {
        get => Family != null ? Family.childReleaseCooldown : 0f;
        set { if (Family != null) Family.childReleaseCooldown = value; }
    }

    /// <summary>
    /// The null test matters: without a manager both times read zero, and 0 &gt;= 0 would report a
    /// child due to leave.
    /// </summary>
    public bool IsChildNeedRelease => Family != null && ChildReleaseCooldown >= ChildReleaseInterval;

    public void Init()
    {
        teleporter = GetComponent<PlayerTeleporter>();
        wifeKeeper = GetComponent<PlayerWifeKeeper>();
        if (wifeKeeper != null) wifeKeeper.HaveNearWifeEvent += OnHaveNearWife;
        eater = GetComponent<PlayerEater>();
        sleeper = GetComponent<PlayerSleeper>();
        if (sleeper != null)
        {
            // The order of these two subscriptions counts. CheckChildRelease resets the release
            // time to zero, so if it ran first, SpendLove would no longer see that the child was
            // due and could spend its love.
            sleeper.SleepEvent += SpendLove;
            sleeper.SleepEvent += CheckChildRelease;
        }
        this.InitItemUser(OnItemEvent);
        nearChildLayer = Layers.NameToLayer("AI");
    }

    protected override void OnDestroy()
    {
        if (wifeKeeper != null) wifeKeeper.HaveNearWifeEvent -= OnHaveNearWife;
        if (sleeper != null)
        {
            sleeper.SleepEvent -= SpendLove;
            sleeper.SleepEvent -= CheckChildRelease;
        }
    }

    private void OnHaveNearWife()
    {
        if (wifeKeeper != null) haveNearWife = wifeKeeper.HaveNearWife;
    }

    /// <summary>
    /// Nothing to do here: the held food is read from the eater when it is needed.
    /// </summary>
    public void OnItemEvent(ItemEventType type, Item item) { }

    public bool CanMakeChild() => haveNearWife && CanHaveChild;

    public bool TryMakeChild()
    {
        if (!CanMakeChild()) return false;
        // Cannot be null here, because CanHaveChild is false without a family manager.
        var family = Family!;
        if (Managers.holes != null) Managers.holes.SpendFood(family.FoodForChild);
        HaveChild = true;
        family.childLevelingData.ExpGain(1f);
        MakeChildEvent?.Invoke();
        Brindle.Input.FireQuestEvent(QuestEventType.MakeChild);
        Brindle.Input.FireAchievementEvent(AchievementType.Genes, null);
        // Set after the events, so their listeners still read the old value and can tell a first
        // child from a later one.
        WasHaveChild = true;
        return true;
    }

    /// <summary>
    /// Only a child at stage 1 is fed by hand, and it must be ready to eat; testing that first
    /// avoids taking food from the mouth for nothing.
    /// </summary>
    public bool CanGiveFood() => nearChild != null && eater != null && eater.pickedFood != null && ChildStageLvl == 1 && nearChild.CanEat;

    public bool TryGiveFood()
    {
        if (!CanGiveFood()) return false;
        // The eater lets go of the food here, before the child has accepted it, so from now on
        // this method must place it.
        var food = eater!.TryGiveFood();
        if (food == null) return false;
        if (!nearChild!.TryEat(food, OnChildMealEnd))
        {
            // It already left the mouth: it falls where the mouse stands instead of staying stuck to it.
            food.Drop();
            return false;
        }
        // True and this event mean the meal has begun; the quest event waits for OnChildMealEnd.
        ChildStartEatEvent?.Invoke();
        return true;
    }

    private void OnChildMealEnd()
    {
        Brindle.Input.FireQuestEvent(QuestEventType.FeedChild);
        ChildEndEatEvent?.Invoke();
    }

    /// <summary>At each sleep: the child's love buys stock once above a tenth of its maximum, unless the child is due to leave.</summary>
    public void SpendLove()
    {
        var family = Family;
        // A maximum of zero or less would make the division below meaningless.
        if (family == null || family.maxChildLove <= 0f) return;
        // Exactly a tenth is not enough: 10 of 100 buys nothing, 11 does. A release time equal to
        // the interval counts as due here and in CheckChildRelease, so a single sleep never both
        // spends love and sends the child away.
        if (family.curChildLove / family.maxChildLove <= 0.1f || family.childReleaseInterval <= family.childReleaseCooldown) return;
        family.SpendChildLove();
        SpendLoveEvent?.Invoke();
    }

    /// <summary>At each sleep, after the love: a grown child whose time has come leaves home.</summary>
    public void CheckChildRelease()
    {
        var family = Family;
        if (family == null || family.childReleaseCooldown < family.childReleaseInterval) return;
        // Reset before the event, so its listeners no longer find a child due to leave, and the
        // count for another child begins at zero.
        family.childReleaseCooldown = 0f;
        family.childLevelingData.Release();
        ChildReleaseEvent?.Invoke();
    }

    public void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        // Other creatures may share this layer, so the component test below decides.
        if (go.Layer != nearChildLayer) return;
        var child = go.GetComponent<BedroomChild>();
        if (child == null) return;
        nearChild = child;
        NearChildEvent?.Invoke();
    }

    public void OnTriggerExit(Collider other)
    {
        var go = other.GameObject;
        if (go.Layer != nearChildLayer || go.GetComponent<BedroomChild>() == null) return;
        nearChild = null;
        NearChildEvent?.Invoke();
    }
}
