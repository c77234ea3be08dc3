/*
 * Checks how objects, components and layers are found, how messages reach receivers, and how
 * parent and child transforms combine. The lookup tests build a small hierarchy and compare
 * references, so that visiting order and activation both show. The message tests collect
 * deliveries in a list and count the world's Errors to tell a rejected message from one that is
 * silently ignored. The layer test needs no world, since it works on static definitions alone.
 */
using System.Numerics;
using Burrow.Engine;
using Xunit;

namespace Burrow.Engine.Tests.Core;

public interface IMarker { }

public class LookupAndMessageTests
{
    /// <summary>
    /// Ping is private here and public in B, so the by-name test covers both kinds of access.
    /// </summary>
    private sealed class A : Component, IMarker
    {
        public List<string> got = new();
        private void Ping() => got.Add("A.Ping");
        public void Take(string s) => got.Add("A." + s);
    }

    private sealed class B : Component
    {
        public List<string>? got;
        public void Ping() => got!.Add("B.Ping");
    }

    [Fact]
    public void Lookups_walk_the_hierarchy_in_pre_order_and_respect_activation()
    {
        using var w = new TestWorld();
        var root = new GameObject("root");
        var c1 = new GameObject("c1", root.Transform);
        var c2 = new GameObject("c2", root.Transform);
        var c11 = new GameObject("c11", c1.Transform);
        var deep = c11.AddComponent<A>();
        var second = c2.AddComponent<A>();
        // Pre-order visits root, c1, c11, c2, so deep comes first; a level-by-level walk would
        // reach c2 and return second.
        Assert.Same(deep, root.GetComponentInChildren<A>());
        Assert.Same(deep, root.GetComponentInChildren<IMarker>());
        c1.SetActive(false);
        Assert.Same(second, root.GetComponentInChildren<A>());
        Assert.Same(deep, root.GetComponentInChildren<A>(includeInactive: true));
        Assert.Equal(2, root.GetComponentsInChildren<A>(true).Length);
        Assert.Null(GameObject.Find("c11"));
        Assert.NotNull(GameObject.Find("c2"));
        // The search for a parent component begins at the object itself: B and the A it finds both
        // sit on c2.
        Assert.Same(second, c2.AddComponent<B>().GetComponentInParent<A>());
        Assert.Single(GameObject.FindObjectsOfType<A>());
        c2.Transform.SetSiblingIndex(0);
        Assert.Equal("c2", root.Transform.GetChild(0).GameObject.Name);
    }

    [Fact]
    public void By_name_message_reaches_every_component_in_order_and_reports_a_missing_receiver()
    {
        using var w = new TestWorld();
        var go = new GameObject("m");
        var a = go.AddComponent<A>();
        var b = go.AddComponent<B>();
        // Both components write to one list, so that the order between them can be compared.
        b.got = a.got;
        go.SendMessage("Ping");
        go.SendMessage("Take", "x");
        Assert.Equal(new[] { "A.Ping", "B.Ping", "A.x" }, a.got);
        go.SendMessage("Nobody");
        Assert.Empty(w.Errors);
        go.SendMessage("Nobody", null, requireReceiver: true);
        Assert.Single(w.Errors);
    }

    [Fact]
    public void Message_bus_delivers_typed_messages_and_rejects_a_wrong_type()
    {
        using var w = new TestWorld();
        var got = new List<GameObject>();
        Action<GameObject> l = got.Add;
        Messenger.AddListener("SPAWN", l);
        var go = new GameObject("p");
        Messenger.Broadcast("SPAWN", go);
        // An int does not fit the Action<GameObject> listener: it is not delivered and accounts
        // for the single error. Broadcasting with no listener left logs nothing.
        Messenger.Broadcast("SPAWN", 5);
        Messenger.RemoveListener("SPAWN", l);
        Messenger.Broadcast("SPAWN", go);
        Messenger.Broadcast("NOBODY", 1);
        Assert.Single(got);
        Assert.Single(w.Errors);
    }

    [Fact]
    public void Layer_masks_have_one_bit_per_known_layer()
    {
        Layers.Define(8, "Item");
        Layers.Define(9, "巢穴");
        Assert.Equal(9, Layers.NameToLayer("巢穴"));
        Assert.Equal(-1, Layers.NameToLayer("Nope"));
        // The mask is 256 + 512 = 768. The unknown name has to be skipped, because shifting by its
        // -1 would set the top bit in C#.
        Assert.Equal((1 << 8) | (1 << 9), Layers.GetMask("Item", "巢穴", "Nope"));
        Assert.Equal(0, Layers.GetMask("Nope"));
    }

    [Fact]
    public void Transforms_compose_left_handed_and_reparent_keeping_or_not_the_world_pose()
    {
        using var w = new TestWorld();
        var p = new GameObject("p");
        p.Transform.Position = new Vector3(10, 0, 0);
        p.Transform.Rotation = MathX.Euler(0, 90, 0);
        Assert.True(Vector3.Distance(new Vector3(1, 0, 0), p.Transform.Forward) < 1e-5f); // yaw right turns +Z to +X
        var c = new GameObject("c", p.Transform);
        c.Transform.LocalPosition = new Vector3(0, 0, 2);
        Assert.True(Vector3.Distance(new Vector3(12, 0, 0), c.Transform.Position) < 1e-4f);
        c.Transform.SetParent(null, worldPositionStays: true);
        Assert.True(Vector3.Distance(new Vector3(12, 0, 0), c.Transform.Position) < 1e-4f);
        c.Transform.SetParent(p.Transform, worldPositionStays: false);
        // Without keeping the world pose, the local numbers stay as they are and are read relative
        // to the new parent, so 12 is now a local coordinate.
        Assert.True(Vector3.Distance(new Vector3(12, 0, 0), c.Transform.LocalPosition) < 1e-4f);
        c.Transform.LocalPosition = new Vector3(0, 0, 2);
        c.Transform.RotateAround(new Vector3(10, 0, 0), Vector3.UnitY, 90);
        // The child is back at (12, 0, 0), an offset of (2, 0, 0) from the pivot; a 90 degree yaw
        // turns +X to -Z, giving (0, 0, -2).
        Assert.True(Vector3.Distance(new Vector3(10, 0, -2), c.Transform.Position) < 1e-3f);
        var e = MathX.ToEuler(MathX.Euler(30, 45, 10));
        Assert.True(Vector3.Distance(new Vector3(30, 45, 10), e) < 1e-2f);
    }
}
