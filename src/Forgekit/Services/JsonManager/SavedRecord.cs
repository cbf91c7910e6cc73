using System;
using Hearth;

namespace Forgekit;

/// <summary>
/// One saved record: its key, its default, its validity check and how to fill in what a loaded copy lacks.
/// Every component that keeps a record keeps one of these and loads and saves through it.
/// </summary>
/// <remarks>
/// <para>What <see cref="Load"/> does:</para>
/// <list type="bullet">
/// <item>No file: the default, saved at once.</item>
/// <item>A sound file: that record, with missing entries filled from the default (<see cref="Repair"/>).</item>
/// <item>A file that cannot be read, or that reads but fails <see cref="Check"/>: the store moves it aside
/// (<c>&lt;key&gt;.json.damaged-&lt;time&gt;</c>) and tries the last good copy (<c>.bak</c>). A record recovered
/// from the copy is repaired and written back as the record file, leaving the copy as it is.</item>
/// <item>Nothing usable: a warning, and <see cref="WhenDamaged"/> (the default unless given), repaired and
/// saved — never an empty record, and never over the last good copy.</item>
/// </list>
/// <para><b>How to declare a saved record</b> (a component's field):</para>
/// <code>
/// private readonly SavedRecord&lt;TrainData&gt; record = new("TrainData", () =&gt; new TrainData(100f))
/// {
///     Check = d =&gt; d.health &lt;= 0f ? "health must be above 0" : null,
///     Repair = (loaded, defaults) =&gt; loaded.upgrades ??= defaults.upgrades,
/// };
/// // on start: data = record.Load(jsonDataManager);   on change: record.Save(jsonDataManager, data);
/// </code>
/// </remarks>
/// <typeparam name="T">The record class: public fields, a parameterless constructor.</typeparam>
public sealed class SavedRecord<T>
    where T : class, new()
{
    private readonly Func<T> makeDefault;

    /// <summary>A record saved under <paramref name="key"/> (<c>&lt;key&gt;.json</c>), <paramref name="makeDefault"/> making a new player's.</summary>
    public SavedRecord(string key, Func<T> makeDefault)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(key);
        ArgumentNullException.ThrowIfNull(makeDefault);
        Key = key;
        this.makeDefault = makeDefault;
    }

    /// <summary>The save key: the file is <c>&lt;Key&gt;.json</c>.</summary>
    public string Key { get; }

    /// <summary>Why a record that reads is still unusable (none when it is sound); such a file counts as damaged.</summary>
    public Func<T, string?>? Check { get; init; }

    /// <summary>Fills the entries a loaded record lacks (the first argument) from a default record (the second).</summary>
    public Action<T, T>? Repair { get; init; }

    /// <summary>What the player gets when a file was there but nothing in it or its copy could be used; the default when none.</summary>
    public Func<T>? WhenDamaged { get; init; }

    /// <summary>The warning logged in that case (given the file's path); a plain one when none.</summary>
    public Func<string, string>? DamagedWarning { get; init; }

    /// <summary>What the player calls the record ("level progress"), in what they are told when it had to be restored; the key when none.</summary>
    public string? Title { get; init; }

    /// <summary>What the player is told when a damaged record came back from its last good copy; {0} is the title, {1} the file kept aside.</summary>
    public const string RestoredText = "A damaged save ({0}) came back from its last good copy, one save older. The damaged file was kept as {1}.";

    /// <summary>What the player is told when a missing record came back from its last good copy; {0} is the title.</summary>
    public const string RecoveredText = "A missing save ({0}) came back from its last good copy.";

    /// <summary>What the player is told when nothing of a damaged record could be used; {0} is the title, {1} the file kept aside.</summary>
    public const string ResetText = "A damaged save ({0}) had no good copy and starts again. The damaged file was kept as {1}.";

    /// <summary>Where the last <see cref="Load"/> found the record.</summary>
    public RecordSource Source { get; private set; } = RecordSource.Missing;

    /// <summary>A new default record.</summary>
    public T Default() => makeDefault();

    /// <summary>Loads the record (see the class remarks); never fails.</summary>
    public T Load(JsonDataManager store)
    {
        ArgumentNullException.ThrowIfNull(store);
        T record = store.LoadData(Key, Check, out RecordSource source);
        Source = source;
        switch (source)
        {
            case RecordSource.Missing:
                record = makeDefault();
                store.SaveData(record, Key);
                break;
            case RecordSource.Primary:
                Repair?.Invoke(record, makeDefault());
                break;
            case RecordSource.Backup:
                // The copy is the last good state: it becomes the record file again, and stays the copy.
                Repair?.Invoke(record, makeDefault());
                string? damaged = store.LastSetAside;
                store.SaveData(record, Key, keepBackup: false);
                Log.Warning($"The save file {store.GetPath(Key)} was restored from its last good copy.");
                store.Health.Report(damaged is null ? Say(RecoveredText, null) : Say(RestoredText, damaged));
                break;
            default:
                string? keptAside = store.LastSetAside;
                string path = store.GetPath(Key);
                Log.Warning(DamagedWarning?.Invoke(path) ?? $"The save file {path} could not be used and has no good copy; it starts again from its defaults.");
                record = WhenDamaged?.Invoke() ?? makeDefault();
                Repair?.Invoke(record, makeDefault());
                store.SaveData(record, Key, keepBackup: false);
                // A file that could not even be moved aside is still there, under its own name.
                store.Health.Report(Say(ResetText, keptAside ?? System.IO.Path.GetFileName(path)));
                break;
        }
        return record;
    }

    private string Say(string text, string? file)
        => string.Format(System.Globalization.CultureInfo.InvariantCulture, text, Title ?? Key, file);

    /// <summary>Saves <paramref name="record"/>; the file it replaces becomes the last good copy.</summary>
    public void Save(JsonDataManager store, T record)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.SaveData(record, Key);
    }
}
