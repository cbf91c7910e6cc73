using System;
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Audio;
using Hearth.Rendering;
using Hearth.UI;

namespace Railguard;

/// <summary>
/// The boss room: wakes the boss of the level's theme, announces it, keeps its health on the boss bar,
/// and when it dies plays its death, waits a moment and ends the room. Hits go through
/// <see cref="OnTakeDamage"/> with the boss's own record.
/// </summary>
/// <remarks>
/// The boss dies on the first hit that arrives once its health is at or below zero. Its death ends the
/// room exactly once: the death plays, the delay runs, then the level manager is told (which, after the
/// last room, enters the win state itself); later hits change nothing.
/// </remarks>
public sealed class BossManager : Behaviour
{
    /// <summary>The scene's bosses, one per theme.</summary>
    public List<BossData> bossDataList = new();

    /// <summary>The frog's record: its <c>maxHealth</c> is its health.</summary>
    public EnemyData frogData = new();

    /// <summary>The dragon's record: its health, and its <c>maxDamage</c> is one flame tick's damage.</summary>
    public EnemyData dragonData = new();

    /// <summary>The scorpion's record: its health.</summary>
    public EnemyData scorpionData = new();

    /// <summary>Health left of the current boss.</summary>
    public float curHealth;

    /// <summary>The boss bar's panel, shown when a boss room begins.</summary>
    [RequiredField]
    public GameObject header = null!;

    /// <summary>The boss bar.</summary>
    [RequiredField]
    public FillValueBar healthBar = null!;

    /// <summary>The label on the boss bar with the boss's name.</summary>
    public TextLabel? nameTMP;

    /// <summary>The alert banner.</summary>
    [RequiredField]
    public BossAlertView alertView = null!;

    /// <summary>The game state machine.</summary>
    public MainMenu? mainMenu;

    /// <summary>The player; the bosses aim at it.</summary>
    public Player? player;

    /// <summary>
    /// Raised once the boss is dead and its death delay is over, unless the run was lost meanwhile: the boss
    /// room is done (the level flow hears it and ends the room; the scene wires it).
    /// </summary>
    public event Action? OnBossDefeatedEVENT;

    /// <summary>The boss of the running boss room.</summary>
    public GameObject? curBoss;

    /// <summary>Played where the boss dies.</summary>
    public ParticleSystem? deathFX;

    /// <summary>The running delay between the death and the room's end.</summary>
    public Coroutine? cor;

    /// <summary>Seconds from the death to the room's end.</summary>
    public float deathDelay = 1f;

    /// <summary>The boss's hit, its death, and the short fanfare of its defeat.</summary>
    public AudioClip? hitClip, deathClip, winClip;

    /// <summary>The shortest gap between two hit sounds, in seconds.</summary>
    public float hitSoundGap = 0.12f;

    private AudioManager? audioManager;
    private CameraController? cameraController;
    private BossData? curData;
    private DamageFlash? curFlash;
    private bool dead;
    private float lastHitSound = float.NegativeInfinity;

    /// <summary>Whether the current boss has died (its room is ending or over).</summary>
    public bool IsDead => dead;

    /// <summary>The boss of the running boss room (none before one begins).</summary>
    public BossData? CurrentBoss => curData;

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register(this);

    /// <inheritdoc/>
    protected override void Start()
    {
        IServiceLocator services = ServiceLocator.service;
        mainMenu = services.Get<MainMenu>();
        player = services.Get<Player>();
        if (services.Contains<AudioManager>()) audioManager = services.Get<AudioManager>();
        if (services.Contains<CameraController>()) cameraController = services.Get<CameraController>();
        ValidateBosses();
    }

    /// <inheritdoc/>
    protected override void OnDisable() => StopDelay();

    /// <inheritdoc/>
    protected override void OnDestroy() => StopDelay();

    /// <summary>
    /// Checks, when the scene starts, that every theme has a boss object with its boss component, so a
    /// scene that lacks one says so at once rather than when its boss room comes. Returns whether all are there.
    /// </summary>
    public bool ValidateBosses()
    {
        bool ok = true;
        foreach (Themes theme in System.Enum.GetValues<Themes>())
        {
            BossData? data = GetBoss(theme);
            if (data is null) Log.Error($"No boss is set up for the {theme} theme: its boss room would have no boss.");
            else if (!data.bossObj.Exists()) Log.Error($"The {theme} boss has no object: its boss room would have no boss.");
            else if (data.bossObj.GetComponent<BossBase>() is null) Log.Error($"The {theme} boss '{data.bossObj.name}' has no boss component: its boss room would have no boss.");
            else continue;
            ok = false;
        }
        return ok;
    }

    /// <summary>A boss room begins: the alert, the boss of <paramref name="themes"/> awake and fighting, its bar full.</summary>
    public void Init(Themes themes)
    {
        (GameObject? bossObject, BossBase? boss) = GetBossObject(themes);
        if (!bossObject.Exists() || boss is null)
        {
            Log.Error($"The boss room of the {themes} theme has no boss to start.");
            return;
        }
        curData = GetBoss(themes);
        curBoss = bossObject;
        curFlash = bossObject.GetComponent<DamageFlash>();
        dead = false;
        string bossName = curData?.bossName ?? string.Empty;
        alertView.SetName(bossName);
        if (nameTMP is not null) nameTMP.text = bossName;
        alertView.DoFX();
        curBoss.SetActive(true);
        Collider? body = curBoss.GetComponentInChildren<Collider>(true);
        if (body is not null) body.enabled = true;
        boss.Init(this);
        header.SetActive(true);
        EnemyData? data = RecordOf(themes);
        if (data is null) return;
        curHealth = data.maxHealth;
        healthBar.SetValue(data.maxHealth, data.maxHealth);
    }

    /// <summary>The first entry of the list for <paramref name="themes"/>, or none.</summary>
    public BossData? GetBoss(Themes themes)
    {
        foreach (BossData d in bossDataList)
        {
            if (d is not null && d.themeType == themes) return d;
        }
        return null;
    }

    /// <summary>The boss object of <paramref name="themes"/> and its boss component (none for what is missing).</summary>
    public (GameObject? obj, BossBase? boss) GetBossObject(Themes themes)
    {
        GameObject? obj = GetBoss(themes)?.bossObj;
        return obj.Exists() ? (obj, obj.GetComponent<BossBase>()) : (null, null);
    }

    /// <summary>
    /// A hit on the current boss with its own record: the boss dies when its health is already at or
    /// below zero; otherwise the hit is taken off and the bar shows what is left (not below zero).
    /// Hits after the death, and hits of no damage or of an unreadable amount, change nothing.
    /// </summary>
    public void OnTakeDamage(EnemyData data, float amount)
    {
        if (dead || !curBoss.Exists() || data is null) return;
        if (!float.IsFinite(amount) || amount < 0f) return;
        // Health stops at 0, and the boss dies once, at the hit that brings it there (a 0-damage hit kills nothing).
        if (amount <= 0f) return;
        curHealth = MathF.Max(0f, curHealth - amount);
        healthBar.SetValue(curHealth, data.maxHealth);
        if (curFlash.Exists()) curFlash.Flash();
        PlayHit();
        if (curHealth <= 0f) Die();
    }

    /// <summary>The boss vanishes in its death burst; the room ends after the death delay.</summary>
    public void HandleDeathFX()
    {
        Vector3 at = curBoss.Exists() ? curBoss.transform.position : Vector3.Zero;
        if (curBoss.Exists()) curBoss.SetActive(false);
        if (deathFX.Exists())
        {
            deathFX.transform.position = at + new Vector3(0f, 1.5f, 0f);
            deathFX.Play();
        }
        Play(deathClip);
        Play(winClip);
        cameraController?.ScreeShake();
        cor ??= StartCoroutine(DeathDelay());
    }

    /// <summary>Waits the death delay, then ends the boss room once (unless the run was lost meanwhile).</summary>
    public IEnumerator DeathDelay()
    {
        yield return new WaitForSeconds(deathDelay);
        cor = null;
        if (mainMenu is not null && mainMenu.current is not null && mainMenu.current == mainMenu.lose)
        {
            Log.Info("The run was lost before the boss room ended.");
            yield break;
        }
        Log.Info("Won");
        OnBossDefeatedEVENT?.Invoke();
    }

    /// <summary>Shakes the camera (a boss landing or striking).</summary>
    public void Shake() => cameraController?.ScreeShake();

    /// <summary>Plays <paramref name="clip"/> while sound is on.</summary>
    public void Play(AudioClip? clip)
    {
        if (clip is not null && audioManager.Exists()) audioManager.PlayClip(clip);
    }

    private void Die()
    {
        dead = true;
        Collider? body = curBoss!.GetComponentInChildren<Collider>();
        if (body is not null) body.enabled = false;
        HandleDeathFX();
    }

    private void PlayHit()
    {
        float now = Time.time;
        if (now - lastHitSound < hitSoundGap) return;
        lastHitSound = now;
        Play(hitClip);
    }

    private EnemyData? RecordOf(Themes themes) => themes switch
    {
        Themes.Dungeon => dragonData,
        Themes.Egypt => scorpionData,
        Themes.Forest => frogData,
        _ => null,
    };

    private void StopDelay()
    {
        if (cor is not null) StopCoroutine(cor);
        cor = null;
    }
}
