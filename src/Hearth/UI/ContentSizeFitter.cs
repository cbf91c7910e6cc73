namespace Hearth.UI;

/// <summary>Sizes its element to what the layout group on it needs (a scroll view's content growing with its rows).</summary>
public sealed class ContentSizeFitter : Behaviour
{
    /// <summary>Fit the width.</summary>
    public bool fitWidth;

    /// <summary>Fit the height.</summary>
    public bool fitHeight = true;
}
