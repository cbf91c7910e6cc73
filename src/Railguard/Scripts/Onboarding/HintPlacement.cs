using System;
using System.Collections.Generic;
using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Hearth.UI;

namespace Railguard;

/// <summary>
/// Keeps a hint box off the train and the player: while the box shows, it stays where it was built unless
/// that covers one of them; then it moves to the first free place among the foot of the screen, its sides where
/// the window is wide enough, and the top. The box sits centred in a parent that fills the screen.
/// </summary>
public sealed class HintPlacement : Behaviour
{
    /// <summary>What the box must never cover: the train's cars and the player.</summary>
    public List<Transform> keepClear = new();

    /// <summary>The train, whose follower car (made anew each room) is kept clear too.</summary>
    public Train? train;

    /// <summary>Each kept-clear object's reach around its position, world units.</summary>
    public float reach = 1.8f;

    /// <summary>Window pixels kept between the box and the screen's edge, at scale 1.</summary>
    public float edgeGap = 12f;

    private Vector2 home;
    private bool homeKept;
    private readonly List<(Vector2 Min, Vector2 Max)> boxes = new();

    /// <summary>Whether the box sits somewhere other than where it was built.</summary>
    public bool Moved { get; private set; }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        RectTransform? rt = gameObject.GetComponent<RectTransform>();
        Camera? cam = Camera.main;
        if (rt is null || cam is null) return;
        if (!homeKept)
        {
            home = rt.anchoredPosition;
            homeKept = true;
        }
        float scale = rt.canvas?.scaleFactor ?? 1f;
        int w = cam.pixelWidth, h = cam.pixelHeight;
        Vector2 half = rt.rect.size * 0.5f * scale;
        boxes.Clear();
        for (int i = 0; i < keepClear.Count; i++)
        {
            Transform t = keepClear[i];
            if (t.IsDestroyed || !t.gameObject.activeInHierarchy) continue;
            boxes.Add(ScreenBox(cam, t.position));
        }
        if (train is not null && !train.IsDestroyed && train.followSpline is { IsDestroyed: false } follower) boxes.Add(ScreenBox(cam, follower.transform.position));

        // The place it was built at first, then the foot, the two sides (below the corners' bars) and the top.
        Vector2 centre = new(w * 0.5f, h * 0.5f);
        Vector2 built = centre + new Vector2(home.X, -home.Y) * scale;
        float gap = edgeGap * scale;
        Vector2 current = centre + new Vector2(rt.anchoredPosition.X, -rt.anchoredPosition.Y) * scale;
        Vector2 best = built;
        if (!Fits(built, half, w, h) || !Free(built, half, w, h))
        {
            Span<Vector2> others = stackalloc Vector2[]
            {
                current,
                new(centre.X, h - half.Y - gap),
                new(half.X + gap, centre.Y + 60f * scale),
                new(w - half.X - gap, centre.Y + 60f * scale),
                new(centre.X, half.Y + gap + 96f * scale),
            };
            // The first free place that fits the window; when none is free, the first that fits (a box covering
            // a little beats one cut off by the window's edge); the place it has when none even fits.
            best = current;
            bool found = false;
            for (int i = 0; i < others.Length && !found; i++)
            {
                if (Fits(others[i], half, w, h) && Free(others[i], half, w, h))
                {
                    best = others[i];
                    found = true;
                }
            }
            for (int i = 0; i < others.Length && !found; i++)
            {
                if (Fits(others[i], half, w, h))
                {
                    best = others[i];
                    found = true;
                }
            }
        }
        Moved = best != built;
        Vector2 pos = new Vector2(best.X - centre.X, centre.Y - best.Y) / scale;
        if (pos != rt.anchoredPosition) rt.anchoredPosition = pos;
    }

    private bool Free(Vector2 at, Vector2 half, int w, int h)
    {
        for (int i = 0; i < boxes.Count; i++)
        {
            (Vector2 min, Vector2 max) = boxes[i];
            if (at.X - half.X < max.X && at.X + half.X > min.X && at.Y - half.Y < max.Y && at.Y + half.Y > min.Y) return false;
        }
        return true;
    }

    private static bool Fits(Vector2 at, Vector2 half, int w, int h)
        => at.X - half.X >= 0f && at.X + half.X <= w && at.Y - half.Y >= 0f && at.Y + half.Y <= h;

    private (Vector2, Vector2) ScreenBox(Camera cam, Vector3 at)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 5; i++)
        {
            Vector3 offset = i switch
            {
                0 => new Vector3(reach, 0f, 0f),
                1 => new Vector3(-reach, 0f, 0f),
                2 => new Vector3(0f, 0f, reach),
                3 => new Vector3(0f, 0f, -reach),
                _ => new Vector3(0f, reach * 1.5f, 0f),
            };
            Vector3 s = cam.WorldToScreenPoint(at + offset);
            min = Vector2.Min(min, new Vector2(s.X, s.Y));
            max = Vector2.Max(max, new Vector2(s.X, s.Y));
        }
        return (min, max);
    }
}
