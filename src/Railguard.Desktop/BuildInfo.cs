using System.Reflection;
using Hearth;

namespace Railguard.Desktop;

/// <summary>
/// What this build of the game is: its version (set once, in Directory.Build.props), the commit it was built
/// from (which the build stamps into the version when it is made from a git checkout) and its content files'
/// fingerprint. <c>--version</c> prints <see cref="Line"/>, and the log's first line says the same.
/// </summary>
public static class BuildInfo
{
    /// <summary>The version, for example "0.9.0".</summary>
    public static string Version => Split().Version;

    /// <summary>The first twelve characters of the commit the program was built from, or "unknown" (built outside a checkout).</summary>
    public static string Commit => Split().Commit;

    /// <summary>"Railguard 0.9.0 (commit 0123456789ab, content 0123456789abcdef)".</summary>
    public static string Line(string name, string contentVersion) => $"{name} {Version} (commit {Commit}, content {contentVersion})";

    /// <summary>
    /// The game's identity for the engine and host: its <paramref name="name"/>, this build's version and line, and
    /// the command the player typed (<paramref name="command"/> when it runs through <c>dotnet</c>).
    /// </summary>
    public static AppIdentity Identity(string name, string command) => new(name)
    {
        CommandName = ReleaseOptions.CommandName(command),
        Version = Version,
        BuildLine = Line(name, GameContent.HashOf(GameContent.DefaultFolder)),
    };

    private static (string Version, string Commit) Split()
    {
        Assembly program = typeof(BuildInfo).Assembly;
        string informational = program.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? program.GetName().Version?.ToString(3) ?? "0.0.0";
        int plus = informational.IndexOf('+', System.StringComparison.Ordinal);
        if (plus < 0) return (informational, "unknown");
        string commit = informational[(plus + 1)..];
        return (informational[..plus], commit.Length > 12 ? commit[..12] : commit);
    }
}
