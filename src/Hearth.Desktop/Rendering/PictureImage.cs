using System;
using System.Collections.Generic;
using System.Numerics;
using Hearth.UI;
using Raylib_cs;
using Color = Hearth.Color;
using Image = Raylib_cs.Image;

namespace Hearth.Desktop;

/// <summary>
/// Paints a vector picture into an image in memory, with no window (the window's icon, and the icon files of
/// a release): the picture's triangles drawn four times larger and scaled down, so its edges are smooth.
/// </summary>
public static class PictureImage
{
    private const int Supersample = 4;

    /// <summary>
    /// The picture at <paramref name="size"/> × <paramref name="size"/> pixels on a clear background, each shape
    /// in its paint of <paramref name="tint"/>. The caller unloads the image.
    /// </summary>
    public static Image Render(VectorPicture picture, int size, Color tint)
    {
        ArgumentNullException.ThrowIfNull(picture);
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        int big = size * Supersample;
        Image image = Raylib.GenImageColor(big, big, new Raylib_cs.Color(0, 0, 0, 0));
        (Vector2[] points, int[] ends) = new PicturePainter().Triangles(picture, big, big);
        IReadOnlyList<PictureShape> shapes = picture.Shapes;
        int start = 0;
        for (int s = 0; s < shapes.Count; s++)
        {
            Raylib_cs.Color c = shapes[s].Paint.Apply(tint).ToRl();
            for (int i = start; c.A != 0 && i + 2 < ends[s]; i += 3)
            {
                Vector2 a = points[i] * big, b = points[i + 1] * big, d = points[i + 2] * big;
                // The image's fill takes one winding: give it every triangle both ways round.
                Raylib.ImageDrawTriangle(ref image, a, b, d, c);
                Raylib.ImageDrawTriangle(ref image, a, d, b, c);
            }
            start = ends[s];
        }
        Raylib.ImageResize(ref image, size, size);
        return image;
    }

    /// <summary>Writes the picture as a PNG file of <paramref name="size"/> pixels a side; false when the file could not be written.</summary>
    public static bool SavePng(VectorPicture picture, int size, string path)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Image image = Render(picture, size, Color.white);
        try
        {
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
