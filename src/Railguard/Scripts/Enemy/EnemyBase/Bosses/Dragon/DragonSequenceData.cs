using System;
using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>One step of the dragon's sequence: what it does and for how long (for a flight, also the flight time).</summary>
[Serializable]
public sealed class DragonSequenceData
{
    /// <summary>What the dragon does.</summary>
    [JsonRequired]
    public DragonState state;

    /// <summary>Seconds the step lasts.</summary>
    [JsonRequired]
    public float cooldown;

    /// <summary>An empty step (idle, 0 s).</summary>
    public DragonSequenceData()
    {
    }

    /// <summary>A step of <paramref name="state"/> lasting <paramref name="cooldown"/> seconds.</summary>
    public DragonSequenceData(DragonState state, float cooldown)
    {
        this.state = state;
        this.cooldown = cooldown;
    }
}
