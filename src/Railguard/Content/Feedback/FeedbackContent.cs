namespace Railguard;

/// <summary>How hits show (<c>Content/Feedback/feedback.json</c>): the red screen borders and the floating damage numbers.</summary>
public sealed class FeedbackContent : IContentRecord
{
    /// <summary>Seconds the borders take to appear.</summary>
    public float bordersFadeIn = 0.2f;

    /// <summary>Seconds the borders hold.</summary>
    public float bordersStay = 0.1f;

    /// <summary>Seconds the borders take to fade.</summary>
    public float bordersFadeOut = 0.5f;

    /// <summary>Opacity of the borders at a full hit.</summary>
    public float bordersMaxAlpha = 0.8f;

    /// <summary>A damage number pops in over half this many seconds, then fades over this many.</summary>
    public float popupDuration = 0.5f;

    /// <summary>How fast a damage number rises, in interface units per second.</summary>
    public float popupRiseSpeed = 90f;

    /// <summary>The damage at which damage numbers reach their largest size.</summary>
    public float popupBigHit = 20f;

    /// <summary>The largest damage number, as a multiple of the smallest.</summary>
    public float popupMaxScale = 1.6f;

    /// <summary>How much larger a headshot's number is than an ordinary one of the same damage.</summary>
    public float popupCriticalScale = 1.35f;

    /// <summary>Seconds the off-screen train marker flashes after a hit on the train.</summary>
    public float markerFlash = 0.6f;

    /// <summary>Seconds the "train under attack" warning stays at the marker's edge after the last hit off screen.</summary>
    public float markerWarning = 2.5f;

    /// <inheritdoc/>
    public void Validate(ContentCheck check)
    {
        check.Range(nameof(bordersFadeIn), bordersFadeIn, 0.01f, 5f);
        check.Range(nameof(bordersStay), bordersStay, 0f, 5f);
        check.Range(nameof(bordersFadeOut), bordersFadeOut, 0.01f, 5f);
        check.Range(nameof(bordersMaxAlpha), bordersMaxAlpha, 0f, 1f);
        check.Range(nameof(popupDuration), popupDuration, 0.05f, 5f);
        check.Range(nameof(popupRiseSpeed), popupRiseSpeed, 0f, 1000f);
        check.Range(nameof(popupBigHit), popupBigHit, 0.1f, 100000f);
        check.Range(nameof(popupMaxScale), popupMaxScale, 1f, 4f);
        check.Range(nameof(popupCriticalScale), popupCriticalScale, 1f, 4f);
        check.Range(nameof(markerFlash), markerFlash, 0.05f, 5f);
        check.Range(nameof(markerWarning), markerWarning, 0.1f, 10f);
    }
}
