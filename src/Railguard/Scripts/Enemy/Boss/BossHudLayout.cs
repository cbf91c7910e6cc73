using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Rendering;
using Hearth.UI;

namespace Railguard;

/// <summary>
/// Lays the run's interface out for a boss fight. The boss bar runs the full width of the top of the screen,
/// and the other bars there step down under it; the kill bar hides while the boss fights (its kills still
/// count). When the boss comes up under the bar, the bar moves to the foot of the screen, and back once the
/// boss has left the top, so it never covers the boss.
/// </summary>
public sealed class BossHudLayout : Behaviour
{
    /// <summary>The boss bar's panel (shown by the boss manager).</summary>
    public RectTransform? header;

    /// <summary>The boss manager, for the boss on the field and whether it has died.</summary>
    public BossManager? bossManager;

    /// <summary>The kill bar's group, faded out while the boss fights.</summary>
    public CanvasGroup? killBar;

    /// <summary>The top elements that step down under the boss bar while it shows at the top.</summary>
    public List<RectTransform> stepDown = new();

    /// <summary>How far they step down, canvas units.</summary>
    public float stepDownBy = 84f;

    /// <summary>The boss's reach around its position, world units: its screen box is this far each way.</summary>
    public float bossRadius = 3f;

    /// <summary>Canvas units between the bar and the screen's edge.</summary>
    public float edgeGap = 6f;

    /// <summary>Whether the bar sits at the foot of the screen (the boss is under the top).</summary>
    public bool AtBottom { get; private set; }

    /// <summary>Whether a boss is fighting: its bar shows and it is alive.</summary>
    public bool BossFighting => header is not null && header.gameObject.activeInHierarchy && bossManager is { IsDead: false };

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (header is null) return;
        bool fighting = BossFighting;
        if (killBar is not null) killBar.alpha = fighting ? 0f : 1f;
        bool shown = header.gameObject.activeInHierarchy;
        if (!shown && AtBottom) Move(false);
        if (shown && bossManager is not null && bossManager.curBoss.Exists() && bossManager.curBoss!.activeInHierarchy && Camera.main is { } cam)
        {
            BossBox(cam, bossManager.curBoss.transform.position, out Vector2 min, out Vector2 max);
            int h = cam.pixelHeight;
            float band = (header.rect.height + 2f * edgeGap) * (header.canvas?.scaleFactor ?? 1f);
            // Moves only when the other end is clear, so a boss filling the screen does not make it jump every frame.
            if (!AtBottom && min.Y < band && max.Y < h - band) Move(true);
            else if (AtBottom && max.Y > h - band && min.Y > band) Move(false);
        }
        float down = shown && !AtBottom ? -stepDownBy : 0f;
        for (int i = 0; i < stepDown.Count; i++)
        {
            Transform t = stepDown[i].transform;
            Vector3 p = t.localPosition;
            if (p.Y != down) t.localPosition = new Vector3(p.X, down, p.Z);
        }
    }

    // The boss's box on screen (pixels, y down): its position projected with its reach every way.
    private void BossBox(Camera cam, Vector3 at, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            Vector3 offset = i switch
            {
                0 => new Vector3(bossRadius, 0f, 0f),
                1 => new Vector3(-bossRadius, 0f, 0f),
                2 => new Vector3(0f, 0f, bossRadius),
                _ => new Vector3(0f, bossRadius * 1.5f, -bossRadius),
            };
            Vector3 s = cam.WorldToScreenPoint(at + offset);
            min = Vector2.Min(min, new Vector2(s.X, s.Y));
            max = Vector2.Max(max, new Vector2(s.X, s.Y));
        }
    }

    private void Move(bool bottom)
    {
        AtBottom = bottom;
        float y = bottom ? 0f : 1f;
        header!.anchorMin = new Vector2(0f, y);
        header.anchorMax = new Vector2(1f, y);
        header.pivot = new Vector2(0.5f, y);
        header.anchoredPosition = new Vector2(0f, bottom ? edgeGap : -edgeGap);
    }
}
