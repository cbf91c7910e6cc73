using System;
using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.UI;

namespace Forgekit;

/// <summary>
/// A full-screen circle wipe: the hole in the cover shrinks until the screen is covered, the kept
/// callback runs at that moment (an event of the wipe's animation), and the hole opens again. It plays
/// on real time, so it runs while the game is paused.
/// </summary>
public sealed class Transition : Behaviour
{
    /// <summary>The wipe's animator (trigger "Fade"; its clip calls <see cref="CallEvent"/> when the screen is covered).</summary>
    public Animator? _anim;

    /// <summary>The animator trigger that plays the wipe.</summary>
    public string fadeKey = "Fade";

    /// <summary>The wipe's canvas group.</summary>
    public CanvasGroup? _group;

    /// <summary>The hole (an element carrying an <see cref="InvertedMask"/>), scaled from open to closed and back.</summary>
    public RectTransform? hole;

    /// <summary>The hole's diameter when open (covers the whole screen).</summary>
    public float openSize = 2400f;

    /// <summary>Called when the screen is covered.</summary>
    public Action? callback;

    /// <summary>The wipe animation's state name.</summary>
    public const string FadeState = "Fade";

    /// <summary>The opening half's state name (and its animator trigger).</summary>
    public const string RevealState = "Reveal";

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register(this);

    /// <summary>Plays the wipe; <paramref name="callback"/> runs when the screen is covered.</summary>
    public void Execute(Action? callback)
    {
        if (_group is not null) _group.enabled = false;
        if (hole is not null) hole.gameObject.SetActive(true);
        _anim?.SetTrigger(fadeKey);
        this.callback = callback;
    }

    /// <summary>Covers the screen at once and opens the circle on what is behind it (the second half of the wipe).</summary>
    public void Reveal()
    {
        if (hole is not null)
        {
            hole.gameObject.SetActive(true);
            hole.sizeDelta = Vector2.Zero;
        }
        _anim?.SetTrigger(RevealState);
    }

    /// <summary>The screen is covered: runs the kept callback (if any) once.</summary>
    public void CallEvent()
    {
        Action? kept = callback;
        callback = null;
        kept?.Invoke();
    }

    /// <summary>Whether the wipe is playing.</summary>
    public bool IsPlaying => _anim is not null && (_anim.IsInState(FadeState) || _anim.IsInState(RevealState));

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (hole is null || _anim is null) return;
        if (!IsPlaying)
        {
            if (hole.gameObject.activeSelf && !_anim.IsTriggerSet(fadeKey) && !_anim.IsTriggerSet(RevealState)) hole.gameObject.SetActive(false);
            return;
        }
        // Closed at the middle of the wipe, open at both ends; eased so the circle lingers small.
        float t = Mathf.Clamp01(_anim.normalizedTime);
        float open = _anim.IsInState(RevealState) ? t : MathF.Abs(1f - 2f * t);
        float d = openSize * open * open;
        hole.sizeDelta = new Vector2(d, d);
    }

    /// <summary>
    /// The wipe's animation: idle; the fade clip (which calls <see cref="CallEvent"/> half-way) on the "Fade"
    /// trigger; its opening half alone on the "Reveal" trigger.
    /// </summary>
    public static AnimatorController CreateController(float seconds)
    {
        var controller = new AnimatorController().AddTrigger("Fade").AddTrigger(RevealState);
        AnimatorState idle = controller.AddState("Idle", null);
        var clip = new AnimationClip(FadeState, seconds);
        clip.AddEvent(seconds * 0.5f, nameof(CallEvent));
        AnimatorState fade = controller.AddState(FadeState, clip);
        controller.defaultState = idle;
        controller.AddAnyStateTransition(fade).WhenTrigger("Fade");
        controller.AddTransition(fade, idle).AfterExitTime(1f);
        AnimatorState reveal = controller.AddState(RevealState, new AnimationClip(RevealState, seconds * 0.5f));
        controller.AddAnyStateTransition(reveal).WhenTrigger(RevealState);
        controller.AddTransition(reveal, idle).AfterExitTime(1f);
        return controller;
    }
}
