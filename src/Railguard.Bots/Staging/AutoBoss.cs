using System.Numerics;
using Hearth;

namespace Railguard.Bots.Staging;

/// <summary>
/// For the <c>--boss</c> option (smoke runs and screenshots of the boss room): once the weapon is taken,
/// ends rooms until the boss room of the run's theme comes, and takes the first card of each offer; in the
/// boss room the player walks out beside the train (through the stick), where the boss can be seen going for it.
/// </summary>
public sealed class AutoBoss : IStaging
{
    private static readonly Vector3 Lookout = new(3.5f, 0f, 3f);
    private const float Near = 0.3f;

    private readonly StagedInput input;
    private readonly CardTaker cards;
    private bool arrived;

    /// <summary>Creates the step; the player walks by leaning <paramref name="input"/>'s stick.</summary>
    public AutoBoss(StagedInput input)
    {
        this.input = input;
        cards = new CardTaker(input, 1.2f);
    }

    /// <inheritdoc/>
    public bool ThroughInput => false;

    /// <inheritdoc/>
    public void Step(Engine engine)
    {
        if (!GameMoment.InRun(engine) || GameMoment.Service<LevelManager>() is not { } level) return;
        if (cards.Step(engine)) return;
        if (engine.Time.timeScale == 0f) return; // the weapon choice is still open
        if (level.currentRoom != Rooms.Boss && !level.IsLevelComplete)
        {
            GameMoment.Staged(engine, "ended the room, on the way to the boss room.");
            level.IncrementWave();
            return;
        }
        if (arrived || level.currentRoom != Rooms.Boss || GameMoment.Service<Player>() is not { } player) return;
        Vector2 stick = BotView.Towards(player.transform.position, Lookout, Near);
        if (stick == Vector2.Zero)
        {
            arrived = true;
            GameMoment.Staged(engine, "the player is out beside the train in the boss room.");
            input.LetGo();
        }
        else
        {
            input.Lean(stick);
        }
    }
}
