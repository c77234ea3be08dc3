using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Points at the quest panel's button at each quest start of the first run that saw a quest, until the
/// player first opens the panel; later runs never show it.
/// </summary>
public class QuestArrow : Component, IInitializableUI
{
    public QuestSpawner? questSpawner;
    public QuestPanelOpenButton? openButton;

    public void OnInitializeUI()
    {
        GameObject.SetActive(false);
        var qm = Managers.quest;
        if (qm != null && qm.isQuestArrowShowed) return;
        Action<IQuest> start = _ =>
        {
            GameObject.SetActive(true);
            if (Managers.quest != null) Managers.quest.isQuestArrowShowed = true;
        };
        Action<IQuest> complete = _ => GameObject.SetActive(false);
        Action<bool>? opened = null;
        opened = open =>
        {
            if (!open) return;
            if (questSpawner != null)
            {
                questSpawner.QuestStartEvent -= start;
                questSpawner.QuestCompleteEvent -= complete;
            }
            if (openButton != null) openButton.PanelChangeStateEvent -= opened;
            GameObject.SetActive(false);
        };
        if (questSpawner != null)
        {
            questSpawner.QuestStartEvent += start;
            questSpawner.QuestCompleteEvent += complete;
        }
        if (openButton != null) openButton.PanelChangeStateEvent += opened;
    }
}
