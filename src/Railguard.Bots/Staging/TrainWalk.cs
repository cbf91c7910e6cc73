using System.Numerics;
using Hearth;

namespace Railguard.Bots.Staging;

/// <summary>
/// What the stagings that walk the player somewhere by the train share: while a run is on, the player walks to
/// the spot <see cref="Goal"/> names and keeps there through the stick, as a player would; the first card of every
/// offer is taken once the cards have flipped open; and, when asked, the train takes a small hit every second and
/// a half of game time (which moves the game outside the input, so such a run is not replayable).
/// </summary>
public abstract class TrainWalk : IStaging
{
    private const float HitEvery = 1.5f;
    private const float HitDamage = 7f;

    private readonly StagedInput input;
    private readonly bool hits;
    private readonly float near;
    private readonly CardTaker cards;
    private float sinceHit;
    private bool reached, hit;

    /// <summary>A walk through <paramref name="input"/>'s stick that stops within <paramref name="near"/> of its goal; <paramref name="hits"/> adds the small hits.</summary>
    protected TrainWalk(StagedInput input, bool hits, float near)
    {
        this.input = input;
        this.hits = hits;
        this.near = near;
        cards = new CardTaker(input, 1.5f);
    }

    /// <inheritdoc/>
    public bool ThroughInput => !hits;

    /// <summary>Where the player should stand, given the train.</summary>
    protected abstract Vector3 Goal(Train train);

    /// <summary>That place in words, for the log ("the locomotive's side").</summary>
    protected abstract string GoalName { get; }

    /// <inheritdoc/>
    public void Step(Engine engine)
    {
        if (!GameMoment.InRun(engine) || GameMoment.Service<Train>() is not { track: not null } train)
        {
            if (input.Leaning) input.LetGo();
            return;
        }
        if (GameMoment.Service<Player>() is { } player)
        {
            Vector2 stick = BotView.Towards(player.transform.position, Goal(train), near);
            input.Lean(stick);
            if (stick == Vector2.Zero && !reached)
            {
                reached = true;
                GameMoment.Staged(engine, $"the player reached {GoalName}.");
            }
        }
        else
        {
            input.LetGo();
        }
        cards.Step(engine);
        if (!hits) return;
        sinceHit += engine.Time.deltaTime;
        if (sinceHit < HitEvery) return;
        sinceHit = 0f;
        if (!hit) GameMoment.Staged(engine, string.Create(System.Globalization.CultureInfo.InvariantCulture, $"the train takes a {HitDamage}-point hit every {HitEvery} s."));
        hit = true;
        train.TakeDamage(HitDamage);
    }
}
