using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>Shown exactly while the quest panel is open; closes it through the open button.</summary>
public class QuestPanelCloseButton : Component, IInitializableUI
{
    public IUiClickSound? UISound;
    public UiAnimator? animator;
    public QuestPanel? questPanel;
    public QuestPanelOpenButton? openButton;

    public void OnInitializeUI()
    {
        if (openButton != null) openButton.PanelChangeStateEvent += open => { if (GameObject.ActiveSelf != open) GameObject.SetActive(open); };
        if (openButton == null || !openButton.isOpened) GameObject.SetActive(false);
    }

    public void ClosePanel()
    {
        if (openButton != null) openButton.ChangePanelState();
    }
}
