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
    public static string SourceName(DamageSource source, TextsContent texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        return source switch
        {
            DamageSource.Gun => texts.summary.gun,
            DamageSource.Stars => texts.summary.stars,
            DamageSource.Orbs => texts.summary.orbs,
            DamageSource.Explosions => texts.summary.blasts,
            DamageSource.Headshots => texts.summary.headshots,
            _ => texts.summary.burn,
        };
    }

    /// <summary>The string table the story is told in: the builder's, else the loaded content's.</summary>
    public TextsContent? texts;

    /// <summary>The string table the story is told in.</summary>
    public TextsContent Texts => texts ??= TextsContent.Loaded();

    /// <summary>Fills every row from <paramref name="run"/>, with <paramref name="records"/> (the records it set) announced on top.</summary>
    public void Show(RunSummary run, IReadOnlyList<string>? records = null)
    {
        ArgumentNullException.ThrowIfNull(run);
        shown = run;
        CultureInfo c = CultureInfo.InvariantCulture;
        // A run away from Normal says at which difficulty it was played.
        string difficulty = run.difficulty.Length > 0 && run.difficulty != nameof(Difficulty.Normal) ? Texts.summary.difficulty.Format(run.difficulty) : "";
        // And one played below full game speed says so (the assist).
        string assist = run.Assisted ? Texts.summary.assist.Format(run.gameSpeed) : "";
        headingTMP.text = Texts.summary.heading.Format(run.level, run.theme, run.daily ? Texts.summary.daily.Format(run.date) : "", difficulty, run.weapon, assist);
        recordTMP.text = records is { Count: > 0 } ? Texts.summary.newRecord.Format(string.Join(", ", records)) : "";
        timeTMP.text = Texts.summary.time.Format(Duration(run.seconds), run.roomsCleared, run.roomsTotal);
        killsTMP.text = Texts.summary.kills.Format(run.Kills, run.elites > 0 ? Texts.summary.elites.Format(run.elites) : "");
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
        string shield = run.shieldDamage > 0f ? Texts.summary.shield.Format(MathF.Round(run.shieldDamage)) : "";
        // The train's health reads as its bar read it in the run (a fraction of a point left is 1, not 0).
        takenTMP.text = Texts.summary.taken.Format(MathF.Round(run.trainDamage), Forgekit.BarNumber.Whole(run.trainHealth), Forgekit.BarNumber.Whole(run.trainHealthMax), MathF.Round(run.playerDamage), shield);
        string rerolls = (run.rerolls == 1 ? Texts.summary.reroll : Texts.summary.rerolls).Format(run.rerolls);
        cardsTMP.text = Texts.summary.cards.Format(run.cards.Count, rerolls, run.goldSpent);
        for (int i = 0; i < cardSlots.Count; i++)
        {
            bool used = i < run.cards.Count;
            cardSlots[i].gameObject.SetActive(used);
            if (!used) continue;
            cardSlots[i].sprite = Sprite.Icon(CardArt.Picture(run.cards[i]));
            cardSlots[i].color = CardArt.Tint(run.cards[i]);
        }
        goldTMP.text = Texts.summary.gold.Format(run.GoldEarned, run.goldSpent, run.goldLeft);
        causeTMP.text = RunStats.CauseText(run, Texts);
        seedTMP.text = (run.replayable ? Texts.summary.seed : Texts.summary.seedStaged).Format(run.seed);
    }
}
