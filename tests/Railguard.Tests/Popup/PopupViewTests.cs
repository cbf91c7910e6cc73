/*
 * Checks the damage numbers: where they land, how they grow, rise and fade, and how they are
 * reused. Manager() builds a tilted main camera, a canvas and a PopupManager; a test then asks for
 * popups with CreatDMG, steps the engine and reads the views. A popup that ends goes inactive and
 * is counted in HiddenCount until a later call shows it again. The last test swaps in the game's
 * own template, because the small one here has no star mark.
 */
using System.Collections.Generic;
using System.Numerics;
using Hearth;
using Hearth.Testing;
using Hearth.UI;

namespace Railguard.Tests.Popup;

public class PopupViewTests
{
    private static readonly Template PopupTemplate = new("Popup", root =>
    {
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(100f, 40f);
        PopupView view = root.AddComponent<PopupView>();
        view.riseSpeed = 200f;
        view.dmgTMP = UIBuild.Label(UIBuild.Element(root.transform, "Text", Vector2.Zero).Stretch(), "", 30f, Color.white);
    });

    private static PopupManager Manager(Engine engine, out Hearth.Rendering.Camera camera)
    {
        var cameraObject = new GameObject("Main Camera") { tag = Hearth.Rendering.Camera.MainCameraTag };
        cameraObject.transform.position = new Vector3(0f, 10f, -10f);
        // Looks down at 45 degrees: from (0, 10, -10) along (0, -1, 1) the view's centre line
        // meets the ground after 10 steps, at the origin. A popup at Vector3.Zero is therefore in
        // mid-screen.
        cameraObject.transform.rotation = Quat.LookRotation(new Vector3(0f, -1f, 1f), Vector3.UnitY);
        camera = cameraObject.AddComponent<Hearth.Rendering.Camera>();
        Canvas canvas = UIBuild.Canvas("Canvas");
        RectTransform layer = UIBuild.Element(canvas.transform, "Popups", Vector2.Zero).Stretch();
        PopupManager manager = layer.gameObject.AddComponent<PopupManager>();
        manager.dmgPopupPrefab = PopupTemplate;
        manager.parent = layer;
        // Gives the new components a frame before the first popup is asked for.
        engine.Step(1f / 60f);
        return manager;
    }

    [Fact]
    public void A_popup_lands_over_the_hit_point_even_off_centre_and_lives_half_again_its_duration()
    {
        using Engine engine = TestGame.WithRegistry();
        PopupManager manager = Manager(engine, out Hearth.Rendering.Camera camera);
        // A point up and to the left of the view's centre: a y-down point placed as y-up would land below it.
        var hit = new Vector3(-3f, 2f, 6f);
        PopupView a = manager.CreatDMG(hit, 12.5f)!;
        PopupView b = manager.CreatDMG(hit, 3f, new Color(1f, 0f, 0f, 1f))!;
        // From the camera the hit is (-3, -8, 16) away, which is about 17 deep and 5.7 above the
        // centre line, so it is well off centre both ways.
        Vector3 expected = camera.WorldToScreenPoint(hit);
        // Screen y grows downward, so the upper half means less than half the height.
        Assert.True(expected.Y < camera.pixelHeight * 0.5f, "the hit is in the upper half of the screen");
        foreach (PopupView p in new[] { a, b })
        {
            Vector2 at = p.GetComponent<RectTransform>()!.screenPosition;
            Assert.True(Vector2.Distance(at, new Vector2(expected.X, expected.Y)) < 1f, $"at {at}, expected {expected}");
        }
        Assert.Equal("12.5", a.dmgTMP!.text);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), b.dmgTMP!.color);
        // No step has run yet: a popup is born at a quarter of its own hitScale and grows from
        // there.
        Assert.Equal(0.25f * a.hitScale, a.transform.localScale.X, 3);

        // After 0.2 s the popup is at full size and part-way through its fade; after 0.4 s in all
        // it must be gone and counted as hidden.
        engine.StepSeconds(0.2f);
        Assert.Equal(a.hitScale, a.transform.localScale.X, 3);
        Assert.True(a.gameObject.activeSelf);
        // Half-way through the fade the number is see-through, and higher up the screen than it started.
        Assert.InRange(a.dmgTMP.color.a, 0.05f, 0.95f);
        Assert.InRange(b.dmgTMP.color.a, 0.05f, 0.95f);
        Assert.True(a.GetComponent<RectTransform>()!.screenPosition.Y < expected.Y - 1f, "the popup rises");
        engine.StepSeconds(0.2f);
        Assert.False(a.gameObject.activeSelf);
        Assert.False(b.gameObject.activeSelf);
        Assert.Equal(2, manager.HiddenCount);
    }

    [Fact]
    public void An_ended_popup_is_shown_again_from_the_start_and_more_popups_than_the_pool_holds_are_all_made()
    {
        using Engine engine = TestGame.WithRegistry();
        PopupManager manager = Manager(engine, out Hearth.Rendering.Camera camera);
        // The first use leaves a half-clear red, another number and another place behind, so the
        // second use has something to reset in each of them.
        PopupView first = manager.CreatDMG(Vector3.Zero, 7f, new Color(1f, 0f, 0f, 0.5f))!;
        engine.StepSeconds(0.5f);
        Assert.False(first.gameObject.activeSelf);

        // Reused: active again, over the new point, small, opaque in its new colour, showing its new number.
        var hit = new Vector3(2f, 1f, 4f);
        PopupView again = manager.CreatDMG(hit, 42f)!;
        Assert.Same(first, again);
        Assert.True(again.gameObject.activeSelf);
        Assert.False(again.IsKilled);
        Vector3 expected = camera.WorldToScreenPoint(hit);
        Assert.True(Vector2.Distance(again.GetComponent<RectTransform>()!.screenPosition, new Vector2(expected.X, expected.Y)) < 1f);
        Assert.Equal(0.25f * again.hitScale, again.transform.localScale.X, 3);
        // Compared with 1 and not with first.hitScale, because first and again are the same object
        // by now.
        Assert.True(again.hitScale > 1f); // a bigger hit than the first: a bigger number
        Assert.Equal("42", again.dmgTMP!.text);
        Assert.Equal(Color.white, again.dmgTMP.color);
        Assert.Equal(0, manager.HiddenCount);

        // Five at once with one waiting: the waiting one and four new ones, each its own number; all come back.
        engine.StepSeconds(0.5f);
        var shown = new List<PopupView>();
        for (int i = 0; i < 5; i++) shown.Add(manager.CreatDMG(hit, i + 1f)!);
        // A view handed out twice would leave the set with fewer than 5 entries, and the later
        // number would overwrite the earlier one.
        Assert.Equal(5, new HashSet<PopupView>(shown).Count);
        Assert.Contains(first, shown);
        for (int i = 0; i < 5; i++)
        {
            Assert.True(shown[i].gameObject.activeSelf);
            Assert.Equal((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), shown[i].dmgTMP!.text);
        }
        engine.StepSeconds(0.5f);
        // The reused popup and the four new ones all wait here, so the pool has grown from 1 to 5.
        Assert.Equal(5, manager.HiddenCount);
        Assert.All(shown, p => Assert.False(p.gameObject.activeSelf));
    }

    [Fact]
    public void A_popup_waits_while_the_game_is_paused_and_a_second_kill_does_nothing()
    {
        using Engine engine = TestGame.WithRegistry();
        PopupManager manager = Manager(engine, out _);
        PopupView popup = manager.CreatDMG(Vector3.Zero, "X")!;
        engine.Time.timeScale = 0f;
        // Two seconds is several times a popup's life, but at time scale 0 none of it counts as
        // game time.
        engine.StepSeconds(2f);
        Assert.True(popup.gameObject.Exists());
        engine.Time.timeScale = 1f;
        // Both kills come before any step. If the second one put the view away again, HiddenCount
        // would be 2 and two later hits could share one view.
        popup.Kill();
        popup.Kill();
        engine.Step(1f / 60f);
        Assert.True(popup.IsKilled);
        Assert.False(popup.gameObject.activeSelf);
        Assert.Equal(1, manager.HiddenCount);
    }

    [Fact]
    public void Numbers_grow_with_the_hit_and_show_whose_it_was_a_headshot_by_colour_and_a_star_once_marked()
    {
        using Engine engine = TestGame.WithRegistry();
        PopupManager manager = Manager(engine, out _);
        // Replaced before the first popup is made, so no view from the small template, which lacks
        // the mark, can be waiting in the pool.
        manager.dmgPopupPrefab = Railguard.Scenes.PopupBuilder.PopupTemplate(90f);
        PopupView Show(float damage, PopupKind? kind = null)
            => (kind is { } k ? manager.CreatDMG(Vector3.Zero, damage, k) : manager.CreatDMG(Vector3.Zero, damage))!;

        // (damage, kind, colour, size, star)
        PopupView light = Show(1f), heavy = Show(20f), huge = Show(500f);
        Assert.Equal((Color.white, false), (light.dmgTMP!.color, light.mark!.activeSelf));
        Assert.True(light.hitScale < heavy.hitScale);
        // Size grows with damage up to maxHitScale. A hit of 20 is already at that limit, so 500
        // looks no larger.
        Assert.Equal(manager.maxHitScale, heavy.hitScale, 3);
        Assert.Equal(manager.maxHitScale, huge.hitScale, 3); // no larger past the big hit

        // Must come before the popup it is meant for: the next number made uses the mark up, and
        // the one after it is plain white again.
        manager.MarkCritical();
        PopupView head = Show(5f), after = Show(5f);
        Assert.Equal((PopupManager.CriticalColor, true), (head.dmgTMP!.color, head.mark!.activeSelf));
        // The critical factor is applied on top of the size that a plain hit of 5 would have.
        Assert.Equal(manager.HitScale(5f) * manager.criticalScale, head.hitScale, 3);
        Assert.Equal((Color.white, false), (after.dmgTMP!.color, after.mark!.activeSelf)); // the mark is for one number

        PopupView train = Show(5f, PopupKind.Train), player = Show(5f, PopupKind.Player);
        Assert.Equal(PopupManager.TrainColor, train.dmgTMP!.color);
        Assert.Equal(PopupManager.PlayerColor, player.dmgTMP!.color);
        Assert.Equal("5", train.dmgTMP.text); // the number itself is as it always was
        Assert.False(train.mark!.activeSelf);

        // A popup that showed a headshot comes back from the pool plain.
        engine.StepSeconds(1f);
        // By now all seven popups have ended. The call that gives a colour must show this number
        // at size 1, whatever size the reused view had before.
        PopupView reused = manager.CreatDMG(Vector3.Zero, 3f, Color.white)!;
        Assert.False(reused.mark!.activeSelf);
        Assert.Equal(1f, reused.hitScale);
    }
}
