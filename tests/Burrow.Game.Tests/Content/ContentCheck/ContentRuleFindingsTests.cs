/*
 * Checks that the content rules do report faults: each test builds a small scene with a planted
 * fault, runs one rule on it and looks for the expected words among the findings. A row of Cases
 * holds a key into faults, the rule's method name and a fragment of the message. The theory passes
 * the keyed builder to AuthoredScene.LoadCustom, then ContentCheckTests.Check picks the rule by
 * its name. Builders whose rule needs ground under the scene call Floor first. Covering another
 * fault takes an entry in both tables under the same key.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Xunit;

namespace Burrow.Game.Tests.Content.ContentCheck;

/// <summary>Each rule reports the fault it exists for, on a small scene that has just that fault.</summary>
public class ContentRuleFindingsTests
{
    /// <summary>
    /// Scene builders by fault name. They are delegates, so the objects are made for the test's own
    /// scene and not when this static field is initialised. A key without a row in Cases is never
    /// run, and a row whose key is missing here fails with a KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<string, Action> faults = new()
    {
        ["teleport without exit"] = () => SceneKit.Teleport("Blind", new Vector3(0, 1, 0), Vector3.Zero, 0f, LocationType.Forest, null).teleportOut = null,
        ["exit in the air"] = () => SceneKit.Teleport("Cliff", new Vector3(0, 1, 0), new Vector3(0, 40f, 20f), 0f, LocationType.Forest, null),
        ["exit inside another opening"] = () =>
        {
            Floor();
            // A's exit at x = 10 is where B's opening stands. B's own exit at x = 30 is still over
            // the floor, which ends at x = 40, so the finding names B as the opening and not as a
            // second bad exit.
            SceneKit.Teleport("A", new Vector3(0, 1, 0), new Vector3(10f, 0.1f, 0), 0f, LocationType.Forest, null);
            SceneKit.Teleport("B", new Vector3(10f, 1, 0), new Vector3(30f, 0.1f, 0), 0f, LocationType.Forest, null);
        },
        ["exit in another location's zone"] = () =>
        {
            Floor();
            // Centred on x = 10 and 8 wide, the zone covers x from 6 to 14, so A's exit at x = 10
            // falls inside it. The fault is that A announces ForestHole_Bedroom there.
            SceneKit.Zone("Storage Zone", new Vector3(10f, 2f, 0), new Vector3(8f, 4f, 8f), LocationType.ForestHole_Storage, null);
            SceneKit.Teleport("A", new Vector3(0, 1, 0), new Vector3(10f, 0.1f, 0), 0f, LocationType.ForestHole_Bedroom, null);
        },
        ["undefined tag"] = () => _ = new GameObject("Odd") { Tag = "Nobody" },
        ["unnamed layer"] = () => _ = new GameObject("Odd") { Layer = 30 },
        ["undefined layer name"] = () => new GameObject("Cam").AddComponent<PlayerCamera>().maskLayers = ["Terrain", "Rooms"],
        ["spawn point in the void"] = () =>
        {
            Floor();
            // The floor ends at x = 40, so a marker at x = 500 has nothing below it. The other two
            // points sit at the origin, on the floor, which is why the expected finding starts
            // with "Far".
            var far = SceneKit.Marker("Far", new Vector3(500f, 0, 0), 0f, null);
            SceneKit.Spawner((Vector3.Zero, 0f, LocationType.Forest), (Vector3.Zero, 0f, LocationType.Forest), far, LocationType.ForestHole_Lobby);
        },
        ["banded kind without template"] = () =>
        {
            Floor();
            var habitats = SceneKit.Group("Habitats").Transform;
            // This habitat takes Rat, so the rule's habitat check passes and the finding has to
            // come from the missing template.
            SceneKit.Habitat("Den", [AIType.Rat], 5f, [new Vector3(0, 0.5f, 0)], habitats);
            var spawner = SceneKit.CreatureSpawner(habitats, [new AIBalance { maxPlayerLvl = 100, maxAICount = 1, aiList = { new AIAllocation(AIType.Rat, 1) } }]);
            // The rule reads the spawner's fields and does not need it to run.
            spawner.Enabled = false;
        },
        ["sign-in in a play scene"] = () => new GameObject("Services").AddComponent<GPInit>(),
        ["room open to one side"] = () =>
        {
            Floor();
            // Ceiling and north wall leave the other sides open. From the zone's middle a ray
            // toward +Z meets the wall near z = 9.5, while one toward -Z meets nothing within the
            // rule's 40 units.
            SceneKit.Solid("Ceiling", new Vector3(0, 6f, 0), new Vector3(30f, 1f, 30f), GameLayers.Wall, null);
            SceneKit.Solid("North Wall", new Vector3(0, 3f, 10f), new Vector3(30f, 6f, 1f), GameLayers.Wall, null);
            SceneKit.Zone("Lobby Zone", new Vector3(0, 3f, 0), new Vector3(10f, 5f, 10f), LocationType.ForestHole_Lobby, null);
        },
        ["quest in a play scene"] = () => new GameObject("Lost Quest").AddComponent<GoldCheeseQuest>(),
        ["storage room without heaps"] = () =>
        {
            var room = StorageRoom.Build(ConstructionType.Forest_Storage, Vector3.Zero, new GameObject("Burrow").Transform);
            // Immediate destruction matters because the rule runs right after the build and must
            // already count 0 heaps.
            EngineObject.DestroyImmediate(room.buildingGOs[0].Transform.GetChild(0).GameObject);
        },
        ["site that hears every layer"] = () =>
        {
            var statue = BuildingWorld.Statue(ConstructionType.Forest_Tree_Statue, new GameConditionList());
            // All bits set still includes the "Scaner" layer, so this shows that the rule compares
            // the whole mask and does not merely test for that one bit.
            BuildingWorld.Site(statue, Vector3.Zero).myTrigger!.layerMask = ~0;
        },
        ["tunnel with a solid wall"] = () =>
        {
            var entrance = new GameObject("Forest_HoleEntrance1").AddComponent<HoleEntrance>();
            entrance.type = ConstructionType.Forest_HoleEntrance1;
            var mound = new GameObject("Mound", entrance.Transform);
            // A collider is solid unless isTrigger is set, and leaving it unset is the fault here.
            mound.AddComponent<BoxCollider>();
            entrance.myBuildObjs.Add(mound);
            var site = BuildingWorld.Site(entrance, new Vector3(20f, 0, 0));
            // The rule gives up on an entrance whose site has no teleport with an exit, before it
            // looks at any collider. Without this teleport the expected finding would never be
            // reached.
            site.GameObject.AddComponent<Teleport>().teleportOut = SceneKit.Marker("Out", new Vector3(40f, 0, 0), 0f, null);
        },
        ["name without text"] = () => ItemTemplates.Build(ItemType.Corn, Vector3.Zero).GetComponent<NameBehaviour>()!.name = new Brindle.LocaleString("cornName"),
        ["name nobody hears"] = () => new GameObject("Ghost Rock").AddComponent<NameBehaviour>().name = new Brindle.LocaleString("cornItemName"),
    };

    /// <summary>
    /// Fault key, rule name and expected fragment. The rule names come from nameof, so renaming a
    /// rule carries over here, but a reworded finding needs its fragment changed by hand.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        { "teleport without exit", nameof(ContentRules.Every_teleport_has_an_exit), "no exit point" },
        { "exit in the air", nameof(ContentRules.Every_teleport_has_an_exit), "stands on no ground" },
        { "exit inside another opening", nameof(ContentRules.Every_teleport_has_an_exit), "inside the opening B" },
        { "exit in another location's zone", nameof(ContentRules.Every_teleport_has_an_exit), "announces ForestHole_Bedroom inside the zone of ForestHole_Storage" },
        { "banded kind without template", nameof(ContentRules.Every_banded_creature_kind_has_a_template_and_a_habitat), "no template for Rat" },
        { "undefined tag", nameof(ContentRules.Layers_and_tags_of_objects_are_defined), "tag \"Nobody\"" },
        { "unnamed layer", nameof(ContentRules.Layers_and_tags_of_objects_are_defined), "layer 30 has no name" },
        { "undefined layer name", nameof(ContentRules.Layer_names_of_components_are_defined), "maskLayers names the undefined layer \"Rooms\"" },
        { "spawn point in the void", nameof(ContentRules.Spawn_points_stand_on_the_navigation_mesh), "Far: stands on no ground" },
        { "room open to one side", nameof(ContentRules.Burrow_rooms_are_closed), "Lobby Zone: open toward" },
        { "storage room without heaps", nameof(ContentRules.Every_storage_room_has_its_heaps), "0 heaps of Corn" },
        { "sign-in in a play scene", nameof(ContentRules.Game_services_live_once_on_the_root), "Services: GPInit away from the root" },
        { "quest in a play scene", nameof(ContentRules.Quests_live_once_below_the_root), "Lost Quest: a quest away from the root's quests" },
        { "site that hears every layer", nameof(ContentRules.Each_building_stands_once_with_its_site), "does not hear \"Scaner\" alone" },
        { "tunnel with a solid wall", nameof(ContentRules.Each_new_tunnel_leads_out_and_back), "a built object has a solid collider" },
        { "name without text", nameof(ContentRules.Every_shown_name_has_a_text_and_a_volume_the_player_notices), "no text for the name \"cornName\"" },
        { "name nobody hears", nameof(ContentRules.Every_shown_name_has_a_text_and_a_volume_the_player_notices), "Ghost Rock: named, but no collider" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_rule_reports_its_fault(string fault, string rule, string expected)
    {
        using var scene = AuthoredScene.LoadCustom("Faulty", faults[fault]);
        // Filtering by name keeps findings of other rules from satisfying the test. If the method
        // lost its [ContentRule] mark, the list would be empty and the assertion would fail.
        var findings = ContentCheckTests.Check(scene, r => r.Name == rule);
        // One matching finding is enough, since a bare scene may break the same rule in further
        // ways. Contains is used because Check puts the rule's name in front of each finding.
        Assert.Contains(findings, f => f.Contains(expected));
    }

    // A walkable floor with a navigation mesh, so only the fault under test is found.
    private static void Floor()
    {
        // Centred at y = -1 and 2 high, the slab has its top at y = 0, so exits at y = 0.1 stand
        // just above it.
        SceneKit.Solid("Floor", new Vector3(0, -1f, 0), new Vector3(80f, 2f, 80f), GameLayers.Floor, null);
        var rt = Runtime.Current;
        // The lambda reads the colliders when navigation calls it, not at this line. Its mask
        // holds the Floor layer alone, so walls and ceilings on the Wall layer add nothing to the
        // mesh.
        rt.System<Navigation>().SetSceneInput(() => NavColliderSource.FromScene(rt, Layers.GetMask(GameLayers.Floor),
            new NavMeshBuildInput { AgentRadius = 0.5f, AgentHeight = 1.5f, StepHeight = 0.5f }));
    }
}
