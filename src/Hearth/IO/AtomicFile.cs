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
        => WriteAllBytes(path, bytes, keepBackup, null);

    /// <summary>
    /// Replaces the content of <paramref name="path"/> with <paramref name="bytes"/>, durably, writing the
    /// temporary file through <paramref name="openTemp"/> (by default a plain file stream; tests stand in a
    /// disk that fails). When the write, the flush or the rename fails, the temporary file is deleted and the
    /// target is left as it was; the error is thrown on.
    /// </summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, bool keepBackup, Func<string, Stream>? openTemp)
    {
        string tmp = TempPathFor(path);
        try
        {
            // Unbuffered: a failed write (a full disk) fails here, not again when the stream is closed.
            Stream fs = openTemp?.Invoke(tmp) ?? new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0, FileOptions.None);
            using (fs)
            {
                fs.Write(bytes);
                if (fs is FileStream file) file.Flush(flushToDisk: true);
                else fs.Flush();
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
        catch
        {
            TryDelete(tmp);
            throw;
        }
    }

    /// <summary>
    /// Deletes the temporary files that writes in <paramref name="folder"/> left behind when the program
    /// stopped part way (only those of files ending in <paramref name="targetEnding"/>, such as ".json").
    /// Returns how many went; one that cannot be deleted stays and is not counted.
    /// </summary>
    public static int DeleteStaleTemporaryFiles(string folder, string targetEnding)
    {
        int deleted = 0;
        try
        {
            foreach (string tmp in Directory.EnumerateFiles(folder, "*" + targetEnding + TempSuffix))
            {
                if (TryDelete(tmp)) deleted++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A folder that cannot be listed holds nothing we could delete either.
        }
        return deleted;
    }

    /// <summary>Deletes the temporary file that a write of <paramref name="path"/> stopped part way left, if any; true when one went.</summary>
    public static bool DeleteLeftoverTemporaryFile(string path) => TryDelete(TempPathFor(path));

    private static bool TryDelete(string file)
    {
        try
        {
            if (!File.Exists(file)) return false;
            File.Delete(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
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
