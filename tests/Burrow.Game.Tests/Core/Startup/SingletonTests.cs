/*
 * Checks the rules of the Singleton base class with a small subclass that counts its
 * initialisations. An object becomes the instance either by being enabled first or by being found
 * through Instance, and in both cases OnSingletonInit must run once. Later objects are left idle
 * until the current instance is destroyed. The tests suspend the lifecycle where they need an
 * object that exists but has not started.
 */
using Burrow.Engine;
using Xunit;

namespace Burrow.Game.Tests.Core.Startup;

public class SingletonTests
{
    public sealed class Jukebox : Singleton<Jukebox>
    {
        public int inits;
        protected override void OnSingletonInit() => inits++;
    }

    [Fact]
    public void Asking_before_any_object_exists_gives_nothing_and_records_nothing()
    {
        using var world = new GameTestWorld();
        // Asking too early must not store the empty answer, or the object added below would not be
        // found.
        Assert.True(Jukebox.Instance == null);
        Assert.False(Jukebox.Exists);

        var box = new GameObject("Box").AddComponent<Jukebox>();
        Assert.True(Jukebox.Instance == box);
        Assert.Equal(1, box.inits);
    }

    [Fact]
    public void The_first_enabled_object_is_the_instance_and_a_second_is_left_alone()
    {
        using var world = new GameTestWorld();
        var first = new GameObject("A").AddComponent<Jukebox>();
        var second = new GameObject("B").AddComponent<Jukebox>();
        world.Step(2);
        // Switching it off and on runs the enabling step again, which must not initialise it while
        // the first object holds the place.
        second.Enabled = false;
        second.Enabled = true;

        Assert.True(Jukebox.Instance == first);
        Assert.Equal(1, first.inits);
        Assert.True(first.IsInited);
        Assert.Equal(0, second.inits);
        Assert.False(second.IsInited);
        Assert.True(second);
    }

    [Fact]
    public void Instance_finds_an_object_before_it_runs_and_initialises_it_once()
    {
        using var world = new GameTestWorld();
        Jukebox box;
        using (world.Runtime.SuspendLifecycle())
        {
            box = new GameObject("Box").AddComponent<Jukebox>();
            // The object has not started yet, so Instance has to search for it. The step below
            // then runs its normal start-up, which must not initialise it a second time.
            Assert.True(Jukebox.Instance == box);
        }
        world.Step();
        Assert.Equal(1, box.inits);
    }

    [Fact]
    public void Once_the_instance_is_destroyed_the_next_object_takes_its_place()
    {
        using var world = new GameTestWorld();
        var first = new GameObject("A").AddComponent<Jukebox>();
        var second = new GameObject("B").AddComponent<Jukebox>();
        // Destroyed at once and not at the end of a frame, so the next line already has to resolve
        // to the second object.
        EngineObject.DestroyImmediate(first.GameObject);

        Assert.True(Jukebox.Instance == second);
        Assert.Equal(1, second.inits);
    }

    [Fact]
    public void An_object_initialised_twice_destroys_itself_and_logs()
    {
        using var world = new GameTestWorld();
        Jukebox box;
        using (world.Runtime.SuspendLifecycle())
        {
            box = new GameObject("Box").AddComponent<Jukebox>();
            // Setting the flag by hand makes the object's own start-up look like a repeat, which
            // is logged and ends in its destruction.
            box.IsInited = true;
        }
        world.Step();

        Assert.False(box);
        // The counter can still be read because only the engine object is gone. It shows that
        // OnSingletonInit ran once even so.
        Assert.Equal(1, box.inits);
        Assert.Equal(["Multiple init of Box (Jukebox)"], world.Errors);
    }
}
