using System;
using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Rendering;
using Hearth.UI;

namespace Railguard;

/// <summary>
/// Turns a world position into a point of the screen layer and shows a floating text there. Popups that end
/// wait hidden for the next hit; a new one is made only when every popup is on screen, so the pool grows to
/// the most shown at once and no popup asked for is ever dropped.
/// </summary>
public sealed class PopupManager : Behaviour
{
    /// <summary>A popup; carries a <see cref="PopupView"/>.</summary>
    [RequiredField]
    public Template dmgPopupPrefab = null!;

    /// <summary>The screen layer that holds the popups.</summary>
    [RequiredField]
    public RectTransform parent = null!;

    /// <summary>The duration given to every popup.</summary>
    public float moveRate = 0.25f;

    /// <summary>The scene's main camera, taken when the scene starts.</summary>
    public Camera? mainCam;

    /// <summary>Whether hits show numbers at all (the player's setting); off, no popup is made.</summary>
    public bool showNumbers = true;

    private readonly List<PopupView> hidden = new();

    /// <summary>Popups waiting hidden for the next hit.</summary>
    public int HiddenCount => hidden.Count;

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register(this);

    /// <inheritdoc/>
    protected override void Start() => mainCam = Camera.main;

    /// <summary>A white popup showing <paramref name="msg"/> over <paramref name="worldPOS"/>.</summary>
    public PopupView? CreatDMG(Vector3 worldPOS, object? msg) => CreatDMG(worldPOS, msg, Color.white);

    /// <summary>A popup showing <paramref name="msg"/> in <paramref name="color"/> over <paramref name="worldPOS"/>.</summary>
    public PopupView? CreatDMG(Vector3 worldPOS, object? msg, Color color)
    {
        PopupView? view = Place(worldPOS);
        if (view is not null) Plain(view);
        view?.Init(msg, color, moveRate, 500f);
        return view;
    }

    /// <summary>
    /// The damage <paramref name="damage"/> over <paramref name="worldPOS"/>, without allocating: an enemy's number
    /// (white; the first after <see cref="MarkCritical"/> a headshot's), sized by the hit.
    /// </summary>
    public PopupView? CreatDMG(Vector3 worldPOS, float damage)
    {
        PopupKind kind = critical ? PopupKind.Critical : PopupKind.Enemy;
        critical = false;
        return CreatDMG(worldPOS, damage, kind);
    }

    /// <summary>The damage <paramref name="damage"/> over <paramref name="worldPOS"/> in the look of <paramref name="kind"/>, sized by the hit, without allocating.</summary>
    public PopupView? CreatDMG(Vector3 worldPOS, float damage, PopupKind kind)
    {
        PopupView? view = Place(worldPOS);
        if (view is null) return null;
        (Color color, float scale) = kind switch
        {
            PopupKind.Critical => (CriticalColor, criticalScale),
            PopupKind.Train => (TrainColor, 1.15f),
            PopupKind.Player => (PlayerColor, 1f),
            _ => (Color.white, 1f),
        };
        view.hitScale = HitScale(damage) * scale;
        view.InitNumber(damage, color, moveRate, 500f);
        // A headshot carries a star beside its number, a sign beyond its colour.
        if (view.mark is not null) view.mark.SetActive(kind == PopupKind.Critical);
        return view;
    }

    /// <summary>How much larger than the smallest a number for <paramref name="damage"/> is: 1 for the lightest hits, up to <see cref="maxHitScale"/> at <see cref="bigHit"/> and above.</summary>
    public float HitScale(float damage)
    {
        if (bigHit <= 0f || !(damage > 0f)) return 1f;
        return 1f + (maxHitScale - 1f) * MathF.Sqrt(MathF.Min(1f, damage / bigHit));
    }

    /// <summary>The damage at which numbers reach their largest size.</summary>
    public float bigHit = 20f;

    /// <summary>The largest size of a number, as a multiple of the smallest.</summary>
    public float maxHitScale = 1.6f;

    /// <summary>How much larger a headshot's number is than an ordinary one of the same damage.</summary>
    public float criticalScale = 1.35f;

    /// <summary>The colours of headshots, hits on the train and hits on the player.</summary>
    public static readonly Color CriticalColor = Color.FromHex("#FFD23F"), TrainColor = Color.FromHex("#FF5A4E"), PlayerColor = Color.FromHex("#FF9F43");

    private bool critical;

    // A pooled popup loses the size and the star of the number it showed before.
    private static void Plain(PopupView view)
    {
        view.hitScale = 1f;
        view.mark?.SetActive(false);
    }

    /// <summary>The next number of an enemy hit shows as a headshot (the headshot card marks its blow, and clears the mark after it).</summary>
    public void MarkCritical() => critical = true;

    /// <summary>Drops a <see cref="MarkCritical"/> no number used.</summary>
    public void ClearCritical() => critical = false;

    /// <summary>A popup showing the damage <paramref name="damage"/> in <paramref name="color"/> over <paramref name="worldPOS"/>, without allocating.</summary>
    public PopupView? CreatDMG(Vector3 worldPOS, float damage, Color color)
    {
        PopupView? view = Place(worldPOS);
        if (view is not null) Plain(view);
        view?.InitNumber(damage, color, moveRate, 500f);
        return view;
    }

    // Takes a waiting popup (or makes one) and puts it over the world point, on top of the others.
    private PopupView? Place(Vector3 worldPOS)
    {
        if (!showNumbers) return null;
        Camera? cam = mainCam.Exists() ? mainCam : (mainCam = Camera.main);
        if (cam is null) return null;
        Vector3 screen = cam.WorldToScreenPoint(worldPOS);
        PopupView? view = null;
        while (view is null && hidden.Count > 0)
        {
            PopupView last = hidden[^1];
            hidden.RemoveAt(hidden.Count - 1);
            if (last.Exists()) view = last;
        }
        GameObject popup;
        if (view is not null)
        {
            popup = view.gameObject;
            popup.transform.SetAsLastSibling();
            popup.SetActive(true);
        }
        else
        {
            popup = Instantiate(dmgPopupPrefab, parent.transform);
            view = popup.GetComponent<PopupView>();
            if (view is not null) view.owner = this;
        }
        // The camera's screen point has y down; the layer places it in its own coordinates (y up).
        RectTransform? rt = popup.GetComponent<RectTransform>();
        if (rt is not null) rt.screenPosition = new Vector2(screen.X, screen.Y);
        return view;
    }

    // An ended popup waits hidden; false when it is not one of this manager's.
    internal bool Return(PopupView view)
    {
        if (!ReferenceEquals(view.owner, this) || !parent.Exists()) return false;
        view.gameObject.SetActive(false);
        hidden.Add(view);
        return true;
    }
}
