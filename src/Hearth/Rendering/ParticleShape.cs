namespace Hearth.Rendering;

/// <summary>Where and in which directions a particle system emits.</summary>
public enum ParticleShape
{
    /// <summary>Within an angle around the object's forward, from a small disc.</summary>
    Cone,
    /// <summary>In every direction from inside a ball.</summary>
    Sphere,
}
