using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>A tunnel opening: a trigger volume on the "Teleport" layer with an exit point and the exit's location.</summary>
public class Teleport : Component
{
    public Transform? teleportOut;
    public LocationType teleportOutLocation;
    public bool drawGizmos = true;
    public event Action? PreTeleportEvent;

    public LocationType TeleportOutLocation => teleportOutLocation;

    public void OnPreTeleport() => PreTeleportEvent?.Invoke();
}

/// <summary>Marks a spot where the scene can be changed between the forest and the house.</summary>
public class SceneChangeTrigger : Component { }

/// <summary>A zone that puts the player in its location on entering.</summary>
public class LocationTrigger : Component
{
    public LocationType location;
    public LocationType Location => location;
}

/// <summary>Makes the scenery behind a teleport visible just before the player passes.</summary>
public class TeleportVisibilitySetting : Component
{
    public List<GOVisibilityTrigger> tpOutTriggers = new();
    public Teleport? myTP;

    protected override void OnCreate()
    {
        myTP = GetComponent<Teleport>();
        if (myTP != null) myTP.PreTeleportEvent += OnPreTeleport;
    }

    protected override void OnDestroy()
    {
        if (myTP != null) myTP.PreTeleportEvent -= OnPreTeleport;
    }

    private void OnPreTeleport()
    {
        foreach (var t in tpOutTriggers) GOVisibilityTrigger.OnEnter(t);
    }
}
