using System;
using System.Globalization;
using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>
/// The wallet: gold for the current run (never carried over) and gems kept between runs, saved as
/// <c>Currencies.json</c>. Its start step also initialises the game state machine, and the continue
/// buttons of the result screens credit gems through it and reload the scene.
/// </summary>
/// <remarks>
/// Starts after the level provider (order -100), whose level number the menu's play state reads.
/// </remarks>
public sealed class EconomyManager : Behaviour
{
    /// <summary>The wallet, set by <see cref="Load"/>.</summary>
    public CurrencyData data = new();

    private readonly string currencyKey = "Currencies";

    /// <summary>Name given to the gold currency.</summary>
    public string goldCoinKEY = "goldCoin";

    /// <summary>Name given to the gem currency.</summary>
    public string gemKEY = "gem";

    /// <summary>Gems of a new wallet (the scene sets the content's value).</summary>
    public int initalGems = 10;

    /// <summary>Gems the win screen's continue button credits (the scene sets the content's value).</summary>
    public int winGems = 10;

    /// <summary>Gems the lose screen's continue button credits (the scene sets the content's value).</summary>
    public int loseGems = 5;

    /// <summary>Gold a collected coin is worth (the run's difficulty); parts of a coin add up over the run.</summary>
    public float goldScale = 1f;

    private float goldCarry;

    /// <summary>Raised after loading and after every gem change.</summary>
    public event Action? OnEconomyChangedEVENT;

    /// <summary>The state machine (looked up when the scene starts).</summary>
    public MainMenu? mainMenu;

    /// <summary>Reloads the scene after a result button.</summary>
    public UtilityManager? utilityManager;

    /// <summary>The save store.</summary>
    public JsonDataManager? jsonDataManager;

    private bool subscribedToCoins;
    private SavedRecord<CurrencyData>? record;
    private bool resultCredited;

    /// <summary>Gems held.</summary>
    public int GetGemCount => data.gems?.Amount ?? 0;

    /// <summary>Gold held.</summary>
    public int GetGoldCount => data.gold?.Amount ?? 0;

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register(this);

    /// <inheritdoc/>
    protected override void Start()
    {
        mainMenu = ServiceLocator.service.Get<MainMenu>();
        utilityManager = ServiceLocator.service.Get<UtilityManager>();
        jsonDataManager = ServiceLocator.service.Get<JsonDataManager>();
        Load();
        mainMenu.Init();
        mainMenu.menuData.win_b.onClick.AddListener(() => OnLastParticle(winGems));
        mainMenu.menuData.lose_b.onClick.AddListener(() => OnLastParticle(loseGems));
        Coin.OnCloseToPlayerEVENT += OnCoinCollected;
        subscribedToCoins = true;
        ShowGold();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        // The coin event is static and outlives the scene: a wallet of a reloaded scene must not keep counting.
        if (subscribedToCoins) Coin.OnCloseToPlayerEVENT -= OnCoinCollected;
        subscribedToCoins = false;
    }

    /// <summary>
    /// Reads the wallet (gems kept, gold back to 0) or makes a new one with <see cref="initalGems"/>;
    /// saves it at once and announces it.
    /// </summary>
    /// <remarks>
    /// A file without a gem currency (or with fewer than 0 gems) is as damaged as one that cannot be read:
    /// the save store moves it aside and tries its last good copy. When nothing could be used, the wallet
    /// starts at 0 gems with a warning: never the new-player gems over a damaged file, whose set-aside copy
    /// keeps what the player had, for support to restore.
    /// </remarks>
    public void Load()
    {
        JsonDataManager store = jsonDataManager ??= ServiceLocator.service.Get<JsonDataManager>();
        data = Record.Load(store);
        data.gold = new Currency(goldCoinKEY, 0);
        Save();
        OnEconomyChangedEVENT?.Invoke();
    }

    /// <summary>Writes the wallet.</summary>
    public void Save() => Record.Save(jsonDataManager ??= ServiceLocator.service.Get<JsonDataManager>(), data);

    // Made on first use, once the scene has set the new-player gems.
    private SavedRecord<CurrencyData> Record => record ??= new SavedRecord<CurrencyData>(currencyKey, () => new CurrencyData(new Currency(goldCoinKEY, 0), new Currency(gemKEY, initalGems)))
    {
        Title = "gems and gold",
        Check = d => d.gems is null ? "it holds no gem currency" : d.gems.Amount < 0 ? $"it holds {d.gems.Amount} gems" : null,
        WhenDamaged = () => new CurrencyData(new Currency(goldCoinKEY, 0), new Currency(gemKEY, 0)),
        DamagedWarning = path => $"The wallet file {path} could not be read; the gems start at 0.",
    };

    /// <summary>Whether the player has at least <paramref name="cost"/> gems.</summary>
    public bool Has(int cost) => GetGemCount >= cost;

    /// <summary>Whether the player has at least <paramref name="cost"/> gold.</summary>
    public bool HasGold(int cost) => GetGoldCount >= cost;

    /// <summary>Adds gold (floored at 0) and shows it; not saved, not announced.</summary>
    public void AddGold(int value)
    {
        (data.gold ??= new Currency(goldCoinKEY, 0)).Add(value);
        ShowGold();
    }

    /// <summary>Takes gold (floored at 0) and shows it; not saved, not announced.</summary>
    public void SubGold(int value)
    {
        (data.gold ??= new Currency(goldCoinKEY, 0)).Sub(value);
        ShowGold();
    }

    /// <summary>Adds gems (floored at 0), announces and saves.</summary>
    public void AddGem(int value)
    {
        (data.gems ??= new Currency(gemKEY, 0)).Add(value);
        OnEconomyChangedEVENT?.Invoke();
        Save();
    }

    /// <summary>Takes gems (floored at 0), announces and saves.</summary>
    public void SubGem(int value)
    {
        (data.gems ??= new Currency(gemKEY, 0)).Sub(value);
        OnEconomyChangedEVENT?.Invoke();
        Save();
    }

    /// <summary>
    /// Credits the run's gems and reloads the scene for the next run; once per scene: a second press before
    /// the reload (two fingers on the button, both result buttons in one frame) credits nothing more.
    /// </summary>
    public void OnLastParticle(int amount)
    {
        if (resultCredited) return;
        resultCredited = true;
        AddGem(amount);
        utilityManager!.Reload();
    }

    private void OnCoinCollected()
    {
        goldCarry += goldScale;
        int whole = (int)goldCarry;
        if (whole <= 0) return;
        goldCarry -= whole;
        AddGold(whole);
    }

    private void ShowGold()
    {
        if (mainMenu?.menuData.p_CoinsTMP is { } label) label.text = GetGoldCount.ToString(CultureInfo.InvariantCulture);
    }
}
