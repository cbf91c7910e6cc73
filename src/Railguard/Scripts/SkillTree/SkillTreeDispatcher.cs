using System;
using System.Globalization;
using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>
/// Turns a skill purchase into its effect: an armor piece's shield, the train's health, the explosion
/// damage or one gun's bullet damage. Each owner keeps and saves its own record.
/// </summary>
public sealed class SkillTreeDispatcher : Behaviour
{
    private Train? train;
    private ExplosionManager? explosionManager;
    private Gun? gun;
    private AvatarManager? avatarManager;

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register(this);

    /// <inheritdoc/>
    protected override void Start()
    {
        train = ServiceLocator.service.Get<Train>();
        explosionManager = ServiceLocator.service.Get<ExplosionManager>();
        gun = ServiceLocator.service.Get<Gun>();
        avatarManager = ServiceLocator.service.Get<AvatarManager>();
    }

    /// <summary>
    /// What the next purchase of <paramref name="skillEnum"/> adds and where the skill stands, in numbers, for
    /// a skill at <paramref name="level"/>: "Lv 2 → 3: +1 damage (now 4)". Empty when the owner is missing.
    /// </summary>
    public string Describe(SkillEnum skillEnum, int level)
    {
        IServiceLocator services = ServiceLocator.service;
        train ??= services.Contains<Train>() ? services.Get<Train>() : null;
        explosionManager ??= services.Contains<ExplosionManager>() ? services.Get<ExplosionManager>() : null;
        gun ??= services.Contains<Gun>() ? services.Get<Gun>() : null;
        avatarManager ??= services.Contains<AvatarManager>() ? services.Get<AvatarManager>() : null;
        string effect = skillEnum switch
        {
            SkillEnum.Armor => Piece(ArmorType.Armor),
            SkillEnum.Helmet => Piece(ArmorType.Helmet),
            SkillEnum.Gloves => Piece(ArmorType.Gloves),
            SkillEnum.Boots => Piece(ArmorType.Boots),
            SkillEnum.MaxHealth => train is null ? "" : Texts.skills.trainHealth.Format(N(train.data.increment), N(train.data.baseHealth)),
            SkillEnum.Explosion => explosionManager is null ? "" : Texts.skills.blasts.Format(N(explosionManager.data.increment), N(explosionManager.data.dmg)),
            SkillEnum.Pistol => Damage(GunType.Pistol),
            SkillEnum.Shotgun => Damage(GunType.Shotgun),
            SkillEnum.AR => Damage(GunType.AR),
            _ => "",
        };
        if (effect.Length == 0) return effect;
        return Texts.skills.next.Format(level, level + 1, effect);
    }

    private string Piece(ArmorType type)
    {
        if (avatarManager is null) return "";
        float now = avatarManager.GetArmor(type)?.value ?? 0f;
        return (avatarManager.refillEachRoom ? Texts.skills.shieldEachRoom : Texts.skills.shield).Format(N(avatarManager.pointsPerPurchase), N(now));
    }

    private string Damage(GunType type)
    {
        BulletData? data = gun?.GetBulletDatabase(type)?.bulletData;
        return data is null ? "" : Texts.skills.damage.Format(N(gun!.damagePerPurchase), N(data.damage));
    }

    // The string table: the loaded content's (read when first needed).
    private TextsContent? texts;

    private TextsContent Texts => texts ??= TextsContent.Loaded();

    private static string N(float value) => MathF.Round(value, 1).ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>Nothing to prepare: the owners are looked up when a purchase needs them.</summary>
    public void Init(SkilltreeManager skilltreeManager)
    {
    }

    /// <summary>Applies one purchase of <paramref name="skillEnum"/>; <paramref name="value"/> is the skill's new level.</summary>
    public void OnCardClicked(SkillEnum skillEnum, int value)
    {
        switch (skillEnum)
        {
            case SkillEnum.Armor: OnArmor(value); break;
            case SkillEnum.Helmet: OnHelmet(value); break;
            case SkillEnum.Gloves: OnGloves(value); break;
            case SkillEnum.Boots: OnBoots(value); break;
            case SkillEnum.MaxHealth: OnMaxHealth(value); break;
            case SkillEnum.Explosion: OnExplosion(value); break;
            case SkillEnum.Pistol: OnPistol(value); break;
            case SkillEnum.Shotgun: OnShotGun(value); break;
            case SkillEnum.AR: OnAR(value); break;
        }
    }

    /// <summary>The body armor's shield + 1.</summary>
    public void OnArmor(int value) => avatarManager!.Upgrade(ArmorType.Armor, value);

    /// <summary>The helmet's shield + 1.</summary>
    public void OnHelmet(int value) => avatarManager!.Upgrade(ArmorType.Helmet, value);

    /// <summary>The gloves' shield + 1.</summary>
    public void OnGloves(int value) => avatarManager!.Upgrade(ArmorType.Gloves, value);

    /// <summary>The boots' shield + 1.</summary>
    public void OnBoots(int value) => avatarManager!.Upgrade(ArmorType.Boots, value);

    /// <summary>
    /// The train's base health grows by one step of its increment per purchase, whatever the level: handing
    /// the level on would grow the health quadratically (+100, +150, … at 50 a step).
    /// </summary>
    public void OnMaxHealth(int value)
    {
        Log.Info("Upgrading maxHealth");
        train!.Upgrade(1);
    }

    /// <summary>Explosion damage grows by its increment.</summary>
    public void OnExplosion(int value) => explosionManager!.Upgrade(value);

    /// <summary>Pistol bullet damage + 1.</summary>
    public void OnPistol(int value) => gun!.UpgradeDamage(GunType.Pistol);

    /// <summary>Shotgun bullet damage + 1.</summary>
    public void OnShotGun(int value) => gun!.UpgradeDamage(GunType.Shotgun);

    /// <summary>Assault rifle bullet damage + 1.</summary>
    public void OnAR(int value) => gun!.UpgradeDamage(GunType.AR);
}
