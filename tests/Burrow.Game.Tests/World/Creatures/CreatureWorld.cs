using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;

namespace Burrow.Game.Tests;

/// <summary>
/// The managers of a new game on a flat navigation mesh (from -60 to 60 on both axes, top at height 0),
/// a small player (health, bite and fight list, announced as spawned) and helpers to place creatures with
/// the brain's own defaults, stepped in frames of 0.02 s.
/// </summary>
internal sealed class CreatureWorld : IDisposable
{
    public PlayerWorld W { get; } = new();
    public GameObject Player { get; private set; } = null!;
    public PlayerDamageTaker PlayerHealth { get; private set; } = null!;
    public PlayerAgressor Aggressor { get; private set; } = null!;
    public PlayerDamageDealer Dealer { get; private set; } = null!;

    public CreatureWorld(bool withPlayer = true)
    {
        Rng.Seed(7);
        // Neutral aggression, so a creature's own chance is the whole chance.
        W.M.AI.aggroRanges.Clear();
        Runtime.Current.System<Navigation>().Build(new NavMeshBuildInput
        {
            Floors = { new NavFloorBox(new Vector3(0, -0.5f, 0), new Vector3(60f, 0.5f, 60f)) },
        });
        if (withPlayer) SpawnPlayer(new Vector3(0, 0, -30f));
    }

    public void SpawnPlayer(Vector3 at)
    {
        Player = new GameObject("Player") { Layer = GameLayers.Of(GameLayers.Player) };
        Player.Transform.Position = at;
        PlayerHealth = Player.AddComponent<PlayerDamageTaker>();
        PlayerHealth.maxHealth = 100f;
        PlayerHealth.healthRegenPerc = 0f;
        Dealer = Player.AddComponent<PlayerDamageDealer>();
        Aggressor = Player.AddComponent<PlayerAgressor>();
        Aggressor.aggressionDuration = 5f;
        PlayerHealth.Init();
        Dealer.Init();
        Aggressor.Init();
        Messenger.Broadcast(Brindle.GameEvent.PLAYER_SPAWNED, Player);
    }

    public void Step(int frames = 1) => W.Step(frames);
    public void Seconds(float s) => W.Host.StepSeconds(s);
    public bool StepUntil(Func<bool> done, int maxFrames = 5000) => W.Host.StepUntil(done, maxFrames);

    /// <summary>A habitat of zones of <paramref name="radius"/> at the points, woken as a scene wakes it.</summary>
    public static Habitat Habitat(string name, float radius, params Vector3[] zones) => Habitat(name, [AIType.Spider], radius, zones);

    public static Habitat Habitat(string name, AIType[] types, float radius, params Vector3[] zones)
    {
        using (Runtime.Current.SuspendLifecycle())
            return SceneKit.Habitat(name, types, radius, zones, null);
    }

    /// <summary>
    /// A creature with the brain's defaults (a model child, health 100 on a capsule on "AI"), placed the way
    /// the spawner places one: given its record in the habitat's first zone, told it respawns, then activated.
    /// </summary>
    public static AIBrain Creature(AIType type, Vector3 at, Habitat? habitat, float aggroChance = 0f, Action<AIBrain>? setUp = null)
    {
        GameObject go;
        using (Runtime.Current.SuspendLifecycle())
        {
            go = new GameObject(type.ToString()) { Layer = GameLayers.Of("AI") };
            var brain = go.AddComponent<AIBrain>();
            brain.type = type;
            brain.myAggroChance = aggroChance;
            go.AddComponent<AISpawnInfo>();
            go.AddComponent<DamageTaker>();
            go.AddComponent<NavAgent>();
            var col = go.AddComponent<CapsuleCollider>();
            col.radius = 0.5f;
            col.height = 1f;
            col.center = new Vector3(0, 0.5f, 0);
            var model = new GameObject("Model", go.Transform);
            model.AddComponent<Animator>();
            brain.modelObj = model;
            setUp?.Invoke(brain);
            go.SetActive(false);
        }
        var info = go.GetComponent<AISpawnInfo>()!;
        if (habitat != null) info.InitSpawn(new AISpawnArgs { habitat = habitat, spawnZone = habitat.Zones[0] });
        go.Transform.Position = at;
        Respawning.RespawnAll(go);
        go.SetActive(true);
        return go.GetComponent<AIBrain>()!;
    }

    public void Dispose() => W.Dispose();
}
