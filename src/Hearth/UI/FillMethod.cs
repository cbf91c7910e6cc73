namespace Hearth.UI;

/// <summary>How an image shows its fill amount.</summary>
public enum FillMethod
{
    /// <summary>The whole image is drawn.</summary>
    None,
    /// <summary>Filled left to right (origin 0) or right to left (origin 1).</summary>
    Horizontal,
    /// <summary>Filled bottom to top (origin 0) or top to bottom (origin 1).</summary>
    Vertical,
    /// <summary>A pie that sweeps from the origin (0 bottom, 1 right, 2 top, 3 left), clockwise or not.</summary>
    Radial360,
}
