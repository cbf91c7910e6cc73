using Hearth;

namespace Railguard;

/// <summary>The flash at a gun's muzzle: shown for a moment after every shot.</summary>
public sealed class MuzzleFlash : Behaviour
{
    /// <summary>The flash's model (hidden between shots).</summary>
    public GameObject? flash;

    /// <summary>How long a flash shows, in seconds of game time.</summary>
    public float duration = 0.06f;

    private float left;
    private float lastFlashAt;

    /// <summary>Shows the flash from now.</summary>
    public void Flash()
    {
        // A fast gun's flashes would strobe: with reduced flashes, at most three a second.
        if (!Flashes.Allow(ref lastFlashAt)) return;
        left = duration;
        if (flash.Exists()) flash.SetActive(true);
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (left <= 0f) return;
        left -= Time.deltaTime;
        if (left <= 0f && flash.Exists()) flash.SetActive(false);
    }
}
