namespace Hearth.Animation;

/// <summary>One requirement of a transition: a bool parameter with a value, or a trigger that is set.</summary>
/// <param name="parameter">The parameter's name.</param>
/// <param name="value">For a bool the value it must have; a trigger must be set (true).</param>
public readonly record struct AnimatorCondition(string parameter, bool value);
