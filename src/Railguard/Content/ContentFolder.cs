using System;
using System.Collections.Generic;
using System.IO;
using Hearth;

namespace Railguard;

/// <summary>
/// Every <c>*.json</c> file of a content folder, each read into a <typeparamref name="T"/> (in name order).
/// A file with faults is left out; <c>complete</c> then checks the set as a whole and fills in built-in
/// entries for what is missing, so the game always has a complete set.
/// </summary>
public sealed class ContentFolder<T> : ContentSource
    where T : class, IContentRecord, new()
{
    private readonly Action<List<T>, ContentCheck> complete;

    /// <summary>The folder at <paramref name="path"/>; <paramref name="complete"/> checks and completes the set that loaded.</summary>
    public ContentFolder(string path, Action<List<T>, ContentCheck> complete)
        : base(path)
    {
        ArgumentNullException.ThrowIfNull(complete);
        this.complete = complete;
    }

    internal override Type Key => typeof(IReadOnlyList<T>);

    internal override object BuiltIn()
    {
        var records = new List<T>();
        complete(records, new ContentCheck(Label, new List<ContentError>()));
        return records;
    }

    internal override object Load(string root, List<ContentError> faults, GameContent loadedSoFar, Logger log)
    {
        string folder = System.IO.Path.Combine(root, Path);
        var records = new List<T>();
        string[] files = Array.Empty<string>();
        try
        {
            files = Directory.GetFiles(folder, "*.json");
            Array.Sort(files, StringComparer.Ordinal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            int at = faults.Count;
            faults.Add(new ContentError(Label, "(folder)", e is DirectoryNotFoundException ? "is missing" : "cannot be read: " + e.Message));
            GameContent.LogFaults(faults, at, log);
        }
        foreach (string file in files)
        {
            T? record = ContentFile<T>.Read(file, Label + "/" + System.IO.Path.GetFileName(file), faults, loadedSoFar, log);
            if (record is not null) records.Add(record);
        }
        int before = faults.Count;
        complete(records, new ContentCheck(Label, faults, loadedSoFar));
        GameContent.LogFaults(faults, before, log);
        return records;
    }
}
