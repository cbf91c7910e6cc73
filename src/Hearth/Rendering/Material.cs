namespace Hearth.Rendering;

/// <summary>What a mesh renderer paints with: a colour (the renderer lights it) and an optional emission.</summary>
public sealed class Material : IColorable, IFadable
{
    /// <summary>Creates a material of the given colour.</summary>
    public Material(Color color, string name = "Material")
    {
        this.color = color;
        this.name = name;
    }

    /// <summary>The material's name (for logs and tools).</summary>
    public string name { get; set; }

    /// <summary>The base colour; alpha below 1 draws it see-through.</summary>
    public Color color { get; set; }

    /// <summary>Light the material gives off itself, added after lighting (glows, flashes).</summary>
    public Color emission { get; set; } = Color.black;

    /// <summary>The colour's alpha.</summary>
    public float alpha
    {
        get => color.a;
        set => color = color.WithAlpha(value);
    }

    /// <summary>A copy with the same values (renderers copy a shared material before changing it).</summary>
    public Material Clone() => new(color, name) { emission = emission };
}
