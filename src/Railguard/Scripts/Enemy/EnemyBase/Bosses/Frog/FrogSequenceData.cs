using System;
using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>One step of the frog's sequence: what it does and for how long.</summary>
[Serializable]
public sealed class FrogSequenceData
{
    /// <summary>What the frog does.</summary>
    [JsonRequired]
    public FrogState state;

    /// <summary>Seconds the step lasts.</summary>
    [JsonRequired]
    public float cooldown;

    /// <summary>An empty step (idle, 0 s).</summary>
    public FrogSequenceData()
    {
    }

    /// <summary>A step of <paramref name="state"/> lasting <paramref name="cooldown"/> seconds.</summary>
    public FrogSequenceData(FrogState state, float cooldown)
    {
        this.state = state;
        this.cooldown = cooldown;
    }
}
