using System.Numerics;
using Hearth;

namespace Railguard.Bots.Staging;

/// <summary>
/// For the <c>--ride</c> option (smoke runs and screenshots of a whole room): while a run is on, the player
/// walks to the locomotive's side and keeps there through the stick, as a player would, so the train rides
/// at its boosted speed with the camera over it; the first card of every offer is taken once the cards have
/// flipped open. With <c>--hit</c> the train also takes a small hit every second and a half of game time, to
/// show the damage feedback.
/// </summary>
public sealed class AutoRide : IStaging
{
    private const float Beside = 2.2f;
    private const float Near = 0.25f;
    private const float HitEvery = 1.5f;
    private const float HitDamage = 7f;

    private readonly StagedInput input;
    private readonly bool hits;
    private readonly CardTaker cards;
    private float sinceHit;

    /// <summary>Creates the step; the player walks by leaning <paramref name="input"/>'s stick, and <paramref name="hits"/> adds the small hits.</summary>
    public AutoRide(StagedInput input, bool hits)
    {
        this.input = input;
        this.hits = hits;
        cards = new CardTaker(input, 1.5f);
    }

    /// <inheritdoc/>
    public bool ThroughInput => !hits;

    /// <inheritdoc/>
    public void Step(Engine engine)
    {
        if (!GameMoment.InRun(engine) || GameMoment.Service<Train>() is not { track: not null } train)
        {
            if (input.Leaning) input.LetGo();
            return;
        }
        Steer(train);
        cards.Step(engine);
        if (!hits) return;
        sinceHit += engine.Time.deltaTime;
        if (sinceHit < HitEvery) return;
        sinceHit = 0f;
        train.TakeDamage(HitDamage);
    }

    private void Steer(Train train)
    {
        if (GameMoment.Service<Player>() is not { } player)
        {
            input.LetGo();
            return;
        }
        Vector3 side = train.transform.position + train.transform.right * Beside;
        input.Lean(BotView.Towards(player.transform.position, side, Near));
    }
}
