using Hearth;

namespace Forgekit;

/// <summary>A sample: counts <see cref="duration"/> seconds down when the scene starts and logs when done.</summary>
public sealed class CooldownManager : Behaviour
{
    /// <summary>Seconds to count down.</summary>
    public float duration = 2f;

    /// <summary>The time left, as last reported.</summary>
    public float elaspedValue;

    private CooldownModule? cooldown;

    /// <summary>The countdown this sample runs.</summary>
    public ICooldown? Cooldown => cooldown;

    /// <inheritdoc/>
    protected override void Awake() => cooldown = new CooldownModule(this);

    /// <inheritdoc/>
    protected override void Start()
        => cooldown!.StartTimer(duration, v => elaspedValue = v, () => Log.Info("Timer Completed!"));
}
