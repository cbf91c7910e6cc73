using System;
using System.Collections.Generic;
using Hearth;

namespace Railguard;

/// <summary>
/// One entry of the <see cref="ContentCatalog"/>: where a piece of content lives under <c>Content/</c>, what
/// record it is read into, and its built-in values. <see cref="ContentFile{T}"/> is one file,
/// <see cref="ContentFolder{T}"/> every file of a folder.
/// </summary>
public abstract class ContentSource
{
    private protected ContentSource(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = path;
    }

    /// <summary>The path under the content folder, with '/' between folders (e.g. "Economy/economy.json").</summary>
    public string Path { get; }

    /// <summary>The name faults show: "Content/" and the path.</summary>
    public string Label => "Content/" + Path;

    // The key under which GameContent keeps the result.
    internal abstract Type Key { get; }

    // Reads the content under root; faults found are appended (and logged by the caller).
    internal abstract object Load(string root, List<ContentError> faults, GameContent loadedSoFar, Logger log);

    // The built-in values, reading nothing.
    internal abstract object BuiltIn();

    /// <inheritdoc/>
    public override string ToString() => Label;
}
