using System.Collections;
using System.Collections.Generic;
using Forgekit;
using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>Flashes red borders over the whole screen on every hit on the train: quick in, a short hold, slower out.</summary>
public sealed class DamageBorders : Behaviour
{
    /// <summary>The red border picture; only its opacity changes.</summary>
    public Image? redScreenBorders;

    /// <summary>
    /// The frame's other edges, faded together with <see cref="redScreenBorders"/>: each edge is its own strip
    /// of a fixed depth, so a wide window gets the same frame as a tall one instead of one picture stretched.
    /// </summary>
    public List<Image> otherEdges = new();

    /// <summary>Seconds to reach the target opacity.</summary>
    public float fadeInDuration = 0.2f;

    /// <summary>Seconds held at the target opacity.</summary>
    public float stayDuration = 0.1f;

    /// <summary>Seconds to fade back to transparent.</summary>
    public float fadeOutDuration = 0.5f;

    /// <summary>Opacity of a flash of intensity 1.</summary>
    public float maxAlpha = 0.8f;

    /// <summary>The running flash, if any.</summary>
    public Coroutine? flashCoroutine;

    /// <summary>The picture has been made transparent once.</summary>
    public bool isInitialized;

    /// <inheritdoc/>
    protected override void Awake()
    {
        ServiceLocator.service.Register(this);
        InitializeBorders();
    }

    /// <inheritdoc/>
    protected override void OnEnable() => InitializeBorders();

    /// <summary>Makes the picture transparent, once.</summary>
    public void InitializeBorders()
    {
        if (isInitialized || redScreenBorders is null) return;
        SetAlpha(0f);
        isInitialized = true;
    }

    /// <summary>Starts a flash from the opacity on screen; <paramref name="intensity"/> (0 to 1) scales its peak.</summary>
    public void ShowDamageEffect(float intensity = 1f)
    {
        // Reduced flashes: nothing flashes over the whole screen (the health bar still shows the hit).
        if (Flashes.Reduced) return;
        if (redScreenBorders is null)
        {
            Log.Warning("Red screen borders image is not assigned!");
            return;
        }
        if (flashCoroutine is not null) StopCoroutine(flashCoroutine);
        flashCoroutine = StartCoroutine(DamageFlashRoutine(intensity));
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (flashCoroutine is null) return;
        StopCoroutine(flashCoroutine);
        flashCoroutine = null;
        if (redScreenBorders is not null) SetAlpha(0f);
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (flashCoroutine is null) return;
        StopCoroutine(flashCoroutine);
        flashCoroutine = null;
    }

    private IEnumerator DamageFlashRoutine(float intensity)
    {
        float target = maxAlpha * Mathf.Clamp01(intensity);
        float start = redScreenBorders!.color.a;
        float elapsed = 0f;
        while (elapsed < fadeInDuration)
        {
            elapsed += Time.deltaTime;
            float p = Mathf.Clamp01(elapsed / fadeInDuration);
            SetAlpha(start + (target - start) * (p * (2f - p)));
            yield return null;
        }
        SetAlpha(target);
        yield return new WaitForSeconds(stayDuration);
        elapsed = 0f;
        while (elapsed < fadeOutDuration)
        {
            elapsed += Time.deltaTime;
            float p = Mathf.Clamp01(elapsed / fadeOutDuration);
            SetAlpha(target * (1f - System.MathF.Min(p * p, 1f)));
            yield return null;
        }
        SetAlpha(0f);
        flashCoroutine = null;
    }

    private void SetAlpha(float a)
    {
        Color c = redScreenBorders!.color;
        redScreenBorders.color = new Color(c.r, c.g, c.b, a);
        for (int i = 0; i < otherEdges.Count; i++)
        {
            Color e = otherEdges[i].color;
            otherEdges[i].color = new Color(e.r, e.g, e.b, a);
        }
    }
}
