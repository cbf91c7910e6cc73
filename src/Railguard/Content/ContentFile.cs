using System;
using System.Collections.Generic;
using System.IO;
using Hearth;

namespace Railguard;

/// <summary>
/// A content file read into one <typeparamref name="T"/>. A file that is missing, unreadable or has any
/// fault (warnings aside) is replaced as a whole by a new <typeparamref name="T"/>, its built-in values.
/// </summary>
public sealed class ContentFile<T> : ContentSource
    where T : class, IContentRecord, new()
{
    /// <summary>The file at <paramref name="path"/> under the content folder.</summary>
    public ContentFile(string path)
        : base(path)
    {
    }

    internal override Type Key => typeof(T);

    internal override object BuiltIn() => new T();

    internal override object Load(string root, List<ContentError> faults, GameContent loadedSoFar, Logger log)
        => Read(System.IO.Path.Combine(root, Path), Label, faults, loadedSoFar, log) ?? new T();

    // Reads and checks one file; none when it has faults.
    internal static T? Read(string fullPath, string label, List<ContentError> faults, GameContent? loadedSoFar, Logger log)
    {
        int before = faults.Count;
        T? record = null;
        string? text = null;
        try
        {
            text = File.ReadAllText(fullPath);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            faults.Add(new ContentError(label, "(file)", "is missing"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            faults.Add(new ContentError(label, "(file)", "cannot be read: " + e.Message));
        }
        if (text is not null)
        {
            record = ContentReader.Read<T>(label, text, faults);
            if (record is not null)
            {
                var check = new ContentCheck(label, faults, loadedSoFar);
                record.Validate(check);
                if (check.HasErrors) record = null;
            }
        }
        GameContent.LogFaults(faults, before, log);
        if (record is null) log.Warning($"{label}: the game uses its built-in values for this file.");
        return record;
    }
}
