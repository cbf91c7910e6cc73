using Hearth;
using Hearth.UI;
using Railguard.Art;

namespace Railguard;

/// <summary>
/// A hint that names the input the player used last: its words for the keyboard, the pad or the mouse,
/// and before them a glyph the game draws (a key cap with the key's name, a pad button with its letter, a
/// mouse). It changes as soon as the player turns to another device.
/// </summary>
public sealed class DevicePrompt : Behaviour
{
    /// <summary>Width of a glyph per character of its caption, canvas units (a key cap grows with "Enter").</summary>
    public const float GlyphCharWidth = 12f;

    /// <summary>The hint's words.</summary>
    [RequiredField]
    public TextLabel label = null!;

    /// <summary>The glyph's picture.</summary>
    [RequiredField]
    public Image glyph = null!;

    /// <summary>The key's or button's name over the glyph.</summary>
    [RequiredField]
    public TextLabel glyphCaption = null!;

    /// <summary>What the hint says to a keyboard player.</summary>
    public string keyboardText = "";

    /// <summary>The key on the keyboard's glyph ("Enter", "Esc").</summary>
    public string keyboardKey = "";

    /// <summary>What the hint says to a pad player.</summary>
    public string padText = "";

    /// <summary>The button on the pad's glyph ("A", "B").</summary>
    public string padButton = "";

    /// <summary>What the hint says to a mouse player; none: the keyboard's words and key (a hint about a key press).</summary>
    public string mouseText = "";

    /// <summary>The device the hint is worded for now.</summary>
    public InputDevice shownFor { get; private set; }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        Engine.Input.deviceChanged += Show;
        Show(Engine.Input.lastDevice);
    }

    /// <inheritdoc/>
    protected override void OnDisable() => Engine.Input.deviceChanged -= Show;

    /// <summary>Words the hint and draws its glyph for <paramref name="device"/>.</summary>
    public void Show(InputDevice device)
    {
        shownFor = device;
        (string text, string caption, VectorPicture picture) = device switch
        {
            InputDevice.Gamepad => (padText, padButton, PromptArt.PadButton),
            InputDevice.Mouse when mouseText.Length > 0 => (mouseText, "", PromptArt.Mouse),
            _ => (keyboardText, keyboardKey, PromptArt.KeyCap),
        };
        label.text = text;
        glyphCaption.text = caption;
        glyph.sprite = Sprite.Icon(picture);
        RectTransform? rt = glyph.GetComponent<RectTransform>();
        if (rt is null) return;
        float h = rt.sizeDelta.Y;
        // A key cap fits its name; a pad button and a mouse stay as wide as they are high.
        rt.sizeDelta = new System.Numerics.Vector2(ReferenceEquals(picture, PromptArt.KeyCap) ? System.MathF.Max(h, 16f + GlyphCharWidth * caption.Length) : h, h);
    }
}
