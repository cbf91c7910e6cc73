namespace Railguard;

/// <summary>One change to a stat, and who applied it.</summary>
public sealed class StatModifier
{
    /// <summary>The amount (a percentage for <see cref="ModifierType.Percent"/>).</summary>
    public float Value;

    /// <summary>How the amount acts.</summary>
    public ModifierType Type;

    /// <summary>Who applied the modifier, or none.</summary>
    public object? Source;

    /// <summary>Creates a modifier.</summary>
    public StatModifier(float value, ModifierType type, object? source = null)
    {
        Value = value;
        Type = type;
        Source = source;
    }
}
