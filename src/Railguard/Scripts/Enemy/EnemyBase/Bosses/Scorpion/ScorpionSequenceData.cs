using System;
using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>One step of the scorpion's sequence: what it does and for how long.</summary>
[Serializable]
public sealed class ScorpionSequenceData
{
    /// <summary>What the scorpion does.</summary>
    [JsonRequired]
    public ScorpionState state;

    /// <summary>Seconds the step lasts.</summary>
    [JsonRequired]
    public float cooldown;

    /// <summary>An empty step (idle, 0 s).</summary>
    public ScorpionSequenceData()
    {
    }

    /// <summary>A step of <paramref name="state"/> lasting <paramref name="cooldown"/> seconds.</summary>
    public ScorpionSequenceData(ScorpionState state, float cooldown)
    {
        this.state = state;
        this.cooldown = cooldown;
    }
}
