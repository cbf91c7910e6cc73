/*
 * Checks the rules of vector pictures that drawing relies on: how an outline is classified, how a
 * paint changes a colour, and what a picture copies or refuses when it is built. Outlines feeds
 * the classification theory with pairs of a picture and its expected silhouette. No engine or
 * window is needed, since only values are compared.
 */
using System;
using System.Numerics;
using Hearth.UI;

namespace Hearth.Tests.UI;

public sealed class VectorPictureTests
{
    /// <summary>
    /// The cases separate what matters from what does not. A shaded full ellipse is still a Disc,
    /// because paint does not affect the outline, while a 180 degree sweep, a half-height rectangle
    /// or a second shape makes it Other.
    /// </summary>
    public static TheoryData<string, VectorPicture, PictureSilhouette> Outlines => new()
    {
        { "engine rectangle", VectorPicture.Rectangle, PictureSilhouette.Rectangle },
        { "engine circle", VectorPicture.Circle, PictureSilhouette.Disc },
        { "engine ring", VectorPicture.Ring, PictureSilhouette.Ring },
        { "rounded rectangle", VectorPicture.RoundedRectangle, PictureSilhouette.Other },
        { "a game's own full circle", new VectorPicture("dot", PictureShape.Ellipse(0.5f, 0.5f, 0.5f, 0.5f, Paint.Shade(0.5f))), PictureSilhouette.Disc },
        { "half a circle", new VectorPicture("half", PictureShape.Ellipse(0.5f, 0.5f, 0.5f, 0.5f, null, 0f, 180f)), PictureSilhouette.Other },
        { "a smaller rectangle", new VectorPicture("bar", PictureShape.Rect(0f, 0f, 1f, 0.5f)), PictureSilhouette.Other },
        { "two shapes", new VectorPicture("two", PictureShape.Rect(0f, 0f, 1f, 1f), PictureShape.Circle(0.5f, 0.5f, 0.2f)), PictureSilhouette.Other },
    };

    // Masks cut an exact ellipse and fills cut an exact rectangle only for these outlines.
    [Theory]
    [MemberData(nameof(Outlines))]
    public void Only_one_plain_full_shape_has_a_plain_outline(string what, VectorPicture picture, PictureSilhouette expected)
        => Assert.True(expected == picture.Silhouette, $"{what}: {picture.Silhouette}");

    [Fact]
    public void Paints_shade_and_lighten_the_image_s_colour_and_keep_its_alpha()
    {
        var tint = new Color(0.8f, 0.4f, 0.2f, 0.5f);
        // Compares all four channels together and allows 1e-5 for float rounding.
        static void Near(Color want, Color got)
            => Assert.True(Vector4.Distance(want.ToVector4(), got.ToVector4()) < 1e-5f, $"wanted {want}, got {got}");
        Near(tint, Paint.Tint.Apply(tint));
        // Shade multiplies the colour channels: 0.8 × 0.5 = 0.4. Alpha stays at 0.5.
        Near(new Color(0.4f, 0.2f, 0.1f, 0.5f), Paint.Shade(0.5f).Apply(tint));
        // Light moves each colour channel towards 1 by the given share: 0.8 + 0.2 × 0.5 = 0.9, and
        // 0.2 + 0.8 × 0.5 = 0.6.
        Near(new Color(0.9f, 0.7f, 0.6f, 0.5f), Paint.Light(0.5f).Apply(tint));
        // A fixed paint is still multiplied by the tint, so green (0, 1, 0) keeps only the tint's
        // 0.4.
        Near(new Color(0f, 0.4f, 0f, 0.5f), Paint.Of(Color.green).Apply(tint));
    }

    [Fact]
    public void A_picture_keeps_its_own_copies_and_refuses_what_cannot_be_drawn()
    {
        var corners = new[] { new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 1f) };
        PictureShape[] shapes = { PictureShape.Polygon(corners) };
        var picture = new VectorPicture("wedge", shapes);
        // Both source arrays are changed after the picture is built. The picture must still hold
        // the polygon and its first corner at zero, so neither array may be shared with it.
        corners[0] = new Vector2(9f, 9f);
        shapes[0] = PictureShape.Rect(0f, 0f, 1f, 1f);
        Assert.Equal(PictureShapeKind.Polygon, picture.Shapes[0].Kind);
        Assert.Equal(Vector2.Zero, picture.Shapes[0].Points[0]);
        // The name does not determine the Id: two pictures called wedge get different ones.
        Assert.NotEqual(picture.Id, new VectorPicture("wedge", shapes).Id);

        // Assert.Throws wants the exact exception type, so the ArgumentOutOfRangeException below,
        // though derived from ArgumentException, has to be named itself. The refused inputs are no
        // shapes, a NaN coordinate, a polygon of two corners and a star with a count of 1.
        Assert.Throws<ArgumentException>(() => new VectorPicture("empty"));
        Assert.Throws<ArgumentException>(() => PictureShape.Rect(0f, float.NaN, 1f, 1f));
        Assert.Throws<ArgumentException>(() => PictureShape.Polygon(new[] { Vector2.Zero, Vector2.One }));
        Assert.Throws<ArgumentOutOfRangeException>(() => PictureShape.Star(0.5f, 0.5f, 0.5f, 0.2f, 1));
    }
}
