/*
 * Registers for the player's spawn, takes its PlayerTeleporter, and from then on
 * NearSceneChangeEvent drives Refresh, which decides visibility, name and picture together. A
 * click only raises a flag on Brindle.Input and hides the button; the scene change is not started
 * here. OnInitializeUI has to run first, since it registers the callback that supplies the
 * teleporter.
 */
using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Brindle;

namespace Burrow.Game;

/// <summary>
/// The scene-change button with the name and picture of where it leads (the forest from the house's
/// lobby, else the house), shown in the jump button's place at the cottage's mouse hole.
/// </summary>
public class SceneChangeGroup : Component, IInitializableUI
{
    public PlayerTeleporter? teleporter;
    public IUiClickSound? UISound;
    public GameObject? forestImg;
    public GameObject? houseImg;
    public Text? sceneNameText;
    public LocaleString forestSceneName = new("sceneForestNameTxt");
    public LocaleString houseSceneName = new("sceneHouseNameTxt");
    public GameObject? jumpButtonGO;

    public bool IsShown => GameObject.ActiveSelf;

    public void OnInitializeUI()
    {
        GameObject.SetActive(false);
        UiBinding.BindPlayer(OnPlayerSpawned);
    }

    private void OnPlayerSpawned(GameObject player)
    {
        teleporter = player.GetComponent<PlayerTeleporter>();
        if (teleporter == null)
        {
            Log.Error("Null ref: SceneChangeGroup");
            return;
        }
        teleporter.NearSceneChangeEvent += Refresh;
        Refresh();
    }

    public void Refresh()
    {
        // A null teleporter counts as not possible, so a call before binding hides the button.
        bool show = teleporter != null && teleporter.CanChangeScene();
        if (show)
        {
            // A null player manager, or any location other than House_Lobby, selects the house.
            bool toForest = Managers.player != null && Managers.player.curLocation == LocationType.House_Lobby;
            if (sceneNameText != null) sceneNameText.Value = (toForest ? forestSceneName : houseSceneName).Value;
            if (forestImg != null) forestImg.SetActive(toForest);
            if (houseImg != null) houseImg.SetActive(!toForest);
        }
        Show(show);
    }

    public void OnClick()
    {
        UISound?.PlayUIClick();
        if (Managers.service != null) Managers.service.curTPArrowCount++;
        Brindle.Input.isSceneChangePressed = true;
        Show(false);
    }

    /// <summary>
    /// Keeps the two objects opposite: hiding this one gives the jump button its place back.
    /// </summary>
    private void Show(bool show)
    {
        GameObject.SetActive(show);
        if (jumpButtonGO != null) jumpButtonGO.SetActive(!show);
    }
}
