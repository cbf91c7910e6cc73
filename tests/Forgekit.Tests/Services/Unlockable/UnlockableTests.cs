/*
 * Pins down the rules for unlock conditions on single items, level-locked items, modules of items
 * and the sample weapon shop. A condition is only a question that CheckUnlockCondition answers at
 * the moment of the call; State is separate and starts as Locked. The sample test runs the real
 * component on a headless engine and reads its shop after one frame.
 */
using System;
using Hearth;
using Hearth.Testing;

namespace Forgekit.Tests.Services.Unlockable;

public class UnlockableTests
{
    [Fact]
    public void A_new_item_is_locked_whatever_its_condition_and_the_condition_defaults_to_true()
    {
        var free = new UnlockableItem<int>("a", "A", 10, 1);
        var never = new UnlockableItem<int>("b", "B", 10, 2, () => false);
        Assert.Equal(UnlockState.Locked, free.State);
        Assert.Equal(UnlockState.Locked, never.State);
        Assert.True(free.CheckUnlockCondition());
        Assert.False(never.CheckUnlockCondition());
    }

    [Fact]
    public void A_level_locked_item_asks_its_level_source_at_every_check()
    {
        int level = 1;
        // The 2 is the level needed and the delegate reads the captured local, so assigning level
        // changes the next answer. Levels 1, 2 and 3 give false, true, true: the level must be at
        // least 2, not equal to it.
        var item = new LevelLockedItem<string>("armor", "Armor", 200, "payload", 2, () => level);
        Assert.False(item.CheckUnlockCondition());
        level = 2;
        Assert.True(item.CheckUnlockCondition());
        level = 3;
        Assert.True(item.CheckUnlockCondition());
        // Passing the check does not unlock the item.
        Assert.Equal(UnlockState.Locked, item.State);
    }

    [Fact]
    public void A_module_keeps_the_first_unlockable_of_an_id_and_needs_its_own_condition()
    {
        var module = new UnlockeModule<int> { Id = "shop" };
        var first = new UnlockableItem<int>("x", "First", 1, 1);
        module.AddUnlockable(first);
        // A repeated id is dropped without an exception, and the first item stays.
        module.AddUnlockable(new UnlockableItem<int>("x", "Second", 2, 2));
        Assert.Single(module.unlockables);
        Assert.Same(first, module.unlockables["x"]);

        // The items' own conditions do not stand in for the module's; until one is set, asking
        // throws.
        Assert.Throws<InvalidOperationException>(() => module.CheckUnlockCondition());
        module.SetUnlockCondition(() => true);
        Assert.True(module.CheckUnlockCondition());
    }

    [Fact]
    public void The_sample_shop_has_a_free_helmet_and_armour_from_level_two()
    {
        using Engine engine = HeadlessEngine.Create();
        UnlockTestManager sample = new GameObject("shop").AddComponent<UnlockTestManager>();
        engine.Step(0.1f);
        IUnlockable<WeaponData> helmet = sample.weaponShop!.unlockables["Helmet"];
        IUnlockable<WeaponData> armor = sample.weaponShop.unlockables["Armor"];
        Assert.Equal(("Helmet", 100, 10, 2f, true), (helmet.Name, helmet.Cost, helmet.Data.Damage, helmet.Data.Range, helmet.CheckUnlockCondition()));
        Assert.Equal(("Armor", 200, 15, 12f, false), (armor.Name, armor.Cost, armor.Data.Damage, armor.Data.Range, armor.CheckUnlockCondition()));
        // The armour already fetched sees the new level, because its condition reads the manager's
        // level when asked.
        sample.playerLevel = 2;
        Assert.True(armor.CheckUnlockCondition());
    }
}
