// Stand-ins for the registry, save registry, singleton base and event hub that are built on another
// branch. This whole file is deleted when the branches meet; nothing here is meant to stay.
using Burrow.Engine;

namespace Burrow.Game
{
    public static class LoadSaveComponent
    {
        /// <summary>
        /// Calls loadEvent with false before returning and reads no other argument, so whatever the
        /// callback touches must be set up before subscribing.
        /// </summary>
        public static void LoadSaveSubscribe(string saveName, object classInst, Action<bool> loadEvent, IReadOnlyList<string> vars)
            => loadEvent(false);
    }

    /// <summary>
    /// Static references shared across the game. They start as null and this class assigns none of
    /// them, so a reader must allow for null.
    /// </summary>
    public static class Managers
    {
        public static GameObject? gameObject;
        public static LoadSaveManager? loadSave;
        public static PlayerManager? player;
        public static ItemsManager? items;
        public static HolesManager? holes;
        public static FamilyManager? family;
        public static SeasonManager? season;
        public static QuestManager? quest;
        public static SettingsManager? settings;
        public static AdManager? ad;
        public static SkinManager? skin;
        public static ServiceManager? service;
        public static AIManager? ai;
        public static DebugManager? debug;
    }

    public abstract class Singleton<T> : Component where T : Singleton<T>
    {
        /// <summary>
        /// A static field of a generic class exists once per T, so each manager type has its own
        /// instance.
        /// </summary>
        private static T? instance;
        private bool isInited;

        public static T? Instance
        {
            // Searches the scene only while no instance is held. The field is set before Init
            // runs, so code in OnSingletonInit that reads Instance gets this same object instead
            // of starting a second search and Init. When nothing is found the result is null and
            // the next read searches again.
            get
            {
                if (instance == null)
                {
                    var found = GameObject.FindObjectOfType<T>();
                    if (found != null)
                    {
                        instance = found;
                        found.Init();
                    }
                }
                return instance;
            }
        }

        /// <summary>
        /// Goes through Instance, so merely asking can find the object and initialise it.
        /// </summary>
        public static bool Exists => Instance != null;

        public bool IsInited { get => isInited; set => isInited = value; }

        /// <summary>
        /// Raises the flag only after the hook returns: IsInited is still false inside
        /// OnSingletonInit, and stays false if the hook throws. There is no check for an earlier
        /// run, so a second call runs the hook again.
        /// </summary>
        public void Init()
        {
            OnSingletonInit();
            isInited = true;
        }

        protected abstract void OnSingletonInit();
    }

    public enum QuestEventType
    {
        SatisfyHunger = 0, SatisfyThirst = 1, Cure = 2, GetWarm = 3, GetSleep = 4, SpendItem = 5, AddItem = 6,
        UpgradeBuilding = 7, RepairBuilding = 8, ChangeLocation = 9, GoldCheese = 10, Ruining = 11, KillSpider = 12,
        KillMouse = 13, EnemyRetreat = 14, GetSpouse = 15, MakeChild = 16, FamilyMigration = 17, AddWifeLove = 18,
        AddChildLove = 19, GiveGift = 20, FeedChild = 21, TeachChild = 22, ExploreArea = 23, ReleaseChild = 24,
    }

    public enum AchievementType
    {
        GoldCorn = 0, ThankYou = 1, Marriage = 2, Love = 3, Genes = 4, ResponsibleParents = 5, HappyFamily = 6,
        UpgradeBuilding = 7, TheFirstBrick = 8, Jacuzzi = 9, Mole = 10, Appartment = 11, HardWorker = 12, MrDollar = 13,
        LittleMonster = 14, ChangeLocation = 15, Level = 16, Kill = 17, CollectItem = 18, Eating = 19,
    }

    /// <summary>
    /// Base of the event payloads. Events carry it as a nullable base type, so a handler must test
    /// for the subtype it expects.
    /// </summary>
    public record QuestEventArgs;
    public record CollectQEA(ItemType type, int value) : QuestEventArgs;
    public record FloatQEA(float val) : QuestEventArgs;
    public record AchievementEventArgs;
}

namespace Burrow.Game.Brindle
{
    public static class Input
    {
        public static event Action<QuestEventType, QuestEventArgs?>? QuestEvent;
        public static event Action<AchievementType, AchievementEventArgs?>? AchievementEvent;

        /// <summary>
        /// Handlers run at once, inside the caller's call; with no subscribers nothing happens. The
        /// event is static, so a handler stays attached until it is removed.
        /// </summary>
        public static void FireQuestEvent(QuestEventType type, QuestEventArgs? args = null) => QuestEvent?.Invoke(type, args);
        public static void FireAchievementEvent(AchievementType type, AchievementEventArgs? args = null) => AchievementEvent?.Invoke(type, args);
    }

    public static class GameEvent
    {
        public const string PLAYER_SPAWNED = "PLAYER_SPAWNED";
        public const string PLAYER_DESTROY = "PLAYER_DESTROY";
    }
}
