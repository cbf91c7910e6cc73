using System;
using System.Collections;
using System.Threading;
using System.Threading.Tasks;
using Hearth;
using Hearth.UI;

namespace Forgekit;

/// <summary>
/// A picture download in flight. The network and the decoding run on a background task; the sprite is
/// made on the main thread, in the first frame after the download ended (the engine's frames look at every
/// download), or earlier when the request is polled (<see cref="isDone"/>, or yielding the request from a
/// routine). A failure gives (none, 0, 0), never an exception.
/// </summary>
public sealed class NetworkImageRequest : IEnumerator
{
    private readonly Task<NetworkImageModule.Download> task;
    private readonly CancellationTokenSource cancel;
    private readonly Action<Sprite>? onSprite;
    private readonly Logger? log;
    private bool finished;

    internal NetworkImageRequest(string url, Task<NetworkImageModule.Download> task, CancellationTokenSource cancel, Action<Sprite>? onSprite, Logger? log)
    {
        this.url = url;
        this.task = task;
        this.cancel = cancel;
        this.onSprite = onSprite;
        this.log = log;
    }

    /// <summary>The address asked for.</summary>
    public string url { get; }

    /// <summary>True once the download has ended, well or not (polling it hands the result to the main thread).</summary>
    public bool isDone => Poll();

    /// <summary>The sprite, or none while loading or after a failure.</summary>
    public Sprite? sprite { get; private set; }

    /// <summary>The picture's width in pixels (0 while loading or after a failure).</summary>
    public int width { get; private set; }

    /// <summary>The picture's height in pixels (0 while loading or after a failure).</summary>
    public int height { get; private set; }

    /// <summary>Why the download failed, or none.</summary>
    public string? error { get; private set; }

    /// <summary>The result as (sprite, width, height).</summary>
    public (Sprite? sprite, int width, int height) Result => (sprite, width, height);

    /// <summary>Gives up on the download; it then ends as a failure.</summary>
    public void Cancel()
    {
        if (!finished) cancel.Cancel();
    }

    /// <inheritdoc/>
    object? IEnumerator.Current => null;

    /// <inheritdoc/>
    bool IEnumerator.MoveNext() => !Poll();

    /// <inheritdoc/>
    void IEnumerator.Reset() => throw new NotSupportedException("A download cannot be restarted; ask for a new one.");

    private bool Poll()
    {
        if (finished) return true;
        if (!task.IsCompleted) return false;
        finished = true;
        cancel.Dispose();
        NetworkImageModule.Download d = task.IsCompletedSuccessfully
            ? task.Result
            : NetworkImageModule.Download.Failed(task.Exception?.GetBaseException().Message ?? "the download was cancelled");
        if (d.Rgba is null)
        {
            error = d.Error;
            log?.Warning($"Could not load the picture from {url}: {d.Error}.");
            return true;
        }
        sprite = Sprite.FromPixels(d.Width, d.Height, d.Rgba, url);
        width = d.Width;
        height = d.Height;
        onSprite?.Invoke(sprite);
        return true;
    }
}
