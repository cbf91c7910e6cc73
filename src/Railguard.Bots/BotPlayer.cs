using System;
using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.UI;

namespace Railguard.Bots;

/// <summary>
/// Plays whole runs of the real game scene with a <see cref="Bot"/>, through the same input a player
/// gives (taps on the buttons, the stick): presses Play, takes a weapon, steers every frame, takes a
/// card at each offer, and stops at the result screen. It steps a fixed frame time, so with one seed
/// and one bot a run repeats exactly.
/// </summary>
/// <remarks>
/// <code>
/// Engine engine = HeadlessEngine.Create(out ScriptedInput input, folder, seed);
/// GameSetup.Configure(engine);
/// engine.Scenes.LoadNow(GameSetup.GameScene);
/// var player = new BotPlayer(engine, input, new StayByTrainBot());
/// BotRunResult run = player.PlayRun();      // from the menu to the win or lose screen
/// player.Continue();                        // the result screen's button: gems, then the next scene
/// </code>
/// </remarks>
public sealed class BotPlayer
{
    /// <summary>Seconds of real time the weapon cards take to face the player before the bot taps one.</summary>
    public const float WeaponFlipSeconds = 0.5f;

    /// <summary>Seconds of real time the dealt cards take to face the player before the bot taps one.</summary>
    public const float CardDealSeconds = 1.5f;

    private readonly Engine engine;
    private readonly ScriptedInput input;
    private readonly BotView view = new();
    private readonly List<EnemyBullet> bullets = new();
    private readonly List<RangeDamager> rings = new();
    private readonly List<IEnemy> enemies = new();
    private readonly List<GunType> offeredWeapons = new();
    private float runStarted;

    /// <summary>A player of <paramref name="bot"/> on <paramref name="engine"/>, whose input is <paramref name="input"/>.</summary>
    public BotPlayer(Engine engine, ScriptedInput input, Bot bot, float frameSeconds = 1f / 60f)
    {
        this.engine = engine ?? throw new ArgumentNullException(nameof(engine));
        this.input = input ?? throw new ArgumentNullException(nameof(input));
        Bot = bot ?? throw new ArgumentNullException(nameof(bot));
        if (frameSeconds <= 0f) throw new ArgumentOutOfRangeException(nameof(frameSeconds), "A frame lasts longer than zero seconds.");
        FrameSeconds = frameSeconds;
    }

    /// <summary>The bot.</summary>
    public Bot Bot { get; }

    /// <summary>The real time of one frame.</summary>
    public float FrameSeconds { get; }

    /// <summary>Called after every frame of a run (traces, statistics).</summary>
    public event Action? AfterFrame;

    private static MainMenu Menu => ServiceLocator.service.Get<MainMenu>();

    /// <summary>
    /// From the menu, plays one run to its result screen, or until <paramref name="maxGameSeconds"/> of game
    /// time have passed (an unfinished result). Real time is held to twice that as well, so a run stuck on a
    /// paused screen ends too.
    /// </summary>
    public BotRunResult PlayRun(float maxGameSeconds = 900f)
    {
        LevelProvider provider = ServiceLocator.service.Get<LevelProvider>();
        LevelManager level = ServiceLocator.service.Get<LevelManager>();
        var result = new BotRunResult { LevelNumber = provider.data.levelNumber, Theme = provider.currentThemeData?.theme ?? level.currentTheme };
        MainMenu menu = Menu;
        if (!ReferenceEquals(menu.current, menu.menu)) throw new InvalidOperationException("A run starts on the menu.");
        Tap(menu.menuData.play_b);

        float started = engine.Time.time;
        runStarted = started;
        float roomStarted = started;
        int room = level.GetCurrentWaveIndex;
        float weaponShown = -1f, offerShown = -1f;
        float realStarted = engine.Time.unscaledTime;
        while (engine.Time.time - started < maxGameSeconds && engine.Time.unscaledTime - realStarted < 2f * maxGameSeconds)
        {
            if (ReferenceEquals(menu.current, menu.win) || ReferenceEquals(menu.current, menu.lose)) break;
            if (level.GetCurrentWaveIndex != room)
            {
                result.RoomSeconds.Add(engine.Time.time - roomStarted);
                roomStarted = engine.Time.time;
                room = level.GetCurrentWaveIndex;
            }

            GunSelectionManager? weapons = EngineObject.FindObjectOfType<GunSelectionManager>();
            RoguelikeManager? cards = Service<RoguelikeManager>();
            if (weapons is not null && weapons.IsOpen)
            {
                if (weaponShown < 0f) weaponShown = engine.Time.unscaledTime;
                else if (engine.Time.unscaledTime - weaponShown >= WeaponFlipSeconds) result.Weapon = TakeWeapon(weapons);
            }
            else if (cards is not null && cards.IsOfferOpen && cards.spawnedCards.Count > 0)
            {
                if (offerShown < 0f) offerShown = engine.Time.unscaledTime;
                else if (engine.Time.unscaledTime - offerShown >= CardDealSeconds && TakeCard(cards, result.Deals)) result.CardsTaken++;
            }
            else
            {
                weaponShown = offerShown = -1f;
            }

            Steer();
            engine.Step(FrameSeconds);
            AfterFrame?.Invoke();
        }
        input.Stick(0f, 0f);

        result.Won = ReferenceEquals(menu.current, menu.win);
        result.Lost = ReferenceEquals(menu.current, menu.lose);
        result.GameSeconds = engine.Time.time - started;
        if (result.Won && result.RoomSeconds.Count < level.GetCurrentWaveIndex) result.RoomSeconds.Add(engine.Time.time - roomStarted);
        result.TrainHealthLeft = Service<Train>()?.data.currentHealth ?? 0f;
        result.GoldAtEnd = Service<EconomyManager>()?.GetGoldCount ?? 0;
        return result;
    }

    /// <summary>On a result screen, taps its button: the gems are credited and the scene is built anew on the menu.</summary>
    public void Continue()
    {
        MainMenu menu = Menu;
        if (ReferenceEquals(menu.current, menu.win)) Tap(menu.menuData.win_b);
        else if (ReferenceEquals(menu.current, menu.lose)) Tap(menu.menuData.lose_b);
        else throw new InvalidOperationException("No result screen is showing.");
        // The scene reloads at the end of the frame; a few frames let the new one start.
        for (int i = 0; i < 5; i++) engine.Step(FrameSeconds);
    }

    /// <summary>Taps <paramref name="button"/> where it is on screen: a finger down for a frame, then up.</summary>
    public void Tap(Button button) => Tap(engine, input, button, FrameSeconds);

    /// <summary>Taps <paramref name="button"/> on <paramref name="engine"/>'s screen through <paramref name="input"/>.</summary>
    public static void Tap(Engine engine, ScriptedInput input, Button button, float frameSeconds = 1f / 60f)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(button);
        RectTransform rt = button.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"'{button.name}' is not on screen (no rect).");
        Tap(engine, input, rt, frameSeconds);
    }

    /// <summary>Taps the middle of <paramref name="rt"/>: a layout pass first, a finger down for a frame, then up.</summary>
    public static void Tap(Engine engine, ScriptedInput input, RectTransform rt, float frameSeconds = 1f / 60f)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(rt);
        engine.Step(frameSeconds); // a layout pass for a screen shown this frame
        // The middle, not the pivot: a control pinned by its corner has its pivot on its very edge.
        rt.GetScreenCorners(out Vector2 topLeft, out _, out Vector2 bottomRight, out _);
        input.TouchDown((topLeft + bottomRight) * 0.5f);
        engine.Step(frameSeconds);
        input.TouchUp();
        engine.Step(frameSeconds);
        engine.Step(frameSeconds);
    }

    private static T? Service<T>()
        where T : class
        => ServiceLocator.service.Contains<T>() ? ServiceLocator.service.Get<T>() : null;

    private GunType? TakeWeapon(GunSelectionManager weapons)
    {
        offeredWeapons.Clear();
        var views = new List<GunCardView>();
        foreach (GameObject card in weapons.spawnedItems)
        {
            GunCardView? v = card.Exists() ? card.GetComponent<GunCardView>() : null;
            if (v?.data is null || v.button is null) continue;
            views.Add(v);
            offeredWeapons.Add(v.data.gunType);
        }
        if (views.Count == 0) return null;
        int pick = Math.Clamp(Bot.PickWeapon(offeredWeapons), 0, views.Count - 1);
        Tap(views[pick].button!);
        return offeredWeapons[pick];
    }

    private bool TakeCard(RoguelikeManager cards, List<string> dealt)
    {
        int count = cards.spawnedCards.Count;
        var titles = new List<string>(count);
        foreach (GameObject shown in cards.spawnedCards)
        {
            CardView? v = shown.Exists() ? shown.GetComponent<CardView>() : null;
            titles.Add(v?.titleTMP.text ?? "?");
        }
        dealt.Add(string.Join(" | ", titles));
        int pick = Math.Clamp(Bot.PickCard(count), 0, count - 1);
        CardView? card = cards.spawnedCards[pick].Exists() ? cards.spawnedCards[pick].GetComponent<CardView>() : null;
        if (card is null) return false;
        Tap(card.button);
        return true;
    }

    private void Steer()
    {
        Player? player = Service<Player>();
        Train? train = Service<Train>();
        if (player is null || train is null)
        {
            input.Stick(0f, 0f);
            return;
        }
        view.RunSeconds = engine.Time.time - runStarted;
        view.Player = player.transform.position;
        view.Train = train.transform.position;
        view.Enemies.Clear();
        enemies.Clear();
        engine.FindObjectsOfType(enemies);
        foreach (IEnemy e in enemies)
        {
            if (e is Component c) view.Enemies.Add(c.transform.position);
        }
        view.TrainHealth = train.data.baseHealth > 0f ? Math.Clamp(train.data.currentHealth / train.data.baseHealth, 0f, 1f) : 0f;
        view.Dangers.Clear();
        bullets.Clear();
        engine.FindObjectsOfType(bullets);
        foreach (EnemyBullet b in bullets)
        {
            if (b.isActiveAndEnabled) view.Dangers.Add(new BotDanger(b.transform.position, b.transform.forward * b.speed, 0.3f));
        }
        rings.Clear();
        engine.FindObjectsOfType(rings);
        foreach (RangeDamager ring in rings)
        {
            if (!ring.isActiveAndEnabled || !ring.IsArmed) continue;
            float radius = ring.myCollider is Hearth.Physics.SphereCollider sphere ? sphere.radius * ring.transform.lossyScale.X : 4f;
            view.Dangers.Add(new BotDanger(ring.transform.position, Vector3.Zero, radius));
        }
        Vector2 stick = Bot.Steer(view);
        input.Stick(stick.X, stick.Y);
    }
}
