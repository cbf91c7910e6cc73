using Hearth;
using Hearth.Rendering;

namespace Railguard;

/// <summary>The dragon's flame: a particle effect switched on and off with the attack.</summary>
public sealed class FlameThrower : Behaviour
{
    /// <summary>The flame's particle effect.</summary>
    [RequiredField]
    public ParticleSystem flameThrower = null!;

    /// <summary>On: shows and plays the flame; off: stops it and hides it.</summary>
    public void SetFX(bool active)
    {
        if (active)
        {
            flameThrower.gameObject.SetActive(true);
            flameThrower.Play();
            return;
        }
        flameThrower.Stop();
        flameThrower.gameObject.SetActive(false);
    }
}
