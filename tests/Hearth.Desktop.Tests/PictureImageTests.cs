using Hearth.Desktop;
using Hearth.UI;
using Raylib_cs;
using Color = Hearth.Color;
using Image = Raylib_cs.Image;

namespace Hearth.Desktop.Tests;

public sealed class PictureImageTests
{
    // The left half of the square, in the image's colour; a darker dot painted over it in the middle of that half.
    private static readonly VectorPicture HalfWithDot = new("half with dot",
        PictureShape.Rect(0f, 0f, 0.5f, 1f),
        PictureShape.Circle(0.25f, 0.5f, 0.1f, Paint.Shade(0.5f)));

    [Fact]
    public void A_picture_is_painted_into_memory_with_its_shapes_paints_and_a_clear_background()
    {
        Image image = PictureImage.Render(HalfWithDot, 64, new Color(1f, 0f, 0f));
        try
        {
            Assert.Equal(64, image.Width);
            Assert.Equal(64, image.Height);
            Raylib_cs.Color left = Raylib.GetImageColor(image, 4, 10);
            Raylib_cs.Color dot = Raylib.GetImageColor(image, 16, 32);
            Raylib_cs.Color right = Raylib.GetImageColor(image, 50, 32);
            Assert.Equal((255, 0, 0, 255), (left.R, left.G, left.B, left.A));
            Assert.InRange(dot.R, 120, 135); // half the red, the paint's shade
            Assert.Equal(255, dot.A);
            Assert.Equal(0, right.A);
            // The edge between the half and the clear side is smoothed, not a hard step.
            Raylib_cs.Color edge = Raylib.GetImageColor(image, 32, 10);
            Assert.InRange(edge.A, 1, 254);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
