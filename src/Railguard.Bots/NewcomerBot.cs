using System.Numerics;

namespace Railguard.Bots;

/// <summary>
/// Plays as a newcomer to the genre would: it hunts the nearest enemy, but once the train's health has
/// dropped a step since it set out it turns back to the train and stays there a while before it hunts again.
/// Takes the first weapon and card.
/// </summary>
public sealed class NewcomerBot : Bot
{
    /// <summary>The share of the train's full health that, lost since the bot set out, sends it back.</summary>
    public float Drop { get; init; } = 0.05f;

    /// <summary>Game seconds the bot stays by the train once it has turned back.</summary>
    public float StaySeconds { get; init; } = 6f;

    /// <summary>How close the bot goes to an enemy before it stops, in metres.</summary>
    public float Near { get; init; } = 3f;

    private float setOutHealth = 1f;
    private float backUntil = -1f;
    private float lastSeen = float.MaxValue;

    /// <inheritdoc/>
    public override string Name => "newcomer";

    /// <inheritdoc/>
    public override Vector2 Steer(BotView view)
    {
        // A new run (the clock went back, or the train is whole again): set out afresh.
        if (view.RunSeconds < lastSeen || view.TrainHealth > setOutHealth)
        {
            setOutHealth = view.TrainHealth;
            backUntil = -1f;
        }
        lastSeen = view.RunSeconds;
        if (view.RunSeconds < backUntil) return view.Towards(view.Train, 1.5f);
        if (setOutHealth - view.TrainHealth >= Drop)
        {
            backUntil = view.RunSeconds + StaySeconds;
            setOutHealth = view.TrainHealth;
            return view.Towards(view.Train, 1.5f);
        }
        return view.NearestEnemy() is { } enemy ? view.Towards(enemy, Near) : view.Towards(view.Train, 1.5f);
    }
}
