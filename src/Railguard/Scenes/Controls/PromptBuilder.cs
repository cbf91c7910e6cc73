using System.Numerics;
using Hearth;
using Hearth.UI;
using Railguard.Art;

namespace Railguard.Scenes;

/// <summary>The words of a hint for each device, and the key or button its glyph shows.</summary>
/// <param name="Keyboard">What it says to a keyboard player.</param>
/// <param name="Key">The key cap's name.</param>
/// <param name="Pad">What it says to a pad player.</param>
/// <param name="Button">The pad button's letter.</param>
/// <param name="Mouse">What it says to a mouse player.</param>
public readonly record struct PromptWords(string Keyboard, string Key, string Pad, string Button, string Mouse);

/// <summary>Builds the hints that name the device used last (<see cref="DevicePrompt"/>): a glyph, then the words.</summary>
public static class PromptBuilder
{
    /// <summary>
    /// Puts the prompt of <paramref name="texts"/> in the element <paramref name="rt"/>: the glyph, <paramref name="fontSize"/> high, in a slot at
    /// the left as wide as the widest of its glyphs and hugging the words, which fill the rest.
    /// </summary>
    public static DevicePrompt Fill(RectTransform rt, PromptTexts texts, float fontSize, Color color)
        => Fill(rt, new PromptWords(texts.keyboard, texts.key, texts.pad, texts.button, texts.mouse), fontSize, color);

    /// <summary>Puts the prompt <paramref name="words"/> in the element <paramref name="rt"/> (see the overload for the string table's hints).</summary>
    public static DevicePrompt Fill(RectTransform rt, PromptWords words, float fontSize, Color color)
    {
        float h = fontSize * 1.25f;
        float slot = System.MathF.Max(h, 16f + DevicePrompt.GlyphCharWidth * words.Key.Length) + 8f;
        RectTransform textRt = UIBuild.Element(rt.transform, "Words", Vector2.Zero);
        textRt.Set(Vector2.Zero, Vector2.One, new Vector2(slot / 2f, 0f), new Vector2(-slot, 0f));
        TextLabel label = UIBuild.Label(textRt, words.Keyboard, fontSize, color, TextAnchor.MiddleLeft);

        RectTransform glyphRt = UIBuild.Anchored(rt.transform, "Glyph", new Vector2(0f, 0.5f), new Vector2(slot - 8f, 0f), new Vector2(h, h), new Vector2(1f, 0.5f));
        Image glyph = UIBuild.Image(glyphRt, Color.FromHex("#E9EEF5"), Sprite.Icon(PromptArt.KeyCap));
        glyph.raycastTarget = false;
        TextLabel caption = UIBuild.Label(UIBuild.Element(glyphRt.transform, "Key", Vector2.Zero).Stretch(), words.Key, fontSize * 0.62f, Color.FromHex("#1B2432"));
        caption.bold = true;
        caption.enableWordWrapping = false;
        DevicePrompt prompt = rt.gameObject.AddComponent<DevicePrompt>();
        prompt.label = label;
        prompt.glyph = glyph;
        prompt.glyphCaption = caption;
        prompt.keyboardText = words.Keyboard;
        prompt.keyboardKey = words.Key;
        prompt.padText = words.Pad;
        prompt.padButton = words.Button;
        prompt.mouseText = words.Mouse;
        return prompt;
    }
}
