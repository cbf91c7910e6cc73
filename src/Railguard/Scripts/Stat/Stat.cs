using System.Collections.Generic;

namespace Railguard;

/// <summary>
/// A number that modifiers raise or lower: (base + flat amounts) × (1 + percentages ÷ 100), computed
/// afresh on every read and not clamped. Nerfs are negative percentages that their source can withdraw.
/// </summary>
public sealed class Stat
{
    private readonly float baseValue;

    /// <summary>The stat's name.</summary>
    public string name;

    /// <summary>The modifiers, in the order they were added.</summary>
    public readonly List<StatModifier> modifiers = new();

    /// <summary>Creates a stat without modifiers.</summary>
    public Stat(string name, float baseValue)
    {
        this.name = name;
        this.baseValue = baseValue;
    }

    /// <summary>The current value.</summary>
    public float Value
    {
        get
        {
            float flat = 0f;
            float percent = 0f;
            for (int i = 0; i < modifiers.Count; i++)
            {
                StatModifier m = modifiers[i];
                if (m.Type == ModifierType.Flat) flat += m.Value;
                else if (m.Type == ModifierType.Percent) percent += m.Value;
            }
            return (baseValue + flat) * (1f + percent / 100f);
        }
    }

    /// <summary>Appends a modifier.</summary>
    public void AddModifier(StatModifier modifier) => modifiers.Add(modifier);

    /// <summary>Removes that very modifier; true when it was there.</summary>
    public bool RemoveModifier(StatModifier modifier)
    {
        for (int i = 0; i < modifiers.Count; i++)
        {
            if (ReferenceEquals(modifiers[i], modifier))
            {
                modifiers.RemoveAt(i);
                return true;
            }
        }
        return false;
    }

    /// <summary>Removes every modifier applied by that very object.</summary>
    public void RemoveAllModifiersFromSource(object? source) => modifiers.RemoveAll(m => ReferenceEquals(m.Source, source));

    /// <summary>Adds a negative percentage of <paramref name="nerfPercentage"/> from <paramref name="source"/>.</summary>
    public void ApplyNerf(float nerfPercentage, object? source) => AddModifier(new StatModifier(-nerfPercentage, ModifierType.Percent, source));

    /// <summary>Removes every modifier of <paramref name="source"/>, nerfs and others alike.</summary>
    public void RemoveNerfs(object? source) => RemoveAllModifiersFromSource(source);
}
