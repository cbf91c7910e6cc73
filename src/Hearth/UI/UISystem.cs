using System;
using System.Collections.Generic;
using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// The interface of one engine. Early in each frame it lays the canvases out and routes the touches to
/// the topmost element under each finger; after LateUpdate it lays them out again and rebuilds
/// <see cref="DrawList"/> for the renderer. Created on first use by <see cref="Of"/>.
/// </summary>
public sealed class UISystem : IFrameSystem
{
    private readonly Engine engine;
    private readonly List<Canvas> canvases = new();
    private readonly List<Button> buttons = new();
    private readonly List<Graphic> hitTargets = new();
    private readonly PointerRouter router;
    private readonly FocusNavigator focus;
    private GameObject? markObject;
    private int canvasSerial;
    private bool canvasesSorted = true;
    private Canvas? walkingCanvas;
    private int walkingIndex;
    private UILayout walkingLayout;
    private float interfaceScale = 1f;

    private UISystem(Engine engine)
    {
        this.engine = engine;
        router = new PointerRouter(this, engine);
        focus = new FocusNavigator(this, engine);
    }

    /// <summary>The keyboard and pad focus: which button is focused, the stack of open scopes, back.</summary>
    public FocusNavigator Focus => focus;

    /// <summary>The enabled buttons of every canvas.</summary>
    public IReadOnlyList<Button> Buttons => buttons;

    /// <summary>What to draw this frame, back to front.</summary>
    public UIDrawList DrawList { get; } = new();

    /// <summary>The engine this interface belongs to.</summary>
    public Engine Engine => engine;

    /// <summary>
    /// The player's interface scale: every canvas is drawn this much larger than its reference fits the window, as
    /// far as its smallest area still fits (see <see cref="Canvas.ScaleFor(int, int, float)"/>; 1 by default, kept
    /// between <see cref="MinInterfaceScale"/> and <see cref="MaxInterfaceScale"/>).
    /// </summary>
    public float InterfaceScale
    {
        get => interfaceScale;
        set => interfaceScale = float.IsFinite(value) ? Math.Clamp(value, MinInterfaceScale, MaxInterfaceScale) : 1f;
    }

    /// <summary>The smallest interface scale.</summary>
    public const float MinInterfaceScale = 0.75f;

    /// <summary>The largest interface scale.</summary>
    public const float MaxInterfaceScale = 2f;

    /// <summary>
    /// No text is drawn smaller than this many window pixels (before the element's own scale, so a label
    /// that pops in from nothing still grows): a window small enough to shrink the reference further keeps its text readable.
    /// </summary>
    public float MinimumTextPixels { get; set; } = 12f;

    /// <summary>Whether every label is drawn with a dark outline (the player's high-contrast text), so it reads over any ground.</summary>
    public bool HighContrastText { get; set; }

    /// <summary>The outline high-contrast text gives a label, canvas units.</summary>
    public const float HighContrastOutline = 2f;

    /// <summary>Movement (window pixels) after which a finger on a scroll view starts dragging instead of clicking.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The UI system of <paramref name="engine"/>, created and added to its frame on first use.</summary>
    public static UISystem Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        UISystem? s = engine.GetSystem<UISystem>();
        if (s is not null) return s;
        s = new UISystem(engine);
        engine.AddSystem(FramePhase.EarlyUpdate, s.router);
        engine.AddSystem(FramePhase.EarlyUpdate, s.focus);
        engine.AddSystem(FramePhase.AfterLateUpdate, s);
        return s;
    }

    /// <summary>
    /// Whether the finger went down on an interface element that takes input (a button, a panel, a
    /// scroll view). The joystick's area does not count: a finger that steers is not "on the interface".
    /// True for the finger's whole press, including the frame it is lifted.
    /// </summary>
    public bool IsPointerOverUI(int fingerId) => router.IsOverUI(fingerId);

    /// <summary>The topmost element that catches touches at a window point, as of the last layout; none when nothing does.</summary>
    public GameObject? Raycast(Vector2 screenPoint)
    {
        // Goes from the last drawn to the first, so the first graphic that passes the tests is the
        // one on top.
        for (int i = hitTargets.Count - 1; i >= 0; i--)
        {
            Graphic g = hitTargets[i];
            // The list can outlive its graphics, because objects may be destroyed after the last
            // walk.
            if (g.IsDestroyed) continue;
            if (!g.rectTransform.ContainsScreenPoint(screenPoint)) continue;
            if (!PassesMasks(g.transform, screenPoint)) continue;
            return g.gameObject;
        }
        return null;
    }

    /// <summary>Lays every canvas out now (placements, hit targets) without drawing.</summary>
    public void UpdateLayout() => Walk(emit: false);

    /// <inheritdoc/>
    public void Step(Engine engine)
    {
        for (int i = 0; i < buttons.Count; i++) buttons[i].RefreshTint();
        Walk(emit: true);
    }

    /// <inheritdoc/>
    public void OnSceneUnloaded(Engine engine)
    {
        markObject = null;
        hitTargets.Clear();
        router.Forget();
        canvases.RemoveAll(static c => c.IsDestroyed);
        buttons.RemoveAll(static b => b.IsDestroyed);
    }

    internal void AddCanvas(Canvas c)
    {
        if (canvases.Contains(c)) return;
        // A canvas that is removed and added again gets a new, higher serial and so moves above
        // others with the same sorting order.
        c.enableSerial = canvasSerial++;
        canvases.Add(c);
        canvasesSorted = false;
    }

    internal void RemoveCanvas(Canvas c) => canvases.Remove(c);

    internal void AddButton(Button b)
    {
        if (!buttons.Contains(b)) buttons.Add(b);
    }

    internal void RemoveButton(Button b) => buttons.Remove(b);

    private void Walk(bool emit)
    {
        if (emit)
        {
            DrawList.Clear();
            DrawList.Frame = engine.Time.frameCount;
            markObject = focus.MarkedObject;
        }
        hitTargets.Clear();
        SortCanvases();
        int width = engine.Screen.width;
        int height = engine.Screen.height;
        DrawList.MinimumTextPixels = MinimumTextPixels;
        DrawList.MinimumOutline = HighContrastText ? HighContrastOutline : 0f;
        UILayout layout = Canvas.LayoutFor(width, height);
        int index = 0;
        for (int i = 0; i < canvases.Count; i++)
        {
            Canvas canvas = canvases[i];
            if (canvas.IsDestroyed || !canvas.isActiveAndEnabled || IsNested(canvas)) continue;
            float scale = canvas.ScaleFor(width, height, interfaceScale);
            canvas.scaleFactor = scale;
            canvas.scaleHeldBack = interfaceScale > 1f ? MathF.Max(1f, canvas.ScaleFor(width, height) * interfaceScale / scale) : 1f;
            canvas.layout = layout;
            walkingLayout = layout;
            Matrix4x4 toScreen = Matrix4x4.CreateScale(scale, -scale, 1f) * Matrix4x4.CreateTranslation(0f, height, 0f);
            var size = new Vector2(width / scale, height / scale);
            RectTransform rt = canvas.rectTransform;
            rt.localRect = new Rect(-size.X * rt.pivot.X, -size.Y * rt.pivot.Y, size.X, size.Y);
            rt.canvasMatrix = Matrix4x4.CreateTranslation(size.X * rt.pivot.X, size.Y * rt.pivot.Y, 0f);
            rt.screenMatrix = rt.canvasMatrix * toScreen;
            rt.toScreen = toScreen;
            rt.canvasScale = scale;
            rt.canvasRef = canvas;
            rt.layoutFrame = engine.Time.frameCount;
            walkingCanvas = canvas;
            walkingIndex = index++;
            Visit(canvas.gameObject, rt, 1f, true, emit);
        }
        walkingCanvas = null;
    }

    private void Visit(GameObject go, RectTransform rt, float parentAlpha, bool parentBlocks, bool emit)
    {
        float alpha = parentAlpha;
        bool blocks = parentBlocks;
        CanvasGroup? group = FindEnabled<CanvasGroup>(go);
        if (group is not null)
        {
            if (group.ignoreParentGroups)
            {
                alpha = group.alpha;
                blocks = group.blocksRaycasts;
            }
            else
            {
                alpha *= group.alpha;
                blocks &= group.blocksRaycasts;
            }
        }

        int markFrom = emit && ReferenceEquals(go, markObject) ? DrawList.Count : -1;
        List<Component> comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic g || !g.isActiveAndEnabled) continue;
            if (emit && alpha > 0f) g.Emit(DrawList, rt, alpha, walkingIndex, walkingCanvas!.sortingOrder);
            if (blocks && g.raycastTarget) hitTargets.Add(g);
        }

        FindEnabled<LayoutGroup>(go)?.Arrange(rt);

        RectMask? rectMask = FindEnabled<RectMask>(go);
        InvertedMask? inverted = rectMask is null ? FindEnabled<InvertedMask>(go) : null;
        bool masked = emit && (rectMask is not null || inverted is not null);
        if (masked)
        {
            ref UIDrawCommand cmd = ref DrawList.Add();
            cmd.Kind = rectMask is not null ? UIDrawKind.BeginMask : UIDrawKind.BeginInvertedMask;
            Graphic.Place(ref cmd, rt, walkingIndex, walkingCanvas!.sortingOrder);
            if (rectMask is not null) LeaveRoomForTheMark(ref cmd, go, rt);
            cmd.Sprite = inverted?.shape;
            cmd.Color = Color.white;
            cmd.FillAmount = 1f;
        }

        Transform t = go.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            GameObject child = t.GetChild(i).gameObject;
            if (!child.activeSelf || child.IsDestroyed) continue;
            RectTransform? crt = child.GetComponent<RectTransform>();
            if (crt is null) continue;
            FindEnabled<LayoutSwitch>(child)?.Apply(walkingLayout, rt.localRect.width);
            Place(crt, rt);
            Visit(child, crt, alpha, blocks, emit);
        }

        if (markFrom >= 0) DrawMark(rt, markFrom);

        if (masked)
        {
            ref UIDrawCommand end = ref DrawList.Add();
            end.Kind = UIDrawKind.EndMask;
            end.CanvasIndex = walkingIndex;
            end.SortOrder = walkingCanvas!.sortingOrder;
        }
    }

    // A scroll view that moves its content one way only clips it that way only, but for the room the focus mark
    // takes: a focused row as wide as the view grows past the view's sides, and its outline further, and cutting
    // them off would leave the mark open at both ends and the row's words cut.
    private static void LeaveRoomForTheMark(ref UIDrawCommand cmd, GameObject go, RectTransform rt)
    {
        if (FindEnabled<ScrollRect>(go) is not { } scroll || scroll.horizontal == scroll.vertical) return;
        if (scroll.viewport is { } view && !ReferenceEquals(view, rt)) return;
        Vector2 min = Vector2.Min(Vector2.Min(cmd.TopLeft, cmd.TopRight), Vector2.Min(cmd.BottomLeft, cmd.BottomRight));
        Vector2 max = Vector2.Max(Vector2.Max(cmd.TopLeft, cmd.TopRight), Vector2.Max(cmd.BottomLeft, cmd.BottomRight));
        Vector2 size = max - min;
        Vector2 room = scroll.vertical
            ? new Vector2(size.X * (FocusNavigator.MarkScale - 1f) / 2f + FocusNavigator.MarkOutlineReach, 0f)
            : new Vector2(0f, size.Y * (FocusNavigator.MarkScale - 1f) / 2f + FocusNavigator.MarkOutlineReach);
        min -= room;
        max += room;
        cmd.TopLeft = min;
        cmd.TopRight = new Vector2(max.X, min.Y);
        cmd.BottomRight = max;
        cmd.BottomLeft = new Vector2(min.X, max.Y);
    }

    // The focused control and everything on it grow a little about its centre, and an outline goes round it:
    // seen without colour, on light and dark screens alike.
    private void DrawMark(RectTransform rt, int start)
    {
        rt.GetScreenCorners(out Vector2 tl, out Vector2 tr, out Vector2 br, out Vector2 bl);
        Vector2 centre = (tl + br) * 0.5f;
        float k = FocusNavigator.MarkScale;
        DrawList.ScaleAbout(start, centre, k);
        ref UIDrawCommand cmd = ref DrawList.Add();
        cmd.Kind = UIDrawKind.FocusMark;
        cmd.TopLeft = centre + (tl - centre) * k;
        cmd.TopRight = centre + (tr - centre) * k;
        cmd.BottomRight = centre + (br - centre) * k;
        cmd.BottomLeft = centre + (bl - centre) * k;
        cmd.Color = Color.white;
        cmd.FillAmount = 1f;
        cmd.CanvasIndex = walkingIndex;
        cmd.SortOrder = walkingCanvas!.sortingOrder;
    }

    /// <summary>
    /// Sizes and places a child against its parent's rectangle, which must be up to date. A content
    /// fitter acts only when the child also has an enabled layout group to measure.
    /// </summary>
    private void Place(RectTransform child, RectTransform parent)
    {
        Rect pr = parent.localRect;
        Vector2 aMin = pr.min + pr.size * child.anchorMin;
        Vector2 aMax = pr.min + pr.size * child.anchorMax;
        Vector2 span = aMax - aMin;
        ContentSizeFitter? fitter = FindEnabled<ContentSizeFitter>(child.gameObject);
        if (fitter is not null && FindEnabled<LayoutGroup>(child.gameObject) is { } lg)
        {
            Vector2 need = lg.Preferred(child, span + child.sizeDelta);
            // The size is the anchor span plus sizeDelta, so the span is taken off: a needed width
            // of 260 over a span of 200 stores 60. This has to happen before PlaceIn reads it.
            if (fitter.fitWidth) child.sizeDelta.X = need.X - span.X;
            if (fitter.fitHeight) child.sizeDelta.Y = need.Y - span.Y;
        }
        child.PlaceIn(parent, engine.Time.frameCount);
    }

    /// <summary>
    /// Checks the point against the masks of the ancestors only, because an element's own mask does
    /// not clip its own graphics. One failing mask is enough to reject the point.
    /// </summary>
    private static bool PassesMasks(Transform start, Vector2 p)
    {
        for (Transform? t = start.parent; t is not null; t = t.parent)
        {
            GameObject go = t.gameObject;
            if (FindEnabled<RectMask>(go) is not null)
            {
                RectTransform? rt = go.GetComponent<RectTransform>();
                if (rt is not null && !rt.ContainsScreenPoint(p)) return false;
            }
            else if (FindEnabled<InvertedMask>(go) is { } hole)
            {
                RectTransform? rt = go.GetComponent<RectTransform>();
                if (rt is not null && hole.HoleContains(rt, p)) return false;
            }
            if (go.GetComponent<Canvas>() is not null && t.parent is null) break;
        }
        return true;
    }

    /// <summary>
    /// Returns the first enabled, undestroyed match in component order, or null. It does not check
    /// whether the object itself is active.
    /// </summary>
    internal static T? FindEnabled<T>(GameObject go) where T : Behaviour
    {
        List<Component> comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is T b && b.enabled && !b.IsDestroyed) return b;
        }
        return null;
    }

    private static bool IsNested(Canvas canvas)
    {
        for (Transform? t = canvas.transform.parent; t is not null; t = t.parent)
        {
            if (FindEnabled<Canvas>(t.gameObject) is not null) return true;
        }
        return false;
    }

    /// <summary>
    /// Insertion sort in place, skipped when a scan finds no neighbours out of order. Removing
    /// canvases cannot break the order, so only adding one clears the flag.
    /// </summary>
    private void SortCanvases()
    {
        if (canvasesSorted)
        {
            // Orders can change at run time; an insertion pass over a sorted list costs nothing.
            for (int i = 1; i < canvases.Count; i++)
            {
                if (Compare(canvases[i - 1], canvases[i]) > 0)
                {
                    canvasesSorted = false;
                    break;
                }
            }
            if (canvasesSorted) return;
        }
        for (int i = 1; i < canvases.Count; i++)
        {
            Canvas c = canvases[i];
            int j = i - 1;
            while (j >= 0 && Compare(canvases[j], c) > 0)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
        canvasesSorted = true;
    }

    /// <summary>
    /// Lower sorting orders come first and ties go to the older serial: orders 5, 0, 0 with serials
    /// 0, 1, 2 end up as serials 1, 2, 0.
    /// </summary>
    private static int Compare(Canvas a, Canvas b)
    {
        int c = a.sortingOrder.CompareTo(b.sortingOrder);
        return c != 0 ? c : a.enableSerial.CompareTo(b.enableSerial);
    }
}
