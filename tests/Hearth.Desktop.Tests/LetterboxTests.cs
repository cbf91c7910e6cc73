using Hearth.Desktop;

namespace Hearth.Desktop.Tests;

public sealed class LetterboxTests
{
    // window, frame -> its place in the window (x, y, width, height)
    [Theory]
    [InlineData(1280, 720, 540, 960, 437, 0, 405, 720)] // tall frame in a wide window: bars at the sides
    [InlineData(540, 960, 1280, 720, 0, 328, 540, 304)] // wide frame in a tall window: bars above and below
    [InlineData(1080, 1920, 540, 960, 0, 0, 1080, 1920)] // same shape, larger: fills the window, no bar
    [InlineData(270, 480, 540, 960, 0, 0, 270, 480)] // same shape, smaller
    [InlineData(1001, 700, 540, 960, 303, 0, 394, 700)] // odd sizes: whole pixels, centred to within one
    [InlineData(0, 0, 540, 960, 0, 0, 1, 1)] // a window with no size yet: one pixel, never nothing
    public void A_frame_is_fitted_whole_keeping_its_shape_and_centred(int windowW, int windowH, int frameW, int frameH, int x, int y, int w, int h)
    {
        Assert.Equal(new Letterbox.Fit(x, y, w, h), Letterbox.FitIn(windowW, windowH, frameW, frameH));
    }
}
