using Hearth;

namespace Forgekit;

/// <summary>A sample shop: a helmet anyone can unlock and armour that needs level 2.</summary>
public sealed class UnlockTestManager : Behaviour
{
    /// <summary>The shop, once the scene has started.</summary>
    public UnlockeModule<WeaponData>? weaponShop;

    /// <summary>The player's level that the armour checks.</summary>
    public int playerLevel = 1;

    /// <inheritdoc/>
    protected override void Start()
    {
        weaponShop = new UnlockeModule<WeaponData>();
        weaponShop.AddUnlockable(new UnlockableItem<WeaponData>("Helmet", "Helmet", 100, new WeaponData { Damage = 10, Range = 2 }));
        weaponShop.AddUnlockable(new LevelLockedItem<WeaponData>("Armor", "Armor", 200, new WeaponData { Damage = 15, Range = 12 }, 2, () => playerLevel));
    }
}
