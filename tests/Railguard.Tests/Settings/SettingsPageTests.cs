/*
 * Plays the settings page in the running game with taps, keys and pad buttons, then checks what is
 * stored and what the labels show. Most tests open the page, step a frame, act on controls found
 * by name, and read the result from SettingsManager, the engine's input bindings or a label.
 * Bindings exist twice, live in the engine's input and saved in the settings, so the rebinding
 * tests look at one or both. Two tests bring their own folder: one restarts the game on it, the
 * other puts a damaged file there first.
 */
using System.IO;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.UI;
using Railguard.Tests.Scenarios;

namespace Railguard.Tests.Settings;

// The settings page as a player uses it: by mouse (taps), keys and the pad's moves.
public class SettingsPageTests
{
    private static SettingsPage Page(GameDriver game) => game.Get<SettingsPage>();

    private static GameSettings Current(GameDriver game) => game.Get<SettingsManager>().Current;

    // Taps a control of the page's list after scrolling it into view, as a player would.
    private static void TapRow(GameDriver game, string name)
    {
        GameObject control = game.Find(name);
        game.Find("SettingsList").GetComponent<ScrollRect>()!.ScrollIntoView(control.GetComponent<RectTransform>()!);
        // The scroll needs a frame before the tap, so that the tap finds the control at its new
        // place.
        game.StepFrames(1);
        game.Tap(name);
    }

    /// <summary>
    /// Gives the action's primary keyboard key. Further keys on the same action do not show here;
    /// IsBound has to be asked for those.
    /// </summary>
    private static KeyCode Key(GameDriver game, InputAction action) => ControlsSync.Primary(game.Engine.Input.Bindings, action, pad: false);

    [Fact]
    public void The_page_opens_from_the_menus_gear_and_from_the_pause_panel_and_back_closes_only_the_page()
    {
        using GameDriver game = GameDriver.Start();
        game.Tap("SettingsButton");
        Assert.True(Page(game).IsOpen);
        game.Press(KeyCode.Escape);
        Assert.False(Page(game).IsOpen);
        Assert.Equal(0f, game.Get<IDevice>().QuitHintSeconds); // the press closed the page, it did not count toward quitting

        game.PressPlay();
        game.StepSeconds(0.3f);
        game.Tap("PauseButton");
        // Opened over a pause, the page must give way to the pause panel: Escape closes the page
        // alone, the panel stays and time stays at 0.
        game.Tap(PauseMenuBuilderName);
        Assert.True(Page(game).IsOpen);
        game.Press(KeyCode.Escape);
        Assert.False(Page(game).IsOpen);
        Assert.True(game.Get<UtilityManager>().pausePanel.activeSelf);
        Assert.Equal(0f, Time.timeScale);
    }

    /// <summary>
    /// Taken from the builder's constant, so the tap follows if the button is renamed there.
    /// </summary>
    private const string PauseMenuBuilderName = Railguard.Scenes.PauseMenuBuilder.SettingsButtonName;

    [Fact]
    public void A_focused_slider_steps_by_five_with_the_arrows_and_a_press_along_it_sets_it()
    {
        using GameDriver game = GameDriver.Start();
        Page(game).Open();
        game.StepFrames(1);
        Button master = game.Find("MasterVolumeSlider").GetComponent<Button>()!;
        // Focuses the slider directly, so the arrow presses below go to it without walking the
        // page first.
        UISystem.Of(game.Engine).Focus.Focus(master);
        game.Press(KeyCode.LeftArrow);
        game.Press(KeyCode.LeftArrow);
        // Two steps of five down from the default 100.
        Assert.Equal(90, Current(game).masterVolume);
        Assert.Same(master, UISystem.Of(game.Engine).Focus.focused); // the arrows moved the value, not the focus
        // Down is not used by the slider, so it moves the focus on to another control.
        game.Press(KeyCode.DownArrow);
        Assert.NotSame(master, UISystem.Of(game.Engine).Focus.focused);

        // A press a quarter of the way along the track: 25 %.
        RectTransform track = master.GetComponent<RectTransform>()!;
        track.GetScreenCorners(out Vector2 topLeft, out Vector2 topRight, out _, out Vector2 bottomLeft);
        // A quarter of the way along the top edge, then half the height down to the middle. On a
        // track from x = 100 to x = 300 that is x = 150.
        Vector2 at = Vector2.Lerp(topLeft, topRight, 0.25f) + (bottomLeft - topLeft) / 2f;
        game.Input.TouchDown(at);
        // Press and release fall in separate frames, so the page sees the press before it ends.
        game.StepFrames(1);
        game.Input.TouchUp();
        game.StepFrames(1);
        // The range allows one step either side of 25, and the next check requires a multiple of
        // five, so 20, 25 and 30 pass.
        Assert.InRange(Current(game).masterVolume, 20, 30);
        Assert.Equal(0, Current(game).masterVolume % 5);
    }

    [Fact]
    public void Reset_to_defaults_asks_first_and_keep_keeps_everything()
    {
        using GameDriver game = GameDriver.Start();
        Page(game).Open();
        // Moves both values off their defaults of 70 and Full, so that a reset shows.
        Page(game).Change(s => (s.musicVolume, s.shake) = (10, ShakeLevel.Off));
        game.StepFrames(1);
        game.Tap("ResetSettingsButton");
        // The first tap just opens the question; nothing may have changed yet.
        Assert.Equal(10, Current(game).musicVolume);
        game.Tap("ResetSettingsNoButton");
        Assert.Equal((10, ShakeLevel.Off), (Current(game).musicVolume, Current(game).shake));
        game.Tap("ResetSettingsButton");
        game.Tap("ResetSettingsYesButton");
        Assert.Equal((70, ShakeLevel.Full), (Current(game).musicVolume, Current(game).shake));
        // The caption on the page must follow the reset too, not just the stored value.
        Assert.Equal("< Full >", game.Find("ScreenShakeChoice").GetComponentInChildren<TextLabel>()!.text);
    }

    [Fact]
    public void A_rebound_key_moves_the_player_the_old_key_does_nothing_and_the_binding_outlives_a_restart()
    {
        string folder = Hearth.Testing.HeadlessEngine.NewFolder("settings");
        // The block ends the first game before the second one starts on the same folder.
        using (GameDriver game = GameDriver.Start(folder))
        {
            Page(game).Open();
            game.StepFrames(1);
            // The tap makes the row wait for a key, and the next key pressed becomes the binding.
            TapRow(game, "MoveUpKey");
            game.Press(KeyCode.I);
            Assert.Equal(KeyCode.I, Key(game, InputAction.MoveUp));
            Assert.Equal("I", game.Find("MoveUpKey").GetComponentInChildren<TextLabel>()!.text);
            Page(game).Close();

            game.PressPlay();
            InputManager input = game.Get<InputManager>();
            // The old key is held for several frames and must give no direction at all.
            game.Input.Hold(KeyCode.W);
            game.StepFrames(3);
            Assert.Equal(Vector2.Zero, input.GetDirection);
            game.Input.Release(KeyCode.W).Hold(KeyCode.I);
            Vector3 from = game.Get<Player>().transform.position;
            game.StepSeconds(0.5f);
            Assert.True(input.GetDirection.Y > 0f);
            Assert.True(Vector3.Distance(from, game.Get<Player>().transform.position) > 0.5f);
            game.Input.Release(KeyCode.I);
        }

        using GameDriver again = GameDriver.Start(folder);
        Assert.Equal(KeyCode.I, Key(again, InputAction.MoveUp));
        // The old key is gone from the action altogether, not merely moved behind the new one.
        Assert.False(again.Engine.Input.Bindings.IsBound(InputAction.MoveUp, KeyCode.W));
        Assert.True(again.Engine.Input.Bindings.IsBound(InputAction.MoveUp, KeyCode.UpArrow)); // the other keys stay
    }

    [Fact]
    public void A_key_another_action_holds_is_reported_and_the_player_swaps_or_cancels_and_reset_controls_undoes_it()
    {
        using GameDriver game = GameDriver.Start();
        Page(game).Open();
        game.StepFrames(1);

        TapRow(game, "MoveUpKey");
        game.Press(KeyCode.S);
        // S belongs to another action, so the page asks first, and keeping leaves both bindings as
        // they were.
        Assert.True(game.Find("RebindConflict").activeSelf);
        Assert.StartsWith("S is already MOVE DOWN.", game.Get<Rebinder>().conflictTMP.text);
        game.Tap("RebindKeepButton");
        Assert.Equal((KeyCode.W, KeyCode.S), (Key(game, InputAction.MoveUp), Key(game, InputAction.MoveDown)));

        TapRow(game, "MoveUpKey");
        game.Press(KeyCode.S);
        game.Tap("RebindSwapButton");
        Assert.Equal((KeyCode.S, KeyCode.W), (Key(game, InputAction.MoveUp), Key(game, InputAction.MoveDown)));
        // A swap changes two actions, so two keyboard entries are saved, one for each.
        Assert.Equal(2, Current(game).bindings.FindAll(b => !b.pad && b.input is "S" or "W").Count);

        // Escape while waiting cancels and changes nothing.
        TapRow(game, "MoveLeftKey");
        // While a row waits, Escape belongs to the wait and not to the page, which therefore stays
        // open.
        game.Press(KeyCode.Escape);
        Assert.Equal(KeyCode.A, Key(game, InputAction.MoveLeft));
        Assert.True(Page(game).IsOpen);

        TapRow(game, "EveryKeyAndButtonAsItCameButton");
        Assert.Equal((KeyCode.W, KeyCode.S), (Key(game, InputAction.MoveUp), Key(game, InputAction.MoveDown)));
        // The default keys are stored as an empty list; the settings hold entries just for what
        // was changed.
        Assert.Empty(Current(game).bindings);
    }

    [Fact]
    public void The_pads_buttons_rebind_too_and_keys_do_not_answer_a_pad_wait()
    {
        using GameDriver game = GameDriver.Start();
        Page(game).Open();
        game.StepFrames(1);
        TapRow(game, "PausePad");
        game.Press(KeyCode.K); // a key: still waiting for a button
        Assert.True(game.Get<Rebinder>().IsListening);
        game.Press(KeyCode.JoystickButton3);
        Assert.Equal(KeyCode.JoystickButton3, ControlsSync.Primary(game.Engine.Input.Bindings, InputAction.Pause, pad: true));
        // Pad and keyboard bindings of one action are separate: the new button leaves the key P in
        // place.
        Assert.Equal(KeyCode.P, Key(game, InputAction.Pause));
    }

    [Fact]
    public void The_mute_rows_press_the_menus_own_toggles_and_the_vibration_row_says_it_is_the_pads_rumble()
    {
        using GameDriver game = GameDriver.Start();
        Page(game).Open();
        game.StepFrames(1);
        game.Tap("SoundEffectsToggle");
        // The mute is kept in the engine's key-value settings, where 1 means the sound is off.
        Assert.Equal(1, game.Engine.Settings.GetInt(PresistantButton.SoundKey));
        Assert.False(game.Get<AudioManager>().canUse);
        Assert.Equal("OFF", game.Find("SoundEffectsToggle").GetComponentInChildren<TextLabel>()!.text);
        TapRow(game, "PadRumbleVibrationToggle");
        Assert.False(game.Get<VibrationManager>().canUse);
    }

    [Fact]
    public void A_damaged_settings_file_shows_a_short_notice_on_the_page()
    {
        string folder = Hearth.Testing.HeadlessEngine.NewFolder("settings");
        Directory.CreateDirectory(Path.Combine(folder, "config"));
        // Written before the game starts, because the settings are loaded during the start.
        File.WriteAllText(Path.Combine(folder, "config", SettingsManager.Key + ".json"), """{ "masterVolume": "full", "musicVolume": 20 }""");
        using GameDriver game = GameDriver.Start(folder);
        Page(game).Open();
        game.StepFrames(1);
        TextLabel notice = game.Find("Notice").GetComponent<TextLabel>()!;
        // One bad field gives the singular wording. The good field of the same file still shows
        // its 20 % below.
        Assert.Equal("One setting was unreadable and is back to its default.", notice.text);
        Assert.Equal("20 %", game.Find("MusicVolumeRow").transform.Find("Value")!.GetComponent<TextLabel>()!.text);
    }
}
