using System;
using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>What every boss's record holds: its name on the alert and the bar, its health, where it waits in the boss room, and its steps.</summary>
public abstract class BossKindContent
{
    /// <summary>The name the alert banner and the health bar show.</summary>
    [JsonRequired]
    public string name = string.Empty;

    /// <summary>The boss's health.</summary>
    [JsonRequired]
    public float health;

    /// <summary>Where the boss waits when its room begins (x and z; the player starts the room beside the stopped train, see <see cref="BossContent.playerStartX"/>).</summary>
    public float spawnX, spawnZ = 8.5f;

    /// <summary>Checks the shared fields and the step list (<paramref name="cooldowns"/> are the steps' times in order).</summary>
    protected void ValidateShared(ContentCheck check, string sequenceField, IReadOnlyList<float>? cooldowns)
    {
        check.Required(nameof(name), name);
        check.Range(nameof(health), health, 1f, 100000f);
        check.Range(nameof(spawnX), spawnX, -20f, 20f);
        check.Range(nameof(spawnZ), spawnZ, -20f, 40f);
        if (!check.NonEmpty(sequenceField, cooldowns)) return;
        for (int i = 0; i < cooldowns!.Count; i++) check.At(sequenceField, i).Range("cooldown", cooldowns[i], MinStep, 60f);
    }

    /// <summary>The shortest step, in seconds: a sequence of zero-length steps would spin without ever waiting.</summary>
    public const float MinStep = 0.05f;

    /// <summary>The steps' times, in order (for the shared checks).</summary>
    protected static List<float> Cooldowns<T>(List<T>? steps, Func<T, float> cooldown)
    {
        var list = new List<float>(steps?.Count ?? 0);
        if (steps is null) return list;
        foreach (T s in steps) list.Add(s is null ? 0f : cooldown(s));
        return list;
    }
}
