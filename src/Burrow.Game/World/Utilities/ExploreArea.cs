using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// A place the player can discover. Its volume reports the player only while the area is unexplored: once
/// explored (now or in the save) its collider is off.
/// </summary>
public class ExploreArea : Component
{
    public ExploreAreaId myId;
    public Collider? myCol;

    private bool waitingForLoad;

    public ExploreAreaId Id => myId;

    /// <summary>The area's entry in the player's saved explored areas; an area the save does not list is unexplored.</summary>
    public bool MyExploreState
    {
        get
        {
            var pm = Managers.player;
            return pm != null && pm.exploredAreas.TryGetValue(myId, out bool explored) && explored;
        }
        set
        {
            var pm = Managers.player;
            if (pm == null)
            {
                Log.Error($"Null ref: ExploreArea {myId} has no player manager to record it in");
                return;
            }
            pm.exploredAreas[myId] = value;
        }
    }

    /// <summary>Marks the area explored and stops its volume reporting the player.</summary>
    public void Explore()
    {
        MyExploreState = true;
        UpdateCollider();
    }

    protected override void OnStart()
    {
        var pm = Managers.player;
        if (pm != null && !pm.isLoadingEnd)
        {
            // The saved map arrives with the player manager's load; until then the area's state is unknown.
            waitingForLoad = true;
            pm.DataLoadEvent += OnDataLoad;
            return;
        }
        UpdateCollider();
    }

    private void OnDataLoad()
    {
        StopWaiting();
        UpdateCollider();
    }

    private void StopWaiting()
    {
        if (!waitingForLoad) return;
        waitingForLoad = false;
        var pm = Managers.player;
        if (pm != null) pm.DataLoadEvent -= OnDataLoad;
    }

    protected override void OnDestroy() => StopWaiting();

    private void UpdateCollider()
    {
        if (myCol == null)
        {
            Log.Error($"Null ref: ExploreArea {myId} has no collider");
            return;
        }
        bool wanted = !MyExploreState;
        if (myCol.Enabled != wanted) myCol.Enabled = wanted;
    }
}
