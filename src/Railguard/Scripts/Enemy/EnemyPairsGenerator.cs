using Hearth;

namespace Railguard;

/// <summary>The two parts of a batch size: a minion part of 2, 4 or 6 and an elite part of 2 or 3.</summary>
public static class EnemyPairsGenerator
{
    private static readonly int[] minionPairs = { 2, 4, 6 };
    private static readonly int[] elitePairs = { 2, 3 };

    /// <summary>A uniformly drawn minion part.</summary>
    public static int GetMinionPairs => minionPairs[Rand.Stream(RandomStreams.Spawns).Range(0, minionPairs.Length)];

    /// <summary>A uniformly drawn elite part.</summary>
    public static int GetElitePairs => elitePairs[Rand.Stream(RandomStreams.Spawns).Range(0, elitePairs.Length)];

    /// <summary>A minion part drawn from <paramref name="random"/>.</summary>
    public static int MinionPairs(RandomSource random) => minionPairs[random.Range(0, minionPairs.Length)];

    /// <summary>An elite part drawn from <paramref name="random"/>.</summary>
    public static int ElitePairs(RandomSource random) => elitePairs[random.Range(0, elitePairs.Length)];
}
