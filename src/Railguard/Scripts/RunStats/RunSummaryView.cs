using System;
using System.Collections.Generic;
using System.Globalization;
using Hearth;
using Hearth.UI;
using Railguard.Art;

namespace Railguard;

/// <summary>
/// The story of a run on a result screen or the run detail page: time and rooms, kills by kind, a bar
/// chart of the damage dealt by source, the damage taken, the cards, the gold, the cause of a loss, the
/// seed, and any personal record the run set. The builder makes the rows; <see cref="Show"/> fills them.
/// </summary>
public sealed class RunSummaryView : Behaviour
{
    /// <summary>"Level 3 · Forest" (and "· Daily").</summary>
    [RequiredField]
    public TextLabel headingTMP = null!;

    /// <summary>New personal records, or empty.</summary>
    [RequiredField]
    public TextLabel recordTMP = null!;

    /// <summary>Time played and rooms cleared.</summary>
    [RequiredField]
    public TextLabel timeTMP = null!;

    /// <summary>The kill total with the elites.</summary>
    [RequiredField]
    public TextLabel killsTMP = null!;

    /// <summary>One slot per kind: icon and count.</summary>
    public List<(Image icon, TextLabel count)> kindSlots = new();

    /// <summary>One bar per damage source, in the order of <see cref="DamageSource"/>.</summary>
    public List<(Image bar, TextLabel amount)> damageBars = new();

    /// <summary>The damage taken by the train and the player.</summary>
    [RequiredField]
    public TextLabel takenTMP = null!;

    /// <summary>Rerolls and gold spent on them.</summary>
    [RequiredField]
    public TextLabel cardsTMP = null!;

    /// <summary>One slot per card taken.</summary>
    public List<Image> cardSlots = new();

    /// <summary>Gold earned, spent and left.</summary>
    [RequiredField]
    public TextLabel goldTMP = null!;

    /// <summary>The cause of a loss, or empty.</summary>
    [RequiredField]
    public TextLabel causeTMP = null!;

    /// <summary>The seed.</summary>
    [RequiredField]
    public TextLabel seedTMP = null!;

    /// <summary>The run shown last.</summary>
    public RunSummary? shown;

    /// <summary>Time as the summary writes it: "3:07", or "1:02:15" past an hour.</summary>
    public static string Duration(float seconds)
    {
        int s = Math.Max(0, (int)MathF.Round(float.IsFinite(seconds) ? seconds : 0f));
        return s >= 3600
            ? string.Create(CultureInfo.InvariantCulture, $"{s / 3600}:{s / 60 % 60:00}:{s % 60:00}")
            : string.Create(CultureInfo.InvariantCulture, $"{s / 60}:{s % 60:00}");
    }

    /// <summary>The labels of the damage sources as the chart prints them.</summary>
    public static string SourceName(DamageSource source) => source switch
    {
        DamageSource.Gun => "Gun",
        DamageSource.Stars => "Stars",
        DamageSource.Orbs => "Orbs",
        DamageSource.Explosions => "Blasts",
        DamageSource.Headshots => "Headshots",
        _ => "Burn",
    };

    /// <summary>Fills every row from <paramref name="run"/>, with <paramref name="records"/> (the records it set) announced on top.</summary>
    public void Show(RunSummary run, IReadOnlyList<string>? records = null)
    {
        ArgumentNullException.ThrowIfNull(run);
        shown = run;
        CultureInfo c = CultureInfo.InvariantCulture;
        // A run away from Normal says at which difficulty it was played.
        string difficulty = run.difficulty.Length > 0 && run.difficulty != nameof(Difficulty.Normal) ? " · " + run.difficulty : "";
        // And one played below full game speed says so (the assist).
        string assist = run.Assisted ? string.Create(c, $" · Assist {run.gameSpeed} %") : "";
        headingTMP.text = string.Create(c, $"Level {run.level} · {run.theme}{(run.daily ? " · Daily " + run.date : "")}{difficulty} · {run.weapon}{assist}");
        recordTMP.text = records is { Count: > 0 } ? "NEW RECORD: " + string.Join(", ", records) : "";
        timeTMP.text = string.Create(c, $"Time {Duration(run.seconds)}    Rooms {run.roomsCleared} / {run.roomsTotal}");
        killsTMP.text = string.Create(c, $"KILLS {run.Kills}{(run.elites > 0 ? $"  ({run.elites} elite)" : "")}");
        for (int i = 0; i < kindSlots.Count; i++)
        {
            (Image icon, TextLabel count) = kindSlots[i];
            bool used = i < run.kills.Count;
            icon.gameObject.SetActive(used);
            if (!used) continue;
            KindCount k = run.kills[i];
            icon.sprite = Sprite.Icon(RunArt.Picture(k.kind));
            icon.color = RunArt.Tint(k.kind);
            count.text = k.count.ToString(c);
        }
        float most = 0f;
        foreach (float d in run.damage) most = MathF.Max(most, d);
        for (int i = 0; i < damageBars.Count; i++)
        {
            float d = i < run.damage.Length ? run.damage[i] : 0f;
            damageBars[i].bar.fillAmount = most > 0f ? d / most : 0f;
            damageBars[i].amount.text = MathF.Round(d).ToString(c);
        }
        string shield = run.shieldDamage > 0f ? string.Create(c, $" ({MathF.Round(run.shieldDamage)} on the shield)") : "";
        takenTMP.text = string.Create(c, $"Train took {MathF.Round(run.trainDamage)}, health {MathF.Round(run.trainHealth)} / {MathF.Round(run.trainHealthMax)}\nYou took {MathF.Round(run.playerDamage)}{shield}");
        cardsTMP.text = string.Create(c, $"CARDS {run.cards.Count}    {run.rerolls} reroll{(run.rerolls == 1 ? "" : "s")}, {run.goldSpent} gold");
        for (int i = 0; i < cardSlots.Count; i++)
        {
            bool used = i < run.cards.Count;
            cardSlots[i].gameObject.SetActive(used);
            if (!used) continue;
            cardSlots[i].sprite = Sprite.Icon(CardArt.Picture(run.cards[i]));
            cardSlots[i].color = CardArt.Tint(run.cards[i]);
        }
        goldTMP.text = string.Create(c, $"Gold {run.GoldEarned} earned, {run.goldSpent} spent, {run.goldLeft} left\nGold is for this run's rerolls and does not carry over.");
        causeTMP.text = RunStats.CauseText(run);
        seedTMP.text = run.replayable ? string.Create(c, $"Seed {run.seed}") : string.Create(c, $"Seed {run.seed} (staged: not replayable)");
    }
}
