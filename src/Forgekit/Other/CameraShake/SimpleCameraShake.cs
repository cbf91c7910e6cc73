using System.Numerics;
using Hearth;

namespace Forgekit;

/// <summary>Shakes the object it sits on (the camera under its rig) by moving its local position, on game time.</summary>
public sealed class SimpleCameraShake : Behaviour
{
    /// <summary>The random stream the shake draws from: the game's stream of effects that follow the hits.</summary>
    public const string RandomStream = "effects";

    /// <summary>Seconds a shake lasts.</summary>
    public float shakeDuration = 0.25f;

    /// <summary>How far the camera moves, in metres.</summary>
    public float shakeMagnitude = 0.025f;

    /// <summary>The share of <see cref="shakeMagnitude"/> a shake moves (the player's setting): 0 keeps the camera still.</summary>
    public float strength = 1f;

    /// <summary>The current offset.</summary>
    public Vector3 shakeOffset;

    /// <summary>Seconds of shaking left.</summary>
    public float shakeTimeRemaining;

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register(this);

    /// <summary>Shakes for <see cref="shakeDuration"/> from now (a shake in progress is extended, not added to).</summary>
    public void Shake() => shakeTimeRemaining = shakeDuration;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (shakeTimeRemaining > 0f && strength > 0f)
        {
            Vector2 p = Rand.Stream(RandomStream).insideUnitCircle * (shakeMagnitude * strength);
            shakeOffset = new Vector3(p.X, p.Y, 0f);
            transform.localPosition = shakeOffset;
            shakeTimeRemaining -= Time.deltaTime;
        }
        else if (shakeTimeRemaining > 0f)
        {
            shakeTimeRemaining -= Time.deltaTime;
            if (shakeOffset.LengthSquared() > 0f)
            {
                shakeOffset = Vector3.Zero;
                transform.localPosition = Vector3.Zero;
            }
        }
        else if (shakeOffset.LengthSquared() >= 1e-10f)
        {
            shakeOffset = Vector3.Zero;
            transform.localPosition = Vector3.Zero;
        }
    }
}
