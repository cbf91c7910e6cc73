using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>The armor pieces' starting shield points (<c>Content/Avatar/armor.json</c>); their sum is the first shield and must be above 0.</summary>
public sealed class ArmorContent : IContentRecord
{
    /// <summary>The helmet's starting points.</summary>
    [JsonRequired]
    public float helmet = 2f;

    /// <summary>The chest armor's starting points.</summary>
    [JsonRequired]
    public float armor = 3f;

    /// <summary>The gloves' starting points.</summary>
    [JsonRequired]
    public float gloves = 1f;

    /// <summary>The boots' starting points.</summary>
    [JsonRequired]
    public float boots = 1f;

    /// <summary>Shield points one purchase of a piece's skill adds to the piece.</summary>
    public float pointsPerPurchase = 8f;

    /// <summary>Whether the shield fills up again at the start of every room (otherwise only at the start of a run).</summary>
    public bool refillEachRoom = true;

    /// <inheritdoc/>
    public void Validate(ContentCheck check)
    {
        bool ok = check.Range(nameof(helmet), helmet, 0f, 1000f);
        ok &= check.Range(nameof(armor), armor, 0f, 1000f);
        ok &= check.Range(nameof(gloves), gloves, 0f, 1000f);
        ok &= check.Range(nameof(boots), boots, 0f, 1000f);
        ok &= check.Range(nameof(pointsPerPurchase), pointsPerPurchase, 0.1f, 1000f);
        if (ok && helmet + armor + gloves + boots <= 0f) check.Fault(nameof(helmet), "the four pieces add up to no shield at all; give at least one a value above 0");
    }
}
