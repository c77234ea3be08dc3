/*
 * Keeps a label in step with a PlayerNameDetector: both of its events lead to UpdatePanel, which
 * reads the detector afresh and either writes a name or hides the object. Initialization finds the
 * label and hides the panel. The detector arrives only with a player spawn, and until then
 * UpdatePanel returns without effect.
 */
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>The name of the creature attacking the player, else of the nearest named thing; hidden when there is neither.</summary>
public class NamePanel : Component, IInitializableUI
{
    public GameObject? panelObj;
    public Text? text;
    public PlayerNameDetector? nameDetector;

    public void OnInitializeUI()
    {
        panelObj = GameObject;
        text = GetComponentInChildren<Text>(includeInactive: true);
        panelObj.SetActive(false);
        UiBinding.BindPlayer(OnPlayerSpawned);
    }

    private void OnPlayerSpawned(GameObject player)
    {
        nameDetector = player.GetComponent<PlayerNameDetector>();
        if (nameDetector == null)
        {
            Log.Error("Null ref: NamePanel");
            return;
        }
        nameDetector.AggrBehEvent += UpdatePanel;
        nameDetector.NearBehEvent += UpdatePanel;
        UpdatePanel();
    }

    public void UpdatePanel()
    {
        if (panelObj == null || nameDetector == null) return;
        // The attacker wins: with both set, AggrBeh is named and CurNameBeh is passed over.
        var beh = nameDetector.AggrBeh != null ? nameDetector.AggrBeh : nameDetector.CurNameBeh;
        if (beh == null)
        {
            panelObj.SetActive(false);
            return;
        }
        if (text != null) text.Value = beh.Name;
        panelObj.SetActive(true);
    }
}
