using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Opens the log viewer in place of its open button.</summary>
public class LogOpenButton : Component
{
    public GameObject? logPanel;
    public GameObject? openButton;

    public void Open()
    {
        if (openButton != null) openButton.SetActive(false);
        if (logPanel != null) logPanel.SetActive(true);
    }
}

/// <summary>Closes the log viewer and brings its open button back.</summary>
public class LogCloseButton : Component
{
    public GameObject? logPanel;
    public GameObject? openButton;

    public void Close()
    {
        if (logPanel != null) logPanel.SetActive(false);
        if (openButton != null) openButton.SetActive(true);
    }
}
