namespace Veskaro.Platform.Animation;

/// <summary>
/// The description an animator runs: parameters with their start values, states and transitions.
/// One description is shared by every copy of a model; each animator keeps its own values.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<(string Name, AnimatorParameterType Type, float Default)> _parameters = new();
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _transitions = new();

    public AnimatorController(string name = "Animator") => Name = name;

    public string Name { get; }

    public IReadOnlyList<(string Name, AnimatorParameterType Type, float Default)> Parameters => _parameters;

    public IReadOnlyList<AnimatorState> States => _states;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>The state an animator starts in; the first state added unless set.</summary>
    public string? DefaultState { get; set; }

    public AnimatorController Parameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        if (FindParameter(name) >= 0) throw new ArgumentException($"The animator '{Name}' already has a parameter '{name}'.", nameof(name));
        _parameters.Add((name, type, defaultValue));
        return this;
    }

    public AnimatorState State(string name, float length = 1f, bool loop = true)
    {
        if (FindState(name) is not null) throw new ArgumentException($"The animator '{Name}' already has a state '{name}'.", nameof(name));
        var state = new AnimatorState(name, length) { Loop = loop };
        _states.Add(state);
        DefaultState ??= name;
        return state;
    }

    /// <summary>A transition between two states; <paramref name="from"/> null means from any state.</summary>
    public AnimatorTransition Transition(string? from, string to)
    {
        if (FindState(to) is null) throw new ArgumentException($"The animator '{Name}' has no state '{to}'.", nameof(to));
        if (from is not null && FindState(from) is null) throw new ArgumentException($"The animator '{Name}' has no state '{from}'.", nameof(from));
        var t = new AnimatorTransition(from, to);
        _transitions.Add(t);
        return t;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in _states) if (s.Name == name) return s;
        return null;
    }

    internal int FindParameter(string name)
    {
        for (int i = 0; i < _parameters.Count; i++) if (_parameters[i].Name == name) return i;
        return -1;
    }
}
