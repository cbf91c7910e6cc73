using System;
using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Hearth.Desktop;

/// <summary>
/// Draws a frame laid out for a screen of another shape than the window's (a replay keeps the size it was
/// recorded at) into a texture of that size, then shows it in the window at its own shape: as large as fits,
/// centred, with black bars beside it or above and below. A frame for the window's own size goes straight to
/// the window.
/// </summary>
internal sealed class Letterbox : IDisposable
{
    private RenderTexture2D target;

    /// <summary>Whether the frame being drawn goes into the texture (between <see cref="Begin"/> and <see cref="End"/>).</summary>
    public bool Active { get; private set; }

    /// <summary>The texture the frame is drawn into while <see cref="Active"/>.</summary>
    public RenderTexture2D Target => target;

    /// <summary>Where a frame <paramref name="width"/> × <paramref name="height"/> was last shown in the window.</summary>
    public Fit Shown { get; private set; }

    /// <summary>
    /// Where a <paramref name="contentWidth"/> × <paramref name="contentHeight"/> frame stands in a
    /// <paramref name="windowWidth"/> × <paramref name="windowHeight"/> window: scaled to fit whole, keeping its
    /// shape, centred. Sides are whole pixels and at least one.
    /// </summary>
    public static Fit FitIn(int windowWidth, int windowHeight, int contentWidth, int contentHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        contentWidth = Math.Max(1, contentWidth);
        contentHeight = Math.Max(1, contentHeight);
        float scale = MathF.Min((float)windowWidth / contentWidth, (float)windowHeight / contentHeight);
        int w = Math.Clamp((int)MathF.Round(contentWidth * scale), 1, windowWidth);
        int h = Math.Clamp((int)MathF.Round(contentHeight * scale), 1, windowHeight);
        return new Fit((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>
    /// After <c>BeginDrawing</c>: when the frame to draw is not of the window's size, clears the window to black
    /// and sends what is drawn next into a texture of the frame's size; true then.
    /// </summary>
    public bool Begin(int contentWidth, int contentHeight)
    {
        int windowWidth = Math.Max(1, Raylib.GetRenderWidth()), windowHeight = Math.Max(1, Raylib.GetRenderHeight());
        contentWidth = Math.Max(1, contentWidth);
        contentHeight = Math.Max(1, contentHeight);
        Active = contentWidth != windowWidth || contentHeight != windowHeight;
        if (!Active)
        {
            Shown = new Fit(0, 0, windowWidth, windowHeight);
            return false;
        }
        Shown = FitIn(windowWidth, windowHeight, contentWidth, contentHeight);
        if (target.Id == 0 || target.Texture.Width != contentWidth || target.Texture.Height != contentHeight)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(contentWidth, contentHeight);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        }
        Raylib.ClearBackground(RlColor.Black);
        Raylib.BeginTextureMode(target);
        return true;
    }

    /// <summary>Back on the window: shows the texture in its place (nothing when <see cref="Begin"/> drew straight to the window).</summary>
    public void End()
    {
        if (!Active) return;
        Active = false;
        Raylib.EndTextureMode();
        // In real pixels: on a high-DPI window Raylib's frame starts scaled by the monitor's DPI.
        Rlgl.LoadIdentity();
        // Copied as it is: blending would let the black behind show through where the interface left the alpha below one.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Fit at = Shown;
        // Render textures are stored upside down.
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0f, 0f, target.Texture.Width, -target.Texture.Height),
            new Rectangle(at.X, at.Y, at.Width, at.Height), Vector2.Zero, 0f, RlColor.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }

    /// <summary>A frame's place in the window, in pixels from its top left.</summary>
    public readonly record struct Fit(int X, int Y, int Width, int Height);
}
