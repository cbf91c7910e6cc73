using System;
using System.Collections.Generic;
using System.Numerics;
using Hearth.UI;
using Raylib_cs;
using Color = Hearth.Color;
using Image = Raylib_cs.Image;
using RlColor = Raylib_cs.Color;

namespace Hearth.Desktop;

/// <summary>
/// Draws vector pictures onto elements' quads, each shape in its paint of the image's colour. The
/// triangles of a picture at a size in pixels are worked out once and kept (in the element's unit
/// square, so any position, rotation or flip reuses them); a frame then only maps and draws them.
/// </summary>
public sealed class PicturePainter
{
    // Sizes change while elements tween; past this many kept meshes the cache starts over.
    private const int MaxMeshes = 2048;
    private readonly Dictionary<(int Picture, int Width, int Height), Mesh> meshes = new();
    private readonly List<Vector2> scratch = new(256);

    /// <summary>Whether triangles are kept between frames (on by default; off works them out on every draw).</summary>
    public bool Cache { get; set; } = true;

    /// <summary>Kept picture meshes (for tests and the benchmark).</summary>
    public int CachedMeshes => meshes.Count;

    public void Draw(VectorPicture picture, QuadMap q, Color tint)
    {
        if (!Cache)
        {
            DrawDirect(picture, q, tint);
            return;
        }
        int w = (int)MathF.Round(q.Width), h = (int)MathF.Round(q.Height);
        if (w <= 0 || h <= 0) return;
        if (!meshes.TryGetValue((picture.Id, w, h), out Mesh? mesh))
        {
            if (meshes.Count >= MaxMeshes) meshes.Clear();
            mesh = Build(picture, w, h);
            meshes[(picture.Id, w, h)] = mesh;
        }
        IReadOnlyList<PictureShape> shapes = picture.Shapes;
        int start = 0;
        for (int s = 0; s < shapes.Count; s++)
        {
            int end = mesh.ShapeEnds[s];
            RlColor c = shapes[s].Paint.Apply(tint).ToRl();
            if (c.A != 0)
            {
                for (int i = start; i < end; i += 3)
                    Raylib_cs.Raylib.DrawTriangle(q.P(mesh.Points[i].X, mesh.Points[i].Y), q.P(mesh.Points[i + 1].X, mesh.Points[i + 1].Y), q.P(mesh.Points[i + 2].X, mesh.Points[i + 2].Y), c);
            }
            start = end;
        }
    }

    /// <summary>Draws every shape straight from its numbers (no kept triangles).</summary>
    public static void DrawDirect(VectorPicture picture, QuadMap q, Color tint)
    {
        foreach (PictureShape s in picture.Shapes)
        {
            RlColor c = s.Paint.Apply(tint).ToRl();
            if (c.A != 0) Shape(s, q, c);
        }
    }

    /// <summary>A rectangle with corners rounded by a fraction of the smaller side.</summary>
    public static void RoundedRect(QuadMap q, RlColor c, float roundness)
    {
        float min = MathF.Max(1e-3f, MathF.Min(q.Width, q.Height));
        float ru = roundness * min / MathF.Max(q.Width, 1e-3f), rv = roundness * min / MathF.Max(q.Height, 1e-3f);
        q.Rect(ru, 0f, 1f - ru, 1f, c);
        q.Rect(0f, rv, ru, 1f - rv, c);
        q.Rect(1f - ru, rv, 1f, 1f - rv, c);
        q.Ellipse(ru, rv, ru, rv, c, 180f, 90f);
        q.Ellipse(1f - ru, rv, ru, rv, c, 270f, 90f);
        q.Ellipse(1f - ru, 1f - rv, ru, rv, c, 0f, 90f);
        q.Ellipse(ru, 1f - rv, ru, rv, c, 90f, 90f);
    }

    /// <summary>The picture's triangles on a <paramref name="w"/> × <paramref name="h"/> element, in its unit square, with where each shape's end.</summary>
    internal (Vector2[] Points, int[] ShapeEnds) Triangles(VectorPicture picture, int w, int h)
    {
        Mesh mesh = Build(picture, w, h);
        return (mesh.Points, mesh.ShapeEnds);
    }

    // The picture's triangles on a w × h element, in the element's unit square, with where each shape's end.
    private Mesh Build(VectorPicture picture, int w, int h)
    {
        scratch.Clear();
        var q = new QuadMap(Vector2.Zero, new Vector2(w, 0f), new Vector2(0f, h), scratch);
        IReadOnlyList<PictureShape> shapes = picture.Shapes;
        var ends = new int[shapes.Count];
        for (int s = 0; s < shapes.Count; s++)
        {
            Shape(shapes[s], q, default);
            ends[s] = scratch.Count;
        }
        var points = new Vector2[scratch.Count];
        var scale = new Vector2(1f / w, 1f / h);
        for (int i = 0; i < points.Length; i++) points[i] = scratch[i] * scale;
        return new Mesh(points, ends);
    }

    private static void Shape(in PictureShape s, QuadMap q, RlColor c)
    {
        switch (s.Kind)
        {
            case PictureShapeKind.Rectangle:
                q.Rect(s.A, s.B, s.C, s.D, c);
                break;
            case PictureShapeKind.RoundedRectangle:
                RoundedRect(q.Sub(s.A, s.B, s.C, s.D), c, s.E);
                break;
            case PictureShapeKind.Ellipse:
                q.Ellipse(s.A, s.B, s.C, s.D, c, s.E, s.F);
                break;
            case PictureShapeKind.Circle:
                q.Circle(s.A, s.B, s.C, c);
                break;
            case PictureShapeKind.Arc:
                q.Arc(s.A, s.B, s.C, s.D, s.E, s.F, c);
                break;
            case PictureShapeKind.Triangle:
                q.Triangle(s.A, s.B, s.C, s.D, s.E, s.F, c);
                break;
            case PictureShapeKind.Polygon:
                q.Fan(s.Points, c);
                break;
            case PictureShapeKind.Stroke:
                q.Line(s.A, s.B, s.C, s.D, s.E, c);
                break;
        }
    }

    private sealed record Mesh(Vector2[] Points, int[] ShapeEnds);

    /// <summary>Refuses a missing picture or an image less than a pixel a side.</summary>
    public static void CheckRaster(VectorPicture picture, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(picture);
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
    }

    /// <summary>
    /// Draws <paramref name="picture"/> in <paramref name="color"/> on a transparent <paramref name="width"/> × <paramref name="height"/>
    /// image, as on an element of that size; gives its RGBA pixels, rows top to bottom. Needs the open window.
    /// </summary>
    public unsafe byte[] Rasterise(VectorPicture picture, int width, int height, Color color)
    {
        RenderTexture2D target = Raylib.LoadRenderTexture(width, height);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            Rlgl.DisableBackfaceCulling();
            Draw(picture, new QuadMap(Vector2.Zero, new Vector2(width, 0f), new Vector2(0f, height)), color);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            Raylib.EndTextureMode();
            Image image = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                // Render textures are stored upside down.
                Raylib.ImageFlipVertical(ref image);
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                var rgba = new byte[width * height * 4];
                new ReadOnlySpan<byte>(image.Data, rgba.Length).CopyTo(rgba);
                return rgba;
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
