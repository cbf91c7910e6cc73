namespace Railguard;

/// <summary>One armor piece and its shield points.</summary>
public sealed class ArmorData
{
    /// <summary>The piece.</summary>
    public ArmorType armorType;

    /// <summary>Shield points.</summary>
    public float value;

    /// <summary>An empty piece (for the reader).</summary>
    public ArmorData()
    {
    }

    /// <summary>A piece with its value.</summary>
    public ArmorData(ArmorType armorType, float value)
    {
        this.armorType = armorType;
        this.value = value;
    }
}
