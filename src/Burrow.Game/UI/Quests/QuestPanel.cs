/*
 * Tracks the quest in progress through the spawner's events. OnQuestStart picks the quest, or the
 * chain and its current quest, and looks up their records; later quest events only redraw the
 * progress, and a completion or cancel stops that redrawing. The current quest and its records are
 * kept until the next start replaces them. Separately, OnUpdate times walking and closes the panel
 * through the open button.
 */
using System.Globalization;
using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Brindle;

namespace Burrow.Game;

/// <summary>The panel's name and help pages of one quest.</summary>
[Serializable]
public class QuestUI
{
    public QuestBehaviour? questBeh;
    public LocaleString name = new();
    public List<InfoUnitChain> IUCList = new();
}

/// <summary>The panel's name and picture of one chain.</summary>
[Serializable]
public class QCUI
{
    public QuestChainBehaviour? questChainBeh;
    public LocaleString name = new();
    public Sprite? sprite;
}

/// <summary>
/// The quest panel of the game window: the current quest's name and progress, and for a chain its name,
/// picture and overall bar. It slides shut after 3 s of uninterrupted walking.
/// </summary>
public class QuestPanel : Component, IInitializableUI
{
    public const float BarSeconds = 0.5f;

    public QuestSpawner? questSpawner;
    public QuestPanelOpenButton? openButton;
    public Text? questNameText;
    public Text? questProgressText;
    public UI_Bar? questProgressBar;
    public Text? qcNameText;
    public UI_Bar? qcProgressBar;
    public Image? qcImage;
    public List<QuestUI> questUI = new();
    public List<QCUI> qcUI = new();
    public float moveCloseInterval = 3f;
    public float moveCloseCooldown;
    public IQuest? curQuest;
    public QuestChainBehaviour? curQC;
    public QuestUI? curQuestUI;
    public QCUI? curQCUI;
    public bool isQuestStarted;

    public bool IsHaveQuest => curQuestUI != null;
    public bool IsHaveQC => curQCUI != null;

    public void OnInitializeUI()
    {
        openButton = GetComponentInChildren<QuestPanelOpenButton>(includeInactive: true);
        // The spawner and both record lists have to be filled in before this runs, as it
        // subscribes only to what it finds now.
        if (questSpawner != null)
        {
            questSpawner.QuestStartEvent += OnQuestStart;
            // Ignored once the quest has ended, so that late events do not refill the bars a
            // completion has emptied.
            questSpawner.QuestEvent += _ => { if (isQuestStarted) RefreshProgress(); };
            questSpawner.QuestCompleteEvent += _ => OnQuestComplete();
            questSpawner.QuestCancelEvent += _ => OnQuestCancel();
        }
        if (openButton != null) openButton.PanelChangeStateEvent += _ => moveCloseCooldown = 0f;
        foreach (var record in questUI)
        {
            var r = record;
            // A language change can reach the callbacks of many records, but only the one on show
            // rewrites the texts.
            r.name.SubscribeForChangeLanguage(() => { if (curQuestUI == r) WriteNames(); });
        }
        foreach (var record in qcUI)
        {
            var r = record;
            r.name.SubscribeForChangeLanguage(() => { if (curQCUI == r) WriteNames(); });
        }
        questProgressBar?.SetValueInstant(0f);
        qcProgressBar?.SetValueInstant(0f);
        RefreshProgress();
    }

    public void OnQuestStart(IQuest quest)
    {
        isQuestStarted = true;
        if (quest is QuestChainBehaviour chain)
        {
            // CurQuest is read only here, so the name and the quest bar move on to another quest
            // of the chain with the next start event.
            curQuest = chain.CurQuest;
            curQC = chain;
        }
        else
        {
            curQuest = quest;
            curQC = null;
        }
        // Matched by reference: the record must hold the very object that the spawner reports. No
        // match gives null, and the help button then opens nothing.
        curQuestUI = curQuest != null ? questUI.FirstOrDefault(r => ReferenceEquals(r.questBeh, curQuest)) : null;
        curQCUI = curQC != null ? qcUI.FirstOrDefault(r => r.questChainBeh == curQC) : null;
        WriteNames();
        RefreshProgress();
    }

    private void OnQuestComplete()
    {
        isQuestStarted = false;
        moveCloseCooldown = 0f;
        questProgressBar?.SetValueInstant(0f);
        qcProgressBar?.SetValueInstant(0f);
    }

    private void OnQuestCancel()
    {
        // The bars keep their last fill here, unlike after a completion.
        isQuestStarted = false;
        moveCloseCooldown = 0f;
    }

    private void WriteNames()
    {
        if (curQuestUI != null && questNameText != null) questNameText.Value = curQuestUI.name.Value;
        if (curQCUI != null)
        {
            if (qcNameText != null) qcNameText.Value = curQCUI.name.Value;
            if (qcImage != null) qcImage.Sprite = curQCUI.sprite;
        }
    }

    private string? progressText;
    private float progressCur, progressNeed;

    public void RefreshProgress()
    {
        if (curQuest != null)
        {
            float cur = curQuest.CurLocalProgress, need = curQuest.NeedLocalProgress;
            if (questProgressText != null)
            {
                // Refreshed on every quest event (health's come every frame): the same figures reuse their text.
                if (progressText is null || cur != progressCur || need != progressNeed)
                {
                    // The invariant culture keeps the decimal point whatever the language, as in
                    // "2.5 / 10".
                    progressText = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", cur, need);
                    progressCur = cur;
                    progressNeed = need;
                }
                questProgressText.Value = progressText;
            }
            // 3 of 12 fills a quarter; a need of 0 gives an empty bar instead of a division by
            // zero.
            questProgressBar?.SetValueSlowlyBackground(need != 0f ? cur / need : 0f, null, BarSeconds);
        }
        else
        {
            questProgressBar?.SetValueInstant(0f);
        }
        if (curQC != null)
        {
            float need = curQC.NeedProgress;
            qcProgressBar?.SetValueSlowlyBackground(need != 0f ? curQC.CurProgress / need : 0f, null, BarSeconds);
        }
    }

    protected override void OnUpdate()
    {
        if (openButton == null || !openButton.isOpened) return;
        // One frame without movement input starts the count again, so short walks do not add up;
        // either direction counts.
        if (Brindle.Input.VertAxis != 0f) moveCloseCooldown += Time.DeltaTime;
        else moveCloseCooldown = 0f;
        if (moveCloseCooldown >= moveCloseInterval)
        {
            moveCloseCooldown = 0f;
            // The same call also opens the panel, so the isOpened check above is what makes this a
            // close.
            openButton.ChangePanelState();
        }
    }
}
