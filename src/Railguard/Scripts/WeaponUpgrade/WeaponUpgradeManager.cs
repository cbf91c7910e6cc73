using System;
using Forgekit;
using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>
/// The menu's weapon screen: the three weapons with picture, name and description, one highlighted as
/// equipped (the pistol at first). Marking one raises <see cref="OnWeaponSelectionChangedEVENT"/>; the
/// run's weapon is still chosen on the cards at the start of every run, and damage is bought on the skill page.
/// </summary>
public sealed class WeaponUpgradeManager : Behaviour
{
    /// <summary>The pistol's entry.</summary>
    public WeaponUpgradData pistol = new() { Name = GunType.Pistol };

    /// <summary>The shotgun's entry.</summary>
    public WeaponUpgradData shotgun = new() { Name = GunType.Shotgun };

    /// <summary>The rifle's entry.</summary>
    public WeaponUpgradData arRifle = new() { Name = GunType.AR };

    /// <summary>Where the entries are made.</summary>
    [RequiredField]
    public RectTransform parent = null!;

    /// <summary>An entry; must carry a <see cref="WeapnUpgradeView"/>.</summary>
    [RequiredField]
    public Template weaponUpgradeViewPrefab = null!;

    /// <summary>The highlighted entry.</summary>
    public WeapnUpgradeView? currentWeaponSel;

    /// <summary>Raised on every highlight change, with the kind.</summary>
    public event Action<GunType>? OnWeaponSelectionChangedEVENT;

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register<WeaponUpgradeManager>(this);

    /// <inheritdoc/>
    protected override void Start()
    {
        WeapnUpgradeView p = Create(pistol, GunType.Pistol);
        Create(shotgun, GunType.Shotgun);
        Create(arRifle, GunType.AR);
        ChangeWeapon(p, GunType.Pistol);
    }

    /// <summary>Moves the highlight to <paramref name="newWeaponView"/> and announces <paramref name="gunType"/>.</summary>
    public void ChangeWeapon(WeapnUpgradeView newWeaponView, GunType gunType)
    {
        if (currentWeaponSel.Exists()) currentWeaponSel.Exit();
        currentWeaponSel = newWeaponView;
        newWeaponView.Enter();
        OnWeaponSelectionChangedEVENT?.Invoke(gunType);
    }

    /// <summary>Equips the pistol's entry.</summary>
    public void OnPistolEquip(WeapnUpgradeView view) => ChangeWeapon(view, GunType.Pistol);

    /// <summary>Equips the shotgun's entry.</summary>
    public void OnShotGunEquip(WeapnUpgradeView view) => ChangeWeapon(view, GunType.Shotgun);

    /// <summary>Equips the rifle's entry.</summary>
    public void OnArEquip(WeapnUpgradeView view) => ChangeWeapon(view, GunType.AR);

    private WeapnUpgradeView Create(WeaponUpgradData data, GunType type)
    {
        GameObject obj = Instantiate(weaponUpgradeViewPrefab, parent.transform);
        WeapnUpgradeView? view = obj.GetComponent<WeapnUpgradeView>();
        if (view is null)
        {
            DestroyImmediate(obj);
            throw new InvalidOperationException("Prefab '" + weaponUpgradeViewPrefab.Name + "' does not contain component of type " + nameof(WeapnUpgradeView));
        }
        view.Init(data, () => ChangeWeapon(view, type));
        return view;
    }
}
