using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>
/// One difficulty's multipliers (<c>Content/Difficulty/&lt;name&gt;.json</c>): on the enemies' health and
/// damage (bosses and blasts included), on the size of a batch, and on the gold and gems a run earns.
/// </summary>
public sealed class DifficultyFile : IContentRecord
{
    /// <summary>Which difficulty the file is.</summary>
    [JsonRequired]
    public Difficulty difficulty = Difficulty.Normal;

    /// <summary>Enemies' and bosses' health.</summary>
    public float enemyHealth = 1f;

    /// <summary>Enemies' and bosses' damage (strikes, bullets, blasts).</summary>
    public float enemyDamage = 1f;

    /// <summary>Enemies in a batch (at least one).</summary>
    public float batchSize = 1f;

    /// <summary>Gold from coins.</summary>
    public float gold = 1f;

    /// <summary>Gems a run credits.</summary>
    public float gems = 1f;

    /// <summary>The gems a run credits for <paramref name="contentGems"/> at this difficulty (whole gems, never below 0).</summary>
    public int Gems(int contentGems) => System.Math.Max(0, (int)System.MathF.Round(contentGems * gems));

    /// <inheritdoc/>
    public void Validate(ContentCheck check)
    {
        check.Range(nameof(enemyHealth), enemyHealth, 0.1f, 10f);
        check.Range(nameof(enemyDamage), enemyDamage, 0.1f, 10f);
        check.Range(nameof(batchSize), batchSize, 0.1f, 5f);
        check.Range(nameof(gold), gold, 0f, 10f);
        check.Range(nameof(gems), gems, 0f, 10f);
    }
}
