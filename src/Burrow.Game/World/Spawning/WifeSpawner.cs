using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Keeps the scene's wild wives (the ones below it) out in the world exactly while a wife can be won:
/// checked at start, at each level-up and when a wife is won.
/// </summary>
public class WifeSpawner : Component
{
    public const string NullRefError = "Null ref: WifeSpawner";

    public List<WildWife>? _wildWifes;
    public event Action? ChangeWifeStateEvent;
    public bool isWifesActive;

    private PlayerWifeKeeper? wifeKeeper;
    private LevelingData? levels;

    public List<WildWife> WildWifes => _wildWifes ??= GetComponentsInChildren<WildWife>(true).ToList();

    protected override void OnStart()
    {
        isWifesActive = true;
        var pm = Managers.player;
        if (pm == null) return;
        if (pm.playerGO != null) Bind(pm.playerGO);
        pm.PlayerSpawnEvent += Bind;
        levels = pm.levelingData;
        if (levels != null) levels.LvlUpEvent += WifeCheck;
        WifeCheck();
    }

    protected override void OnDestroy()
    {
        if (Managers.player != null) Managers.player.PlayerSpawnEvent -= Bind;
        if (levels != null) levels.LvlUpEvent -= WifeCheck;
        if (wifeKeeper != null) wifeKeeper.GetWifeEvent -= WifeCheck;
    }

    private void Bind(GameObject player)
    {
        if (wifeKeeper != null) wifeKeeper.GetWifeEvent -= WifeCheck;
        wifeKeeper = player.GetComponent<PlayerWifeKeeper>();
        if (wifeKeeper == null)
        {
            Log.Error(NullRefError);
            return;
        }
        wifeKeeper.GetWifeEvent += WifeCheck;
    }

    /// <summary>Out while a wife can be won, away otherwise; the change event follows every check.</summary>
    public void WifeCheck()
    {
        bool can = Managers.family != null && Managers.family.CanHaveWife;
        if (can != isWifesActive) SetWifesActive(can);
        ChangeWifeStateEvent?.Invoke();
    }

    private void SetWifesActive(bool active)
    {
        foreach (var wife in WildWifes)
            if (wife != null) wife.GameObject.SetActive(active);
        isWifesActive = active;
    }
}
