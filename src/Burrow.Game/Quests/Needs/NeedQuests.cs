using Burrow.Engine;

namespace Burrow.Game;

// The player's own needs. The targets are on the scale of each progress: percent for hunger and health,
// a fraction for warmth.

/// <summary>
/// The progress follows satiety (whole percent) on every event, but the quest completes only on a
/// SatisfyHunger event (or at its start).
/// </summary>
public class SatisfyHungerQuest : QuestBehaviour
{
    protected override QuestId OwnId => QuestId.SatisfyHunger;
    public float satietyPercToStart = 20f;

    private static float SatietyPercent => Managers.player is { } pm ? (int)(pm.curSatietyPercent * 100f) : 0f;

    public override bool CanStart(int needProgress)
        => Managers.player is { } pm && pm.curSatietyPercent * 100f <= satietyPercToStart;

    protected override void StartQuest()
    {
        id = OwnId;
        CurProgress = SatietyPercent;
        UpdateProgress();
    }

    public override void EventProcessing(QuestEventType type, QuestEventArgs? args)
    {
        CurProgress = SatietyPercent;
        if (type == QuestEventType.SatisfyHunger) UpdateProgress();
    }

    public override void CancelProcessing() { }
}

/// <summary>Asks the current player's eater whether the player is thirsty; without an eater it never starts.</summary>
public class SatisfyThirstQuest : OneEventQuest
{
    public PlayerEater? eater;
    private bool bound;
    private PlayerManager? spawnSource;

    protected override QuestId OwnId => QuestId.SatisfyThirst;
    protected override QuestEventType CompletesOn => QuestEventType.SatisfyThirst;

    public override bool CanStart(int needProgress) => eater != null && eater.IsThirst();

    protected override void OnEnable()
    {
        if (bound) return;
        bound = true;
        var pm = Managers.player;
        if (pm == null) return;
        if (pm.playerGO != null) eater = pm.playerGO.GetComponent<PlayerEater>();
        spawnSource = pm;
        pm.PlayerSpawnEvent += OnPlayerSpawned;
    }

    protected override void OnDestroy()
    {
        if (spawnSource != null) spawnSource.PlayerSpawnEvent -= OnPlayerSpawned;
    }

    private void OnPlayerSpawned(GameObject player)
    {
        eater = player.GetComponent<PlayerEater>();
        if (eater == null) Log.Error("Null ref: SatisfyThirstQuest");
    }
}

/// <summary>The progress is health in percent, re-read at the start and on each Cure event.</summary>
public class CureQuest : QuestBehaviour
{
    protected override QuestId OwnId => QuestId.Cure;
    public float hpPercentToStart = 20f;

    private static float HealthPercent => Managers.player is { } pm ? pm.curHealthPercent * 100f : 0f;

    public override bool CanStart(int needProgress) => Managers.player is { } pm && pm.curHealthPercent * 100f <= hpPercentToStart;

    protected override void StartQuest()
    {
        id = OwnId;
        CurProgress = HealthPercent;
        UpdateProgress();
    }

    public override void EventProcessing(QuestEventType type, QuestEventArgs? args)
    {
        if (type != QuestEventType.Cure) return;
        CurProgress = HealthPercent;
        UpdateProgress();
    }

    public override void CancelProcessing() { }
}

/// <summary>Winter only; the progress is warmth as a fraction, set on each GetWarm event.</summary>
public class GetWarmQuest : QuestBehaviour
{
    protected override QuestId OwnId => QuestId.GetWarm;
    public float heatPercentToStart = 0.2f;

    public override bool CanStart(int needProgress)
        => Managers.player is { } pm && pm.curHeatPercent <= heatPercentToStart && QuestReads.Season == SeasonType.Winter;

    protected override void StartQuest() => id = OwnId;

    public override void EventProcessing(QuestEventType type, QuestEventArgs? args)
    {
        if (type != QuestEventType.GetWarm) return;
        CurProgress = Managers.player != null ? Managers.player.curHeatPercent : 0f;
        UpdateProgress();
    }

    public override void CancelProcessing() { }
}

public class GetSleepQuest : OneEventQuest
{
    public float cheerfulPercentToStart = 0.15f;

    protected override QuestId OwnId => QuestId.GetSleep;
    protected override QuestEventType CompletesOn => QuestEventType.GetSleep;

    public override bool CanStart(int needProgress) => Managers.player is { } pm && pm.curCheerfulPercent <= cheerfulPercentToStart;
}
