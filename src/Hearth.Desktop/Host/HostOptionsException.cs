using System;

namespace Hearth.Desktop;

/// <summary>A command line that cannot be used; the message says what is wrong.</summary>
public sealed class HostOptionsException : Exception
{
    /// <summary>Creates the error.</summary>
    public HostOptionsException(string message) : base(message) { }

    /// <summary>Creates the error.</summary>
    public HostOptionsException() { }

    /// <summary>Creates the error.</summary>
    public HostOptionsException(string message, Exception inner) : base(message, inner) { }
}
