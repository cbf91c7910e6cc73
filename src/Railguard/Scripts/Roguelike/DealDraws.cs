using System.Collections.Generic;
using System.Globalization;
using Hearth;

namespace Railguard;

/// <summary>
/// Where the cards of each deal come from. Every deal draws from its own source, named by level, room, kind
/// of offer and how many of that kind the room has dealt, so one seed deals the same cards at the same offer
/// however the kills and batches before it were timed. A row holds each card kind once while kinds remain.
/// </summary>
public sealed class DealDraws
{
    /// <summary>The kind of offer a deal belongs to, as named in its source.</summary>
    public enum Kind { RoomEnd, KillBar, Roll }

    private readonly List<DamageEffectorBase> inRow = new();
    private RandomSource? source;
    private int roomsEnded, roomEndDeals, killBarDeals, rolls;

    /// <summary>The source of the deal now (the run's card stream before the first deal).</summary>
    public RandomSource Source => source ?? Rand.Stream(RandomStreams.Cards);

    /// <summary>A room has ended: the next deals are counted afresh for the next room.</summary>
    public void RoomEnded()
    {
        roomsEnded++;
        roomEndDeals = killBarDeals = rolls = 0;
    }

    /// <summary>Starts a deal of <paramref name="kind"/> in level <paramref name="levelNumber"/>: its own source.</summary>
    public void StartDeal(Kind kind, int levelNumber)
    {
        (string name, int count) = kind switch
        {
            Kind.Roll => ("roll", rolls++),
            Kind.KillBar => ("kill bar", killBarDeals++),
            _ => ("room end", roomEndDeals++),
        };
        source = Rand.Stream(RandomStreams.Cards).Derive(string.Create(CultureInfo.InvariantCulture, $"level {levelNumber} room {roomsEnded} {name} {count}"));
    }

    /// <summary>The row is gone: every kind may be dealt again.</summary>
    public void ClearRow() => inRow.Clear();

    /// <summary>A key of <paramref name="database"/> drawn evenly from every key.</summary>
    public DamageEffectorBase Any(OrderedDictionary<DamageEffectorBase, int> database) =>
        database.GetAt(Source.Range(0, database.Count)).Key;

    /// <summary>A card dealt into the row: it is not drawn again for this row.</summary>
    public void Note(DamageEffectorBase effector) => inRow.Add(effector);

    /// <summary>
    /// A key drawn evenly from those not yet in the row, so one deal never holds the same card twice (every
    /// key again once the row holds them all).
    /// </summary>
    public DamageEffectorBase Undealt(OrderedDictionary<DamageEffectorBase, int> database)
    {
        int free = database.Count - inRow.Count;
        if (free <= 0) return Any(database);
        int pick = Source.Range(0, free);
        for (int i = 0; i < database.Count; i++)
        {
            DamageEffectorBase key = database.GetAt(i).Key;
            if (inRow.Contains(key)) continue;
            if (pick-- == 0) return key;
        }
        return Any(database);
    }
}
