using System.Collections.Generic;
using Hearth;

namespace Railguard;

/// <summary>The skill tree as saved under "Skilltree": one entry per skill.</summary>
public sealed class SkillDatabaseWrapper
{
    /// <summary>The entries.</summary>
    public List<SkillDatabase> data = new();

    /// <summary>An empty record.</summary>
    public SkillDatabaseWrapper()
    {
    }

    /// <summary>A record with the given entries.</summary>
    public SkillDatabaseWrapper(List<SkillDatabase> data) => this.data = data;

    /// <summary>The first entry titled <paramref name="title"/>, or none.</summary>
    public SkillDatabase? GetSkillDatabase(string title)
    {
        foreach (SkillDatabase entry in data)
        {
            if (entry is not null && entry.title == title) return entry;
        }
        return null;
    }

    /// <summary>Puts <paramref name="to"/> in the place of the first entry with its title.</summary>
    public void Replace(SkillDatabase to)
    {
        for (int i = 0; i < data.Count; i++)
        {
            if (data[i] is null || data[i].title != to.title) continue;
            data[i] = to;
            Log.Info($"replaced! {to.title} ({to.level}) | ({to.lastCost})");
            return;
        }
    }

    /// <summary>The level of the entry titled <paramref name="title"/>.</summary>
    public int GetLevel(string title) => GetSkillDatabase(title)?.level ?? 1;
}
