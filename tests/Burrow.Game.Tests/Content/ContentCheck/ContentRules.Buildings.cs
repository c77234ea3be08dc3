using Burrow.Engine;
using Burrow.Game.Content;

namespace Burrow.Game.Tests.Content.ContentCheck;

/// <summary>The burrow's buildings and their sites.</summary>
internal static partial class ContentRules
{
    /// <summary>
    /// A play scene holds each building of its side once (the forest's or the house's), each with one
    /// construction site that found it and holds the table's conditions; every site has a marker, a
    /// hidden preview and a trigger of its own on "ConstructionSite" ("NestConstructionSite" for the nest)
    /// that hears only "Scaner".
    /// </summary>
    [ContentRule]
    public static IEnumerable<string> Each_building_stands_once_with_its_site(AuthoredScene scene)
    {
        if (!scene.IsPlayScene) yield break;
        bool forest = scene.Name != HouseScene.Name;
        var expected = BuildingTuning.All.Select(b => b.Type).Where(t => t.ToString().StartsWith("Forest_") == forest).ToList();
        var buildings = scene.All<Component>().OfType<IUpgradableBuilding>().ToList();
        var sites = scene.All<ConstructionSite>();
        foreach (var type in expected)
        {
            int n = buildings.Count(b => TypeOf(b) == type);
            if (n != 1) yield return $"{n} buildings of {type}";
            if (sites.Count(s => s.Type == type) != 1) yield return $"{sites.Count(s => s.Type == type)} sites of {type}";
        }
        foreach (var b in buildings.Where(b => !expected.Contains(TypeOf(b)))) yield return $"{TypeOf(b)} does not belong on this side";

        int scaner = Layers.GetMask(GameLayers.Scaner);
        foreach (var site in sites)
        {
            string at = AuthoredScene.PathOf(site.GameObject);
            var building = site.upgradableBuilding;
            if (building == null || TypeOf(building) != site.Type) { yield return $"{at}: no building of its type"; continue; }
            if (Describe(BuildingTuning.ConditionsFor(site.Type)) != Describe(building.ConditionsForUpgrade))
                yield return $"{at}: conditions {Describe(building.ConditionsForUpgrade)} differ from the table";
            if (site.myMeshObj == null) yield return $"{at}: no marker";
            if (site.buildingMeshObj == null || site.buildingMeshObj.ActiveSelf) yield return $"{at}: no hidden preview";
            var trigger = site.myTrigger;
            string layer = building is Nest ? "NestConstructionSite" : "ConstructionSite";
            if (trigger == null) { yield return $"{at}: no trigger"; continue; }
            if (trigger.GameObject == site.GameObject) yield return $"{at}: its trigger is not on a child";
            if (Layers.LayerToName(trigger.GameObject.Layer) != layer) yield return $"{at}: its trigger is not on \"{layer}\"";
            if (trigger.layerMask != scaner) yield return $"{at}: its trigger does not hear \"{GameLayers.Scaner}\" alone";
            if (!trigger.GetComponents<Collider>().Any(c => c.isTrigger)) yield return $"{at}: its trigger has no trigger volume";
        }
    }

    /// <summary>
    /// The bedroom nest has a "巢穴" trigger, a level object per level and the table's wear and repair values;
    /// its site object on "NestConstructionSite" carries both sites and its own trigger, and the repair
    /// marker has a collider of its own (the one the repair site switches).
    /// </summary>
    [ContentRule]
    public static IEnumerable<string> The_nest_has_its_levels_and_a_combined_site(AuthoredScene scene)
    {
        var nests = scene.All<Nest>();
        if (scene.IsPlayScene && nests.Length != 1) yield return $"{nests.Length} nests instead of one";
        foreach (var nest in nests)
        {
            string at = AuthoredScene.PathOf(nest.GameObject);
            if (Layers.LayerToName(nest.GameObject.Layer) != "巢穴" || !nest.GetComponents<Collider>().Any(c => c.isTrigger))
                yield return $"{at}: no trigger on \"巢穴\"";
            if (nest.buildingGOs.Count != nest.conditionsForUpgrade.Count) yield return $"{at}: {nest.buildingGOs.Count} level objects";
            var wear = BuildingTuning.WearOf(nest.type);
            if ((nest.maxDurability, nest.durabilityPerRepair, nest.durabilityPerEnterExit, nest.durabilityPerSleep)
                != (wear.MaxDurability, wear.DurabilityPerRepair, wear.DurabilityPerEnterExit, wear.DurabilityPerSleep)
                || Describe([nest.conditionsForRepair]) != Describe([wear.NewRepairConditions()]))
                yield return $"{at}: wear and repair values differ from the table";
        }
        foreach (var repair in scene.All<RepairSite>())
        {
            string at = AuthoredScene.PathOf(repair.GameObject);
            if (repair.GetComponent<ConstructionSite>() == null) yield return $"{at}: a repair site without its construction site";
            if (Layers.LayerToName(repair.GameObject.Layer) != "NestConstructionSite") yield return $"{at}: not on \"NestConstructionSite\"";
            if (!repair.GetComponents<Collider>().Any(c => c.isTrigger)) yield return $"{at}: no trigger of its own";
            if (repair.repairableBuilding == null) yield return $"{at}: no building to repair";
            if (repair.myCol == null || repair.myMeshObj == null || !repair.myCol.Transform.IsChildOf(repair.myMeshObj.Transform))
                yield return $"{at}: its marker has no collider of its own";
        }
    }

    /// <summary>
    /// Each extra entrance's site carries the teleport out through the new tunnel; its built objects are
    /// hidden in a new game, carry no solid collider (the navigation mesh is made at load), and hold a
    /// "HoleEnter" teleport back into the lobby and the lobby's way out, which arrives where digging does.
    /// </summary>
    [ContentRule]
    public static IEnumerable<string> Each_new_tunnel_leads_out_and_back(AuthoredScene scene)
    {
        var sites = scene.All<ConstructionSite>();
        foreach (var entrance in scene.All<HoleEntrance>())
        {
            string at = AuthoredScene.PathOf(entrance.GameObject);
            var site = sites.FirstOrDefault(s => s.Type == entrance.type);
            var dig = site != null ? site.GetComponent<Teleport>() : null;
            if (dig == null || dig.teleportOut == null) { yield return $"{at}: its site carries no teleport out"; continue; }
            if (entrance.CurUpgrade < 0 && entrance.myBuildObjs.Any(o => o.ActiveSelf)) yield return $"{at}: built objects show while unbuilt";
            var colliders = entrance.myBuildObjs.SelectMany(o => o.GetComponentsInChildren<Collider>(includeInactive: true));
            if (colliders.Any(c => !c.isTrigger)) yield return $"{at}: a built object has a solid collider";
            var teleports = entrance.myBuildObjs.SelectMany(o => o.GetComponentsInChildren<Teleport>(includeInactive: true)).ToList();
            var enter = teleports.Where(t => t.GameObject.Tag == GameTags.HoleEnter).ToList();
            if (enter.Count != 1 || (enter[0].teleportOutLocation & EnumMasks.AnyHole) == 0)
                yield return $"{at}: no \"{GameTags.HoleEnter}\" teleport into the burrow";
            var ways = teleports.Except(enter).ToList();
            if (ways.Count != 1 || ways[0].teleportOutLocation != dig.teleportOutLocation || ways[0].teleportOut == null
                || System.Numerics.Vector3.Distance(ways[0].teleportOut!.Position, dig.teleportOut.Position) > 1e-3f)
                yield return $"{at}: the lobby's way out does not arrive where digging does";
        }
    }

    private static ConstructionType TypeOf(IUpgradableBuilding b) => b switch
    {
        UpgradableBuilding u => u.type,
        Storage s => s.type,
        _ => throw new InvalidOperationException(b.GetType().Name),
    };

    private static string Describe(IEnumerable<GameConditionList> levels)
        => string.Join(" | ", levels.Select(l => string.Join(",", l.conditions.Select(c => $"{c.type}:{c.value}"))));
}
