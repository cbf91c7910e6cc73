using System;
using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Hearth;
using Railguard.Tests.Scenarios;

namespace Railguard.Tests.Enemy;

/// <summary>
/// The real game scene held in its menu (no run, so no enemies and no moving train), with the boss manager
/// at hand and every hit on the player written down: the shield is emptied and the hits the train would
/// take go to <see cref="Hits"/>, with the game time they came at.
/// </summary>
internal sealed class BossArena : IDisposable
{
    private sealed class Probe : IDamageable
    {
        public readonly List<(float Time, float Damage)> hits = new();
        public Engine? engine;

        public void TakeDamage(float damage) => hits.Add((engine!.Time.time, damage));
    }

    private readonly Probe probe = new();

    public BossArena()
    {
        Game = GameDriver.Start();
        probe.engine = Game.Engine;
        Player = Game.Get<Player>();
        Player.train = probe;
        Game.Get<AvatarManager>().curShieldValue = 0f;
        Bosses = Game.Get<BossManager>();
        Player.transform.position = new Vector3(0f, 0f, -20f); // out of every boss's way until a test places it
    }

    public GameDriver Game { get; }

    public Player Player { get; }

    public BossManager Bosses { get; }

    /// <summary>The hits on the player so far: game time and damage.</summary>
    public List<(float Time, float Damage)> Hits => probe.hits;

    /// <summary>The sum of the hits so far.</summary>
    public float Damage
    {
        get
        {
            float sum = 0f;
            foreach ((float _, float d) in probe.hits) sum += d;
            return sum;
        }
    }

    public T Boss<T>(Themes theme)
        where T : BossBase
        => (T)Bosses.GetBossObject(theme).boss!;

    /// <summary>Starts the boss of <paramref name="theme"/> (the boss room's start, as the level flow calls it).</summary>
    public T Start<T>(Themes theme)
        where T : BossBase
    {
        Bosses.Init(theme);
        return Boss<T>(theme);
    }

    /// <summary>Steps <paramref name="seconds"/> of game time in 60 fps frames.</summary>
    public void Step(float seconds) => Game.StepSeconds(seconds);

    /// <summary>The live objects carrying a <typeparamref name="T"/>.</summary>
    public List<T> All<T>()
        where T : class
    {
        var found = new List<T>();
        Game.Engine.FindObjectsOfType(found);
        return found;
    }

    /// <summary>Replaces the steps of the boss of <paramref name="theme"/> (before it starts): state names and seconds.</summary>
    public void SetSteps(Themes theme, params (string State, float Seconds)[] steps)
    {
        switch (Bosses.GetBossObject(theme).boss)
        {
            case BDragon dragon:
                dragon._sequence.Clear();
                foreach ((string s, float t) in steps) dragon._sequence.Add(new DragonSequenceData(Enum.Parse<DragonState>(s), t));
                break;
            case BFrog frog:
                frog._sequence.Clear();
                foreach ((string s, float t) in steps) frog._sequence.Add(new FrogSequenceData(Enum.Parse<FrogState>(s), t));
                break;
            case BScorpion scorpion:
                scorpion._sequence.Clear();
                foreach ((string s, float t) in steps) scorpion._sequence.Add(new ScorpionSequenceData(Enum.Parse<ScorpionState>(s), t));
                break;
        }
    }

    /// <summary>How many times <paramref name="message"/> has been logged.</summary>
    public int Logged(string message) => Game.Log.Count(LogLevel.Info, message);

    public void Dispose() => Game.Dispose();
}
