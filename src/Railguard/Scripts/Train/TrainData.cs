namespace Railguard;

/// <summary>The train's saved health record (file "TrainData").</summary>
public sealed class TrainData
{
    /// <summary>Maximum health.</summary>
    public float baseHealth = 100f;

    /// <summary>Maximum health added per level of the max-health skill.</summary>
    public float increment = 50f;

    /// <summary>Health left.</summary>
    public float currentHealth = 100f;

    /// <summary>A record at full health: <paramref name="baseHealth"/> of <paramref name="baseHealth"/>.</summary>
    public TrainData(float baseHealth, float increment)
    {
        this.baseHealth = baseHealth;
        this.increment = increment;
        currentHealth = baseHealth;
    }

    /// <summary>The default record: 100 health, 50 per skill level.</summary>
    public TrainData()
    {
    }

    /// <summary>Why the record cannot be played with (a maximum that is not a number above 0, a negative health step), or none.</summary>
    public string? Fault()
    {
        if (!float.IsFinite(baseHealth) || baseHealth <= 0f) return $"holds a maximum health of {baseHealth}, which is not a number above 0";
        if (!float.IsFinite(increment) || increment < 0f) return $"holds a health step of {increment}, which is not a number of 0 or more";
        return null;
    }
}
