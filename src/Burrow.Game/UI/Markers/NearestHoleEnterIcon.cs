/*
 * Steers one Image towards the closest entrance in a list gathered at player spawn. FrameStep runs
 * at each update: it searches the list at intervals, and in between only tests direction and
 * location again and moves the image. OnChangeLoc sets the visibility at once on a location
 * change, without the direction test, which the next FrameStep adds.
 */
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>A marker on the nearest burrow entrance ahead of the player, while outside.</summary>
public class NearestHoleEnterIcon : Component, IInitializableUI
{
    public Image? iconImg;
    public PlayerTeleporter? teleporter;
    public List<Teleport> holeEnters = new();
    public Teleport? curNearestEnter;
    public LocationType outsideHoleMask = LocationType.Forest | LocationType.House;
    public float recalcInterval = 2f;
    /// <summary>
    /// Counts up to recalcInterval; once there, the next step searches and resets it. With an
    /// interval of 2 and steps of 0.5, four steps add time and the fifth searches.
    /// </summary>
    public float recalcCooldown;

    public void OnInitializeUI()
    {
        iconImg = GetComponent<Image>();
        UiBinding.BindPlayer(OnPlayerSpawned);
    }

    private void OnPlayerSpawned(GameObject player)
    {
        teleporter = player.GetComponent<PlayerTeleporter>();
        if (teleporter == null)
        {
            Log.Error("Null ref: NearestHoleEnterIcon");
            return;
        }
        teleporter.ChangeLocationEvent += OnChangeLoc;
        holeEnters = ScreenMarker.HoleEntrances();
        curNearestEnter = null;
        // curNearestEnter has just been cleared, so this call turns the image off.
        OnChangeLoc(teleporter.CurLocation, teleporter.CurLocation);
        FrameStep(0f);
    }

    public void OnChangeLoc(LocationType prev, LocationType next)
    {
        if (iconImg == null) return;
        iconImg.Enabled = (next == LocationType.House || next == LocationType.Forest) && curNearestEnter != null;
    }

    protected override void OnUpdate()
    {
        if (teleporter != null) FrameStep(Time.DeltaTime);
    }

    private void FrameStep(float dt)
    {
        if (iconImg == null || teleporter == null) return;
        if (recalcCooldown < recalcInterval) recalcCooldown += dt;
        else
        {
            recalcCooldown = 0f;
            var from = teleporter.Transform.Position;
            // Null and inactive entries are skipped; if none remain, the result is null and the
            // icon hides.
            curNearestEnter = ScreenMarker.Nearest(from, holeEnters.Where(t => t != null && t.GameObject.ActiveInHierarchy),
                t => t.Transform.Position, out _);
        }
        var loc = Managers.player != null ? Managers.player.curLocation : LocationType.Forest;
        bool show = curNearestEnter != null && ScreenMarker.IsAhead(teleporter.Transform, curNearestEnter.Transform.Position)
            && (loc & outsideHoleMask) != 0;
        iconImg.Enabled = show;
        if (show) ScreenMarker.Place(iconImg.RectTransform, curNearestEnter!.Transform.Position);
    }
}
