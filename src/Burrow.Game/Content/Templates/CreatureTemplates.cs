using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game.Content;

/// <summary>
/// Builds a wild creature of a type: on the root the brain, its spawn marker, health, navigation agent,
/// audio source and a capsule on layer "AI" (the player's bite finds the health on the capsule's object);
/// below it "Model", the rigged model with its animation controller and its localised name. Values come
/// from <see cref="CreatureTuning"/>.
/// </summary>
public static class CreatureTemplates
{
    public const string ModelName = "Model";

    private static readonly Dictionary<AIType, List<Material>> materials = new();

    /// <summary>The template of a type, for a spawner's list.</summary>
    public static Func<GameObject> Of(AIType type) => () => Build(type);

    public static GameObject Build(AIType type)
    {
        GameLayers.Define();
        var stats = CreatureTuning.For(type);
        var root = new GameObject(type.ToString()) { Layer = GameLayers.Of("AI") };

        var brain = root.AddComponent<AIBrain>();
        root.AddComponent<AISpawnInfo>();
        var health = root.AddComponent<DamageTaker>();
        health.maxHealth = health.curHealth = stats.Health;
        health.dieInterval = 1f;
        var agent = root.AddComponent<NavAgent>();
        agent.Radius = 0.35f * stats.Size;
        agent.AngularSpeed = 360f;
        var audio = root.AddComponent<AudioSource>();
        audio.Volume = 0.8f;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.radius = 0.4f * stats.Size;
        capsule.height = MathF.Max(1.2f * stats.Size, 2f * capsule.radius);
        capsule.center = new Vector3(0, capsule.height / 2f, 0);

        var model = BuildModel(type, root.Transform);
        model.Transform.LocalScale = new Vector3(stats.Size);
        // Nothing reads a creature's bones: out of sight (and headless) its animator only keeps its states.
        model.GetComponent<Animator>()!.CullingMode = AnimatorCullingMode.CullWhenNotDrawn;
        var label = model.AddComponent<NameBehaviour>();
        label.name = new Brindle.LocaleString(NameKey(type));

        brain.type = type;
        brain.modelObj = model;
        brain.modelMaterials = MaterialsOf(type);
        brain.attackDamage = stats.Damage;
        brain.attackRange = stats.AttackRange;
        brain.attackInterval = stats.AttackInterval;
        brain.myAggroChance = stats.AggroChance;
        brain.expForKill = stats.Exp;
        brain.patrolSpeed = stats.PatrolSpeed;
        brain.pursuitSpeed = stats.PursuitSpeed;
        brain.retreatSpeed = stats.RetreatSpeed;
        brain.hearingArea = stats.Hearing;
        brain.viewDist = stats.ViewDist;
        brain.viewAngle = stats.ViewAngle;
        brain.distToRetreat = CreatureTuning.DistToRetreat;
        brain.useHideTriggers = true;
        brain.attackTriggersNames = type == AIType.Cat ? ["Attack", "Attack2"] : ["Attack"];
        brain.attackClips = CreatureSounds.Strikes(type).Select(c => new AudioClipVolume(c, 0.7f)).ToList();
        // The big ones would hide the mouse from the camera: they turn see-through in front of it.
        brain.useTransparentShader = type is AIType.Cat or AIType.Badger;
        brain.transpShader = Shader.LitTransparent;
        brain.opaqueShader = Shader.Lit;
        return root;
    }

    /// <summary>The localisation key of the creature's name.</summary>
    public static string NameKey(AIType type) => type switch
    {
        AIType.Squirrel => "squirrelAIName",
        AIType.Mouse => "mouseAIName",
        AIType.Spider => "spiderAIName",
        AIType.Snake => "snakeAIName",
        AIType.Badger => "badgerAIName",
        AIType.Cat => "catAIName",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no creature of this type"),
    };

    private static GameObject BuildModel(AIType type, Transform parent)
    {
        if (type == AIType.Mouse)
            return Art.Mouse(Vector3.Zero, Quaternion.Identity, parent, name: ModelName);
        var kind = type switch
        {
            AIType.Squirrel => CreatureKind.Squirrel,
            AIType.Spider => CreatureKind.Spider,
            AIType.Snake => CreatureKind.Snake,
            AIType.Badger => CreatureKind.Badger,
            _ => CreatureKind.Cat,
        };
        var model = Art.Creature(kind, parent, ModelName);
        return model;
    }

    /// <summary>Two or three looks per type, one chosen at every placement; the wild mouse is the player's model recoloured.</summary>
    private static List<Material> MaterialsOf(AIType type)
    {
        if (materials.TryGetValue(type, out var list)) return list;
        Color[] tints = type switch
        {
            AIType.Mouse => [Color.FromHex("#B8A48F"), Color.FromHex("#8C8C8C"), Color.FromHex("#D8CFC4")],
            AIType.Squirrel => [Color.White, Color.FromHex("#C9A88F")],
            AIType.Spider => [Color.White, Color.FromHex("#8F7A5C")],
            AIType.Snake => [Color.White, Color.FromHex("#B8A070"), Color.FromHex("#8FA0A8")],
            AIType.Badger => [Color.White, Color.FromHex("#D9CBB8")],
            _ => [Color.White, Color.FromHex("#E6B873"), Color.FromHex("#9A9A9A")],
        };
        list = tints.Select((c, i) => new Material($"{type} {i + 1}", Shader.Lit, c)).ToList();
        materials[type] = list;
        return list;
    }
}
