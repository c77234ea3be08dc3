/*
 * Builds the templates that the spawners hold and reports what is wrong with them, then checks
 * where the spawn points lie and which scene holds which spawner. In the template rule each object
 * goes from Build into one of the fault methods, whose bare phrases get the spawner's path put in
 * front. The point rule gathers positions from the different spawners into one list before testing
 * them. A rule's findings are plain texts, and none at all means it holds.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;

namespace Burrow.Game.Tests.Content.ContentCheck;

/// <summary>The world spawners: their templates, their points, and which scene holds which.</summary>
internal static partial class ContentRules
{
    /// <summary>Every kind an item, ruin-item, snow-heap, golden-cheese or special-item spawner lists has a working template.</summary>
    [ContentRule]
    public static IEnumerable<string> Every_kind_a_spawner_lists_has_a_template(AuthoredScene scene)
    {
        // Common parent of the objects built below, so that destroying this one object clears them
        // away together.
        var group = new GameObject("Spawner Template Check");
        // Findings are collected in a list instead of being yielded: Build and the fault methods
        // are lazy, and AddRange runs them to the end while the built objects still exist.
        var findings = new List<string>();
        try
        {
            // Build hands on exactly one element, an object or null, and the fault method turns it
            // into zero or more phrases. Here the required class is Item itself, so a template
            // with a derived item passes too.
            foreach (var s in scene.All<ItemSpawner>())
                foreach (var si in s.spawnItems)
                    findings.AddRange(Build(si.itemPrefab, group).SelectMany(go => ItemFaults<Item>(go, si.type)).Select(f => $"{PathOf(s)} {si.type}: {f}"));
            foreach (var s in scene.All<SpecialItemSpawner>())
                foreach (var si in s.spawnItems)
                    findings.AddRange(Build(si.prefabGO, group).SelectMany(go => ItemFaults<SpecialItem>(go, si.type)).Select(f => $"{PathOf(s)} {si.type}: {f}"));
            foreach (var s in scene.All<RuinItemSpawner>())
                foreach (var si in s.spawnItems)
                    findings.AddRange(Build(si.itemPrefab, group).SelectMany(go => RuinFaults(go, si.type)).Select(f => $"{PathOf(s)} {si.type}: {f}"));
            foreach (var s in scene.All<SnowHeapSpawner>())
                findings.AddRange(Build(s.itemPrefab, group).SelectMany(SnowFaults).Select(f => $"{PathOf(s)}: {f}"));
            foreach (var s in scene.All<SpecialCheeseSpawner>())
                findings.AddRange(Build(s.cheesePrefab, group).SelectMany(CheeseFaults).Select(f => $"{PathOf(s)}: {f}"));
            foreach (var s in scene.All<GiftSpawner>())
                findings.AddRange(Build(s.itemPrefab, group).SelectMany(go => GiftFaults(go)).Select(f => $"{PathOf(s)}: {f}"));
        }
        finally
        {
            // Runs even when a template throws while being built, so the check leaves no objects
            // behind in the scene.
            EngineObject.DestroyImmediate(group);
        }
        return findings;
    }

    private static string PathOf(Component c) => AuthoredScene.PathOf(c.GameObject);

    /// <summary>The template's object, or none (with a finding) when the spawner has no template.</summary>
    private static IEnumerable<GameObject?> Build(Func<GameObject>? template, GameObject parent)
    {
        // Yields a null element, not an empty sequence: with nothing to pass on, SelectMany would
        // call no fault method and the missing template would go unreported.
        if (template == null) { yield return null; yield break; }
        yield return Templates.Instantiate(template, new Vector3(0, -1000f, 0), Quaternion.Identity, parent.Transform);
    }

    /// <summary>
    /// T is the class the template's item must have, and kind the type the spawner lists it under.
    /// The first two faults end the sequence because the later tests need the item; the others add
    /// up, so one template can give three findings.
    /// </summary>
    private static IEnumerable<string> ItemFaults<T>(GameObject? go, ItemType kind) where T : Item
    {
        if (go == null) { yield return "no template"; yield break; }
        if (go.GetComponent<Item>() is not T item) { yield return $"the template has no {typeof(T).Name}"; yield break; }
        if (item.Type != kind) yield return $"the template makes a {item.Type}";
        if (go.Layer != GameLayers.Of("Item")) yield return "not on layer \"Item\"";
        if (go.GetComponent<ItemSpawnInfo>() == null) yield return "no spawn info on its root";
    }

    private static IEnumerable<string> GiftFaults(GameObject? go)
    {
        var item = go != null ? go.GetComponent<Item>() : null;
        // A gift spawner lists no type, so the item's own type is passed as the expected one and
        // the type comparison cannot fail. None is passed only when there is no item, and then
        // ItemFaults stops before comparing.
        foreach (var f in ItemFaults<Gift>(go, item != null ? item.Type : ItemType.None)) yield return f;
        // Item types are tested as bits: sharing one bit with the mask is enough.
        if (item != null && (item.Type & EnumMasks.WifeGifts) == 0) yield return $"a {item.Type} is no gift a wife takes";
    }

    private static IEnumerable<string> RuinFaults(GameObject? go, RuinItemType kind)
    {
        if (go == null) { yield return "no template"; yield break; }
        var ruin = go.GetComponent<RuinItem>();
        if (ruin == null) { yield return "the template has no ruin item"; yield break; }
        if (ruin.Type != kind) yield return $"the template makes a {ruin.Type}";
        // The layer is read from the collider's own object, which may be a child, whereas
        // ItemFaults reads it from the template's root.
        if (ruin.Col == null || ruin.Col.GameObject.Layer != GameLayers.Of("RuinItem")) yield return "its collider is not on layer \"RuinItem\"";
        if (ruin.GoodObj == null || ruin.RuinedObj == null) yield return "it lacks its whole or its wrecked model";
        if (ruin.ExpPerRuin <= 0f) yield return "wrecking it is worth no experience";
        if (go.GetComponent<ItemSpawnInfo>() == null) yield return "no spawn info on its root";
    }

    private static IEnumerable<string> SnowFaults(GameObject? go)
    {
        if (go == null) { yield return "no template"; yield break; }
        var heap = go.GetComponent<SnowHeap>();
        if (heap == null) { yield return "the template has no snow heap"; yield break; }
        // The follow-up test, that the collider sits on another object than the root, is reached
        // only when the collider exists on the right layer, so a heap gets at most one of these
        // two findings.
        if (heap.myCol == null || heap.myCol.GameObject.Layer != GameLayers.Of("SnowHeap")) yield return "its collider is not on layer \"SnowHeap\"";
        else if (heap.myCol.GameObject == go) yield return "its collider does not sit on a moving body";
        if (heap.myRend == null) yield return "it draws nothing";
        if (go.GetComponent<SnowHeapSpawnInfo>() == null) yield return "no snow-heap spawn info on its root";
    }

    private static IEnumerable<string> CheeseFaults(GameObject? go)
    {
        if (go == null) { yield return "no template"; yield break; }
        var cheese = go.GetComponent<SpecialCheese>();
        if (cheese == null) { yield return "the template has no golden cheese"; yield break; }
        if (go.Layer != GameLayers.Of("SpecialCheese")) yield return "not on layer \"SpecialCheese\"";
        if (cheese.MeshObj == null || cheese.MeshObj.GetComponent<MeshRenderer>() == null) yield return "its first child is no model";
        // A cheese without an audio source passes; a source placed below the cheese's root is
        // reported.
        if (cheese.audioSource != null && cheese.audioSource.GameObject.Transform.IsChildOf(go.Transform)) yield return "its chime plays on the cheese itself";
        if (go.GetComponent<ItemSpawnInfo>() == null) yield return "no spawn info on its root";
    }

    /// <summary>Every spawner's points stand on the navigation mesh.</summary>
    [ContentRule]
    public static IEnumerable<string> Spawner_points_stand_on_the_navigation_mesh(AuthoredScene scene)
    {
        // Each position is kept with a label of its spawner, and of the item type where there is
        // one, so the single loop at the end can name the owner.
        var points = new List<(string owner, Vector3 at)>();
        foreach (var s in scene.All<ItemSpawner>())
            foreach (var si in s.spawnItems)
                points.AddRange(PointsOf(si.spawnPointsMeta, si.SpawnPoints).Select(p => ($"{PathOf(s)} {si.type}", p)));
        foreach (var s in scene.All<RuinItemSpawner>())
            foreach (var si in s.spawnItems)
                points.AddRange(PointsOf(si.spawnPointsMeta, si.SpawnPoints).Select(p => ($"{PathOf(s)} {si.type}", p)));
        // Special items are read from their records alone, with no fallback to markers, so a type
        // without records adds no point here.
        foreach (var s in scene.All<SpecialItemSpawner>())
            foreach (var si in s.spawnItems)
                points.AddRange(si.spawnPointsMeta.Select(p => ($"{PathOf(s)} {si.type}", p.pos)));
        foreach (var s in scene.All<SnowHeapSpawner>())
            points.AddRange(s.SpawnPoints.Select(p => (PathOf(s), p.Transform.Position)));
        foreach (var s in scene.All<GiftSpawner>())
            points.AddRange(GiftPoints(s).Select(p => (PathOf(s), p)));
        // Empty slots are skipped, as they have no position to test.
        foreach (var s in scene.All<SpecialCheeseSpawner>())
            points.AddRange(s.cheeseObjs.Where(c => c != null).Select(c => (PathOf(s), c!.Transform.Position)));
        foreach (var (owner, at) in points)
            if (!AuthoredScene.OnNavMesh(at)) yield return $"{owner}: a point at {at} is off the navigation mesh";
    }

    /// <summary>A gift spawner's points: its records once bound, its markers before.</summary>
    private static IEnumerable<Vector3> GiftPoints(GiftSpawner s)
        => PointsOf(s.spawnPointsMeta, SpawnPlacing.ChildPoints<SpawnPoint>(s.spawnPointsParent));

    /// <summary>
    /// Records replace the markers entirely and are not merged with them: 3 records and 5 markers
    /// give 3 positions. Markers count only when there are no records, null ones are left out, and
    /// with neither the result is empty.
    /// </summary>
    private static IEnumerable<Vector3> PointsOf(List<SpawnPointMeta> metas, List<SpawnPoint> markers)
        => metas.Count > 0 ? metas.Select(m => m.pos) : markers.Where(m => m != null).Select(m => m.Transform.Position);

    /// <summary>
    /// Golden cheese only in the two forests, on the one list of places; special finds only in the cottage,
    /// each type switched off after as many uses as it has points, and active in a new game.
    /// </summary>
    [ContentRule]
    public static IEnumerable<string> Golden_cheese_lies_in_the_forests_and_special_finds_in_the_cottage(AuthoredScene scene)
    {
        if (!scene.IsPlayScene) yield break;
        bool forest = scene.Name is ForestScene.Summer or ForestScene.Winter;
        var cheeses = scene.All<SpecialCheeseSpawner>();
        if (forest != (cheeses.Length == 1)) yield return $"{cheeses.Length} golden-cheese spawners";
        foreach (var s in cheeses)
        {
            // Height is set to 0, so only X and Z of a scene point matter in the comparison. A
            // missing cheese stays in the list as null, which keeps the later ones at their own
            // index.
            var at = s.cheeseObjs.Select(c => c == null ? (Vector3?)null : new Vector3(c.Transform.Position.X, 0, c.Transform.Position.Z)).ToList();
            var spots = ForestGeography.GoldCheeseSpots;
            if (at.Count != spots.Count) yield return $"{at.Count} golden-cheese points, not the {spots.Count} of the forest's list";
            // Points are paired with the list by index, so order matters. The loop ends with the
            // shorter list, as a differing count is already reported, and null entries are passed
            // over. A point 0.005 off its place passes, one 0.02 off is reported; the text numbers
            // them from 1.
            for (int i = 0; i < Math.Min(at.Count, spots.Count); i++)
                if (at[i] is { } p && Vector3.Distance(p, spots[i]) > 0.01f) yield return $"golden cheese {i + 1} is not on its place of the list";
        }
        var specials = scene.All<SpecialItemSpawner>();
        if ((scene.Name == HouseScene.Name) != (specials.Length == 1)) yield return $"{specials.Length} special-item spawners";
        foreach (var s in specials)
            foreach (var si in s.spawnItems)
            {
                // The two numbers must be equal: a type with 4 recorded points has to be switched
                // off after 4 uses, and 3 or 5 are both reported.
                if (si.disableCount != si.spawnPointsMeta.Count) yield return $"{si.type}: switched off after {si.disableCount} uses of {si.spawnPointsMeta.Count} points";
                if (!ItemsTuning.SpecialTypes.Contains(si.type)) yield return $"{si.type}: not active in a new game";
            }
    }

    /// <summary>Each play scene has its one house-visit rewarder and somewhere to hide.</summary>
    [ContentRule]
    public static IEnumerable<string> Each_play_scene_has_a_rewarder_and_hiding_places(AuthoredScene scene)
    {
        if (!scene.IsPlayScene) yield break;
        int rewarders = scene.All<PlayerRewarder>().Length;
        if (rewarders != 1) yield return $"{rewarders} house-visit rewarders";
        int hideLayer = GameLayers.Of("PlayerHideTrigger");
        // Hiding places are recognised by the layer of the collider's own object, so an object on
        // that layer without a collider does not count as one.
        var hides = scene.All<Collider>().Where(c => c.GameObject.Layer == hideLayer).ToList();
        if (hides.Count == 0) yield return "no hiding place";
        foreach (var h in hides.Where(h => !h.isTrigger)) yield return $"{AuthoredScene.PathOf(h.GameObject)}: a hiding place that is no trigger";
    }
}
