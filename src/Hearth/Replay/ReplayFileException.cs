using System;

namespace Hearth.Replay;

/// <summary>A replay file that cannot be played: damaged, of another version, or made with other content. The message says which, for the player.</summary>
public sealed class ReplayFileException : Exception
{
    /// <summary>Creates the error with the player's message.</summary>
    public ReplayFileException(string message)
        : base(message)
    {
    }

    /// <summary>Creates the error with the player's message and what caused it.</summary>
    public ReplayFileException(string message, Exception inner)
        : base(message, inner)
    {
    }

    /// <summary>Creates the error.</summary>
    public ReplayFileException()
    {
    }
}
