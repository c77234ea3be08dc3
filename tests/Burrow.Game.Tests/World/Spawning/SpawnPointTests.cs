/*
 * Checks the rules by which a spawn point accepts an object, first on bare SpawnPointMeta records
 * and then on a SpawnPoint marker in a scene. A record is open while it is not taken and its
 * priority number is below the maximum, which comes from Managers.items when that is set. xUnit
 * creates the class anew for each case, so a case gets its own world and Dispose ends it.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Tests.Core;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>Spawn-point markers and their runtime records: pose copy, busy flag and the clamped priority.</summary>
public sealed class SpawnPointTests : IDisposable
{
    private readonly GameTestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(1, 1, false)]  // one pick closes a point of the default maximum
    [InlineData(3, 2, true)]
    [InlineData(3, 5, false)]  // lowering stops at the maximum
    public void A_point_takes_an_object_only_while_free_and_below_the_items_managers_maximum(int max, int lowered, bool valid)
    {
        Managers.items = new GameObject("Items").AddComponent<ItemsManager>();
        Managers.items.SpawnPointMaxPrior = max;
        var meta = new SpawnPointMeta(Vector3.One, Quaternion.Identity);
        // DecPriority moves the number up towards the maximum: with a maximum of 3, two calls give
        // 2 and leave the point open, while five calls stop at 3 and close it.
        for (int i = 0; i < lowered; i++) meta.DecPriority();

        Assert.Equal(Math.Min(lowered, max), meta.CurPriority);
        Assert.Equal(valid, meta.IsValid());
        meta.TakePoint();
        Assert.False(meta.IsValid());
        // Releasing clears only the busy flag; a point closed by its priority stays closed.
        meta.ReleasePoint();
        Assert.Equal(valid, meta.IsValid());
    }

    [Fact]
    public void Raising_the_priority_stops_at_zero_and_without_an_items_manager_the_maximum_is_one()
    {
        var meta = new SpawnPointMeta(Vector3.Zero, Quaternion.Identity);
        Assert.Equal(1, meta.MaxPriority);
        meta.IncPriority();
        Assert.Equal(0, meta.CurPriority);
        meta.DecPriority();
        meta.DecPriority();
        Assert.Equal(1, meta.CurPriority);
        meta.IncPriority();
        Assert.Equal(0, meta.CurPriority);
        Assert.True(meta.IsValid());
    }

    [Fact]
    public void A_marker_hides_its_preview_model_and_its_record_copies_the_world_pose_once()
    {
        var parent = new GameObject("Points");
        parent.Transform.Position = new Vector3(10, 0, 0);
        GameObject marker;
        // Lifecycle calls are held back until the block ends, so the marker wakes with its parent,
        // local position and preview child already in place.
        using (world.Runtime.SuspendLifecycle())
        {
            marker = new GameObject("Point", parent.Transform);
            marker.Transform.LocalPosition = new Vector3(1, 2, 3);
            new GameObject("Preview", marker.Transform);
            marker.AddComponent<SpawnPoint>();
        }
        var point = marker.GetComponent<SpawnPoint>()!;
        Assert.False(point.MeshTransf!.GameObject.ActiveSelf);
        Assert.Equal(3, point.MaxPriority);

        var meta = new SpawnPointMeta(point);
        // Moving the marker after the copy shows that the record keeps the old world position,
        // parent (10, 0, 0) plus local (1, 2, 3).
        marker.Transform.Position = Vector3.Zero;
        Assert.Equal(new Vector3(11, 2, 3), meta.pos);
        Assert.False(meta.IsBusy);
    }
}
