using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Keeps at most one short message on screen: a new one replaces the one showing at once.</summary>
public class ImportantMessagesPanel : Component, IInitializableUI, IWindowChild
{
    public List<IImportantMessageUI> importantMessageUIs = new();

    public void OnInitializeUI()
    {
        importantMessageUIs = GetComponentsInChildren<IImportantMessageUI>(includeInactive: true).ToList();
        foreach (var m in importantMessageUIs) m.ShowEvent += OnShowMessage;
    }

    public void OnShowMessage(IImportantMessageUI message)
    {
        HideShowing();
        message.Show();
    }

    public void WindowChangeState(bool enabled)
    {
        if (!enabled) HideShowing();
    }

    private void HideShowing()
    {
        foreach (var m in importantMessageUIs)
            if (m.IsShowing) m.Hide();
    }
}
