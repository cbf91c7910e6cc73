using System.Numerics;
using Hearth;

namespace Railguard.Bots.Staging;

/// <summary>
/// The input a staged game reads: the player's own (the window's keys, mouse and pad), with a stick that a
/// staging leans and a finger that it taps with, as a player's thumb would. While no staging leans the
/// stick, the player's own stick counts.
/// </summary>
public sealed class StagedInput : IInputBackend
{
    // A finger of its own, so a tap never lifts the mouse button the player holds.
    private const int Finger = 9;

    private readonly IInputBackend? inner;
    private Vector2 stick;
    private Vector2 tapAt;
    private bool tapPending;

    /// <summary>Input from <paramref name="inner"/>, with the staged stick and finger over it.</summary>
    public StagedInput(IInputBackend? inner) => this.inner = inner;

    /// <summary>Whether a staging leans the stick.</summary>
    public bool Leaning { get; private set; }

    /// <summary>Leans the stick (x right, y forward, length at most 1) from the next frame on.</summary>
    public void Lean(Vector2 direction)
    {
        stick = direction;
        Leaning = true;
    }

    /// <summary>Lets go of the stick.</summary>
    public void LetGo()
    {
        stick = Vector2.Zero;
        Leaning = false;
    }

    /// <summary>Taps the screen at <paramref name="screenPosition"/>: the finger is down for the next frame and up the one after.</summary>
    public void Tap(Vector2 screenPosition)
    {
        tapAt = screenPosition;
        tapPending = true;
    }

    /// <inheritdoc/>
    public void Poll(RawInput raw)
    {
        inner?.Poll(raw);
        if (Leaning) raw.SetStick(stick.X, stick.Y);
        if (!tapPending) return;
        tapPending = false;
        raw.AddContact(Finger, tapAt);
    }
}
