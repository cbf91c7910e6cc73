using Forgekit;
using Hearth;
using Hearth.Audio;
using Hearth.UI;

namespace Railguard;

/// <summary>
/// Puts the player's settings to work in the game scene, when it starts and after every change: the mixer's
/// volumes, the interface scale, the game speed, the camera's shake and the damage numbers. (The window,
/// vsync and the frame cap are the desktop host's, which the program applies before the first frame.)
/// </summary>
public sealed class SettingsEffects : Behaviour
{
    private SettingsManager? settings;
    private MainMenu? menu;

    /// <summary>The share of the shake the "low" setting keeps (from the camera's content).</summary>
    public float lowShakeScale = 0.35f;

    /// <summary>The lowest game speed (percent) used since the run began: what the result screen reports.</summary>
    public int slowestSpeedThisRun = 100;

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register(this);

    /// <inheritdoc/>
    protected override void Start()
    {
        settings = ServiceLocator.service.Get<SettingsManager>();
        settings.Changed += Apply;
        if (ServiceLocator.service.Contains<MainMenu>())
        {
            menu = ServiceLocator.service.Get<MainMenu>();
            menu.OnStateChangedEVENT += StateChanged;
        }
        Apply(settings.Current);
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (settings is not null) settings.Changed -= Apply;
        if (menu is not null) menu.OnStateChangedEVENT -= StateChanged;
    }

    /// <summary>Applies <paramref name="s"/> to everything in the scene that it governs.</summary>
    public void Apply(GameSettings s)
    {
        AudioMixer mixer = AudioSystem.Of(Engine).Mixer;
        mixer.masterVolume = s.masterVolume / 100f;
        mixer.musicVolume = s.musicVolume / 100f;
        mixer.effectsVolume = s.effectsVolume / 100f;
        AudioSystem audio = AudioSystem.Of(Engine);
        audio.quietWhenUnfocused = s.quietInBackground;
        mixer.backgroundGain = audio.isQuiet ? 0f : 1f;
        UISystem ui = UISystem.Of(Engine);
        ui.InterfaceScale = s.interfaceScale == 0 ? 1f : s.interfaceScale / 100f;
        ui.HighContrastText = s.highContrastText;

        IServiceLocator services = ServiceLocator.service;
        if (services.Contains<IGameTime>() && services.Get<IGameTime>() is GameTimeModule time) time.playSpeed = s.gameSpeed / 100f;
        if (s.gameSpeed < slowestSpeedThisRun && InRun) slowestSpeedThisRun = s.gameSpeed;
        SimpleCameraShake? shake = services.Contains<CameraController>() ? services.Get<CameraController>().shakeController : null;
        if (shake is not null) shake.strength = s.shake switch { ShakeLevel.Off => 0f, ShakeLevel.Low => lowShakeScale, _ => 1f };
        if (services.Contains<PopupManager>()) services.Get<PopupManager>().showNumbers = s.damageNumbers;
        ControlsSync.Apply(s, Engine.Input.Bindings);
    }

    private bool InRun => menu is not null && menu.current is not null && menu.current == menu.play;

    // A new run starts out marked with the speed it is played at.
    private void StateChanged()
    {
        if (settings is not null && InRun) slowestSpeedThisRun = settings.Current.gameSpeed;
    }
}
