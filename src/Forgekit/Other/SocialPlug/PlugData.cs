using Hearth.UI;

namespace Forgekit;

/// <summary>One link of a <see cref="SocialPlug"/> row.</summary>
public sealed class PlugData
{
    /// <summary>The link's name.</summary>
    public string Name = string.Empty;

    /// <summary>The web address opened.</summary>
    public string Url = string.Empty;

    /// <summary>The button's picture.</summary>
    public Sprite? icon;
}
