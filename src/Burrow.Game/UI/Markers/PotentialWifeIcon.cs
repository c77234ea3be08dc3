/*
 * Follows the closest entry of the spawner's WildWifes with an Image. FindSpawner attaches to the
 * scene's spawner, OnPlayerSpawned supplies the player, and FrameStep then searches at intervals,
 * tests direction and distance, and places the image. CheckState gives a coarse answer from
 * location and spawner state when either changes; FrameStep refines it once a target is known.
 */
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>
/// A screen marker on the nearest wild wife ahead of the player in the open forest, while a wife can be
/// won and she is farther than a few steps. The interface starts in the menu, which has no wife spawner,
/// so the scene's spawner is looked up again at every player spawn.
/// </summary>
public class PotentialWifeIcon : Component, IInitializableUI
{
    public Image? img;
    public WifeSpawner? wifeSpawner;
    public GameObject? playerGO;
    public WildWife? nearestWife;
    public float curDistToWife;
    public float recalcInterval = 1f;
    public float recalcCooldown;
    public float iconDisableDist = 10f;

    public void OnInitializeUI()
    {
        img = GetComponent<Image>();
        FindSpawner();
        if (img != null) img.Enabled = false;
        UiBinding.BindPlayer(OnPlayerSpawned);
    }

    private void FindSpawner()
    {
        // The old spawner is released before the new one is taken, and an unchanged one returns
        // early, so one state change is handled once. The remembered wife belongs to the old
        // spawner and is dropped with it.
        var found = GameObject.FindObjectOfType<WifeSpawner>();
        if (found == wifeSpawner) return;
        if (wifeSpawner != null) wifeSpawner.ChangeWifeStateEvent -= OnWifeStateChange;
        wifeSpawner = found;
        nearestWife = null;
        if (wifeSpawner != null) wifeSpawner.ChangeWifeStateEvent += OnWifeStateChange;
    }

    private void OnPlayerSpawned(GameObject player)
    {
        FindSpawner();
        var teleporter = player.GetComponent<PlayerTeleporter>();
        if (teleporter == null)
        {
            Log.Error("Null ref: PotentialWifeIcon");
            return;
        }
        teleporter.ChangeLocationEvent += (_, _) => CheckState();
        playerGO = player;
        CheckState();
        // A full cooldown makes the step below search at once instead of after an interval.
        recalcCooldown = recalcInterval;
        FrameStep(0f);
    }

    /// <summary>
    /// Its null checks are what allow FrameStep to use playerGO and wifeSpawner without testing
    /// them again.
    /// </summary>
    private bool MustShow => Managers.player != null && Managers.player.curLocation == LocationType.Forest
        && wifeSpawner != null && wifeSpawner.WildWifes != null && playerGO != null;

    public void CheckState()
    {
        if (img != null) img.Enabled = wifeSpawner != null && MustShow && wifeSpawner.isWifesActive;
    }

    private void OnWifeStateChange()
    {
        if (Managers.family != null && Managers.family.haveWife)
        {
            if (img != null) img.Enabled = false;
            return;
        }
        CheckState();
        FrameStep(0f);
    }

    protected override void OnUpdate() => FrameStep(Time.DeltaTime);

    private void FrameStep(float dt)
    {
        if (!MustShow || img == null) return;
        // The interval applies only while there is a target; without one, each step searches. The
        // distance is measured in the search alone, so between searches it keeps its last value
        // while the direction is fresh.
        if (recalcCooldown < recalcInterval && nearestWife != null) recalcCooldown += dt;
        else
        {
            recalcCooldown = 0f;
            nearestWife = ScreenMarker.Nearest(playerGO!.Transform.Position, wifeSpawner!.WildWifes.Where(w => w != null),
                w => w.Transform.Position, out curDistToWife);
        }
        if (nearestWife == null) return;
        if (wifeSpawner != null && wifeSpawner.isWifesActive)
            img.Enabled = ScreenMarker.IsAhead(playerGO!.Transform, nearestWife.Transform.Position) && curDistToWife > iconDisableDist;
        else img.Enabled = false;
        if (img.Enabled) ScreenMarker.Place(img.RectTransform, nearestWife.Transform.Position);
    }
}
