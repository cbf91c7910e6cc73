using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>The menu's link buttons (<c>Content/Social/social.json</c>): name, web address and picture of each.</summary>
public sealed class SocialContent
{
    /// <summary>The links, in the order their buttons show.</summary>
    [JsonRequired]
    public List<SocialLinkEntry> links = new()
    {
        new SocialLinkEntry { Name = "Website", Url = "https://railguard.example/", icon = "website" },
        new SocialLinkEntry { Name = "News", Url = "https://railguard.example/news", icon = "news" },
        new SocialLinkEntry { Name = "Community", Url = "https://community.railguard.example/", icon = "community" },
    };
}
