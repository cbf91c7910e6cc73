namespace Railguard;

/// <summary>The story of a run: on the win and lose screens and in the runs page's panel.</summary>
public sealed class SummaryTexts
{
    /// <summary>The first line: the level, its theme, the daily and difficulty notes, the weapon, the assist note.</summary>
    public TextFormat heading = new("Level {level} · {theme}{daily}{difficulty} · {weapon}{assist}", "level", "theme", "daily", "difficulty", "weapon", "assist");

    /// <summary>The heading's note of a daily run.</summary>
    public TextFormat daily = new(" · Daily {date}", "date");

    /// <summary>The heading's note of a run away from Normal.</summary>
    public TextFormat difficulty = new(" · {difficulty}", "difficulty");

    /// <summary>The heading's note of a run played below full game speed.</summary>
    public TextFormat assist = new(" · Assist {speed} %", "speed");

    /// <summary>The records the run set, listed after it.</summary>
    public TextFormat newRecord = new("NEW RECORD: {records}", "records");

    /// <summary>A record: a level higher than any before.</summary>
    public TextFormat highestLevel = new("highest level {level}", "level");

    /// <summary>A record: the fastest win of a level.</summary>
    public TextFormat fastestLevel = new("fastest level {level} {time}", "level", "time");

    /// <summary>A record: the longest streak of wins.</summary>
    public TextFormat winsInARow = new("{wins} wins in a row", "wins");

    /// <summary>A record: the best run of a day's daily.</summary>
    public TextFormat bestDaily = new("best daily of {date}", "date");

    /// <summary>A record: the most kills of a run.</summary>
    public TextFormat mostKills = new("most kills {kills}", "kills");

    /// <summary>The time played and the rooms cleared.</summary>
    public TextFormat time = new("Time {time}    Rooms {cleared} / {rooms}", "time", "cleared", "rooms");

    /// <summary>The kills, and the elites among them.</summary>
    public TextFormat kills = new("KILLS {kills}{elites}", "kills", "elites");

    /// <summary>The kills' note of elites.</summary>
    public TextFormat elites = new("  ({elites} elite)", "elites");

    /// <summary>The caption over the damage chart.</summary>
    public string damageDealt = "DAMAGE DEALT";

    /// <summary>The chart's row of the gun.</summary>
    public string gun = "Gun";

    /// <summary>The chart's row of ninja stars.</summary>
    public string stars = "Stars";

    /// <summary>The chart's row of orbs.</summary>
    public string orbs = "Orbs";

    /// <summary>The chart's row of blasts.</summary>
    public string blasts = "Blasts";

    /// <summary>The chart's row of headshots.</summary>
    public string headshots = "Headshots";

    /// <summary>The chart's row of burning.</summary>
    public string burn = "Burn";

    /// <summary>The damage the train and the player took.</summary>
    public TextFormat taken = new("Train took {trainDamage}, health {health} / {maxHealth}\nYou took {playerDamage}{shield}", "trainDamage", "health", "maxHealth", "playerDamage", "shield");

    /// <summary>The note of what the shield took.</summary>
    public TextFormat shield = new(" ({shield} on the shield)", "shield");

    /// <summary>The cards taken, the rerolls and the gold they cost.</summary>
    public TextFormat cards = new("CARDS {cards}    {rerolls}, {gold} gold", "cards", "rerolls", "gold");

    /// <summary>One reroll.</summary>
    public TextFormat reroll = new("{count} reroll", "count");

    /// <summary>Any other number of rerolls.</summary>
    public TextFormat rerolls = new("{count} rerolls", "count");

    /// <summary>The run's gold.</summary>
    public TextFormat gold = new("Gold {earned} earned, {spent} spent, {left} left\nGold is for this run's rerolls and does not carry over.", "earned", "spent", "left");

    /// <summary>What ended a lost run.</summary>
    public TextFormat wreckedBy = new("Wrecked by {cause} in room {room} of {rooms}", "cause", "room", "rooms");

    /// <summary>The run's seed.</summary>
    public TextFormat seed = new("Seed {seed}", "seed");

    /// <summary>The seed of a staged run, which cannot be replayed.</summary>
    public TextFormat seedStaged = new("Seed {seed} (staged: not replayable)", "seed");
}
