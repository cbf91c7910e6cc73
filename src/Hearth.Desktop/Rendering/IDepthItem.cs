namespace Hearth.Desktop;

/// <summary>Something drawn in depth order: its distance along the camera's view.</summary>
internal interface IDepthItem
{
    /// <summary>Distance in front of the camera.</summary>
    float Depth { get; }
}
