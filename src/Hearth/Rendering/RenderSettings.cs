namespace Hearth.Rendering;

/// <summary>Scene-wide lighting of the current engine, for game code.</summary>
public static class RenderSettings
{
    /// <summary>The light that reaches everything from all sides.</summary>
    public static Color ambientLight
    {
        get => RenderWorld.Of(Engine.Current).ambientLight;
        set => RenderWorld.Of(Engine.Current).ambientLight = value;
    }
}
