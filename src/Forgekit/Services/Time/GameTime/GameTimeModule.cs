using Hearth;

namespace Forgekit;

/// <summary>The game time service; its constructor sets the target frame rate to 300.</summary>
public sealed class GameTimeModule : IGameTime
{
    /// <summary>Creates the service and sets the target frame rate.</summary>
    public GameTimeModule() => SetTargetframerate(300);

    /// <inheritdoc/>
    public void SetTargetframerate(int target = 300) => Application.targetFrameRate = target;

    /// <summary>
    /// The time scale <see cref="Play"/> gives (1, or less as the player's slower game speed); a change reaches a
    /// game that is running at once and leaves a paused one paused.
    /// </summary>
    public float playSpeed
    {
        get => speed;
        set
        {
            speed = float.IsFinite(value) ? System.Math.Clamp(value, 0.05f, 1f) : 1f;
            if (Time.timeScale > 0f) Time.timeScale = speed;
        }
    }

    private float speed = 1f;

    /// <inheritdoc/>
    public void Play() => Time.timeScale = speed;

    /// <inheritdoc/>
    public void Pause() => Time.timeScale = 0f;
}
