using Hearth;
using Hearth.UI;

namespace Forgekit;

/// <summary>One link button of a <see cref="SocialPlug"/> row.</summary>
public sealed class SocialPlugView : Behaviour
{
    /// <summary>The picture.</summary>
    public Image? image;

    /// <summary>The button.</summary>
    public Button? button;
}
