using System;
using System.Numerics;
using Hearth.UI;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// The interface's open masks while its draw list is drawn: rectangles clip by scissor (nested ones by their
/// overlap), and an inverted mask (a hole, round for a disc or a ring) discards what falls inside it through a
/// shader. Every change flushes what was drawn under the masks before.
/// </summary>
internal sealed class MaskStack : IDisposable
{
    private readonly Mask[] masks = new Mask[16];
    private int depth;
    private Shader shader;
    private readonly int holeLoc, holeEllipseLoc, screenHeightLoc;
    private int screenHeight;
    private bool shaderOn;
    private bool scissorOn;

    public MaskStack()
    {
        shader = Raylib.LoadShaderFromMemory(Shaders.MaskVertex, Shaders.MaskFragment);
        holeLoc = Raylib.GetShaderLocation(shader, "hole");
        holeEllipseLoc = Raylib.GetShaderLocation(shader, "holeEllipse");
        screenHeightLoc = Raylib.GetShaderLocation(shader, "screenHeight");
    }

    /// <summary>Whether the interface is drawn into its cache's texture rather than the window (a scissor there is in texture pixels).</summary>
    public bool ToTexture { get; set; }

    /// <summary>Starts a draw list on a target <paramref name="height"/> pixels high, with no mask open.</summary>
    public void Begin(int height)
    {
        screenHeight = height;
        depth = 0;
    }

    /// <summary>Opens the mask of a begin-mask command.</summary>
    public void Push(in UIDrawCommand cmd)
    {
        Vector2 a = Vector2.Min(Vector2.Min(cmd.TopLeft, cmd.TopRight), Vector2.Min(cmd.BottomLeft, cmd.BottomRight));
        Vector2 b = Vector2.Max(Vector2.Max(cmd.TopLeft, cmd.TopRight), Vector2.Max(cmd.BottomLeft, cmd.BottomRight));
        bool inverted = cmd.Kind == UIDrawKind.BeginInvertedMask;
        bool ellipse = inverted && cmd.Sprite?.Picture is { Silhouette: PictureSilhouette.Disc or PictureSilhouette.Ring };
        if (depth < masks.Length) masks[depth] = new Mask(inverted, ellipse, a, b);
        depth++;
        Apply();
    }

    /// <summary>Closes the innermost mask.</summary>
    public void Pop()
    {
        if (depth > 0) depth--;
        Apply();
    }

    /// <summary>Closes the masks a draw list left open.</summary>
    public void End()
    {
        if (depth == 0) return;
        depth = 0;
        Apply();
    }

    /// <summary>Clips to <paramref name="clip"/> (already within the open masks) for what is drawn next, until <see cref="Restore"/>.</summary>
    public void ClipTo(Rectangle clip) => Scissor((int)clip.X, (int)clip.Y, (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));

    /// <summary>After <see cref="ClipTo"/> and a flush: the open masks' clip again.</summary>
    public void Restore()
    {
        scissorOn = true;
        Apply();
    }

    /// <summary>Cuts <paramref name="r"/> to the open rectangle masks; false when nothing of it is left.</summary>
    public bool Intersect(ref Rectangle r)
    {
        for (int i = 0; i < Math.Min(depth, masks.Length); i++)
        {
            Mask m = masks[i];
            if (!m.Inverted) r = Overlap(r, new Rectangle(m.Min.X, m.Min.Y, m.Max.X - m.Min.X, m.Max.Y - m.Min.Y));
        }
        return r.Width > 0f && r.Height > 0f;
    }

    private void Apply()
    {
        Rlgl.DrawRenderBatchActive();
        var clip = new Rectangle(-1e6f, -1e6f, 2e6f, 2e6f);
        bool anyRect = false;
        int hole = -1;
        for (int i = 0; i < Math.Min(depth, masks.Length); i++)
        {
            Mask m = masks[i];
            if (m.Inverted)
            {
                hole = i;
                continue;
            }
            anyRect = true;
            clip = Overlap(clip, new Rectangle(m.Min.X, m.Min.Y, m.Max.X - m.Min.X, m.Max.Y - m.Min.Y));
        }
        if (anyRect)
        {
            Scissor((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), Math.Max(0, (int)MathF.Ceiling(clip.Width)), Math.Max(0, (int)MathF.Ceiling(clip.Height)));
            scissorOn = true;
        }
        else if (scissorOn)
        {
            Raylib.EndScissorMode();
            scissorOn = false;
        }
        if (hole >= 0)
        {
            Mask m = masks[hole];
            Vector2 centre = (m.Min + m.Max) * 0.5f, radii = (m.Max - m.Min) * 0.5f;
            Raylib.SetShaderValue(shader, holeLoc, new Vector4(centre, radii.X, radii.Y), ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(shader, holeEllipseLoc, m.Ellipse ? 1f : 0f, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(shader, screenHeightLoc, (float)screenHeight, ShaderUniformDataType.Float);
            if (!shaderOn) Raylib.BeginShaderMode(shader);
            shaderOn = true;
        }
        else if (shaderOn)
        {
            Raylib.EndShaderMode();
            shaderOn = false;
        }
    }

    // A clip in the frame's real pixels. On a high-DPI window Raylib scales a scissor on the window by the
    // monitor's DPI (it expects the window's logical units), so such a clip is handed over divided by it.
    private void Scissor(int x, int y, int w, int h)
    {
        if (!ToTexture && Raylib.IsWindowState(ConfigFlags.HighDpiWindow))
        {
            Vector2 dpi = Raylib.GetWindowScaleDPI();
            if (dpi.X > 0f && dpi.Y > 0f && (dpi.X != 1f || dpi.Y != 1f))
            {
                Raylib.BeginScissorMode((int)MathF.Floor(x / dpi.X), (int)MathF.Floor(y / dpi.Y), (int)MathF.Ceiling(w / dpi.X), (int)MathF.Ceiling(h / dpi.Y));
                return;
            }
        }
        Raylib.BeginScissorMode(x, y, w, h);
    }

    private static Rectangle Overlap(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    public void Dispose() => Raylib.UnloadShader(shader);

    private readonly record struct Mask(bool Inverted, bool Ellipse, Vector2 Min, Vector2 Max);
}
