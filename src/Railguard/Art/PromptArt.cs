using Hearth.UI;
using static Hearth.UI.PictureShape;

namespace Railguard.Art;

/// <summary>
/// The small glyphs that prompts put before their words, so a hint shows the very key or button to press:
/// a key cap for the keyboard, a round face button for the pad, a mouse for the mouse. The key's or
/// button's name is written over the glyph.
/// </summary>
public static class PromptArt
{
    /// <summary>A key cap seen from above: a rim and a lighter top (stretches to fit "Enter", "Esc").</summary>
    public static readonly VectorPicture KeyCap = new("key cap",
        RoundedRect(0f, 0f, 1f, 1f, 0.3f, Paint.Shade(0.55f)),
        RoundedRect(0.06f, 0.06f, 0.94f, 0.82f, 0.3f));

    /// <summary>A round face button of a pad, with a rim.</summary>
    public static readonly VectorPicture PadButton = new("pad button",
        Circle(0.5f, 0.5f, 0.5f, Paint.Shade(0.55f)),
        Circle(0.5f, 0.5f, 0.42f));

    /// <summary>A mouse: the body, the split between its buttons and the left button lit.</summary>
    public static readonly VectorPicture Mouse = new("mouse",
        RoundedRect(0.22f, 0.04f, 0.78f, 0.96f, 0.9f),
        RoundedRect(0.26f, 0.08f, 0.49f, 0.42f, 0.6f, Paint.Light(0.5f)),
        Stroke(0.5f, 0.06f, 0.5f, 0.42f, 0.04f, Paint.Shade(0.5f)),
        Stroke(0.24f, 0.43f, 0.76f, 0.43f, 0.04f, Paint.Shade(0.5f)));
}
