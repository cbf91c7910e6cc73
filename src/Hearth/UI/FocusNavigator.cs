using System;
using System.Collections.Generic;
using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// Keyboard and pad focus of one engine's interface. It knows which button is focused, moves the focus to
/// the nearest button in a direction (the move actions, held ones repeating after a short delay, and the
/// pad's stick), to the next one in reading order (Tab, Shift+Tab for the one before) and presses it on the
/// activate action with the same pressed look as a click. Only buttons under the topmost open
/// <see cref="FocusScope"/> take the focus; <see cref="Back"/> gives the back action to that scope. The
/// mark that shows the focus is hidden while the player uses the mouse and comes back with a key or the pad.
/// </summary>
public sealed class FocusNavigator : IFrameSystem
{
    /// <summary>Real seconds a held direction waits before it repeats.</summary>
    public const float RepeatDelay = 0.4f;

    /// <summary>Real seconds between repeats of a held direction.</summary>
    public const float RepeatInterval = 0.12f;

    /// <summary>How far the stick must lean to move the focus.</summary>
    public const float StickThreshold = 0.5f;

    /// <summary>How much larger the focused control is drawn.</summary>
    public const float MarkScale = 1.06f;

    /// <summary>How far, in pixels, the focus outline reaches past the grown control at most (the window draws it up to three times 6 px out).</summary>
    public const float MarkOutlineReach = 18f;

    private readonly UISystem ui;
    private readonly Engine engine;
    private readonly List<FocusScope> scopes = new();
    private readonly List<Button> candidates = new();
    private readonly Comparison<Button> readingOrder;
    private FocusScope? top;
    private bool topDirty = true;
    private int serial;
    private Vector2 heldDirection;
    private float repeatAt;

    internal FocusNavigator(UISystem ui, Engine engine)
    {
        this.ui = ui;
        this.engine = engine;
        readingOrder = CompareReading;
    }

    /// <summary>The focused button; none when the top scope is not navigable or has nothing to focus.</summary>
    public Button? focused { get; private set; }

    /// <summary>Whether the focus mark is drawn: the player is on the keyboard or the pad.</summary>
    public bool markVisible => focused is not null && engine.Input.lastDevice != InputDevice.Mouse;

    /// <summary>The topmost open scope, none when no scope is open.</summary>
    public FocusScope? Top
    {
        get
        {
            if (topDirty) FindTop();
            return top;
        }
    }

    /// <summary>Raised when the focus moves to another button (or to none).</summary>
    public event Action<Button?>? focusChanged;

    /// <summary>
    /// Gives a back press to the topmost scope: its <see cref="FocusScope.onBack"/>, or closing it when it
    /// closes on back. False when no scope used it (the caller decides: on a home screen, toward quitting).
    /// </summary>
    public bool Back()
    {
        FocusScope? scope = Top;
        if (scope is null) return false;
        if (scope.onBack is not null) return scope.onBack();
        if (!scope.closeOnBack) return false;
        scope.gameObject.SetActive(false);
        return true;
    }

    /// <summary>Moves the focus to a button (none clears it); the mark shows only once a key or the pad is used.</summary>
    public void Focus(Button? button)
    {
        if (ReferenceEquals(button, focused)) return;
        focused = button;
        if (button is not null)
        {
            FocusScope? scope = Top;
            if (scope is not null) scope.remembered = button;
            ScrollIntoView(button);
        }
        focusChanged?.Invoke(button);
    }

    /// <summary>Moves the focus one step in a screen direction (x right, y down); false when nothing lies that way.</summary>
    public bool Move(Vector2 direction)
    {
        if (focused is null) return FocusFirst();
        // A slider or a choice takes the sideways moves for itself.
        if (direction.Y == 0f && direction.X != 0f && focused.GetComponent<IFocusAdjustable>() is { } adjustable && adjustable.Adjust(MathF.Sign(direction.X)))
            return true;
        Vector2 from = Center(focused);
        Button? best = null;
        float bestScore = float.MaxValue;
        Gather();
        foreach (Button b in candidates)
        {
            if (ReferenceEquals(b, focused)) continue;
            Vector2 d = Center(b) - from;
            float along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            float score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }
        if (best is null) return false;
        Focus(best);
        return true;
    }

    /// <summary>Moves the focus to the next button in reading order (<paramref name="step"/> -1: the one before), round the end.</summary>
    public bool Next(int step = 1)
    {
        Gather();
        if (candidates.Count == 0) return false;
        candidates.Sort(readingOrder);
        int at = focused is null ? -1 : candidates.IndexOf(focused);
        int n = candidates.Count;
        int next = at < 0 ? (step > 0 ? 0 : n - 1) : ((at + step) % n + n) % n;
        Focus(candidates[next]);
        return true;
    }

    /// <summary>Focuses the first button in reading order under <paramref name="root"/> (inside the top scope); false when there is none.</summary>
    public bool FocusFirstUnder(Transform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Gather();
        candidates.Sort(readingOrder);
        foreach (Button b in candidates)
        {
            for (Transform? t = b.transform; t is not null; t = t.parent)
            {
                if (!ReferenceEquals(t, root)) continue;
                Focus(b);
                return true;
            }
        }
        return false;
    }

    /// <summary>Presses the focused button as a click would, with the pressed look; false when nothing is focused.</summary>
    public bool Activate()
    {
        Button? b = focused;
        if (b is null || !IsFocusable(b)) return false;
        b.FlashPressed();
        b.Press();
        return true;
    }

    /// <inheritdoc/>
    public void Step(Engine engine)
    {
        FocusScope? scope = Top;
        if (scope is null || !scope.navigable)
        {
            if (focused is not null) Focus(null);
            heldDirection = Vector2.Zero;
            return;
        }
        if (focused is null || !IsFocusable(focused) || !IsUnder(focused, scope)) FocusDefault(scope);

        InputState input = engine.Input;
        Vector2 direction = Direction(input);
        float now = engine.Time.unscaledTime;
        if (direction == Vector2.Zero)
        {
            heldDirection = Vector2.Zero;
        }
        else if (direction != heldDirection)
        {
            heldDirection = direction;
            repeatAt = now + RepeatDelay;
            Move(direction);
        }
        else if (now >= repeatAt)
        {
            repeatAt = now + RepeatInterval;
            Move(direction);
        }

        if (input.GetActionDown(InputAction.NextControl))
            Next(input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift) ? -1 : 1);
        if (input.GetActionDown(InputAction.Activate)) Activate();
    }

    /// <inheritdoc/>
    public void OnSceneUnloaded(Engine engine)
    {
        scopes.RemoveAll(static s => s.IsDestroyed);
        topDirty = true;
        focused = null;
    }

    internal void Open(FocusScope scope)
    {
        scope.serial = ++serial;
        if (!scopes.Contains(scope)) scopes.Add(scope);
        topDirty = true;
    }

    internal void Close(FocusScope scope)
    {
        scopes.Remove(scope);
        topDirty = true;
    }

    internal void Reopen(FocusScope scope)
    {
        if (!ReferenceEquals(Top, scope)) return;
        focused = null;
        FocusDefault(scope);
    }

    // A click moves the focus there too, so the keys go on from where the mouse left off.
    internal void Clicked(Button button)
    {
        FocusScope? scope = Top;
        if (scope is not null && scope.navigable && IsUnder(button, scope) && IsFocusable(button)) Focus(button);
    }

    // Where the mark is drawn: the focused button, when the player is not on the mouse.
    internal GameObject? MarkedObject => markVisible ? focused!.gameObject : null;

    private void FindTop()
    {
        topDirty = false;
        FocusScope? best = null;
        foreach (FocusScope s in scopes)
        {
            if (s.IsDestroyed || !s.isActiveAndEnabled) continue;
            if (best is null || s.layer > best.layer || (s.layer == best.layer && s.serial > best.serial)) best = s;
        }
        if (ReferenceEquals(best, top)) return;
        top = best;
        if (focused is not null) Focus(null);
    }

    private void FocusDefault(FocusScope scope)
    {
        Button? want = scope.remembered ?? scope.firstSelected;
        if (want is not null && !want.IsDestroyed && IsFocusable(want) && IsUnder(want, scope))
        {
            Focus(want);
            return;
        }
        if (scope.firstSelected is not null && !scope.firstSelected.IsDestroyed && IsFocusable(scope.firstSelected) && IsUnder(scope.firstSelected, scope))
        {
            Focus(scope.firstSelected);
            return;
        }
        // The chosen control may not be ready (a card still turning over): wait for it while it is there and shown.
        if (scope.firstSelected is not null && !scope.firstSelected.IsDestroyed && scope.firstSelected.gameObject.activeInHierarchy)
        {
            if (focused is not null) Focus(null);
            return;
        }
        if (!FocusFirst() && focused is not null) Focus(null);
    }

    private bool FocusFirst()
    {
        Gather();
        if (candidates.Count == 0) return false;
        candidates.Sort(readingOrder);
        Focus(candidates[0]);
        return true;
    }

    private static Vector2 Direction(InputState input)
    {
        var d = new Vector2(
            (input.GetAction(InputAction.MoveRight) ? 1f : 0f) - (input.GetAction(InputAction.MoveLeft) ? 1f : 0f),
            (input.GetAction(InputAction.MoveDown) ? 1f : 0f) - (input.GetAction(InputAction.MoveUp) ? 1f : 0f));
        if (d.X != 0f && d.Y != 0f) d.Y = 0f; // one step at a time: sideways wins a diagonal
        if (d != Vector2.Zero) return d;
        Vector2 s = input.stick;
        if (MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)) < StickThreshold) return Vector2.Zero;
        return MathF.Abs(s.X) >= MathF.Abs(s.Y) ? new Vector2(MathF.Sign(s.X), 0f) : new Vector2(0f, -MathF.Sign(s.Y));
    }

    private void Gather()
    {
        candidates.Clear();
        FocusScope? scope = Top;
        if (scope is null) return;
        IReadOnlyList<Button> all = ui.Buttons;
        for (int i = 0; i < all.Count; i++)
        {
            Button b = all[i];
            if (IsFocusable(b) && IsUnder(b, scope)) candidates.Add(b);
        }
    }

    private bool IsFocusable(Button b)
    {
        if (b.IsDestroyed || !b.isActiveAndEnabled || !b.IsInteractable()) return false;
        RectTransform? rt = b.GetComponent<RectTransform>();
        if (rt is null || rt.layoutFrame < 0) return false;
        bool scrolled = false;
        for (Transform? t = b.transform; t is not null; t = t.parent)
        {
            GameObject go = t.gameObject;
            CanvasGroup? g = UISystem.FindEnabled<CanvasGroup>(go);
            if (g is not null && (g.alpha <= 0f || !g.blocksRaycasts)) return false;
            if (!ReferenceEquals(t, b.transform) && UISystem.FindEnabled<ScrollRect>(go) is not null) scrolled = true;
        }
        if (scrolled) return true; // scrolled into view when focused
        Vector2 c = Center(b);
        return c.X >= 0f && c.Y >= 0f && c.X <= engine.Screen.width && c.Y <= engine.Screen.height;
    }

    private static bool IsUnder(Button b, FocusScope scope)
    {
        for (Transform? t = b.transform; t is not null; t = t.parent)
        {
            if (ReferenceEquals(t, scope.transform)) return true;
        }
        return false;
    }

    private static Vector2 Center(Button b)
    {
        RectTransform? rt = b.GetComponent<RectTransform>();
        if (rt is null) return Vector2.Zero;
        rt.GetScreenCorners(out Vector2 tl, out _, out Vector2 br, out _);
        return (tl + br) * 0.5f;
    }

    private static int CompareReading(Button a, Button b)
    {
        Vector2 ca = Center(a), cb = Center(b);
        // Rows within a few pixels of each other read as one row, left to right.
        if (MathF.Abs(ca.Y - cb.Y) > 8f) return ca.Y.CompareTo(cb.Y);
        return ca.X.CompareTo(cb.X);
    }

    private static void ScrollIntoView(Button b)
    {
        RectTransform? rt = b.GetComponent<RectTransform>();
        if (rt is null) return;
        for (Transform? t = b.transform.parent; t is not null; t = t.parent)
        {
            ScrollRect? scroll = UISystem.FindEnabled<ScrollRect>(t.gameObject);
            if (scroll is null) continue;
            scroll.ScrollIntoView(rt, withFocusMark: true);
            return;
        }
    }
}
