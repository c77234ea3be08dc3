/*
 * Passes the player's orders to curFollower, which is either the wife's or the child's follower,
 * so one companion is out at a time. Each Try method repeats its Can test and then lets the
 * follower accept or refuse. The follower reference and the two summoned flags are set together by
 * the summon methods and cleared together in Unsummon, the common way home for death, scene
 * change, burrow rooms and the child's leaving. Init must run first, as it finds the followers and
 * attaches to the events that drive this.
 */
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Takes one family member along as a companion: the wife, or the grown child, summoned outside in summer.
/// It follows, fights what the player hits and, on the player's orders, eats the food lying near the
/// player, drinks at the water beside the player, wrecks a thing near the player or comes back to take a gift. The companion goes home when
/// the player enters a burrow room (and comes out again with the player), changes scene, dies, or when
/// the child leaves home.
/// </summary>
public class PlayerFamilyController : Component
{
    public WifeFollower? wifeFollower;
    public ChildFollower? childFollower;
    public FamilyFollower? curFollower;
    public PlayerEater? eater;
    public PlayerDamageTaker? damageTaker;
    public PlayerTeleporter? teleporter;
    public PlayerRuiner? ruiner;
    public PlayerChildKeeper? childKeeper;
    public event Action? FollowerChangeStateEvent;
    public event Action? FollowerAddLoveEvent;
#pragma warning disable CS0067 // never raised: the player's own kill window already credits a creature the companion fights
    /// <summary>A kill by the companion, for the player's fight list and kill quests.</summary>
    public event Action<DamageTaker>? FollowerKillEnemyEvent;
#pragma warning restore CS0067
    public event Action<Food>? FollowerEatEvent;
    public event Action<DamageTaker>? FollowerHitEnemyEvent;
    public LocationType outsideMask = EnumMasks.Outside;
    /// <summary>
    /// This and the next flag remember who was out when a burrow room sent the companion home;
    /// OnChangeLocation reads them on the way out.
    /// </summary>
    public bool tempChildSummonState;
    public bool tempWifeSummonState;
    public bool isWifeSummoned { get; private set; }
    public bool isChildSummoned { get; private set; }
    public event Action? SummonEvent;
    public event Action? UnsummonEvent;
    public event Action? DrinkAbilityEvent;
    public Transform? drinkPos;

    /// <summary>
    /// Held so that OnDestroy detaches from the same object that Init attached to, without asking
    /// the manager again.
    /// </summary>
    private ChildLevelingData? growth;

    private static FamilyManager? Family => Managers.family;
    public bool HaveWife => Family != null && Family.haveWife;
    public bool HaveChild => Family != null && Family.haveChild;
    public int childStageLvl => Family != null ? Family.childStageLvl : 0;
    public LocationType curLocation => Managers.player != null ? Managers.player.curLocation : LocationType.Forest;
    public SeasonType CurSeason => Managers.season != null ? Managers.season.curSeason : SeasonType.Summer;
    public LocationType allMask => Managers.player != null ? Managers.player.forestMask | Managers.player.houseMask : EnumMasks.ForestSide | EnumMasks.HouseSide;
    public bool isSummoned => isWifeSummoned || isChildSummoned;

    public void Init()
    {
        eater = GetComponent<PlayerEater>();
        damageTaker = GetComponent<PlayerDamageTaker>();
        if (damageTaker != null) damageTaker.deadEvent += OnPlayerDead;
        teleporter = GetComponent<PlayerTeleporter>();
        if (teleporter != null)
        {
            teleporter.ChangeLocationEvent += OnChangeLocation;
            teleporter.ChangeSceneEvent += OnChangeScene;
        }
        ruiner = GetComponent<PlayerRuiner>();
        childKeeper = GetComponent<PlayerChildKeeper>();
        if (childKeeper != null) childKeeper.ChildReleaseEvent += Unsummon;
        curFollower = null;
        // A follower assigned beforehand is kept; the children, inactive ones included, are
        // searched only when none is set.
        if (wifeFollower == null) wifeFollower = GetComponentInChildren<WifeFollower>(true);
        if (childFollower == null) childFollower = GetComponentInChildren<ChildFollower>(true);
        // Both followers are wired once here, whichever is summoned later. The love events are
        // attached separately because each belongs to one follower type.
        foreach (FamilyFollower? f in new FamilyFollower?[] { wifeFollower, childFollower })
        {
            if (f == null) continue;
            f.FollowerChangeStateEvent += OnFollowerChangeState;
            f.DrinkAbilityEvent += OnDrinkAbility;
            f.HitEvent += OnFollowerHit;
        }
        if (wifeFollower != null) wifeFollower.AddWifeLoveEvent += OnWifeAddLove;
        if (childFollower != null) childFollower.AddChildLoveEvent += OnChildAddLove;
        if (Family != null)
        {
            growth = Family.childLevelingData;
            growth.StageUpEvent += OnChildStageUp;
        }
    }

    protected override void OnDestroy()
    {
        // The growth data belongs to the family manager and not to the player, so without this it
        // could go on calling a destroyed component.
        if (growth != null) growth.StageUpEvent -= OnChildStageUp;
    }

    private void OnPlayerDead(DamageTaker _) => Unsummon();
    private void OnChangeScene(LocationType prev, LocationType next) => Unsummon();
    private void OnFollowerChangeState() => FollowerChangeStateEvent?.Invoke();
    private void OnDrinkAbility() => DrinkAbilityEvent?.Invoke();
    private void OnFollowerHit(DamageTaker enemy) => FollowerHitEnemyEvent?.Invoke(enemy);

    /// <summary>
    /// Compares the whole value and not single bits as outsideMask does, so a location that merely
    /// shares a bit with these two does not pass.
    /// </summary>
    private bool IsExactlyOutside => curLocation == LocationType.Forest || curLocation == LocationType.House;

    /// <summary>
    /// With a child at home the wife may come only once it has reached stage 1; at stage 0 she
    /// stays.
    /// </summary>
    public bool CanSummonWife() => HaveWife && !isSummoned && wifeFollower != null && wifeFollower.CanSummon && IsExactlyOutside
                                   && (!HaveChild || childStageLvl >= 1) && CurSeason == SeasonType.Summer;

    /// <summary>
    /// Needs stage 2 or above; at stage 1 the child is still fed by hand through PlayerChildKeeper.
    /// </summary>
    public bool CanSummonChild() => HaveChild && !isSummoned && childFollower != null && childFollower.CanSummon && IsExactlyOutside
                                    && childStageLvl >= 2 && CurSeason == SeasonType.Summer;

    public bool CanUnsummon() => isSummoned && curFollower != null;

    /// <summary>
    /// Near food alone is not enough: if only bad mushrooms lie there, GetFoodFromList would return
    /// nothing.
    /// </summary>
    public bool CanMakeEat() => isSummoned && curFollower != null && curFollower.CanEat && eater != null && eater.HaveNearFood && eater.HaveNotPoisonFood();

    public bool CanMakeDrink() => isSummoned && curFollower != null && curFollower.CanDrink && eater != null && eater.HaveNearWater;

    public bool CanMakeRuin() => isSummoned && curFollower != null && curFollower.CanRuin && ruiner != null && ruiner.HaveNearRuinItems;

    public bool CanCall() => isSummoned && curFollower != null && curFollower.CanCall;

    public bool TrySummonWife()
    {
        // The follower can still refuse after the conditions hold, and then no state changes and
        // no event is raised.
        if (!CanSummonWife() || !wifeFollower!.TrySummon()) return false;
        curFollower = wifeFollower;
        isWifeSummoned = true;
        SummonEvent?.Invoke();
        return true;
    }

    public bool TrySummonChild()
    {
        if (!CanSummonChild() || !childFollower!.TrySummon()) return false;
        curFollower = childFollower;
        isChildSummoned = true;
        SummonEvent?.Invoke();
        return true;
    }

    public void Unsummon()
    {
        // Does nothing when no companion is out, so the event handlers can call it without a test.
        if (!CanUnsummon()) return;
        // The follower is told while the reference still exists; the state is cleared before the
        // event, so listeners find isSummoned false.
        curFollower!.Unsummon();
        curFollower = null;
        isWifeSummoned = false;
        isChildSummoned = false;
        UnsummonEvent?.Invoke();
    }

    /// <summary>Into a burrow room the companion goes home (remembered); back outside it comes out again.</summary>
    public void OnChangeLocation(LocationType prev, LocationType cur)
    {
        if ((cur & outsideMask) != 0)
        {
            // The usual summon conditions are tested again, so a remembered companion stays at
            // home if, for instance, summer has ended meanwhile.
            if (tempWifeSummonState) TrySummonWife();
            else if (tempChildSummonState) TrySummonChild();
            return;
        }
        if (!isSummoned) return;
        // Has to be saved before Unsummon, which clears both flags: with the wife out this stores
        // true for her and false for the child.
        tempWifeSummonState = isWifeSummoned;
        tempChildSummonState = isChildSummoned;
        Unsummon();
    }

    public void TryMakeEat()
    {
        if (!CanMakeEat()) return;
        // Takes the food off the eater's near list, so the player is no longer offered what the
        // companion is about to eat.
        var food = eater!.GetFoodFromList();
        if (food != null && curFollower!.TryEat(food)) FollowerEatEvent?.Invoke(food);
    }

    public bool TryMakeDrink()
    {
        if (!CanMakeDrink()) return false;
        // Without an assigned drinking spot the companion is sent to the player's own position.
        var spot = drinkPos != null ? drinkPos.Position : Transform.Position;
        return curFollower!.TryDrink(eater!.NearWater, spot);
    }

    /// <summary>
    /// The item is requested from the ruiner only after the test passes, so a refused order does
    /// not touch the ruiner's choice.
    /// </summary>
    public bool TryMakeRuin() => CanMakeRuin() && curFollower!.TryRuin(ruiner!.TryGetRuinItem());

    /// <summary>Makes the companion come to the player and run <paramref name="endAction"/> there (the gift).</summary>
    public bool TryCall(Action? endAction) => CanCall() && curFollower!.TryCall(endAction);

    private void OnWifeAddLove(float amount)
    {
        FollowerAddLoveEvent?.Invoke();
        Brindle.Input.FireQuestEvent(QuestEventType.AddWifeLove, new FloatQEA(amount));
    }

    private void OnChildAddLove(float amount)
    {
        FollowerAddLoveEvent?.Invoke();
        Brindle.Input.FireQuestEvent(QuestEventType.AddChildLove, new FloatQEA(amount));
    }

    private void OnChildStageUp()
    {
        // The event comes with stage changes in general, so the stage is read from the family
        // manager and only stage 3 earns the achievement.
        if (childStageLvl == 3) Brindle.Input.FireAchievementEvent(AchievementType.ResponsibleParents, null);
    }
}
