/*
 * OnEnable attaches to the present player and to the manager's spawn and destroy events, so the
 * listener follows each new player object. The first scene change detaches it, sets the flag held
 * by the service manager and adds the stock to the burrow. That flag is tested at each stage,
 * which keeps the reward from being given again.
 */
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// A scene component that gives the burrow a one-time stock of the house's food and materials at the
/// player's first scene change (in either direction), once per save.
/// </summary>
public class PlayerRewarder : Component
{
    public PlayerTeleporter? playerTeleporter;
    public LocationType houseHoleMask = EnumMasks.HouseHole;
    public int foodForHouseVisit = 20;
    public int resForHouseVisit = 3;

    private bool isFirstEnabled;
    private bool listening;

    public bool IsHouseRewarded
    {
        // Without a service manager this reads false and a write is lost.
        get => Managers.service != null && Managers.service.isHouseRewarded;
        set { if (Managers.service != null) Managers.service.isHouseRewarded = value; }
    }

    protected override void OnEnable()
    {
        if (isFirstEnabled) return;
        isFirstEnabled = true;
        if (IsHouseRewarded) return;
        var pm = Managers.player;
        if (pm == null) return;
        // A player that already exists has had its spawn event, so it is bound directly.
        if (pm.playerGO != null) Bind(pm.playerGO);
        pm.PlayerSpawnEvent += Bind;
        pm.PlayerDestroyEvent += OnPlayerDestroy;
        listening = true;
    }

    private void Bind(GameObject player)
    {
        if (IsHouseRewarded) return;
        // Releases the previous teleporter first, so at most one is listened to.
        Unbind();
        playerTeleporter = player.GetComponent<PlayerTeleporter>();
        if (playerTeleporter != null) playerTeleporter.ChangeSceneEvent += OnChangeScene;
    }

    private void Unbind()
    {
        if (playerTeleporter != null) playerTeleporter.ChangeSceneEvent -= OnChangeScene;
        playerTeleporter = null;
    }

    private void OnPlayerDestroy(GameObject player) => Unbind();

    private void OnChangeScene(LocationType prev, LocationType next)
    {
        if (IsHouseRewarded) return;
        // Detached before the stock is added, so a further scene change cannot reach this handler.
        Unbind();
        IsHouseRewarded = true;
        var holes = Managers.holes;
        if (holes == null) return;
        // Integer division drops the remainder: 20 / 3 gives 6 of each food, 18 in all.
        int food = foodForHouseVisit / 3;
        holes.AddResource(ItemType.Bread, food);
        holes.AddResource(ItemType.Cheese, food);
        holes.AddResource(ItemType.CatFood, food);
        holes.AddResource(ItemType.Paper, resForHouseVisit);
        holes.AddResource(ItemType.Thread, resForHouseVisit);
    }

    protected override void OnDestroy()
    {
        Unbind();
        // False when OnEnable stopped early, in which case the manager's events were not
        // subscribed.
        if (!listening) return;
        listening = false;
        var pm = Managers.player;
        if (pm == null) return;
        pm.PlayerSpawnEvent -= Bind;
        pm.PlayerDestroyEvent -= OnPlayerDestroy;
    }
}
