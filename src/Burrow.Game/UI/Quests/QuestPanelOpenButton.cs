/*
 * Toggles the quest panel through animator triggers and keeps the opening button in step with the
 * quest. The spawner's start, cancel and complete events decide whether the button can be pressed,
 * while ChangePanelState flips isOpened, picks the trigger and swaps this object's visibility.
 * Other code can follow the panel through PanelChangeStateEvent. OnInitializeUI has to run first,
 * since it hooks the spawner's events.
 */
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>
/// Slides the quest panel open and shut by animation. Interactive while a quest runs; its marker blinks
/// when a new quest starts. Hidden while the panel is open (the close button then shows).
/// </summary>
public class QuestPanelOpenButton : Component, IInitializableUI
{
    public const string OpenQuest = "OpenQuest", CloseQuest = "CloseQuest", OpenQC = "OpenQC", CloseQC = "CloseQC";

    public IUiClickSound? UISound;
    public Button? myButton;
    /// <summary>A second button kept in the same interactive state.</summary>
    public Button? fakeButton;
    public UiAnimator? animator;
    public QuestPanel? questPanel;
    public QuestSpawner? questSpawner;
    public GameObject? signalImage;
    public bool isOpened;

    public event Action<bool>? PanelChangeStateEvent;

    public void OnInitializeUI()
    {
        if (questSpawner != null)
        {
            questSpawner.QuestStartEvent += _ => OnQuestStart();
            questSpawner.QuestCancelEvent += _ => OnQuestCancel();
            questSpawner.QuestCompleteEvent += _ => OnQuestComplete();
        }
        if (myButton == null) myButton = GetComponentInChildren<Button>(includeInactive: true);
        SetButtons(false, force: true);
    }

    /// <summary>
    /// Writes both buttons together and returns early when myButton already has the state. The
    /// force flag skips that test, so at start-up fakeButton is set even if myButton is already
    /// off. Without myButton neither changes, forced or not.
    /// </summary>
    private void SetButtons(bool interactable, bool force = false)
    {
        if (myButton == null || (!force && myButton.Interactable == interactable)) return;
        if (fakeButton != null) fakeButton.Interactable = interactable;
        myButton.Interactable = interactable;
    }

    private void OnQuestStart()
    {
        SetButtons(true);
        Show(signalImage, true);
    }

    private void OnQuestCancel()
    {
        // Closing goes through the normal toggle, so the animation, click and event all run; the
        // test keeps the toggle from opening a closed panel.
        if (isOpened) ChangePanelState();
        SetButtons(false);
    }

    private void OnQuestComplete()
    {
        PanelChangeStateEvent?.Invoke(false);
        Show(GameObject, true);
        SetButtons(false);
        Show(signalImage, false);
    }

    public void ChangePanelState()
    {
        if (UiBinding.IsSet(UISound)) UISound!.PlayUIClick();
        isOpened = !isOpened;
        // A set curQCUI selects the QC pair of triggers. isOpened is already flipped here, so a
        // closed panel with curQCUI set fires OpenQC.
        bool chain = questPanel != null && questPanel.curQCUI != null;
        if (animator != null) animator.SetTrigger(chain ? (isOpened ? OpenQC : CloseQC) : (isOpened ? OpenQuest : CloseQuest));
        if (isOpened)
        {
            Show(signalImage, false);
            Show(GameObject, false);
        }
        else
        {
            Show(GameObject, true);
        }
        // Raised last, so listeners find isOpened and the visibility already updated.
        PanelChangeStateEvent?.Invoke(isOpened);
    }

    private static void Show(GameObject? go, bool on)
    {
        if (go != null && go.ActiveSelf != on) go.SetActive(on);
    }
}
