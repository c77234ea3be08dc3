using System.Collections;

namespace Burrow.Engine;

/// <summary>A running routine: an iterator resumed by the scheduler until it ends or is stopped.</summary>
public sealed class Routine
{
    internal readonly Component owner;
    internal readonly Stack<IEnumerator> stack = new();
    internal object? waitingOn;      // Wait, Routine, AsyncOperation or null (next frame)
    internal WaitKind kind;
    internal int lastPass = -1;
    internal int readyFrame;   // a plain next-frame wait resumes in this frame at the earliest

    internal Routine(Component owner, IEnumerator body)
    {
        this.owner = owner;
        stack.Push(body);
    }

    /// <summary>True once the routine has ended or was stopped.</summary>
    public bool IsDone { get; internal set; }
    public Component Owner => owner;
}

/// <summary>
/// Runs routines. A routine runs to its first wait inside <see cref="Start"/>; after that it resumes in the
/// phase its wait belongs to (see <see cref="Runtime"/>), at most once per phase pass. Deactivating or
/// destroying the owner's object stops its routines; disabling the owner alone does not.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly Runtime runtime;
    private readonly List<Routine> active = new();
    private int pass;
    private int resuming;

    internal RoutineScheduler(Runtime runtime) => this.runtime = runtime;

    public int Count => active.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Error($"Routine cannot start: {owner.GameObject.Name} is inactive");
            r.IsDone = true;
            return r;
        }
        owner.routineCount++;
        active.Add(r);
        r.lastPass = pass;
        Step(r);
        return r;
    }

    public void Stop(Routine r)
    {
        if (r.IsDone) return;
        End(r);
        Sweep();
    }

    public void StopAll(Component owner)
    {
        if (owner.routineCount == 0) return;
        for (int i = 0; i < active.Count; i++)
        {
            var r = active[i];
            if (!r.IsDone && ReferenceEquals(r.owner, owner)) End(r);
        }
        Sweep();
    }

    internal void StopAllOn(GameObject go)
    {
        foreach (var c in go.components)
            if (c.routineCount > 0) StopAll(c);
    }

    private static void End(Routine r)
    {
        r.IsDone = true;
        r.owner.routineCount--;
        r.stack.Clear();
        r.waitingOn = null;
    }

    private void Sweep()
    {
        if (resuming == 0) active.RemoveAll(static x => x.IsDone);
    }

    internal void Resume(WaitKind phase)
    {
        if (active.Count == 0) return;
        pass++;
        resuming++;
        var clock = runtime.Clock;
        int n = active.Count;
        for (int i = 0; i < n; i++)
        {
            var r = active[i];
            if (r.IsDone || r.kind != phase || r.lastPass == pass) continue;
            if (!Ready(r, clock)) continue;
            r.lastPass = pass;
            Step(r);
        }
        resuming--;
        Sweep();
    }

    private static bool Ready(Routine r, Clock clock) => r.waitingOn switch
    {
        null => clock.FrameCount >= r.readyFrame,
        Wait w => !w.KeepWaiting(clock),
        Routine other => other.IsDone,
        AsyncOperation op => op.IsDone,
        _ => true,
    };

    /// <summary>Advances the routine until it yields something to wait for, or ends.</summary>
    private void Step(Routine r)
    {
        while (!r.IsDone && r.stack.Count > 0)
        {
            var top = r.stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e);
                End(r);
                return;
            }
            if (r.IsDone) return; // stopped from inside its own step
            if (!more)
            {
                r.stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    r.stack.Push(nested);
                    continue;
                case Wait w:
                    w.Begin(runtime.Clock);
                    r.waitingOn = w;
                    r.kind = w.Kind;
                    return;
                case Routine other when other.IsDone:
                    continue;
                case AsyncOperation op when op.IsDone:
                    continue;
                default:
                    r.waitingOn = top.Current;
                    r.kind = WaitKind.Frame;
                    r.readyFrame = runtime.Clock.FrameCount + (runtime.Clock.InFrame ? 1 : 0);
                    return;
            }
        }
        if (!r.IsDone) { End(r); Sweep(); }
    }
}
