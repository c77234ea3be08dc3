/*
 * Calls Explore on an area before reporting its id to the quests, and does both again at each new
 * entry; until Init has looked up the layer, contacts are ignored.
 */
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>Marks an exploration area explored whenever the player's volume enters it.</summary>
public class PlayerExplorer : Component, ITriggerHandler
{
    public int exploreLayer = -1;

    public void Init() => exploreLayer = Layers.NameToLayer("ExploreArea");

    public void OnTriggerEnter(Collider other)
    {
        if (exploreLayer < 0 || other.GameObject.Layer != exploreLayer) return;
        var area = other.GameObject.GetComponent<ExploreArea>();
        if (area == null) return;
        area.Explore();
        Brindle.Input.FireQuestEvent(QuestEventType.ExploreArea, new ExploreQEA(area.myId));
    }
}
