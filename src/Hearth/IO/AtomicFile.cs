using System;
using System.IO;

namespace Hearth;

/// <summary>
/// Whole-file writes that a crash or power loss cannot tear: the bytes go to a temporary file in the
/// same folder, are flushed to the disk, and the temporary file is renamed over the target. With a
/// backup path the previous content is kept there, so at every instant either the target or the
/// backup holds a complete file.
/// </summary>
public static class AtomicFile
{
    /// <summary>The ending of the temporary file beside a target.</summary>
    public const string TempSuffix = ".tmp";

    /// <summary>The ending of the last good copy beside a target.</summary>
    public const string BackupSuffix = ".bak";

    /// <summary>The temporary file used while writing <paramref name="path"/>.</summary>
    public static string TempPathFor(string path) => path + TempSuffix;

    /// <summary>The last good copy of <paramref name="path"/>.</summary>
    public static string BackupPathFor(string path) => path + BackupSuffix;

    /// <summary>Replaces the content of <paramref name="path"/> with <paramref name="bytes"/>, durably.</summary>
    /// <param name="path">The target file.</param>
    /// <param name="bytes">The whole new content.</param>
    /// <param name="keepBackup">Whether the previous content is kept as the backup file.</param>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, bool keepBackup)
    {
        string tmp = TempPathFor(path);
        using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.None))
        {
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        }
        if (keepBackup && File.Exists(path))
        {
            File.Replace(tmp, path, BackupPathFor(path), ignoreMetadataErrors: true);
        }
        else
        {
            File.Move(tmp, path, overwrite: true);
        }
    }

    /// <summary>
    /// Moves a damaged file out of the way under a name that says so ("name.damaged-STAMP"), keeping it
    /// for the player or a developer to look at. Returns the new path, or none when it could not be moved.
    /// </summary>
    public static string? SetAside(string path, DateTime stamp)
    {
        string target = $"{path}.damaged-{stamp:yyyyMMdd-HHmmss}";
        int n = 1;
        while (File.Exists(target)) target = $"{path}.damaged-{stamp:yyyyMMdd-HHmmss}-{n++}";
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}
