using System;
using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Audio;

namespace Railguard;

/// <summary>
/// Turns the cards active at this moment into effects on an enemy that has just survived a hit. The
/// power-up sequence makes one card at a time active for its turn; bosses never come here.
/// </summary>
public sealed class PowerupDispatcherManager : Behaviour
{
    /// <summary>Seconds that must pass between two plays of one effect's sound, so a crowd of hits stays one sound.</summary>
    public const float SoundGap = 0.12f;

    /// <summary>The cards active now, each once, in the order they became active.</summary>
    public List<CardSO> activeCards = new();

    /// <summary>The card manager (looked up).</summary>
    public RoguelikeManager? roguelikeManager;

    /// <summary>The explosions (looked up).</summary>
    public ExplosionManager? explosionManager;

    /// <summary>The ninja star thrower (looked up).</summary>
    public NinjastarManager? ninjastarManager;

    /// <summary>The orb ring (looked up).</summary>
    public OrbController? orbController;

    /// <summary>The coins (looked up).</summary>
    public CoinManager? coinManager;

    /// <summary>The power-up sequence (looked up).</summary>
    public PowerupSeqManager? powerupSeqManager;

    /// <summary>The train (looked up): the Health card heals it.</summary>
    public Train? train;

    /// <summary>What each effect does, in numbers.</summary>
    public CardEffectsData effects = new();

    /// <summary>Played when a headshot lands (optional).</summary>
    public AudioClip? headshotClip;

    /// <summary>Played when an enemy starts burning (optional).</summary>
    public AudioClip? burnClip;

    /// <summary>Played when an enemy freezes (optional).</summary>
    public AudioClip? freezeClip;

    /// <summary>Played when an enemy is knocked back (optional).</summary>
    public AudioClip? pushClip;

    private AudioManager? audioManager;
    private AvatarManager? avatarManager;
    private readonly Dictionary<AudioClip, float> lastPlayed = new();

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register<PowerupDispatcherManager>(this);

    /// <inheritdoc/>
    protected override void Start()
    {
        IServiceLocator services = ServiceLocator.service;
        roguelikeManager = services.Get<RoguelikeManager>();
        explosionManager = services.Get<ExplosionManager>();
        ninjastarManager = services.Get<NinjastarManager>();
        orbController = services.Get<OrbController>();
        coinManager = services.Get<CoinManager>();
        powerupSeqManager = services.Get<PowerupSeqManager>();
        train = services.Get<Train>();
        if (services.Contains<AvatarManager>()) avatarManager = services.Get<AvatarManager>();
        if (services.Contains<AudioManager>()) audioManager = services.Get<AudioManager>();
        if (services.Contains<PopupManager>()) popupManager = services.Get<PopupManager>();
    }

    // Marks the headshot's number as one.
    private PopupManager? popupManager;

    /// <summary>Makes the card active; a card already active stays as it is.</summary>
    public void AddPowerup(CardSO card)
    {
        if (!activeCards.Contains(card)) activeCards.Add(card);
    }

    /// <summary>Makes the card inactive.</summary>
    public void RemovePowerup(CardSO card) => activeCards.Remove(card);

    /// <summary>
    /// Applies every active card to an enemy that has just survived a hit, whatever hit it (bullets, stars,
    /// orbs, explosions and burn ticks alike). A card without an effector is skipped; once an effect has
    /// killed the enemy, the rest are not applied to it.
    /// </summary>
    public void HandleCardEffect(EnemyBase enemy)
    {
        for (int i = 0; i < activeCards.Count; i++)
        {
            if (enemy.IsDead) return;
            DamageEffectorBase? effector = activeCards[i].damageEffector;
            if (effector is null) continue;
            int value = GetCardValue(effector);
            switch (effector)
            {
                case PHealth: DispatchHealth(value); break;
                case PShield: DispatchShield(value); break;
                case PHeadshot: DispatchHeadshot(value, enemy); break;
                case PExplosion: DispatcExplosion(value, enemy.transform.position); break;
                case PNinjastar: DispatcNinjaStar(value); break;
                case PCoin: DispatcCoin(value, enemy.transform.position); break;
                case PBurn: DispatchBurn(value, enemy); break;
                case PFreeze: DispatchFreeze(value, enemy); break;
                case PPushback: DispatchPushback(value, enemy); break;
                case POrbs: DispatchOrbs(value); break;
            }
        }
    }

    /// <summary>The card kind's level, as the card manager keeps it.</summary>
    public int GetCardValue(DamageEffectorBase dmgBase) => roguelikeManager!.GetCardValue(dmgBase);

    /// <summary>The train gains the heal per hit for each level of the card (capped at its maximum).</summary>
    public void DispatchHealth(int value) => train!.AddHealth(effects.healAmount * Math.Max(1, value));

    /// <summary>The player's armor shield comes back by the points per hit for each level of the card (never above full).</summary>
    public void DispatchShield(int value) => avatarManager?.RestoreShield(effects.shieldPerHit * Math.Max(1, value));

    /// <summary>A blow of the headshot's damage, without a hit direction; if the enemy survives it, the cards act again.</summary>
    public void DispatchHeadshot(int value, IDamageable enemy)
    {
        Play(headshotClip);
        RunStats.ReportDealt(DamageSource.Headshots, effects.headshotDamage);
        // The number the blow shows is a headshot's: larger, gold and with a "!".
        bool marked = popupManager.Exists();
        if (marked) popupManager!.MarkCritical();
        try
        {
            enemy.TakeDamage(effects.headshotDamage);
        }
        finally
        {
            if (marked) popupManager!.ClearCritical();
        }
        Log.Info("HeadShot!");
    }

    /// <summary>An explosion at <paramref name="position"/> that hurts enemies only.</summary>
    public void DispatcExplosion(int value, Vector3 position) => explosionManager!.CreateExplosion(position, effects.explosionRadius, "Enemy");

    /// <summary>A fan of ninja stars from the player, unless the previous fan is still out.</summary>
    public void DispatcNinjaStar(int value) => ninjastarManager!.CreateNinjaStars();

    /// <summary>As many coins as the card's level, scattered around <paramref name="position"/>.</summary>
    public void DispatcCoin(int value, Vector3 position) => coinManager!.CreateCoin(position, value, effects.coinRange);

    /// <summary>The enemy starts burning (a burning enemy keeps its burn).</summary>
    public void DispatchBurn(int value, EnemyBase enemy)
    {
        if (!enemy.IsBurning) Play(burnClip);
        enemy.StartBurn();
    }

    /// <summary>The enemy freezes (a frozen enemy keeps its freeze).</summary>
    public void DispatchFreeze(int value, EnemyBase enemy)
    {
        if (!enemy.IsFrozen) Play(freezeClip);
        enemy.StartFreeze();
    }

    /// <summary>The enemy is thrown back, away from the player.</summary>
    public void DispatchPushback(int value, EnemyBase enemy)
    {
        Play(pushClip);
        enemy.StartPushBack(enemy.GetHitDir, effects.pushbackPower);
    }

    /// <summary>The orbs are driven by the sequence itself; nothing happens on a hit.</summary>
    public void DispatchOrbs(int value)
    {
    }

    /// <summary>
    /// A chance test: true with a chance of <paramref name="value"/> percent (never at 0 or less, always above
    /// 100), drawn from the run's effects stream.
    /// </summary>
    public bool DispatchByProgress(int value) => Rand.Stream(RandomStreams.Effects).value > 1f - value / 100f;

    private void Play(AudioClip? clip)
    {
        if (clip is null || audioManager is null) return;
        float now = Time.unscaledTime;
        if (lastPlayed.TryGetValue(clip, out float last) && now - last < SoundGap) return;
        lastPlayed[clip] = now;
        audioManager.PlayClip(clip);
    }
}
