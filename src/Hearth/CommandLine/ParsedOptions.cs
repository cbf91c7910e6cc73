using System;
using System.Collections.Generic;

namespace Hearth;

/// <summary>The options a command line gave, read and checked by an <see cref="OptionTable"/>.</summary>
public sealed class ParsedOptions
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly List<string> given = new();

    /// <summary>Whether the command line asked for the help.</summary>
    public bool HelpAsked { get; internal set; }

    /// <summary>The table's argument (the word that is not an option), or none.</summary>
    public string? Argument { get; internal set; }

    /// <summary>The options given, by name, in the order they first came.</summary>
    public IReadOnlyList<string> Given => given;

    /// <summary>Whether <paramref name="name"/> was given.</summary>
    public bool Has(string name) => values.ContainsKey(name);

    /// <summary>The value of <paramref name="name"/>, or <paramref name="fallback"/> when it was not given.</summary>
    public T Get<T>(string name, T fallback) => values.TryGetValue(name, out object? v) ? (T)v : fallback;

    /// <summary>The value of <paramref name="name"/>, or none when it was not given.</summary>
    public T? Find<T>(string name)
        where T : struct
        => values.TryGetValue(name, out object? v) ? (T)v : null;

    /// <summary>The text of <paramref name="name"/>, or none when it was not given.</summary>
    public string? Text(string name) => values.TryGetValue(name, out object? v) ? (string)v : null;

    internal void Set(string name, object value)
    {
        if (!values.ContainsKey(name)) given.Add(name);
        values[name] = value;
    }
}
