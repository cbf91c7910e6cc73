/*
 * Checks the image download from request to sprite, with a headless engine and a loopback server
 * in place of a window and the internet. The constructor sets up the routes, and a test then
 * starts a request and steps frames until it is done. Two clocks are at work: the download takes
 * real time, while the engine moves by a fixed 1/60 s per step, so the waiting loops sleep between
 * frames and give up after ten real seconds. The tests cover success, the failure messages, the
 * timeout, refused addresses and the sample component.
 */
using System;
using System.Diagnostics;
using System.Text;
using System.Threading;
using Hearth;
using Hearth.Testing;
using Hearth.UI;

namespace Forgekit.Tests.Services.Network;

/// <summary>
/// xUnit creates a new instance for each test case, so server, engine and log are not shared
/// between cases.
/// </summary>
public sealed class NetworkImageTests : IDisposable
{
    /// <summary>
    /// The colour depends on both x and y, so swapped axes or a wrong row order would show up in
    /// the pixel check.
    /// </summary>
    private static readonly byte[] Png3x2 = TinyPng.Make(3, 2, (x, y) => ((byte)(x * 100), (byte)(y * 200), 7, 255));

    private readonly LoopbackServer server = new();
    private readonly Engine engine = HeadlessEngine.Create();
    private readonly LogCapture log;

    public NetworkImageTests()
    {
        log = engine.Log.StartCapture();
        server.Serve("/good.png", 200, "image/png", Png3x2);
        // 5000 pixels exceed the 4096 allowed on a side, yet the raw data is just 20,001 bytes, so
        // the byte limit of 1 << 20 does not trip first.
        server.Serve("/wide.png", 200, "image/png", TinyPng.Make(5000, 1, (_, _) => (0, 0, 0, 0)));
        server.Serve("/text", 200, "text/plain", Encoding.UTF8.GetBytes("hello, this is not a picture"));
        // These 4096 bytes are no picture either, but under a limit of 1024 the size is what gets
        // reported. The next route leaves out the length, so the excess can be noticed only while
        // reading.
        server.Serve("/large", 200, "image/png", new byte[4096]);
        server.Serve("/large-unannounced", 200, "image/png", new byte[4096], announceLength: false);
        server.Hang("/silent");
    }

    public void Dispose()
    {
        // The server goes last, so connections are not cut while the engine still exists.
        log.Dispose();
        engine.Dispose();
        server.Dispose();
    }

    /// <summary>Steps frames (sleeping a little between them) until the request is done or ten real seconds pass.</summary>
    private int StepUntilDone(NetworkImageRequest request)
    {
        // Real time is measured here because engine time advances by the steps alone, however long
        // the network takes.
        var clock = Stopwatch.StartNew();
        int frames = 0;
        while (!request.isDone)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "the download never finished");
            engine.Step(1f / 60f);
            frames++;
            Thread.Sleep(2);
        }
        return frames;
    }

    [Fact]
    public void A_good_picture_becomes_a_sprite_of_its_size_and_pixels()
    {
        var module = new NetworkImageModule();
        NetworkImageRequest request = module.LoadImageFromUrl(server.Url("/good.png"));
        StepUntilDone(request);

        (Sprite? sprite, int width, int height) = request.Result;
        Assert.NotNull(sprite);
        Assert.Equal((3, 2), (width, height));
        Assert.Equal((3, 2), (sprite!.width, sprite.height));
        Assert.Same(sprite, module.GetSprite);
        byte[] px = sprite.Pixels!;
        // Pixel (2, 1): r = 200, g = 200, b = 7, a = 255 (rows top to bottom, RGBA).
        int at = (1 * 3 + 2) * 4;
        // Row 1, column 2 in a picture 3 wide is pixel 5, so its four bytes start at index 20.
        Assert.Equal(new byte[] { 200, 200, 7, 255 }, px[at..(at + 4)]);
        Assert.Null(request.error);
    }

    [Fact]
    public void A_finished_download_sets_the_sprite_during_a_frame_without_anyone_polling_the_request()
    {
        var module = new NetworkImageModule();
        module.LoadImageFromUrl(server.Url("/good.png")); // the request is dropped at once
        var clock = Stopwatch.StartNew();
        while (module.GetSprite is null)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "the picture never arrived");
            Thread.Sleep(5);
            Assert.Null(module.GetSprite); // it comes in a frame, not from the download's own thread
            engine.Step(1f / 60f);
        }
        Assert.Equal((3, 2), (module.GetSprite.width, module.GetSprite.height));
    }

    // (path, limit in bytes, what the warning says)
    public static TheoryData<string, int, string> Failures => new()
    {
        { "/missing", 1 << 20, "the server answered 404 Not Found" },
        { "/text", 1 << 20, "it is not a picture" },
        { "/large", 1024, "it is 4096 bytes, more than the 1024 allowed" },
        { "/large-unannounced", 1024, "it is more than the 1024 bytes allowed" },
        { "/wide.png", 1 << 20, "it is 5000x1 pixels, more than 4096 on a side" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_download_gives_no_sprite_and_keeps_the_last_one(string path, int limit, string why)
    {
        var module = new NetworkImageModule();
        NetworkImageRequest good = module.LoadImageFromUrl(server.Url("/good.png"));
        StepUntilDone(good);

        // The limit is lowered after the good picture has loaded, so that the small limit applies
        // to the failing request alone.
        module.MaxBytes = limit;
        NetworkImageRequest bad = module.LoadImageFromUrl(server.Url(path));
        StepUntilDone(bad);
        Assert.Equal((null, 0, 0), bad.Result);
        Assert.Equal(why, bad.error);
        // The failed request reports no sprite of its own, while the module still hands out the
        // one from the earlier success.
        Assert.Same(good.sprite, module.GetSprite);
        Assert.True(log.Has(LogLevel.Warning, $"Could not load the picture from {server.Url(path)}: {why}."));
    }

    [Fact]
    public void A_server_that_never_answers_is_given_up_on_while_frames_keep_running()
    {
        var module = new NetworkImageModule { Timeout = TimeSpan.FromMilliseconds(300) };
        NetworkImageRequest request = module.LoadImageFromUrl(server.Url("/silent"));
        Assert.False(request.isDone);
        int frames = StepUntilDone(request);
        // With a sleep of 2 ms per frame, 300 ms leave room for up to about 150 frames. More than
        // 10 shows that the wait does not block Step.
        Assert.True(frames > 10, $"only {frames} frames ran while waiting");
        Assert.Equal((null, 0, 0), request.Result);
        Assert.StartsWith("no answer within 0.3 s", request.error);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/picture.png")]
    [InlineData("not an address")]
    [InlineData("")]
    public void Only_http_and_https_addresses_are_asked_for(string url)
    {
        var module = new NetworkImageModule();
        NetworkImageRequest request = module.LoadImageFromUrl(url);
        // No frame has been stepped yet, so the address must be refused within the call itself.
        Assert.True(request.isDone);
        Assert.Equal((null, 0, 0), request.Result);
        Assert.Equal("it is not an http or https address", request.error);
        Assert.Null(module.GetSprite);
    }

    [Fact]
    public void The_sample_shows_the_downloaded_picture_on_its_image()
    {
        NetworkImageTest sample = null!;
        // The delegate assigns sample when the scene is built, so the variable can be used only
        // after the load.
        engine.Scenes.Register(0, "Menu", _ =>
        {
            var go = new GameObject("Picture");
            sample = go.AddComponent<NetworkImageTest>();
            sample.uiImage = go.AddComponent<Image>();
            sample.address = server.Url("/good.png");
        });
        engine.Scenes.LoadNow(0);
        engine.Step(1f / 60f);
        var clock = Stopwatch.StartNew();
        while (sample.uiImage!.sprite is null && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            engine.Step(1f / 60f);
            Thread.Sleep(2);
        }
        Assert.NotNull(sample.uiImage.sprite);
        // The image must show the very object the module holds, not an equal copy.
        Assert.Same(sample.NetworkImage!.GetSprite, sample.uiImage.sprite);
        Assert.Equal(3, sample.uiImage.sprite!.width);
    }
}
