/*
 * Checks the ray, sphere cast, overlap, closest point and bounds queries against answers worked
 * out by hand from simple shapes. Each test opens a TestWorld first, places colliders through
 * Make, and then calls the static Physics methods, which take no world argument. Expected
 * distances come from plain arithmetic on centres and half sizes, so changing a size or position
 * in a setup line means recomputing the numbers below it. Several tests change transforms or
 * switches between queries and take no physics step, so they also pin down that queries read the
 * current state.
 */
using System.Numerics;
using Burrow.Engine;
using Xunit;

namespace Burrow.Engine.Tests.PhysicsLayer;

public class QueryTests
{
    /// <summary>
    /// Compares by the length of the difference, so one tolerance covers all three components. A
    /// NaN in either vector makes the comparison false and fails the test.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) <= tol, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void Ray_hits_each_kind_on_its_surface(string kind)
    {
        using var w = new TestWorld();
        // Each kind reaches 1 unit from its centre towards the ray, so the surface is met at 10 -
        // 1 = 9.
        var c = Make.Kind(kind, new Vector3(0, 0, 10));
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 20f));
        Assert.Same(c, hit.collider);
        Assert.Equal(9f, hit.distance, 3);
        Near(new Vector3(0, 0, 9), hit.point);
        Near(-Vector3.UnitZ, hit.normal);
        // The surface at 9 lies past the 8.9 limit, so the length of the ray has to cut the hit
        // off.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 8.9f));
    }

    /// <summary>
    /// A layer counts when its bit is set in the mask: 1 &lt;&lt; 3 holds only bit 3, its
    /// complement holds every bit but that one, and 0 holds none. The default mask has to include
    /// layer 0 and leave out layer 2.
    /// </summary>
    [Theory]
    [InlineData(3, 1 << 3, true)]
    [InlineData(3, ~(1 << 3), false)]
    [InlineData(3, 0, false)]
    [InlineData(0, Physics.DefaultRaycastLayers, true)]
    [InlineData(2, Physics.DefaultRaycastLayers, false)] // "Ignore Raycast"
    public void Ray_counts_only_layers_in_its_mask(int layer, int mask, bool hits)
    {
        using var w = new TestWorld();
        Make.Box(new Vector3(0, 0, 5), Vector3.One, layer);
        Assert.Equal(hits, Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, mask));
    }

    /// <summary>
    /// The trigger box stands in front of the solid one, so the name of the nearest hit shows
    /// whether triggers were counted.
    /// </summary>
    [Theory]
    [InlineData(QueryTriggers.Ignore, "solid")]
    [InlineData(QueryTriggers.Collide, "trigger")]
    public void Trigger_volumes_count_only_when_the_call_says_so(QueryTriggers mode, string expected)
    {
        using var w = new TestWorld();
        Make.Box(new Vector3(0, 0, 5), Vector3.One, trigger: true, name: "trigger");
        Make.Box(new Vector3(0, 0, 8), Vector3.One, name: "solid");
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 20f, Layers.All, mode));
        Assert.Equal(expected, hit.collider.GameObject.Name);

        Assert.True(Physics.SphereCast(Vector3.Zero, 0.2f, Vector3.UnitZ, out hit, 20f, Layers.All, mode));
        Assert.Equal(expected, hit.collider.GameObject.Name);

        // The sphere spans z 4.5 to 8.5 and reaches both boxes (4.5 to 5.5 and 7.5 to 8.5), so
        // only the mode can drop one. The expected order is the order in which they were made.
        var found = Physics.OverlapSphere(new Vector3(0, 0, 6.5f), 2f, Layers.All, mode).Select(c => c.GameObject.Name);
        Assert.Equal(mode == QueryTriggers.Collide ? new[] { "trigger", "solid" } : new[] { "solid" }, found);
    }

    [Fact]
    public void Ray_from_inside_a_collider_looks_past_it_and_all_hits_come_nearest_first()
    {
        using var w = new TestWorld();
        // Size 2 around the origin puts the start of the first ray inside this box, which that ray
        // must not report.
        Make.Box(new Vector3(0, 0, 0), new Vector3(2), name: "around");
        // Made before the nearer box, so a result in creation order would fail the nearest-first
        // check.
        Make.Sphere(new Vector3(0, 0, 12), 1f, name: "far");
        Make.Box(new Vector3(0, 0, 6), Vector3.One, name: "near");
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("near", hit.collider.GameObject.Name);

        // Starting outside at z = -5, the near surfaces lie at -1, 5.5 and 11, which gives
        // distances 4, 10.5 and 16.
        var all = Physics.RaycastAll(new Vector3(0, 0, -5), Vector3.UnitZ, 50f);
        Assert.Equal(new[] { "around", "near", "far" }, all.Select(h => h.collider.GameObject.Name));
        Assert.Equal(new[] { 4f, 10.5f, 16f }, all.Select(h => MathF.Round(h.distance, 3)));

        // Room for two of the three hits: the count is what was written, and the second slot must
        // hold "near" although "far" was made earlier.
        var two = new RaycastHit[2];
        Assert.Equal(2, Physics.RaycastNonAlloc(new Vector3(0, 0, -5), Vector3.UnitZ, two, 50f));
        Assert.Equal("near", two[1].collider.GameObject.Name);
    }

    [Fact]
    public void Rotated_and_scaled_shapes_are_hit_where_they_stand()
    {
        using var w = new TestWorld();
        var box = Make.Box(new Vector3(0, 0, 10), new Vector3(2), rot: MathX.Euler(0, 45, 0));
        // The 45 degree turn points an edge at the ray, at 10 - √2. Shifting the ray by 0.1 makes
        // it strike one face instead of the edge itself, and that face falls back by the same 0.1,
        // so the distance is about 8.686 and the normal is unambiguous.
        Assert.True(Physics.Raycast(new Vector3(-0.1f, 0, 0), Vector3.UnitZ, out var hit));
        Assert.Equal(10f - MathF.Sqrt(2f) + 0.1f, hit.distance, 3);
        Near(Vector3.Normalize(new Vector3(-1, 0, -1)), hit.normal);

        // Scale 3 on a depth of 2 gives a half depth of 3, so with the turn undone the near face
        // stands at 10 - 3 = 7.
        box.Transform.LocalScale = new Vector3(1, 1, 3);
        box.Transform.Rotation = Quaternion.Identity;
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal(7f, hit.distance, 3);

        var capsule = Make.Capsule(new Vector3(5, 0, 0), 0.5f, 4f);
        // The height of 4 includes the round caps, so along z the capsule reaches from -2 to 2,
        // and a ray from -10 meets it after 8. Changing the axis after creation must show in the
        // next query.
        capsule.direction = CapsuleAxis.Z; // lies along the world z axis now
        Assert.True(Physics.Raycast(new Vector3(5, 0, -10), Vector3.UnitZ, out hit, 20f, 1));
        Assert.Equal(8f, hit.distance, 3);
    }

    [Fact]
    public void Colliders_follow_their_object_and_leave_queries_when_switched_off()
    {
        using var w = new TestWorld();
        var s = Make.Sphere(new Vector3(0, 0, 5), 1f);
        var parent = new GameObject("parent");
        // Parenting must leave the sphere where it stands in the world, so the hit stays at 5 - 1
        // = 4.
        s.Transform.SetParent(parent.Transform);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(4f, hit.distance, 3);

        // Moving only the parent carries the sphere from z = 5 to 8, so its surface is met at 7.
        parent.Transform.Position = new Vector3(0, 0, 3); // no physics step needed
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal(7f, hit.distance, 3);

        s.Enabled = false;
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ));
        s.Enabled = true;
        // The collider itself stays enabled here; an inactive parent alone must take it out of
        // queries, and reactivating the parent must bring it back.
        parent.SetActive(false);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ));
        parent.SetActive(true);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ));
        // Destroying the parent takes the child's collider with it, with no step in between.
        EngineObject.DestroyImmediate(parent);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ));
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void Sphere_cast_stops_with_the_ball_touching_each_kind(string kind)
    {
        using var w = new TestWorld();
        var c = Make.Kind(kind, new Vector3(0, 0, 10));
        Assert.True(Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var hit, 20f));
        Assert.Same(c, hit.collider);
        // The distance is how far the ball's centre travels, 10 - 1 - 0.5 = 8.5, while hit.point
        // is the contact on the surface at z = 9.
        Assert.Equal(8.5f, hit.distance, 3);
        Near(new Vector3(0, 0, 9), hit.point);
        Near(-Vector3.UnitZ, hit.normal);
    }

    [Fact]
    public void Sphere_cast_catches_a_box_edge_that_a_ray_misses()
    {
        using var w = new TestWorld();
        // The box ends at x = 1, so a ray at x = 1.3 passes 0.3 beside it, while a ball of radius
        // 0.5 still catches the edge.
        Make.Box(new Vector3(0, 0, 10), new Vector3(2));
        var from = new Vector3(1.3f, 0, 0);
        Assert.False(Physics.Raycast(from, Vector3.UnitZ, 20f));
        Assert.True(Physics.SphereCast(from, 0.5f, Vector3.UnitZ, out var hit, 20f));
        // At contact the centre is 0.5 from the edge at (1, 9) and 0.3 to its side, leaving √(0.25
        // - 0.09) = 0.4 along z, so it stops at 9 - 0.4 = 8.6. The normal runs from the edge to
        // the centre: (0.3, 0, -0.4) / 0.5.
        Assert.Equal(8.6f, hit.distance, 3);
        Near(new Vector3(0.6f, 0, -0.8f), hit.normal);
        Near(new Vector3(1f, 0, 9f), hit.point);
        // A cast of 8.5 ends 0.1 short of that contact.
        Assert.False(Physics.SphereCast(from, 0.5f, Vector3.UnitZ, out _, 8.5f));
    }

    [Fact]
    public void Sphere_cast_over_terrain_ignores_the_ground_it_starts_on_and_stops_at_a_hill()
    {
        using var w = new TestWorld();
        const int terrain = 8;
        // Flat ground with a ridge 6 high along x around z = 20.
        Make.Terrain(Vector3.Zero, 64f, 65, (x, z) => MathF.Max(0f, 6f - 2f * MathF.Abs(z - 20f)), terrain);
        // This point lies on the flat ground at height 0, so the ball overlaps the terrain from
        // the start, and that overlap must not count as a hit.
        var player = new Vector3(10, 0, 10);
        var toCamera = new Vector3(10, 3, 30) - player;
        Assert.True(Physics.SphereCast(player, 0.15f, Vector3.Normalize(toCamera), out var hit, toCamera.Length(), 1 << terrain));
        // The path climbs 3 over 20 units of z and the ridge's near face starts at z = 17, so they
        // meet near z = 17.5, after roughly 7.5 units. The lower bound of 5 would catch a false
        // hit on the starting ground.
        Assert.True(hit.distance > 5f && hit.distance < toCamera.Length(), $"distance {hit.distance}");
        Assert.True(hit.normal.Z < 0f, "the ridge's near face looks back at the player");

        // The other way there is only flat ground, so a hit could come only from the ground under
        // the start.
        var clear = new Vector3(10, 3, 3) - player;
        Assert.False(Physics.SphereCast(player, 0.15f, Vector3.Normalize(clear), out _, clear.Length(), 1 << terrain));
    }

    /// <summary>
    /// The near faces are at x = 3 for b and x = -4 for c, so radius 4.1 from the origin reaches
    /// both. In the third row c is exactly 1.0 away, which pins down that bare touching counts. In
    /// the last row the capsule's top at y = 1 is 4 away, out of reach.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 4.1f, new[] { "a", "b", "c" })]
    [InlineData(3f, 0f, 0f, 1.1f, new[] { "b" })]
    [InlineData(-3f, 0f, 0f, 1.0f, new[] { "c" })]
    [InlineData(0f, 5f, 0f, 1.0f, new string[0])]
    public void Overlap_sphere_lists_touching_colliders_in_the_order_they_joined(float x, float y, float z, float r, string[] expected)
    {
        using var w = new TestWorld();
        Make.Capsule(new Vector3(0, 0, 0), 0.5f, 2f, name: "a");
        Make.Box(new Vector3(4, 0, 0), new Vector3(2), name: "b");
        Make.Sphere(new Vector3(-4.5f, 0, 0), 0.5f, name: "c");
        var found = Physics.OverlapSphere(new Vector3(x, y, z), r);
        Assert.Equal(expected, found.Select(c => c.GameObject.Name));
    }

    [Fact]
    public void Overlap_sphere_order_is_stable_across_moves_and_masks_filter()
    {
        using var w = new TestWorld();
        var first = Make.Sphere(new Vector3(0, 0, 0), 0.5f, layer: 1, name: "first");
        var second = Make.Sphere(new Vector3(1, 0, 0), 0.5f, layer: 3, name: "second");
        first.Transform.Position = new Vector3(2, 0, 0); // moving does not change the order
        Assert.Equal(new[] { "first", "second" }, Physics.OverlapSphere(new Vector3(1.5f, 0, 0), 1f).Select(c => c.GameObject.Name));
        Assert.Equal(new[] { "second" }, Physics.OverlapSphere(new Vector3(1.5f, 0, 0), 1f, 1 << 3).Select(c => c.GameObject.Name));
        // Both spheres match but only one fits; the one that joined first must be kept.
        var buffer = new Collider[1];
        Assert.Equal(1, Physics.OverlapSphereNonAlloc(new Vector3(1.5f, 0, 0), 1f, buffer));
        Assert.Same(first, buffer[0]);
        // After its move, first begins at x = 1.5, beyond this small sphere's reach.
        Assert.Same(second, Physics.OverlapSphere(new Vector3(1, 0, 0), 0.1f)[0]);
    }

    [Fact]
    public void Overlap_sphere_finds_terrain_it_touches_or_is_under()
    {
        using var w = new TestWorld();
        var t = Make.Terrain(new Vector3(-10, 0, -10), 20f, 21, (x, z) => 1f);
        // The surface is at height 1, so a centre at 2.5 is 1.5 above it and radius 1 falls short;
        // at 1.9 the gap is 0.9 and it touches.
        Assert.Empty(Physics.OverlapSphere(new Vector3(0, 2.5f, 0), 1f));
        Assert.Same(t, Physics.OverlapSphere(new Vector3(0, 1.9f, 0), 1f).Single());
        // This sphere is 4 below the surface and far from touching it, yet it is found because
        // everything under the surface counts as ground. The last query lies beside the square,
        // where there is none.
        Assert.Same(t, Physics.OverlapSphere(new Vector3(0, -3f, 0), 0.1f).Single());
        Assert.Empty(Physics.OverlapSphere(new Vector3(30, 0, 0), 1f));
    }

    [Theory]
    [InlineData("box", 5f, 0f, 0f, 1f, 0f, 0f)]
    [InlineData("box", 5f, 5f, 0f, 1f, 1f, 0f)]
    [InlineData("box", 0.5f, 0f, 0f, 0.5f, 0f, 0f)] // inside: the point itself
    [InlineData("sphere", 0f, 4f, 0f, 0f, 1f, 0f)]
    [InlineData("capsule", 0f, 6f, 0f, 0f, 2f, 0f)]
    [InlineData("capsule", 3f, 0.5f, 0f, 1f, 0.5f, 0f)]
    public void Closest_point_lies_on_the_shape(string kind, float px, float py, float pz, float ex, float ey, float ez)
    {
        using var w = new TestWorld();
        var c = Make.Kind(kind, Vector3.Zero);
        // With radius 1, a height of 4 leaves a core from y = -1 to 1. The top is then at 2, and a
        // point at y = 0.5 meets the straight side at its own height.
        if (c is CapsuleCollider cap) cap.height = 4f;
        Near(new Vector3(ex, ey, ez), c.ClosestPoint(new Vector3(px, py, pz)));
    }

    [Fact]
    public void Bounds_follow_the_shape_and_give_their_closest_point()
    {
        using var w = new TestWorld();
        var box = Make.Box(new Vector3(1, 2, 3), new Vector3(2, 2, 2), rot: MathX.Euler(0, 45, 0));
        float e = MathF.Sqrt(2f);
        // Turned 45 degrees about y, a box of half size 1 spans √2 along x and z, while y stays 1.
        Near(new Vector3(e, 1, e), box.bounds.extents);
        // Only x lies outside the bounds, so only x is clamped, to 1 + √2; y and z pass through
        // unchanged.
        Near(new Vector3(1 + e, 2, 3), box.ClosestPointOnBounds(new Vector3(10, 2, 3)));
        box.Enabled = false; // still known while switched off, for callers that need it
        box.Transform.Position = Vector3.Zero;
        Near(Vector3.Zero, box.bounds.center);
    }

    /// <summary>
    /// In turn: a zero direction, a NaN in the direction, a negative length and a NaN length. The
    /// box stands straight ahead on z, so an empty answer comes from the bad argument and not from
    /// a miss.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 10f)]
    [InlineData(float.NaN, 0f, 1f, 10f)]
    [InlineData(0f, 0f, 1f, -1f)]
    [InlineData(0f, 0f, 1f, float.NaN)]
    public void Bad_rays_find_nothing(float dx, float dy, float dz, float distance)
    {
        using var w = new TestWorld();
        Make.Box(new Vector3(0, 0, 5), Vector3.One);
        Assert.False(Physics.Raycast(Vector3.Zero, new Vector3(dx, dy, dz), distance));
        Assert.False(Physics.SphereCast(Vector3.Zero, 0.1f, new Vector3(dx, dy, dz), out _, distance));
        Assert.Empty(Physics.RaycastAll(Vector3.Zero, new Vector3(dx, dy, dz), distance));
        // A negative radius finds nothing even at the box's very centre.
        Assert.Empty(Physics.OverlapSphere(new Vector3(0, 0, 5), -1f));
    }

    [Fact]
    public void Long_rays_cross_the_grid_and_find_far_colliders()
    {
        using var w = new TestWorld();
        // The row runs along x from 0 to 343 at height 5.
        for (int i = 0; i < 50; i++) Make.Sphere(new Vector3(i * 7f, 5, 100), 0.5f, name: "row" + i);
        var far = Make.Box(new Vector3(300, 0, 300), Vector3.One, name: "far");
        // The diagonal runs about 495 units at y = 0. It crosses the row's z = 100 below the
        // spheres, whose lowest points are at 4.5, so only the far box is in its way.
        var dir = Vector3.Normalize(new Vector3(300, 0, 300) - new Vector3(-50, 0, -50));
        Assert.True(Physics.Raycast(new Vector3(-50, 0, -50), dir, out var hit));
        Assert.Same(far, hit.collider);
        Assert.True(Physics.Raycast(new Vector3(-10, 5, 100), Vector3.UnitX, out hit));
        Assert.Equal("row0", hit.collider.GameObject.Name);
        // Coming from the other end, the nearest sphere is the last one made, at x = 343, more
        // than 650 units off.
        Assert.True(Physics.Raycast(new Vector3(1000, 5, 100), -Vector3.UnitX, out hit));
        Assert.Equal("row49", hit.collider.GameObject.Name);
    }
}
