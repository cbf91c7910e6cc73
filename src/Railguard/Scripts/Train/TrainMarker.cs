using System;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Rendering;
using Hearth.UI;

namespace Railguard;

/// <summary>
/// Keeps the train from being lost while the camera follows the player: when the train, or any part of it,
/// is off screen, a badge at the screen's edge points at it, ringed by the train's health, and flashes when
/// the train is hit; a hit while it is off screen also raises a warning at that edge. Hidden while the whole
/// train is on screen. It only reads the train and the camera, once a frame after everything has moved.
/// </summary>
public sealed class TrainMarker : Behaviour
{
    /// <summary>The train followed.</summary>
    public Train? train;

    /// <summary>The badge placed at the edge (its pivot at its centre).</summary>
    public RectTransform? marker;

    /// <summary>The arrow, turned toward the train.</summary>
    public RectTransform? arrow;

    /// <summary>The health ring: its fill is the train's health out of its maximum.</summary>
    public Image? ring;

    /// <summary>The badge's face, lit while it flashes.</summary>
    public Image? face;

    /// <summary>The warning's box beside the badge.</summary>
    public RectTransform? warning;

    /// <summary>Canvas units between the screen's edge and the badge's centre (room for the badge and its arrow).</summary>
    public float edgeMargin = 76f;

    /// <summary>Half the length of a car along the track, world units: a car is off screen once either end is.</summary>
    public float carHalfLength = 1.4f;

    /// <summary>Seconds the badge flashes after a hit on the train.</summary>
    public float flashSeconds = 0.6f;

    /// <summary>Seconds the warning stays after the last hit off screen.</summary>
    public float warningSeconds = 2.5f;

    /// <summary>The face's colours, at rest and lit.</summary>
    public Color restColor = Color.FromHex("#1B2432"), flashColor = Color.FromHex("#E0242B");

    private float lastHealth = float.NaN;
    private float flashUntil = -1f, warnUntil = -1f;

    /// <summary>Whether the marker shows this frame.</summary>
    public bool IsShown { get; private set; }

    /// <summary>The window point the marker sits at (pixels, y down), as of the last frame it showed.</summary>
    public Vector2 ScreenPoint { get; private set; }

    /// <summary>The unit direction on screen (pixels, y down) from the screen's centre toward the train, as of the last frame it showed.</summary>
    public Vector2 Direction { get; private set; }

    /// <summary>Whether the badge is flashing from a hit.</summary>
    public bool IsFlashing => IsShown && Time.time < flashUntil;

    /// <summary>Whether the off-screen warning shows.</summary>
    public bool IsWarning => IsShown && Time.time < warnUntil;

    /// <inheritdoc/>
    protected override void Start() => Show(false);

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        Camera? cam = Camera.main;
        if (!train.Exists() || marker is null || cam is null || train!.IsDead)
        {
            Show(false);
            return;
        }
        int w = cam.pixelWidth, h = cam.pixelHeight;
        int off = 0;
        Vector2 sum = Vector2.Zero;
        CountOffScreen(cam, train.transform, w, h, ref off, ref sum);
        if (train.followSpline.Exists()) CountOffScreen(cam, train.followSpline!.transform, w, h, ref off, ref sum);

        float health = train.data.currentHealth;
        bool hit = !float.IsNaN(lastHealth) && health < lastHealth;
        lastHealth = health;
        if (off == 0)
        {
            Show(false);
            return;
        }
        if (hit)
        {
            flashUntil = Time.time + flashSeconds;
            warnUntil = Time.time + warningSeconds;
        }

        Vector2 target = sum / off;
        Place(new Vector2(w, h), target, edgeMargin * (marker.canvas?.scaleFactor ?? 1f), out Vector2 point, out Vector2 dir);
        ScreenPoint = point;
        Direction = dir;
        Show(true);
        marker.screenPosition = point;
        // On the canvas y points up, on screen down.
        if (arrow is not null) arrow.transform.localRotation = Quat.Euler(0f, 0f, MathF.Atan2(-dir.Y, dir.X) * 180f / MathF.PI);
        if (ring is not null) ring.fillAmount = train.data.baseHealth > 0f ? Math.Clamp(health / train.data.baseHealth, 0f, 1f) : 0f;
        bool flashing = Time.time < flashUntil;
        // Lit in beats of a tenth of a second, so a flash reads as one even when it is over in a moment.
        if (face is not null) face.color = flashing && ((int)((flashUntil - Time.time) * 10f) & 1) == 0 ? flashColor : restColor;
        marker.transform.localScale = flashing ? new Vector3(1.15f, 1.15f, 1f) : Vector3.One;
        if (warning is not null)
        {
            bool warn = Time.time < warnUntil;
            warning.gameObject.SetActive(warn);
            if (warn) PlaceWarning(warning, point, dir, w, h, marker.canvas?.scaleFactor ?? 1f);
        }
    }

    // Inward from the badge, on the screen's side of it, and held inside the screen.
    private static void PlaceWarning(RectTransform rt, Vector2 badge, Vector2 dir, int w, int h, float scale)
    {
        float gap = 44f * scale;
        Vector2 at;
        if (MathF.Abs(dir.X) >= MathF.Abs(dir.Y))
        {
            bool right = dir.X > 0f;
            rt.pivot = new Vector2(right ? 1f : 0f, 0.5f);
            at = badge + new Vector2(right ? -gap : gap, 0f);
        }
        else
        {
            bool top = dir.Y < 0f;
            rt.pivot = new Vector2(0.5f, top ? 1f : 0f);
            at = badge + new Vector2(0f, top ? gap : -gap);
            float half = rt.rect.width * 0.5f * scale;
            at.X = Math.Clamp(at.X, MathF.Min(half, w * 0.5f), MathF.Max(w - half, w * 0.5f));
        }
        at.Y = Math.Clamp(at.Y, 0f, h);
        rt.screenPosition = at;
    }

    /// <summary>
    /// Where the marker for a train seen at <paramref name="target"/> (window pixels, y down; possibly far off
    /// screen) sits on a screen of <paramref name="screen"/> size: on the line from the centre toward the target,
    /// where it meets the screen's edge moved in by <paramref name="margin"/>; and the unit direction it points.
    /// </summary>
    public static void Place(Vector2 screen, Vector2 target, float margin, out Vector2 point, out Vector2 direction)
    {
        Vector2 centre = screen * 0.5f;
        Vector2 d = target - centre;
        float len = d.Length();
        direction = len > 1e-4f ? d / len : new Vector2(0f, -1f);
        float hx = MathF.Max(1f, centre.X - margin), hy = MathF.Max(1f, centre.Y - margin);
        // The nearest of the four inset edges along the direction.
        float tx = MathF.Abs(direction.X) > 1e-6f ? hx / MathF.Abs(direction.X) : float.MaxValue;
        float ty = MathF.Abs(direction.Y) > 1e-6f ? hy / MathF.Abs(direction.Y) : float.MaxValue;
        point = centre + direction * MathF.Min(tx, ty);
    }

    /// <summary>Whether a point seen at <paramref name="screenPoint"/> (x, y in pixels; z its depth, negative behind the camera) is outside a screen of <paramref name="w"/> × <paramref name="h"/>.</summary>
    public static bool IsOffScreen(Vector3 screenPoint, int w, int h)
        => screenPoint.Z <= 0f || screenPoint.X < 0f || screenPoint.X > w || screenPoint.Y < 0f || screenPoint.Y > h;

    // Both ends of a car: each one off screen counts, toward the mean of what is lost.
    private void CountOffScreen(Camera cam, Transform car, int w, int h, ref int off, ref Vector2 sum)
    {
        Vector3 p = car.position, f = car.forward * carHalfLength;
        Add(cam.WorldToScreenPoint(p + f), w, h, ref off, ref sum);
        Add(cam.WorldToScreenPoint(p - f), w, h, ref off, ref sum);
    }

    private static void Add(Vector3 s, int w, int h, ref int off, ref Vector2 sum)
    {
        if (!IsOffScreen(s, w, h)) return;
        var p = new Vector2(s.X, s.Y);
        // Behind the camera the projection mirrors: turn it back so the arrow still points the right way.
        if (s.Z <= 0f) p = new Vector2(w, h) - p;
        off++;
        sum += p;
    }

    private void Show(bool shown)
    {
        IsShown = shown;
        if (marker is not null && marker.gameObject.activeSelf != shown) marker.gameObject.SetActive(shown);
        if (!shown && warning is not null && warning.gameObject.activeSelf) warning.gameObject.SetActive(false);
    }
}
