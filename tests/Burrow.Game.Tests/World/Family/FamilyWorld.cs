using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;

namespace Burrow.Game.Tests;

/// <summary>
/// The managers of a new game on a flat floor with its navigation mesh (-60..60 on both axes, top at 0),
/// and the game's own player object (its family components and parked companions) spawned on it at a
/// level and location of the test's choosing, stepped in frames of 0.02 s on the manual clock.
/// </summary>
internal sealed class FamilyWorld : IDisposable
{
    public PlayerWorld W { get; } = new();
    public ManagersWorld M => W.M;
    public GameObject Player { get; private set; } = null!;

    public FamilyWorld(int level = 12, LocationType at = LocationType.Forest, bool spawn = true)
    {
        Rng.Seed(7);
        M.AI.aggroRanges.Clear();
        PlayerWorld.Ground(0f, size: 120f);
        Runtime.Current.System<Navigation>().Build(new NavMeshBuildInput
        {
            Floors = { new NavFloorBox(new Vector3(0, -0.5f, 0), new Vector3(60f, 0.5f, 60f)) },
        });
        M.Player.levelingData.curLevel = level;
        if (spawn) SpawnPlayer(at);
    }

    public void SpawnPlayer(LocationType at, Vector3? where = null)
    {
        Player = Templates.Instantiate(PlayerTemplate.Build, where ?? new Vector3(0, 0, -20f), Quaternion.Identity);
        Part<PlayerTeleporter>().ChangeLoc(at);
        Step(2);
    }

    public T Part<T>() where T : Component => Player.GetComponent<T>()!;
    public PlayerWifeKeeper WifeKeeper => Part<PlayerWifeKeeper>();
    public PlayerChildKeeper ChildKeeper => Part<PlayerChildKeeper>();
    public PlayerFamilyController Family => Part<PlayerFamilyController>();
    public WifeFollower Wife => Family.wifeFollower!;
    public ChildFollower Child => Family.childFollower!;
    public FamilyManager Fm => M.Family;

    public void Step(int frames = 1) => W.Step(frames);
    public void Seconds(float s) => W.Host.StepSeconds(s);
    public bool StepUntil(Func<bool> done, int maxFrames = 5000) => W.Host.StepUntil(done, maxFrames);

    /// <summary>The family of a married mouse, living on the player's side; with a child at <paramref name="childStage"/> when given.</summary>
    public void Marry(int? childStage = null)
    {
        Fm.haveWife = true;
        Fm.IsFamilyInHole = true;
        if (childStage is { } stage)
        {
            Fm.haveChild = true;
            Fm.childLevelingData.curStage = stage;
        }
    }

    /// <summary>Summons the wife (or the child) and waits until it has grown in.</summary>
    public FamilyFollower Summon(bool child = false)
    {
        if (!(child ? Family.TrySummonChild() : Family.TrySummonWife())) throw new InvalidOperationException("no summon");
        Seconds(0.5f);
        return child ? Child : Wife;
    }

    /// <summary>An item of a kind lying on the floor, woken as a scene wakes it.</summary>
    public static Item ItemAt(ItemType type, Vector3 at)
    {
        using (Runtime.Current.SuspendLifecycle())
            return ItemTemplates.Build(type, at).GetComponent<Item>()!;
    }

    /// <summary>Puts an item in the mouse's mouth through the picker, as a pick does.</summary>
    public Item Carry(ItemType type)
    {
        var item = ItemAt(type, Player.Transform.Position + new Vector3(0, 0, 0.5f));
        var picker = Part<PlayerPicker>();
        picker.OnTriggerEnter(item.col!);
        if (!picker.TryPick()) throw new InvalidOperationException("no pick");
        return item;
    }

    public void Dispose() => W.Dispose();
}
