/*
 * Turns gameplay events into saved counters and flags and passes the results to the platform.
 * OnStart holds back until the service manager's data is loaded, because Initialize opens the
 * event stream and the handlers write straight into that data. OnAchievementEvent then updates the
 * record, lets the matching method derive a percentage or flag, and ends with the combined
 * owner-of-the-forest check. All sending goes through Report, which drops the call while signed
 * out; the record still grows, and ReportEverything catches up at the first sign-in. Flags are
 * only raised here, not cleared.
 */
using System.Globalization;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Counts the hub's achievement events into the service manager's <see cref="AchievementsData"/> and reports
/// each achievement's progress to the game-services platform while the player is signed in. Percent
/// achievements send their progress whenever they change; flags send 100 once earned. The first sign-in of
/// a save sends everything once; afterwards only events send.
/// </summary>
public class Achievements : Component
{
    public GPInit? gpInit;
    public int m_hoursToThankYou = 8;
    public int loveGiftCount = 30;
    /// <summary>The house burrow's buildings: its bedroom nest, three statues and two entrances.</summary>
    public ConstructionType apartmentMask = EnumMasks.HouseBurrowBuildings;
    /// <summary>Every burrow room.</summary>
    public LocationType holeMask = EnumMasks.AnyHole;
    public int newbieLvl = 5;
    public int experiencedLvl = 20;
    public int oldTimerLvl = 50;
    public int realMouseLvl = 75;
    public int trueGamerLvl = 100;
    public int killsForSquaddie = 5;
    /// <summary>
    /// Also the cap of the shared kill counter, so it must not be lower than killsForSquaddie, or
    /// that achievement could not reach 100.
    /// </summary>
    public int killsForSoldier = 15;
    /// <summary>
    /// Serves as both the divisor of the percentage and the cap of the saved counter; the same
    /// holds for cleanerNotFood and gluttonEatCount. Keep them above zero, since Percent does not
    /// guard its division.
    /// </summary>
    public int gathererFood = 1500;
    public int cleanerNotFood = 300;
    public int gluttonEatCount = 300;

    /// <summary>
    /// Set only while the DataLoadEvent subscription is open, so it doubles as the marker for what
    /// OnDestroy must undo.
    /// </summary>
    private ServiceManager? waitingFor;
    private bool initialized;
    private bool listensForLogin;

    public bool IsInitialized => initialized;

    /// <summary>
    /// Needs a service manager. The event handler meets this by being subscribed only from
    /// Initialize, which runs after OnStart has found one.
    /// </summary>
    private static AchievementsData Data => Managers.service.achievementsData;

    private bool IsSignedIn => gpInit != null && gpInit.IsSignedIn;

    protected override void OnStart()
    {
        var service = Managers.service;
        if (service == null)
        {
            Log.Error("Null ref: Achievements ServiceManager");
            return;
        }
        // Data that is already loaded may raise no further load event, so that case initializes at
        // once.
        if (service.IsLoadingEnd) Initialize();
        else
        {
            waitingFor = service;
            service.DataLoadEvent += Initialize;
        }
    }

    protected override void OnDestroy()
    {
        if (waitingFor != null) waitingFor.DataLoadEvent -= Initialize;
        // Each subscription has its own marker, because destruction can come before the data load,
        // before the sign-in or after both.
        if (initialized) Brindle.Input.AchievementEvent -= OnAchievementEvent;
        if (listensForLogin && gpInit != null) gpInit.gPLoginEvent -= OnLogin;
    }

    private void Initialize()
    {
        if (waitingFor != null)
        {
            waitingFor.DataLoadEvent -= Initialize;
            waitingFor = null;
        }
        // A second run would subscribe to the hub twice and count each event double.
        if (initialized) return;
        initialized = true;
        // Comes before the GPInit lookup on purpose: counting has to work even when there is
        // nothing to report through.
        Brindle.Input.AchievementEvent += OnAchievementEvent;
        if (gpInit == null) gpInit = GetComponentInParent<GPInit>();
        if (gpInit == null)
        {
            // Counting goes on; nothing can be reported.
            Log.Error("Null ref: Achievements");
            return;
        }
        if (gpInit.IsAuthenticated) ReportEverything();
        else
        {
            gpInit.gPLoginEvent += OnLogin;
            listensForLogin = true;
        }
    }

    // A failed sign-in keeps the subscription: a later one (from a services button) still reports everything.
    private void OnLogin(bool success)
    {
        if (!success) return;
        // gpInit cannot be null here, since this handler was attached through it.
        gpInit!.gPLoginEvent -= OnLogin;
        listensForLogin = false;
        ReportEverything();
    }

    /// <summary>The hub's achievement stream.</summary>
    public void OnAchievementEvent(AchievementType type, AchievementEventArgs? args)
    {
        var d = Data;
        switch (type)
        {
            case AchievementType.GoldCorn: UpdateGoldRush(); break;
            case AchievementType.ThankYou: UpdateThankYou(); break;
            case AchievementType.Marriage:
                d.marriageState = true;
                ReportFlag(GPGSIds.achievement_marriage, d.marriageState);
                break;
            case AchievementType.Love:
                d.wifeGiftCount++;
                UpdateLove();
                break;
            case AchievementType.Genes:
                d.genesState = true;
                ReportFlag(GPGSIds.achievement_genes, d.genesState);
                break;
            case AchievementType.ResponsibleParents:
                d.responsibleParentsState = true;
                ReportFlag(GPGSIds.achievement_responsible_parents, d.responsibleParentsState);
                break;
            case AchievementType.HappyFamily:
                // The flag is reported from the record, so once earned it is sent again on later
                // events even if the love meters have fallen since.
                if (FamilyLovePercent() == 100) d.happyFamilyState = true;
                ReportFlag(GPGSIds.achievement_happy_family, d.happyFamilyState);
                break;
            case AchievementType.UpgradeBuilding: CheckBuildings(); break;
            case AchievementType.LittleMonster:
                d.littleMonsterState = true;
                ReportFlag(GPGSIds.achievement_little_monster, d.littleMonsterState);
                break;
            case AchievementType.ChangeLocation:
                var player = Managers.player;
                // Tests the set of visited locations and not the current one; a single burrow room
                // in common with the mask is enough.
                if (player != null && (player.visitedLocations & holeMask) != 0) d.homeSweetHomeState = true;
                ReportFlag(GPGSIds.achievement_home_sweet_home, d.homeSweetHomeState);
                break;
            case AchievementType.Level: UpdateLevels(); break;
            case AchievementType.Kill:
                // Stopping at the soldier threshold lets that percentage settle at exactly 100,
                // which UpdateKills tests for.
                if (d.kills < killsForSoldier) d.kills++;
                UpdateKills();
                break;
            case AchievementType.CollectItem:
                var foodMask = FoodMask;
                // One shared bit with the food mask makes the item food; the opposite test below
                // sends the rest to the other counter. The clamp stops at the goal: 1490 collected
                // plus 20 gives 1500, not 1510. Both percentages are sent either way, so one of
                // them may go out unchanged.
                if (args is ItemAchievementEventArgs food && (food.type & foodMask) != 0)
                    d.collectedFood = Math.Clamp(d.collectedFood + food.amount, 0, gathererFood);
                UpdateGatherer();
                if (args is ItemAchievementEventArgs other && (other.type & foodMask) == 0)
                    d.collectedNotFood = Math.Clamp(d.collectedNotFood + other.amount, 0, cleanerNotFood);
                UpdateCleaner();
                break;
            case AchievementType.Eating:
                // Only kinds of the burrow's food count towards the gourmet: another kind would keep the
                // record from ever equalling the food mask.
                if (args is ItemAchievementEventArgs eaten) d.tastedFood |= eaten.type & FoodMask;
                // Tasted kinds pile up as bits, so the order of meals and repeats do not matter.
                // With a food mask of 7, tasting 1 and 4 gives 5, and only 2 completes it.
                if (d.tastedFood == FoodMask) d.gourmetState = true;
                ReportFlag(GPGSIds.achievement_gourmet, d.gourmetState);
                // Counts the event itself, whatever its arguments, up to the glutton goal.
                if (d.eatCount < gluttonEatCount) d.eatCount++;
                UpdateGlutton();
                break;
            // TheFirstBrick to MrDollar are earned through UpgradeBuilding; their own types carry nothing.
        }
        // Has to follow the switch, because the event just handled may have raised the last flag
        // this check needs.
        UpdateOwnerOfTheForest();
    }

    /// <summary>
    /// Sends every achievement once, in a fixed order, the first time the player is signed in with this
    /// save; does nothing while signed out or once done.
    /// </summary>
    public void ReportEverything()
    {
        var d = Data;
        // Testing the sign-in first leaves haveFirstAuth unset while signed out, so the full
        // report stays due for a later sign-in.
        if (!IsSignedIn || d.haveFirstAuth) return;
        UpdateGoldRush();
        UpdateThankYou();
        ReportFlag(GPGSIds.achievement_marriage, d.marriageState);
        UpdateLove();
        ReportFlag(GPGSIds.achievement_genes, d.genesState);
        ReportFlag(GPGSIds.achievement_responsible_parents, d.responsibleParentsState);
        ReportFlag(GPGSIds.achievement_happy_family, d.happyFamilyState);
        ReportFlag(GPGSIds.achievement_deep_sleep, d.deepSleepState);
        ReportFlag(GPGSIds.achievement_the_first_brick, d.firstBrickState);
        ReportFlag(GPGSIds.achievement_jacuzzi, d.jacuzziState);
        ReportFlag(GPGSIds.achievement_mole, d.moleState);
        ReportFlag(GPGSIds.achievement_apartment_in_the_wall, d.apartmentState);
        ReportFlag(GPGSIds.achievement_hard_worker, d.hardWorkerState);
        ReportFlag(GPGSIds.achievement_mr_dollar, d.mrDollarState);
        ReportFlag(GPGSIds.achievement_little_monster, d.littleMonsterState);
        ReportFlag(GPGSIds.achievement_home_sweet_home, d.homeSweetHomeState);
        UpdateLevels();
        UpdateKills();
        UpdateGatherer();
        UpdateCleaner();
        ReportFlag(GPGSIds.achievement_gourmet, d.gourmetState);
        UpdateGlutton();
        // Stays behind the updates above, which can still raise flags that it combines.
        UpdateOwnerOfTheForest();
        d.haveFirstAuth = true;
    }

    // ---------- the updates ----------

    private static ItemType FoodMask => Managers.holes != null ? Managers.holes.foodMask : EnumMasks.Food;

    /// <summary>value / of × 100, in floating point.</summary>
    private static double Percent(double value, double of) => value / of * 100.0;

    private void UpdateGoldRush()
    {
        var items = Managers.items;
        int max = items != null ? items.MaxGoldCheese : 0;
        // No cheese recorded yet has no ratio: nothing is collected.
        double p = max == 0 ? 0 : Percent(items!.CurGoldCheese, max);
        Report(GPGSIds.achievement_gold_rush, p);
        if (p == 100)
        {
            Data.goldRushState = true;
            var buyer = SkinBuyer.Instance;
            // Asked for again on each update at full progress, so a skin missed because there was
            // no buyer yet can still be acquired later.
            if (buyer != null) buyer.AcquireSkin(SkinType.Gold);
        }
    }

    private void UpdateThankYou()
    {
        var d = Data;
        // Both sides are in minutes: 14400 seconds are 240 of the 480 minutes in 8 hours, which
        // gives 50.
        double p = Percent(d.thankYouElapsedSeconds / 60.0, m_hoursToThankYou * 60.0);
        if (p == 100) d.thankyouState = true;
        Report(GPGSIds.achievement_thank_you, p);
    }

    private void UpdateLove()
    {
        var d = Data;
        // The gift counter itself has no cap, so the percentage is clamped: 33 gifts of 30 would
        // be 110 and count as 100.
        double p = Math.Clamp(Percent(d.wifeGiftCount, loveGiftCount), 0, 100);
        if (p == 100) d.loveState = true;
        Report(GPGSIds.achievement_love, p);
    }

    /// <summary>Wife and child love as one percentage; a meter without a maximum adds nothing.</summary>
    private static double FamilyLovePercent()
    {
        var f = Managers.family;
        if (f == null) return 0;
        double wife = f.maxWifeLove != 0 ? (double)f.curWifeLove / f.maxWifeLove : 0;
        double child = f.maxChildLove != 0 ? (double)f.curChildLove / f.maxChildLove : 0;
        return (wife + child) * 100.0;
    }

    /// <summary>
    /// Checks the whole building list on each upgrade event and does not look at which building
    /// changed. Without a hole manager the list is empty, so nothing new is earned, but flags
    /// already raised are still sent.
    /// </summary>
    private void CheckBuildings()
    {
        var d = Data;
        var all = Managers.holes != null ? Managers.holes.buildingsUpgradeState : new List<BuildingUpgradeState>();
        // A building missing from the list gives null, which equals no level, so the comparisons
        // below simply fail for it.
        int? Level(ConstructionType t) => all.Find(b => b.type == t)?.curUpgrade;
        static bool Bedroom(ConstructionType t) => t == ConstructionType.Forest_Bedroom_Nest || t == ConstructionType.House_Bedroom_Nest;
        // "Every building" needs at least one: an empty list completes nothing.
        static bool AllFinished(IEnumerable<BuildingUpgradeState> list) => list.Any() && list.All(b => b.curUpgrade == b.maxUpgrade);

        if (Level(ConstructionType.Forest_Bedroom_Nest) == 2 || Level(ConstructionType.House_Bedroom_Nest) == 2) d.deepSleepState = true;
        ReportFlag(GPGSIds.achievement_deep_sleep, d.deepSleepState);
        // Entries with a negative upgrade do not count, and neither do the two bedroom nests.
        if (all.Any(b => !Bedroom(b.type) && b.curUpgrade >= 0)) d.firstBrickState = true;
        ReportFlag(GPGSIds.achievement_the_first_brick, d.firstBrickState);
        if (Level(ConstructionType.Forest_WaterStorage_Statue) == 0) d.jacuzziState = true;
        ReportFlag(GPGSIds.achievement_jacuzzi, d.jacuzziState);
        // All three entrances must be in the list and at upgrade 0 at the same moment; afterwards
        // the flag holds.
        if (Level(ConstructionType.Forest_HoleEntrance1) == 0 && Level(ConstructionType.Forest_HoleEntrance2) == 0
            && Level(ConstructionType.Forest_HoleEntrance3) == 0) d.moleState = true;
        ReportFlag(GPGSIds.achievement_mole, d.moleState);
        if (AllFinished(all.Where(b => (b.type & apartmentMask) != 0))) d.apartmentState = true;
        ReportFlag(GPGSIds.achievement_apartment_in_the_wall, d.apartmentState);
        if (AllFinished(all)) d.hardWorkerState = true;
        ReportFlag(GPGSIds.achievement_hard_worker, d.hardWorkerState);
        if (Level(ConstructionType.House_Moneybag_Statue) == 0) d.mrDollarState = true;
        ReportFlag(GPGSIds.achievement_mr_dollar, d.mrDollarState);
    }

    private void UpdateLevels()
    {
        var player = Managers.player;
        int level = player != null && player.levelingData != null ? player.levelingData.curLevel : 0;
        // The cast avoids integer division, which would give 0 for any level below the goal. Level
        // 15 gives 100 for newbie, 75 for experienced and 30 for old-timer.
        double LevelPercent(int needed) => Math.Clamp(level / (double)needed, 0, 1) * 100.0;
        Report(GPGSIds.achievement_newbie, LevelPercent(newbieLvl));
        Report(GPGSIds.achievement_experienced, LevelPercent(experiencedLvl));
        Report(GPGSIds.achievement_oldtimer, LevelPercent(oldTimerLvl));
        Report(GPGSIds.achievement_real_mouse, LevelPercent(realMouseLvl));
        double trueGamer = LevelPercent(trueGamerLvl);
        Report(GPGSIds.achievement_true_gamer, trueGamer);
        if (trueGamer == 100) Data.trueGamerState = true;
    }

    private void UpdateKills()
    {
        var d = Data;
        // One counter feeds two goals: 3 kills are 60 percent of 5 and 20 percent of 15.
        Report(GPGSIds.achievement_squaddie, Percent(d.kills, killsForSquaddie));
        double soldier = Percent(d.kills, killsForSoldier);
        Report(GPGSIds.achievement_soldier, soldier);
        if (soldier == 100) d.soldierState = true;
    }

    private void UpdateGatherer()
    {
        var d = Data;
        double p = Percent(d.collectedFood, gathererFood);
        if (p == 100) d.gathererState = true;
        Report(GPGSIds.achievement_gatherer, p);
    }

    private void UpdateCleaner()
    {
        var d = Data;
        double p = Percent(d.collectedNotFood, cleanerNotFood);
        if (p == 100) d.cleanerState = true;
        Report(GPGSIds.achievement_cleaner, p);
    }

    private void UpdateGlutton()
    {
        var d = Data;
        double p = Percent(d.eatCount, gluttonEatCount);
        if (p == 100) d.gluttonState = true;
        Report(GPGSIds.achievement_glutton, p);
    }

    private void UpdateOwnerOfTheForest()
    {
        var d = Data;
        // Needs sixteen flags together. The smaller building achievements, the lower level steps
        // and squaddie are not asked for. A new achievement joins the requirement only if its flag
        // is added here.
        if (d.hardWorkerState && d.goldRushState && d.cleanerState && d.gathererState && d.genesState && d.gluttonState
            && d.gourmetState && d.happyFamilyState && d.homeSweetHomeState && d.littleMonsterState && d.loveState
            && d.marriageState && d.responsibleParentsState && d.soldierState && d.thankyouState && d.trueGamerState)
            d.forestOwnerState = true;
        ReportFlag(GPGSIds.achievement_owner_of_the_forest, d.forestOwnerState);
    }

    // ---------- reporting ----------

    private void ReportFlag(string id, bool earned)
    {
        // An unearned flag sends nothing at all, whereas the percentage achievements also send 0.
        if (earned) Report(id, 100);
    }

    private void Report(string id, double progress)
    {
        // Skips only the sending. The caller has already updated the record or does so regardless,
        // so no progress is lost while signed out.
        if (!IsSignedIn) return;
        float sent = (float)progress;
        // The sign-in test above rules out a null gpInit; services must be set whenever the player
        // is signed in. The result is only logged, so a failed send is not repeated from here, and
        // the invariant culture keeps the decimal point the same on every device.
        gpInit!.services!.ReportProgress(id, sent, success =>
            Log.Info(string.Format(CultureInfo.InvariantCulture, id + " state:{0}, progress:{1} ", success, sent)));
    }
}
