using System;
using System.IO;
using Hearth;
using Hearth.Desktop;
using Railguard.Art;

#pragma warning disable RS0030 // these options answer on the terminal and exit

namespace Railguard.Desktop;

/// <summary>
/// The options that answer and exit without starting the game: which build this is (<c>--version</c>), and the
/// game's icon as a file (<c>--icon</c>, for the release's desktop entry and app bundle).
/// </summary>
public static class ReleaseOptions
{
    /// <summary>The heading of the options used to build releases.</summary>
    public const string ReleaseSection = "Building releases";

    /// <summary>Adds the options to <paramref name="table"/>.</summary>
    public static void AddTo(OptionTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        table.Add(CommandOption.Flag("--version", "print the game's name, version, commit and content version, and exit"))
            .Add(CommandOption.Text("--icon", "PATH", "write the game's icon as a 256x256 PNG file at PATH, and exit") with { Section = ReleaseSection });
    }

    /// <summary>The exit code when <paramref name="parsed"/> asks for one of these, none when the game should start.</summary>
    public static int? Answer(ParsedOptions parsed, AppIdentity app)
    {
        ArgumentNullException.ThrowIfNull(parsed);
        ArgumentNullException.ThrowIfNull(app);
        if (parsed.Has("--version"))
        {
            Console.Out.WriteLine(app.BuildLine);
            return 0;
        }
        if (parsed.Text("--icon") is { } icon)
        {
            if (PictureImage.SavePng(AppArt.WindowIcon, 256, Path.GetFullPath(icon))) return 0;
            Console.Error.WriteLine($"--icon could not write a PNG file at '{icon}' (is its folder there, and writable?).");
            return 1;
        }
        return null;
    }

    /// <summary>
    /// The command the player typed, for the usage text: the program's own file name ("railguard" in a release),
    /// or <paramref name="fallback"/> when it runs through <c>dotnet</c>.
    /// </summary>
    public static string CommandName(string fallback)
    {
        string? name = Path.GetFileNameWithoutExtension(Environment.ProcessPath);
        return string.IsNullOrEmpty(name) || name.Equals("dotnet", StringComparison.OrdinalIgnoreCase) ? fallback : name;
    }
}
