using System;
using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// One thing the renderer draws. Corners are in window pixels (origin top-left, y down) and already
/// carry the element's rotation, scale and card flip, so a flipped card arrives as a narrow quad.
/// </summary>
public struct UIDrawCommand
{
    /// <summary>What to draw.</summary>
    public UIDrawKind Kind;

    /// <summary>The element's top-left corner.</summary>
    public Vector2 TopLeft;

    /// <summary>The element's top-right corner.</summary>
    public Vector2 TopRight;

    /// <summary>The element's bottom-right corner.</summary>
    public Vector2 BottomRight;

    /// <summary>The element's bottom-left corner.</summary>
    public Vector2 BottomLeft;

    /// <summary>Final colour: the element's colour × button tint × the canvas groups' alpha (the text colour for text).</summary>
    public Color Color;

    /// <summary>The sprite for <see cref="UIDrawKind.Sprite"/>; the mask's shape for a mask (none: the quad).</summary>
    public Sprite? Sprite;

    /// <summary>How the fill amount cuts the sprite or quad.</summary>
    public FillMethod Fill;

    /// <summary>Fill amount in [0, 1] (1 when <see cref="Fill"/> is none).</summary>
    public float FillAmount;

    /// <summary>Fill origin (see <see cref="FillMethod"/>).</summary>
    public int FillOrigin;

    /// <summary>Radial fills sweep clockwise when true.</summary>
    public bool FillClockwise;

    /// <summary>Keep the sprite's aspect inside the quad (pixel sprites).</summary>
    public bool PreserveAspect;

    /// <summary>
    /// The text for <see cref="UIDrawKind.Text"/>: the label's own characters (its string, or its buffer when set
    /// with <see cref="TextLabel.SetNumber{T}"/>), valid until the label changes; copy what must be kept.
    /// </summary>
    public ReadOnlyMemory<char> Text;

    /// <summary>Font size in window pixels, already scaled by the canvas and the element's scale.</summary>
    public float FontSize;

    /// <summary>Where the text sits in the quad.</summary>
    public TextAnchor Alignment;

    /// <summary>Wrap lines at the quad's width.</summary>
    public bool Wrap;

    /// <summary>Bold text.</summary>
    public bool Bold;

    /// <summary>Width of the outline around the text's letters, window pixels (0: none).</summary>
    public float OutlineWidth;

    /// <summary>The outline's colour, already faded with the text.</summary>
    public Color OutlineColor;

    /// <summary>The canvas's position in draw order (0 drawn first).</summary>
    public int CanvasIndex;

    /// <summary>The canvas's sorting order as set on it.</summary>
    public int SortOrder;
}
