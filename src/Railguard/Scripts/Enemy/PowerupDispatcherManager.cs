using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>
/// Turns the cards active at this moment into effects on an enemy that has just survived a hit. The
/// power-up sequence makes one card at a time active for its turn.
/// </summary>
public sealed class PowerupDispatcherManager : Behaviour
{
    /// <summary>The cards active now, each once, in the order they became active.</summary>
    public List<CardSO> activeCards = new();

    /// <summary>The card manager (looked up).</summary>
    public RoguelikeManager? roguelikeManager;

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

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register<PowerupDispatcherManager>(this);

    /// <inheritdoc/>
    protected override void Start()
    {
        roguelikeManager = ServiceLocator.service.Get<RoguelikeManager>();
        ninjastarManager = ServiceLocator.service.Get<NinjastarManager>();
        orbController = ServiceLocator.service.Get<OrbController>();
        coinManager = ServiceLocator.service.Get<CoinManager>();
        powerupSeqManager = ServiceLocator.service.Get<PowerupSeqManager>();
        train = ServiceLocator.service.Get<Train>();
    }

    /// <summary>Makes the card active; a card already active stays as it is.</summary>
    public void AddPowerup(CardSO card)
    {
        if (!activeCards.Contains(card)) activeCards.Add(card);
    }

    /// <summary>Makes the card inactive.</summary>
    public void RemovePowerup(CardSO card) => activeCards.Remove(card);

    /// <summary>The card kind's level, as the card manager keeps it.</summary>
    public int GetCardValue(DamageEffectorBase dmgBase) => roguelikeManager!.GetCardValue(dmgBase);

    /// <summary>The train gains a little health (capped at its maximum), whatever the card's level.</summary>
    public void DispatchHealth(int value) => train!.AddHealth(effects.healAmount);

    /// <summary>The Shield card does nothing on a hit.</summary>
    public void DispatchShield(int value)
    {
    }

    /// <summary>A blow of the headshot's damage, without a hit direction; the hit may itself run the effects again.</summary>
    public void DispatchHeadshot(int value, IDamageable enemy)
    {
        enemy.TakeDamage(effects.headshotDamage);
        Log.Info("HeadShot!");
    }

    /// <summary>A fan of ninja stars from the player, unless the previous fan is still out.</summary>
    public void DispatcNinjaStar(int value) => ninjastarManager!.CreateNinjaStars();

    /// <summary>As many coins as the card's level, scattered around <paramref name="position"/>.</summary>
    public void DispatcCoin(int value, Vector3 position) => coinManager!.CreateCoin(position, value, effects.coinRange);

    /// <summary>The orbs are driven by the sequence itself; nothing happens on a hit.</summary>
    public void DispatchOrbs(int value)
    {
    }
}
