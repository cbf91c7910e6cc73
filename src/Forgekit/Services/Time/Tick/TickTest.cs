using Hearth;

namespace Forgekit;

/// <summary>Toolkit sample: adds itself to the tick service when the scene starts and leaves it when destroyed.</summary>
public sealed class TickTest : Behaviour, ITickable
{
    private ITick? tick;

    /// <summary>How many ticks it received (for tools and tests).</summary>
    public int Ticks { get; private set; }

    /// <inheritdoc/>
    public void Tick(bool state) => Ticks++;

    /// <inheritdoc/>
    protected override void Start()
    {
        tick = ServiceLocator.service.Get<ITick>();
        tick.Add(this);
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => tick?.Remove(this);
}
