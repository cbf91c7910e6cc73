using System;
using System.Collections.Generic;

namespace Hearth.Animation;

/// <summary>
/// The shared setup of animators (an asset): parameters, states with clips and transitions between
/// them. The first state added is the default state that an animator enters first.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorParameterType> parameters = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> transitions = new();

    /// <summary>The states in the order they were added.</summary>
    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Every transition, from-any-state ones included, in the order they were added.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>The declared parameters.</summary>
    public IReadOnlyDictionary<string, AnimatorParameterType> Parameters => parameters;

    /// <summary>The state entered first (the first one added unless set).</summary>
    public AnimatorState? defaultState { get; set; }

    /// <summary>Declares a bool parameter.</summary>
    public AnimatorController AddBool(string name) => Declare(name, AnimatorParameterType.Bool);

    /// <summary>Declares a trigger parameter.</summary>
    public AnimatorController AddTrigger(string name) => Declare(name, AnimatorParameterType.Trigger);

    /// <summary>Adds a state playing <paramref name="clip"/>.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (FindState(name) is not null) throw new ArgumentException($"The controller already has a state '{name}'.", nameof(name));
        var state = new AnimatorState(name, clip);
        states.Add(state);
        defaultState ??= state;
        return state;
    }

    /// <summary>Adds a transition from <paramref name="source"/> to <paramref name="destination"/>.</summary>
    public AnimatorTransition AddTransition(AnimatorState source, AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(source);
        return Add(source, destination);
    }

    /// <summary>Adds a transition from whatever state is playing (also the destination itself, which then starts over).</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination) => Add(null, destination);

    /// <summary>The state called <paramref name="name"/>, or none.</summary>
    public AnimatorState? FindState(string name)
    {
        foreach (AnimatorState s in states)
        {
            if (s.name == name) return s;
        }
        return null;
    }

    internal AnimatorController Declare(string name, AnimatorParameterType type)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (parameters.TryGetValue(name, out AnimatorParameterType existing) && existing != type)
            throw new ArgumentException($"Parameter '{name}' is already a {existing}.", nameof(name));
        parameters[name] = type;
        return this;
    }

    private AnimatorTransition Add(AnimatorState? source, AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var t = new AnimatorTransition(this, source, destination);
        transitions.Add(t);
        return t;
    }
}
