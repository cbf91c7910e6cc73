using System;
using System.Collections.Generic;
using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>
/// The saved bullet record: what a save lacks or holds broken (a kind missing, a speed that is not a
/// positive number) is taken from the defaults, so an unreadable file never leaves the gun without
/// values and never gets an empty record saved over the player's upgrades.
/// </summary>
public static class BulletRecord
{
    /// <summary>The record saved under <paramref name="key"/>, a copy of <paramref name="defaults"/> for a new player.</summary>
    public static SavedRecord<BulletDataWrapper> For(string key, BulletDataWrapper defaults) => new(key, () => Copy(defaults))
    {
        Repair = (loaded, fresh) =>
        {
            if (Repair(loaded, fresh, out string? fault)) Log.Warning($"{key}: {fault}; the missing values were taken from the defaults.");
        },
    };

    /// <summary>Fills <paramref name="record"/> from <paramref name="defaults"/>; true when anything had to change.</summary>
    public static bool Repair(BulletDataWrapper record, BulletDataWrapper defaults, out string? fault)
    {
        fault = null;
        record.bulletDatabase ??= new List<BulletDatabase>();
        List<BulletDatabase> list = record.bulletDatabase;
        var seen = new HashSet<GunType>();
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is null) { list.RemoveAt(i); fault ??= "an empty entry"; }
        }
        for (int i = 0; i < list.Count; i++)
        {
            BulletDatabase entry = list[i];
            if (!seen.Add(entry.gunType))
            {
                list.RemoveAt(i--);
                fault ??= $"{entry.gunType} is listed twice";
                continue;
            }
            BulletData? fallback = Find(defaults, entry.gunType);
            if (entry.bulletData is null || !Valid(entry.bulletData))
            {
                entry.bulletData = fallback is null ? new BulletData() : CopyValues(fallback);
                fault ??= $"{entry.gunType} has no usable bullet values";
            }
        }
        foreach (BulletDatabase d in defaults.bulletDatabase)
        {
            if (seen.Contains(d.gunType)) continue;
            seen.Add(d.gunType);
            list.Add(new BulletDatabase { gunType = d.gunType, bulletData = CopyValues(d.bulletData) });
            fault ??= $"{d.gunType} is missing";
        }
        return fault is not null;
    }

    /// <summary>Whether a kind's values can fire: a positive speed and lifetime, a damage of 0 or more.</summary>
    public static bool Valid(BulletData b) =>
        float.IsFinite(b.speed) && b.speed > 0f && float.IsFinite(b.lifetime) && b.lifetime > 0f && float.IsFinite(b.damage) && b.damage >= 0f;

    /// <summary>A deep copy (so the defaults are never changed by upgrades).</summary>
    public static BulletDataWrapper Copy(BulletDataWrapper source)
    {
        var copy = new BulletDataWrapper();
        foreach (BulletDatabase d in source.bulletDatabase) copy.bulletDatabase.Add(new BulletDatabase { gunType = d.gunType, bulletData = CopyValues(d.bulletData) });
        return copy;
    }

    private static BulletData CopyValues(BulletData b) => new() { speed = b.speed, lifetime = b.lifetime, damage = b.damage };

    private static BulletData? Find(BulletDataWrapper w, GunType type)
    {
        foreach (BulletDatabase d in w.bulletDatabase)
        {
            if (d.gunType == type) return d.bulletData;
        }
        return null;
    }
}
