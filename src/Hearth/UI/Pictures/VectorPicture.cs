using System;
using System.Collections.Generic;
using System.Threading;

namespace Hearth.UI;

/// <summary>
/// A picture made of filled shapes in the element's unit square, drawn by the host at any size and
/// rotation in the colour of the image that shows it (see <see cref="Paint"/>). Pictures are data: a
/// game defines its own as static fields in its own files and shows them with <see cref="Sprite.Icon"/>;
/// the engine knows only the plain shapes below. A picture never changes once made.
/// </summary>
public sealed class VectorPicture
{
    private static int nextId;
    private readonly PictureShape[] shapes;

    /// <summary>A picture named <paramref name="name"/> (for logs and tests) made of <paramref name="shapes"/>, drawn in order.</summary>
    public VectorPicture(string name, params PictureShape[] shapes)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(shapes);
        if (shapes.Length == 0) throw new ArgumentException($"The picture '{name}' needs at least one shape.", nameof(shapes));
        this.name = name;
        this.shapes = (PictureShape[])shapes.Clone();
        Id = Interlocked.Increment(ref nextId);
        Silhouette = SilhouetteOf(this.shapes);
    }

    /// <summary>A filled rectangle covering the element.</summary>
    public static VectorPicture Rectangle { get; } = new("rectangle", PictureShape.Rect(0f, 0f, 1f, 1f));

    /// <summary>A filled rectangle with rounded corners.</summary>
    public static VectorPicture RoundedRectangle { get; } = new("rounded rectangle", PictureShape.RoundedRect(0f, 0f, 1f, 1f, 0.22f));

    /// <summary>A filled circle (an ellipse on a non-square element).</summary>
    public static VectorPicture Circle { get; } = new("circle", PictureShape.Ellipse(0.5f, 0.5f, 0.5f, 0.5f));

    /// <summary>A circle outline.</summary>
    public static VectorPicture Ring { get; } = new("ring", PictureShape.Ring(0.5f, 0.5f, 0.5f, 0.38f));

    /// <summary>The picture's name.</summary>
    public string name { get; }

    /// <summary>A number unique to this picture in the process, for caches.</summary>
    public int Id { get; }

    /// <summary>The shapes, in drawing order.</summary>
    public IReadOnlyList<PictureShape> Shapes => shapes;

    /// <summary>The plain outline it has, if it is one full rectangle, ellipse or ring.</summary>
    public PictureSilhouette Silhouette { get; }

    /// <inheritdoc/>
    public override string ToString() => name;

    private static PictureSilhouette SilhouetteOf(PictureShape[] s)
    {
        if (s.Length != 1) return PictureSilhouette.Other;
        PictureShape p = s[0];
        bool whole = Math.Abs(p.E) < 1e-4f && Math.Abs(p.F) >= 360f - 1e-3f;
        return p.Kind switch
        {
            PictureShapeKind.Rectangle when p is { A: 0f, B: 0f, C: 1f, D: 1f } => PictureSilhouette.Rectangle,
            PictureShapeKind.Ellipse when p is { A: 0.5f, B: 0.5f, C: 0.5f, D: 0.5f } && whole => PictureSilhouette.Disc,
            PictureShapeKind.Arc when p is { A: 0.5f, B: 0.5f, C: 0.5f } && whole => PictureSilhouette.Ring,
            _ => PictureSilhouette.Other,
        };
    }
}
