using System;

namespace Hearth.UI;

/// <summary>
/// A screen or panel that takes the keyboard and pad while it is the topmost one open: the focus moves
/// only among the buttons under it, it opens on <see cref="firstSelected"/>, and the back action closes it
/// (or does what <see cref="onBack"/> says). Open scopes form one stack: the one opened last (on the
/// highest <see cref="layer"/>) is on top, and closing it gives the focus back to the one below, on the
/// control it had.
/// </summary>
public sealed class FocusScope : Behaviour
{
    internal int serial;
    internal Button? remembered;

    /// <summary>The control the scope opens on; none: the first one in reading order.</summary>
    public Button? firstSelected;

    /// <summary>
    /// What the back action does while this scope is on top; true when it used the press. None: the scope
    /// closes itself when <see cref="closeOnBack"/> is set, else the press is left to the caller.
    /// </summary>
    public Func<bool>? onBack;

    /// <summary>Whether back, without <see cref="onBack"/>, hides this scope's object.</summary>
    public bool closeOnBack;

    /// <summary>Whether the focus moves here: false for a screen that is played rather than navigated (the run).</summary>
    public bool navigable = true;

    /// <summary>Scopes on a higher layer lie over lower ones whatever the order they opened in (a question over its screen).</summary>
    public int layer;

    /// <summary>Asks for the focus to go to <paramref name="button"/> (or the first control) as if the scope had just opened.</summary>
    public void Refocus(Button? button = null)
    {
        remembered = button ?? firstSelected;
        UISystem.Of(Engine).Focus.Reopen(this);
    }

    /// <inheritdoc/>
    protected override void OnEnable() => UISystem.Of(Engine).Focus.Open(this);

    /// <inheritdoc/>
    protected override void OnDisable() => UISystem.Of(Engine).Focus.Close(this);
}
