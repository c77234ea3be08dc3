/*
 * Walks the templated mouse along +Z from z = -6 into a snow heap at the origin, then digs the
 * heap and lets it walk on. Frame counts carry the order: the heap is respawned and given 60
 * frames to rise before the input axis is pushed.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Game.Content;
using Xunit;

namespace Burrow.Game.Tests;

/// <summary>The real mouse walking into a standing snow heap stops at its side, and can still dig it.</summary>
public class SnowHeapBodyTests
{
    [Fact]
    public void The_mouse_stops_at_a_snow_heap_and_digging_it_clears_the_way()
    {
        using var w = new PlayerWorld();
        PlayerWorld.Ground(0f);
        var heapGo = SnowHeapTemplate.Build();
        heapGo.Transform.Position = Vector3.Zero;
        var heap = heapGo.GetComponent<SnowHeap>()!;
        heap.OnRespawn();
        var player = PlayerTemplate.Build();
        player.Transform.Position = new Vector3(0, 0, -6f);
        w.Step(3);
        Assert.True(player.GetComponent<PlayerBrain>()!.IsReady);
        var digger = player.GetComponent<PlayerDigger>()!;
        w.Step(60); // the heap has risen

        try
        {
            // The axis is reached globally, not through w, so the finally block returns it to 0
            // even when an assertion throws.
            Brindle.Input.vertAxis = 1f;
            w.Step(200);
            var p = player.Transform.Position;
            float flat = new Vector2(p.X, p.Z).Length();
            Assert.True(flat > SnowHeapTemplate.MoundFootRadius, $"the mouse stands outside the mound, {flat:0.00} from its middle");
            Assert.True(p.Y < 0.5f, $"and on the ground beside it, not on top (height {p.Y:0.00})");
            Assert.Same(heap, digger.nearHeap);

            Assert.True(digger.TryDigg());
            w.Step(150);
            // Digging takes frames, so the heap is checked for being inactive only 150 frames
            // after TryDigg.
            Assert.False(heapGo.ActiveSelf);
            w.Step(150);
            Assert.True(player.Transform.Position.Z > 1f, "with the heap dug the mouse walks on through");
        }
        finally
        {
            Brindle.Input.vertAxis = 0f;
        }
    }
}
