using System.Collections;
using Hearth;
using Hearth.UI;

namespace Forgekit;

/// <summary>A sample: downloads a picture when the scene starts and shows it on an image.</summary>
public sealed class NetworkImageTest : Behaviour
{
    /// <summary>Where the picture is shown.</summary>
    public Image? uiImage;

    /// <summary>The picture's web address.</summary>
    public string address = "https://upload.wikimedia.org/wikipedia/commons/4/47/PNG_transparency_demonstration_1.png";

    private INetworkImage? _networkImage;
    private NetworkImageRequest? request;

    /// <summary>The download service, once the scene has started.</summary>
    public INetworkImage? NetworkImage => _networkImage;

    /// <summary>The download in flight or done, once the scene has started.</summary>
    public NetworkImageRequest? Request => request;

    /// <inheritdoc/>
    protected override void Start()
    {
        _networkImage = new NetworkImageModule();
        request = _networkImage.LoadImageFromUrl(address);
        StartCoroutine(Show(request));
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => request?.Cancel();

    private IEnumerator Show(NetworkImageRequest pending)
    {
        yield return pending;
        if (pending.sprite is not null && uiImage is not null) uiImage.sprite = pending.sprite;
    }
}
