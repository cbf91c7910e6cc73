using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;

namespace Hearth;

/// <summary>
/// One entry of an <see cref="OptionTable"/>: its name, the value it takes (none for a switch), its help
/// line, the heading it is listed under, and how its value is read. Reading a value checks it, so every
/// option refuses what it does not know in the same words: a choice names its choices, a number its range.
/// </summary>
public sealed record CommandOption
{
    /// <summary>The heading of the options a player uses; listed first.</summary>
    public const string PlayerSection = "Options";

    private CommandOption(string name, string? valueName, string help, Func<string, object> read)
    {
        if (!name.StartsWith("--", StringComparison.Ordinal) || name.Length < 3) throw new ArgumentException($"An option's name starts with two dashes: '{name}'.", nameof(name));
        Name = name;
        ValueName = valueName;
        Help = help ?? throw new ArgumentNullException(nameof(help));
        Read = read;
    }

    /// <summary>The option as typed, with its two dashes ("--seed").</summary>
    public string Name { get; }

    /// <summary>What the value is called in the help ("N", "DIR"), or none for a switch.</summary>
    public string? ValueName { get; }

    /// <summary>What the option does; more lines are indented under the first in the help.</summary>
    public string Help { get; }

    /// <summary>The heading it is listed under; <see cref="PlayerSection"/> unless set.</summary>
    public string Section { get; init; } = PlayerSection;

    /// <summary>Other spellings of the option ("-h").</summary>
    public IReadOnlyList<string> Aliases { get; init; } = Array.Empty<string>();

    /// <summary>The values a choice takes, in their own spelling (none for other options).</summary>
    public IReadOnlyList<string> Choices { get; private init; } = Array.Empty<string>();

    /// <summary>Whether the option takes a value.</summary>
    public bool TakesValue => ValueName is not null;

    internal Func<string, object> Read { get; }

    /// <summary>A switch: given or not.</summary>
    public static CommandOption Flag(string name, string help) => new(name, null, help, static _ => true);

    /// <summary>A value taken as it is (a name, a path), after <paramref name="read"/> checks it when given.</summary>
    public static CommandOption Text(string name, string valueName, string help, Func<string, string>? read = null) =>
        new(name, valueName, help, read is null ? static v => v : v => read(v));

    /// <summary>A value read by <paramref name="read"/>, which throws <see cref="OptionException"/> with the reason when it cannot.</summary>
    public static CommandOption Custom<T>(string name, string valueName, string help, Func<string, T> read)
        where T : notnull
    {
        ArgumentNullException.ThrowIfNull(read);
        return new(name, valueName, help, v => read(v));
    }

    /// <summary>A whole number from <paramref name="least"/> to <paramref name="most"/>.</summary>
    public static CommandOption Whole(string name, string valueName, string help, int least = int.MinValue, int most = int.MaxValue)
    {
        if (least > most) throw new ArgumentException($"{name}: the least value is above the most.", nameof(least));
        return new(name, valueName, help, v =>
        {
            if (!BigInteger.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out BigInteger n))
                throw new OptionException($"{name} needs a whole number; '{v}' is not one.");
            if (n > most) throw new OptionException($"{name} {v} is out of range (most {most.ToString(CultureInfo.InvariantCulture)}).");
            if (n < least) throw new OptionException($"{name} {v} is out of range (least {least.ToString(CultureInfo.InvariantCulture)}).");
            return (int)n;
        });
    }

    /// <summary>A number (fractions allowed) from <paramref name="least"/> to <paramref name="most"/>.</summary>
    public static CommandOption Number(string name, string valueName, string help, double least, double most)
    {
        if (!(least <= most)) throw new ArgumentException($"{name}: the least value is above the most.", nameof(least));
        return new(name, valueName, help, v =>
        {
            if (!double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out double n) || !double.IsFinite(n))
                throw new OptionException($"{name} needs a number; '{v}' is not one.");
            if (n > most) throw new OptionException($"{name} {v} is out of range (most {most.ToString(CultureInfo.InvariantCulture)}).");
            if (n < least) throw new OptionException($"{name} {v} is out of range (least {least.ToString(CultureInfo.InvariantCulture)}).");
            return n;
        });
    }

    /// <summary>One of <paramref name="choices"/>, in any case; the value read is the choice's own spelling.</summary>
    public static CommandOption Choice(string name, string valueName, string help, IReadOnlyList<string> choices) =>
        Choice(name, valueName, help, choices, Array.Empty<(string, string)>());

    /// <summary>
    /// One of <paramref name="choices"/>, or another name of one (<paramref name="otherNames"/>: the other name,
    /// then the choice it stands for), in any case; the value read is the choice's own spelling. A refused
    /// value is told every choice with its other names beside it ("Weapons (GUNS)").
    /// </summary>
    public static CommandOption Choice(string name, string valueName, string help, IReadOnlyList<string> choices, IReadOnlyList<(string OtherName, string Choice)> otherNames)
    {
        ArgumentNullException.ThrowIfNull(choices);
        ArgumentNullException.ThrowIfNull(otherNames);
        if (choices.Count == 0) throw new ArgumentException($"{name} needs at least one choice.", nameof(choices));
        string[] known = new string[choices.Count];
        for (int i = 0; i < known.Length; i++) known[i] = choices[i];
        var others = new (string OtherName, string Choice)[otherNames.Count];
        for (int i = 0; i < others.Length; i++)
        {
            others[i] = otherNames[i];
            if (Array.IndexOf(known, others[i].Choice) < 0) throw new ArgumentException($"{name}: '{others[i].OtherName}' stands for '{others[i].Choice}', which is not a choice.", nameof(otherNames));
        }
        string[] told = new string[known.Length];
        for (int i = 0; i < known.Length; i++)
        {
            var also = new List<string>();
            foreach ((string other, string choice) in others)
            {
                if (choice == known[i] && !also.Exists(a => string.Equals(a, other, StringComparison.OrdinalIgnoreCase)) && !string.Equals(other, known[i], StringComparison.OrdinalIgnoreCase)) also.Add(other);
            }
            told[i] = also.Count == 0 ? known[i] : known[i] + " (" + string.Join(", ", also) + ")";
        }
        return new(name, valueName, help, v =>
        {
            foreach (string c in known)
            {
                if (string.Equals(c, v, StringComparison.OrdinalIgnoreCase)) return c;
            }
            foreach ((string other, string choice) in others)
            {
                if (string.Equals(other, v, StringComparison.OrdinalIgnoreCase)) return choice;
            }
            throw new OptionException($"{name} takes {List(told)}, not '{v}'.");
        })
        { Choices = known };
    }

    // "a, b or c"
    internal static string List(IReadOnlyList<string> items)
    {
        if (items.Count == 1) return items[0];
        return string.Join(", ", Slice(items, items.Count - 1)) + " or " + items[^1];
    }

    private static IEnumerable<string> Slice(IReadOnlyList<string> items, int count)
    {
        for (int i = 0; i < count; i++) yield return items[i];
    }
}
