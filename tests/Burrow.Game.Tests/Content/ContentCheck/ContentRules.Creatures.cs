/*
 * Checks that creature spawners can deliver what their balance bands ask for, and that jump links
 * touch the navigation mesh at both ends. The spawner rule gathers the kinds from the bands, then
 * looks up a template and a habitat for each. CreatureFaults builds every template of a kind for
 * real, inspects the result and destroys it again, so the scene is left as it was for the rules
 * that run next.
 */
using Burrow.Engine;
using Burrow.Game.Brindle;
using Burrow.Game.Content;

namespace Burrow.Game.Tests.Content.ContentCheck;

/// <summary>The creature spawners: their templates, their habitats and the jumps creatures take.</summary>
internal static partial class ContentRules
{
    /// <summary>
    /// Every creature kind a spawner's band lists has a template that builds a creature of that kind (brain,
    /// spawn marker, health, agent, a capsule on "AI", a model with a name that is in the table), and at
    /// least one habitat under the spawner's habitat group takes it.
    /// </summary>
    [ContentRule]
    public static IEnumerable<string> Every_banded_creature_kind_has_a_template_and_a_habitat(AuthoredScene scene)
    {
        foreach (var spawner in scene.All<AISpawner>())
        {
            string where = AuthoredScene.PathOf(spawner.GameObject);
            // Without the group the habitats cannot be read, so this spawner's templates go
            // unchecked too until the group is set.
            if (spawner.habitatsParent == null) { yield return $"{where}: no habitat group"; continue; }
            if (spawner.objectPool == null) yield return $"{where}: no pool object";
            var habitats = spawner.habitatsParent.GameObject.GetComponentsInChildren<Habitat>();
            // Bands may repeat a kind. Distinct makes a Rat listed in two bands yield one finding
            // instead of two.
            var kinds = spawner.aiBalance.SelectMany(b => b.aiList).Select(a => a.type).Distinct();
            foreach (var kind in kinds)
            {
                // Only the first entry for a kind is looked at, and an entry with an empty list
                // counts as no template.
                var prefab = spawner.aiPrefabs.FirstOrDefault(p => p.type == kind);
                if (prefab == null || prefab.gameObjects.Count == 0) yield return $"{where}: no template for {kind}";
                else
                    foreach (var build in prefab.gameObjects)
                        foreach (var f in CreatureFaults(kind, build)) yield return $"{where}: {kind}: {f}";
                if (!habitats.Any(h => h.aiType.Contains(kind))) yield return $"{where}: no habitat takes {kind}";
            }
        }
    }

    /// <summary>
    /// Runs lazily while the caller enumerates it, so the creature exists only during that loop.
    /// </summary>
    private static IEnumerable<string> CreatureFaults(AIType kind, Func<GameObject> build)
    {
        // The factory switches the creature off before Instantiate gets it, and it is placed 1000
        // units below the origin, away from the scene's own objects.
        var go = Templates.Instantiate(() =>
        {
            var built = build();
            built.SetActive(false);
            return built;
        }, new System.Numerics.Vector3(0, -1000f, 0), System.Numerics.Quaternion.Identity);
        // The finally block also runs on yield break and when the caller stops enumerating early,
        // so no path leaves the creature behind.
        try
        {
            var brain = go.GetComponent<AIBrain>();
            // Later checks read the brain, so nothing more can be said without one. A missing
            // model ends the checks below in the same way.
            if (brain == null) { yield return "the template has no brain"; yield break; }
            if (brain.Type != kind) yield return $"the template makes a {brain.Type}";
            if (go.GetComponent<AISpawnInfo>() == null) yield return "no spawn marker on the root";
            if (go.GetComponent<DamageTaker>() == null) yield return "no health on the root";
            if (go.GetComponent<NavAgent>() == null) yield return "no navigation agent";
            var col = go.GetComponent<CapsuleCollider>();
            if (col == null || go.Layer != GameLayers.Of("AI")) yield return "no capsule on layer \"AI\"";
            if (brain.modelObj == null) { yield return "no model"; yield break; }
            var name = brain.modelObj.GetComponent<NameBehaviour>();
            if (name == null || !Locale.db.ContainsKey(name.name.key)) yield return "the model has no name in the table";
            // The pattern also fails on null, so a model with no Animator at all gets this same
            // message.
            if (brain.modelObj.GetComponent<Animator>() is not { CullingMode: AnimatorCullingMode.CullWhenNotDrawn })
                yield return "the model's animator poses it out of sight too";
            if (brain.expForKill <= 0f) yield return "worth no experience";
        }
        finally
        {
            // Must be immediate: the rules share one scene, and a leftover creature could turn up
            // in the next rule's search.
            EngineObject.DestroyImmediate(go);
        }
    }

    /// <summary>Both ends of every jump link reach the navigation mesh, so the link joins it.</summary>
    [ContentRule]
    public static IEnumerable<string> Jump_links_join_the_navigation_mesh(AuthoredScene scene)
    {
        foreach (var link in scene.All<OffMeshLink>())
        {
            // Both positions are read below, so a link lacking an end is reported once and
            // skipped. Otherwise each end is tested separately, and one link can give two
            // findings.
            if (link.start == null || link.end == null) { yield return $"{AuthoredScene.PathOf(link.GameObject)}: an end is missing"; continue; }
            if (!AuthoredScene.OnNavMesh(link.start.Position)) yield return $"{AuthoredScene.PathOf(link.start.GameObject)}: off the navigation mesh";
            if (!AuthoredScene.OnNavMesh(link.end.Position)) yield return $"{AuthoredScene.PathOf(link.end.GameObject)}: off the navigation mesh";
        }
    }
}
