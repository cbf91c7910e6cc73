/*
 * Sends Escape presses into a running game and checks pausing, resuming, the quit hint and
 * quitting. Each row of Rows names a starting place, a space-separated list of waits and the
 * expected end states. The theory brings the game to that place, waits and presses once per entry,
 * and compares the state after the last press. A separate fact follows the hint itself from hidden
 * to shown to gone. Each test starts and disposes its own GameDriver, so no presses carry over
 * between rows.
 */
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Testing;
using Hearth.UI;
using Railguard.Scenes;

namespace Railguard.Tests.Scenarios;

public class BackKeyScenarioTests
{
    public enum Where { Menu, Run, ClearDataQuestion }

    // Where Escape is pressed, the seconds before each press ('q' marks a tap shorter than a frame), and what
    // follows: the pause panel shown, game time running, the quit hint shown, the program quitting.
    public static TheoryData<Where, string, bool, bool, bool, bool> Rows => new()
    {
        { Where.Menu, "0", false, true, true, false },
        { Where.Menu, "0 1.5", false, true, false, true },
        { Where.Menu, "0 2.5", false, true, true, false }, // too late: this is a new first press
        { Where.Menu, "q0 q0.5", false, true, false, true },
        { Where.Run, "0", true, false, false, false },
        { Where.Run, "q0", true, false, false, false },
        { Where.Run, "0 0.3", false, true, false, false }, // the panel's Escape resumes
        { Where.Run, "0 0.3 0.3 0.3", false, true, false, false }, // never quits from a run
        { Where.ClearDataQuestion, "0", false, true, false, false }, // closes the question, counts nothing
        { Where.ClearDataQuestion, "0 0.3 0.3", false, true, false, true },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Escape_pauses_a_run_resumes_from_the_pause_panel_and_quits_the_menu_on_a_second_press_within_two_seconds(
        Where where, string presses, bool panelShown, bool timeRuns, bool hintShown, bool quits)
    {
        using GameDriver game = GameDriver.Start();
        Engine engine = game.Engine;
        ScriptedInput input = game.Input;
        MainMenu menu = ServiceLocator.service.Get<MainMenu>();
        UtilityManager utility = ServiceLocator.service.Get<UtilityManager>();
        // If the lookup by name gives null, the hint is reached through the view that holds it.
        GameObject hint = GameObject.Find("QuitHint") ?? EngineObject.FindObjectOfType<QuitHintView>()!.hint!;
        GameObject question = menu.menuData.m_layout!.transform.Find("ClearDataConfirm")!.gameObject;
        if (where == Where.Run) game.PressPlay();
        if (where == Where.ClearDataQuestion) game.Tap("ClearDataButton");
        // Shows that the question is open only in its own rows, so the closing check that it is
        // inactive proves a press closed it.
        Assert.Equal(where == Where.ClearDataQuestion, question.activeSelf);

        foreach (string press in presses.Split(' '))
        {
            bool quick = press.StartsWith('q');
            // Each number is a wait since the previous press, not a time since the start: "0 0.3
            // 0.3" presses at about 0, 0.3 and 0.6 s. The invariant culture keeps the point a
            // decimal point on any machine.
            engine.StepSeconds(float.Parse(press.TrimStart('q'), System.Globalization.CultureInfo.InvariantCulture));
            if (quick) input.QuickTap(KeyCode.Escape);
            else input.Tap(KeyCode.Escape);
            engine.Step(1f / 60f);
        }
        engine.Step(1f / 60f);

        Assert.Equal(panelShown, utility.pausePanel!.activeInHierarchy);
        Assert.Equal(timeRuns, engine.Time.timeScale > 0f);
        Assert.Equal(hintShown, hint.activeInHierarchy);
        Assert.Equal(quits, engine.QuitRequested);
        Assert.False(question.activeSelf);
        // Pausing is not a menu state of its own: a run stays on menu.play with the pause panel
        // shown or closed.
        Assert.Same(where == Where.Run ? menu.play : menu.menu, menu.current);
    }

    [Fact]
    public void The_quit_hint_says_what_to_do_and_goes_after_two_seconds()
    {
        using GameDriver game = GameDriver.Start();
        Engine engine = game.Engine;
        ScriptedInput input = game.Input;
        QuitHintView view = EngineObject.FindObjectOfType<QuitHintView>()!;
        Assert.False(view.hint!.activeSelf);
        input.Tap(KeyCode.Escape);
        engine.Step(1f / 60f);
        Assert.True(view.hint.activeInHierarchy);
        Assert.Equal("Press Esc again to quit", view.hint.GetComponentInChildren<TextLabel>()!.text);
        // Just past the two seconds, so the hint must be gone, and its going must not quit the
        // program.
        engine.StepSeconds(2.1f);
        Assert.False(view.hint.activeInHierarchy);
        Assert.False(engine.QuitRequested);
    }
}
