using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Keeps the player's location, notices the teleports, scene-change spots and location zones it touches,
/// moves the player through teleports and changes the scene between the forest and the house.
/// </summary>
public class PlayerTeleporter : Component, ITriggerHandler
{
    public event Action<Teleport?>? NearTeleportEvent;
    public event Action? TeleportEvent;
    public event Action<LocationType, LocationType>? ChangeLocationEvent;
    public event Action<LocationType, LocationType>? ChangeSceneEvent;
    public Teleport? nearTP;
    public SceneChangeTrigger? nearSCTrigger;
    public event Action? NearSceneChangeEvent;
    public int teleportLayer = -1;

    public LocationType CurLocation
    {
        get => Managers.player != null ? Managers.player.CurLocation : LocationType.Forest;
        set { if (Managers.player != null) Managers.player.CurLocation = value; }
    }

    public LocationType ForestMask => Managers.player != null ? Managers.player.forestMask : EnumMasks.ForestSide;
    public SeasonType CurSeason => Managers.season != null ? Managers.season.curSeason : SeasonType.Summer;
    public string SummerForestScene => Managers.season != null ? Managers.season.SummerForestScene : "Test";
    public string WinterForestScene => Managers.season != null ? Managers.season.WinterForestScene : "Test Winter";
    public string HouseScene => Managers.season != null ? Managers.season.HouseScene : "Building2";

    public void Init() => teleportLayer = Layers.NameToLayer("Teleport");

    public bool CanTeleport() => nearTP != null;

    public bool TryTeleport() => PassThrough(nearTP);

    public bool CanChangeScene() => nearSCTrigger != null;

    public void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        if (go.Layer != teleportLayer) return;
        var tp = go.GetComponent<Teleport>();
        if (tp != null)
        {
            nearTP = tp;
            NearTeleportEvent?.Invoke(tp);
        }
        var sc = go.GetComponent<SceneChangeTrigger>();
        if (sc != null)
        {
            nearSCTrigger = sc;
            NearSceneChangeEvent?.Invoke();
        }
        var lt = go.GetComponent<LocationTrigger>();
        if (lt != null) ChangeLoc(lt.location);
    }

    public void OnTriggerExit(Collider other)
    {
        var go = other.GameObject;
        if (go.Layer != teleportLayer) return;
        var tp = go.GetComponent<Teleport>();
        if (tp != null && tp == nearTP)
        {
            nearTP = null;
            NearTeleportEvent?.Invoke(null);
        }
        if (go.GetComponent<SceneChangeTrigger>() != null)
        {
            nearSCTrigger = null;
            NearSceneChangeEvent?.Invoke();
        }
    }

    /// <summary>Sets the location and publishes it (also when it does not change).</summary>
    public void ChangeLoc(LocationType nextLoc)
    {
        var prev = CurLocation;
        CurLocation = nextLoc;
        ChangeLocationEvent?.Invoke(prev, nextLoc);
        Brindle.Input.FireQuestEvent(QuestEventType.ChangeLocation, null);
        Brindle.Input.FireAchievementEvent(AchievementType.ChangeLocation, null);
    }

    /// <summary>Passes through a teleport: exit pose, teleport event, then the exit's location.</summary>
    public void Teleporting(Teleport? tp) => PassThrough(tp);

    // Reports whether the player was moved, so a teleport without an exit is not taken as done.
    private bool PassThrough(Teleport? tp)
    {
        if (tp == null) return false;
        if (tp.teleportOut == null)
        {
            // Every teleport needs an exit; a scene without one is an authoring error, not a crash.
            Log.Error($"Null ref: Teleport {tp.GameObject.Name} has no exit point");
            return false;
        }
        tp.OnPreTeleport();
        Place(tp.teleportOut.Position, tp.teleportOut.Rotation);
        TeleportEvent?.Invoke();
        ChangeLoc(tp.teleportOutLocation);
        return true;
    }

    /// <summary>Places the player and sets its location (respawn after a death).</summary>
    public void Teleporting(LocationType nextLoc, Vector3 position, Quaternion rotation)
    {
        Place(position, rotation);
        TeleportEvent?.Invoke();
        ChangeLoc(nextLoc);
    }

    private void Place(Vector3 position, Quaternion rotation)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
    }

    public bool TryChangeScene()
    {
        if (nearSCTrigger == null) return false;
        var prev = CurLocation;
        bool forestSide = (prev & ForestMask) != 0;
        var next = forestSide ? LocationType.House_Lobby : LocationType.Forest;
        CurLocation = next;
        ChangeSceneEvent?.Invoke(prev, next);
        Brindle.Input.FireQuestEvent(QuestEventType.ChangeLocation, null);
        Brindle.Input.FireAchievementEvent(AchievementType.ChangeLocation, null);
        // The scene of the side the player now belongs to: leaving the forest side leads to the house.
        bool nowForest = (next & ForestMask) != 0;
        string scene = nowForest ? (CurSeason == SeasonType.Summer ? SummerForestScene : WinterForestScene) : HouseScene;
        if (Managers.player != null) Managers.player.OnSceneChange();
        // The load itself happens at the end of this frame; the code below still runs on this player.
        Scenes.Load(scene);
        nearSCTrigger = null;
        NearSceneChangeEvent?.Invoke();
        return true;
    }
}
