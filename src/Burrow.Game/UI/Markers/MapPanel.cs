/*
 * Turns world positions into marker positions on a map picture and decides which markers show.
 * When the player spawns, it caches the player's transform and teleporter, subscribes the map
 * button to scene and location changes, and collects wives and entrances. Entrance markers are
 * positioned then, while SetupPanel moves the player and wife markers and refreshes visibility at
 * each call. Markers pair with world objects by list index.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>
/// The forest map: the map button shows only in the open forest; opening the map places the player's
/// pointer, the wild wives (while one can be won) and the burrow's entrances on the picture, which covers
/// the whole terrain with +X to the right and +Z up.
/// </summary>
public class MapPanel : Component, IInitializableUI
{
    public RectTransform? playerPointerRect;
    public RectTransform? playerIconRect;
    public Vector2 playerIconOffset;
    public RectTransform? mapImage;
    public GameObject? buttonGO;
    public float terrainSize = 650f;
    public Transform? playerTransform;
    public PlayerTeleporter? teleporter;
    public List<WildWife> wildWifes = new();
    public List<RectTransform> wildWifeRects = new();
    public List<Teleport> holeEntrances = new();
    public List<RectTransform> holeEntranceRects = new();

    public void OnInitializeUI()
    {
        UiBinding.BindPlayer(OnPlayerSpawned);
        // Keeps the layout's gap between pointer and icon, so SetupPanel can move both together:
        // pointer at x 10 and icon at x 4 give 6, so a pointer moved to 100 puts the icon at 94.
        if (playerPointerRect != null && playerIconRect != null)
            playerIconOffset = playerPointerRect.LocalPosition - playerIconRect.LocalPosition;
    }

    private void OnPlayerSpawned(GameObject player)
    {
        playerTransform = player.Transform;
        teleporter = player.GetComponent<PlayerTeleporter>();
        if (teleporter == null)
        {
            Log.Error("Null ref: MapPanel");
            return;
        }
        teleporter.ChangeSceneEvent += (_, _) => UpdateButtonState();
        teleporter.ChangeLocationEvent += (_, _) => UpdateButtonState();
        UpdateButtonState();
        CollectWildWifes();
        CollectEntrances();
    }

    public void UpdateButtonState()
    {
        if (buttonGO != null) buttonGO.SetActive(Managers.player != null && Managers.player.curLocation == LocationType.Forest);
    }

    private void CollectWildWifes()
    {
        // Emptied first so that a repeated call doesn't list the same wife twice.
        wildWifes.Clear();
        foreach (var go in GameObject.FindGameObjectsWithTag(Content.GameTags.WildWife))
        {
            var wife = go.GetComponentInChildren<WildWife>(includeInactive: true);
            if (wife != null) wildWifes.Add(wife);
        }
    }

    private void CollectEntrances()
    {
        holeEntrances = ScreenMarker.HoleEntrances();
        // Stops at the shorter list, so entrances without a marker are left off the map.
        for (int i = 0; i < holeEntrances.Count && i < holeEntranceRects.Count; i++)
            holeEntranceRects[i].LocalPosition = MapPosition(holeEntrances[i].Transform.Position);
    }

    /// <summary>A world point's place on the map picture (local to its centre).</summary>
    public Vector2 MapPosition(Vector3 world)
    {
        var size = mapImage != null ? mapImage.Size : Vector2.Zero;
        // World zero lands on the picture's centre: with terrainSize 650 and a picture 520 wide, X
        // 325 gives 260, the right edge. Without a picture every point maps to zero.
        return new Vector2(world.X / terrainSize * size.X, world.Z / terrainSize * size.Y);
    }

    /// <summary>Places every marker; the map's opening calls it.</summary>
    public void SetupPanel()
    {
        if (playerTransform != null && playerPointerRect != null)
        {
            var at = MapPosition(playerTransform.Position);
            playerPointerRect.LocalPosition = at;
            var f = playerTransform.Forward;
            // Atan2 with X first measures the heading from +Z towards +X; facing +Z gives 0 and
            // facing +X gives -90 after the negation.
            playerPointerRect.Rotation = -MathF.Atan2(f.X, f.Z) * MathX.Rad2Deg;
            if (playerIconRect != null) playerIconRect.LocalPosition = at - playerIconOffset;
        }
        bool wivesShown = Managers.family != null && Managers.family.CanHaveWife;
        for (int i = 0; i < wildWifeRects.Count; i++)
        {
            // The index check comes before the lookup, so markers beyond the collected wives are
            // hidden.
            bool show = wivesShown && i < wildWifes.Count && wildWifes[i] != null;
            wildWifeRects[i].GameObject.SetActive(show);
            if (show) wildWifeRects[i].LocalPosition = MapPosition(wildWifes[i].Transform.Position);
        }
        // Only visibility changes here; an inactive entrance hides its marker, which keeps the
        // position set by CollectEntrances.
        for (int i = 0; i < holeEntranceRects.Count; i++)
            holeEntranceRects[i].GameObject.SetActive(i < holeEntrances.Count && holeEntrances[i] != null
                && holeEntrances[i].GameObject.ActiveInHierarchy);
    }
}
