namespace Hearth.Rendering;

/// <summary>What kind of light a <see cref="Light"/> is.</summary>
public enum LightType
{
    /// <summary>Parallel light from far away along the light's forward direction (the sun).</summary>
    Directional,
}
