namespace Burrow.Engine;

internal enum WaitKind { Frame, FixedStep, EndOfFrame }

/// <summary>
/// What a routine may yield. Besides these, a routine may yield <c>null</c> (the next frame), another
/// <see cref="System.Collections.IEnumerator"/> (run as a nested routine, resuming the caller when it ends),
/// a <see cref="Routine"/> handle (wait for it to end) or an <see cref="AsyncOperation"/> (wait until done).
/// </summary>
public abstract class Wait
{
    internal virtual WaitKind Kind => WaitKind.Frame;
    /// <summary>Called when the routine yields this wait.</summary>
    internal virtual void Begin(Clock clock) { }
    /// <summary>True while the routine must stay suspended.</summary>
    internal abstract bool KeepWaiting(Clock clock);
}

/// <summary>Waits for scaled seconds; at time scale 0 it never ends.</summary>
public sealed class WaitSeconds(float seconds) : Wait
{
    private double until;
    public float Seconds { get; } = seconds;
    internal override void Begin(Clock clock) => until = clock.Time + Seconds;
    internal override bool KeepWaiting(Clock clock) => clock.Time < until - 1e-9;
}

/// <summary>Waits for real seconds, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds) : Wait
{
    private double until;
    public float Seconds { get; } = seconds;
    internal override void Begin(Clock clock) => until = clock.RealtimeSinceStartup + Seconds;
    internal override bool KeepWaiting(Clock clock) => clock.RealtimeSinceStartup < until - 1e-9;
}

/// <summary>Resumes after the next physics step (so never while the time scale is 0).</summary>
public sealed class WaitFixedStep : Wait
{
    public static readonly WaitFixedStep Instance = new();
    internal override WaitKind Kind => WaitKind.FixedStep;
    internal override bool KeepWaiting(Clock clock) => false;
}

/// <summary>Resumes at the end of the frame, after drawing.</summary>
public sealed class WaitEndOfFrame : Wait
{
    public static readonly WaitEndOfFrame Instance = new();
    internal override WaitKind Kind => WaitKind.EndOfFrame;
    internal override bool KeepWaiting(Clock clock) => false;
}

/// <summary>Resumes in the first frame in which the condition holds (checked each frame).</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    internal override bool KeepWaiting(Clock clock) => !condition();
}

/// <summary>Resumes in the first frame in which the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : Wait
{
    internal override bool KeepWaiting(Clock clock) => condition();
}

/// <summary>An operation that finishes later (scene loads, requests); routines can wait for it.</summary>
public class AsyncOperation
{
    private Action<AsyncOperation>? completed;
    public bool IsDone { get; private set; }
    public float Progress { get; protected set; }

    /// <summary>Runs once when the operation is done (at once when it already is).</summary>
    public event Action<AsyncOperation> Completed
    {
        add { if (IsDone) value(this); else completed += value; }
        remove => completed -= value;
    }

    internal protected void Finish()
    {
        if (IsDone) return;
        Progress = 1f;
        IsDone = true;
        var c = completed;
        completed = null;
        if (c is null) return;
        try { c(this); }
        catch (Exception e) { Log.Exception(e); }
    }
}
