/*
 * Drives the game from the boot scene into a run and checks the interface on the way: loading
 * progress, the pause button and panel, and steering by touch. Touches are given in window pixels,
 * and the engine is stepped after each one before its effect is checked. Named finds visible
 * objects by name, and ScreenBox turns their rectangles into corners that can be compared for
 * layout checks.
 */
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Testing;
using Hearth.UI;

namespace Railguard.Tests.Scenarios;

public class BootToGameScenarioTests
{
    /// <summary>
    /// Throws a test failure carrying the name, so a missing or hidden object is reported by name
    /// instead of as a null reference later.
    /// </summary>
    private static GameObject Named(string name) => GameObject.Find(name) ?? throw new Xunit.Sdk.XunitException($"no object '{name}'");

    // An element's window rectangle: its min and max corners.
    private static (Vector2 Min, Vector2 Max) ScreenBox(Transform element)
    {
        element.gameObject.GetComponent<RectTransform>()!.GetScreenCorners(out Vector2 a, out Vector2 b, out Vector2 c, out Vector2 d);
        // Taking the minimum and maximum over all four corners makes the result independent of the
        // order in which they come.
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    [Fact]
    public void The_boot_scene_loads_the_game_scene_and_its_pause_button_works_by_touch()
    {
        using GameDriver game = GameDriver.Start(boot: true, frames: 0);
        Engine engine = game.Engine;
        ScriptedInput input = game.Input;
        // With frames at 0 the boot scene is still active here, which the progress check below
        // relies on.
        Assert.Equal(GameSetup.BootScene, engine.Scenes.ActiveScene.buildIndex);

        engine.StepSeconds(0.5f);
        Assert.Equal("50%", Named("Percent").GetComponent<TextLabel>()!.text);
        // 0.5 and 0.6 seconds make 1.1 in all. Half a second showed 50%, so by now the loading is
        // over and the scene has changed.
        engine.StepSeconds(0.6f);
        Assert.Equal(GameSetup.GameScene, engine.Scenes.ActiveScene.buildIndex);
        Assert.Null(GameObject.Find("BootManager"));

        // The registry survived and still serves the game scene.
        engine.StepFrames(2);
        Assert.Same(Named("UtilityManager").GetComponent<UtilityManager>(), ServiceLocator.service.Get<UtilityManager>());
        game.PressPlay();

        // The pause button sits in the top-right corner of the 540×960 window.
        input.TouchDown(new Vector2(540f - 16f - 36f, 16f + 36f));
        // The press is at (488, 52). The frame between down and up lets the game see the finger
        // held before it lifts.
        engine.Step(1f / 60f);
        input.TouchUp();
        engine.Step(1f / 60f);
        Assert.Equal(0f, engine.Time.timeScale);
        GameObject panel = Named("PausePanel");
        Assert.True(panel.activeSelf);
        // The device facts sit in the pause box, are written when it first shows, and stay clear of the
        // run's bars behind it (the heart icon once lay under them).
        Assert.Equal("Headless", Named("PlatformText").GetComponent<TextLabel>()!.text);
        Assert.Equal("100%", Named("BatteryText").GetComponent<TextLabel>()!.text);
        (Vector2 boxMin, Vector2 boxMax) = ScreenBox(Named("DeviceFacts").transform.parent!);
        (Vector2 heartMin, Vector2 heartMax) = ScreenBox(Named("HealthBar").transform.Find("Icon")!);
        foreach (string fact in new[] { "Battery", "BatteryText", "PlatformText", "Fps" })
        {
            (Vector2 min, Vector2 max) = ScreenBox(Named(fact).transform);
            // Window y grows downward, so min is the top left corner. All four sides must lie
            // within the box; touching its edge is allowed.
            Assert.True(min.X >= boxMin.X && min.Y >= boxMin.Y && max.X <= boxMax.X && max.Y <= boxMax.Y, $"{fact} lies outside the pause box");
            // Two rectangles are apart when one lies wholly to the left, right, above or below the
            // other, so one true comparison is enough.
            Assert.True(max.X <= heartMin.X || min.X >= heartMax.X || max.Y <= heartMin.Y || min.Y >= heartMax.Y, $"{fact} overlaps the heart icon");
        }

        // Resume is the first button of the panel; find it on screen from its placement.
        RectTransform resume = Named("ResumeButton").GetComponent<RectTransform>()!;
        // The position is read while the panel is open, so the touch follows the button if the
        // layout changes.
        Vector2 at = resume.screenPosition;
        input.TouchDown(at);
        engine.Step(1f / 60f);
        input.TouchUp();
        engine.Step(1f / 60f);
        Assert.Equal(1f, engine.Time.timeScale);
        Assert.False(panel.activeSelf);
    }

    [Fact]
    public void The_in_run_interface_shows_only_during_a_run_and_the_pause_panel_covers_it()
    {
        using GameDriver game = GameDriver.Start();
        Engine engine = game.Engine;
        ScriptedInput input = game.Input;
        // Hidden objects are not found: the menu shows no pause button or joystick.
        Assert.Null(GameObject.Find("PauseButton"));
        Assert.Null(GameObject.Find("Joystick"));

        game.PressPlay();
        Assert.True(Named("PauseButton").activeInHierarchy);
        Assert.True(Named("Joystick").activeInHierarchy);
        Named("PauseButton").GetComponent<Button>()!.Press();
        engine.Step(1f / 60f);
        Transform panel = Named("PausePanel").transform;
        // Later siblings are drawn on top, so the panel must be the last child: index 5 of 6, for
        // example.
        Assert.Equal(panel.parent!.childCount - 1, panel.GetSiblingIndex()); // drawn over the labels and bars
    }

    [Fact]
    public void A_drag_on_open_screen_steers_and_a_press_on_the_pause_button_does_not()
    {
        using GameDriver game = GameDriver.Start();
        Engine engine = game.Engine;
        ScriptedInput input = game.Input;
        game.PressPlay();
        InputManager im = ServiceLocator.service.Get<InputManager>();

        input.TouchDown(new Vector2(270f, 700f));
        engine.Step(1f / 60f);
        input.TouchMove(new Vector2(270f, 620f));
        engine.Step(1f / 60f);
        // The finger went from y 700 to 620, 80 pixels up the window, which reads as +0.8:
        // steering counts up as positive although window y grows downward.
        Assert.Equal(0.8f, im.GetDirection.Y, 3);
        input.TouchUp();
        engine.Step(1f / 60f);
        Assert.Equal(Vector2.Zero, im.GetDirection);

        // The same point as the pause button's centre in the boot test. The finger then drags 148
        // pixels, farther than the drag that steered above.
        input.TouchDown(new Vector2(488f, 52f));
        engine.Step(1f / 60f);
        input.TouchMove(new Vector2(488f, 200f));
        engine.Step(1f / 60f);
        Assert.Equal(Vector2.Zero, im.GetDirection);
        // The finger has moved but is still down, and it still counts as over the interface
        // because the press began on the button.
        Assert.True(UISystem.Of(engine).IsPointerOverUI(0));
    }
}
