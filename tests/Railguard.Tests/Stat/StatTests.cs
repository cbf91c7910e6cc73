/*
 * Checks how a stat combines its modifiers and how they are taken off again. The value is (base +
 * flats) × (1 + sum of percents / 100), whatever the order of adding. Modifiers leave either by
 * source, which may remove several, or as one particular object; both go by reference, not by
 * equal content.
 */
namespace Railguard.Tests.Stat;

public class StatTests
{
    /// <summary>
    /// Two bare objects serve as sources, since only their identity matters.
    /// </summary>
    private static readonly object A = new();
    private static readonly object B = new();

    // (base, modifiers as (value, type, source), expected value)
    public static TheoryData<float, (float, ModifierType, object?)[], float> Cases => new()
    {
        { 10f, new (float, ModifierType, object?)[] { }, 10f },
        { 10f, new[] { (5f, ModifierType.Flat, (object?)null), (20f, ModifierType.Percent, null) }, 18f },
        { 10f, new[] { (20f, ModifierType.Percent, (object?)null), (5f, ModifierType.Flat, null) }, 18f }, // order does not matter
        { 100f, new[] { (10f, ModifierType.Percent, (object?)A), (10f, ModifierType.Percent, B) }, 120f },
        { 10f, new[] { (-100f, ModifierType.Percent, (object?)A) }, 0f },
        { 10f, new[] { (-150f, ModifierType.Percent, (object?)A) }, -5f }, // not clamped
        { 10f, new[] { (99f, (ModifierType)5, (object?)A) }, 10f }, // unknown kinds are ignored
    };

    /// <summary>
    /// Worked rows: (10 + 5) × 1.2 = 18. Two 10 % bonuses add up before multiplying, giving 100 ×
    /// 1.2 = 120 rather than 121. With -150 % the factor is -0.5, so 10 becomes -5.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_value_is_base_plus_flats_times_one_plus_percentages(float baseValue, (float, ModifierType, object?)[] mods, float expected)
    {
        var stat = new Railguard.Stat("damage", baseValue);
        foreach ((float v, ModifierType t, object? s) in mods) stat.AddModifier(new StatModifier(v, t, s));
        Assert.Equal(expected, stat.Value, 4);
    }

    [Fact]
    public void Nerfs_and_other_modifiers_are_withdrawn_by_their_very_source()
    {
        var stat = new Railguard.Stat("speed", 10f);
        stat.ApplyNerf(30f, A);
        // A nerf of 30 acts as -30 %: 10 × 0.7 = 7.
        Assert.Equal(7f, stat.Value, 4);
        stat.AddModifier(new StatModifier(10f, ModifierType.Flat, A));
        stat.AddModifier(new StatModifier(50f, ModifierType.Percent, B));
        // What remains is B's 50 %, hence 10 × 1.5 = 15.
        stat.RemoveNerfs(A); // also takes A's flat bonus
        Assert.Equal(15f, stat.Value, 4);

        // Identity, not equality: an equal-looking source is someone else.
        var s1 = new string('x', 3);
        // Built at run time so that the two equal strings are separate objects; literals would be
        // interned into one.
        var s2 = new string('x', 3);
        stat.AddModifier(new StatModifier(5f, ModifierType.Flat, s1));
        stat.RemoveAllModifiersFromSource(s2);
        // The flat 5 from s1 is still there: (10 + 5) × 1.5 = 22.5. Had s2 matched, the value
        // would be back at 15.
        Assert.Equal(22.5f, stat.Value, 4);
    }

    [Fact]
    public void Removing_a_modifier_takes_that_object_only_and_says_whether_it_was_there()
    {
        var stat = new Railguard.Stat("hp", 100f);
        var m = new StatModifier(10f, ModifierType.Flat);
        // Same value and type as m, so only a comparison by reference can tell them apart.
        var twin = new StatModifier(10f, ModifierType.Flat);
        stat.AddModifier(m);
        stat.AddModifier(twin);
        Assert.True(stat.RemoveModifier(m));
        // The second attempt finds nothing and returns false; it must not take the twin in its
        // place.
        Assert.False(stat.RemoveModifier(m));
        Assert.Same(twin, Assert.Single(stat.modifiers));
        Assert.Equal(110f, stat.Value, 4);
    }
}
