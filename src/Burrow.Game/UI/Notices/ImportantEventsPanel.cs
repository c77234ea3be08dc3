using System.Collections;
using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Brindle;

namespace Burrow.Game;

public enum ImportantEventType
{
    Death = 0,
    Sleep = 1,
    Build = 2,
    Upgrade = 3,
    MakeChild = 4,
    MakeSpouse = 5,
}

/// <summary>One full-screen notice: its text, whether it pauses the game and how long it stays (real seconds).</summary>
[Serializable]
public class ImportantEvent
{
    public ImportantEventType type;
    public LocaleString info = new();
    public bool usePause = true;
    public float duration = 3f;

    public ImportantEvent() { }

    public ImportantEvent(ImportantEventType type, string infoKey)
    {
        this.type = type;
        info = new LocaleString(infoKey);
    }
}

/// <summary>
/// Full-screen notices that take the game window's place for a few seconds of real time after death,
/// sleep, a build or an upgrade, a new child and a new spouse. The death and sleep notices save the game
/// (main file, then the backup) as they open and tell the others when they end.
/// </summary>
public class ImportantEventsPanel : Component, IInitializableUI
{
    public const string NullRefError = "Null ref: ImportantEventsPanel";

    public Window? gameWindow;
    public Window? importantEventsWindow;
    public List<ImportantEvent> importantEvents = new();
    public Text? infoText;
    public GameObject? sleepInfoObj;
    public GameObject? dieInfoObj;

    public event Action? SleepEndEvent;
    public event Action? DieEndEvent;

    public void OnInitializeUI() => UiBinding.BindPlayer(OnPlayerSpawned);

    private void OnPlayerSpawned(GameObject player)
    {
        var damage = player.GetComponent<PlayerDamageTaker>();
        var sleeper = player.GetComponent<PlayerSleeper>();
        var wife = player.GetComponent<PlayerWifeKeeper>();
        var hole = player.GetComponent<PlayerHoleBuilder>();
        var nest = player.GetComponent<PlayerNestBuilder>();
        var child = player.GetComponent<PlayerChildKeeper>();
        if (damage == null || sleeper == null || wife == null || hole == null || nest == null || child == null)
        {
            Log.Error(NullRefError);
            return;
        }
        damage.deadEvent += _ => OnDeath();
        sleeper.SleepEvent += OnSleep;
        wife.GetWifeEvent += () => ShowWindow(ImportantEventType.MakeSpouse, null);
        hole.UpgradeEvent += OnBuilt;
        nest.UpgradeNestEvent += OnBuilt;
        child.MakeChildEvent += () => ShowWindow(ImportantEventType.MakeChild, null);
    }

    private void OnDeath()
    {
        Show(dieInfoObj, true);
        ShowWindow(ImportantEventType.Death, () =>
        {
            DieEndEvent?.Invoke();
            Show(dieInfoObj, false);
        });
        Save();
    }

    private void OnSleep()
    {
        Show(sleepInfoObj, true);
        ShowWindow(ImportantEventType.Sleep, () =>
        {
            SleepEndEvent?.Invoke();
            Show(sleepInfoObj, false);
        });
        Save();
    }

    private void OnBuilt(ConstructionSite site)
    {
        var building = site.upgradableBuilding;
        bool first = building != null && building.CurUpgrade == 0;
        ShowWindow(first ? ImportantEventType.Build : ImportantEventType.Upgrade, null);
    }

    private static void Save()
    {
        var lsm = Managers.loadSave;
        if (lsm == null) return;
        lsm.SaveMain();
        lsm.SaveBackup();
    }

    /// <summary>Shows the notice of <paramref name="type"/> in place of the game window; <paramref name="endAction"/> runs when it ends.</summary>
    public void ShowWindow(ImportantEventType type, Action? endAction)
    {
        var record = importantEvents.FirstOrDefault(e => e.type == type);
        if (record == null)
        {
            Log.Error($"{NullRefError}: no notice of type {type}");
            return;
        }
        importantEventsWindow!.PauseTimeWhileOpen = record.usePause;
        importantEventsWindow.Open(null);
        gameWindow!.BackClose(false);
        StartRoutine(Showing(record, endAction));
    }

    private IEnumerator Showing(ImportantEvent record, Action? endAction)
    {
        if (infoText != null) infoText.Value = record.info.Value;
        yield return new WaitRealSeconds(record.duration);
        gameWindow!.Open(null);
        importantEventsWindow!.BackClose(false);
        endAction?.Invoke();
    }

    private static void Show(GameObject? go, bool on)
    {
        if (go != null && go.ActiveSelf != on) go.SetActive(on);
    }
}
