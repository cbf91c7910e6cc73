using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>One link button of the menu.</summary>
public sealed class SocialLinkEntry
{
    /// <summary>The link's name.</summary>
    [JsonRequired]
    public string Name = string.Empty;

    /// <summary>The web address (http or https).</summary>
    [JsonRequired]
    public string Url = string.Empty;

    /// <summary>The name of the button's picture.</summary>
    public string icon = string.Empty;
}
