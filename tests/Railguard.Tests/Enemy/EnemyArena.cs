using System;
using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Navigation;
using Hearth.Physics;
using Hearth.Testing;
using Railguard.Scenes;

namespace Railguard.Tests.Enemy;

/// <summary>
/// A small arena for enemy tests: walkable ground, the enemies' services as the game scene builds them, a
/// stand-in train (a tagged box that counts its damage) and player, and a stand-in level flow.
/// </summary>
internal sealed class EnemyArena : IDisposable
{
    public readonly Engine Engine;
    public readonly EnemyManager Manager;
    public readonly EnemyDamageProvider Provider;
    public readonly ExplosionManager Explosions;
    public readonly Bound Bound;
    public readonly TrainStandIn Train;
    public readonly PlayerStandIn Player;
    public readonly FakeFlow Flow = new();
    public readonly EnemyTemplates Templates;
    public readonly EnemyContent Content;
    public readonly LogCapture Logs;
    public readonly List<GameObject> Deaths = new();

    /// <summary>
    /// The numbers the arena's tests count with, fixed here so that tuning the shipped enemies (their
    /// records, growth and batch delay) does not move them: a minion of 10 health striking 2 every second,
    /// an elite of 30 striking 5 every 1.5 s, one point of growth each per won level, the next batch 0.1 s on.
    /// </summary>
    public static EnemyContent Fixed() => new()
    {
        minion = new EnemyData(10f, 2f, 1f),
        elite = new EnemyData(30f, 5f, 1.5f),
        growth = new ProgressData(1f, 1f),
        nextBatchDelay = 0.1f,
    };

    public EnemyArena(EnemyContent? content = null, string? folder = null, bool withServices = true)
    {
        Engine = TestGame.WithRegistry(folder);
        Logs = Engine.Log.StartCapture();
        Content = content ?? Fixed();
        NavigationWorld.Of(Engine).AddRectangle(new Vector2(0f, 0f), new Vector2(80f, 80f));
        EnemyBuilder.IgnoreContacts();
        Templates = new EnemyTemplates(Content);

        Train = Target.Make<TrainStandIn>("Train", EnemyBuilder.TrainTag, new Vector3(0f, 0f, 0f));
        Player = Target.Make<PlayerStandIn>("Player", EnemyBuilder.PlayerTag, new Vector3(30f, 0f, 30f));

        var services = new GameObject("Enemies");
        services.SetActive(false);
        var field = new GameObject("EnemyField");
        Manager = services.AddComponent<EnemyManager>();
        EnemyBuilder.Configure(Manager, Content, field.transform);
        Manager.player = Player.transform;
        Manager.attackTargets.Add(Train.transform);
        Manager.levelManager = Flow;
        Provider = services.AddComponent<EnemyDamageProvider>();
        EnemyBuilder.Configure(Provider, Content);
        Explosions = services.AddComponent<ExplosionManager>();
        Explosions.data = new ExplosionData(Content.explosion.dmg, Content.explosion.increment);
        Explosions.explosionPrefab = EnemyBuilder.ExplosionTemplate;
        Bound = services.AddComponent<Bound>();
        Bound.playerTarget = Player.transform;
        Manager.explosionManager = Explosions;
        Manager.enemyDamageProvider = Provider;
        Manager.bound = Bound;
        services.SetActive(true);
        Manager.OnEnemyDeathEVENT += Deaths.Add;
        Engine.Step(1f / 60f); // the services start
        Provider.Init();
    }

    public void Dispose()
    {
        Logs.Dispose();
        Engine.Dispose();
    }

    /// <summary>An enemy of <paramref name="kind"/> at <paramref name="position"/>, listed and initialised as the spawner does.</summary>
    public T Spawn<T>(EnemyKind kind, Vector3 position, bool elite = false, EnemyData? data = null)
        where T : EnemyBase
    {
        (GameObject obj, EnemyBase? enemy) = Manager.CreatNewEnemey(Templates.Get(kind, elite), position);
        enemy!.Init(Manager, data ?? (elite ? Provider.eliteData : Provider.minionData));
        Manager.spawnedEnemiesToKill.Add(obj);
        return (T)enemy;
    }

    /// <summary>A melee ladybug with its personal offset cleared (so it walks straight to its target).</summary>
    public EnemyBase Ladybug(Vector3 position, EnemyData? data = null)
    {
        EnemyBase e = Spawn<EnemyBase>(EnemyKind.MLadybug, position, data: data);
        e.personalOffset = Vector3.Zero;
        return e;
    }

    public void Seconds(float seconds) => Engine.StepSeconds(seconds);

    public void Frames(int frames) => Engine.StepFrames(frames);

    /// <summary>The level flow the spawner reads.</summary>
    internal sealed class FakeFlow : IRoomFlow
    {
        public LevelSO? CurrentLevelSO { get; set; } = new() { name = "test", roomList = { new RoomData(Rooms.Theme, 0f), new RoomData(Rooms.Theme, 0f), new RoomData(Rooms.Boss, 0f) } };

        public int GetCurrentWaveIndex { get; set; }

        public bool IsLevelComplete { get; set; }

        public event Action<Rooms>? OnRoomChanged;

        public void RaiseRoomChanged(Rooms room) => OnRoomChanged?.Invoke(room);
    }
}

/// <summary>A stand-in train or player: a tagged box that counts the damage it takes.</summary>
internal abstract class Target : Behaviour, IDamageable
{
    public float taken;
    public int hits;

    public static T Make<T>(string name, string tag, Vector3 position)
        where T : Target
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = position;
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(1f, 2f, 1f);
        box.center = new Vector3(0f, 1f, 0f);
        return go.AddComponent<T>();
    }

    public void TakeDamage(float damage)
    {
        taken += damage;
        hits++;
    }
}

internal sealed class TrainStandIn : Target, ITrain
{
    public void Enter()
    {
    }

    public void Exit()
    {
    }
}

internal sealed class PlayerStandIn : Target, IPlayer
{
}
