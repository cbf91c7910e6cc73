using System;
using System.IO;
using System.Net.Http;
using System.Threading;
using System.Threading.Tasks;
using Hearth;
using Hearth.UI;
using StbImageSharp;

namespace Forgekit;

/// <summary>
/// Downloads a picture and makes an interface sprite of it. Only http and https addresses are asked
/// for; a download that takes longer than <see cref="Timeout"/> or grows past <see cref="MaxBytes"/>
/// is abandoned; the bytes are decoded by a managed decoder, and pictures wider or taller than
/// <see cref="MaxSide"/> are refused before any pixels are unpacked.
/// </summary>
public sealed class NetworkImageModule : INetworkImage
{
    // One client for every download: HttpClient is meant to be shared, and per-request timeouts come
    // from each request's own cancellation.
    private static readonly HttpClient client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = true,
        MaxAutomaticRedirections = 5,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
    })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    private Sprite? _currentSprite;

    /// <inheritdoc/>
    public Sprite? GetSprite => _currentSprite;

    /// <summary>How long a download may take in all (default 10 s).</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>The largest download accepted, in bytes (default 8 MiB).</summary>
    public int MaxBytes { get; set; } = 8 * 1024 * 1024;

    /// <summary>The largest width or height accepted, in pixels (default 4096).</summary>
    public int MaxSide { get; set; } = 4096;

    /// <inheritdoc/>
    public NetworkImageRequest LoadImageFromUrl(string url)
    {
        Engine? engine = Engine.CurrentOrNull;
        Logger? log = engine?.Log;
        var cancel = new CancellationTokenSource();
        Task<Download> work;
        if (!WebAddress.IsWebAddress(url, out Uri? uri))
        {
            work = Task.FromResult(Download.Failed("it is not an http or https address"));
        }
        else
        {
            cancel.CancelAfter(Timeout);
            TimeSpan timeout = Timeout;
            int maxBytes = MaxBytes;
            int maxSide = MaxSide;
            work = Task.Run(() => Fetch(uri!, timeout, maxBytes, maxSide, cancel.Token));
        }
        var request = new NetworkImageRequest(url ?? string.Empty, work, cancel, s => _currentSprite = s, log);
        // The engine's frames finish it, so the sprite arrives even when nobody waits for the request.
        if (engine is not null) NetworkImagePump.Watch(engine, request);
        return request;
    }

    private static async Task<Download> Fetch(Uri uri, TimeSpan timeout, int maxBytes, int maxSide, CancellationToken token)
    {
        byte[] bytes;
        try
        {
            using HttpResponseMessage response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return Download.Failed($"the server answered {(int)response.StatusCode} {response.ReasonPhrase}");
            if (response.Content.Headers.ContentLength is long announced && announced > maxBytes)
                return Download.Failed($"it is {announced} bytes, more than the {maxBytes} allowed");
            using Stream body = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
            using var buffer = new MemoryStream();
            byte[] chunk = new byte[16 * 1024];
            while (true)
            {
                int n = await body.ReadAsync(chunk, token).ConfigureAwait(false);
                if (n == 0) break;
                if (buffer.Length + n > maxBytes) return Download.Failed($"it is more than the {maxBytes} bytes allowed");
                buffer.Write(chunk, 0, n);
            }
            bytes = buffer.ToArray();
        }
        catch (OperationCanceledException)
        {
            return Download.Failed($"no answer within {timeout.TotalSeconds:0.###} s, or it was cancelled");
        }
        catch (HttpRequestException e)
        {
            return Download.Failed(e.Message);
        }
        catch (IOException e)
        {
            return Download.Failed(e.Message);
        }
        return Decode(bytes, maxSide);
    }

    private static Download Decode(byte[] bytes, int maxSide)
    {
        try
        {
            ImageInfo? info;
            using (var probe = new MemoryStream(bytes, writable: false)) info = ImageInfo.FromStream(probe);
            if (info is not { } i || i.Width <= 0 || i.Height <= 0) return Download.Failed("it is not a picture");
            if (i.Width > maxSide || i.Height > maxSide)
                return Download.Failed($"it is {i.Width}x{i.Height} pixels, more than {maxSide} on a side");
            ImageResult image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            if (image.Width <= 0 || image.Height <= 0 || image.Data is null || image.Data.Length != image.Width * image.Height * 4)
                return Download.Failed("the picture could not be decoded");
            return new Download(image.Data, image.Width, image.Height, null);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports a damaged file with a plain exception.
            return Download.Failed($"the picture could not be decoded ({e.Message})");
        }
    }

    internal readonly record struct Download(byte[]? Rgba, int Width, int Height, string? Error)
    {
        public static Download Failed(string why) => new(null, 0, 0, why);
    }
}
