/*
 * Shows its own object when PlayerEater.IsDrinkAbilityReady allows it, asked once at player spawn
 * and again at each ThirstEvent; the object is hidden at initialization, and without an eater
 * UpdateIconState hides it too.
 */
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>The thirst drop: shown while the mouse can drink again.</summary>
public class ThirstIcon : Component, IInitializableUI
{
    public PlayerEater? eater;

    public void OnInitializeUI()
    {
        UiBinding.BindPlayer(OnPlayerSpawned);
        GameObject.SetActive(false);
    }

    private void OnPlayerSpawned(GameObject player)
    {
        eater = player.GetComponent<PlayerEater>();
        if (eater == null)
        {
            Log.Error("Null ref: ThirstIcon");
            return;
        }
        eater.ThirstEvent += UpdateIconState;
        UpdateIconState();
    }

    public void UpdateIconState() => GameObject.SetActive(eater != null && eater.IsDrinkAbilityReady());
}
