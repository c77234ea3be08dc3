using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Asks the quest director to cancel the current quest.</summary>
public class QuestCancelButton : Component, IInitializableUI
{
    public IUiClickSound? UISound;
    public QuestSpawner? questSpawner;

    public void OnInitializeUI() { }

    public void CancelQuest()
    {
        Brindle.Input.IsQuestCancelPressed = true;
        if (UiBinding.IsSet(UISound)) UISound!.PlayUIClick();
    }
}

/// <summary>Opens the current quest's help pages, when it has any.</summary>
public class QuestHelpButton : Component
{
    public IUiClickSound? UISound;
    public QuestPanel? questPanel;
    public IUCPanel? iucPanel;

    public void OpenQuestHelp()
    {
        if (UiBinding.IsSet(UISound)) UISound!.PlayUIClick();
        var record = questPanel != null ? questPanel.curQuestUI : null;
        if (record == null || record.IUCList.Count == 0 || iucPanel == null) return;
        iucPanel.OpenPanel(record.IUCList);
    }
}

/// <summary>A chain's help button: it does nothing, and the panel does not place it.</summary>
public class QCHelpButton : Component
{
    public QuestPanel? questPanel;
    public IUCPanel? iucPanel;
}
