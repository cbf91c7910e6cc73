using System.Numerics;
using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>
/// A heading that stays in view over a scrolling screen: while the screen's own <see cref="heading"/> is scrolled
/// above the top of <see cref="view"/> (a larger interface scale leaves the window too short for the whole
/// screen), <see cref="banner"/>, a copy of it pinned to the top, is shown; once the heading is back in view the
/// banner hides. Where the whole screen fits, the banner never shows.
/// </summary>
public sealed class PinnedHeading : Behaviour
{
    /// <summary>The heading inside the scrolling content.</summary>
    [RequiredField]
    public RectTransform heading = null!;

    /// <summary>The scroll view the heading moves in.</summary>
    [RequiredField]
    public RectTransform view = null!;

    /// <summary>The pinned copy, shown while the heading is out of view.</summary>
    [RequiredField]
    public GameObject banner = null!;

    /// <inheritdoc/>
    protected override void OnEnable() => banner.SetActive(false);

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (heading.canvas is null || view.canvas is null) return;
        heading.GetScreenCorners(out Vector2 top, out _, out _, out Vector2 bottom);
        view.GetScreenCorners(out Vector2 viewTop, out _, out _, out _);
        // Window pixels, y down: the heading is out of view once its middle is above the view's top.
        bool hidden = (top.Y + bottom.Y) * 0.5f < viewTop.Y;
        if (banner.activeSelf != hidden) banner.SetActive(hidden);
    }
}
