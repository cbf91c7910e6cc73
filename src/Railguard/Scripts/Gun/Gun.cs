using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Forgekit.Utility;
using Hearth;

namespace Railguard;

/// <summary>
/// The player's weapon: three kinds (pistol, shotgun, assault rifle), one active. While the player has a
/// target it fires at the active kind's cadence; the pistol and the rifle one bullet straight ahead, the
/// shotgun a fan. Each kind's bullet values are the saved "BulletData" record, which the skill tree raises.
/// </summary>
public sealed class Gun : Behaviour
{
    private readonly List<Quaternion> spread = new(8);

    /// <summary>The weapon kinds, one entry per kind.</summary>
    public List<GunData> gunData = new();

    /// <summary>Save key of the bullet record.</summary>
    public string bulletDataKEY = "BulletData";

    /// <summary>The bullet values used when no save exists (and to fill what a save lacks).</summary>
    public BulletDataWrapper dataBase = new();

    /// <summary>The bullet values in use.</summary>
    public BulletDataWrapper data = new();

    /// <summary>Whose rotation single bullets take.</summary>
    public Transform? parent;

    /// <summary>Seconds between shots of the active kind.</summary>
    public float shootInterval = 1f;

    /// <summary>Seconds between shots for each kind (from content); a kind not listed keeps <see cref="shootInterval"/>.</summary>
    public Dictionary<GunType, float> shootIntervals = new();

    /// <summary>The active kind's muzzle.</summary>
    public Transform? shootPoint;

    /// <summary>Seconds accumulated toward the next shot.</summary>
    public float t;

    /// <summary>The shotgun's fan width in degrees.</summary>
    public float spreadAngle = 15f;

    /// <summary>Bullets per shotgun shot (at least 2 for a fan).</summary>
    public int splitCount = 5;

    /// <summary>The active kind.</summary>
    public GunData? currentGun;

    private BulletManager? bulletManager;
    private JsonDataManager? jsonDataManager;
    private SavedRecord<BulletDataWrapper>? record;
    private AudioManager? audioManager;

    /// <summary>Bullet damage one purchase of a gun's skill adds (from the skill tree's content).</summary>
    public float damagePerPurchase = 1f;

    /// <summary>Shots fired since the scene started (for the screens and tests that watch the gun).</summary>
    public int ShotCount { get; private set; }

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register<Gun>(this);

    /// <inheritdoc/>
    protected override void Start()
    {
        bulletManager = ServiceLocator.service.Get<BulletManager>();
        jsonDataManager = ServiceLocator.service.Get<JsonDataManager>();
        audioManager = ServiceLocator.service.Contains<AudioManager>() ? ServiceLocator.service.Get<AudioManager>() : null;
        Load();
    }

    /// <summary>Loads the saved bullet record (or takes the defaults and saves them), then arms the pistol.</summary>
    public void Load()
    {
        record = BulletRecord.For(bulletDataKEY, dataBase);
        data = record.Load(jsonDataManager!);
        ChangeGun(GunType.Pistol);
    }

    /// <summary>Writes the bullet record.</summary>
    public void Save()
    {
        if (jsonDataManager is not null) (record ??= BulletRecord.For(bulletDataKEY, dataBase)).Save(jsonDataManager, data);
    }

    /// <summary>Makes <paramref name="type"/> the active kind: its model shows, its muzzle and cadence are used.</summary>
    public void ChangeGun(GunType type)
    {
        if (currentGun?.gunObject is { } old && old.Exists()) old.SetActive(false);
        currentGun = GetGun(type);
        if (currentGun?.gunObject is { } shown && shown.Exists()) shown.SetActive(true);
        shootPoint = currentGun?.shootPoint;
        if (shootIntervals.TryGetValue(type, out float interval)) shootInterval = interval;
        Save();
    }

    /// <summary>Called every frame while there is a target: fires once the interval has passed.</summary>
    public void HandleShoot()
    {
        t += Time.deltaTime;
        if (t < shootInterval) return;
        if (audioManager is not null) audioManager.PlayClip(currentGun?.shootClip ?? audioManager.shoot);
        Shoot();
        t = 0f;
    }

    /// <summary>Called every frame while there is no target: the next target waits a full interval.</summary>
    public void RestShoot() => t = 0f;

    /// <summary>Fires one shot of the active kind.</summary>
    public void Shoot()
    {
        if (currentGun is null) return;
        BulletData? values = GetBulletDatabase(currentGun.gunType)?.bulletData;
        if (values is null) return;
        switch (currentGun.gunType)
        {
            case GunType.Pistol:
            case GunType.AR:
                GameObject? single = CreatBullet();
                Bullet? bullet = single?.GetComponent<Bullet>();
                bullet?.Init(values, this);
                bullet?.HitOnTheWay(ShotOrigin);
                break;
            case GunType.Shotgun:
                ListHelper.GetSpread(transform, spreadAngle, splitCount, spread);
                for (int i = 0; i < spread.Count; i++)
                {
                    GameObject? pellet = CreatBullet();
                    if (pellet is null) continue;
                    pellet.transform.rotation = spread[i];
                    Bullet? shot = pellet.GetComponent<Bullet>();
                    shot?.Init(values, this);
                    shot?.HitOnTheWay(ShotOrigin);
                }
                break;
            default:
                return;
        }
        if (currentGun.muzzleFlash.Exists()) currentGun.muzzleFlash.Flash();
        ShotCount++;
    }

    // Where a shot's way starts: the holder's middle at the muzzle's height (a long gun's muzzle may
    // already reach past an enemy pressed against the holder).
    private Vector3 ShotOrigin
    {
        get
        {
            Vector3 holder = transform.position;
            return new Vector3(holder.X, (shootPoint ?? transform).position.Y, holder.Z);
        }
    }

    /// <summary>A bullet from the pool one step ahead of the muzzle, turned like <see cref="parent"/>.</summary>
    public GameObject? CreatBullet()
    {
        if (bulletManager is null) return null;
        Transform muzzle = shootPoint ?? transform;
        Vector3 p = muzzle.position;
        Vector3 f = muzzle.forward;
        return bulletManager.GetBullet(new Vector3(p.X + f.X, p.Y, p.Z + f.Z), parent ?? transform);
    }

    /// <summary><see cref="damagePerPurchase"/> more damage for <paramref name="type"/>'s bullets; the record is saved either way.</summary>
    public void UpgradeDamage(GunType type)
    {
        BulletDatabase? entry = GetBulletDatabase(type);
        if (entry is not null) entry.bulletData.damage += damagePerPurchase;
        Save();
    }

    /// <summary>The record's entry for <paramref name="type"/>, or none.</summary>
    public BulletDatabase? GetBulletDatabase(GunType type)
    {
        List<BulletDatabase> list = data.bulletDatabase;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].gunType == type) return list[i];
        }
        return null;
    }

    /// <summary>The weapon kind <paramref name="type"/>, or none.</summary>
    public GunData? GetGun(GunType type)
    {
        for (int i = 0; i < gunData.Count; i++)
        {
            if (gunData[i].gunType == type) return gunData[i];
        }
        return null;
    }

    /// <summary>Hands a bullet back to the pool.</summary>
    public void ReturnToPool(GameObject bullet) => bulletManager?.ReturnBullet(bullet);

    /// <summary>Kept for the weapon screen's event; the choice of a run is made on the weapon cards.</summary>
    public void OnWeaponSelected(GunType gunType)
    {
    }
}
