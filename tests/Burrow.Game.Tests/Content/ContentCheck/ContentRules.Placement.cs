using Burrow.Engine;

namespace Burrow.Game.Tests.Content.ContentCheck;

/// <summary>Where things are put: the player's spawn points and the creatures' habitat zones.</summary>
internal static partial class ContentRules
{
    /// <summary>The spawner's three points stand on walkable ground and on the navigation mesh.</summary>
    [ContentRule]
    public static IEnumerable<string> Spawn_points_stand_on_the_navigation_mesh(AuthoredScene scene)
    {
        foreach (var spawner in scene.All<PlayerSpawner>())
            foreach (var (name, point) in new[] { ("transition", spawner.transitionSpawn), ("outside", spawner.outsideHouseSpawn), ("burrow", spawner.insideHouseSpawn) })
            {
                if (point == null) { yield return $"{AuthoredScene.PathOf(spawner.GameObject)}: no {name} spawn point"; continue; }
                if (!AuthoredScene.OnGround(point.Position)) yield return $"{AuthoredScene.PathOf(point.GameObject)}: stands on no ground";
                if (!AuthoredScene.OnNavMesh(point.Position)) yield return $"{AuthoredScene.PathOf(point.GameObject)}: off the navigation mesh";
            }
    }

    /// <summary>A habitat zone reaches the navigation mesh within its radius (a zone that does not removes itself, logging why).</summary>
    [ContentRule]
    public static IEnumerable<string> Habitat_zones_stand_on_the_navigation_mesh(AuthoredScene scene)
    {
        foreach (var e in scene.Errors.Where(e => e.StartsWith("Habitat zone:"))) yield return e;
        foreach (var zone in scene.All<HabitatZone>())
            if (!NavMesh.SamplePosition(zone.Transform.Position, zone.radius, out _))
                yield return $"{AuthoredScene.PathOf(zone.GameObject)}: off the navigation mesh";
        foreach (var habitat in scene.All<Habitat>())
            if (habitat.aiType.Count == 0) yield return $"{AuthoredScene.PathOf(habitat.GameObject)}: lists no creature kind";
    }

    /// <summary>Building the scene and running its first frame logs no error but the new game's missing save.</summary>
    [ContentRule]
    public static IEnumerable<string> The_scene_builds_without_errors(AuthoredScene scene)
        => scene.Errors.Where(e => e != "save not found");
}
