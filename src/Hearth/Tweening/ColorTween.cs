/*
 * Blends the four channels from the colour read when the tween begins, after its delay, to a fixed
 * end colour, at the eased progress the base class hands in.
 */
namespace Hearth.Tweening;

/// <summary>Blends the colour of anything colourable (materials, images, labels) toward a colour.</summary>
internal sealed class ColorTween : Tween
{
    private readonly IColorable colorable;
    private readonly Color to;
    private Color from;

    public ColorTween(TweenSystem system, IColorable colorable, Color to, float duration) : base(system, duration, colorable)
    {
        this.colorable = colorable;
        this.to = to;
        // Sets the base's skip flag, so Apply is never reached and the colour stays untouched.
        if (!Finite(to)) SkipWithWarning("end value");
    }

    private protected override void CaptureStart()
    {
        from = colorable.color;
        if (!Finite(from)) SkipWithWarning("start value");
    }

    private protected override void Apply(float eased, float linear)
    {
        // Complete and Restart lead here without the destroyed-target check that Advance makes.
        if (TargetGone) return;
        // Held because an overshooting ease passes 1: from 0.5 to 1 at eased 1.1 gives 1.05,
        // written as 1.
        colorable.color = new Color(
            Mathf.Clamp01(from.r + (to.r - from.r) * eased),
            Mathf.Clamp01(from.g + (to.g - from.g) * eased),
            Mathf.Clamp01(from.b + (to.b - from.b) * eased),
            Mathf.Clamp01(from.a + (to.a - from.a) * eased));
    }

    private static bool Finite(Color c) => float.IsFinite(c.r) && float.IsFinite(c.g) && float.IsFinite(c.b) && float.IsFinite(c.a);
}
