using System.Collections.Generic;
using System.Numerics;

namespace Railguard.Bots;

/// <summary>
/// A scripted player for headless runs (scenario tests, the balance simulator, the soak): each frame it
/// says where to push the stick; when the game offers weapons or cards it says which one to take.
/// </summary>
public abstract class Bot
{
    /// <summary>The bot's name in tables and test output.</summary>
    public abstract string Name { get; }

    /// <summary>The stick for this frame (x right, y forward, length at most 1) given what the bot sees.</summary>
    public abstract Vector2 Steer(BotView view);

    /// <summary>The index of the weapon card to take among <paramref name="offered"/> (in the order they are shown).</summary>
    public virtual int PickWeapon(IReadOnlyList<GunType> offered) => 0;

    /// <summary>The index of the power-up card to take among the <paramref name="offered"/> cards (in the order they are shown).</summary>
    public virtual int PickCard(int offered) => 0;

    /// <inheritdoc/>
    public override string ToString() => Name;
}
