using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using Forgekit;
using Hearth;
using Hearth.Audio;
using Hearth.UI;

namespace Railguard;

/// <summary>
/// The card offer: after every room and whenever the kill bar fills, the game pauses and a row of cards is
/// dealt face down and flipped open one after another on real time. The player may pay gold to redeal the
/// row; the card taken joins the power-up sequence and gains a level, and the game resumes. The card area
/// is modal: nothing behind it (the pause button included) can be touched while an offer is open.
/// </summary>
public sealed class RoguelikeManager : Behaviour
{
    /// <summary>Seconds between two dealt cards (real time).</summary>
    public const float DealInterval = 0.2f;

    /// <summary>The card kinds that can be dealt; one per kind.</summary>
    public List<CardSO> cardSOs = new();

    /// <summary>The card template (carries a <see cref="CardView"/>).</summary>
    [RequiredField]
    public Template cardViewPrefab = null!;

    /// <summary>The row the dealt cards are laid in.</summary>
    [RequiredField]
    public RectTransform parent = null!;

    /// <summary>The panel that holds the offer; shown while an offer is open.</summary>
    [RequiredField]
    public GameObject cardArea = null!;

    /// <summary>The reroll button.</summary>
    [RequiredField]
    public Button roll_b = null!;

    /// <summary>Shows the reroll price.</summary>
    [RequiredField]
    public TextLabel rollButtonCostTMP = null!;

    /// <summary>The reroll price in gold now.</summary>
    public int rollCost = 10;

    /// <summary>Added to the price after each paid reroll.</summary>
    public int rollIncremet = 5;

    /// <summary>Added to the kill target each time the kill bar pays out.</summary>
    public int killCountIncrement = 5;

    /// <summary>The kill target after each finished room.</summary>
    public int roomKillTarget = 25;

    /// <summary>Kills against the target.</summary>
    [RequiredField]
    public FillValueBar killBar = null!;

    /// <summary>Current kills and the kill target.</summary>
    public (int current, int target) killCountCURMAX = (0, 10);

    /// <summary>True while the open offer came from the kill bar: it, and each reroll of it, deals 2 cards.</summary>
    public bool twoXMode;

    /// <summary>The card views of the open offer.</summary>
    public List<GameObject> spawnedCards = new();

    /// <summary>The power-up sequence (looked up).</summary>
    public PowerupSeqManager? powerupSeqManager;

    /// <summary>Vibration (looked up).</summary>
    public VibrationManager? vibrationManager;

    /// <summary>Game time (looked up).</summary>
    public IGameTime? gameTime;

    /// <summary>The wallet (looked up).</summary>
    public EconomyManager? economyManager;

    /// <summary>The enemies (looked up): each death fills the kill bar.</summary>
    public EnemyManager? enemyManager;

    /// <summary>A card was taken.</summary>
    public event Action? OnCardSelectedEVENT;

    /// <summary>Raised after each reroll with the gold it cost (0 for a free one).</summary>
    public event Action<int>? OnRolledEVENT;

    /// <summary>The kind of the card taken last (none before the first).</summary>
    public CardType? lastTaken;

    /// <summary>The level of each card kind, by its effector, in the order of <see cref="cardSOs"/>.</summary>
    public OrderedDictionary<DamageEffectorBase, int> cardValueDatabase = new(ReferenceEqualityComparer.Instance);

    /// <summary>Played for each card dealt (optional).</summary>
    public AudioClip? dealClip;

    /// <summary>Played when a card flips open (optional).</summary>
    public AudioClip? flipClip;

    /// <summary>Played when a card is taken (optional).</summary>
    public AudioClip? pickClip;

    /// <summary>Played for a paid reroll (optional).</summary>
    public AudioClip? rollClip;

    private AudioManager? audioManager;
    private MainMenu? mainMenu;
    private Coroutine? dealCor;
    private bool offerOpen;
    private readonly DealDraws draws = new();

    /// <summary>What each card does in numbers, written on dealt cards (none: the card's own description).</summary>
    public CardNumbers? cardNumbers;
    // Offers asked for while one is open (a kill-bar payout in the frame of a room end) come after it,
    // in order; true for a kill-bar offer.
    private readonly Queue<(int cards, bool fromKillBar)> waitingOffers = new();
    private int shownRollCost = -1;
    private readonly Action playFlip;

    /// <summary>Prepares the flip sound handler once.</summary>
    public RoguelikeManager() => playFlip = () => Play(flipClip);

    /// <summary>True while an offer is open.</summary>
    public bool IsOfferOpen => offerOpen;

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register<RoguelikeManager>(this);

    /// <inheritdoc/>
    protected override void Start()
    {
        gameTime = ServiceLocator.service.Get<IGameTime>();
        powerupSeqManager = ServiceLocator.service.Get<PowerupSeqManager>();
        enemyManager = ServiceLocator.service.Get<EnemyManager>();
        vibrationManager = ServiceLocator.service.Get<VibrationManager>();
        economyManager = ServiceLocator.service.Get<EconomyManager>();
        enemyManager.OnEnemyDeathEVENT += OnEnemyDeath;
        if (ServiceLocator.service.Contains<AudioManager>()) audioManager = ServiceLocator.service.Get<AudioManager>();
        if (ServiceLocator.service.Contains<MainMenu>()) mainMenu = ServiceLocator.service.Get<MainMenu>();
        if (cardNumbers is not null && ServiceLocator.service.Contains<ExplosionManager>()) cardNumbers.explosionManager = ServiceLocator.service.Get<ExplosionManager>();
        roll_b.onClick.AddListener(Roll);
        LoadCardDatabase();
        UpdateKillView();
        RefreshRollUI();
    }

    /// <summary>
    /// Opens an offer of <paramref name="cardsToSpawn"/> cards. While an offer is open, a new one waits until
    /// the open one is closed.
    /// </summary>
    public void LoadCards(int cardsToSpawn = 3) => AskOffer(cardsToSpawn, false);

    /// <summary>Redeals the open offer for gold; without enough gold nothing happens.</summary>
    public void Roll()
    {
        bool canPay = economyManager!.HasGold(rollCost);
        roll_b.interactable = canPay;
        if (canPay && offerOpen)
        {
            Deal(twoXMode ? 2 : 3, DealDraws.Kind.Roll);
            economyManager.SubGold(rollCost);
            int paid = rollCost;
            rollCost += rollIncremet;
            Play(rollClip);
            OnRolledEVENT?.Invoke(paid);
        }
        RefreshRollUI();
    }

    /// <summary>Redeals the open offer without cost.</summary>
    public void FreeRoll()
    {
        if (!offerOpen) return;
        Deal(twoXMode ? 2 : 3, DealDraws.Kind.Roll);
        OnRolledEVENT?.Invoke(0);
    }

    /// <summary>
    /// The player took the card of <paramref name="_randomeEffector"/>. A tap with more than one finger on the
    /// screen is refused, and an offer accepts one card: it closes on it.
    /// </summary>
    public void OnCardClick(DamageEffectorBase _randomeEffector)
    {
        if (!offerOpen || !IsSingleTouch()) return;
        offerOpen = false;
        powerupSeqManager!.Add(_randomeEffector.cardSO!);
        AddOrIncrementCardValue(_randomeEffector);
        lastTaken = _randomeEffector.cardSO!.CardType;
        Log.Info("Card taken: " + lastTaken.ToString());
        Play(pickClip);
        OnCardSelectedEVENT?.Invoke();
        Unload();
    }

    /// <summary>The level of the effector's card kind, or -1.</summary>
    public int GetCardValue(DamageEffectorBase? effector)
    {
        if (effector is null)
        {
            Log.Info("Effector is null");
            return -1;
        }
        Type type = effector.GetType();
        foreach (KeyValuePair<DamageEffectorBase, int> entry in cardValueDatabase)
        {
            if (entry.Key.GetType() == type) return entry.Value;
        }
        Log.Info("Effector type '" + type.Name + "' not found in database");
        return -1;
    }

    /// <summary>The first card of that kind, or none.</summary>
    public CardSO? GetCardSO(CardType cardType)
    {
        for (int i = 0; i < cardSOs.Count; i++)
        {
            if (cardSOs[i].CardType == cardType) return cardSOs[i];
        }
        return null;
    }

    /// <summary>The card kind the effector's class stands for; none or an unknown class gives Shield.</summary>
    public CardType GetCardType(DamageEffectorBase? targetEffector) => CardEffectors.KindOf(targetEffector);

    /// <summary>A new effector enters at level 0; a known one gains a level and its sequence view shows the longer turn.</summary>
    public void AddOrIncrementCardValue(DamageEffectorBase effector)
    {
        if (cardValueDatabase.TryGetValue(effector, out int level))
        {
            cardValueDatabase[effector] = level + 1;
            Log.Warning("Upgrading: " + effector.GetType().Name + string.Format(CultureInfo.InvariantCulture, "({0})", level + 1));
            CardType kind = GetCardType(effector);
            SequenceItem? item = powerupSeqManager?.GetSequenceItem(kind);
            SequenceItemView? view = powerupSeqManager?.GetSequenceView(kind);
            if (item is not null && view is not null) view.SetCooldown(item.cooldown);
        }
        else
        {
            cardValueDatabase.Add(effector, 0);
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "CardDatabase Size: {0}", cardValueDatabase.Count));
    }

    /// <summary>One effector per card kind, in the order of the cards.</summary>
    public void LoadCardDatabase()
    {
        for (int i = 0; i < cardSOs.Count; i++)
        {
            DamageEffectorBase effector = CardEffectors.Create(cardSOs[i].CardType);
            AddOrIncrementCardValue(effector);
            effector.Init(cardSOs[i]);
            Log.Info(effector.GetType().Name + "was added!");
        }
    }

    /// <summary>Fills a dealt card with a card kind drawn uniformly from every kind.</summary>
    public void SetupCardData(CardView cardView)
    {
        DamageEffectorBase effector = DrawUndealtEffector();
        draws.Note(effector);
        CardSO card = effector.cardSO!;
        card.damageEffector = effector;
        int level = GetCardValue(effector);
        cardView.Init(card.CardType.ToString(), cardNumbers?.Describe(card, level) ?? card.Description, card.Icon, level, card.IconTint);
        cardView.button.onClick.AddListener(() => OnCardClick(effector));
        cardView.cardSpinFX.OnFlipOpenEVENT += playFlip;
    }

    /// <summary>Closes the offer: the game resumes (in play only), the cards go and the card area hides.</summary>
    public void Unload()
    {
        offerOpen = false;
        StopDealing();
        if (mainMenu is null || mainMenu.current is null || ReferenceEquals(mainMenu.current, mainMenu.play)) gameTime!.Play();
        ClearCards();
        SetCardArea(false);
        twoXMode = false;
        if (vibrationManager.Exists() && vibrationManager.canUse) vibrationManager.Pop();
        if (waitingOffers.Count > 0)
        {
            (int cards, bool fromKillBar) next = waitingOffers.Dequeue();
            OpenOffer(next.cards, next.fromKillBar);
        }
    }

    /// <summary>The reroll button can be pressed exactly when the wallet holds the price; its label shows the price.</summary>
    public void RefreshRollUI()
    {
        if (economyManager is null) return;
        roll_b.interactable = economyManager.HasGold(rollCost);
        if (shownRollCost != rollCost)
        {
            shownRollCost = rollCost;
            rollButtonCostTMP.text = rollCost.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Shows or hides the card area.</summary>
    public void SetCardArea(bool active)
    {
        cardArea.SetActive(active);
    }

    /// <summary>Destroys the dealt cards.</summary>
    public void ClearCards()
    {
        for (int i = 0; i < spawnedCards.Count; i++) Destroy(spawnedCards[i]);
        spawnedCards.Clear();
        draws.ClearRow();
    }

    /// <summary>
    /// A card kind drawn evenly from those not yet in the row, so one deal never holds the same card twice
    /// (every kind again once the row holds them all).
    /// </summary>
    public DamageEffectorBase DrawUndealtEffector() => draws.Undealt(cardValueDatabase);

    /// <summary>A new card view in the row, inactive.</summary>
    public (GameObject obj, CardView view) CreateCardView()
    {
        GameObject obj = Instantiate(cardViewPrefab, parent.transform);
        obj.SetActive(false);
        CardView view = obj.GetComponent<CardView>()
            ?? throw new InvalidOperationException("The card template '" + cardViewPrefab.Name + "' has no CardView.");
        return (obj, view);
    }

    /// <summary>Shows kills against the target.</summary>
    public void UpdateKillView() => killBar.SetValue(killCountCURMAX.current, killCountCURMAX.target);

    /// <summary>No second finger is on the screen: a tap, a mouse click or a press from the keyboard.</summary>
    public bool IsSingleTouch() => Input.touchCount <= 1;

    /// <summary>A card kind drawn uniformly from every kind (from the run's card stream).</summary>
    public DamageEffectorBase GetRandomEffector => draws.Any(cardValueDatabase);

    /// <summary>A room has ended (the level flow's room change, wired by the scene): the kill bar starts again towards the room target.</summary>
    public void OnRoomChanged(Rooms rooms)
    {
        draws.RoomEnded();
        Log.Info("RoomChanged!");
        killCountCURMAX = (0, roomKillTarget);
        UpdateKillView();
    }

    /// <summary>
    /// Counts a kill. A full bar pays out on the next kill: a bonus offer of 2 cards, a higher target, and
    /// that kill counts as the first towards it.
    /// </summary>
    public void OnEnemyDeath(GameObject? enemyOBJ)
    {
        if (!enemyOBJ.Exists()) return;
        if (killCountCURMAX.current >= killCountCURMAX.target)
        {
            killCountCURMAX = (0, killCountCURMAX.target + killCountIncrement);
            AskOffer(2, true);
        }
        killCountCURMAX = (killCountCURMAX.current + 1, killCountCURMAX.target);
        UpdateKillView();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        // Coins still fly in (on real time) while an offer is open, so the wallet can reach the price.
        if (offerOpen) RefreshRollUI();
    }

    private void AskOffer(int cards, bool fromKillBar)
    {
        if (offerOpen) waitingOffers.Enqueue((cards, fromKillBar));
        else OpenOffer(cards, fromKillBar);
    }

    private void OpenOffer(int cards, bool fromKillBar)
    {
        twoXMode = fromKillBar;
        offerOpen = true;
        Log.Info(fromKillBar ? "Card offer: kill bar" : "Card offer: room end");
        Deal(cards, fromKillBar ? DealDraws.Kind.KillBar : DealDraws.Kind.RoomEnd);
    }

    private void Deal(int cards, DealDraws.Kind kind)
    {
        int levelNumber = ServiceLocator.service.Contains<LevelProvider>() ? ServiceLocator.service.Get<LevelProvider>().data.levelNumber : 0;
        draws.StartDeal(kind, levelNumber);
        StopDealing();
        ClearCards();
        gameTime!.Pause();
        dealCor = StartCoroutine(SpawnCardsWithDelay(cards));
        SetCardArea(true);
        RefreshRollUI();
    }

    private void StopDealing()
    {
        if (dealCor is not null) StopCoroutine(dealCor);
        dealCor = null;
    }

    private IEnumerator SpawnCardsWithDelay(int cards)
    {
        var wait = new WaitForSecondsRealtime(DealInterval);
        for (int i = 0; i < cards; i++)
        {
            (GameObject obj, CardView view) = CreateCardView();
            if (i == 0) SizeRow(cards, obj);
            spawnedCards.Add(obj);
            SetupCardData(view);
            obj.SetActive(true);
            Play(dealClip);
            yield return wait;
        }
        dealCor = null;
    }

    // A row laid out from its left: sized for the whole deal, so the first cards do not move as the next come.
    private void SizeRow(int cards, GameObject card)
    {
        if (parent.GetComponent<HorizontalLayoutGroup>() is not { } row || card.GetComponent<RectTransform>() is not { } rt) return;
        parent.sizeDelta = new System.Numerics.Vector2(cards * rt.sizeDelta.X + (cards - 1) * row.spacing, parent.sizeDelta.Y);
    }

    private void Play(AudioClip? clip) => audioManager?.PlayClip(clip);
}
