using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>
/// The enemies' numbers (<c>Content/Enemies/enemies.json</c>): the starting minion and elite records and
/// their growth per won level, the explosion damage and its upgrade step, the status effects, the batch
/// timing and ring, the reach, every kind's speed and attack, and the enemy groups the levels name.
/// </summary>
public sealed class EnemyContent : IContentRecord
{
    /// <summary>The minion record of a new player.</summary>
    [JsonRequired]
    public EnemyData minion = new(10f, 1f, 3f);

    /// <summary>The elite record of a new player.</summary>
    [JsonRequired]
    public EnemyData elite = new(30f, 5f, 1.5f);

    /// <summary>Growth of both records per won level.</summary>
    [JsonRequired]
    public ProgressData growth = new(1.5f, 0.15f);

    /// <summary>The explosion damage of a new player and the step each upgrade adds.</summary>
    [JsonRequired]
    public ExplosionData explosion = new(5f, 2f);

    /// <summary>Damage of one burn tick.</summary>
    public float burnDamage = 1f;

    /// <summary>Seconds one burn lasts.</summary>
    public float burnSeconds = 5f;

    /// <summary>Ticks of one burn.</summary>
    public int burnTicks = 10;

    /// <summary>Seconds one freeze lasts.</summary>
    public float freezeSeconds = 3f;

    /// <summary>Seconds from the level start to the first batch.</summary>
    public float firstBatchDelay = 3f;

    /// <summary>Seconds from the last death of a batch to the next batch.</summary>
    public float nextBatchDelay = 1.5f;

    /// <summary>Smaller distance of the ring a batch is placed on.</summary>
    public float spawnMinDistance = 15f;

    /// <summary>Larger distance of the ring a batch is placed on.</summary>
    public float spawnMaxDistance = 16f;

    /// <summary>An enemy stops walking this close to its goal (metres).</summary>
    public float stoppingDistance = 1.6f;

    /// <summary>Half-width of the square an enemy's place around its target is drawn from (metres).</summary>
    public float randomOffset = 0.8f;

    /// <summary>How much bigger an elite's model is.</summary>
    public float eliteScale = 1.4f;

    /// <summary>Every kind once. They walk faster than the train rides boosted (about 4 m/s), or they could never reach it.</summary>
    [JsonRequired]
    public List<EnemyKindEntry> kinds = new()
    {
        EnemyKindEntry.Of(EnemyKind.MLadybug, 5.0f),
        EnemyKindEntry.Of(EnemyKind.MSnail, 4.5f),
        EnemyKindEntry.Of(EnemyKind.MSnake, 5.4f),
        EnemyKindEntry.Of(EnemyKind.MWasp, 5.8f),
        new EnemyKindEntry { kind = EnemyKind.ELadybug, speed = 4.8f, bulletDamage = 1f, shootInterval = 1.5f },
        EnemyKindEntry.Of(EnemyKind.ESnail, 4.5f),
        new EnemyKindEntry { kind = EnemyKind.ESnake, speed = 5.2f, bulletDamage = 2f },
        new EnemyKindEntry { kind = EnemyKind.EWasp, speed = 5.6f, bulletDamage = 2f },
    };

    /// <summary>The enemy groups; levels name one each.</summary>
    [JsonRequired]
    public List<EnemyGroupEntry> groups = new()
    {
        new EnemyGroupEntry
        {
            name = "forest", theme = Themes.Forest,
            minions = { WeightedKind.Of(EnemyKind.MLadybug, 3), WeightedKind.Of(EnemyKind.MSnail, 2), WeightedKind.Of(EnemyKind.ELadybug, 1) },
            elites = { WeightedKind.Of(EnemyKind.ELadybug, 2), WeightedKind.Of(EnemyKind.ESnail, 1) },
        },
        new EnemyGroupEntry
        {
            name = "egypt", theme = Themes.Egypt,
            minions = { WeightedKind.Of(EnemyKind.MSnake, 3), WeightedKind.Of(EnemyKind.MWasp, 2), WeightedKind.Of(EnemyKind.ESnake, 1) },
            elites = { WeightedKind.Of(EnemyKind.ESnake, 1), WeightedKind.Of(EnemyKind.EWasp, 1) },
        },
        new EnemyGroupEntry
        {
            name = "dungeon", theme = Themes.Dungeon,
            minions =
            {
                WeightedKind.Of(EnemyKind.MLadybug, 2), WeightedKind.Of(EnemyKind.MSnail, 2), WeightedKind.Of(EnemyKind.MSnake, 2), WeightedKind.Of(EnemyKind.MWasp, 2),
                WeightedKind.Of(EnemyKind.ELadybug, 1), WeightedKind.Of(EnemyKind.ESnail, 1), WeightedKind.Of(EnemyKind.ESnake, 1), WeightedKind.Of(EnemyKind.EWasp, 1),
            },
            elites = { WeightedKind.Of(EnemyKind.ELadybug, 1), WeightedKind.Of(EnemyKind.ESnail, 1), WeightedKind.Of(EnemyKind.ESnake, 1), WeightedKind.Of(EnemyKind.EWasp, 1) },
        },
    };

    /// <summary>The names of the groups (what a level may name).</summary>
    public List<string> GroupNames
    {
        get
        {
            var names = new List<string>(groups.Count);
            foreach (EnemyGroupEntry g in groups) names.Add(g.name);
            return names;
        }
    }

    /// <summary>The entry of a kind (every kind has one in a sound file; the built-in one otherwise).</summary>
    public EnemyKindEntry Kind(EnemyKind kind)
    {
        foreach (EnemyKindEntry k in kinds)
        {
            if (k.kind == kind) return k;
        }
        return EnemyKindEntry.Of(kind, 2.5f);
    }

    /// <inheritdoc/>
    public void Validate(ContentCheck check)
    {
        Record(check.At(nameof(minion)), minion);
        Record(check.At(nameof(elite)), elite);
        check.At(nameof(growth)).Range(nameof(ProgressData.healthModifier), growth.healthModifier, 0f, 1000f);
        check.At(nameof(growth)).Range(nameof(ProgressData.damageModifier), growth.damageModifier, 0f, 1000f);
        check.At(nameof(explosion)).Range(nameof(ExplosionData.dmg), explosion.dmg, 0.01f, 10000f);
        check.At(nameof(explosion)).Range(nameof(ExplosionData.increment), explosion.increment, 0f, 10000f);
        check.Range(nameof(burnDamage), burnDamage, 0f, 1000f);
        check.Range(nameof(burnSeconds), burnSeconds, 0.1f, 60f);
        check.Range(nameof(burnTicks), burnTicks, 1, 100);
        check.Range(nameof(freezeSeconds), freezeSeconds, 0.1f, 60f);
        check.Range(nameof(firstBatchDelay), firstBatchDelay, 0f, 60f);
        check.Range(nameof(nextBatchDelay), nextBatchDelay, 0f, 60f);
        check.Range(nameof(spawnMinDistance), spawnMinDistance, 1f, 100f);
        if (check.Range(nameof(spawnMaxDistance), spawnMaxDistance, 1f, 100f) && spawnMaxDistance < spawnMinDistance)
        {
            check.Fault(nameof(spawnMaxDistance), "must not be smaller than spawnMinDistance");
        }
        check.Range(nameof(stoppingDistance), stoppingDistance, 0.5f, 10f);
        check.Range(nameof(randomOffset), randomOffset, 0f, 5f);
        check.Range(nameof(eliteScale), eliteScale, 1f, 3f);
        check.ExactlyOnePerKind(nameof(kinds), kinds, k => k.kind);
        for (int i = 0; i < kinds.Count; i++)
        {
            ContentCheck k = check.At(nameof(kinds), i);
            EnemyKindEntry e = kinds[i];
            k.Range(nameof(e.speed), e.speed, 0.1f, 20f);
            k.Range(nameof(e.bulletDamage), e.bulletDamage, 0f, 1000f);
            k.Range(nameof(e.bulletSpeed), e.bulletSpeed, 0.5f, 100f);
            k.Range(nameof(e.bulletLifetime), e.bulletLifetime, 0.1f, 30f);
            k.Range(nameof(e.shootInterval), e.shootInterval, 0.1f, 60f);
            k.Range(nameof(e.spreadAngle), e.spreadAngle, 0f, 360f);
            k.Range(nameof(e.bulletCount), e.bulletCount, 1, 32);
            k.Range(nameof(e.explosionDelay), e.explosionDelay, 0f, 60f);
            k.Range(nameof(e.explosionRadius), e.explosionRadius, 0.5f, 30f);
        }
        if (!check.NonEmpty(nameof(groups), groups)) return;
        var seen = new HashSet<string>();
        for (int i = 0; i < groups.Count; i++)
        {
            ContentCheck g = check.At(nameof(groups), i);
            EnemyGroupEntry group = groups[i];
            if (g.Required(nameof(group.name), group.name) && !seen.Add(group.name)) g.Fault(nameof(group.name), $"\"{group.name}\" is used by another group");
            Weights(g, nameof(group.minions), group.minions);
            Weights(g, nameof(group.elites), group.elites);
        }
    }

    private static void Record(ContentCheck check, EnemyData d)
    {
        check.Range(nameof(d.maxHealth), d.maxHealth, 0.1f, 100000f);
        check.Range(nameof(d.maxDamage), d.maxDamage, 0.1f, 100000f);
        check.Range(nameof(d.attackInterval), d.attackInterval, 0.05f, 60f);
    }

    private static void Weights(ContentCheck check, string field, List<WeightedKind> list)
    {
        if (!check.NonEmpty(field, list)) return;
        for (int i = 0; i < list.Count; i++) check.At(field, i).Range(nameof(WeightedKind.weight), list[i].weight, 1, 1000);
    }
}
