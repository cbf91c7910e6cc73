using Hearth;

namespace Forgekit;

/// <summary>Shows its hint ("press again to quit") while a first back press waits for the second.</summary>
public sealed class QuitHintView : Behaviour
{
    private IDevice? device;

    /// <summary>The hint, shown and hidden as a whole.</summary>
    [RequiredField]
    public GameObject hint = null!;

    /// <inheritdoc/>
    protected override void Start()
    {
        device = ServiceLocator.service.Get<IDevice>();
        hint.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        bool show = device!.QuitHintSeconds > 0f;
        if (hint is not null && hint.activeSelf != show) hint.SetActive(show);
    }
}
