using System;
using System.Collections.Generic;
using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>
/// Keeps the player's <see cref="GameSettings"/>: one saved record in the config folder (atomic writes, a last
/// good copy, damaged files set aside), loaded before the window opens so the first frame already shows them.
/// Every change is saved at once and announced by <see cref="Changed"/>; clearing the key-value settings
/// (the data reset) puts them back to their defaults as well.
/// </summary>
public sealed class SettingsManager
{
    /// <summary>The record's key: the file is <c>GameSettings.json</c> in the config folder.</summary>
    public const string Key = "GameSettings";

    private readonly JsonDataManager store;
    private readonly SavedRecord<GameSettings> record = new(Key, () => new GameSettings());
    private readonly Logger log;

    private SettingsManager(JsonDataManager store, Logger log)
    {
        this.store = store;
        this.log = log;
        // A last good copy without its record file is a save stopped between its renames: nothing to tell.
        bool hadFile = System.IO.File.Exists(store.GetPath(Key));
        Current = record.Load(store);
        Report(Current, hadFile ? record.Source : RecordSource.Primary);
        // The faults are told; the file now holds the sound values, and its last good copy stays as it was.
        if (Current.faults.Count > 0) store.SaveData(Current, Key, keepBackup: false);
    }

    /// <summary>The settings in use. Change them through <see cref="Change"/>, so they are saved and applied.</summary>
    public GameSettings Current { get; private set; }

    /// <summary>A short note for the settings page about what the last load had to repair, or none (in the game's own words).</summary>
    public string? Notice => NoticeIn(ownTexts ??= new TextsContent());

    // What the last load had to repair: where the settings came from, and how many of them were unreadable.
    private RecordSource repairedFrom = RecordSource.Primary;
    private int unreadable;
    private TextsContent? ownTexts;

    /// <summary>The note of <see cref="Notice"/> in the words of <paramref name="texts"/> (the settings load before the content does).</summary>
    public string? NoticeIn(TextsContent texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        var notes = new List<string>();
        if (repairedFrom == RecordSource.Backup) notes.Add(texts.settings.damagedFile);
        else if (repairedFrom == RecordSource.Damaged) notes.Add(texts.settings.unreadableFile);
        if (unreadable == 1) notes.Add(texts.settings.oneUnreadable);
        else if (unreadable > 1) notes.Add(texts.settings.manyUnreadable.Format(unreadable));
        return notes.Count == 0 ? null : string.Join(" ", notes);
    }

    /// <summary>Raised after every change, with the settings now in use.</summary>
    public event Action<GameSettings>? Changed;

    /// <summary>The file the settings are kept in.</summary>
    public string FilePath => store.GetPath(Key);

    /// <summary>Loads the settings of <paramref name="engine"/>'s config folder (never fails: a bad file gives defaults, field by field).</summary>
    public static SettingsManager Load(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.MakeCurrent();
        var store = new JsonDataManager(engine.Paths.ConfigFolder, engine.Log, () => engine.Platform.LocalNow, engine.App);
        var manager = new SettingsManager(store, engine.Log);
        engine.Settings.Cleared += manager.ResetAfterClear;
        return manager;
    }

    /// <summary>Edits the settings, saves them and raises <see cref="Changed"/>.</summary>
    public void Change(Action<GameSettings> edit)
    {
        ArgumentNullException.ThrowIfNull(edit);
        edit(Current);
        Save();
    }

    /// <summary>Every setting back to its default, except where the window was (its size and place).</summary>
    public void ResetToDefaults()
    {
        var fresh = new GameSettings();
        KeepWindowPlace(Current, fresh);
        Current = fresh;
        ForgetRepairs();
        log.Info("Settings reset to their defaults.");
        Save();
    }

    /// <summary>Every key and pad button back to its default.</summary>
    public void ResetControls()
    {
        Current.bindings.Clear();
        log.Info("Controls reset to their defaults.");
        Save();
    }

    private void Save()
    {
        record.Save(store, Current);
        Changed?.Invoke(Current);
    }

    private void ResetAfterClear()
    {
        var fresh = new GameSettings();
        KeepWindowPlace(Current, fresh);
        Current = fresh;
        ForgetRepairs();
        log.Info("Settings cleared with the rest of the player's settings.");
        Save();
    }

    private static void KeepWindowPlace(GameSettings from, GameSettings to)
    {
        to.windowWidth = from.windowWidth;
        to.windowHeight = from.windowHeight;
        to.windowPlaced = from.windowPlaced;
        to.windowX = from.windowX;
        to.windowY = from.windowY;
    }

    private void Report(GameSettings loaded, RecordSource source)
    {
        foreach (string fault in loaded.faults) log.Warning($"Settings: {fault}; it is back to its default.");
        repairedFrom = source;
        unreadable = loaded.faults.Count;
    }

    private void ForgetRepairs()
    {
        repairedFrom = RecordSource.Primary;
        unreadable = 0;
    }
}
