namespace Forgekit;

/// <summary>Where a loaded record came from.</summary>
public enum RecordSource
{
    /// <summary>There was no file (nor a last good copy): a new player.</summary>
    Missing,

    /// <summary>The record file itself.</summary>
    Primary,

    /// <summary>The last good copy (<c>.bak</c>): the record file was missing or damaged.</summary>
    Backup,

    /// <summary>A file was there but nothing usable: what was damaged has been moved aside.</summary>
    Damaged,
}
