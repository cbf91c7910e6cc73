using Hearth;
using Hearth.UI;

namespace Forgekit;

/// <summary>
/// The cover of the circle wipe: an image drawn only outside the hole that its parent's
/// <see cref="InvertedMask"/> cuts, so the hole shows the game through it.
/// </summary>
public sealed class CutofffMask : Behaviour
{
    /// <summary>The cover image.</summary>
    public Image? cover;

    /// <summary>Whether the cover sits under a hole (it is drawn whole otherwise).</summary>
    public bool IsMasked => transform.parent is not null && transform.parent.gameObject.GetComponent<InvertedMask>() is not null;
}
