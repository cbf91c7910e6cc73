/*
 * Checks how a failed load of the graphics library is put into words, how a window's size is
 * capped, and which DISPLAY values count as local. The message test feeds DescribeMissingLibrary
 * loader errors held as constants, so nothing has to be missing on the machine that runs it. The
 * other two tests are tables of inputs and results.
 */
using Hearth.Desktop;

namespace Hearth.Desktop.Tests;

public class NativeChecksTests
{
    /// <summary>
    /// Each path tried is itself reported as not found, so the library file is absent.
    /// </summary>
    private const string Missing = "Unable to load shared library 'raylib' or one of its dependencies.\n"
        + "/game/runtimes/linux-x64/native/raylib.so: cannot open shared object file: No such file or directory\n"
        + "/game/runtimes/linux-x64/native/libraylib.so: cannot open shared object file: No such file or directory\n"
        + "/game/libraylib.so: cannot open shared object file: No such file or directory\n";

    /// <summary>
    /// The last line names libGL.so.1 between the path and the reason: libraylib.so was found, and
    /// what could not be opened is a library it depends on. The line before it still reads as
    /// plainly missing, so judging by the first path alone would give the wrong cause.
    /// </summary>
    private const string NeedsGl = "Unable to load shared library 'raylib' or one of its dependencies.\n"
        + "/game/runtimes/linux-x64/native/raylib.so: cannot open shared object file: No such file or directory\n"
        + "/game/runtimes/linux-x64/native/libraylib.so: libGL.so.1: cannot open shared object file: No such file or directory\n";

    [Fact]
    public void A_missing_library_is_named_with_where_it_belongs_and_a_missing_system_library_is_named_as_the_cause()
    {
        string missing = NativeChecks.DescribeMissingLibrary(Missing, "/game", "libraylib.so");
        Assert.StartsWith("Could not open a window: the graphics library libraylib.so is missing. It comes with the game, in /game/runtimes", missing);

        string needsGl = NativeChecks.DescribeMissingLibrary(NeedsGl, "/game", "libraylib.so");
        Assert.StartsWith("Could not open a window: the graphics library libraylib.so is there but cannot be loaded: libGL.so.1: cannot open shared object file", needsGl);
        Assert.Contains("apt-get install libgl1", needsGl);
    }

    // asked for, the screen (0: not known) -> the window: never past the screen, never past 8192 a side.
    [Theory]
    [InlineData(540, 960, 1280, 1024, 540, 960)]
    [InlineData(16384, 16384, 1280, 1024, 1280, 1024)]
    [InlineData(2000, 700, 1280, 1024, 1280, 700)]
    [InlineData(16384, 9000, 0, 0, 8192, 8192)]
    [InlineData(10000, 10000, 15360, 8640, 8192, 8192)]
    public void The_window_is_cut_to_the_screen_and_to_8192_a_side_whichever_is_smaller(int w, int h, int sw, int sh, int ew, int eh)
        => Assert.Equal((ew, eh), WindowPlacement.CapSize(w, h, sw, sh));

    // DISPLAY -> the local display number knocked on at its socket (none: a display over the network, left to the window library).
    [Theory]
    [InlineData(":0", 0)]
    [InlineData(":12.1", 12)]
    [InlineData("unix:3", 3)]
    [InlineData("otherhost:0", null)]
    [InlineData(":x", null)]
    public void Only_a_local_display_is_knocked_on(string display, int? number)
        => Assert.Equal(number, NativeChecks.LocalDisplayNumber(display));
}
