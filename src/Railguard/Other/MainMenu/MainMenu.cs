using System;
using System.Globalization;
using Forgekit;
using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>
/// The game scene's screens as a small state machine: menu, in-run interface, win and lose. Every
/// switch is announced with <see cref="OnStateChangedEVENT"/>; a finished run is left by reloading the
/// scene, which builds the machine anew in the menu.
/// </summary>
public sealed class MainMenu : Behaviour
{
    /// <summary>The screens, buttons and labels of the machine (set by the scene).</summary>
    [RequiredField]
    public MenuData menuData = new();

    /// <summary>The menu state.</summary>
    public State? menu;

    /// <summary>The play state.</summary>
    public State? play;

    /// <summary>The lose state.</summary>
    public State? lose;

    /// <summary>The win state.</summary>
    public State? win;

    /// <summary>The active state; none before <see cref="Init"/>.</summary>
    public State? current;

    /// <summary>Raised after every state change, the first one included.</summary>
    public event Action? OnStateChangedEVENT;

    internal AudioManager? audioManager;
    internal EconomyManager? economyManager;
    internal IGameTime? gameTime;

    /// <summary>The sound service the result states play their clips on.</summary>
    public AudioManager? AudioManager => audioManager;

    /// <summary>The game time service.</summary>
    public IGameTime? GameTime => gameTime;

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register(this);

    /// <summary>Builds the states and enters the menu. Called by the wallet's start step once it has loaded.</summary>
    public void Init()
    {
        economyManager = ServiceLocator.service.Get<EconomyManager>();
        audioManager = ServiceLocator.service.Get<AudioManager>();
        gameTime = ServiceLocator.service.Get<IGameTime>();

        // Order matters: the menu pauses game time and the play state resumes it, so time runs in the menu.
        menu = new Menu(menuData.m_layout, this);
        play = new Play(menuData.p_layout, this);
        lose = new Lose(menuData.l_layout, this);
        win = new Win(menuData.w_layout, this);

        ChangeStateTo(menu);

        OnEconomyChanged();
        economyManager.OnEconomyChangedEVENT += OnEconomyChanged;
    }

    /// <summary>Leaves the current state (if any), enters <paramref name="target"/> and announces the change.</summary>
    public void ChangeStateTo(State target)
    {
        current?.Exit();
        current = target;
        Log.Info("Game state: " + target.GetType().Name);
        target.Enter();
        OnStateChangedEVENT?.Invoke();
    }

    /// <summary>Shows the wallet's gem count on the menu.</summary>
    public void OnEconomyChanged()
    {
        if (menuData.m_GemTMP is not null && economyManager is not null)
        {
            menuData.m_GemTMP.text = economyManager.GetGemCount.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (economyManager is not null) economyManager.OnEconomyChangedEVENT -= OnEconomyChanged;
    }

    /// <summary>The screens, buttons and labels the machine works with.</summary>
    public sealed class MenuData
    {
        /// <summary>The menu screen.</summary>
        [RequiredField]
        public GameObject m_layout = null!;

        /// <summary>The in-run interface.</summary>
        [RequiredField]
        public GameObject p_layout = null!;

        /// <summary>The win screen.</summary>
        [RequiredField]
        public GameObject w_layout = null!;

        /// <summary>The lose screen.</summary>
        [RequiredField]
        public GameObject l_layout = null!;

        /// <summary>Play button on the menu.</summary>
        [RequiredField]
        public Button play_b = null!;

        /// <summary>Settings button on the menu (scene content).</summary>
        public Button? settings_b;

        /// <summary>Clear-all-data button on the menu.</summary>
        [RequiredField]
        public Button clearAllData_b = null!;

        /// <summary>Level label on the menu (scene content).</summary>
        public TextLabel? m_LevelNumberTMP;

        /// <summary>Gem count on the menu.</summary>
        [RequiredField]
        public TextLabel m_GemTMP = null!;

        /// <summary>Level number in the in-run interface.</summary>
        [RequiredField]
        public TextLabel p_LevelNumberTMP = null!;

        /// <summary>Gold count in the in-run interface (written by the wallet).</summary>
        [RequiredField]
        public TextLabel p_CoinsTMP = null!;

        /// <summary>Continue button of the lose screen.</summary>
        [RequiredField]
        public Button lose_b = null!;

        /// <summary>Continue button of the win screen.</summary>
        [RequiredField]
        public Button win_b = null!;
    }
}
