using Hearth;
using Hearth.Audio;
using Hearth.UI;

namespace Railguard;

/// <summary>One weapon kind on the gun: its model in the player's hands, its muzzle, its card picture and its sound.</summary>
public sealed class GunData
{
    /// <summary>The kind.</summary>
    public GunType gunType;

    /// <summary>The weapon's model in the player's hands (shown while this kind is active).</summary>
    public GameObject? gunObject;

    /// <summary>The muzzle.</summary>
    public Transform? shootPoint;

    /// <summary>The picture on the weapon card.</summary>
    public Sprite? icon;

    /// <summary>The flash at the muzzle (optional).</summary>
    public MuzzleFlash? muzzleFlash;

    /// <summary>The sound of one shot; none plays the audio service's shot.</summary>
    public AudioClip? shootClip;
}
