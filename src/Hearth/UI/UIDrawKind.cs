namespace Hearth.UI;

/// <summary>What a draw command asks the renderer to do.</summary>
public enum UIDrawKind
{
    /// <summary>A solid quad in the command's colour.</summary>
    Quad,
    /// <summary>A sprite (icon or pixels) tinted by the command's colour.</summary>
    Sprite,
    /// <summary>A text in the command's colour, laid out inside the quad.</summary>
    Text,
    /// <summary>From here to the matching <see cref="EndMask"/>, draw only inside the quad (or the sprite's shape).</summary>
    BeginMask,
    /// <summary>From here to the matching <see cref="EndMask"/>, draw only outside the quad (or the sprite's shape).</summary>
    BeginInvertedMask,
    /// <summary>Ends the innermost mask.</summary>
    EndMask,
    /// <summary>The keyboard and pad focus mark: an outline just outside the quad, light inside a dark rim.</summary>
    FocusMark,
}
