using System;
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Forgekit.Utility;
using Hearth;
using Hearth.Audio;

namespace Railguard;

/// <summary>
/// Throws the fans of ninja stars of the AcidBall card: one fan at a time from the player, along its facing;
/// the fan lives a fixed time of game time and a new one can only be thrown after it is gone.
/// </summary>
public sealed class NinjastarManager : Behaviour
{
    /// <summary>The star template (carries a <see cref="NinjaStar"/>).</summary>
    [RequiredField]
    public Template ninjaStarPrefab = null!;

    /// <summary>Where fans are thrown from and which way they face.</summary>
    [RequiredField]
    public Transform player = null!;

    /// <summary>Damage of each star.</summary>
    public int ninjaStarDMG = 5;

    /// <summary>Seconds of game time a fan exists.</summary>
    public int lifeTime = 5;

    /// <summary>Stars per fan (at least 2).</summary>
    public int count = 8;

    /// <summary>Total width of the fan in degrees.</summary>
    public float spread = 15f;

    /// <summary>The stars of the current fan; empty when none exists.</summary>
    public List<GameObject> spawnStars = new();

    /// <summary>The running lifetime timer; none when no fan exists.</summary>
    public Coroutine? delayCOR;

    /// <summary>Played when a fan is thrown (optional).</summary>
    public AudioClip? throwClip;

    private PrefabFactory<NinjaStar>? factory;
    private AudioManager? audioManager;
    private Action? expire;

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register<NinjastarManager>(this);

    /// <inheritdoc/>
    protected override void Start()
    {
        if (ServiceLocator.service.Contains<AudioManager>()) audioManager = ServiceLocator.service.Get<AudioManager>();
    }

    /// <summary>Throws a fan unless one exists.</summary>
    public void CreateNinjaStars()
    {
        if (spawnStars.Count > 0) return;
        Vector3 from = player.position;
        factory ??= new PrefabFactory<NinjaStar>(ninjaStarPrefab);
        for (int i = 0; i < count; i++)
        {
            (GameObject obj, NinjaStar star) = factory.Create(from, Quaternion.Identity, transform);
            star.Init(ninjaStarDMG);
            spawnStars.Add(obj);
        }
        List<Quaternion> rotations = ListHelper.GetSpread(player, spread, count);
        for (int i = 0; i < spawnStars.Count && i < rotations.Count; i++) spawnStars[i].transform.rotation = rotations[i];
        audioManager?.PlayClip(throwClip);
        StartDelay();
    }

    /// <summary>Starts the fan's lifetime timer unless it runs.</summary>
    public void StartDelay()
    {
        if (delayCOR is not null) return;
        expire ??= () =>
        {
            ClearDelete();
            StopDelay();
        };
        delayCOR = StartCoroutine(Dealy(lifeTime, expire));
    }

    /// <summary>Stops the lifetime timer and forgets it.</summary>
    public void StopDelay()
    {
        if (delayCOR is not null) StopCoroutine(delayCOR);
        delayCOR = null;
    }

    /// <summary>Destroys the stars of the fan.</summary>
    public void ClearDelete()
    {
        for (int i = 0; i < spawnStars.Count; i++) Destroy(spawnStars[i]);
        spawnStars.Clear();
    }

    /// <summary>Waits <paramref name="delay"/> seconds of game time, then calls <paramref name="callback"/> once.</summary>
    public IEnumerator Dealy(float delay, Action callback)
    {
        yield return new WaitForSeconds(delay);
        callback();
    }
}
