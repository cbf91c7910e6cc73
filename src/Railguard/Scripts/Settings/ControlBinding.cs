namespace Railguard;

/// <summary>One changed binding: the action's name, whether it is the pad's, and the key or button's name.</summary>
public sealed record ControlBinding
{
    /// <summary>The action's name (move up, activate, …).</summary>
    public string action = string.Empty;

    /// <summary>Whether this is a pad button rather than a key.</summary>
    public bool pad;

    /// <summary>The key's or button's name.</summary>
    public string input = string.Empty;
}
