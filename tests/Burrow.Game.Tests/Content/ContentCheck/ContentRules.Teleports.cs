using Burrow.Engine;
using Burrow.Game.Content;

namespace Burrow.Game.Tests.Content.ContentCheck;

/// <summary>Tunnel openings, scene-change spots and location zones.</summary>
internal static partial class ContentRules
{
    /// <summary>
    /// A teleport is a trigger on the "Teleport" layer (a building site's is not) whose exit stands on walkable ground and on the
    /// navigation mesh, outside every other opening (arriving never lands in one), and inside the zone of
    /// the location it announces when a zone covers it.
    /// </summary>
    [ContentRule]
    public static IEnumerable<string> Every_teleport_has_an_exit(AuthoredScene scene)
    {
        var openings = scene.All<Teleport>().Select(t => t.GameObject)
            .Concat(scene.All<SceneChangeTrigger>().Select(s => s.GameObject)).ToList();
        var zones = scene.All<LocationTrigger>();
        foreach (var tp in scene.All<Teleport>())
        {
            string at = AuthoredScene.PathOf(tp.GameObject);
            // A building site's teleport is no opening: it takes the player through the tunnel just dug; nor
            // is a wild wife's home tunnel: only winning her takes the mouse through it.
            if (tp.GetComponent<ConstructionSite>() == null && tp.GetComponentInParent<WifeSpawner>(true) == null)
                foreach (var f in OnTeleportLayer(tp.GameObject)) yield return $"{at}: {f}";
            if (tp.teleportOut == null)
            {
                yield return $"{at}: no exit point";
                continue;
            }
            var exit = tp.teleportOut.Position;
            if (!AuthoredScene.OnGround(exit)) yield return $"{at}: exit {exit} stands on no ground";
            if (!AuthoredScene.OnNavMesh(exit)) yield return $"{at}: exit {exit} is off the navigation mesh";
            foreach (var other in openings)
                if (other.GetComponents<Collider>().Any(c => c.isTrigger && AuthoredScene.Inside(c, exit)))
                    yield return $"{at}: exit lies inside the opening {AuthoredScene.PathOf(other)}";
            foreach (var zone in zones)
                if (zone.GetComponents<Collider>().Any(c => AuthoredScene.Inside(c, exit)) && zone.location != tp.teleportOutLocation)
                    yield return $"{at}: exit announces {tp.teleportOutLocation} inside the zone of {zone.location}";
        }
    }

    /// <summary>Each play scene has one scene-change spot; it and every location zone are triggers on the "Teleport" layer.</summary>
    [ContentRule]
    public static IEnumerable<string> Scene_change_spots_and_zones_are_teleport_triggers(AuthoredScene scene)
    {
        var spots = scene.All<SceneChangeTrigger>();
        if (scene.IsPlayScene && spots.Length != 1) yield return $"{spots.Length} scene-change spots instead of one";
        foreach (var go in spots.Select(s => s.GameObject).Concat(scene.All<LocationTrigger>().Select(z => z.GameObject)))
            foreach (var f in OnTeleportLayer(go)) yield return $"{AuthoredScene.PathOf(go)}: {f}";
    }

    private static IEnumerable<string> OnTeleportLayer(GameObject go)
    {
        if (go.Layer != GameLayers.Of(GameLayers.Teleport)) yield return $"on layer \"{Layers.LayerToName(go.Layer)}\", not \"Teleport\"";
        if (!go.GetComponents<Collider>().Any(c => c.isTrigger)) yield return "has no trigger collider";
    }
}
