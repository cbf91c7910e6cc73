using Hearth;

namespace Forgekit;

/// <summary>The game time service; its constructor sets the target frame rate to 300.</summary>
public sealed class GameTimeModule : IGameTime
{
    /// <summary>Creates the service and sets the target frame rate.</summary>
    public GameTimeModule() => SetTargetframerate(300);

    /// <inheritdoc/>
    public void SetTargetframerate(int target = 300) => Application.targetFrameRate = target;

    /// <inheritdoc/>
    public void Play() => Time.timeScale = 1f;

    /// <inheritdoc/>
    public void Pause() => Time.timeScale = 0f;
}
