using Hearth.UI;

namespace Forgekit;

/// <summary>One link of a <see cref="SocialKit"/> row.</summary>
public sealed class SocialData
{
    /// <summary>The link's name (shown when the button has a label).</summary>
    public string Name = string.Empty;

    /// <summary>The web address opened.</summary>
    public string Url = string.Empty;

    /// <summary>The button's picture.</summary>
    public Sprite? Icon;
}
