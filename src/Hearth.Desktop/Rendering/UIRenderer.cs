using System;
using System.Collections.Generic;
using System.Numerics;
using Hearth.UI;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Hearth.Desktop;

/// <summary>
/// Draws the interface's draw list over the world: solid quads, vector pictures, pixel sprites, texts
/// and masks (scissor for rectangles, a discarding shader for holes). Fills cut quads and icons
/// horizontally, vertically or as a pie.
/// </summary>
internal sealed unsafe class UIRenderer : IDisposable
{
    private readonly FontSet fonts;
    private readonly TextLayouts layouts;
    private readonly Dictionary<int, (Texture2D Texture, int Version)> textures = new();
    private readonly MaskStack masks = new();

    public UIRenderer(Logger? log)
    {
        fonts = new FontSet(log);
        layouts = new TextLayouts(fonts);
    }

    /// <summary>Draws the vector pictures, keeping their triangles.</summary>
    public PicturePainter Pictures { get; } = new();

    /// <summary>Which font file the texts use.</summary>
    public string FontSource => fonts.Source;

    /// <summary>Draws the engine's interface (nothing when it has none).</summary>
    public void Draw(Engine engine, int width, int height)
    {
        UISystem? ui = engine.GetSystem<UISystem>();
        if (ui is null) return;
        Draw(ui.DrawList.AsSpan(), width, height);
    }

    /// <summary>What <see cref="Draw(Engine, int, int)"/> would draw, folded into 64 bits: equal for two frames whose interface looks the same.</summary>
    public static ulong Fingerprint(Engine engine, int width, int height)
    {
        UISystem? ui = engine.GetSystem<UISystem>();
        return ui is null ? 0UL : InterfaceFingerprint.Of(ui.DrawList.AsSpan(), width, height);
    }

    /// <summary>
    /// Whether a frame whose interface did not change reuses the last drawn interface from a render
    /// texture instead of drawing every quad and glyph again (most frames of a menu or a HUD); an
    /// interface that changes every frame is drawn straight to the window (see <see cref="InterfaceCache"/>).
    /// </summary>
    public bool CacheUnchanged { get; set; } = true;

    /// <summary>Frames whose interface was drawn from the cache (for the benchmark).</summary>
    public int CachedFrames { get; private set; }

    /// <summary>Frames whose interface changed from the frame before, drawn straight to the window (for the benchmark).</summary>
    public int LiveFrames { get; private set; }

    /// <summary>
    /// The texture the frame is being drawn into instead of the window (a letterboxed frame), or none (id 0): the
    /// cache's own texture hands drawing back to it, and clips are in its pixels.
    /// </summary>
    internal RenderTexture2D Target { get; set; }

    /// <summary>Draws a list of interface commands.</summary>
    public void Draw(ReadOnlySpan<UIDrawCommand> commands, int width, int height)
    {
        masks.ToTexture = Target.Id != 0;
        if (commands.Length == 0)
        {
            layouts.EndFrame();
            return;
        }
        if (!CacheUnchanged)
        {
            DrawLive(commands, width, height);
            return;
        }
        bool fits = cache.Id != 0 && cache.Texture.Width == width && cache.Texture.Height == height;
        switch (policy.Decide(Hash(commands, width, height), fits))
        {
            case InterfaceCache.Choice.DrawLive:
                LiveFrames++;
                DrawLive(commands, width, height);
                return;
            case InterfaceCache.Choice.Reuse:
                CachedFrames++;
                layouts.EndFrame();
                break;
            case InterfaceCache.Choice.Keep:
                if (!fits)
                {
                    if (cache.Id != 0) Raylib.UnloadRenderTexture(cache);
                    cache = Raylib.LoadRenderTexture(width, height);
                }
                Raylib.BeginTextureMode(cache);
                masks.ToTexture = true;
                Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
                // Colour blends as usual; alpha accumulates as coverage, so the texture holds premultiplied colour.
                Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
                Raylib.BeginBlendMode(BlendMode.CustomSeparate);
                DrawLive(commands, width, height);
                Raylib.EndBlendMode();
                masks.ToTexture = Target.Id != 0;
                Raylib.EndTextureMode();
                // Back on the frame's own texture, or on the window, where Raylib scales by the monitor's DPI
                // again: the interface is laid out in real pixels.
                if (Target.Id != 0) Raylib.BeginTextureMode(Target);
                else Rlgl.LoadIdentity();
                break;
        }
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // Render textures are stored upside down.
        Raylib.DrawTexturePro(cache.Texture, new Rectangle(0f, 0f, width, -height), new Rectangle(0f, 0f, width, height), Vector2.Zero, 0f, RlColor.White);
        Raylib.EndBlendMode();
    }

    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;
    private readonly InterfaceCache policy = new();
    private RenderTexture2D cache;

    // What a draw list draws from, folded into 64 bits (see InterfaceFingerprint).
    internal static ulong Hash(ReadOnlySpan<UIDrawCommand> commands, int width, int height) => InterfaceFingerprint.Of(commands, width, height);

    private void DrawLive(ReadOnlySpan<UIDrawCommand> commands, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        masks.Begin(height);
        foreach (ref readonly UIDrawCommand cmd in commands)
        {
            switch (cmd.Kind)
            {
                case UIDrawKind.Quad:
                    DrawShape(in cmd, null);
                    break;
                case UIDrawKind.Sprite:
                    if (cmd.Sprite is { IsIcon: false } pixels) DrawPixels(in cmd, pixels);
                    else DrawShape(in cmd, cmd.Sprite);
                    break;
                case UIDrawKind.Text:
                    DrawText(in cmd);
                    break;
                case UIDrawKind.BeginMask:
                case UIDrawKind.BeginInvertedMask:
                    masks.Push(in cmd);
                    break;
                case UIDrawKind.EndMask:
                    masks.Pop();
                    break;
                case UIDrawKind.FocusMark:
                    DrawFocusMark(in cmd, width, height);
                    break;
            }
        }
        masks.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        layouts.EndFrame();
    }

    public void Dispose()
    {
        foreach ((Texture2D t, int _) in textures.Values) Raylib.UnloadTexture(t);
        textures.Clear();
        if (cache.Id != 0) Raylib.UnloadRenderTexture(cache);
        cache = default;
        masks.Dispose();
        fonts.Dispose();
    }

    // A light ring inside a dark one just outside the control: it shows on any background, in any colours.
    private void DrawFocusMark(in UIDrawCommand cmd, int width, int height)
    {
        // The mark is cut like the control it marks: it closes inside the lists that clip it, as inside the window.
        var clip = new Rectangle(0f, 0f, width, height);
        if (!masks.Intersect(ref clip)) return;
        if (!FocusMarkBox(in cmd, clip, out float minX, out float minY, out float w, out float h, out float thick)) return;
        byte a = (byte)Math.Clamp(cmd.Color.a * 255f, 0f, 255f);
        var outer = new Rectangle(minX - 2f * thick, minY - 2f * thick, w + 4f * thick, h + 4f * thick);
        var inner = new Rectangle(minX - thick, minY - thick, w + 2f * thick, h + 2f * thick);
        float roundness = 0.35f;
        Raylib.DrawRectangleRoundedLinesEx(outer, roundness, 8, thick, new RlColor((byte)14, (byte)20, (byte)28, a));
        Raylib.DrawRectangleRoundedLinesEx(inner, roundness, 8, thick, new RlColor((byte)255, (byte)255, (byte)255, a));
    }

    /// <summary>
    /// Where the focus mark's outline goes round <paramref name="cmd"/>'s box on a <paramref name="width"/> ×
    /// <paramref name="height"/> target, and its lines' thickness; false when there is nothing to draw. A control as
    /// wide as the window (a row of a list) keeps its whole outline on screen: the outline, reaching three times
    /// its thickness past the box, closes just inside the window's edge, over the control's own.
    /// </summary>
    internal static bool FocusMarkBox(in UIDrawCommand cmd, int width, int height, out float minX, out float minY, out float w, out float h, out float thick) =>
        FocusMarkBox(in cmd, new Rectangle(0f, 0f, width, height), out minX, out minY, out w, out h, out thick);

    /// <summary>
    /// As <see cref="FocusMarkBox(in UIDrawCommand, int, int, out float, out float, out float, out float, out float)"/>
    /// within <paramref name="clip"/> (the window cut by the open masks): a control partly scrolled out of a list has its
    /// outline closed just inside the list's edge, and one wholly out of it has none.
    /// </summary>
    internal static bool FocusMarkBox(in UIDrawCommand cmd, Rectangle clip, out float minX, out float minY, out float w, out float h, out float thick)
    {
        minX = MathF.Min(MathF.Min(cmd.TopLeft.X, cmd.TopRight.X), MathF.Min(cmd.BottomLeft.X, cmd.BottomRight.X));
        float maxX = MathF.Max(MathF.Max(cmd.TopLeft.X, cmd.TopRight.X), MathF.Max(cmd.BottomLeft.X, cmd.BottomRight.X));
        minY = MathF.Min(MathF.Min(cmd.TopLeft.Y, cmd.TopRight.Y), MathF.Min(cmd.BottomLeft.Y, cmd.BottomRight.Y));
        float maxY = MathF.Max(MathF.Max(cmd.TopLeft.Y, cmd.TopRight.Y), MathF.Max(cmd.BottomLeft.Y, cmd.BottomRight.Y));
        w = maxX - minX;
        h = maxY - minY;
        thick = 0f;
        if (w <= 0f || h <= 0f) return false;
        thick = Math.Clamp(MathF.Min(w, h) * 0.06f, 3f, 6f);
        if (maxX <= clip.X || minX >= clip.X + clip.Width || maxY <= clip.Y || minY >= clip.Y + clip.Height) return false;
        float reach = 3f * thick;
        if (clip.Width > 4f * reach) (minX, maxX) = (MathF.Max(minX, clip.X + reach), MathF.Min(maxX, clip.X + clip.Width - reach));
        if (clip.Height > 4f * reach) (minY, maxY) = (MathF.Max(minY, clip.Y + reach), MathF.Min(maxY, clip.Y + clip.Height - reach));
        w = maxX - minX;
        h = maxY - minY;
        return w > 0f && h > 0f;
    }

    private void DrawShape(in UIDrawCommand cmd, Sprite? sprite)
    {
        RlColor c = cmd.Color.ToRl();
        if (c.A == 0) return;
        var q = new QuadMap(cmd.TopLeft, cmd.TopRight, cmd.BottomLeft);
        var art = new Art(sprite, cmd.Color, Pictures);
        float f = Math.Clamp(cmd.FillAmount, 0f, 1f);
        switch (cmd.Fill)
        {
            case FillMethod.None:
                art.Draw(q);
                return;
            case FillMethod.Horizontal or FillMethod.Vertical:
            {
                if (f <= 0f) return;
                QuadMap part = cmd.Fill == FillMethod.Horizontal
                    ? (cmd.FillOrigin == 1 ? q.Sub(1f - f, 0f, 1f, 1f) : q.Sub(0f, 0f, f, 1f))
                    : (cmd.FillOrigin == 1 ? q.Sub(0f, 0f, 1f, f) : q.Sub(0f, 1f - f, 1f, 1f));
                if (art.Silhouette == PictureSilhouette.Rectangle)
                {
                    art.Draw(part);
                    return;
                }
                // Other shapes are cut by a scissor around the filled part.
                WithClip(part, art, q);
                return;
            }
            case FillMethod.Radial360:
            {
                if (f <= 0f) return;
                float start = cmd.FillOrigin switch { 1 => 0f, 2 => 270f, 3 => 180f, _ => 90f };
                float sweep = 360f * f * (cmd.FillClockwise ? 1f : -1f);
                if (art.Silhouette == PictureSilhouette.Disc) q.Ellipse(0.5f, 0.5f, 0.5f, 0.5f, c, start, sweep);
                else if (f >= 1f) art.Draw(q);
                else SquarePie(q, start, sweep, c);
                return;
            }
        }
    }

    // Draws the art clipped to `part` when the element is upright; otherwise the part as a plain quad.
    private void WithClip(QuadMap part, Art art, QuadMap whole)
    {
        Vector2 a = part.P(0f, 0f), b = part.P(1f, 1f);
        var clip = new Rectangle(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        if (!masks.Intersect(ref clip)) return;
        masks.ClipTo(clip);
        art.Draw(whole);
        Rlgl.DrawRenderBatchActive();
        masks.Restore();
    }

    // What a shape command shows: its sprite's vector picture, or (no sprite) a plain rectangle.
    private readonly struct Art(Sprite? sprite, Color tint, PicturePainter painter)
    {
        private readonly VectorPicture picture = sprite?.Picture ?? VectorPicture.Rectangle;

        public PictureSilhouette Silhouette => picture.Silhouette;

        public void Draw(QuadMap q) => painter.Draw(picture, q, tint);
    }

    private static void SquarePie(QuadMap q, float startDeg, float sweepDeg, RlColor c)
    {
        int steps = Math.Max(4, (int)(MathF.Abs(sweepDeg) / 6f));
        Vector2 centre = q.P(0.5f, 0.5f);
        Vector2 prev = SquarePoint(q, startDeg);
        for (int i = 1; i <= steps; i++)
        {
            Vector2 next = SquarePoint(q, startDeg + sweepDeg * i / steps);
            Raylib.DrawTriangle(centre, prev, next, c);
            prev = next;
        }
    }

    private static Vector2 SquarePoint(QuadMap q, float deg)
    {
        float a = deg * Mathf.Deg2Rad;
        float dx = MathF.Cos(a), dy = MathF.Sin(a);
        float t = 0.5f / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        return q.P(0.5f + dx * t, 0.5f + dy * t);
    }

    private void DrawPixels(in UIDrawCommand cmd, Sprite sprite)
    {
        if (sprite.Pixels is null || sprite.width <= 0) return;
        Texture2D tex = TextureOf(sprite);
        var q = new QuadMap(cmd.TopLeft, cmd.TopRight, cmd.BottomLeft);
        if (cmd.PreserveAspect && q.Width > 0f && q.Height > 0f)
        {
            float want = (float)sprite.width / sprite.height, have = q.Width / q.Height;
            q = want > have
                ? q.Sub(0f, 0.5f - have / want * 0.5f, 1f, 0.5f + have / want * 0.5f)
                : q.Sub(0.5f - want / have * 0.5f, 0f, 0.5f + want / have * 0.5f, 1f);
        }
        float u0 = 0f, v0 = 0f, u1 = 1f, v1 = 1f, f = Math.Clamp(cmd.FillAmount, 0f, 1f);
        if (cmd.Fill == FillMethod.Horizontal) { if (cmd.FillOrigin == 1) u0 = 1f - f; else u1 = f; }
        else if (cmd.Fill == FillMethod.Vertical) { if (cmd.FillOrigin == 1) v1 = f; else v0 = 1f - f; }
        RlColor c = cmd.Color.ToRl();
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Vertex(q, u0, v0);
        Vertex(q, u0, v1);
        Vertex(q, u1, v1);
        Vertex(q, u1, v0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(QuadMap q, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Vector2 p = q.P(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private Texture2D TextureOf(Sprite sprite)
    {
        if (textures.TryGetValue(sprite.Id, out (Texture2D Texture, int Version) have) && have.Version == sprite.Version) return have.Texture;
        if (have.Texture.Id != 0) Raylib.UnloadTexture(have.Texture);
        Texture2D tex;
        fixed (byte* data = sprite.Pixels)
        {
            var image = new Raylib_cs.Image { Data = data, Width = sprite.width, Height = sprite.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        textures[sprite.Id] = (tex, sprite.Version);
        return tex;
    }

    /// <summary>Lays <paramref name="text"/> out as <see cref="DrawText"/> would at <paramref name="size"/> pixels in a box <paramref name="wrapWidth"/> wide (0: no wrapping).</summary>
    internal TextMeasure Measure(ReadOnlySpan<char> text, float size, float wrapWidth, bool bold)
    {
        TextLayouts.Layout layout = layouts.Get(text, size, wrapWidth);
        float widest = 0f;
        bool broken = false;
        ReadOnlySpan<TextLayouts.Line> lines = layout.LineSpan;
        ReadOnlySpan<int> cps = layout.Codepoints.AsSpan(0, layout.CodepointCount);
        for (int i = 0; i < lines.Length; i++)
        {
            widest = MathF.Max(widest, lines[i].Width);
            int end = lines[i].Start + lines[i].Length;
            // A line that ends short of a space or a line break ends inside a word.
            if (i < lines.Length - 1 && end < cps.Length && cps[end] != ' ' && cps[end] != '\n') broken = true;
        }
        if (bold) widest += MathF.Max(1f, size * 0.045f);
        float height = lines.Length == 0 ? 0f : (lines.Length - 1) * size * 1.15f + size;
        return new TextMeasure(widest, lines.Length, height, broken);
    }

    private void DrawText(in UIDrawCommand cmd)
    {
        if (cmd.Text.IsEmpty || cmd.FontSize <= 0.5f) return;
        RlColor c = cmd.Color.ToRl();
        if (c.A == 0) return;
        Vector2 tl = cmd.TopLeft, br = cmd.BottomRight;
        float left = MathF.Min(tl.X, br.X), top = MathF.Min(tl.Y, br.Y);
        float w = MathF.Abs(br.X - tl.X), h = MathF.Abs(br.Y - tl.Y);
        float size = cmd.FontSize;
        TextLayouts.Layout layout = layouts.Get(cmd.Text.Span, size, cmd.Wrap ? w : 0f);
        float lineHeight = size * 1.15f;
        float total = layout.LineCount * lineHeight;
        int column = (int)cmd.Alignment % 3, row = (int)cmd.Alignment / 3;
        float y = row switch { 0 => top, 1 => top + (h - total) * 0.5f, _ => top + h - total };
        float bold = cmd.Bold ? MathF.Max(1f, size * 0.045f) : 0f;
        RlColor outline = cmd.OutlineWidth > 0f ? cmd.OutlineColor.ToRl() : default;
        fixed (int* cps = layout.Codepoints)
        {
            foreach (TextLayouts.Line line in layout.LineSpan)
            {
                if (line.Length > 0)
                {
                    float x = column switch { 0 => left, 1 => left + (w - line.Width) * 0.5f, _ => left + w - line.Width };
                    var pos = new Vector2(MathF.Round(x), MathF.Round(y + (lineHeight - size) * 0.5f));
                    if (outline.A > 0)
                    {
                        // Eight copies around the letters make the outline; the letters go over them.
                        for (int k = 0; k < 8; k++)
                        {
                            Vector2 o = Ring8[k] * cmd.OutlineWidth;
                            Raylib.DrawTextCodepoints(layout.Font, cps + line.Start, line.Length, pos + o, size, layout.Spacing, outline);
                            if (bold > 0f) Raylib.DrawTextCodepoints(layout.Font, cps + line.Start, line.Length, pos + o + new Vector2(bold, 0f), size, layout.Spacing, outline);
                        }
                    }
                    Raylib.DrawTextCodepoints(layout.Font, cps + line.Start, line.Length, pos, size, layout.Spacing, c);
                    if (bold > 0f) Raylib.DrawTextCodepoints(layout.Font, cps + line.Start, line.Length, pos + new Vector2(bold, 0f), size, layout.Spacing, c);
                }
                y += lineHeight;
            }
        }
    }

    private static readonly Vector2[] Ring8 =
    {
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };
}
