using System.Collections.Generic;

namespace Hearth.Animation;

/// <summary>
/// A switch from a state (or from any state) to another when its conditions hold and, with an exit
/// time, once the source state has played that fraction of its clip. The switch is immediate.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController controller;
    private readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(AnimatorController controller, AnimatorState? source, AnimatorState destination)
    {
        this.controller = controller;
        this.source = source;
        this.destination = destination;
    }

    /// <summary>The state it leaves; none for a transition from any state.</summary>
    public AnimatorState? source { get; }

    /// <summary>The state it enters.</summary>
    public AnimatorState destination { get; }

    /// <summary>Whether it waits for <see cref="exitTime"/>.</summary>
    public bool hasExitTime { get; private set; }

    /// <summary>Fraction of the source clip (1 = its end) after which it may fire.</summary>
    public float exitTime { get; private set; }

    /// <summary>The conditions, all of which must hold.</summary>
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>Requires the trigger <paramref name="trigger"/> (declared if new) and returns the transition.</summary>
    public AnimatorTransition WhenTrigger(string trigger)
    {
        controller.Declare(trigger, AnimatorParameterType.Trigger);
        conditions.Add(new AnimatorCondition(trigger, true));
        return this;
    }

    /// <summary>Requires the bool <paramref name="parameter"/> (declared if new) to be <paramref name="value"/>.</summary>
    public AnimatorTransition WhenBool(string parameter, bool value)
    {
        controller.Declare(parameter, AnimatorParameterType.Bool);
        conditions.Add(new AnimatorCondition(parameter, value));
        return this;
    }

    /// <summary>Waits until the source state has played <paramref name="normalizedTime"/> of its clip (1 = to its end).</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        hasExitTime = true;
        exitTime = float.IsFinite(normalizedTime) && normalizedTime > 0f ? normalizedTime : 0f;
        return this;
    }
}
