using System.Collections.Generic;

namespace Railguard;

/// <summary>
/// The story of one finished run, as the result screen tells it and the run history keeps it: when and
/// what was played, how it went, what it killed, what hurt what, the cards and the gold, and the seed.
/// </summary>
public sealed class RunSummary
{
    /// <summary>Result text of a won run.</summary>
    public const string Win = "win";

    /// <summary>Result text of a lost run.</summary>
    public const string Lose = "lose";

    /// <summary>The date the run ended (UTC), "yyyy-MM-dd".</summary>
    public string date = "";

    /// <summary>The time of day it ended (UTC), "HH:mm".</summary>
    public string clock = "";

    /// <summary>The level number played.</summary>
    public int level;

    /// <summary>The level's theme.</summary>
    public Themes theme;

    /// <summary><see cref="Win"/> or <see cref="Lose"/>.</summary>
    public string result = "";

    /// <summary>Whether it was the daily run.</summary>
    public bool daily;

    /// <summary>The weapon taken.</summary>
    public string weapon = "";

    /// <summary>Game seconds from the weapon choice to the result (pauses and card offers not counted).</summary>
    public float seconds;

    /// <summary>Rooms cleared.</summary>
    public int roomsCleared;

    /// <summary>Rooms of the level.</summary>
    public int roomsTotal;

    /// <summary>Kills by kind, in the order of the first kill of each.</summary>
    public List<KindCount> kills = new();

    /// <summary>How many of the kills were elites.</summary>
    public int elites;

    /// <summary>Damage dealt, indexed by <see cref="DamageSource"/>.</summary>
    public float[] damage = new float[6];

    /// <summary>Damage the train took (hits on the player that got past the shield included).</summary>
    public float trainDamage;

    /// <summary>Hits on the player, shield or not.</summary>
    public float playerDamage;

    /// <summary>The part of the hits on the player that the armour's shield took.</summary>
    public float shieldDamage;

    /// <summary>The train's health at the end.</summary>
    public float trainHealth;

    /// <summary>The train's full health.</summary>
    public float trainHealthMax;

    /// <summary>The cards taken, in order.</summary>
    public List<CardType> cards = new();

    /// <summary>Rerolls of card offers (paid and free).</summary>
    public int rerolls;

    /// <summary>Gold spent on rerolls.</summary>
    public int goldSpent;

    /// <summary>Gold held at the end.</summary>
    public int goldLeft;

    /// <summary>What dealt the last hit to the train, on a loss ("a snail blast"); empty on a win.</summary>
    public string cause = "";

    /// <summary>The room (1-based) of that hit.</summary>
    public int causeRoom;

    /// <summary>The run's seed (what <c>--seed</c> takes).</summary>
    public int seed;

    /// <summary>The difficulty the run was played at ("Relaxed", "Normal", "Hard").</summary>
    public string difficulty = nameof(Railguard.Difficulty.Normal);

    /// <summary>
    /// The slowest game speed (percent) the run was played at, an assist when below 100 (histories kept before
    /// the game speed setting have no such field and read as 100).
    /// </summary>
    public int gameSpeed = 100;

    /// <summary>Gems credited for the run.</summary>
    public int gems;

    /// <summary>Whether the run can be played back exactly (false when staging moved things outside the input).</summary>
    public bool replayable = true;

    /// <summary>The replay file's name in the replays folder, when one was kept.</summary>
    public string replay = "";

    /// <summary>Whether the run was played with the game speed assist (below full speed).</summary>
    public bool Assisted => gameSpeed is > 0 and < 100;

    /// <summary>Whether the run was won.</summary>
    public bool Won => result == Win;

    /// <summary>All kills.</summary>
    public int Kills
    {
        get
        {
            int n = 0;
            foreach (KindCount k in kills) n += k.count;
            return n;
        }
    }

    /// <summary>All damage dealt.</summary>
    public float DamageDealt
    {
        get
        {
            float n = 0f;
            foreach (float d in damage) n += d;
            return n;
        }
    }

    /// <summary>Gold earned: what was spent and what is left.</summary>
    public int GoldEarned => goldSpent + goldLeft;

    /// <summary>Kills of <paramref name="kind"/>.</summary>
    public int KillsOf(string kind)
    {
        foreach (KindCount k in kills)
        {
            if (k.kind == kind) return k.count;
        }
        return 0;
    }

    /// <summary>Damage dealt by <paramref name="source"/>.</summary>
    public float DamageBy(DamageSource source) => (int)source < damage.Length ? damage[(int)source] : 0f;
}
