using System;
using System.Collections.Generic;
using System.IO;
using System.Text;

namespace Hearth;

/// <summary>
/// A program's command-line options in one table: reading a command line, its errors and its
/// <c>--help</c> all come from the entries, so an option is added by adding one entry. Options are
/// <c>--name</c>, <c>--name value</c> or <c>--name=value</c>; the last of a repeated option counts. The help
/// lists the sections in the order their first option was added, each option under its heading, with
/// <c>--help</c> itself closing the first section.
/// </summary>
public sealed class OptionTable
{
    private const int NameColumn = 20;

    private readonly List<CommandOption> options = new();
    private readonly List<Func<ParsedOptions, string?>> rules = new();
    private (string Name, string Help, IReadOnlyList<string> Choices)? argument;

    /// <summary>A table for the program run as <paramref name="command"/>; <paramref name="summary"/> goes under the usage line.</summary>
    public OptionTable(string command, string? summary = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(command);
        Command = command;
        Summary = summary;
    }

    /// <summary>How the program is started.</summary>
    public string Command { get; }

    /// <summary>What the program does, or none.</summary>
    public string? Summary { get; }

    /// <summary>The options, in the order they were added.</summary>
    public IReadOnlyList<CommandOption> Options => options;

    /// <summary>Adds an option; its name and aliases must be new to the table.</summary>
    public OptionTable Add(CommandOption option)
    {
        ArgumentNullException.ThrowIfNull(option);
        foreach (string spelling in Spellings(option))
        {
            if (spelling is "--help" or "-h" || Find(spelling) is not null)
                throw new ArgumentException($"The option {spelling} is in the table already.", nameof(option));
        }
        options.Add(option);
        return this;
    }

    /// <summary>Adds a check across options, run after reading: it gives the message of what is wrong, or none.</summary>
    public OptionTable AddRule(Func<ParsedOptions, string?> rule)
    {
        rules.Add(rule ?? throw new ArgumentNullException(nameof(rule)));
        return this;
    }

    /// <summary>Takes one word that is not an option (a benchmark's name), one of <paramref name="choices"/> in any case (any word, a file's path, when there are none).</summary>
    public OptionTable TakeArgument(string name, string help, IReadOnlyList<string> choices)
    {
        ArgumentNullException.ThrowIfNull(choices);
        argument = (name, help, choices);
        return this;
    }

    /// <summary>Reads <paramref name="args"/>; a fault throws <see cref="OptionException"/> saying what is wrong.</summary>
    public ParsedOptions Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var parsed = new ParsedOptions();
        // Asking for the help wins over anything wrong beside it.
        foreach (string arg in args)
        {
            if (arg is not ("--help" or "-h")) continue;
            parsed.HelpAsked = true;
            return parsed;
        }
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (!arg.StartsWith('-'))
            {
                ReadArgument(parsed, arg);
                continue;
            }
            int equals = arg.IndexOf('=', StringComparison.Ordinal);
            string name = equals > 0 ? arg[..equals] : arg;
            CommandOption option = Find(name) ?? throw new OptionException($"Unknown option '{name}'. Try --help.");
            if (!option.TakesValue)
            {
                if (equals > 0) throw new OptionException($"{option.Name} takes no value.");
                parsed.Set(option.Name, true);
                continue;
            }
            string value;
            if (equals > 0) value = arg[(equals + 1)..];
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
            else throw new OptionException($"{option.Name} needs a value.");
            parsed.Set(option.Name, option.Read(value));
        }
        if (argument is { } a && parsed.Argument is null) throw new OptionException(a.Choices.Count == 0 ? $"Say which {a.Name}." : $"Say which {a.Name}: {CommandOption.List(a.Choices)}.");
        foreach (Func<ParsedOptions, string?> rule in rules)
        {
            if (rule(parsed) is string fault) throw new OptionException(fault);
        }
        return parsed;
    }

    /// <summary>
    /// Reads <paramref name="args"/> for a program's entry point. The help goes to <paramref name="output"/>
    /// (exit code 0), a fault to <paramref name="error"/> with a pointer to the help (exit code 2); either way
    /// the program stops with <paramref name="exitCode"/> and the result is none.
    /// </summary>
    public ParsedOptions? ParseOrStop(IReadOnlyList<string> args, TextWriter output, TextWriter error, out int exitCode)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        exitCode = 0;
        ParsedOptions parsed;
        try
        {
            parsed = Parse(args);
        }
        catch (OptionException e)
        {
            error.WriteLine(e.Message);
            error.WriteLine($"Run {Command} --help to see every option.");
            exitCode = 2;
            return null;
        }
        if (!parsed.HelpAsked) return parsed;
        output.Write(Usage());
        return null;
    }

    /// <summary>The help: the usage line, the summary, then each section's options under its heading.</summary>
    public string Usage()
    {
        var text = new StringBuilder();
        text.Append("Usage: ").Append(Command);
        if (argument is { } a) text.Append(' ').Append(a.Name);
        text.Append(" [options]\n");
        if (Summary is not null) text.Append(Summary).Append('\n');
        if (argument is { } arg) Line(text, arg.Name, arg.Help + " (" + CommandOption.List(arg.Choices) + ")");
        var sections = new List<string> { CommandOption.PlayerSection };
        foreach (CommandOption o in options)
        {
            if (!sections.Contains(o.Section)) sections.Add(o.Section);
        }
        foreach (string section in sections)
        {
            text.Append('\n').Append(section).Append(":\n");
            foreach (CommandOption o in options)
            {
                if (o.Section == section) Line(text, o.ValueName is null ? o.Name : o.Name + " " + o.ValueName, o.Help);
            }
            if (section == CommandOption.PlayerSection) Line(text, "--help", "show this text");
        }
        return text.ToString();
    }

    private static void Line(StringBuilder text, string left, string help)
    {
        text.Append("  ").Append(left);
        text.Append(' ', Math.Max(1, NameColumn - left.Length));
        string[] lines = help.Split('\n');
        text.Append(lines[0]).Append('\n');
        for (int i = 1; i < lines.Length; i++) text.Append(' ', NameColumn + 2).Append(lines[i]).Append('\n');
    }

    private void ReadArgument(ParsedOptions parsed, string word)
    {
        if (argument is not { } a) throw new OptionException($"Unknown option '{word}'. Try --help.");
        if (parsed.Argument is not null) throw new OptionException($"Only one {a.Name} at a time: '{parsed.Argument}' and '{word}'.");
        if (a.Choices.Count == 0)
        {
            parsed.Argument = word;
            return;
        }
        foreach (string c in a.Choices)
        {
            if (string.Equals(c, word, StringComparison.OrdinalIgnoreCase))
            {
                parsed.Argument = c;
                return;
            }
        }
        throw new OptionException($"Unknown {a.Name} '{word}': choose {CommandOption.List(a.Choices)}.");
    }

    private CommandOption? Find(string spelling)
    {
        foreach (CommandOption o in options)
        {
            if (o.Name == spelling) return o;
            foreach (string alias in o.Aliases)
            {
                if (alias == spelling) return o;
            }
        }
        return null;
    }

    private static IEnumerable<string> Spellings(CommandOption o)
    {
        yield return o.Name;
        foreach (string a in o.Aliases) yield return a;
    }
}
