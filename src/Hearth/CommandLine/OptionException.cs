using System;

namespace Hearth;

/// <summary>A command line that cannot be read; the message says what is wrong, for the person who typed it.</summary>
public sealed class OptionException : Exception
{
    /// <summary>A fault described by <paramref name="message"/>.</summary>
    public OptionException(string message) : base(message) { }

    /// <summary>A fault without a description.</summary>
    public OptionException() { }

    /// <summary>A fault described by <paramref name="message"/>, caused by <paramref name="inner"/>.</summary>
    public OptionException(string message, Exception inner) : base(message, inner) { }
}
