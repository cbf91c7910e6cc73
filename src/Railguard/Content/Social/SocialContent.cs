/*
 * Supplies the menu's links, with three built-in entries as defaults, and checks them. Validate
 * walks the list in order and reports problems through the ContentCheck it is given, moving on
 * after a fault so one pass can cover several entries. Picture names are checked against the keys
 * of MenuArt.LinkPictures, so a new icon name needs an entry there too.
 */
using System.Collections.Generic;
using System.Text.Json.Serialization;
using Hearth;
using Railguard.Art;

namespace Railguard;

/// <summary>The menu's link buttons (<c>Content/Social/social.json</c>): name, web address and picture of each.</summary>
public sealed class SocialContent : IContentRecord
{
    /// <summary>The links, in the order their buttons show.</summary>
    [JsonRequired]
    public List<SocialLinkEntry> links = new()
    {
        new SocialLinkEntry { Name = "Website", Url = "https://railguard.example/", icon = "website" },
        new SocialLinkEntry { Name = "News", Url = "https://railguard.example/news", icon = "news" },
        new SocialLinkEntry { Name = "Community", Url = "https://community.railguard.example/", icon = "community" },
    };

    /// <inheritdoc/>
    public void Validate(ContentCheck check)
    {
        if (links is null) return;
        var pictures = new List<string>(MenuArt.LinkPictures.Keys);
        for (int i = 0; i < links.Count; i++)
        {
            ContentCheck link = check.At(nameof(links), i);
            SocialLinkEntry entry = links[i];
            // A JSON array may contain null elements; skipping one here keeps the field checks
            // below from dereferencing it, while later links still get checked.
            if (entry is null)
            {
                link.Fault("", "is empty");
                continue;
            }
            link.Required(nameof(SocialLinkEntry.Name), entry.Name);
            if (!WebAddress.IsWebAddress(entry.Url, out _)) link.Fault(nameof(SocialLinkEntry.Url), $"\"{entry.Url}\" is not an http or https address");
            link.Reference(nameof(SocialLinkEntry.icon), entry.icon, pictures, "link picture");
        }
    }
}
