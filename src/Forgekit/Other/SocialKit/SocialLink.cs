using Hearth;

namespace Forgekit;

/// <summary>Opens the web address of a link button: http and https addresses only, nothing for an empty one.</summary>
public static class SocialLink
{
    /// <summary>Asks the platform to open <paramref name="url"/>; returns whether it was a web address to open.</summary>
    public static bool Open(string? url)
    {
        if (string.IsNullOrEmpty(url)) return false;
        if (!WebAddress.IsWebAddress(url, out _))
        {
            Log.Warning($"The link '{url}' is not an http or https address; it was not opened.");
            return false;
        }
        Application.OpenURL(url);
        return true;
    }
}
