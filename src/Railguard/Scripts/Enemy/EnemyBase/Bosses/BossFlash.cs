using System.Collections.Generic;
using Hearth;
using Hearth.Rendering;
using Hearth.Tweening;

namespace Railguard;

/// <summary>
/// A boss's hit flash: every part of its model glows white for a moment and fades back to its own colour.
/// A flash that is running is neither restarted nor extended.
/// </summary>
public sealed class BossFlash : Behaviour
{
    /// <summary>The model whose parts flash.</summary>
    [RequiredField]
    public Transform model = null!;

    /// <summary>The colour of the flash.</summary>
    public Color flashColor = new(1f, 0.96f, 0.9f);

    private readonly List<Material> parts = new();
    private readonly List<Color> own = new();
    private System.Action<float>? step;
    private System.Action? done;
    private Tween? flash;

    /// <summary>Whether a flash is running.</summary>
    public bool IsFlashing => flash is not null;

    /// <inheritdoc/>
    protected override void Awake()
    {
        foreach (MeshRenderer r in model.gameObject.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (r.sharedMaterial is null || r.sharedMaterial.alpha < 0.99f) continue; // shadows and glass stay as they are
            parts.Add(r.material!);
            own.Add(r.material!.color);
        }
    }

    private float lastFlashAt;

    /// <summary>Flashes the model (with reduced flashes, at most three times a second).</summary>
    public void Flash()
    {
        if (flash is not null || !Flashes.Allow(ref lastFlashAt)) return;
        for (int i = 0; i < parts.Count; i++) parts[i].color = flashColor;
        flash = Tween.Float(0f, 1f, 0.18f, step ??= Step).SetDelay(0.06f).SetLink(gameObject).OnComplete(done ??= Done);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        flash?.Kill();
        Done();
    }

    private void Step(float x)
    {
        for (int i = 0; i < parts.Count; i++) parts[i].color = Color.Lerp(flashColor, own[i], x);
    }

    private void Done()
    {
        flash = null;
        for (int i = 0; i < parts.Count; i++) parts[i].color = own[i];
    }
}
