using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Hearth;

namespace Railguard.Bots.Staging;

/// <summary>
/// For the <c>--enemies SCENE</c> option (smoke runs and screenshots of the enemies), once the run is on:
/// <c>wave</c> makes a fifth of the first batch elites; <c>status</c> brings eight elites around the player and
/// keeps half of the field burning and the other half frozen; <c>snail</c> puts three exploding snails beside the train; <c>crowd</c> brings one of
/// each of the eight kinds around the player.
/// </summary>
public sealed class AutoEnemies : IStaging
{
    private readonly string scene;
    private int framesInRun;

    /// <summary>The scenes the option knows.</summary>
    public static readonly IReadOnlyList<string> Scenes = new[] { "wave", "status", "snail", "crowd" };

    /// <summary>Creates the step for <paramref name="scene"/>.</summary>
    public AutoEnemies(string scene) => this.scene = scene;

    /// <inheritdoc/>
    public bool ThroughInput => false;

    /// <inheritdoc/>
    public void Step(Engine engine)
    {
        if (!GameMoment.InRun(engine) || GameMoment.Service<EnemyManager>() is not { } enemies || engine.Time.timeScale == 0f) return;
        framesInRun++;
        switch (scene)
        {
            case "wave" when framesInRun == 1:
                LevelSO? level = enemies.levelManager?.CurrentLevelSO;
                if (level is not null) level.roomList[0].elitePickFreq = 0.2f;
                GameMoment.Staged(engine, "a fifth of the first batch will be elites.");
                break;
            case "status" when framesInRun == 20:
                Crowd(enemies, elites: true);
                GameMoment.Staged(engine, "eight elites around the player, half of the field to burn and half to freeze.");
                break;
            case "status" when framesInRun > 20:
                for (int i = 0; i < enemies.spawnedEnemiesToKill.Count; i++)
                {
                    EnemyBase? e = enemies.spawnedEnemiesToKill[i].GetComponent<EnemyBase>();
                    if (e is null || e.IsDead) continue;
                    if (i % 2 == 0) e.StartBurn();
                    else e.StartFreeze();
                }
                break;
            case "snail" when framesInRun == 20:
                Transform train = ServiceLocator.service.Get<Train>().transform;
                // Ahead of the train, away from the player, so the train is the nearest target.
                Place(enemies, EnemyKind.ESnail, train.position + new Vector3(-2.5f, 0f, 6f), elite: true);
                Place(enemies, EnemyKind.ESnail, train.position + new Vector3(2.5f, 0f, 7f), elite: false);
                Place(enemies, EnemyKind.ESnail, train.position + new Vector3(-2f, 0f, 9f), elite: false);
                GameMoment.Staged(engine, "three exploding snails ahead of the train.");
                break;
            case "crowd" when framesInRun == 20:
                Crowd(enemies, elites: false);
                GameMoment.Staged(engine, "one enemy of each kind around the player.");
                break;
        }
    }

    // One of each kind on a ring ahead of the player (every fourth an elite, or all of them).
    private static void Crowd(EnemyManager enemies, bool elites)
    {
        Vector3 at = ServiceLocator.service.Get<Player>().transform.position;
        EnemyKind[] kinds = System.Enum.GetValues<EnemyKind>();
        for (int i = 0; i < kinds.Length; i++)
        {
            float a = i * System.MathF.PI * 2f / kinds.Length;
            Place(enemies, kinds[i], at + new Vector3(System.MathF.Sin(a) * 6f, 0f, 4f + System.MathF.Cos(a) * 5f), elite: elites || i % 4 == 0);
        }
    }

    private static void Place(EnemyManager enemies, EnemyKind kind, Vector3 at, bool elite)
    {
        EnemyContent content = ServiceLocator.service.Get<GameContent>().Get<EnemyContent>();
        var templates = new Railguard.Scenes.EnemyTemplates(content);
        (GameObject obj, EnemyBase? enemy) = enemies.CreatNewEnemey(templates.Get(kind, elite), at);
        EnemyDamageProvider records = enemies.enemyDamageProvider!;
        enemy?.Init(enemies, elite ? records.eliteData : records.minionData);
        enemies.spawnedEnemiesToKill.Add(obj);
        enemies.CreateNewSpawnFX(at);
    }
}
