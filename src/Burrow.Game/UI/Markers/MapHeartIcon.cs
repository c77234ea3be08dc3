using Burrow.Engine;

namespace Burrow.Game;

/// <summary>The heart on the map button: shown while a wild wife can be won.</summary>
public class MapHeartIcon : Component, IInitializableUI
{
    public void OnInitializeUI()
    {
        // The level record is replaced when the save is applied, so it is taken once loading has ended.
        var pm = Managers.player;
        if (pm != null) UiBinding.WhenLoaded(pm, () => pm.levelingData.LvlUpEvent += UpdateIconState);
        UiBinding.BindPlayer(OnPlayerSpawned);
        UpdateIconState();
    }

    private void OnPlayerSpawned(GameObject player)
    {
        var keeper = player.GetComponent<PlayerWifeKeeper>();
        if (keeper == null)
        {
            Log.Error("Null ref: MapHeartIcon");
            return;
        }
        keeper.GetWifeEvent += UpdateIconState;
        UpdateIconState();
    }

    public void UpdateIconState() => GameObject.SetActive(Managers.family != null && Managers.family.CanHaveWife);
}
