/*
 * Drives a modal panel by scripted touches, with a button placed beneath it as a probe. The
 * button's click count tells whether a touch got through: it rises while the panel is hidden and
 * must stay put once the panel is shown.
 */
using System.Numerics;
using Hearth;
using Hearth.Testing;
using Hearth.UI;
using Railguard.Scenes;

namespace Railguard.Tests.Scenes;

public class ModalPanelTests
{
    [Fact]
    public void A_panel_starts_hidden_its_backdrop_takes_every_touch_and_its_close_button_hides_it()
    {
        using Engine engine = HeadlessEngine.Create(out ScriptedInput input);
        Canvas canvas = UIBuild.Canvas("Canvas");
        int under = 0;
        Button behind = UIBuild.Button(UIBuild.Anchored(canvas.transform, "Behind", new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(200f, 80f)), Color.white);
        behind.onClick.AddListener(() => under++);
        ModalPanel panel = ModalPanel.Build(canvas.transform, "Question", "SURE?", new Vector2(400f, 300f), closeButton: true);
        engine.Step(1f / 60f);

        Assert.False(panel.Root.activeSelf);
        Assert.Equal("SURE?", panel.Title.text);
        Assert.Same(panel.Box.transform.parent, panel.Root.transform);
        Vector2 behindAt = behind.GetComponent<RectTransform>()!.screenPosition;
        // This tap proves the spot does reach the button, so the unchanged count after the second
        // tap can only come from the panel.
        Tap(engine, input, behindAt);
        Assert.Equal(1, under);

        panel.Root.SetActive(true);
        engine.Step(1f / 60f);
        Tap(engine, input, behindAt); // on the dimmed backdrop, over the button
        Assert.Equal(1, under);
        Assert.True(panel.Root.activeSelf);

        Tap(engine, input, panel.Close!.GetComponent<RectTransform>()!.screenPosition);
        Assert.False(panel.Root.activeSelf);
        // Without the closeButton argument the panel has no close button, so Close is null.
        Assert.Null(ModalPanel.Build(canvas.transform, "Plain", "NO CLOSE", new Vector2(300f, 200f)).Close);
    }

    /// <summary>
    /// Press and release fall in separate frames, so the engine sees the touch held for one step
    /// before it ends.
    /// </summary>
    private static void Tap(Engine engine, ScriptedInput input, Vector2 at)
    {
        input.TouchDown(at);
        engine.Step(1f / 60f);
        input.TouchUp();
        engine.Step(1f / 60f);
    }
}
