using System.Numerics;
using Hearth;

namespace Railguard.Bots.Staging;

/// <summary>
/// For the <c>--stray</c> option (screenshots of the off-screen train marker): while a run is on, the player
/// walks away from the train up the track and keeps ahead of it through the stick, so the train is left off
/// screen; the first card of every offer is taken. With <c>--hit</c> the train takes a small hit every second
/// and a half of game time, so the marker flashes and warns.
/// </summary>
public sealed class AutoStray : IStaging
{
    private const float Ahead = 22f;
    private const float Aside = 4f;
    private const float Near = 0.5f;
    private const float HitEvery = 1.5f;
    private const float HitDamage = 7f;

    private readonly StagedInput input;
    private readonly bool hits;
    private readonly CardTaker cards;
    private float sinceHit;

    /// <summary>Creates the step; the player walks by leaning <paramref name="input"/>'s stick, and <paramref name="hits"/> adds the small hits.</summary>
    public AutoStray(StagedInput input, bool hits)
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
        if (!GameMoment.InRun(engine) || GameMoment.Service<Train>() is not { track: not null } train || GameMoment.Service<Player>() is not { } player)
        {
            if (input.Leaning) input.LetGo();
            return;
        }
        Vector3 away = train.transform.position + new Vector3(Aside, 0f, Ahead);
        input.Lean(BotView.Towards(player.transform.position, away, Near));
        cards.Step(engine);
        if (!hits) return;
        sinceHit += engine.Time.deltaTime;
        if (sinceHit < HitEvery) return;
        sinceHit = 0f;
        train.TakeDamage(HitDamage);
    }
}
