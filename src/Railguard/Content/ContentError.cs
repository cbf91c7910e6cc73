namespace Railguard;

/// <summary>One fault found in a content file: which file, which field, what is wrong.</summary>
public sealed record ContentError(string File, string Field, string Fault, bool IsWarning = false)
{
    /// <inheritdoc/>
    public override string ToString() => $"{File}: {Field}: {Fault}";
}
