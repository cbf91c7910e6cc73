using System;
using System.Collections.Generic;
using System.IO;
using Hearth;

namespace Railguard;

/// <summary>
/// All of the game's content, loaded once when the game starts (see <see cref="ContentCatalog"/> for the
/// list), and read by components and scene builders: <c>ServiceLocator.service.Get&lt;GameContent&gt;()</c>,
/// or the scene context's <c>Content</c>. A file with faults logs each fault as "file: field: fault" and
/// the game runs on that file's built-in values; content never stops the game.
/// </summary>
/// <remarks>
/// <para><b>How to add a content file for a feature</b> (e.g. enemy stats):</para>
/// <list type="number">
/// <item>Write the record in <c>Content/&lt;Feature&gt;/&lt;Name&gt;Content.cs</c>: a sealed class with public
/// fields whose initialisers are the built-in values, <c>[JsonRequired]</c> on the fields a file must
/// give, and <see cref="IContentRecord.Validate"/> with its rules (<see cref="ContentCheck.Range(string, float, float, float)"/>,
/// <see cref="ContentCheck.NonEmpty{T}"/>, <see cref="ContentCheck.ExactlyOnePerKind{T, TKind}"/>,
/// <see cref="ContentCheck.Reference"/>; nested entries through <see cref="ContentCheck.At(string, int)"/>).
/// Enums are written by name; kinds and unknown names are checked before <c>Validate</c> runs.</item>
/// <item>Write the file beside it, <c>Content/&lt;Feature&gt;/&lt;name&gt;.json</c> (every <c>*.json</c> under
/// <c>Content/</c> is copied next to the program).</item>
/// <item>Add one line to <see cref="ContentCatalog.All"/>: <c>new ContentFile&lt;EnemyContent&gt;("Enemies/enemies.json"),</c>
/// (after the content it references: references see only what loaded before).</item>
/// <item>Read it: <c>content.Get&lt;EnemyContent&gt;()</c> (a folder of files: <c>content.GetAll&lt;T&gt;()</c>).</item>
/// </list>
/// </remarks>
public sealed class GameContent
{
    private readonly Dictionary<Type, object> records = new();
    private readonly List<ContentError> faults = new();

    private GameContent()
    {
    }

    /// <summary>Where the shipped content is: the <c>Content</c> folder beside the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Content");

    private string? hash;

    /// <summary>The folder the content was read from (empty for the built-in values).</summary>
    public string Folder { get; private set; } = "";

    /// <summary>
    /// A short hash of every file of the content folder (their paths and bytes, in path order): a replay keeps it
    /// and refuses to play on other content. "built-in" for the built-in values.
    /// </summary>
    public string Hash => hash ??= HashOf(Folder);

    /// <summary>The hash of the content files under <paramref name="folder"/> (see <see cref="Hash"/>).</summary>
    public static string HashOf(string folder)
    {
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder)) return "built-in";
        var files = new List<string>(Directory.GetFiles(folder, "*", SearchOption.AllDirectories));
        for (int i = 0; i < files.Count; i++) files[i] = Path.GetRelativePath(folder, files[i]).Replace('\\', '/');
        files.Sort(StringComparer.Ordinal);
        using var sha = System.Security.Cryptography.IncrementalHash.CreateHash(System.Security.Cryptography.HashAlgorithmName.SHA256);
        foreach (string f in files)
        {
            sha.AppendData(System.Text.Encoding.UTF8.GetBytes(f + "\n"));
            try
            {
                sha.AppendData(File.ReadAllBytes(Path.Combine(folder, f)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                sha.AppendData(System.Text.Encoding.UTF8.GetBytes("unreadable"));
            }
        }
        return Convert.ToHexString(sha.GetHashAndReset(), 0, 8).ToLowerInvariant();
    }

    /// <summary>Every fault and warning found while loading.</summary>
    public IReadOnlyList<ContentError> Faults => faults;

    /// <summary>Loads every source of <paramref name="sources"/> (the catalogue when none) from <paramref name="folder"/>, logging each fault.</summary>
    public static GameContent Load(string folder, Logger log, IReadOnlyList<ContentSource>? sources = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(log);
        var content = new GameContent { Folder = folder };
        foreach (ContentSource source in sources ?? ContentCatalog.All)
        {
            content.records[source.Key] = source.Load(folder, content.faults, content, log);
        }
        int errors = 0;
        foreach (ContentError f in content.faults)
        {
            if (!f.IsWarning) errors++;
        }
        if (errors == 0) log.Info($"Content loaded from {folder}.");
        else log.Warning($"Content loaded from {folder} with {errors} fault(s); the files named above run on their built-in values.");
        return content;
    }

    /// <summary>The built-in values of every source, reading no file (for tests and tools).</summary>
    public static GameContent BuiltIn(IReadOnlyList<ContentSource>? sources = null)
    {
        var content = new GameContent();
        foreach (ContentSource source in sources ?? ContentCatalog.All) content.records[source.Key] = source.BuiltIn();
        return content;
    }

    /// <summary>The record of a content file.</summary>
    /// <exception cref="InvalidOperationException">No file of that record is in the catalogue (a programming error).</exception>
    public T Get<T>()
        where T : class, IContentRecord
        => records.TryGetValue(typeof(T), out object? found) ? (T)found
            : throw new InvalidOperationException($"No content file of type {typeof(T).Name} is listed in ContentCatalog.All.");

    /// <summary>The record of a content file, or none when the catalogue (or a test's list of sources) has no such file.</summary>
    public T? Find<T>()
        where T : class, IContentRecord
        => records.TryGetValue(typeof(T), out object? found) ? (T)found : null;

    /// <summary>The records of a content folder, in file-name order.</summary>
    /// <exception cref="InvalidOperationException">No folder of that record is in the catalogue (a programming error).</exception>
    public IReadOnlyList<T> GetAll<T>()
        where T : class, IContentRecord
        => records.TryGetValue(typeof(IReadOnlyList<T>), out object? found) ? (IReadOnlyList<T>)found
            : throw new InvalidOperationException($"No content folder of type {typeof(T).Name} is listed in ContentCatalog.All.");

    internal static void LogFaults(List<ContentError> faults, int from, Logger log)
    {
        for (int i = from; i < faults.Count; i++)
        {
            if (faults[i].IsWarning) log.Warning(faults[i].ToString());
            else log.Error(faults[i].ToString());
        }
    }
}
