/*
 * Plays the game through GameDriver to check the three onboarding hints: when each appears, which
 * input closes it and what is saved. The tests press play, step game time and compare Hints, one
 * flag per board, with the expected picture. Waits add up within a test, so changing one step
 * moves the checks after it.
 */
using System.Numerics;
using Forgekit;
using Hearth;

namespace Railguard.Tests.Scenarios;

public class OnboardingScenarioTests
{
    /// <summary>
    /// Listed in the order the boards are shown; index i here is index i in the array Hints
    /// returns.
    /// </summary>
    private static readonly string[] Boards = { "TMovement", "TDefendTrain", "TUpgradeCard" };

    // Which boards show their hint now.
    private static bool[] Hints(GameDriver game)
    {
        var shown = new bool[Boards.Length];
        for (int i = 0; i < Boards.Length; i++)
        {
            // A destroyed board reads as false, just like a hidden hint, so the missing-board test
            // also checks the log.
            GameObject? board = GameObject.Find(Boards[i]);
            shown[i] = board is not null && board.transform.Find("Hint")!.gameObject.activeSelf;
        }
        return shown;
    }

    private static void TouchOpenScreen(GameDriver game)
    {
        // Press and release fall in separate frames, so the game can see the touch down before it
        // ends.
        game.Input.TouchDown(new Vector2(270f, 700f));
        game.StepFrames(1);
        game.Input.TouchUp();
        game.StepFrames(1);
    }

    [Fact]
    public void A_first_run_shows_the_boards_one_at_a_time_closed_by_a_touch_a_key_or_a_stick_and_never_again()
    {
        // Declared outside the block because the second driver opens the same folder after the
        // first is disposed.
        string folder;
        using (GameDriver game = GameDriver.Start())
        {
            folder = game.Folder;
            Assert.Contains("\"step\": 0", game.ReadSave("Onboard"));
            game.PressPlay();
            // No hint at 0.8 s and one at 0.8 + 0.3 = 1.1 s bracket the first delay; the second
            // board is bracketed the same way, between 3.8 and 4.1 s after the close.
            game.StepSeconds(0.8f);
            Assert.Equal(new[] { false, false, false }, Hints(game));
            game.StepSeconds(0.3f);
            Assert.Equal(new[] { true, false, false }, Hints(game));

            TouchOpenScreen(game);
            Assert.Equal(new[] { false, false, false }, Hints(game));
            game.StepSeconds(3.8f);
            Assert.Equal(new[] { false, false, false }, Hints(game));
            game.StepSeconds(0.3f);
            Assert.Equal(new[] { false, true, false }, Hints(game));

            game.Press(KeyCode.Space);
            Assert.Equal(new[] { false, false, false }, Hints(game));
            game.StepSeconds(4.1f);
            Assert.Equal(new[] { false, false, true }, Hints(game));

            game.Input.Stick(0.3f, 0f); // inside the dead zone: not a push
            game.StepFrames(3);
            Assert.Equal(new[] { false, false, true }, Hints(game));
            game.Input.Stick(0.9f, 0f);
            game.StepFrames(2);
            game.Input.Stick(0f, 0f);
            Assert.Equal(new[] { false, false, false }, Hints(game));
            Assert.Contains("\"step\": 0", game.ReadSave("Onboard")); // the steps between are not saved
            game.StepSeconds(4.1f);
            Assert.True(game.Log.Has(LogLevel.Info, "Max onboard reached!"));
            Assert.Contains("\"step\": -1", game.ReadSave("Onboard"));
        }

        using GameDriver again = GameDriver.Start(folder);
        again.PressPlay();
        // Six seconds is far past the 1.1 s by which a first run shows its hint, so a replay would
        // be caught.
        again.StepSeconds(6f);
        Assert.Equal(new[] { false, false, false }, Hints(again));
        Assert.False(again.Log.Has(LogLevel.Info, "Max onboard reached!"));
    }

    [Fact]
    public void A_touch_or_stick_held_from_before_does_not_close_a_board_and_a_paused_game_holds_the_delays()
    {
        using GameDriver game = GameDriver.Start();
        game.PressPlay();
        IGameTime time = game.Get<IGameTime>();
        time.Pause();
        game.StepSeconds(2f);
        Assert.Equal(new[] { false, false, false }, Hints(game));
        time.Play();

        game.Input.TouchDown(new Vector2(270f, 700f)); // held down from before the board shows
        game.Input.Stick(1f, 0f);
        game.StepSeconds(1.2f);
        Assert.Equal(new[] { true, false, false }, Hints(game));
        game.StepSeconds(0.5f);
        Assert.Equal(new[] { true, false, false }, Hints(game));
        game.Input.TouchUp();
        game.Input.Stick(0f, 0f);
        game.StepFrames(2);
        Assert.Equal(new[] { true, false, false }, Hints(game));

        TouchOpenScreen(game); // a new touch does
        Assert.Equal(new[] { false, false, false }, Hints(game));
        time.Pause();
        // The pause starts right after the close, so nearly the whole delay is left: six paused
        // seconds use up none of it, and the board comes within 4.1 s of Play.
        game.StepSeconds(6f);
        Assert.Equal(new[] { false, false, false }, Hints(game));
        time.Play();
        game.StepSeconds(4.1f);
        Assert.Equal(new[] { false, true, false }, Hints(game));
    }

    [Fact]
    public void A_missing_board_is_skipped_and_onboarding_still_finishes()
    {
        using GameDriver game = GameDriver.Start();
        OnBoardingManager onboarding = EngineObject.FindObjectOfType<OnBoardingManager>()!;
        EngineObject.Destroy(onboarding.boards[1]!);
        game.StepFrames(1);
        game.PressPlay();
        game.StepSeconds(1.1f);
        TouchOpenScreen(game);
        // One 4.1 s wait reaches the third board because the skipped one adds no delay of its own;
        // with one, about 8 s would be needed.
        game.StepSeconds(4.1f);
        Assert.Equal(new[] { false, false, true }, Hints(game));
        Assert.True(game.Log.Has(LogLevel.Warning, "Onboarding board 1 is missing; skipping it."));
        game.Press(KeyCode.Return);
        game.StepSeconds(4.1f);
        Assert.Contains("\"step\": -1", game.ReadSave("Onboard"));
    }
}
