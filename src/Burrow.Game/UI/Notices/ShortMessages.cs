using System.Collections;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// A short message: its panel shows for <see cref="panelDuration"/> seconds of game time (in half-second
/// waits, so it stands still while time is paused) unless its window is closed.
/// </summary>
public abstract class ShortMessagePanel : Component, IImportantMessageUI, IInitializableUI
{
    public GameObject? panelObj;
    public float panelDuration = 3f;
    public Routine? timerCor;
    public Action<IImportantMessageUI>? showEvent;

    public Action<IImportantMessageUI>? ShowEvent { get => showEvent; set => showEvent = value; }
    public bool IsShowing { get; private set; }

    public virtual void OnInitializeUI()
    {
        if (panelObj != null) panelObj.SetActive(false);
    }

    public void Show()
    {
        EnablePanel();
        IsShowing = true;
    }

    public void Hide()
    {
        DisablePanel();
        IsShowing = false;
    }

    /// <summary>Asks the message manager to show this message.</summary>
    protected void RaiseShow() => showEvent?.Invoke(this);

    /// <summary>Whether the panel may show now, and what it does first (a sound).</summary>
    protected virtual bool BeforeEnable() => true;

    private void EnablePanel()
    {
        if (!BeforeEnable() || panelObj == null) return;
        panelObj.SetActive(true);
        if (!GameObject.ActiveInHierarchy)
        {
            panelObj.SetActive(false);
            return;
        }
        StopTimer();
        timerCor = StartRoutine(Timer(panelDuration, DisablePanel));
    }

    private void DisablePanel()
    {
        StopTimer();
        if (panelObj != null && panelObj.ActiveSelf) panelObj.SetActive(false);
    }

    private void StopTimer()
    {
        if (timerCor == null) return;
        StopRoutine(timerCor);
        timerCor = null;
    }

    private static IEnumerator Timer(float duration, Action end)
    {
        float t = 0f;
        while (t < duration)
        {
            t += 0.5f;
            yield return new WaitSeconds(0.5f);
        }
        end();
    }
}

/// <summary>The warning that an enemy has started attacking.</summary>
public class AggressionPanel : ShortMessagePanel
{
    public const string NullRefError = "Null ref: AggressionPanel";
    public PlayerAgressor? playerAggro;

    public override void OnInitializeUI()
    {
        base.OnInitializeUI();
        UiBinding.BindPlayer(OnPlayerSpawned);
    }

    private void OnPlayerSpawned(GameObject player)
    {
        playerAggro = player.GetComponent<PlayerAgressor>();
        if (playerAggro == null)
        {
            Log.Error(NullRefError);
            return;
        }
        playerAggro.EnemyStartAggroEvent += RaiseShow;
    }

    // The attacker may have given up before the message comes up.
    protected override bool BeforeEnable() => playerAggro != null && playerAggro.IsAggro();
}

/// <summary>The new level, with its jingle.</summary>
public class NewLevelPanel : ShortMessagePanel
{
    public AudioClipVolume? lvlUpClip;
    public BackgroundSound? sound;

    // The panel hides in the data-load set-up, not before.
    public override void OnInitializeUI()
    {
        var player = Managers.player;
        if (player == null) return;
        void Setup()
        {
            if (panelObj != null) panelObj.SetActive(false);
            player.levelingData.LvlUpEvent += RaiseShow;
        }
        UiBinding.WhenLoaded(player, Setup);
    }

    protected override bool BeforeEnable()
    {
        if (lvlUpClip != null && UiBinding.IsSet(sound)) sound!.PlayOneShot(lvlUpClip.clip, lvlUpClip.volume);
        return true;
    }
}

/// <summary>The news that a quest has started (the quest itself is not named).</summary>
public class NewQuestPanel : ShortMessagePanel
{
    public QuestSpawner? questSpawner;

    public override void OnInitializeUI()
    {
        base.OnInitializeUI();
        if (questSpawner != null) questSpawner.QuestStartEvent += _ => RaiseShow();
    }
}
