/*
 * Calls SaveMain and then SaveBackup on the load-save manager, between two steps that swap the
 * label objects and lock the button. Without a manager the swap and the lock are simply undone
 * again.
 */
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>Writes the save file and its backup copy, showing "saving" on the button meanwhile.</summary>
public class SaveButton : Component
{
    public IUiClickSound? sound;
    public GameObject? saveObj;
    public GameObject? saveProcessingObj;
    private Button? button;

    protected override void OnCreate()
    {
        button = GetComponent<Button>();
        ShowProcessing(false);
    }

    public void Save()
    {
        if (UiBinding.IsSet(sound)) sound!.PlayUIClick();
        ShowProcessing(true);
        if (button != null) button.Interactable = false;
        var save = Managers.loadSave;
        if (save != null)
        {
            save.SaveMain();
            save.SaveBackup();
        }
        if (button != null) button.Interactable = true;
        ShowProcessing(false);
    }

    /// <summary>
    /// Exactly one of the two states is on at a time; each object is checked separately, so either
    /// may be unset.
    /// </summary>
    private void ShowProcessing(bool processing)
    {
        if (saveObj != null) saveObj.SetActive(!processing);
        if (saveProcessingObj != null) saveProcessingObj.SetActive(processing);
    }
}
