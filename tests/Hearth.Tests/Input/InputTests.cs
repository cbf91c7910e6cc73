/*
 * Checks frame by frame what the engine reports for touches, keys and axes when input is scripted.
 * A test changes the ScriptedInput, steps the engine once so the change is polled, and reads the
 * result before the next step, because began, down, up and ended states last a single frame. The
 * order of script calls and steps is therefore part of what is tested.
 */
using System.Numerics;
using Hearth;
using Hearth.Testing;

namespace Hearth.Tests.Input;

public class InputTests
{
    [Fact]
    public void A_finger_begins_moves_stays_and_ends_across_frames()
    {
        using Engine engine = HeadlessEngine.Create(out ScriptedInput input);
        input.TouchDown(new Vector2(10, 20));
        engine.Step(0.016f);
        Assert.Equal(1, engine.Input.touchCount);
        Assert.Equal(TouchPhase.Began, engine.Input.GetTouch(0).phase);

        input.TouchMove(new Vector2(15, 20));
        engine.Step(0.016f);
        Touch moved = engine.Input.GetTouch(0);
        Assert.Equal(TouchPhase.Moved, moved.phase);
        // The change since the previous frame: x went from 10 to 15 and y stayed at 20, giving (5,
        // 0).
        Assert.Equal(new Vector2(5, 0), moved.deltaPosition);

        // Nothing was scripted since the last frame, so the finger turns from Moved to Stationary.
        engine.Step(0.016f);
        Assert.Equal(TouchPhase.Stationary, engine.Input.GetTouch(0).phase);

        // The lifted finger is still listed for one frame, as Ended at its last position, and is
        // gone in the next.
        input.TouchUp();
        engine.Step(0.016f);
        Assert.Equal(TouchPhase.Ended, engine.Input.GetTouch(0).phase);
        Assert.Equal(new Vector2(15, 20), engine.Input.GetTouch(0).position);
        engine.Step(0.016f);
        Assert.Equal(0, engine.Input.touchCount);
    }

    [Fact]
    public void Keys_report_down_held_and_up_on_the_right_frames()
    {
        using Engine engine = HeadlessEngine.Create(out ScriptedInput input);
        input.Hold(KeyCode.Escape);
        engine.Step(0.016f);
        Assert.True(engine.Input.GetKeyDown(KeyCode.Escape));
        // Still held: GetKey stays true, while GetKeyDown was true for the first frame only.
        engine.Step(0.016f);
        Assert.False(engine.Input.GetKeyDown(KeyCode.Escape));
        Assert.True(engine.Input.GetKey(KeyCode.Escape));
        input.Release(KeyCode.Escape);
        engine.Step(0.016f);
        Assert.True(engine.Input.GetKeyUp(KeyCode.Escape));
        // Tap lets go by itself after one frame, so the up edge arrives in the second step without
        // a Release.
        input.Tap(KeyCode.Space);
        engine.Step(0.016f);
        Assert.True(engine.Input.GetKeyDown(KeyCode.Space));
        engine.Step(0.016f);
        Assert.True(engine.Input.GetKeyUp(KeyCode.Space));
    }

    [Fact]
    public void Keys_used_up_elsewhere_do_not_go_down_while_still_held_but_do_once_pressed_again()
    {
        using Engine engine = HeadlessEngine.Create(out ScriptedInput input);
        engine.Step(0.016f);
        input.Hold(KeyCode.Escape); // pressed while another engine had the window
        // Has to come after the key is pressed and before the next step, which would otherwise
        // report Escape as newly pressed.
        engine.Input.UseUpHeldKeys();
        engine.Step(0.016f);
        Assert.True(engine.Input.GetKey(KeyCode.Escape));
        Assert.False(engine.Input.GetKeyDown(KeyCode.Escape));
        Assert.False(engine.Input.GetActionDown(InputAction.Back));
        // Only keys held at the time of the call are used up, so Space still goes down normally
        // while Escape stays quiet.
        input.Hold(KeyCode.Space); // a key first pressed after the hand-over is the player's
        engine.Step(0.016f);
        Assert.True(engine.Input.GetKeyDown(KeyCode.Space));
        Assert.False(engine.Input.GetKeyDown(KeyCode.Escape));
        input.Release(KeyCode.Escape);
        // This frame must see Escape released; only then does the next Hold count as a new press.
        engine.Step(0.016f);
        input.Hold(KeyCode.Escape);
        engine.Step(0.016f);
        Assert.True(engine.Input.GetActionDown(InputAction.Back));
    }

    [Fact]
    public void A_tap_shorter_than_a_frame_is_a_press_for_exactly_one_frame_and_a_held_key_still_counts_once()
    {
        using Engine engine = HeadlessEngine.Create(out ScriptedInput input);
        // The key is up again by the time of the poll, so GetKeyDown is true while GetKey is false
        // in the same frame.
        input.QuickTap(KeyCode.Escape);
        engine.Step(0.016f);
        Assert.True(engine.Input.GetKeyDown(KeyCode.Escape));
        Assert.False(engine.Input.GetKey(KeyCode.Escape));
        engine.Step(0.016f);
        Assert.False(engine.Input.GetKeyDown(KeyCode.Escape));

        // Held, let go and pressed again between two frames: held in both polls, yet a new press.
        input.Hold(KeyCode.Escape);
        engine.Step(0.016f);
        Assert.True(engine.Input.GetKeyDown(KeyCode.Escape));
        input.QuickTap(KeyCode.Escape);
        engine.Step(0.016f);
        Assert.True(engine.Input.GetKeyDown(KeyCode.Escape));
        // The key was not pressed again since, so the extra press does not repeat.
        engine.Step(0.016f);
        Assert.False(engine.Input.GetKeyDown(KeyCode.Escape));
    }

    // keys held, stick, expected horizontal, expected vertical
    [Theory]
    [InlineData(new[] { KeyCode.D }, 0f, 0f, 1f, 0f)]
    [InlineData(new[] { KeyCode.A, KeyCode.LeftArrow }, 0f, 0f, -1f, 0f)]
    [InlineData(new[] { KeyCode.A, KeyCode.D }, 0f, 0f, 0f, 0f)]
    [InlineData(new[] { KeyCode.W, KeyCode.RightArrow }, 0f, 0f, 1f, 1f)]
    [InlineData(new KeyCode[0], 0.5f, -0.25f, 0.5f, -0.25f)]
    [InlineData(new[] { KeyCode.D }, 0.8f, 0f, 1f, 0f)]
    public void Axes_combine_keys_and_the_stick_within_minus_one_to_one(KeyCode[] keys, float sx, float sy, float h, float v)
    {
        using Engine engine = HeadlessEngine.Create(out ScriptedInput input);
        // A with LeftArrow gives -1, not -2; A with D cancels to 0; D with the stick at 0.8 stops
        // at 1. With no keys the stick alone decides.
        foreach (KeyCode k in keys) input.Hold(k);
        input.Stick(sx, sy);
        engine.Step(0.016f);
        Assert.Equal(h, engine.Input.GetAxis("Horizontal"), 4);
        Assert.Equal(v, engine.Input.GetAxis("Vertical"), 4);
        // An unknown axis name throws instead of quietly reading as 0.
        Assert.Throws<System.ArgumentException>(() => engine.Input.GetAxis("Jump"));
    }
}
