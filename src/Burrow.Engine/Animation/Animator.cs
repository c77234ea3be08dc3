using System.Numerics;

namespace Burrow.Engine;

/// <summary>
/// Plays a model's <see cref="AnimatorController"/>: keeps the parameter values, moves between states
/// when a transition's conditions hold (cross-fading the two poses) and writes the pose to the bones
/// below its object. Animators are advanced in game time after every frame hook and before the late
/// hooks, so a parameter set in a frame hook takes effect in the same frame.
/// </summary>
/// <remarks>
/// A trigger stays set until a transition that tests it is taken, which clears it: one
/// <see cref="SetTrigger"/> starts at most one transition. A parameter the controller does not have is
/// ignored with one warning per name. While disabled the animator holds its pose and its parameters.
/// With <see cref="AnimatorCullingMode.CullWhenNotDrawn"/> the pose is only worked out while one of the
/// model's renderers was drawn in the last frame; see <see cref="CullingMode"/>.
/// </remarks>
public sealed class Animator : Component
{
    private AnimatorController? controller;
    // Parameter values by the controller's slots: the frame's conditions read them without name lookups.
    private float[] values = [];
    private readonly HashSet<string> warned = new();
    private readonly HashSet<string> warnedStates = new();
    private AnimatorState? current, next;
    private float currentTime, nextTime, fadeTime, fadeDuration;
    private PoseRig? rig;
    private Pose? poseA, poseB;
    private PoseContext? context;
    private Renderer[] renderers = [];
    private bool poseBehind;
    internal int animatorSlot = -1;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            ResetParameters();
            current = controller?.DefaultState;
            next = null;
            currentTime = 0;
        }
    }

    /// <summary>
    /// Where the bones are: the animator's own object unless set. A body whose visible model moves out from
    /// under it keeps its animator on the body and points this at the model.
    /// </summary>
    public Transform? RigRoot
    {
        get => rigRoot;
        set { rigRoot = value; rig = null; }
    }
    private Transform? rigRoot;

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>
    /// Whether the pose is worked out every frame (the default) or only while the model is seen. Culled,
    /// the animator still keeps its parameters, triggers, states, transitions and times exactly as when
    /// animating, so game code that reads them is unaffected; only the bones stay where they were until
    /// the model is drawn again, and then they take the current pose before that drawing.
    /// </summary>
    public AnimatorCullingMode CullingMode { get; set; } = AnimatorCullingMode.AlwaysAnimate;

    /// <summary>True when the last frame skipped the pose (culled, and the bones not yet brought up to date).</summary>
    public bool IsPoseCulled => poseBehind;

    public string? CurrentStateName => current?.Name;
    public string? NextStateName => next?.Name;
    public bool IsInTransition => next is not null;
    /// <summary>Seconds the current state has played (its own speed applied).</summary>
    public float CurrentStateTime => currentTime;
    /// <summary>How many cycles of its motion the current state has played (1 = one full cycle).</summary>
    public float NormalizedTime => Normalized(current, currentTime);

    public bool IsInState(string stateName) => current?.Name == stateName;

    // ---------- parameters ----------

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);
    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);
    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1 : 0);
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1);
    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0);

    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);
    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);
    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0;
    /// <summary>Whether a trigger is set and not yet used by a transition.</summary>
    public bool IsTriggerSet(string name) => Get(name, AnimatorParameterType.Trigger) != 0;

    public bool HasParameter(string name) => controller?.GetParameter(name) is not null;

    private void Set(string name, AnimatorParameterType type, float value)
    {
        if (Usable(name, type, out int slot)) values[slot] = value;
    }

    private float Get(string name, AnimatorParameterType type) => Usable(name, type, out int slot) ? values[slot] : 0;

    /// <summary>Whether the controller has the parameter with a fitting type; warns once per name when not.</summary>
    private bool Usable(string name, AnimatorParameterType type, out int slot)
    {
        var p = controller?.GetParameter(name);
        slot = -1;
        if (p is not null && Compatible(p.Type, type))
        {
            SyncSlots();
            slot = p.Slot;
            return true;
        }
        // The text is only made for the first warning: game code may ask every frame.
        if (warned.Add(name))
            Log.Warning(p is null
                ? $"Animator on {Name} has no parameter '{name}'"
                : $"Animator on {Name}: parameter '{name}' is a {p.Type}, not a {type}");
        return false;
    }

    private static bool Compatible(AnimatorParameterType declared, AnimatorParameterType asked)
        => declared == asked || (declared is AnimatorParameterType.Bool or AnimatorParameterType.Trigger && asked is AnimatorParameterType.Bool or AnimatorParameterType.Trigger);

    private AnimatorState? StateOrWarn(string stateName)
    {
        var s = controller?.FindState(stateName);
        if (s is null && warnedStates.Add(stateName)) Log.Warning($"Animator on {Name} has no state '{stateName}'");
        return s;
    }

    private void ResetParameters()
    {
        values = [];
        SyncSlots();
    }

    /// <summary>Makes room for parameters the controller got since (at their defaults), keeping the values set.</summary>
    private void SyncSlots()
    {
        if (controller is null || values.Length == controller.SlotCount) return;
        var grown = new float[controller.SlotCount];
        Array.Copy(values, grown, Math.Min(values.Length, grown.Length));
        foreach (var p in controller.Parameters)
            if (p.Slot >= values.Length) grown[p.Slot] = p.DefaultValue;
        values = grown;
    }

    // ---------- playback ----------

    /// <summary>Jumps to a state at once (no fade), at <paramref name="normalizedTime"/> of its cycle.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (StateOrWarn(stateName) is not { } s) return;
        current = s;
        next = null;
        currentTime = normalizedTime * (s.Motion?.Length ?? 1f);
    }

    /// <summary>Fades to a state over <paramref name="seconds"/>.</summary>
    public void CrossFade(string stateName, float seconds)
    {
        if (StateOrWarn(stateName) is not { } s) return;
        Begin(s, seconds);
    }

    /// <summary>
    /// Captures the bones' current pose as the rest pose (after the model was rebuilt), and the renderers
    /// below the animator's object and its rig root, whose drawing decides the culling.
    /// </summary>
    public void Rebind()
    {
        var root = rigRoot != null ? rigRoot : Transform;
        rig = new PoseRig(root);
        poseA = new Pose(rig);
        poseB = new Pose(rig);

        foreach (var r in renderers) if (r.poser == this) r.poser = null;
        var found = new List<Renderer>(GetComponentsInChildren<Renderer>(includeInactive: true));
        if (root != Transform)
            foreach (var r in root.GetComponentsInChildren<Renderer>(includeInactive: true))
                if (!found.Contains(r)) found.Add(r);
        renderers = found.ToArray();
        foreach (var r in renderers) r.poser = this;
    }

    /// <summary>
    /// Advances by <paramref name="dt"/> game seconds and writes the pose (the animation system calls it each
    /// frame); a culled animator advances the same way and leaves the bones alone.
    /// </summary>
    public void Evaluate(float dt)
    {
        if (controller is null) return;
        current ??= controller.DefaultState;
        if (current is null) return;
        if (rig is null) Rebind();
        SyncSlots();

        float scaled = dt * Speed;
        currentTime += scaled * StateSpeed(current);
        if (next is not null)
        {
            nextTime += scaled * StateSpeed(next);
            fadeTime += dt;
            if (fadeTime >= fadeDuration) Finish();
        }
        if (next is null) TryTransitions();

        if (CullingMode == AnimatorCullingMode.CullWhenNotDrawn && !DrawnLastFrame())
        {
            poseBehind = true;
            return;
        }
        WritePose();
    }

    /// <summary>Whether one of the model's renderers was drawn in the frame before this one.</summary>
    private bool DrawnLastFrame()
    {
        int previous = GameObject.runtime.Clock.FrameCount - 1;
        foreach (var r in renderers)
            if (r.LastDrawnFrame >= 0 && r.LastDrawnFrame >= previous) return true;
        return false;
    }

    /// <summary>
    /// Brings a culled model's bones to the current pose; the drawing calls it for a renderer about to be
    /// drawn, so a model coming into view never shows the pose it had when it went out of sight.
    /// </summary>
    internal void CatchUpPose()
    {
        if (!poseBehind || IsDestroyed || current is null || rig is null) return;
        WritePose();
    }

    private void WritePose()
    {
        poseBehind = false;
        poseA!.Reset();
        SampleInto(poseA, current!, currentTime);
        if (next is not null)
        {
            poseB!.Reset();
            SampleInto(poseB, next, nextTime);
            poseA.BlendToward(poseB, fadeDuration <= 0 ? 1 : Math.Clamp(fadeTime / fadeDuration, 0, 1));
        }
        Apply(poseA);
    }

    private float StateSpeed(AnimatorState s)
    {
        float k = s.Speed;
        int slot = s.SpeedSlot(controller!);
        if (slot >= 0) k *= values[slot];
        return k;
    }

    private static float Normalized(AnimatorState? s, float time)
    {
        if (s is null) return 0;
        float len = s.Motion?.Length ?? 1f;
        return time / len;
    }

    private void TryTransitions()
    {
        foreach (var t in controller!.AnyStateTransitions)
        {
            if (t.Destination == current && !t.CanTransitionToSelf) continue;
            t.Resolve(controller);
            if (Array.IndexOf(t.exceptStates, current) >= 0) continue;
            if (Holds(t)) { Take(t); return; }
        }
        foreach (var t in current!.Transitions)
            if (Holds(t)) { Take(t); return; }
    }

    private bool Holds(AnimatorTransition t)
    {
        if (t.HasExitTime && Normalized(current, currentTime) < t.ExitTime) return false;
        t.Resolve(controller!);
        var slots = t.conditionSlots;
        for (int i = 0; i < slots.Length; i++)
        {
            var c = t.Conditions[i];
            float v = slots[i] >= 0 ? values[slots[i]] : 0;
            bool ok = c.Mode switch
            {
                ConditionMode.If => v != 0,
                ConditionMode.IfNot => v == 0,
                ConditionMode.Greater => v > c.Threshold,
                ConditionMode.Less => v < c.Threshold,
                ConditionMode.Equals => v == c.Threshold,
                ConditionMode.NotEqual => v != c.Threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    private void Take(AnimatorTransition t)
    {
        for (int i = 0; i < t.conditionSlots.Length; i++)
            if (t.conditionClearsTrigger[i]) values[t.conditionSlots[i]] = 0;
        Begin(t.Destination, t.Duration);
    }

    private void Begin(AnimatorState s, float seconds)
    {
        if (seconds <= 0 || current is null)
        {
            current = s;
            currentTime = 0;
            next = null;
            return;
        }
        next = s;
        nextTime = 0;
        fadeTime = 0;
        fadeDuration = seconds;
    }

    private void Finish()
    {
        current = next;
        currentTime = nextTime;
        next = null;
    }

    private void SampleInto(Pose pose, AnimatorState s, float time)
    {
        if (s.Motion is not { } m) return;
        float t = s.Loop ? Wrap(time, m.Length) : Math.Clamp(time, 0, m.Length);
        context ??= new PoseContext(this);
        try { m.Sample(context.For(pose, t, m.Length)); }
        catch (Exception e) { Log.Exception(e); }
    }

    private static float Wrap(float t, float len)
    {
        t %= len;
        return t < 0 ? t + len : t;
    }

    private void Apply(Pose pose)
    {
        var r = pose.Rig;
        for (int i = 0; i < r.Bones.Length; i++)
        {
            var bone = r.Bones[i];
            if (bone == null) continue;
            var rot = r.RestRotations[i] * pose.Rotations[i];
            var pos = r.RestPositions[i] + pose.Offsets[i];
            var scl = r.RestScales[i] * pose.Scales[i];
            // Only touch what changed, so a still model does not re-pose its mesh every frame.
            if (bone.LocalRotation != rot) bone.LocalRotation = rot;
            if (bone.LocalPosition != pos) bone.LocalPosition = pos;
            if (bone.LocalScale != scl) bone.LocalScale = scl;
        }
    }

    protected internal override void OnEnable() => GameObject.runtime.System<AnimationSystem>().Add(this);
    protected internal override void OnDisable() => GameObject.runtime.System<AnimationSystem>().Remove(this);

    protected internal override void OnDestroy()
    {
        foreach (var r in renderers) if (r.poser == this) r.poser = null;
        renderers = [];
    }
}

/// <summary>When an <see cref="Animator"/> works out its model's pose.</summary>
public enum AnimatorCullingMode
{
    /// <summary>Every frame, seen or not (a model whose bones game code reads, such as the player's).</summary>
    AlwaysAnimate,
    /// <summary>
    /// Only while one of the model's renderers was drawn in the last frame; states, transitions, triggers,
    /// parameters and times run on regardless. Without a window nothing is drawn, so nothing is posed.
    /// </summary>
    CullWhenNotDrawn,
}

/// <summary>Advances every enabled animator once per frame, after the frame hooks.</summary>
public sealed class AnimationSystem : RuntimeSystem
{
    private readonly List<Animator> animators = new();

    public IReadOnlyList<Animator> Animators => animators;

    internal void Add(Animator a)
    {
        if (a.animatorSlot >= 0) return;
        a.animatorSlot = animators.Count;
        animators.Add(a);
    }

    internal void Remove(Animator a)
    {
        int i = a.animatorSlot;
        if (i < 0) return;
        int last = animators.Count - 1;
        if (i != last)
        {
            animators[i] = animators[last];
            animators[i].animatorSlot = i;
        }
        animators.RemoveAt(last);
        a.animatorSlot = -1;
    }

    public override void OnFrame()
    {
        float dt = Runtime.Clock.DeltaTime;
        for (int i = 0; i < animators.Count; i++)
        {
            try { animators[i].Evaluate(dt); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    public override void OnShutdown() => animators.Clear();
}
