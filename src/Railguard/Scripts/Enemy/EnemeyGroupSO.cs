using System.Collections.Generic;
using Forgekit.Utility;
using Hearth;

namespace Railguard;

/// <summary>The weighted minion and elite templates of a level.</summary>
public sealed class EnemeyGroupSO
{
    /// <summary>A name for messages (the content entry it came from).</summary>
    public string name = string.Empty;

    /// <summary>The theme the group belongs to (descriptive only).</summary>
    public Themes theme;

    /// <summary>The minion templates and their weights.</summary>
    public List<WeightedEnemy> minions = new();

    /// <summary>The picker filled from <see cref="minions"/>.</summary>
    public WeightedRandom<WeightedEnemy> minionWeights = new();

    /// <summary>The elite templates and their weights.</summary>
    public List<WeightedEnemy> elites = new();

    /// <summary>The picker filled from <see cref="elites"/>.</summary>
    public WeightedRandom<WeightedEnemy> eliteWeights = new();

    /// <summary>
    /// Fills the pickers from the lists. Called at every level start; the pickers are made anew, so
    /// the chances stay those of the lists however often it runs.
    /// </summary>
    /// <exception cref="System.ArgumentException">"Weight must be greater than 0." for an entry of weight 0 or less.</exception>
    public void Init()
    {
        // Picks draw from the run's spawn stream, so a seeded run spawns the same enemies.
        minionWeights = new WeightedRandom<WeightedEnemy>(Rand.Stream(RandomStreams.Spawns).Next());
        eliteWeights = new WeightedRandom<WeightedEnemy>(Rand.Stream(RandomStreams.Spawns).Next());
        for (int i = 0; i < minions.Count; i++) minionWeights.AddItem(minions[i], minions[i].weight);
        for (int i = 0; i < elites.Count; i++) eliteWeights.AddItem(elites[i], elites[i].weight);
    }

    /// <summary>The template of a weighted pick among the minions.</summary>
    public Template? GetMinion() => minionWeights.GetRandomItem().enemyObject;

    /// <summary>The template of a weighted pick among the minions, drawn from <paramref name="random"/>.</summary>
    public Template? GetMinion(RandomSource random) => minionWeights.GetRandomItem(random).enemyObject;

    /// <summary>The template of a weighted pick among the elites, drawn from <paramref name="random"/>.</summary>
    public Template? GetElite(RandomSource random) => eliteWeights.GetRandomItem(random).enemyObject;

    /// <summary>The template of a weighted pick among the elites.</summary>
    public Template? GetElite() => eliteWeights.GetRandomItem().enemyObject;

    /// <inheritdoc/>
    public override string ToString() => name;
}
