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

    /// <inheritdoc/>
    public void Validate(ContentCheck check)
    {
        check.Range(nameof(bordersFadeIn), bordersFadeIn, 0.01f, 5f);
        check.Range(nameof(bordersStay), bordersStay, 0f, 5f);
        check.Range(nameof(bordersFadeOut), bordersFadeOut, 0.01f, 5f);
        check.Range(nameof(bordersMaxAlpha), bordersMaxAlpha, 0f, 1f);
        check.Range(nameof(popupDuration), popupDuration, 0.05f, 5f);
        check.Range(nameof(popupRiseSpeed), popupRiseSpeed, 0f, 1000f);
    }
}
