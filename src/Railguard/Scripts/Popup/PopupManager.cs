using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Rendering;
using Hearth.UI;

namespace Railguard;

/// <summary>Turns a world position into a point of the screen layer and creates a floating text there.</summary>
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

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register(this);

    /// <inheritdoc/>
    protected override void Start() => mainCam = Camera.main;

    /// <summary>A white popup showing <paramref name="msg"/> over <paramref name="worldPOS"/>.</summary>
    public PopupView? CreatDMG(Vector3 worldPOS, object? msg) => CreatDMG(worldPOS, msg, new Color(1f, 1f, 1f, 1f));

    /// <summary>A popup showing <paramref name="msg"/> in <paramref name="color"/> over <paramref name="worldPOS"/>.</summary>
    public PopupView? CreatDMG(Vector3 worldPOS, object? msg, Color color)
    {
        Camera? cam = mainCam.Exists() ? mainCam : (mainCam = Camera.main);
        if (cam is null) return null;
        Vector3 screen = cam.WorldToScreenPoint(worldPOS);
        GameObject popup = Instantiate(dmgPopupPrefab, parent.transform);
        // The camera's screen point has y down; the layer places it in its own coordinates (y up).
        RectTransform? rt = popup.GetComponent<RectTransform>();
        if (rt is not null) rt.screenPosition = new Vector2(screen.X, screen.Y);
        PopupView? view = popup.GetComponent<PopupView>();
        view?.Init(msg, color, moveRate, 500f);
        return view;
    }
}
