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

    /// <summary>Puts every unusable value back to its value in <paramref name="defaults"/>; returns what was wrong, or none.</summary>
    public string? Repair(TrainData defaults)
    {
        string? fault = null;
        if (!float.IsFinite(baseHealth) || baseHealth <= 0f)
        {
            fault = $"holds a maximum health of {baseHealth}";
            baseHealth = defaults.baseHealth;
        }
        if (!float.IsFinite(increment) || increment < 0f)
        {
            fault = (fault is null ? "" : fault + " and ") + $"holds a health step of {increment}";
            increment = defaults.increment;
        }
        if (!float.IsFinite(currentHealth) || currentHealth < 0f || currentHealth > baseHealth) currentHealth = baseHealth;
        return fault;
    }
}
