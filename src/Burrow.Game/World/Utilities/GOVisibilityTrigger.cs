using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// A trigger volume that shows its listed scene objects while the player is inside it. The state is shared
/// by every volume for the whole run: the player's last volume stays shown until another one is entered, so
/// stepping out into open ground never blanks the world, and objects listed by several volumes stay shown
/// while the player is inside any of them.
/// </summary>
/// <remarks>
/// A scene load destroys the old volumes and objects while the shared state lives on. Every new volume
/// therefore asks for a fresh set-up pass, run at the next enter or exit: it drops the entries of destroyed
/// volumes and objects (a deferred exit of a destroyed volume included) and hides the listed objects of the
/// scene's volumes that are not currently shown. In the first scene that is exactly the one set-up pass;
/// later scenes start the same way, with nothing of theirs shown until the player enters a volume.
/// </remarks>
public class GOVisibilityTrigger : Component, ITriggerHandler
{
    public List<GameObject> triggerList = new();

    private static readonly List<GOVisibilityTrigger> curTriggers = new();
    private static HashSet<GameObject> curObjs = new();
    private static HashSet<GameObject> tempObjs = new();
    private static bool isInited;
    private static List<GOVisibilityTrigger> allTriggers = new();
    private static GOVisibilityTrigger? exitWaitTrigger;

    /// <summary>The volumes the player counts as inside, in entry order.</summary>
    public static IReadOnlyList<GOVisibilityTrigger> CurTriggers => curTriggers;
    /// <summary>The objects currently shown by the volumes.</summary>
    public static IReadOnlyCollection<GameObject> CurObjs => curObjs;
    /// <summary>The volume whose exit waits for the next entry, or none.</summary>
    public static GOVisibilityTrigger? ExitWaitTrigger => exitWaitTrigger;

    protected override void OnCreate() => isInited = false;

    void ITriggerHandler.OnTriggerEnter(Collider other) => OnEnter(this);
    void ITriggerHandler.OnTriggerExit(Collider other) => OnExit(this);

    public static void OnEnter(GOVisibilityTrigger? volume)
    {
        if (volume == null) return;
        SetUp();
        if (curTriggers.Contains(volume))
        {
            // Back into the volume whose exit was waiting: the player is inside it again, so it must not
            // be left when the next volume is entered.
            if (exitWaitTrigger == volume) exitWaitTrigger = null;
            return;
        }
        curTriggers.Add(volume);
        foreach (var go in volume.triggerList)
        {
            if (go == null) continue;
            curObjs.Add(go);
            if (!go.ActiveSelf) go.SetActive(true);
        }
        var waiting = exitWaitTrigger;
        if (waiting == null) return;
        exitWaitTrigger = null;
        Leave(waiting);
    }

    public static void OnExit(GOVisibilityTrigger? volume)
    {
        if (volume == null) return;
        SetUp();
        if (!curTriggers.Contains(volume)) return;
        if (curTriggers.Count == 1)
        {
            exitWaitTrigger = volume;
            return;
        }
        Leave(volume);
    }

    private static void Leave(GOVisibilityTrigger volume)
    {
        if (!curTriggers.Remove(volume)) return;
        tempObjs.Clear();
        foreach (var t in curTriggers)
            foreach (var go in t.triggerList)
                if (go != null) tempObjs.Add(go);
        foreach (var go in curObjs)
            if (go != null && !tempObjs.Contains(go)) go.SetActive(false);
        (curObjs, tempObjs) = (tempObjs, curObjs);
        tempObjs.Clear();
    }

    private static void SetUp()
    {
        if (isInited) return;
        isInited = true;
        curTriggers.RemoveAll(t => t == null);
        curObjs.RemoveWhere(go => go == null);
        if (exitWaitTrigger == null) exitWaitTrigger = null; // a destroyed volume reads as null: forget it
        allTriggers = GameObject.FindObjectsOfType<GOVisibilityTrigger>().ToList();
        foreach (var t in allTriggers)
            foreach (var go in t.triggerList)
                if (go != null && go.ActiveSelf && !curObjs.Contains(go)) go.SetActive(false);
    }

    /// <summary>Forgets the shared state, as a new run of the game starts without it.</summary>
    internal static void ResetForTests()
    {
        curTriggers.Clear();
        curObjs.Clear();
        tempObjs.Clear();
        allTriggers.Clear();
        exitWaitTrigger = null;
        isInited = false;
    }
}
