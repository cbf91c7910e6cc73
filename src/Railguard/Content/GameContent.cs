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

    /// <summary>
    /// A short fingerprint of the content files under <paramref name="folder"/> (every <c>*.json</c>, by its path
    /// in the folder and its bytes): two folders with the same fingerprint play with the same numbers. "none"
    /// when the folder is missing.
    /// </summary>
    public static string VersionOf(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        if (!Directory.Exists(folder)) return "none";
        string[] files = Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories);
        var names = new string[files.Length];
        for (int i = 0; i < files.Length; i++) names[i] = Path.GetRelativePath(folder, files[i]).Replace('\\', '/');
        Array.Sort(names, files, StringComparer.Ordinal);
        using var hash = System.Security.Cryptography.IncrementalHash.CreateHash(System.Security.Cryptography.HashAlgorithmName.SHA256);
        for (int i = 0; i < files.Length; i++)
        {
            hash.AppendData(System.Text.Encoding.UTF8.GetBytes(names[i]));
            hash.AppendData(new byte[] { 0 });
            byte[] bytes = File.ReadAllBytes(files[i]);
            hash.AppendData(BitConverter.GetBytes((long)bytes.Length));
            hash.AppendData(bytes);
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset(), 0, 6);
    }

    /// <summary>Every fault and warning found while loading.</summary>
    public IReadOnlyList<ContentError> Faults => faults;

    /// <summary>Loads every source of <paramref name="sources"/> (the catalogue when none) from <paramref name="folder"/>, logging each fault.</summary>
    public static GameContent Load(string folder, Logger log, IReadOnlyList<ContentSource>? sources = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(log);
        var content = new GameContent();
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
