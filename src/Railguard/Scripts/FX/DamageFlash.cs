using System;
using System.Collections.Generic;
using Hearth;
using Hearth.Rendering;
using Hearth.Tweening;

namespace Railguard;

/// <summary>
/// A hit flash: the materials of a set of renderers turn to one colour (at once, or over <see cref="rise"/>),
/// keep it for <see cref="hold"/>, and fade back to their own colours over <see cref="fade"/>, each part with
/// the tweens' default ease. A running flash is neither restarted nor extended. One timeline is made with the
/// flash and played again at every hit, and the materials are gathered when the flash starts up, so a flash
/// allocates nothing. Disabled mid-flash (an object put away), the parts take their own colours back at once.
/// </summary>
public sealed class DamageFlash : Behaviour
{
    /// <summary>The renderers whose materials flash (each its own copies).</summary>
    public List<MeshRenderer> parts = new();

    /// <summary>A model whose renderers (inactive ones too) join <see cref="parts"/> when the flash starts up; none to give the parts alone.</summary>
    public Transform? model;

    /// <summary>The colour of the flash.</summary>
    public Color color = Color.red;

    /// <summary>Seconds to turn to <see cref="color"/>; 0 turns at once.</summary>
    public float rise;

    /// <summary>Seconds at <see cref="color"/> before the fade.</summary>
    public float hold = 0.1f;

    /// <summary>Seconds of the fade back.</summary>
    public float fade = 0.2f;

    /// <summary>Whether see-through materials (shadows, glass) keep their colour.</summary>
    public bool opaqueOnly;

    /// <summary>What the timeline names as its target, so stopping that object's tweens stops the flash too (none: the flash itself).</summary>
    public object? tweenTarget;

    private readonly List<Material> materials = new();
    private Color[] own = Array.Empty<Color>();
    private Tween? timeline;
    private (float Rise, float Hold, float Fade) madeFor;
    private Action<float>? step;
    private Action? done;

    /// <summary>Whether a flash is running.</summary>
    public bool IsFlashing { get; private set; }

    /// <summary>The flash of <paramref name="owner"/>, added when it has none.</summary>
    public static DamageFlash Of(GameObject owner) => owner.GetComponent<DamageFlash>() ?? owner.AddComponent<DamageFlash>();

    private float Total => MathF.Max(rise, 0f) + MathF.Max(hold, 0f) + MathF.Max(fade, 0f);

    /// <inheritdoc/>
    protected override void Start()
    {
        if (model is not null) model.gameObject.GetComponentsInChildren(parts, true);
        // The parts take their own materials now rather than at the first hit, so a hit on a fresh enemy in a
        // crowd of thousands allocates nothing either.
        Gather();
        // Made waiting, so even the first hit allocates no timeline.
        if (timeline is not { IsActive: true }) MakeTimeline().Pause();
    }

    private float lastFlashAt;

    /// <summary>Flashes the parts, unless a flash is running (or, with the player's reduced flashes, one started within a third of a second).</summary>
    public void Flash()
    {
        // A flash whose timeline was stopped from outside (its target's tweens killed) is over.
        if ((IsFlashing && timeline is { IsActive: true }) || Total <= 0f) return;
        // With reduced flashes, at most three a second however fast the hits come.
        if (!Flashes.Allow(ref lastFlashAt)) return;
        // The kept timeline serves while the timings it was made for hold.
        bool reuse = timeline is { IsActive: true } && madeFor == (rise, hold, fade);
        if (!reuse)
        {
            timeline?.Kill();
            if (tweenTarget is not null) Tween.KillAll(tweenTarget);
        }
        Gather();
        for (int i = 0; i < materials.Count; i++)
        {
            own[i] = materials[i].color;
            if (rise <= 0f) materials[i].color = color;
        }
        IsFlashing = true;
        // A timeline made now waits for its restart like a kept one, so its hold counts from the same frame.
        if (!reuse) MakeTimeline().Pause();
        timeline!.Restart();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (!IsFlashing) return;
        timeline?.Pause();
        Done();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        timeline?.Kill();
        timeline = null;
    }

    // The materials as they are now: a part may have been given new ones since the last flash.
    private void Gather()
    {
        materials.Clear();
        for (int i = 0; i < parts.Count; i++)
        {
            MeshRenderer r = parts[i];
            if (!r.Exists()) continue;
            if (opaqueOnly && (r.sharedMaterial is null || r.sharedMaterial.alpha < 0.99f)) continue;
            List<Material> mats = r.materials;
            for (int m = 0; m < mats.Count; m++) materials.Add(mats[m]);
        }
        if (own.Length < materials.Count) own = new Color[materials.Count];
    }

    // A flash that turns at once holds as the timeline's delay, so the fade starts exactly when the hold ends.
    private float Delay => rise <= 0f ? MathF.Max(hold, 0f) : 0f;

    // The timeline's value is the seconds since its delay ended.
    private Tween MakeTimeline()
    {
        madeFor = (rise, hold, fade);
        return timeline = Tween.Float(0f, Total - Delay, Total - Delay, step ??= Step)
            .SetDelay(Delay)
            .SetEase(Ease.Linear)
            .SetTarget(tweenTarget ?? this)
            .SetLink(gameObject)
            .SetAutoKill(false)
            .OnComplete(done ??= Done);
    }

    private void Step(float seconds)
    {
        if (!IsFlashing) return;
        float up = MathF.Max(rise, 0f), fadeFrom = up + MathF.Max(hold, 0f) - Delay;
        for (int i = 0; i < materials.Count; i++)
        {
            Color c;
            if (seconds < up) c = Color.Lerp(own[i], color, Easing.Evaluate(Ease.OutQuad, seconds / up));
            else if (seconds < fadeFrom || fade <= 0f) c = color;
            else c = Color.Lerp(color, own[i], Easing.Evaluate(Ease.OutQuad, (seconds - fadeFrom) / fade));
            materials[i].color = c;
        }
    }

    private void Done()
    {
        for (int i = 0; i < materials.Count; i++) materials[i].color = own[i];
        IsFlashing = false;
    }
}
