using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Stand-in until the visibility volumes are built: entering shows the listed objects.</summary>
public class GOVisibilityTrigger : Component
{
    public List<GameObject> triggerList = new();

    public static void OnEnter(GOVisibilityTrigger? volume)
    {
        if (volume == null) return;
        foreach (var go in volume.triggerList)
            if (go != null && !go.ActiveSelf) go.SetActive(true);
    }

    public static void OnExit(GOVisibilityTrigger? volume) { }
}
