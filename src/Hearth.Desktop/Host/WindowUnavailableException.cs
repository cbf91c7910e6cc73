using System;

namespace Hearth.Desktop;

/// <summary>The window could not be opened (no display, no graphics driver).</summary>
public sealed class WindowUnavailableException : Exception
{
    /// <summary>Creates the exception with the message for the player.</summary>
    public WindowUnavailableException(string message) : base(message) { }
}
