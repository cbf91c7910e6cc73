using System;
using System.Threading;

namespace Hearth.UI;

/// <summary>
/// A picture an image draws: either a vector picture (see <see cref="VectorPicture"/>) or a block of decoded RGBA pixels.
/// The renderer caches the texture of a pixel sprite by <see cref="Id"/> and re-uploads it when
/// <see cref="Version"/> changes.
/// </summary>
public sealed class Sprite
{
    private static int nextId;
    private byte[]? pixels;

    private Sprite(VectorPicture picture, string? name)
    {
        Picture = picture;
        Id = Interlocked.Increment(ref nextId);
        this.name = name ?? picture.name;
    }

    private Sprite(int width, int height, byte[] rgba, string? name)
    {
        Id = Interlocked.Increment(ref nextId);
        this.name = name ?? "Sprite";
        SetPixels(width, height, rgba);
    }

    /// <summary>A sprite that shows a vector picture, drawn in the image's colour at the element's size.</summary>
    public static Sprite Icon(VectorPicture picture, string? name = null) => new(picture ?? throw new ArgumentNullException(nameof(picture)), name);

    /// <summary>A sprite from decoded pixels: rows top to bottom, 4 bytes (r, g, b, a) per pixel.</summary>
    public static Sprite FromPixels(int width, int height, byte[] rgba, string? name = null) => new(width, height, rgba, name);

    /// <summary>A name for logs and tools.</summary>
    public string name { get; set; }

    /// <summary>True for a vector picture, false for a pixel sprite.</summary>
    public bool IsIcon => Picture is not null;

    /// <summary>The vector picture shown, or none for a pixel sprite.</summary>
    public VectorPicture? Picture { get; }

    /// <summary>A number unique to this sprite in the process, for texture caches.</summary>
    public int Id { get; }

    /// <summary>Grows each time the pixels are replaced.</summary>
    public int Version { get; private set; }

    /// <summary>Width in pixels (0 for an icon).</summary>
    public int width { get; private set; }

    /// <summary>Height in pixels (0 for an icon).</summary>
    public int height { get; private set; }

    /// <summary>The RGBA pixels, rows top to bottom (none for an icon).</summary>
    public byte[]? Pixels => pixels;

    /// <summary>Replaces the pixels (for example when a downloaded picture arrives).</summary>
    public void SetPixels(int newWidth, int newHeight, byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (IsIcon) throw new InvalidOperationException("An icon sprite has no pixels.");
        if (newWidth <= 0 || newHeight <= 0) throw new ArgumentOutOfRangeException(nameof(newWidth), "A sprite needs a positive size.");
        if (rgba.Length != newWidth * newHeight * 4)
            throw new ArgumentException($"{newWidth}x{newHeight} pixels need {newWidth * newHeight * 4} bytes, got {rgba.Length}.", nameof(rgba));
        width = newWidth;
        height = newHeight;
        pixels = rgba;
        Version++;
    }

    /// <inheritdoc/>
    public override string ToString() => name;
}
