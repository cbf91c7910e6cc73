using System;
using System.Collections.Generic;
using System.Globalization;

namespace Railguard;

/// <summary>
/// Collects the faults of one content file as "file: field: fault". Rules report in the words a designer
/// reads; <see cref="At(string)"/> narrows the field path for a nested entry ("levels[0].rooms[1]").
/// </summary>
public sealed class ContentCheck
{
    private readonly List<ContentError> faults;
    private readonly string prefix;

    /// <summary>A check of <paramref name="file"/> that appends to <paramref name="faults"/>; <paramref name="content"/> is what has loaded so far.</summary>
    public ContentCheck(string file, List<ContentError> faults, GameContent? content = null)
        : this(file, faults, content, string.Empty)
    {
    }

    private ContentCheck(string file, List<ContentError> faults, GameContent? content, string prefix)
    {
        File = file;
        this.faults = faults;
        Content = content;
        this.prefix = prefix;
    }

    /// <summary>The file's name as the faults show it (e.g. "Content/Economy/economy.json").</summary>
    public string File { get; }

    /// <summary>The content loaded before this file (files load in catalogue order), for references; none in isolated checks.</summary>
    public GameContent? Content { get; }

    /// <summary>The faults so far, warnings included.</summary>
    public IReadOnlyList<ContentError> Faults => faults;

    /// <summary>Whether any fault (not a warning) has been reported.</summary>
    public bool HasErrors
    {
        get
        {
            foreach (ContentError f in faults)
            {
                if (!f.IsWarning && f.File == File) return true;
            }
            return false;
        }
    }

    /// <summary>A check whose fields sit under <paramref name="field"/>.</summary>
    public ContentCheck At(string field) => new(File, faults, Content, Path(field));

    /// <summary>A check for entry <paramref name="index"/> of the list <paramref name="field"/>.</summary>
    public ContentCheck At(string field, int index) => At(field + "[" + index.ToString(CultureInfo.InvariantCulture) + "]");

    /// <summary>Reports a fault of <paramref name="field"/>.</summary>
    public void Fault(string field, string fault) => faults.Add(new ContentError(File, Path(field), fault));

    /// <summary>Reports a tuning slip of <paramref name="field"/>: logged, the value is kept.</summary>
    public void Warn(string field, string fault) => faults.Add(new ContentError(File, Path(field), fault, IsWarning: true));

    /// <summary>Text that must be present and not blank.</summary>
    public bool Required(string field, string? value)
    {
        if (!string.IsNullOrWhiteSpace(value)) return true;
        Fault(field, "is missing");
        return false;
    }

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/> (both included).</summary>
    public bool Range(string field, float value, float min, float max)
    {
        if (value >= min && value <= max) return true;
        Fault(field, $"must be between {Num(min)} and {Num(max)}, found {Num(value)}");
        return false;
    }

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/> (both included).</summary>
    public bool Range(string field, int value, int min, int max)
    {
        if (value >= min && value <= max) return true;
        Fault(field, $"must be between {Num(min)} and {Num(max)}, found {Num(value)}");
        return false;
    }

    /// <summary>A list with at least one entry.</summary>
    public bool NonEmpty<T>(string field, IReadOnlyCollection<T>? list)
    {
        if (list is { Count: > 0 }) return true;
        Fault(field, "must be a non-empty list");
        return false;
    }

    /// <summary>Exactly one entry of <paramref name="items"/> for every value of <typeparamref name="TKind"/>.</summary>
    public bool ExactlyOnePerKind<T, TKind>(string field, IReadOnlyList<T> items, Func<T, TKind> kindOf)
        where TKind : struct, Enum
    {
        bool ok = true;
        foreach (TKind kind in Enum.GetValues<TKind>())
        {
            int count = 0;
            for (int i = 0; i < items.Count; i++)
            {
                if (EqualityComparer<TKind>.Default.Equals(kindOf(items[i]), kind)) count++;
            }
            if (count == 1) continue;
            ok = false;
            Fault(field, count == 0 ? $"has no entry for {kind}" : $"has {Num(count)} entries for {kind}; exactly one is allowed");
        }
        return ok;
    }

    /// <summary>A name that must be one of <paramref name="known"/> (entries of other content); <paramref name="what"/> says what they are.</summary>
    public bool Reference(string field, string? name, IReadOnlyCollection<string> known, string what)
    {
        if (name is not null)
        {
            foreach (string k in known)
            {
                if (string.Equals(k, name, StringComparison.Ordinal)) return true;
            }
        }
        Fault(field, $"\"{name}\" names no {what} (known: {string.Join(", ", known)})");
        return false;
    }

    private string Path(string field)
    {
        if (prefix.Length == 0) return field;
        if (field.Length == 0) return prefix;
        return field[0] == '[' ? prefix + field : prefix + "." + field;
    }

    private static string Num(float v) => v.ToString(CultureInfo.InvariantCulture);

    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);
}
