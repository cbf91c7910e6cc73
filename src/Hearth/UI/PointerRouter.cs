/*
 * Turns touches, mouse hover and wheel input into calls on the handler interfaces of UI
 * components. Step refreshes the layout, passes touches by phase to Press, Move or Release, then
 * handles hover and wheel. Start claims a slot from a fixed pool, Press stores the handlers it
 * finds there, and Move and Release work from those stored handlers, checking with Alive before
 * they call one. SetEnter serves both touches and hover, so enter and exit follow one rule.
 */
using System.Collections.Generic;
using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// Sends each finger's press, moves and release to the element it went down on. The element hit is
/// the topmost raycast target under the finger; the handler is the first enabled component on it or
/// above it that handles the event, so a label on a button passes its touches to the button.
/// A click is a press and a release on the same handler without a drag in between.
/// </summary>
internal sealed class PointerRouter : IFrameSystem
{
    private const int MaxFingers = 12;
    private readonly UISystem ui;
    private readonly Engine engine;
    private readonly Finger[] fingers = new Finger[MaxFingers];
    /// <summary>
    /// Kept outside the pool, so Find and IsOverUI do not see it; only its event data and its enter
    /// handler are used.
    /// </summary>
    private readonly Finger hover = new();
    private readonly PointerEventData scrollData = new();

    public PointerRouter(UISystem ui, Engine engine)
    {
        this.ui = ui;
        this.engine = engine;
        for (int i = 0; i < fingers.Length; i++) fingers[i] = new Finger();
    }

    public void Step(Engine e)
    {
        // Must come first: the raycasts below test the placements this computes.
        ui.UpdateLayout();
        InputState input = engine.Input;
        int frame = engine.Time.frameCount;
        for (int i = 0; i < input.touchCount; i++)
        {
            Touch touch = input.GetTouch(i);
            switch (touch.phase)
            {
                case TouchPhase.Began:
                    Press(Start(touch.fingerId, frame), touch.position);
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    Finger? f = Find(touch.fingerId);
                    if (f is null)
                    {
                        // A finger that was already down when the interface appeared: route it from here on.
                        f = Start(touch.fingerId, frame);
                        Press(f, touch.position);
                    }
                    // After a late Press the position is the same, so the delta is zero and no
                    // drag can begin in this step.
                    Move(f, touch.position);
                    break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                    Finger? g = Find(touch.fingerId);
                    // A cancelled touch still gets its pointer-up, end-drag and exit calls, but no
                    // click.
                    if (g is not null) Release(g, touch.position, frame, touch.phase == TouchPhase.Ended);
                    break;
            }
        }
        UpdateHover(input);
        if (input.mouseScrollDelta != 0f && input.mouseInWindow) Scroll(input.mousePosition, input.mouseScrollDelta);
    }

    public void OnSceneUnloaded(Engine e) => Forget();

    public bool IsOverUI(int fingerId)
    {
        int frame = engine.Time.frameCount;
        foreach (Finger f in fingers)
        {
            // A finger that ended this frame still matches, so a caller asking on the release
            // frame gets the answer fixed at the press.
            if (f.id == fingerId && (f.down || f.endedFrame == frame)) return f.overUI;
        }
        return false;
    }

    /// <summary>Drops every handler (their objects are gone); fingers still down stay known so they start nothing new.</summary>
    public void Forget()
    {
        // Handlers get no up, end-drag or exit call here. The slot keeps its id, down flag and
        // overUI, so Find still knows the finger and Step does not press again.
        foreach (Finger f in fingers) f.ClearHandlers();
        hover.ClearHandlers();
    }

    private Finger Start(int id, int frame)
    {
        Finger? f = Find(id);
        if (f is null)
        {
            foreach (Finger candidate in fingers)
            {
                // A slot released this frame is passed over because IsOverUI still reads it.
                if (!candidate.down && candidate.endedFrame != frame)
                {
                    f = candidate;
                    break;
                }
            }
            // With no free slot the first one is taken over, so the method always returns a slot.
            f ??= fingers[0];
        }
        f.ClearHandlers();
        f.id = id;
        f.down = true;
        f.endedFrame = -1;
        return f;
    }

    private Finger? Find(int id)
    {
        foreach (Finger f in fingers)
        {
            if (f.down && f.id == id) return f;
        }
        return null;
    }

    private void Press(Finger f, Vector2 position)
    {
        PointerEventData d = f.data;
        d.fingerId = f.id;
        d.position = position;
        d.pressPosition = position;
        d.delta = Vector2.Zero;
        d.dragging = false;
        GameObject? hit = ui.Raycast(position);
        d.pressTarget = hit;
        // Decided once per press and not changed by later moves. A hit on a joystick, or on
        // something beneath one in the hierarchy, counts as not over the UI.
        f.overUI = hit is not null && FindHandler<Joystick>(hit) is null;
        f.eligibleForClick = true;
        f.dragging = false;
        f.last = position;
        SetEnter(f, hit);
        if (hit is null) return;
        // Falling back to the click handler keeps press non-null for an element that only handles
        // clicks. Move needs that to notice that a drag takes over from another component and to
        // cancel the click.
        f.press = FindHandler<IPointerDownHandler>(hit) ?? FindHandler<IPointerClickHandler>(hit);
        f.click = FindHandler<IPointerClickHandler>(hit);
        f.drag = FindHandler<IDragHandler>(hit);
        if (f.press is IPointerDownHandler down) down.OnPointerDown(d);
    }

    private void Move(Finger f, Vector2 position)
    {
        PointerEventData d = f.data;
        d.position = position;
        d.delta = position - f.last;
        f.last = position;
        SetEnter(f, ui.Raycast(position));
        if (f.drag is null || !Alive(f.drag)) return;
        if (!f.dragging)
        {
            float threshold = f.drag is IImmediateDragHandler ? 0f : ui.DragThreshold;
            // The distance is measured from the press point, not from the last event. With a
            // threshold of 10 and two moves of 6 in one direction, the first stops here and the
            // second (12) starts the drag, whose first OnDrag carries a delta of 6. The zero-delta
            // test stops a resting finger from starting a drag when the threshold is 0.
            if (d.delta == Vector2.Zero || Vector2.Distance(position, d.pressPosition) < threshold) return;
            f.dragging = true;
            d.dragging = true;
            if (f.drag is IBeginDragHandler begin) begin.OnBeginDrag(d);
            // When one component handles both press and drag, it keeps the press and can still be
            // clicked after dragging.
            if (f.press is not null && f.press != f.drag)
            {
                // The drag takes the press over: a button under a scrolled list does not click.
                if (Alive(f.press) && f.press is IPointerUpHandler up) up.OnPointerUp(d);
                f.press = null;
                f.eligibleForClick = false;
            }
        }
        // Alive is asked again because OnBeginDrag or OnPointerUp may have disabled or destroyed
        // the handler.
        if (d.delta != Vector2.Zero && f.drag is IDragHandler dh && Alive(f.drag)) dh.OnDrag(d);
    }

    private void Release(Finger f, Vector2 position, int frame, bool ended)
    {
        PointerEventData d = f.data;
        d.position = position;
        d.delta = position - f.last;
        // The order on release is up, click, end-drag, exit; the handlers are cleared only after
        // that.
        if (f.press is not null && Alive(f.press) && f.press is IPointerUpHandler up) up.OnPointerUp(d);
        if (ended && f.eligibleForClick && f.click is not null && Alive(f.click))
        {
            GameObject? hit = ui.Raycast(position);
            // Handlers are compared, not the objects hit, so pressing a button's label and
            // releasing on its background still clicks.
            if (hit is not null && FindHandler<IPointerClickHandler>(hit) == f.click) ((IPointerClickHandler)f.click).OnPointerClick(d);
        }
        if (f.dragging && f.drag is IEndDragHandler endDrag && Alive(f.drag)) endDrag.OnEndDrag(d);
        SetEnter(f, null);
        f.ClearHandlers();
        f.down = false;
        f.endedFrame = frame;
    }

    private void UpdateHover(InputState input)
    {
        // The mouse hovers only while no finger (nor the pressed mouse) is down.
        GameObject? over = input.touchCount == 0 && input.mouseInWindow ? ui.Raycast(input.mousePosition) : null;
        // Set before SetEnter, so enter and exit handlers see the current mouse position.
        hover.data.position = input.mousePosition;
        SetEnter(hover, over);
    }

    private void Scroll(Vector2 position, float amount)
    {
        GameObject? hit = ui.Raycast(position);
        if (hit is null) return;
        if (FindHandler<IScrollHandler>(hit) is IScrollHandler s)
        {
            scrollData.position = position;
            scrollData.scrollDelta = amount;
            s.OnScroll(scrollData);
        }
    }

    private static void SetEnter(Finger f, GameObject? over)
    {
        Behaviour? now = over is null ? null : FindHandler<IPointerEnterHandler>(over);
        // Moving between children of the same handler raises neither exit nor enter.
        if (now == f.enter) return;
        if (f.enter is IPointerExitHandler exit && Alive(f.enter)) exit.OnPointerExit(f.data);
        f.enter = now;
        if (now is IPointerEnterHandler enter) enter.OnPointerEnter(f.data);
    }

    private static bool Alive(Behaviour b) => !b.IsDestroyed && b.isActiveAndEnabled;

    /// <summary>The first enabled component of type <typeparamref name="T"/> on the object or its parents.</summary>
    internal static Behaviour? FindHandler<T>(GameObject start) where T : class
    {
        for (Transform? t = start.transform; t is not null; t = t.parent)
        {
            List<Component> comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
            {
                // A disabled component is skipped and the search goes on upwards; within one
                // object, list order decides.
                if (comps[i] is T && comps[i] is Behaviour b && b.isActiveAndEnabled) return b;
            }
        }
        return null;
    }

    private sealed class Finger
    {
        public readonly PointerEventData data = new();
        public int id = -1;
        public bool down;
        public int endedFrame = -1;
        public bool overUI;
        public bool eligibleForClick;
        public bool dragging;
        /// <summary>
        /// Position at the previous press or move, from which the next delta is computed.
        /// </summary>
        public Vector2 last;
        public Behaviour? press;
        public Behaviour? click;
        public Behaviour? drag;
        public Behaviour? enter;

        /// <summary>
        /// Raises no events, so callers that owe a handler its up or exit call must make it first.
        /// </summary>
        public void ClearHandlers()
        {
            press = null;
            click = null;
            drag = null;
            enter = null;
            dragging = false;
        }
    }
}
