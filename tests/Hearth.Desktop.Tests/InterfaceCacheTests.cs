using System;
using System.Numerics;
using Hearth.Desktop;
using Hearth.UI;

namespace Hearth.Desktop.Tests;

public sealed class InterfaceCacheTests
{
    private static UIDrawCommand Label(string text) => new()
    {
        Kind = UIDrawKind.Text,
        TopLeft = new Vector2(10f, 10f),
        TopRight = new Vector2(110f, 10f),
        BottomRight = new Vector2(110f, 40f),
        BottomLeft = new Vector2(10f, 40f),
        Color = Color.white,
        Text = text,
        FontSize = 20f,
        FillAmount = 1f,
    };

    // Every change a player could see must make the interface draw again instead of reusing the last frame.
    public static TheoryData<string> Changes => new() { "text", "no change: same text in a new string", "colour", "alpha", "corner", "fill", "size", "bold", "sprite version", "window" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_visible_change_is_never_mistaken_for_an_unchanged_interface(string change)
    {
        Sprite pixels = Sprite.FromPixels(1, 1, new byte[] { 1, 2, 3, 4 });
        UIDrawCommand[] before = { Label("HP 10"), new() { Kind = UIDrawKind.Sprite, Sprite = pixels, Color = Color.white, FillAmount = 1f, BottomRight = new Vector2(5f) } };
        ulong a = UIRenderer.Hash(before, 540, 960);
        UIDrawCommand[] after = (UIDrawCommand[])before.Clone();
        int width = 540;
        switch (change)
        {
            case "text": after[0].Text = "HP 9"; break;
            case "no change: same text in a new string": after[0].Text = new string("HP 10".AsSpan()); break;
            case "colour": after[0].Color = Color.red; break;
            case "alpha": after[0].Color = Color.white.WithAlpha(0.99f); break;
            case "corner": after[0].TopLeft += new Vector2(0.5f, 0f); break;
            case "fill": after[1].FillAmount = 0.5f; break;
            case "size": after[0].FontSize = 21f; break;
            case "bold": after[0].Bold = true; break;
            case "sprite version": pixels.SetPixels(1, 1, new byte[] { 9, 9, 9, 9 }); break;
            case "window": width = 541; break;
        }
        ulong b = UIRenderer.Hash(after, width, 960);
        if (change == "no change: same text in a new string") Assert.Equal(a, b); // equal content draws the same
        else Assert.NotEqual(a, b);
    }
}
