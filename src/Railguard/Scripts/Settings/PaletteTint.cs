using System.Collections.Generic;
using Forgekit;
using Hearth;
using Hearth.Rendering;
using Hearth.UI;
using Railguard.Art;

namespace Railguard;

/// <summary>
/// Colours the pictures, meshes and particles of its object and its children in its <see cref="role"/>'s colour
/// of the player's colour-blind palette, when it starts and whenever the palette changes. Alpha stays as built;
/// a glowing mesh's glow takes the new colour at the same strength. Without a colour-blind palette everything
/// keeps the colours it was built with.
/// </summary>
public sealed class PaletteTint : Behaviour
{
    private readonly List<Image> images = new();
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<ParticleSystem> particles = new();
    private readonly List<Color> ownColors = new();
    private SettingsManager? settings;
    private System.Action<GameSettings>? onChanged;
    private bool gathered;

    /// <summary>What the colour tells.</summary>
    public PaletteRole role;

    /// <summary>
    /// When not empty, the only meshes this tint colours (the parts of one meaning among others of a model,
    /// such as an enemy's attack mark on its near and far models); its object's pictures and particles are then left alone.
    /// </summary>
    public readonly List<MeshRenderer> only = new();

    /// <summary>The palette last applied.</summary>
    public ColorBlindMode applied { get; private set; } = (ColorBlindMode)(-1);

    /// <summary>Adds a tint of <paramref name="role"/> to <paramref name="target"/>.</summary>
    public static PaletteTint On(GameObject target, PaletteRole role)
    {
        PaletteTint tint = target.AddComponent<PaletteTint>();
        tint.role = role;
        return tint;
    }

    /// <summary>Adds a tint of <paramref name="role"/> to <paramref name="target"/> that colours only <paramref name="parts"/>.</summary>
    public static PaletteTint On(GameObject target, PaletteRole role, IEnumerable<MeshRenderer> parts)
    {
        PaletteTint tint = On(target, role);
        tint.only.AddRange(parts);
        return tint;
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (!ServiceLocator.IsInitialised || !ServiceLocator.service.Contains<SettingsManager>()) return;
        settings = ServiceLocator.service.Get<SettingsManager>();
        settings.Changed += onChanged ??= Changed;
        if (gathered) Apply(settings.Current.colorBlind);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        gathered = true;
        if (only.Count > 0)
        {
            renderers.AddRange(only);
        }
        else
        {
            gameObject.GetComponentsInChildren(images, true);
            gameObject.GetComponentsInChildren(renderers, true);
            gameObject.GetComponentsInChildren(particles, true);
        }
        foreach (Image image in images) ownColors.Add(image.color);
        foreach (MeshRenderer r in renderers)
        {
            foreach (Material m in r.materials)
            {
                ownColors.Add(m.color);
                ownColors.Add(m.emission);
            }
        }
        foreach (ParticleSystem p in particles)
        {
            ownColors.Add(p.startColor);
            ownColors.Add(p.endColor);
        }
        if (settings is not null) Apply(settings.Current.colorBlind);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (settings is not null && onChanged is not null) settings.Changed -= onChanged;
    }

    private void Changed(GameSettings s)
    {
        if (gathered && s.colorBlind != applied) Apply(s.colorBlind);
    }

    /// <summary>Colours everything in <paramref name="mode"/>'s colour of the role (its own colours without a colour-blind palette).</summary>
    public void Apply(ColorBlindMode mode)
    {
        if (mode == applied) return;
        applied = mode;
        int k = 0;
        if (mode == ColorBlindMode.Off)
        {
            foreach (Image image in images) image.color = ownColors[k++];
            foreach (MeshRenderer r in renderers)
            {
                foreach (Material m in r.materials)
                {
                    m.color = ownColors[k++];
                    m.emission = ownColors[k++];
                }
            }
            foreach (ParticleSystem p in particles)
            {
                p.startColor = ownColors[k++];
                p.endColor = ownColors[k++];
            }
            return;
        }
        Color c = GamePalette.Get(role, mode);
        foreach (Image image in images) image.color = With(c, ownColors[k++].a);
        foreach (MeshRenderer r in renderers)
        {
            foreach (Material m in r.materials)
            {
                m.color = With(c, ownColors[k++].a);
                Color e = ownColors[k++];
                float glow = System.MathF.Max(e.r, System.MathF.Max(e.g, e.b));
                m.emission = new Color(c.r * glow, c.g * glow, c.b * glow, e.a);
            }
        }
        foreach (ParticleSystem p in particles)
        {
            p.startColor = With(c, ownColors[k++].a);
            p.endColor = new Color(c.r * 0.7f, c.g * 0.7f, c.b * 0.7f, ownColors[k++].a);
        }
    }

    private static Color With(Color c, float a) => new(c.r, c.g, c.b, a);
}
