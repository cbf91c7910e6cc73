using System;

namespace Hearth;

/// <summary>
/// What the program calls itself, handed to the engine (<see cref="EngineOptions.App"/>) and the host:
/// the name of its per-user folders, its log file, the marker of the folders it made for itself, its
/// window title and the command its usage names. Everything not given is made from <see cref="Name"/>.
/// </summary>
public sealed class AppIdentity
{
    /// <summary>An identity named <paramref name="name"/>: a letter or digit, then letters, digits, spaces, dots, dashes and underscores.</summary>
    public AppIdentity(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (!char.IsAsciiLetterOrDigit(name[0]))
            throw new ArgumentException($"'{name}' cannot name folders and files: it must start with a letter or digit.", nameof(name));
        foreach (char c in name)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c is ' ' or '.' or '-' or '_'))
                throw new ArgumentException($"'{name}' cannot name folders and files: '{c}' is not allowed.", nameof(name));
        }
        Name = name;
        string file = name.Replace(' ', '-').ToLowerInvariant();
        WindowTitle = name;
        LogFileName = file + ".log";
        FolderMarkerName = "." + file + "-folder";
        FolderMarkerText = $"This folder holds {name}'s saved records. The game may delete everything in it when the player clears all data.\n";
        CommandName = name;
    }

    /// <summary>The identity of engines whose program gave none (tests, tools).</summary>
    public static AppIdentity Default { get; } = new("Hearth");

    /// <summary>The program's name; its per-user folders carry it.</summary>
    public string Name { get; }

    /// <summary>The window's title.</summary>
    public string WindowTitle { get; init; }

    /// <summary>The log file's name in the log folder.</summary>
    public string LogFileName { get; init; }

    /// <summary>The file that marks a folder the program made for itself (only such folders are ever cleared).</summary>
    public string FolderMarkerName { get; init; }

    /// <summary>What the marker file says to someone who finds it.</summary>
    public string FolderMarkerText { get; init; }

    /// <summary>The command that starts the program, for its usage text.</summary>
    public string CommandName { get; init; }

    /// <summary>The program's version (for example "1.2.0"), stamped into what it saves; empty when it gave none (tests, tools).</summary>
    public string Version { get; init; } = string.Empty;

    /// <summary>
    /// One line naming the build (name, version, commit, content), which the program prints for --version and
    /// the engine logs first; empty when the program gave none.
    /// </summary>
    public string BuildLine { get; init; } = string.Empty;
}
