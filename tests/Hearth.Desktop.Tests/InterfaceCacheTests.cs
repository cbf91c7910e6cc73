/*
 * Tests the two halves of reusing a drawn interface: UIRenderer.Hash, which sums up the draw
 * commands and window size in one number, and InterfaceCache.Decide, which uses such a number to
 * draw live, keep or reuse. The first test changes one thing at a time and compares hashes. The
 * second feeds a sequence of hashes to a new cache and compares its choices with the expected
 * words.
 */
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
        Text = text.AsMemory(),
        FontSize = 20f,
        FillAmount = 1f,
    };

    // Every change a player could see must make the interface draw again instead of reusing the last frame.
    public static TheoryData<string> Changes => new() { "text", "no change: same text in another buffer", "colour", "alpha", "corner", "fill", "size", "bold", "sprite version", "window" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_visible_change_is_never_mistaken_for_an_unchanged_interface(string change)
    {
        // Both command arrays refer to this one object, since Clone does not copy the sprite.
        Sprite pixels = Sprite.FromPixels(1, 1, new byte[] { 1, 2, 3, 4 });
        UIDrawCommand[] before = { Label("HP 10"), new() { Kind = UIDrawKind.Sprite, Sprite = pixels, Color = Color.white, FillAmount = 1f, BottomRight = new Vector2(5f) } };
        // Has to be computed before the switch: the sprite case alters the shared sprite, so
        // hashing before afterwards would see the new pixels too.
        ulong a = UIRenderer.Hash(before, 540, 960);
        UIDrawCommand[] after = (UIDrawCommand[])before.Clone();
        int width = 540;
        switch (change)
        {
            case "text": after[0].Text = "HP 9".AsMemory(); break;
            // The slice skips the x, so the same characters sit in another array at another
            // offset. The hash must follow the characters, not the buffer.
            case "no change: same text in another buffer": after[0].Text = "xHP 10".ToCharArray().AsMemory(1); break;
            case "colour": after[0].Color = Color.red; break;
            case "alpha": after[0].Color = Color.white.WithAlpha(0.99f); break;
            case "corner": after[0].TopLeft += new Vector2(0.5f, 0f); break;
            case "fill": after[1].FillAmount = 0.5f; break;
            case "size": after[0].FontSize = 21f; break;
            case "bold": after[0].Bold = true; break;
            // The command still holds the same Sprite reference; only its pixels differ, so
            // hashing the reference alone would miss this.
            case "sprite version": pixels.SetPixels(1, 1, new byte[] { 9, 9, 9, 9 }); break;
            // No command changes here; only the width passed to Hash does.
            case "window": width = 541; break;
        }
        ulong b = UIRenderer.Hash(after, width, 960);
        if (change == "no change: same text in another buffer") Assert.Equal(a, b); // equal content draws the same
        else Assert.NotEqual(a, b);
    }

    // Frames as (interface hash, whether the kept texture still fits the window) and what each should do.
    public static TheoryData<string, (ulong Hash, bool Fits)[], string> Frames => new()
    {
        { "a steady menu is kept on its second frame and reused after", new[] { (1UL, true), (1UL, true), (1UL, true), (1UL, true) }, "live keep reuse reuse" },
        { "a label counting every frame is drawn live every frame, never kept", new[] { (1UL, true), (2UL, true), (3UL, true), (4UL, true) }, "live live live live" },
        { "a change is drawn live, then kept again once it holds", new[] { (1UL, true), (1UL, true), (2UL, true), (2UL, true), (2UL, true) }, "live keep live keep reuse" },
        { "going back to the kept look reuses it at once", new[] { (1UL, true), (1UL, true), (2UL, true), (1UL, true) }, "live keep live reuse" },
        { "a window resize redraws the kept look instead of reusing a texture of the old size", new[] { (1UL, true), (1UL, true), (1UL, false), (1UL, true) }, "live keep keep reuse" },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void The_interface_is_kept_only_once_it_holds_still(string why, (ulong Hash, bool Fits)[] frames, string expected)
    {
        // Each row needs a new cache, because a choice depends on the frames before it.
        var cache = new InterfaceCache();
        var got = new System.Collections.Generic.List<string>();
        foreach ((ulong hash, bool fits) in frames)
        {
            // Called once per frame and in order. With hashes 1, 1, 2, 1 the first is new and
            // drawn live, the repeat is kept, and 2 is drawn live without displacing the kept 1,
            // so the last frame reuses it. When fits is false, a matching hash leads to keep
            // instead of reuse.
            got.Add(cache.Decide(hash, fits) switch
            {
                InterfaceCache.Choice.DrawLive => "live",
                InterfaceCache.Choice.Keep => "keep",
                _ => "reuse",
            });
        }
        // Assert.True is used for its message, which shows the row's reason and both sequences on
        // failure.
        Assert.True(expected == string.Join(' ', got), $"{why}: expected {expected}, got {string.Join(' ', got)}");
    }
}
