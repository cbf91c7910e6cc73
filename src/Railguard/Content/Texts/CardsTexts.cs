namespace Railguard;

/// <summary>The card offer between rooms.</summary>
public sealed class CardsTexts
{
    /// <summary>The offer's title.</summary>
    public string title = "CHOOSE A POWER-UP";

    /// <summary>The reroll button's caption.</summary>
    public string reroll = "REROLL";

    /// <summary>A card of a kind not taken yet: what it does (capitalised) and its turn's length.</summary>
    public TextFormat firstTake = new("{effect} · {turn} s turn", "effect", "turn");

    /// <summary>A card of a kind taken before: the level it brings, what that level does and the longer turn.</summary>
    public TextFormat nextLevel = new("Lv {level} → {next}: {effect} · turn +{turn} s", "level", "next", "effect", "turn");

    /// <summary>The Health card.</summary>
    public TextFormat health = new("+{heal} train health per hit", "heal");

    /// <summary>The Shield card.</summary>
    public TextFormat shield = new("+{shield} shield per hit", "shield");

    /// <summary>The HeadShot card.</summary>
    public TextFormat headShot = new("+{damage} damage on a hit", "damage");

    /// <summary>The AcidBall card (ninja stars).</summary>
    public TextFormat acidBall = new("{count} stars of {damage} damage per hit", "count", "damage");

    /// <summary>The Explosion card.</summary>
    public TextFormat explosion = new("hits blow up for {damage} damage, {radius} m", "damage", "radius");

    /// <summary>The Pushback card.</summary>
    public TextFormat pushback = new("hits knock enemies {distance} m back", "distance");

    /// <summary>The Coin card at its first level.</summary>
    public string coin = "1 coin per hit";

    /// <summary>The Coin card past it.</summary>
    public TextFormat coins = new("{count} coins per hit", "count");

    /// <summary>The Burn card.</summary>
    public TextFormat burn = new("hits burn for {damage} damage over {seconds} s", "damage", "seconds");

    /// <summary>The Freeze card.</summary>
    public TextFormat freeze = new("hits freeze enemies {seconds} s", "seconds");

    /// <summary>The Orbs card.</summary>
    public TextFormat orbs = new("{count} orbs of {damage} damage circle you", "count", "damage");

    /// <summary>The seconds of a turn on the sequence bar.</summary>
    public TextFormat seconds = new("{seconds} s", "seconds");
}
