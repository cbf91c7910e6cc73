namespace Railguard;

/// <summary>How a stat modifier acts: a flat amount added to the base, or a percentage of the sum.</summary>
public enum ModifierType
{
    /// <summary>Added to the base value.</summary>
    Flat = 0,
    /// <summary>A percentage applied to base plus flats.</summary>
    Percent = 1,
}
