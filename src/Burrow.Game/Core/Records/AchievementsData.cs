/*
 * Plain record of achievement progress that ServiceManager creates with every flag false and every
 * count zero. It is saved whole, as the value of one field, and the map built for a save holds a
 * reference to this object, so later changes show there too.
 */
namespace Burrow.Game;

/// <summary>The achievements' counters and earned flags, saved with the service manager.</summary>
[SaveRecord]
public class AchievementsData
{
    public bool haveFirstAuth;
    public bool goldRushState;
    public bool thankyouState;
    public bool loveState;
    public int thankYouElapsedSeconds;
    public bool marriageState;
    public int wifeGiftCount;
    public bool genesState;
    public bool responsibleParentsState;
    public bool happyFamilyState;
    public bool deepSleepState;
    public bool firstBrickState;
    public bool jacuzziState;
    public bool moleState;
    public bool apartmentState;
    public bool hardWorkerState;
    public bool mrDollarState;
    public bool littleMonsterState;
    public bool homeSweetHomeState;
    public bool trueGamerState;
    public bool soldierState;
    public int kills;
    public bool gathererState;
    public int collectedFood;
    public bool cleanerState;
    public int collectedNotFood;
    /// <summary>
    /// A new record holds the enum's zero value here, whether or not that names an item.
    /// </summary>
    public ItemType tastedFood;
    public bool gourmetState;
    public int eatCount;
    public bool gluttonState;
    public bool forestOwnerState;
}
