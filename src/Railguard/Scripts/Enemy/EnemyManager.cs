using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Audio;

namespace Railguard;

/// <summary>
/// Fills the room with enemies in batches around the player, each drawn by weight from the level's group
/// as a minion or, with the room's elite chance, as an elite. The next batch comes shortly after the last
/// enemy of a batch dies, for as long as the room lasts; a room change clears the field and starts over.
/// It is the context of every enemy: the living list, the death bookkeeping and the death event, the
/// spawn and death effects.
/// </summary>
public sealed class EnemyManager : Behaviour
{
    private const int EffectCap = 10;

    /// <summary>The effect shown where each enemy appears (a portal that shrinks away).</summary>
    public Template? spwanEffectPrefab;

    /// <summary>The effect shown where an enemy dies.</summary>
    public Template? deathEffectPrefab;

    /// <summary>Spawn effects created and not yet cleared.</summary>
    public List<GameObject> spawnedFXs = new();

    /// <summary>Death effects created and not yet cleared.</summary>
    public List<GameObject> deathSpawnedFXs = new();

    /// <summary>Parent of every enemy and effect the manager creates.</summary>
    public Transform? parent;

    /// <summary>The player; knock-backs point away from it.</summary>
    public Transform? player;

    /// <summary>Damage of one burn tick.</summary>
    public float burnDmg = 1f;

    /// <summary>What enemies walk toward: each goes for the closest.</summary>
    public List<Transform> attackTargets = new();

    /// <summary>Seconds from the level start to the first batch.</summary>
    public float firstBatchDelay = 3f;

    /// <summary>Seconds from the last death of a batch (or a room change) to the next batch.</summary>
    public float nextBatchDelay = 0.1f;

    /// <summary>The ring around the player a batch is placed on: its smaller distance.</summary>
    public float spawnMinDistance = 15f;

    /// <summary>The ring around the player a batch is placed on: its larger distance.</summary>
    public float spawnMaxDistance = 16f;

    /// <summary>Power-up tuning handed to every enemy.</summary>
    public PowerupValueData powerupValueData = new();

    /// <summary>The group of the running level.</summary>
    public EnemeyGroupSO? currentEnemySO;

    /// <summary>The living enemies, in creation order.</summary>
    public List<GameObject> spawnedEnemiesToKill = new();

    /// <summary>The cards' on-hit effects, handed to every enemy.</summary>
    public PowerupDispatcherManager? damageManager;

    /// <summary>Damage numbers (absent in scenes without an interface).</summary>
    public PopupManager? popupManager;

    /// <summary>Explosions (the snail's blast).</summary>
    public ExplosionManager? explosionManager;

    /// <summary>The minion and elite records.</summary>
    public EnemyDamageProvider? enemyDamageProvider;

    /// <summary>The running level and room (the level manager).</summary>
    public IRoomFlow? levelManager;

    /// <summary>Spawn positions.</summary>
    public Bound? bound;

    /// <summary>Sounds (absent in scenes without sound).</summary>
    public AudioManager? audioManager;

    /// <summary>An enemy's hit.</summary>
    public AudioClip? hitClip;

    /// <summary>An enemy's death.</summary>
    public AudioClip? deathClip;

    /// <summary>An enemy's shot.</summary>
    public AudioClip? shotClip;

    /// <summary>The pending or last spawn routine.</summary>
    public Coroutine? spawnCOR;

    /// <summary>The enemies' burn flames and ice shells, shared: taken at an enemy's first burn or freeze, back at its death.</summary>
    public readonly StatusFxPool statusFx = new();

    private readonly List<string> spawnedNames = new();
    private int batchInRoom;

    private IRoomFlow? subscribedFlow;

    /// <summary>Raised once per enemy death with the dying enemy's object.</summary>
    public event Action<GameObject>? OnEnemyDeathEVENT;

    /// <inheritdoc/>
    protected override void Awake()
    {
        ServiceLocator.service.Register<EnemyManager>(this);
        statusFx.holder = transform;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (subscribedFlow is not null) subscribedFlow.OnRoomChanged -= OnRoomChanged;
        subscribedFlow = null;
    }

    /// <summary>
    /// Starts spawning for a level: looks up the services, listens to room changes, takes the group and
    /// schedules the first batch. A level without a group logs an error and spawns nothing.
    /// </summary>
    public void Init(EnemeyGroupSO? group)
    {
        IServiceLocator services = ServiceLocator.service;
        if (services.Contains<PowerupDispatcherManager>()) damageManager = services.Get<PowerupDispatcherManager>();
        explosionManager = services.Get<ExplosionManager>();
        enemyDamageProvider = services.Get<EnemyDamageProvider>();
        levelManager ??= services.Get<LevelManager>();
        if (services.Contains<PopupManager>()) popupManager = services.Get<PopupManager>();
        bound = services.Get<Bound>();
        if (services.Contains<AudioManager>()) audioManager = services.Get<AudioManager>();
        if (subscribedFlow != levelManager)
        {
            if (subscribedFlow is not null) subscribedFlow.OnRoomChanged -= OnRoomChanged;
            levelManager.OnRoomChanged += OnRoomChanged;
            subscribedFlow = levelManager;
        }
        currentEnemySO = group;
        batchInRoom = 0;
        if (group is null)
        {
            Log.Error($"The level {levelManager.CurrentLevelSO?.name ?? "(none)"} has no enemy group; no enemies will spawn.");
            return;
        }
        group.Init();
        StartSpawn(firstBatchDelay);
    }

    /// <summary>Schedules a batch <paramref name="delay"/> seconds from now, unless one is pending or done since the last stop.</summary>
    public void StartSpawn(float delay)
    {
        if (spawnCOR is not null) return;
        spawnCOR = StartCoroutine(SpawnAfter(delay));
    }

    /// <summary>Cancels a pending batch and allows the next one to be scheduled.</summary>
    public void StopSpawn()
    {
        if (IsDestroyed || spawnCOR is null) return;
        StopCoroutine(spawnCOR);
        spawnCOR = null;
    }

    /// <summary>Schedules the next batch anew.</summary>
    public void RestartSpawn()
    {
        StopSpawn();
        StartSpawn(nextBatchDelay);
    }

    /// <summary>With the field empty, schedules the next batch.</summary>
    public void RespawnEnemies()
    {
        if (spawnedEnemiesToKill.Count != 0) return;
        StopSpawn();
        StartSpawn(nextBatchDelay);
    }

    /// <summary>An enemy died: it leaves the list, the death is announced and shown, its object destroyed; the field may get its next batch.</summary>
    public void OnEnemyDeath(GameObject enemy)
    {
        // Cleared enemies are gone already; they raise no death.
        if (!spawnedEnemiesToKill.Remove(enemy)) return;
        OnEnemyDeathEVENT?.Invoke(enemy);
        CreateNewDeathFX(enemy.transform.position);
        PlayClip(deathClip);
        Destroy(enemy);
        RespawnEnemies();
    }

    /// <summary>A room ended: the field is cleared and, unless the level is over, a batch comes shortly.</summary>
    public void OnRoomChanged(Rooms rooms)
    {
        batchInRoom = 0;
        DestroyAndClear();
        RespawnEnemies();
    }

    /// <summary>Removes every living enemy without a death (no event, effect or coin) and cancels a pending batch.</summary>
    public void DestroyAndClear()
    {
        for (int i = 0; i < spawnedEnemiesToKill.Count; i++)
        {
            GameObject enemy = spawnedEnemiesToKill[i];
            if (!enemy.Exists()) continue;
            enemy.GetComponent<EnemyBase>()?.Discard();
            Destroy(enemy);
        }
        spawnedEnemiesToKill.Clear();
        StopSpawn();
    }

    /// <summary>Creates an enemy from <paramref name="template"/> at <paramref name="position"/> under <see cref="parent"/>.</summary>
    public (GameObject obj, EnemyBase? enemy) CreatNewEnemey(Template template, Vector3 position)
    {
        GameObject obj = Instantiate(template, position, Quaternion.Identity, parent);
        return (obj, obj.GetComponent<EnemyBase>());
    }

    /// <summary>A spawn effect at <paramref name="position"/>; the eleventh clears the ten before it.</summary>
    public GameObject? CreateNewSpawnFX(Vector3 position) => CreateEffect(spwanEffectPrefab, position, spawnedFXs);

    /// <summary>A death effect at <paramref name="position"/>; the eleventh clears the ten before it.</summary>
    public GameObject? CreateNewDeathFX(Vector3 position) => CreateEffect(deathEffectPrefab, position, deathSpawnedFXs);

    /// <summary>A damage number over a hit enemy.</summary>
    public void ShowDamage(Vector3 headPosition, float damage)
    {
        if (popupManager.Exists()) popupManager.CreatDMG(headPosition, damage);
        PlayClip(hitClip);
    }

    /// <summary>The red "X" over a killed enemy.</summary>
    public void ShowDeath(Vector3 headPosition)
    {
        if (popupManager.Exists()) popupManager.CreatDMG(headPosition, "X", new Color(1f, 0f, 0f, 1f));
    }

    /// <summary>Plays an enemy sound when there is sound.</summary>
    public void PlayClip(AudioClip? clip)
    {
        if (audioManager.Exists() && clip is not null) audioManager.PlayClip(clip);
    }

    /// <summary>Scales every spawned enemy's health (the run's difficulty).</summary>
    public float healthScale = 1f;

    /// <summary>Scales every spawned enemy's damage (the run's difficulty).</summary>
    public float damageScale = 1f;

    /// <summary>Scales the number of enemies in a batch (the run's difficulty; at least one).</summary>
    public float batchScale = 1f;

    /// <summary>One batch: 4 to 9 enemies on the ring around the player, each a minion or, by the room's chance, an elite.</summary>
    public void Spawn()
    {
        if (currentEnemySO is null || bound is null || enemyDamageProvider is null) return;
        if (levelManager is not null && levelManager.IsLevelComplete) return;
        LevelSO? level = levelManager?.CurrentLevelSO;
        int room = levelManager?.GetCurrentWaveIndex ?? 0;
        // Each batch draws from its own source, named by level, room and batch, so the k-th batch of a room
        // is the same for one seed however many batches earlier rooms had (which the frame rate can change).
        RandomSource random = Rand.Stream(RandomStreams.Spawns).Derive(BatchName(room, batchInRoom++));
        int size = EnemyPairsGenerator.MinionPairs(random) + EnemyPairsGenerator.ElitePairs(random);
        if (batchScale != 1f) size = Math.Max(1, (int)MathF.Round(size * batchScale));
        EnemyData minion = Scaled(enemyDamageProvider.minionData), eliteRecord = Scaled(enemyDamageProvider.eliteData);
        List<Vector3> positions = bound.GetRandomPositionsAroundPlayer(size, spawnMinDistance, spawnMaxDistance, random);
        spawnedNames.Clear();
        for (int i = 0; i < positions.Count; i++)
        {
            Vector3 position = positions[i];
            bool elite = level is not null && level.CanPickElite(room, random);
            CreateNewSpawnFX(position);
            Template? template = elite ? currentEnemySO.GetElite(random) : currentEnemySO.GetMinion(random);
            if (template is null) continue;
            (GameObject obj, EnemyBase? enemy) = CreatNewEnemey(template, position);
            enemy?.Init(this, elite ? eliteRecord : minion);
            if (enemy is not null) enemy.isElite = elite;
            spawnedEnemiesToKill.Add(obj);
            spawnedNames.Add(template.Name);
        }
        Log.Info($"Enemies spawned in room {room + 1}, batch {batchInRoom}: {string.Join(", ", spawnedNames)}");
    }

    // The record with the difficulty's health and damage (the saved record itself is never changed).
    private EnemyData Scaled(EnemyData data)
        => healthScale == 1f && damageScale == 1f ? data : new EnemyData(data.maxHealth * healthScale, data.maxDamage * damageScale, data.attackInterval);

    private static string BatchName(int room, int batch)
    {
        int levelNumber = ServiceLocator.service.Contains<LevelProvider>() ? ServiceLocator.service.Get<LevelProvider>().data.levelNumber : 0;
        return string.Create(CultureInfo.InvariantCulture, $"level {levelNumber} room {room} batch {batch}");
    }

    private IEnumerator SpawnAfter(float delay)
    {
        yield return new WaitForSeconds(delay);
        Spawn();
    }

    private GameObject? CreateEffect(Template? template, Vector3 position, List<GameObject> list)
    {
        if (template is null) return null;
        GameObject fx = Instantiate(template, position, Quaternion.Identity, parent);
        if (list.Count >= EffectCap)
        {
            for (int i = 0; i < list.Count; i++) Destroy(list[i]);
            list.Clear();
        }
        list.Add(fx);
        return fx;
    }
}
