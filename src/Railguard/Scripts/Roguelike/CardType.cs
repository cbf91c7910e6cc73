namespace Railguard;

/// <summary>The kinds of power-up card. The name is also the title printed on the card.</summary>
public enum CardType
{
    /// <summary>Each surviving hit heals the train a little.</summary>
    Health = 0,
    /// <summary>No effect on a hit.</summary>
    Shield = 1,
    /// <summary>Each surviving hit deals a large extra blow.</summary>
    HeadShot = 2,
    /// <summary>Each surviving hit throws a fan of ninja stars from the player.</summary>
    AcidBall = 3,
    /// <summary>Each surviving hit makes an explosion at the enemy.</summary>
    Explosion = 4,
    /// <summary>Each surviving hit pushes the enemy back.</summary>
    Pushback = 5,
    /// <summary>Each surviving hit drops coins, as many as the card's level.</summary>
    Coin = 6,
    /// <summary>Each surviving hit sets the enemy burning.</summary>
    Burn = 7,
    /// <summary>Each surviving hit freezes the enemy.</summary>
    Freeze = 8,
    /// <summary>A ring of orbs circles the player during the card's turn.</summary>
    Orbs = 9,
}
