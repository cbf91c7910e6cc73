using System;
using System.IO;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Hearth;

namespace Forgekit;

/// <summary>
/// The save store: every record that survives a restart is one <c>&lt;key&gt;.json</c> file in the
/// persistent data folder, and this is the only code that touches those files.
/// </summary>
/// <remarks>
/// Saves are atomic: the new text goes to a temporary file that is flushed and renamed over the record,
/// and the previous content is kept as <c>&lt;key&gt;.json.bak</c>. A record file that cannot be read is
/// moved aside (<c>&lt;key&gt;.json.damaged-STAMP</c>) rather than lost, and the last good copy is used.
/// Deleting everything only ever happens in a folder the game made for itself.
/// </remarks>
public class JsonDataManager
{
    private const string Extension = ".json";

    /// <summary>
    /// The largest record file the store reads or writes (our records are a few KB). A bigger file is set
    /// aside as damaged without being read, so one bloated file can neither stall the start nor flood the log.
    /// </summary>
    public const int MaxRecordBytes = 1 << 20;

    /// <summary>How much of a record's text the log shows; the rest is summed up by its size.</summary>
    public const int LoggedContentBytes = 2048;

    // Strict on read: a file that is not exactly what we write counts as damaged, not as "close enough".
    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        MaxDepth = 64,
        AllowTrailingCommas = false,
        ReadCommentHandling = JsonCommentHandling.Disallow,
        AllowDuplicateProperties = false,
        NumberHandling = JsonNumberHandling.Strict,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsOnly } },
    };

    private static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly string saveFolderPath;
    private readonly Logger log;
    private readonly Func<DateTime> clock;
    private readonly AppIdentity app;

    /// <summary>Creates the store on the current engine's persistent data folder, logging to the engine log.</summary>
    public JsonDataManager()
        : this(Engine.Current)
    {
    }

    /// <summary>
    /// Creates the store on <paramref name="folder"/>; <paramref name="clock"/> stamps the names of damaged
    /// files; <paramref name="app"/> (by default <see cref="AppIdentity.Default"/>) marks the folder as the game's own.
    /// </summary>
    public JsonDataManager(string folder, Logger log, Func<DateTime> clock, AppIdentity? app = null)
        : this(folder, log, clock, app, new SaveHealth())
    {
    }

    /// <summary>As the other constructor, reporting each save's outcome to <paramref name="health"/> (the engine's, for the game's store).</summary>
    public JsonDataManager(string folder, Logger log, Func<DateTime> clock, AppIdentity? app, SaveHealth health)
    {
        ArgumentNullException.ThrowIfNull(health);
        Health = health;
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(clock);
        saveFolderPath = folder;
        this.log = log;
        this.clock = clock;
        this.app = app ?? AppIdentity.Default;
        try
        {
            AppPaths.EnsureOwnedFolder(saveFolderPath, this.app);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Could not create the save folder {saveFolderPath}: {e.Message}");
        }
        // What a write stopped part way left behind (a crash, a full disk) is never read: clear it once at start.
        // Only in the game's own folder: another program's files are never touched.
        int stale = IsOwnFolder() ? AtomicFile.DeleteStaleTemporaryFiles(saveFolderPath, Extension) : 0;
        if (stale > 0) log.Info($"Deleted {stale} unfinished save file(s) ({AtomicFile.TempSuffix}) left from an earlier run.");
    }

    private JsonDataManager(Engine engine)
        : this(engine.Paths.PersistentDataPath, engine.Log, () => engine.Platform.LocalNow, engine.App, SaveHealth.Of(engine))
    {
    }

    private bool IsOwnFolder()
    {
        try
        {
            return Directory.Exists(saveFolderPath) && AppPaths.IsClearable(saveFolderPath, app, out _);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Whether saves reach the disk: every save that reaches it or fails for it is reported here.</summary>
    public SaveHealth Health { get; }

    // Tests stand in a disk that fails here; none writes plain files.
    internal Func<string, Stream>? OpenTemporaryFile { get; set; }

    /// <summary>The folder that holds the record files.</summary>
    public string SaveFolderPath => saveFolderPath;

    /// <summary>The file of the record saved under <paramref name="fileName"/>.</summary>
    public string GetPath(string fileName) => Path.Join(saveFolderPath, fileName + Extension);

    /// <summary>
    /// Whether a record is saved under <paramref name="fileName"/>: its file, or the last good copy of it
    /// when a crash came between the two renames of a save.
    /// </summary>
    public bool HasFile(string fileName)
    {
        string path = GetPath(fileName);
        return File.Exists(path) || File.Exists(AtomicFile.BackupPathFor(path));
    }

    /// <summary>
    /// Writes <paramref name="data"/> as the record <paramref name="fileName"/>, replacing the previous one,
    /// which becomes the last good copy (<c>.bak</c>). A failure is logged and leaves the previous file as it was.
    /// </summary>
    public void SaveData<T>(T data, string fileName) => SaveData(data, fileName, keepBackup: true);

    /// <summary>
    /// Writes <paramref name="data"/> as the record <paramref name="fileName"/>. Without <paramref name="keepBackup"/>
    /// the last good copy stays as it is (for a record recovered from it, or one that replaces a damaged file).
    /// </summary>
    public void SaveData<T>(T data, string fileName, bool keepBackup)
    {
        try
        {
            if (data is null) throw new ArgumentNullException(nameof(data), "A record to save cannot be none.");
            string path = GetPath(fileName);
            // The whole text is made before the disk is touched, so a record that cannot be written
            // (a NaN, an enum value outside its kind) never replaces a good file.
            byte[] bytes = Stamped(data);
            string? problem = RecordCheck.FindUndefinedEnum(data, options);
            if (problem is not null) throw new InvalidDataException(problem);
            // A file past the limit could never be read back: keep the good one instead.
            if (bytes.Length > MaxRecordBytes)
                throw new InvalidDataException($"the record is {bytes.Length} bytes, more than the {MaxRecordBytes} a save file may hold.");
            // A folder that could not be made at start (read-only, gone) is tried again at every save, so saving
            // comes back once it can, and a failure names the folder's fault rather than "a part of the path".
            if (!Directory.Exists(saveFolderPath)) AppPaths.EnsureOwnedFolder(saveFolderPath, app);
            AtomicFile.WriteAllBytes(path, bytes, keepBackup, OpenTemporaryFile);
            Health.Succeeded();
            log.Info("Data saved successfully to: " + path);
            log.Info("Saved JSON content: " + Excerpt(bytes));
        }
        catch (Exception e)
        {
            log.Error("Error saving data: " + e.Message);
            // A record that cannot be written as text is the game's fault, not the disk's: only the disk's failures count.
            if (e is IOException or UnauthorizedAccessException) Health.Failed(e);
        }
    }

    /// <summary>The field that names the game version a record was written by (after the record's own fields; readers skip it).</summary>
    public const string VersionField = "savedBy";

    // The record's text, with the version of the program that wrote it when the program gave one.
    private byte[] Stamped<T>(T data)
    {
        if (app.Version.Length == 0) return JsonSerializer.SerializeToUtf8Bytes(data, options);
        JsonNode? node = JsonSerializer.SerializeToNode(data, options);
        if (node is JsonObject record && !record.ContainsKey(VersionField)) record[VersionField] = app.Name + " " + app.Version;
        return JsonSerializer.SerializeToUtf8Bytes(node, options);
    }

    /// <summary>
    /// Reads the record <paramref name="fileName"/>. No file gives a new <typeparamref name="T"/> silently;
    /// a damaged file is logged and moved aside, and the last good copy is used when there is one.
    /// </summary>
    public T LoadData<T>(string fileName)
        where T : new()
        => LoadData<T>(fileName, null, out _);

    /// <summary>
    /// Reads the record <paramref name="fileName"/>, counting a file that parses but fails
    /// <paramref name="check"/> (which returns why, or none when the record is sound) as damaged: it is moved
    /// aside and the last good copy is tried next. <paramref name="source"/> says where the record came from;
    /// on <see cref="RecordSource.Missing"/> and <see cref="RecordSource.Damaged"/> it is a new <typeparamref name="T"/>.
    /// </summary>
    public T LoadData<T>(string fileName, Func<T, string?>? check, out RecordSource source)
        where T : new()
    {
        LastSetAside = null;
        string path;
        try
        {
            path = GetPath(fileName);
        }
        catch (Exception e)
        {
            log.Error("Error loading data: " + e.Message);
            source = RecordSource.Damaged;
            return new T();
        }
        string backup = AtomicFile.BackupPathFor(path);

        if (File.Exists(path))
        {
            if (TryRead(path, check, out T? record, out string? text, out string? problem))
            {
                log.Info("Loaded JSON content: " + Excerpt(text!));
                source = RecordSource.Primary;
                return record;
            }
            log.Error("Error loading data: " + problem);
            SetAside(path);
            if (File.Exists(backup)) return LoadBackup(backup, path, check, out source);
            source = RecordSource.Damaged;
            return new T();
        }

        // The record file is gone but its last good copy is there: a save stopped between its renames.
        if (File.Exists(backup))
        {
            if (TryRead(backup, check, out T? record, out string? text, out string? problem))
            {
                log.Warning($"The save file {path} is missing; loaded its last good copy {backup}.");
                log.Info("Loaded JSON content: " + Excerpt(text!));
                source = RecordSource.Backup;
                return record;
            }
            log.Error("Error loading data: " + problem);
            SetAside(backup);
            source = RecordSource.Damaged;
            return new T();
        }
        source = RecordSource.Missing;
        return new T();
    }

    /// <summary>
    /// Deletes every file and sub-folder in the save folder (the owner marker stays, so the folder can be
    /// cleared again), then calls <paramref name="callback"/>. Refuses a folder the game did not make. An item
    /// that cannot be deleted is logged and the others still go; the callback is then not called, and
    /// <see cref="LastDeleteProblem"/> and <see cref="LastDeletePartial"/> say what happened.
    /// </summary>
    public void DeleteAllData(Action? callback)
    {
        LastDeleteProblem = null;
        LastDeletePartial = false;
        if (!Directory.Exists(saveFolderPath))
        {
            log.Warning("Save folder does not exist.");
            LastDeleteProblem = $"the save folder {saveFolderPath} does not exist";
            return;
        }
        if (!AppPaths.IsClearable(saveFolderPath, app, out string reason))
        {
            log.Error($"Error deleting data: refusing to clear {saveFolderPath}: {reason}");
            LastDeleteProblem = reason;
            return;
        }
        bool changed = false;
        string? problem = null;
        try
        {
            foreach (string file in Directory.GetFiles(saveFolderPath))
            {
                if (Path.GetFileName(file) == app.FolderMarkerName) continue;
                if (TryDelete(() => File.Delete(file), ref problem)) changed = true;
            }
            foreach (string dir in Directory.GetDirectories(saveFolderPath))
            {
                // A folder that fails part way may have lost some of its files all the same.
                changed |= TryDelete(() => Directory.Delete(dir, recursive: true), ref problem) || problem is not null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error("Error deleting data: " + e.Message);
            problem ??= SaveHealth.Describe(e);
        }
        if (problem is not null)
        {
            LastDeleteProblem = problem;
            LastDeletePartial = changed;
            return;
        }
        log.Info("All data deleted successfully.");
        callback?.Invoke();
    }

    /// <summary>Why the last <see cref="DeleteAllData"/> deleted nothing or stopped part way, for the player; none after a full delete.</summary>
    public string? LastDeleteProblem { get; private set; }

    /// <summary>Whether the last <see cref="DeleteAllData"/> deleted some of the data but not all: the files no longer match what the game holds.</summary>
    public bool LastDeletePartial { get; private set; }

    /// <summary>The name of the file the last load set aside as damaged, or none.</summary>
    public string? LastSetAside { get; private set; }

    private bool TryDelete(Action delete, ref string? problem)
    {
        try
        {
            delete();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error("Error deleting data: " + e.Message);
            problem ??= SaveHealth.Describe(e);
            return false;
        }
    }

    private T LoadBackup<T>(string backup, string path, Func<T, string?>? check, out RecordSource source)
        where T : new()
    {
        if (TryRead(backup, check, out T? record, out string? text, out string? problem))
        {
            log.Warning($"Loaded the last good copy {backup} in place of the damaged {path}.");
            log.Info("Loaded JSON content: " + Excerpt(text!));
            source = RecordSource.Backup;
            return record;
        }
        log.Error($"Error loading data: the last good copy {backup} is damaged too: {problem}");
        SetAside(backup);
        source = RecordSource.Damaged;
        return new T();
    }

    /// <summary>
    /// <paramref name="text"/> for the log: whole up to <see cref="LoggedContentBytes"/> bytes, otherwise its
    /// first 2 KB followed by "… (N bytes)".
    /// </summary>
    public static string Excerpt(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length <= LoggedContentBytes / 3) return text; // no text this short can pass the limit
        return Excerpt(Encoding.UTF8.GetBytes(text));
    }

    private static string Excerpt(byte[] utf8)
    {
        if (utf8.Length <= LoggedContentBytes) return Encoding.UTF8.GetString(utf8);
        int cut = LoggedContentBytes;
        while (cut > 0 && (utf8[cut] & 0xC0) == 0x80) cut--; // never split a character
        return Encoding.UTF8.GetString(utf8, 0, cut) + $"… ({utf8.Length} bytes)";
    }

    // A record is its public fields, in declaration order; its properties are views of them and are
    // neither written nor read (left in, they would be written first, and a read-only one read back never).
    private static void FieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            if (info.Properties[i].AttributeProvider is System.Reflection.PropertyInfo) info.Properties.RemoveAt(i);
        }
    }

    private void SetAside(string file)
    {
        string? aside = AtomicFile.SetAside(file, clock());
        LastSetAside = aside is null ? null : Path.GetFileName(aside);
        if (aside is null) log.Warning($"The damaged save file {file} could not be moved aside.");
        else log.Warning($"The damaged save file {file} was moved to {aside}.");
    }

    private static bool TryRead<T>(string file, Func<T, string?>? check, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? record, out string? text, out string? problem)
    {
        record = default;
        text = null;
        try
        {
            long size = new FileInfo(file).Length;
            if (size > MaxRecordBytes)
            {
                problem = $"{file} is {size} bytes, more than the {MaxRecordBytes} a save file may hold; it was not read.";
                return false;
            }
            byte[] bytes = File.ReadAllBytes(file);
            ReadOnlySpan<byte> span = bytes;
            if (span.StartsWith("\uFEFF"u8)) span = span[3..];
            text = strictUtf8.GetString(span);
            T? value = JsonSerializer.Deserialize<T>(text, options);
            if (value is null)
            {
                problem = $"{file} holds no record (null).";
                return false;
            }
            string? undefined = RecordCheck.FindUndefinedEnum(value, options);
            if (undefined is not null)
            {
                problem = $"{file}: {undefined}";
                return false;
            }
            string? unusable = check?.Invoke(value);
            if (unusable is not null)
            {
                problem = $"{file} is not a usable record: {unusable}";
                return false;
            }
            record = value;
            problem = null;
            return true;
        }
        catch (Exception e)
        {
            problem = e.Message;
            return false;
        }
    }
}
