using Hearth;

namespace Forgekit;

/// <summary>Toolkit sample: registers itself on wake and looks itself up again when the scene starts.</summary>
public sealed class ServiceLocatorTest : Behaviour
{
    /// <summary>What the lookup returned.</summary>
    public ServiceLocatorTest? found;

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register(this);

    /// <inheritdoc/>
    protected override void Start() => found = ServiceLocator.service.Get<ServiceLocatorTest>();
}
