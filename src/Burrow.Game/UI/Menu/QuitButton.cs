using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Writes the save file and its backup copy, then quits.</summary>
public class QuitButton : Component
{
    public IUiClickSound? sound;

    public void Quit()
    {
        var save = Managers.loadSave;
        if (save != null)
        {
            save.SaveMain();
            save.SaveBackup();
        }
        if (UiBinding.IsSet(sound)) sound!.PlayUIClick();
        App.Quit();
    }
}
