namespace Burrow.Engine;

public enum AnimatorParameterType { Float, Int, Bool, Trigger }

/// <summary>A named value that code sets and transitions test.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue = 0f)
{
    /// <summary>Where an animator keeps its value (the order the controller got its parameters in).</summary>
    internal int Slot { get; init; }
}

/// <summary>How a transition condition tests its parameter.</summary>
public enum ConditionMode
{
    /// <summary>A bool is true or a trigger is set.</summary>
    If,
    /// <summary>A bool is false.</summary>
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f);

/// <summary>A move from one state (or from any state) to another when all its conditions hold.</summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(AnimatorState? source, AnimatorState destination)
    {
        Source = source;
        Destination = destination;
    }

    /// <summary>The state it leaves, or null for a transition from any state.</summary>
    public AnimatorState? Source { get; }
    public AnimatorState Destination { get; }
    public List<AnimatorCondition> Conditions { get; } = new();
    /// <summary>When set, the transition also waits until the state's normalised time reaches <see cref="ExitTime"/>.</summary>
    public bool HasExitTime { get; private set; }
    public float ExitTime { get; private set; }
    /// <summary>Cross-fade length in seconds.</summary>
    public float Duration { get; private set; } = 0.15f;
    /// <summary>For a transition from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; private set; }

    public AnimatorTransition When(string parameter, ConditionMode mode, float threshold = 0f)
    {
        Conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>Shorthand for a bool that is true or a trigger that is set.</summary>
    public AnimatorTransition When(string parameter) => When(parameter, ConditionMode.If);

    public AnimatorTransition WhenNot(string parameter) => When(parameter, ConditionMode.IfNot);

    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition Fade(float seconds)
    {
        Duration = MathF.Max(0, seconds);
        return this;
    }

    public AnimatorTransition AllowSelf()
    {
        CanTransitionToSelf = true;
        return this;
    }

    /// <summary>States a transition from any state does not leave (a dead model ignores a hit).</summary>
    public HashSet<string> ExceptFrom { get; } = new();

    public AnimatorTransition Except(params string[] stateNames)
    {
        ExceptFrom.UnionWith(stateNames);
        return this;
    }

    // Names resolved once for the animators' frame: each condition's parameter slot (-1 when the controller
    // has no such parameter) and the states named by ExceptFrom. Redone when the controller or these lists change.
    internal int[] conditionSlots = [];
    internal bool[] conditionClearsTrigger = [];
    internal AnimatorState[] exceptStates = [];
    private int resolvedVersion = -1, resolvedConditions = -1, resolvedExcept = -1;

    internal void Resolve(AnimatorController controller)
    {
        if (resolvedVersion == controller.Version && resolvedConditions == Conditions.Count && resolvedExcept == ExceptFrom.Count) return;
        conditionSlots = new int[Conditions.Count];
        conditionClearsTrigger = new bool[Conditions.Count];
        for (int i = 0; i < Conditions.Count; i++)
        {
            var p = controller.GetParameter(Conditions[i].Parameter);
            conditionSlots[i] = p?.Slot ?? -1;
            conditionClearsTrigger[i] = p?.Type == AnimatorParameterType.Trigger;
        }
        var except = new List<AnimatorState>();
        foreach (var name in ExceptFrom)
            if (controller.FindState(name) is { } st) except.Add(st);
        exceptStates = except.ToArray();
        resolvedVersion = controller.Version;
        resolvedConditions = Conditions.Count;
        resolvedExcept = ExceptFrom.Count;
    }
}

/// <summary>A state plays one motion, looping or once, and lists the transitions that leave it.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, Motion? motion)
    {
        Name = name;
        Motion = motion;
    }

    public string Name { get; }
    public Motion? Motion { get; set; }
    public float Speed { get; set; } = 1f;
    /// <summary>A float parameter that multiplies the speed (a walk cycle playing faster as "speed" grows), or null.</summary>
    public string? SpeedParameter { get; set; }
    public bool Loop { get; set; } = true;
    public List<AnimatorTransition> Transitions { get; } = new();

    // The speed parameter's slot, resolved once per controller version and name (-1: none, or not a float).
    private int speedSlot = -1, speedVersion = -1;
    private string? speedName;

    internal int SpeedSlot(AnimatorController controller)
    {
        if (speedVersion != controller.Version || !ReferenceEquals(speedName, SpeedParameter))
        {
            speedName = SpeedParameter;
            speedVersion = controller.Version;
            speedSlot = SpeedParameter is { } n && controller.GetParameter(n) is { Type: AnimatorParameterType.Float } p ? p.Slot : -1;
        }
        return speedSlot;
    }
}

/// <summary>
/// The states, transitions and parameters of one kind of model; shared by every animator of that model.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorParameter> parameters = new();
    private readonly List<AnimatorState> states = new();

    public AnimatorController(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyCollection<AnimatorParameter> Parameters => parameters.Values;
    public IReadOnlyList<AnimatorState> States => states;
    /// <summary>Transitions that may leave whichever state plays; tested before the state's own.</summary>
    public List<AnimatorTransition> AnyStateTransitions { get; } = new();
    /// <summary>Where an animator starts; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        // A parameter added again under its name keeps its slot.
        int slot = parameters.TryGetValue(name, out var old) ? old.Slot : parameters.Count;
        parameters[name] = new AnimatorParameter(name, type, defaultValue) { Slot = slot };
        Version++;
        return this;
    }

    /// <summary>Bumped by every parameter or state added: what animators and transitions resolved by name is redone.</summary>
    internal int Version { get; private set; }

    /// <summary>How many value slots an animator of this controller keeps.</summary>
    internal int SlotCount => parameters.Count;

    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);
    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);
    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1 : 0);
    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger);

    public AnimatorParameter? GetParameter(string name) => parameters.GetValueOrDefault(name);

    public AnimatorState AddState(string name, Motion? motion = null, bool loop = true)
    {
        if (FindState(name) is not null) throw new ArgumentException($"Controller '{Name}' already has a state '{name}'");
        var s = new AnimatorState(name, motion) { Loop = loop };
        states.Add(s);
        Version++;
        DefaultState ??= s;
        return s;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in states) if (s.Name == name) return s;
        return null;
    }

    /// <summary>A transition from <paramref name="from"/>, or from any state when it is null.</summary>
    public AnimatorTransition AddTransition(AnimatorState? from, AnimatorState to)
    {
        var t = new AnimatorTransition(from, to);
        if (from is null) AnyStateTransitions.Add(t);
        else from.Transitions.Add(t);
        return t;
    }
}
