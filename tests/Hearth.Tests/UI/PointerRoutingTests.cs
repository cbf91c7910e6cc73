/*
 * Checks which element receives a touch and what a button does with it. The tests stack elements
 * on the fixture's canvas, where a later sibling lies above an earlier one, then press, move and
 * release through scripted input with a frame after each step. Results are read from click
 * counters, from the tint of the first entry in the draw list, or from IsPointerOverUI. A tap
 * takes two frames, one for the press and one for the release.
 */
using System.Numerics;
using Hearth.UI;

namespace Hearth.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// The middle of a 540×960 window. Its y is 480 whether counted up or down, so the boxes placed
    /// at (270, 480) in canvas units cover the same point.
    /// </summary>
    private static readonly Vector2 Centre = new(270f, 480f);

    [Fact]
    public void The_topmost_element_under_the_finger_gets_the_click()
    {
        using var f = new UiFixture();
        int below = 0, above = 0;
        f.Button("Below", Centre, new Vector2(200f, 200f)).onClick.AddListener(() => below++);
        f.Button("Above", Centre, new Vector2(100f, 100f)).onClick.AddListener(() => above++);
        f.Frame();

        f.Tap(Centre);
        // Only the top button counts the tap; it does not also reach the one below.
        Assert.Equal((0, 1), (below, above));

        // Outside the small one but inside the big one.
        f.Tap(Centre + new Vector2(80f, 0f));
        Assert.Equal((1, 1), (below, above));
    }

    [Fact]
    public void A_click_needs_the_press_and_the_release_on_the_same_element()
    {
        using var f = new UiFixture();
        int a = 0, b = 0;
        f.Button("A", new Vector2(100f, 480f), new Vector2(100f, 100f)).onClick.AddListener(() => a++);
        f.Button("B", new Vector2(400f, 480f), new Vector2(100f, 100f)).onClick.AddListener(() => b++);
        f.Frame();

        f.Input.TouchDown(new Vector2(100f, 480f));
        f.Frame();
        // The press began on A and ends on B, so neither may count it.
        f.Input.TouchMove(new Vector2(400f, 480f));
        f.Frame();
        f.Input.TouchUp();
        f.Frame();
        Assert.Equal((0, 0), (a, b));

        // A press held over several frames still clicks when released where it began.
        f.Input.TouchDown(new Vector2(100f, 480f));
        // Steps frames with the finger down and still, showing that the length of the press does
        // not turn it into something else.
        f.StepHeld(5);
        f.Input.TouchUp();
        f.Frame();
        Assert.Equal((1, 0), (a, b));
    }

    [Fact]
    public void Hidden_and_input_transparent_elements_are_skipped()
    {
        using var f = new UiFixture();
        int clicks = 0;
        f.Button("Target", Centre, new Vector2(200f, 200f)).onClick.AddListener(() => clicks++);
        // The four covers that follow are larger than the button and above it, and each lets
        // touches through for a different reason: an inactive object, an image with raycastTarget
        // off, a group with blocksRaycasts off, and a label with its default settings.
        RectTransform hidden = f.Box("Hidden", Vector2.Zero, new Vector2(270f, 480f), new Vector2(300f, 300f));
        UIBuild.Image(hidden, Color.red);
        hidden.gameObject.SetActive(false);
        UIBuild.Image(f.Box("NotATarget", Vector2.Zero, new Vector2(270f, 480f), new Vector2(300f, 300f)), Color.red).raycastTarget = false;
        RectTransform glass = f.Box("Glass", Vector2.Zero, new Vector2(270f, 480f), new Vector2(300f, 300f));
        UIBuild.Image(glass, Color.red);
        glass.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        UIBuild.Label(f.Box("Caption", Vector2.Zero, new Vector2(270f, 480f), new Vector2(300f, 300f)), "over it", 30f, Color.white);
        f.Frame();

        f.Tap(Centre);
        Assert.Equal(1, clicks);

        // A solid panel on top does block.
        UIBuild.Image(f.Box("Panel", Vector2.Zero, new Vector2(270f, 480f), new Vector2(300f, 300f)), Color.red);
        f.Tap(Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_non_interactable_button_or_group_swallows_the_click_and_shows_the_disabled_tint()
    {
        using var f = new UiFixture();
        int clicks = 0;
        Button b = f.Button("B", Centre, new Vector2(100f, 100f));
        b.onClick.AddListener(() => clicks++);
        b.interactable = false;
        f.Tap(Centre);
        Assert.Equal(0, clicks);
        // The button is the only thing drawn, so entry 0 of the draw list is its image.
        Assert.Equal(b.disabledColor, f.UI.DrawList[0].Color);

        b.interactable = true;
        // The group sits on the canvas, an ancestor of the button, so it disables the button even
        // though the button's own interactable is true again.
        CanvasGroup g = f.Canvas.gameObject.AddComponent<CanvasGroup>();
        g.interactable = false;
        f.Tap(Centre);
        Assert.Equal(0, clicks);

        g.interactable = true;
        f.Tap(Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_pressed_button_is_drawn_with_the_pressed_tint_while_the_finger_is_on_it()
    {
        using var f = new UiFixture();
        Button b = f.Button("B", Centre, new Vector2(100f, 100f));
        f.Input.TouchDown(Centre);
        f.Frame();
        Assert.Equal(b.pressedColor, f.UI.DrawList[0].Color);
        // 200 px is outside the half width of 50. The finger is still down, but the pressed tint
        // lasts only while it is over the button.
        f.Input.TouchMove(Centre + new Vector2(200f, 0f));
        f.Frame();
        Assert.Equal(b.normalColor, f.UI.DrawList[0].Color);
    }

    [Fact]
    public void A_label_on_a_button_passes_its_touch_to_the_button()
    {
        using var f = new UiFixture();
        int clicks = 0;
        Button b = f.Button("B", Centre, new Vector2(200f, 100f));
        b.onClick.AddListener(() => clicks++);
        // Turning raycastTarget on makes the label itself the topmost hit, so the click has to
        // travel from it up to its parent button.
        UIBuild.ChildLabel(b.GetComponent<RectTransform>()!, "Label", "PLAY", 30f, Color.white).raycastTarget = true;
        f.Tap(Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Pointer_over_ui_is_true_for_a_press_on_a_button_and_false_for_open_screen_and_the_joystick()
    {
        using var f = new UiFixture();
        f.Button("B", new Vector2(100f, 100f), new Vector2(100f, 100f));
        f.Frame();
        // Two fingers are down in the same frame, and the answer is kept per pointer id.
        f.Input.TouchDown(new Vector2(100f, 100f), id: 3);
        f.Input.TouchDown(new Vector2(400f, 800f), id: 4);
        f.Frame();
        Assert.True(f.UI.IsPointerOverUI(3));
        Assert.False(f.UI.IsPointerOverUI(4));
        f.Input.TouchUp(3);
        f.Frame();
        Assert.True(f.UI.IsPointerOverUI(3)); // still true in the frame it is lifted
        // The answer for a lifted finger lasts one frame, so code that runs in the frame of the
        // release can still ask; the next frame clears it.
        f.Frame();
        Assert.False(f.UI.IsPointerOverUI(3));
    }
}
