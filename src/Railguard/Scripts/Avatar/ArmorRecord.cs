using System.Collections.Generic;
using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>
/// The saved armor record: a piece the save lacks, or holds with a value that is not a number of 0 or
/// more, is taken from the starting values, so an unreadable file never empties the shield and never
/// gets an empty record saved over the player's upgrades.
/// </summary>
public static class ArmorRecord
{
    /// <summary>The record saved under <paramref name="key"/>, a copy of <paramref name="defaults"/> for a new player.</summary>
    public static SavedRecord<ArmorDataWrapper> For(string key, ArmorDataWrapper defaults) => new(key, () => Copy(defaults))
    {
        Repair = (loaded, fresh) =>
        {
            if (Repair(loaded, fresh, out string? fault)) Log.Warning($"{key}: {fault}; the missing values were taken from the starting values.");
        },
    };

    /// <summary>Fills <paramref name="record"/> from <paramref name="defaults"/>; true when anything had to change.</summary>
    public static bool Repair(ArmorDataWrapper record, ArmorDataWrapper defaults, out string? fault)
    {
        fault = null;
        record.armorData ??= new List<ArmorData>();
        List<ArmorData> list = record.armorData;
        var seen = new HashSet<ArmorType>();
        for (int i = 0; i < list.Count; i++)
        {
            ArmorData? piece = list[i];
            if (piece is null || !seen.Add(piece.armorType))
            {
                list.RemoveAt(i--);
                fault ??= piece is null ? "an empty entry" : $"{piece.armorType} is listed twice";
                continue;
            }
            if (!float.IsFinite(piece.value) || piece.value < 0f)
            {
                piece.value = Find(defaults, piece.armorType);
                fault ??= $"{piece.armorType} has no usable value";
            }
        }
        foreach (ArmorData d in defaults.armorData)
        {
            if (!seen.Add(d.armorType)) continue;
            list.Add(new ArmorData(d.armorType, d.value));
            fault ??= $"{d.armorType} is missing";
        }
        return fault is not null;
    }

    /// <summary>A deep copy.</summary>
    public static ArmorDataWrapper Copy(ArmorDataWrapper source)
    {
        var list = new List<ArmorData>();
        foreach (ArmorData d in source.armorData) list.Add(new ArmorData(d.armorType, d.value));
        return new ArmorDataWrapper(list);
    }

    private static float Find(ArmorDataWrapper w, ArmorType type)
    {
        foreach (ArmorData d in w.armorData)
        {
            if (d.armorType == type) return d.value;
        }
        return 0f;
    }
}
