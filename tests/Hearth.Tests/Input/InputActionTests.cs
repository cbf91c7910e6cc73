/*
 * Checks how keys, pad buttons, the stick, the pointer and touches become actions, axes and a
 * "last used device". Tests script the input through ScriptedInput, then step the engine, since
 * the script only shows in engine.Input once a frame has polled it. Bindings are read from the
 * engine and changed through Replace and ResetAll, and events are gathered in lists to count how
 * often they fire. Default bindings are also checked on their own, without an engine.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Hearth;
using Hearth.Testing;

namespace Hearth.Tests.Input;

public class InputActionTests
{
    [Fact]
    public void No_key_gives_two_actions_by_default_and_the_pad_keeps_its_button_names()
    {
        // Maps each default key to the first action that claims it; TryAdd fails on a second
        // claim, and the message then names both actions.
        var owners = new Dictionary<KeyCode, InputAction>();
        foreach (InputAction action in InputBindings.Actions)
        {
            foreach (KeyCode key in InputBindings.DefaultsOf(action))
            {
                Assert.True(owners.TryAdd(key, action), $"{key} is on both {owners.GetValueOrDefault(key)} and {action}");
            }
            Assert.NotEmpty(InputBindings.DefaultsOf(action));
        }
        Assert.Equal(InputAction.Activate, owners[KeyCode.JoystickButton0]);
        Assert.Equal(InputAction.Back, owners[KeyCode.JoystickButton1]);
        Assert.Equal(InputAction.Pause, owners[KeyCode.JoystickButton7]);
        Assert.Equal(InputAction.Back, owners[KeyCode.Escape]);
    }

    [Fact]
    public void A_rebound_action_answers_its_new_key_only_and_a_reset_brings_the_old_one_back()
    {
        using Engine engine = HeadlessEngine.Create(out ScriptedInput input);
        InputBindings bindings = engine.Input.Bindings;
        int changes = 0;
        // Counts announcements: one for Replace and one for ResetAll make the 2 expected at the
        // end.
        bindings.Changed += () => changes++;

        Assert.True(bindings.TryFindOwner(KeyCode.Q, out InputAction owner));
        Assert.Equal(InputAction.TabLeft, owner);
        // With TabLeft left out of the search, Q has no other owner, which is what a rebinding
        // check for conflicts needs to know.
        Assert.False(bindings.TryFindOwner(KeyCode.Q, out _, except: InputAction.TabLeft));
        Assert.False(bindings.TryFindOwner(KeyCode.K, out _));

        bindings.Replace(InputAction.Activate, KeyCode.Return, KeyCode.K);
        Assert.False(bindings.IsDefault(InputAction.Activate));
        // Return was swapped for K, so pressing it no longer reaches Activate, although the key
        // itself still works.
        input.Tap(KeyCode.Return);
        engine.Step(0.016f);
        Assert.False(engine.Input.GetActionDown(InputAction.Activate));
        input.Tap(KeyCode.K);
        engine.Step(0.016f);
        Assert.True(engine.Input.GetActionDown(InputAction.Activate));
        Assert.True(bindings.TryFindOwner(KeyCode.K, out owner));
        Assert.Equal(InputAction.Activate, owner);

        bindings.ResetAll();
        Assert.True(bindings.IsDefault(InputAction.Activate));
        Assert.Equal(2, changes);
        // Mouse buttons are refused as bindings with an exception, not ignored.
        Assert.Throws<ArgumentException>(() => bindings.Bind(InputAction.Back, KeyCode.Mouse0));
    }

    [Fact]
    public void An_action_goes_down_once_while_any_of_its_keys_is_held()
    {
        using Engine engine = HeadlessEngine.Create(out ScriptedInput input);
        // Return and Space both belong to Activate. The action goes down with the first key and up
        // with the last, so changes in between raise neither.
        input.Hold(KeyCode.Return);
        engine.Step(0.016f);
        Assert.True(engine.Input.GetActionDown(InputAction.Activate));
        input.Hold(KeyCode.Space);
        engine.Step(0.016f);
        Assert.False(engine.Input.GetActionDown(InputAction.Activate)); // a second key under a held one is no new press
        input.Release(KeyCode.Return);
        engine.Step(0.016f);
        // Space is still held, so letting go of Return is no release of the action.
        Assert.False(engine.Input.GetActionUp(InputAction.Activate));
        Assert.True(engine.Input.GetAction(InputAction.Activate));
        input.Release(KeyCode.Space);
        engine.Step(0.016f);
        Assert.True(engine.Input.GetActionUp(InputAction.Activate));
        input.QuickTap(KeyCode.JoystickButton0);
        engine.Step(0.016f);
        Assert.True(engine.Input.GetActionDown(InputAction.Activate)); // a press shorter than a frame counts
    }

    [Fact]
    public void The_move_axes_follow_the_bindings_the_d_pad_and_the_stick()
    {
        using Engine engine = HeadlessEngine.Create(out ScriptedInput input);
        // The pad's direction button gives the full -1, like a key.
        input.Hold(KeyCode.JoystickDpadLeft);
        engine.Step(0.016f);
        Assert.Equal(-1f, engine.Input.GetAxis("Horizontal"));
        input.Release(KeyCode.JoystickDpadLeft);
        engine.Input.Bindings.Replace(InputAction.MoveUp, KeyCode.W, KeyCode.I);
        input.Hold(KeyCode.W);
        engine.Step(0.016f);
        Assert.Equal(0f, engine.Input.GetAxis("Vertical"));
        input.Release(KeyCode.W).Hold(KeyCode.I);
        engine.Step(0.016f);
        Assert.Equal(1f, engine.Input.GetAxis("Vertical"));
        // With no keys held, the stick's values come through exactly as given, sign included.
        input.Release(KeyCode.I).Stick(0.4f, -0.6f);
        engine.Step(0.016f);
        Assert.Equal(new Vector2(0.4f, -0.6f), new Vector2(engine.Input.GetAxis("Horizontal"), engine.Input.GetAxis("Vertical")));
    }

    [Fact]
    public void The_last_device_is_the_one_the_player_used_and_a_change_is_announced_once()
    {
        using Engine engine = HeadlessEngine.Create(out ScriptedInput input);
        var heard = new List<InputDevice>();
        engine.Input.deviceChanged += heard.Add;
        input.MousePosition = new Vector2(100, 100);
        engine.Step(0.016f);
        input.MousePosition = new Vector2(300, 200);
        // The pointer moved from (100, 100) to (300, 200) within the settling frames, yet the
        // device stays at its starting value, Keyboard.
        engine.StepFrames(InputState.MouseSettleFrames);
        Assert.Equal(InputDevice.Keyboard, engine.Input.lastDevice); // where the pointer turns up as the window opens is no use of it

        // (what the player does, the device it counts as)
        (Action<ScriptedInput> Act, InputDevice Expected)[] cases =
        {
            (i => i.MousePosition = new Vector2(140, 100), InputDevice.Mouse),
            (i => i.Tap(KeyCode.DownArrow), InputDevice.Keyboard),
            (i => i.Tap(KeyCode.JoystickButton0), InputDevice.Gamepad),
            (i => i.TouchDown(new Vector2(140, 100)), InputDevice.Mouse),
            (i => i.TouchUp().Stick(0f, 0.9f), InputDevice.Gamepad),
            (i => i.Stick(0f, 0f).Scroll = 1f, InputDevice.Mouse),
            (i => i.QuickTap(KeyCode.Return), InputDevice.Keyboard),
        };
        // The cases share one input and run in order: a later one undoes what an earlier one left
        // held, such as the touch or the stick. Each expects a different device from the one
        // before, starting from Keyboard, so seven cases give seven announcements.
        foreach ((Action<ScriptedInput> act, InputDevice expected) in cases)
        {
            act(input);
            engine.Step(0.016f);
            Assert.Equal(expected, engine.Input.lastDevice);
            // A second frame without new input must not move the device back or announce it again.
            engine.Step(0.016f);
            Assert.Equal(expected, engine.Input.lastDevice);
        }
        Assert.Equal(cases.Length, heard.Count);

        // A pad plugged in is about to be used: prompts turn to it before its first button.
        input.ConnectPad(false);
        // Unplugging the pad does not count as using a device, so the Keyboard of the last case
        // stays.
        engine.StepFrames(2);
        Assert.Equal(InputDevice.Keyboard, engine.Input.lastDevice);
        input.ConnectPad(true);
        engine.Step(0.016f);
        Assert.Equal(InputDevice.Gamepad, engine.Input.lastDevice);
    }

    [Fact]
    public void Focus_and_pad_changes_are_raised_once_each_and_not_for_the_first_report()
    {
        using Engine engine = HeadlessEngine.Create(out ScriptedInput input);
        var focus = new List<bool>();
        var pad = new List<bool>();
        engine.Input.AppFocus.focusChanged += focus.Add;
        engine.Input.AppFocus.gamepadChanged += pad.Add;
        // The first report says unfocused: hasFocus takes the value, but no event is raised.
        input.Focus(false);
        engine.Step(0.016f); // the host's first report only tells how things are
        Assert.Empty(focus);
        Assert.False(engine.Input.AppFocus.hasFocus);

        input.Focus(true);
        // Several frames pass with the state unchanged, so an event raised per frame instead of
        // per change would lengthen the lists.
        engine.StepFrames(3);
        input.Focus(false);
        engine.StepFrames(3);
        input.Hold(KeyCode.JoystickButton0);
        engine.StepFrames(2);
        input.ConnectPad(false);
        engine.StepFrames(2);
        Assert.Equal(new[] { true, false }, focus);
        Assert.Equal(new[] { true, false }, pad);
        // The script never released the button; unplugging alone clears it.
        Assert.False(engine.Input.GetKey(KeyCode.JoystickButton0)); // an unplugged pad holds nothing down
    }
}
