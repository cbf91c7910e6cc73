namespace Hearth.UI;

/// <summary>
/// Which layout a canvas is in, decided from the window's aspect on every layout pass: portrait when the
/// window is taller than wide, landscape otherwise.
/// </summary>
public enum UILayout
{
    /// <summary>Taller than wide: the canvas uses its portrait reference resolution.</summary>
    Portrait,

    /// <summary>As wide as tall or wider: the canvas uses its landscape reference resolution.</summary>
    Landscape,
}
