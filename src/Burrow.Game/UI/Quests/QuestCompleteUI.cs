using System.Collections;
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>
/// The "quest done" group that takes the quest lines' place for 2 s of game time after a completion, also
/// when the game window was closed at the time (it shows out its remaining time when the window reopens).
/// </summary>
public class QuestCompleteUI : Component, IInitializableUI, IWindowChild
{
    public const string OpenCompleteQuest = "OpenCompleteQuest";

    public UiAnimator? animator;
    public QuestPanel? questPanel;
    public QuestPanelOpenButton? openButton;
    public QuestSpawner? questSpawner;
    public float completeGroupDuration = 2f;
    public GameObject? questActiveGroup;
    public GameObject? questCompleteGroup;
    public float curCooldown;

    private Routine? timer;

    public void OnInitializeUI()
    {
        curCooldown = completeGroupDuration;
        if (questSpawner != null) questSpawner.QuestCompleteEvent += _ => OnQuestComplete();
    }

    private void OnQuestComplete()
    {
        Show(questActiveGroup, false);
        Show(questCompleteGroup, true);
        if (animator != null) animator.SetTrigger(OpenCompleteQuest);
        curCooldown = 0f;
        if (GameObject.ActiveInHierarchy) StartTimer();
        if (openButton != null) openButton.isOpened = false;
    }

    public void WindowChangeState(bool enabled)
    {
        if (enabled && curCooldown < completeGroupDuration && GameObject.ActiveInHierarchy) StartTimer();
    }

    private void StartTimer()
    {
        if (timer != null && !timer.IsDone) StopRoutine(timer);
        timer = StartRoutine(Timer());
    }

    private IEnumerator Timer()
    {
        while (curCooldown < completeGroupDuration)
        {
            yield return WaitFixedStep.Instance;
            curCooldown += Time.FixedDeltaTime;
        }
        Show(questActiveGroup, true);
        Show(questCompleteGroup, false);
    }

    private static void Show(GameObject? go, bool on)
    {
        if (go != null && go.ActiveSelf != on) go.SetActive(on);
    }
}
