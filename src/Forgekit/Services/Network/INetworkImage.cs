namespace Forgekit;

/// <summary>Downloads pictures from web addresses and turns them into interface sprites.</summary>
public interface INetworkImage : INetwork
{
    /// <summary>The last sprite loaded, or none; a finished download sets it during the next frame by itself.</summary>
    Hearth.UI.Sprite? GetSprite { get; }

    /// <summary>
    /// Starts downloading the picture at <paramref name="url"/>. Yield the request from a routine (or poll
    /// <see cref="NetworkImageRequest.isDone"/> each frame) to wait for it without holding up the frame.
    /// </summary>
    NetworkImageRequest LoadImageFromUrl(string url);
}
