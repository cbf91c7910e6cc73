namespace Railguard;

/// <summary>
/// A content record: the typed form of one content file. Its field initialisers are the built-in values
/// the game runs on when the file is missing or has faults; <see cref="Validate"/> holds its rules.
/// </summary>
public interface IContentRecord
{
    /// <summary>Reports every fault of the record to <paramref name="check"/> (ranges, lists, references).</summary>
    void Validate(ContentCheck check);
}
