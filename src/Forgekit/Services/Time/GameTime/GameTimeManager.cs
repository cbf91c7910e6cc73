using Hearth;

namespace Forgekit;

/// <summary>Toolkit sample: a private game time service made on wake and shown in <see cref="gameTime"/>, not registered.</summary>
public sealed class GameTimeManager : Behaviour
{
    /// <summary>The service made on wake.</summary>
    public IGameTime? gameTime;

    /// <inheritdoc/>
    protected override void Awake() => gameTime = new GameTimeModule();
}
