/*
 * Plays the circle wipe in a headless engine and checks the size of its hole at chosen moments.
 * Boot assembles the canvas, masked hole, cover, animator and canvas group in code and hands them
 * to the Transition. One test follows Execute through closing, callback and opening; the other
 * follows Reveal, which only opens.
 */
using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Testing;
using Hearth.UI;

namespace Forgekit.Tests.Other.CircleWipe;

public class TransitionTests
{
    private static Engine Boot(out Transition wipe) => RegistryScene.Boot(() =>
    {
        Canvas canvas = UIBuild.Canvas("Wipe");
        RectTransform hole = UIBuild.Element(canvas.transform, "Hole", Vector2.Zero);
        hole.gameObject.AddComponent<InvertedMask>();
        UIBuild.Image(UIBuild.Element(hole.transform, "Cover", new Vector2(4000f, 4000f)), Color.black).gameObject.AddComponent<CutofffMask>();
        hole.gameObject.SetActive(false);
        Animator animator = canvas.gameObject.AddComponent<Animator>();
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.controller = Transition.CreateController(1f);
        Transition made = canvas.gameObject.AddComponent<Transition>();
        made._anim = animator;
        made._group = canvas.gameObject.AddComponent<CanvasGroup>();
        made.hole = hole;
        return made;
    }, out wipe);

    [Fact]
    public void The_wipe_closes_calls_back_once_when_covered_and_opens_again_on_real_time()
    {
        using Engine engine = Boot(out Transition wipe);
        engine.Time.timeScale = 0f; // a paused game still sees the wipe
        int calls = 0;
        wipe.Execute(() => calls++);
        Assert.False(wipe._group!.enabled);
        engine.StepSeconds(0.25f);
        Assert.True(wipe.hole!.gameObject.activeSelf);
        float closing = wipe.hole.sizeDelta.X;
        // Above 1 but under half of openSize: the hole is shrinking and not yet shut, so the
        // callback must still be waiting.
        Assert.InRange(closing, 1f, wipe.openSize * 0.5f);
        Assert.Equal(0, calls);
        engine.StepSeconds(0.3f);
        Assert.Equal(1, calls);
        engine.StepSeconds(0.6f);
        // This stretch takes in the whole opening half, so a callback fired again on the way out
        // would make the count 2.
        Assert.Equal(1, calls);
        Assert.False(wipe.IsPlaying);
        Assert.False(wipe.hole.gameObject.activeSelf);
    }

    [Fact]
    public void A_reveal_covers_at_once_and_opens_the_circle()
    {
        using Engine engine = Boot(out Transition wipe);
        wipe.Reveal();
        Assert.True(wipe.hole!.gameObject.activeSelf);
        // No frame has run since the call, so Reveal itself has to set the zero size rather than
        // leave it to the animator's next update.
        Assert.Equal(Vector2.Zero, wipe.hole.sizeDelta);
        engine.StepSeconds(0.25f);
        float half = wipe.hole.sizeDelta.X;
        Assert.InRange(half, wipe.openSize * 0.1f, wipe.openSize * 0.5f);
        engine.StepSeconds(0.4f);
        Assert.False(wipe.hole.gameObject.activeSelf);
    }
}
