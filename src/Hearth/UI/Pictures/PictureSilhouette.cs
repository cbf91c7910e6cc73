namespace Hearth.UI;

/// <summary>The outline a picture's shapes make when it is one plain shape, for masks and fills that cut it exactly.</summary>
public enum PictureSilhouette
{
    /// <summary>Anything else.</summary>
    Other,
    /// <summary>One rectangle covering the element.</summary>
    Rectangle,
    /// <summary>One full ellipse covering the element.</summary>
    Disc,
    /// <summary>One full ring touching the element's edges.</summary>
    Ring,
}
