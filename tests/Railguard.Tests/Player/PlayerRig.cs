/*
 * Puts a complete player into a headless engine so a test can drive it with scripted input. The
 * constructor's order matters: the engine and its services come first, then the input manager and
 * the player, and one frame of 1/60 s runs before the gun and the services are read. Disposing the
 * rig disposes the engine.
 */
using Forgekit;
using Hearth;
using Hearth.Testing;
using Railguard.Scenes;

namespace Railguard.Tests.PlayerTests;

/// <summary>The player as the game builds it, with the input manager, in a headless engine with the registry.</summary>
internal sealed class PlayerRig : System.IDisposable
{
    public PlayerRig(string? folder = null, PlayerContent? player = null, GunContent? guns = null, ArmorContent? armor = null, System.Action? beforeStart = null)
    {
        Engine = TestGame.WithRegistry(out ScriptedInput input, folder);
        Input = input;
        new GameObject("InputManager").AddComponent<InputManager>();
        Player = PlayerBuilder.Build(player ?? new PlayerContent(), guns ?? new GunContent(), armor ?? new ArmorContent());
        // The last chance to change the built player or the scene before its first frame runs.
        beforeStart?.Invoke();
        Engine.Step(1f / 60f);
        Gun = Player.gun!;
        Avatar = ServiceLocator.service.Get<AvatarManager>();
        Pool = ServiceLocator.service.Get<BulletManager>();
    }

    public Engine Engine { get; }
    public ScriptedInput Input { get; }
    public Player Player { get; }
    public Gun Gun { get; }
    public AvatarManager Avatar { get; }
    public BulletManager Pool { get; }

    public void Dispose() => Engine.Dispose();
}
