/*
 * Switches between two icon objects by the distance from player to wife. The player object comes
 * from the player source, at start if it exists and from each later spawn, and OnUpdate turns the
 * icon every frame but calls CheckIcon only when the cooldown has filled.
 */
using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The icon over a wild wife in the open forest: a heart from afar, the gift she wants once the player
/// is close, rechecked twice a second.
/// </summary>
public class WildWifeIcon : Component
{
    public WildWife? myWifeObj;
    public GameObject? loveObj;
    public GameObject? giftObj;
    public float updateInterval = 0.5f;
    public float updateCooldown;
    public float changeIconDist = 10f;
    public GameObject? playerGO;
    private IPlayerSource? source;

    protected override void OnStart()
    {
        source = UiLinks.Player;
        if (source == null) return;
        if (source.PlayerObject != null) playerGO = source.PlayerObject;
        source.PlayerSpawnEvent += OnPlayerSpawned;
    }

    protected override void OnDestroy()
    {
        if (source != null) source.PlayerSpawnEvent -= OnPlayerSpawned;
        source = null;
    }

    private void OnPlayerSpawned(GameObject player) => playerGO = player;

    protected override void OnUpdate()
    {
        // Outside the forest the cooldown stands still too.
        if (Managers.player == null || Managers.player.curLocation != LocationType.Forest) return;
        WorldCounterFacing.TowardCamera(Transform);
        // The frame that fills the cooldown still returns; with 0.25 s frames and a 0.5 s
        // interval, the third frame checks.
        if (updateCooldown < updateInterval)
        {
            updateCooldown += Time.DeltaTime;
            return;
        }
        updateCooldown = 0f;
        CheckIcon();
    }

    public void CheckIcon()
    {
        if (playerGO == null || myWifeObj == null) return;
        // Strictly less: at exactly changeIconDist the heart stays.
        bool near = Vector3.Distance(playerGO.Transform.Position, myWifeObj.Transform.Position) < changeIconDist;
        if (giftObj != null) giftObj.SetActive(near);
        if (loveObj != null) loveObj.SetActive(!near);
    }
}
