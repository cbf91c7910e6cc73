using Hearth;

namespace Forgekit;

/// <summary>Asks the device for a short haptic pop while the vibration toggle is on.</summary>
public sealed class VibrationManager : Behaviour
{
    /// <summary>The vibration toggle.</summary>
    public PresistantButton? vibrationButton;

    /// <summary>Whether vibration is on.</summary>
    public bool canUse = true;

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register<VibrationManager>(this);

    /// <inheritdoc/>
    protected override void Start()
    {
        Haptics.Of(Engine).Initialize();
        vibrationButton!.OnUpdated += UpdatedButton;
        UpdatedButton();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (vibrationButton is not null) vibrationButton.OnUpdated -= UpdatedButton;
    }

    /// <summary>Reads the vibration toggle: vibration is on when it holds 0.</summary>
    public void UpdatedButton() => canUse = vibrationButton!.GetIndex() == 0;

    /// <summary>One short vibration, while vibration is on.</summary>
    public void Pop()
    {
        if (canUse) Haptics.Of(Engine).Pop();
    }
}
