namespace Hearth.Rendering;

/// <summary>A light; the renderer lights the world with the first enabled directional light plus the ambient light.</summary>
public sealed class Light : Behaviour
{
    /// <summary>The kind of light.</summary>
    public LightType type = LightType.Directional;

    /// <summary>The light's colour.</summary>
    public Color color = new(1f, 0.96f, 0.9f);

    /// <summary>How strong the light is (1 is full).</summary>
    public float intensity = 1f;

    /// <inheritdoc/>
    protected override void OnEnable() => RenderWorld.Of(Engine).Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => RenderWorld.Of(Engine).Remove(this);
}
