namespace Hearth.UI;

/// <summary>Which axes a joystick reports.</summary>
public enum AxisOptions
{
    /// <summary>Both axes.</summary>
    Both,
    /// <summary>Only left and right.</summary>
    Horizontal,
    /// <summary>Only up and down.</summary>
    Vertical,
}
