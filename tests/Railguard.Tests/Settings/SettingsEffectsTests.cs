/*
 * Drives the real game scene through GameDriver, changes settings and checks each effect where it
 * shows: in the recorded audio calls, the camera's offset, Time.timeScale or the UI draw list. A
 * test starts its own game, takes a baseline where it needs one, changes a setting through
 * SettingsManager and steps frames before it asserts. That stepping matters, because the helpers
 * read what the last frame drew and the time scale is set as the game runs. The two smaller
 * classes at the end cover losing the window's focus and limiting flashes.
 */
using System.Linq;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Audio;
using Hearth.UI;
using Railguard.Scenes;
using Railguard.Tests.Scenarios;

namespace Railguard.Tests.Settings;

// Each setting at the point where it acts, in the real game scene.
public class SettingsEffectsTests
{
    /// <summary>
    /// Edits the settings through the manager, then steps one frame so the game can act on the new
    /// values before the caller asserts.
    /// </summary>
    private static void Change(GameDriver game, System.Action<GameSettings> edit)
    {
        game.Get<SettingsManager>().Change(edit);
        game.StepFrames(1);
    }

    [Fact]
    public void The_mixer_follows_the_volumes_for_the_music_that_plays_and_the_effects_that_start_and_the_toggles_still_mute()
    {
        using GameDriver game = GameDriver.Start();
        HeadlessAudioBackend audio = AudioSystem.Of(game.Engine).Headless;
        // The looping Play call is taken as the music. Its Voice ties later volume calls to this
        // same sound.
        AudioCall music = audio.Calls.Last(c => c.Kind == AudioCallKind.Play && c.Loop);
        Assert.Equal(0.7f, music.Volume, 3); // the default music volume

        Change(game, s => (s.masterVolume, s.musicVolume, s.effectsVolume) = (50, 40, 60));
        // Music that already plays is remixed by a SetVolume on its own voice, not restarted.
        // Master 50 % times music 40 % gives 0.2, and an effect started afterwards gets 0.5 * 0.6
        // = 0.3.
        AudioCall remixed = audio.Calls.Last(c => c.Kind == AudioCallKind.SetVolume && c.Voice == music.Voice);
        Assert.Equal(0.5f * 0.4f, remixed.Volume, 3);
        game.Get<AudioManager>().PlayClip(Railguard.Art.Sounds.Shoot);
        Assert.Equal(0.5f * 0.6f, audio.Calls.Last(c => c.Kind == AudioCallKind.OneShot).Volume, 3);

        // The sound toggle is a mute on top of the volumes.
        game.Tap("SoundToggle");
        // The count is taken after the toggle is tapped and before the clip is asked for again. An
        // equal count then means the muted effect did not reach the backend at all, not that it
        // played at volume zero.
        int before = audio.PlayCount(Railguard.Art.Sounds.Shoot.name);
        game.Get<AudioManager>().PlayClip(Railguard.Art.Sounds.Shoot);
        Assert.Equal(before, audio.PlayCount(Railguard.Art.Sounds.Shoot.name));
    }

    /// <summary>
    /// Each row gives the range the largest offset must fall in. Off has 0 at both ends; Low is
    /// capped at 0.15 * 0.35 = 0.0525. The lower bound of 0.001 on the other rows makes a shake
    /// that does not move the camera fail.
    /// </summary>
    [Theory]
    [InlineData(ShakeLevel.Off, 0f, 0f)]
    [InlineData(ShakeLevel.Low, 0.001f, 0.15f * 0.35f)]
    [InlineData(ShakeLevel.Full, 0.001f, 0.15f)]
    public void The_shake_setting_scales_the_cameras_offset_and_off_never_moves_it(ShakeLevel level, float least, float most)
    {
        using GameDriver game = GameDriver.Start();
        Change(game, s => s.shake = level);
        SimpleCameraShake shake = game.Get<CameraController>().shakeController!;
        // Fixes the time scale at 1, so the result does not depend on what the menu leaves it at.
        Time.timeScale = 1f;
        float largest = 0f;
        shake.Shake();
        for (int i = 0; i < 10; i++)
        {
            game.StepFrames(1);
            // Keeps the peak over ten frames, since the offset of any single frame may happen to
            // be small.
            largest = System.MathF.Max(largest, shake.transform.localPosition.Length());
        }
        // The extra 0.0001 absorbs float rounding. For Off the accepted range is therefore 0 to
        // 0.0001.
        Assert.InRange(largest, least, most + 1e-4f);
    }

    [Fact]
    public void With_damage_numbers_off_a_hit_makes_no_popup()
    {
        using GameDriver game = GameDriver.Start();
        PopupManager popups = game.Get<PopupManager>();
        // With the setting still on, the same call gives a popup, so the nulls below come from the
        // setting and not from the arguments.
        Assert.NotNull(popups.CreatDMG(Vector3.Zero, 5f));
        Change(game, s => s.damageNumbers = false);
        // Comparing the hidden count before and after shows that the refused calls neither took a
        // popup from the hidden ones nor put one back. Both overloads are tried, the number and
        // the text with a colour.
        int waiting = popups.HiddenCount;
        Assert.Null(popups.CreatDMG(Vector3.Zero, 5f));
        Assert.Null(popups.CreatDMG(Vector3.Zero, "X", Color.red));
        Assert.Equal(waiting, popups.HiddenCount);
    }

    [Fact]
    public void Game_speed_slows_game_time_once_the_run_plays_and_a_pause_stays_a_pause()
    {
        using GameDriver game = GameDriver.Start();
        // Set while the menu is up; the run started next must then play at 60 / 100 = 0.6.
        Change(game, s => s.gameSpeed = 60);
        game.PressPlay();
        game.StepFrames(2);
        Assert.Equal(0.6f, Time.timeScale, 3);
        game.Tap("PauseButton");
        // Changing the speed during a pause must not write the time scale, or the game would start
        // moving behind the pause panel. The new value counts from the resume on, as 0.8.
        Change(game, s => s.gameSpeed = 80);
        Assert.Equal(0f, Time.timeScale);
        game.Tap("ResumeButton");
        Assert.Equal(0.8f, Time.timeScale, 3);
        // The run was played at 60 and then at 80, so the slowest stays 60. The mark on the result
        // screen is built from this, not from the speed in force at the end.
        Assert.Equal(60, game.Get<SettingsEffects>().slowestSpeedThisRun);

        // The result screen says the run was assisted, at the slowest speed it was played at.
        game.Menu.ChangeStateTo(game.Menu.lose!);
        game.StepFrames(2);
        Assert.Equal("Assist used: game speed 60 %", game.Find("AssistMark").GetComponent<TextLabel>()!.text);
    }

    [Fact]
    public void The_interface_scale_grows_the_laid_out_text_as_far_as_each_part_of_the_interface_still_fits_the_window()
    {
        using GameDriver game = GameDriver.Start();
        // Fixes the window's size, because the expected growth below is worked out from its height
        // of 720.
        game.Engine.Screen.width = 1280;
        game.Engine.Screen.height = 720;
        game.StepFrames(2);
        // The menu's pages narrow and scroll: it grows as far as its least room still fits the window.
        float play = TextSize(game, "PLAY");
        Change(game, s => s.interfaceScale = 200);
        // 200 % is asked for, but the expected factor is the window's height over the least height
        // the pages need. The size measured before the change is the baseline.
        Assert.Equal(play * 720f / GameSceneContext.ScreensLandscapeMinimum.Y, TextSize(game, "PLAY"), 2);
        Change(game, s => s.interfaceScale = 0);

        // The run's bars keep to the window's edges: the scale applies in full while their least room still fits...
        game.PressPlay();
        game.StepFrames(2);
        // Baseline for the four checks below, measured with the scale at 0.
        float wave = TextSize(game, "Wave: 1/3");
        Change(game, s => s.interfaceScale = 150);
        // The full factor of 1.5 holds only while the run's least height is at most 720 / 1.5 =
        // 480.
        Assert.Equal(wave * 1.5f, TextSize(game, "Wave: 1/3"), 2);
        // ...and no further than that room allows.
        Change(game, s => s.interfaceScale = 200);
        Assert.Equal(wave * 720f / GameSceneContext.RunLandscapeMinimum.Y, TextSize(game, "Wave: 1/3"), 2);
        Change(game, s => s.interfaceScale = 75);
        Assert.Equal(wave * 0.75f, TextSize(game, "Wave: 1/3"), 2);
        // Here 0 is not a percentage: it brings back the size the text had before any scale was
        // chosen.
        Change(game, s => s.interfaceScale = 0);
        Assert.Equal(wave, TextSize(game, "Wave: 1/3"), 2);
    }

    [Fact]
    public void High_contrast_text_outlines_every_label_that_is_drawn()
    {
        using GameDriver game = GameDriver.Start();
        game.PressPlay();
        game.StepFrames(2);
        // At least one text has no outline before the change, so the check below cannot pass on a
        // game that outlines everything anyway.
        Assert.Contains(Texts(game), w => w == 0f);
        Change(game, s => s.highContrastText = true);
        game.StepFrames(1);
        System.Collections.Generic.List<float> widths = Texts(game);
        // Assert.All passes on an empty list, so this line is what makes a frame without text
        // fail.
        Assert.NotEmpty(widths);
        Assert.All(widths, w => Assert.True(w >= 1f));
    }

    // The outline width of every text drawn in the last frame.
    private static System.Collections.Generic.List<float> Texts(GameDriver game)
    {
        var widths = new System.Collections.Generic.List<float>();
        UIDrawList list = UISystem.Of(game.Engine).DrawList;
        for (int i = 0; i < list.Count; i++)
        {
            // Empty texts are left out, so a label with nothing to show cannot decide a check on
            // drawn text.
            if (list[i].Kind == UIDrawKind.Text && !list[i].Text.IsEmpty) widths.Add(list[i].OutlineWidth);
        }
        return widths;
    }

    // The PLAY caption's height on screen, in pixels, as the last frame laid it out.
    // The size a text is drawn at this frame, window pixels.
    private static float TextSize(GameDriver game, string text)
    {
        // Returns the size of the first text command whose whole text equals the one asked for. A
        // longer caption that merely contains it does not match.
        UIDrawList list = UISystem.Of(game.Engine).DrawList;
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly UIDrawCommand c = ref list[i];
            if (c.Kind == UIDrawKind.Text && System.MemoryExtensions.SequenceEqual(c.Text.Span, text)) return c.FontSize;
        }
        // Fails with the missing text named; returning 0 would surface later as a puzzling size
        // mismatch.
        throw new Xunit.Sdk.XunitException($"No '{text}' was drawn.");
    }
}

/// <summary>
/// Takes the focus away and gives it back during a run, with both focus settings on and with both
/// off.
/// </summary>
public class SettingsFocusTests
{
    // quiet in background, pause on focus loss -> the music's gain while away, whether the run paused
    [Theory]
    [InlineData(true, true, 0f, true)]
    [InlineData(false, false, 0.7f, false)]
    public void Losing_the_focus_quiets_the_game_and_pauses_the_run_as_the_player_chose(bool quiet, bool pause, float gainAway, bool paused)
    {
        using GameDriver game = GameDriver.Start();
        game.Get<SettingsManager>().Change(s => (s.quietInBackground, s.pauseOnFocusLoss) = (quiet, pause));
        game.PressPlay();
        game.StepSeconds(0.5f);
        // The run must be moving before the focus goes, or a time scale of 0 afterwards would
        // prove nothing.
        Assert.True(Time.timeScale > 0f);
        HeadlessAudioBackend audio = AudioSystem.Of(game.Engine).Headless;
        int music = audio.Calls.Last(c => c.Kind == AudioCallKind.Play && c.Loop).Voice;

        game.Input.Focus(false);
        game.StepFrames(2);
        // Looks at the last call of any kind on the music's voice. With quieting off no new call
        // is needed, as the earlier one still carries 0.7.
        Assert.Equal(gainAway, audio.Calls.Last(c => c.Voice == music).Volume, 3);
        // The stopped time and the open pause panel are checked together, so a run frozen without
        // its panel fails.
        Assert.Equal(paused, Time.timeScale == 0f);
        Assert.Equal(paused, game.Get<UtilityManager>().pausePanel.activeSelf);

        game.Input.Focus(true);
        game.StepFrames(2);
        // The music is back at 0.7 in both rows, whether or not it was quieted.
        Assert.Equal(0.7f, audio.Calls.Last(c => c.Voice == music).Volume, 3);
        Assert.Equal(paused, Time.timeScale == 0f); // the player resumes, not the window
    }
}

/// <summary>
/// Checks the flash setting twice: on the red borders over the screen, and on the limiter that
/// decides whether a flash may start.
/// </summary>
public class FlashSettingTests
{
    [Fact]
    public void Reduced_flashes_give_no_flash_over_the_screen_when_the_train_is_hit()
    {
        using GameDriver game = GameDriver.Start();
        DamageBorders borders = game.Get<DamageBorders>();
        game.Get<SettingsManager>().Change(s => s.flashes = FlashLevel.Reduced);
        borders.ShowDamageEffect();
        float most = 0f;
        for (int i = 0; i < 30; i++)
        {
            game.StepFrames(1);
            // Keeps the highest alpha of 30 frames, so a flash that comes and goes in between is
            // caught. It must be exactly 0, with no tolerance.
            most = System.MathF.Max(most, borders.redScreenBorders!.color.a);
        }
        Assert.Equal(0f, most);

        // The counterpart: the same call under Full must show clearly, which proves that the zero
        // above came from the setting.
        game.Get<SettingsManager>().Change(s => s.flashes = FlashLevel.Full);
        borders.ShowDamageEffect();
        game.StepSeconds(0.25f);
        Assert.True(borders.redScreenBorders!.color.a > 0.5f);
    }

    // flash setting -> how many of 60 flashes asked for in one second (one a frame) may start
    [Theory]
    [InlineData(FlashLevel.Full, 60, 60)]
    [InlineData(FlashLevel.Reduced, 3, 3)]
    public void Reduced_flashes_start_no_more_than_three_a_second_however_fast_they_are_asked_for(FlashLevel level, int least, int most)
    {
        using GameDriver game = GameDriver.Start();
        game.Get<SettingsManager>().Change(s => s.flashes = level);
        // Allow takes this by reference, so what it keeps between requests lives here with the
        // caller. One variable has to serve the whole loop for the limit to work.
        float last = 0f;
        int started = 0;
        for (int i = 0; i < 60; i++)
        {
            // Steps before each request, so time moves on between them. Both ends of the range are
            // equal in each row, which makes the count exact: 60 of 60 under Full, 3 of 60 under
            // Reduced.
            game.StepFrames(1);
            if (Flashes.Allow(ref last)) started++;
        }
        Assert.InRange(started, least, most);
    }
}
