/*
 * Checks the per-frame input state: axes, key edges and pointers. Tests feed raw input and then
 * call CommitFrame, which makes it the state that the getters report; what is not fed again before
 * the next commit counts as released or gone. The input object is static and shared, so it is
 * reset before and after each test case.
 */
using System.Numerics;
using Burrow.Engine;
using Xunit;

namespace Burrow.Engine.Tests.InputModel;

public class InputTests : IDisposable
{
    public InputTests() => Engine.Input.Reset();
    public void Dispose() => Engine.Input.Reset();

    /// <summary>
    /// Pass every key that is down in this frame. A held key must be repeated, and a call without
    /// keys releases them all.
    /// </summary>
    private static void Frame(params Key[] held)
    {
        foreach (var k in held) Engine.Input.FeedKey(k);
        Engine.Input.CommitFrame();
    }

    /// <summary>
    /// Opposite keys cancel to 0, and two keys for one direction do not add up: A with Left gives
    /// -1, not -2. An axis name without keys reads 0.
    /// </summary>
    [Theory]
    [InlineData(new Key[0], 0f, 0f)]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.Up }, 0f, 1f)]
    [InlineData(new[] { Key.S }, 0f, -1f)]
    [InlineData(new[] { Key.W, Key.Down }, 0f, 0f)]
    [InlineData(new[] { Key.D }, 1f, 0f)]
    [InlineData(new[] { Key.Left }, -1f, 0f)]
    [InlineData(new[] { Key.A, Key.Right }, 0f, 0f)]
    [InlineData(new[] { Key.A, Key.Left, Key.W }, -1f, 1f)]
    public void Axes_come_from_WASD_and_the_arrow_keys(Key[] held, float horizontal, float vertical)
    {
        Frame(held);
        Assert.Equal(horizontal, Engine.Input.GetAxis("Horizontal"));
        Assert.Equal(vertical, Engine.Input.GetAxis("Vertical"));
        Assert.Equal(0f, Engine.Input.GetAxis("Jump"));
    }

    [Fact]
    public void Key_down_and_up_last_exactly_one_frame()
    {
        Frame(Key.Space);
        Assert.True(Engine.Input.GetKeyDown(Key.Space));
        Assert.True(Engine.Input.GetKey(Key.Space));
        Frame(Key.Space);
        Assert.False(Engine.Input.GetKeyDown(Key.Space));
        Assert.True(Engine.Input.GetKey(Key.Space));
        Frame();
        Assert.True(Engine.Input.GetKeyUp(Key.Space));
        Assert.False(Engine.Input.GetKey(Key.Space));
        Frame();
        Assert.False(Engine.Input.GetKeyUp(Key.Space));
    }

    [Fact]
    public void Pointers_and_the_first_touch_movement_are_those_of_the_frame()
    {
        Engine.Input.FeedPointer(new PointerState(0, new Vector2(10, 20), true, true, false));
        Engine.Input.CommitFrame(new Vector2(3, -4));
        Assert.Equal(new Vector2(3, -4), Engine.Input.FirstTouchDelta);
        Assert.Equal(new Vector2(10, 20), Assert.Single(Engine.Input.Pointers).Position);
        // A commit without arguments clears both the pointers and the touch movement.
        Engine.Input.CommitFrame();
        Assert.Empty(Engine.Input.Pointers);
        Assert.Equal(Vector2.Zero, Engine.Input.FirstTouchDelta);
    }
}
