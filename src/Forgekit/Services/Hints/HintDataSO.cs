using Hearth.UI;

namespace Forgekit;

/// <summary>A hint: a title, a text and an icon (a data asset, filled from content or code).</summary>
public sealed class HintDataSO
{
    /// <summary>The hint's title.</summary>
    public string Name = string.Empty;

    /// <summary>The hint's text.</summary>
    public string Description = string.Empty;

    /// <summary>The hint's picture.</summary>
    public Sprite? Icon;

    /// <inheritdoc/>
    public override string ToString() => Name;
}
