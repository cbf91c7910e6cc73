/*
 * Checks how the avatar's armor pieces become the player's shield: the starting sum, purchases,
 * the refill in a new room, saving and loading, damaged records, and what shows when there is no
 * armor. Most tests build a PlayerRig through Rig, act on its player or AvatarManager, then read
 * the shield values and the labels that Values collects. Tests of saved data pass one folder on
 * and build a rig over the files left in it. ArmorNamingTests works on a whole started game
 * instead, because it compares the armor page with the skill tree.
 */
using System.Collections.Generic;
using System.IO;
using Forgekit;
using Hearth;
using Hearth.Testing;
using Hearth.UI;
using Railguard.Tests.PlayerTests;

namespace Railguard.Tests.AvatarTests;

public class AvatarManagerTests
{
    /// <summary>
    /// The starting values add up to 6 (2 + 3 + 1 + 0), the number the assertions below count from,
    /// so changing one here means changing them too. Boots start at 0 to show that a piece worth
    /// nothing still gets a view.
    /// </summary>
    private static readonly ArmorContent Pieces = new() { helmet = 2f, armor = 3f, gloves = 1f, boots = 0f, pointsPerPurchase = 1f };

    // A piece view with a value label, as the armor screen makes them.
    private static readonly Template ViewTemplate = new("ArmorView", root =>
    {
        // The label sits on the same object as the view, which lets Values fetch both components
        // from one GameObject.
        root.AddComponent<RectTransform>();
        ArmorView view = root.AddComponent<ArmorView>();
        view.valueTMP = root.AddComponent<TextLabel>();
    });

    /// <summary>
    /// Gives one "type text" string for each view, such as "Helmet 2", in the order of the
    /// manager's list, so comparing the result with an array checks the order as well.
    /// </summary>
    private static List<string> Values(AvatarManager avatar)
    {
        var shown = new List<string>();
        foreach (GameObject v in avatar.spwanedArmorViews) shown.Add(v.GetComponent<ArmorView>()!.type + " " + v.GetComponent<TextLabel>()!.text);
        return shown;
    }

    private static PlayerRig Rig(string? folder = null)
    {
        // The manager is built by the player's builder; its views need the template before it starts.
        return new PlayerRig(folder, armor: Pieces, beforeStart: () => ServiceLocator.service.Get<AvatarManager>().armorViewPrefab = ViewTemplate);
    }

    [Fact]
    public void The_pieces_add_up_to_the_shield_and_their_views_show_gloves_boots_armor_helmet()
    {
        using PlayerRig rig = Rig();
        // Before any hit the current and the full shield both equal the sum of the pieces.
        Assert.Equal(6f, rig.Avatar.GetTotalShield);
        Assert.Equal(6f, rig.Avatar.curShieldValue);
        Assert.Equal(6f, rig.Avatar.maxShieldValue);
        Assert.Equal(new[] { "Gloves 1", "Boots 0", "Armor 3", "Helmet 2" }, Values(rig.Avatar));
    }

    [Fact]
    public void A_helmet_purchase_raises_it_by_one_refills_the_shield_and_is_saved()
    {
        // Both rigs use this folder. The first is disposed at the end of its block, before the
        // second one loads the save.
        string folder = HeadlessEngine.NewFolder();
        using (PlayerRig rig = Rig(folder))
        {
            // The hit leaves 6 - 4 = 2. Without it the 7 below could not tell a refill from a
            // plain addition, which would give 3.
            rig.Player.TakeDamage(4f);
            Assert.Equal(2f, rig.Avatar.curShieldValue);
            // The piece rises by pointsPerPurchase, from 2 to 3, and not by the 7 passed here.
            rig.Avatar.Upgrade(ArmorType.Helmet, 7);
            Assert.Equal(3f, rig.Avatar.GetArmor(ArmorType.Helmet)!.value);
            Assert.Equal(7f, rig.Avatar.curShieldValue);
            Assert.Equal(7f, rig.Avatar.maxShieldValue);
        }
        using PlayerRig again = Rig(folder);
        // The starting values still say helmet 2, so a total of 7 can only come from the saved
        // record.
        Assert.Equal(7f, again.Avatar.GetTotalShield);
        Assert.Contains("Helmet 3", Values(again.Avatar));
    }

    // Points per purchase, whether the shield refills each room: a purchase adds the points to the piece,
    // and a new room brings a used-up shield back to full only when the content says so.
    [Theory]
    [InlineData(5f, true)]
    [InlineData(1f, false)]
    public void A_purchase_adds_the_points_per_purchase_and_a_new_room_refills_the_shield(float points, bool refill)
    {
        ArmorContent pieces = new() { helmet = 2f, armor = 3f, gloves = 1f, boots = 0f, pointsPerPurchase = points, refillEachRoom = refill };
        using var rig = new PlayerRig(armor: pieces, beforeStart: () => ServiceLocator.service.Get<AvatarManager>().armorViewPrefab = ViewTemplate);
        float start = rig.Avatar.GetTotalShield;
        rig.Avatar.Upgrade(ArmorType.Gloves, 2);
        // From a start of 6, the first row gives a total of 11 with gloves at 6, the second a
        // total of 7 with gloves at 2.
        Assert.Equal(start + points, rig.Avatar.GetTotalShield);
        Assert.Equal(1f + points, rig.Avatar.GetArmor(ArmorType.Gloves)!.value);

        rig.Player.TakeDamage(1000f); // a whole hit is taken by any shield left
        // The shield is not held at zero: in the second row it ends at 7 - 1000 = -993, and that
        // is the value expected to survive the room change below.
        Assert.True(rig.Avatar.curShieldValue <= 0f);
        rig.Avatar.OnRoomChanged(Rooms.Theme);
        Assert.Equal(refill ? rig.Avatar.maxShieldValue : start + points - 1000f, rig.Avatar.curShieldValue);
    }

    [Fact]
    public void A_damaged_armor_record_is_set_aside_and_the_pieces_come_from_the_starting_values()
    {
        string folder = HeadlessEngine.NewFolder();
        // The purchase writes a record with boots at 1, a total of 7. The 6 expected later
        // therefore shows that nothing of this save was used.
        using (PlayerRig first = Rig(folder)) first.Avatar.Upgrade(ArmorType.Boots, 1);
        string saves = Path.Combine(folder, "saves");
        // The text breaks off in the middle of an entry, as an interrupted write would leave it.
        File.WriteAllText(Path.Combine(saves, "ArmorData.json"), "{ \"armorData\": [ { \"armorType\": 0, \"value\": ");
        // The backup goes too, so that no sound copy of the record is left to load.
        File.Delete(Path.Combine(saves, "ArmorData.json.bak"));

        using PlayerRig rig = Rig(folder);
        Assert.Equal(6f, rig.Avatar.GetTotalShield);
        Assert.Equal(4, rig.Avatar.dataBase.armorData.Count);
        // The unreadable file is kept under a new name with its text unchanged, not overwritten or
        // deleted.
        string[] aside = Directory.GetFiles(saves, "ArmorData.json.damaged-*");
        Assert.Single(aside);
        Assert.StartsWith("{ \"armorData\": [ { \"armorType\": 0", File.ReadAllText(aside[0]));
    }

    [Fact]
    public void A_record_missing_a_piece_or_holding_a_broken_value_is_filled_from_the_starting_values()
    {
        string folder = HeadlessEngine.NewFolder();
        // No rig has run in this folder yet, and WriteAllText does not create missing directories.
        Directory.CreateDirectory(Path.Combine(folder, "saves"));
        File.WriteAllText(Path.Combine(folder, "saves", "ArmorData.json"),
            "{ \"armorData\": [ { \"armorType\": 0, \"value\": 9 }, { \"armorType\": 1, \"value\": -4 } ] }");
        using PlayerRig rig = Rig(folder);
        // The saved helmet stays; the broken armor value and the missing gloves and boots come from the start values.
        Assert.Equal(9f + 3f + 1f + 0f, rig.Avatar.GetTotalShield);
    }

    [Fact]
    public void An_upgrade_for_a_piece_without_an_entry_changes_nothing_but_still_saves_and_refreshes()
    {
        string folder = HeadlessEngine.NewFolder();
        using PlayerRig rig = Rig(folder);
        string file = Path.Combine(folder, "saves", "ArmorData.json");
        // Takes the entry out of the live list only, after the pieces were loaded.
        rig.Avatar.dataBase.armorData.RemoveAll(a => a.armorType == ArmorType.Boots);
        // A low shield makes the refill visible, and with the file deleted, finding it again
        // proves that Upgrade wrote it.
        rig.Avatar.curShieldValue = 1f;
        File.Delete(file);
        rig.Avatar.Upgrade(ArmorType.Boots, 1);
        // The missing boots were worth 0, so the full shield is still 2 + 3 + 1 = 6.
        Assert.Equal(6f, rig.Avatar.curShieldValue);
        Assert.Null(rig.Avatar.GetArmor(ArmorType.Boots));
        using var saved = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file)); // written again, without the piece
        Assert.Equal(3, saved.RootElement.GetProperty("armorData").GetArrayLength());
    }

    [Fact]
    public void With_no_armor_at_all_the_shield_bar_shows_empty_and_every_hit_goes_to_the_train()
    {
        var none = new ArmorContent { helmet = 0f, armor = 0f, gloves = 0f, boots = 0f };
        // Filled in by the callback below, which runs while the rig is being built, and read once
        // the rig exists.
        Image? fill = null;
        TextLabel? label = null;
        using var rig = new PlayerRig(armor: none, beforeStart: () =>
        {
            var bar = new GameObject("ShieldBar");
            fill = bar.AddComponent<Image>();
            label = new GameObject("Value").AddComponent<TextLabel>();
            Forgekit.FillBar fillBar = bar.AddComponent<Forgekit.FillBar>();
            fillBar.fillImage = fill;
            ShieldView view = bar.AddComponent<ShieldView>();
            view.healthTMP = label;
            view.fillbar = fillBar;
            ServiceLocator.service.Get<AvatarManager>().shieldView = view;
        });
        // Dividing 0 by 0 in floats gives NaN, so an empty shield needs a plain 0 here.
        Assert.Equal(0f, fill!.fillAmount);
        Assert.Equal("0/0", label!.text);
        var train = new GameObject("Train").AddComponent<TestTrain>();
        rig.Player.train = train;
        rig.Player.TakeDamage(2f);
        // With no shield left to take the hit, the full 2 reaches the train.
        Assert.Equal(2f, train.taken);
        Assert.Equal(0f, fill.fillAmount);
    }

    [Fact]
    public void Content_without_any_shield_is_refused_by_its_check()
    {
        var faults = new List<ContentError>();
        var check = new ContentCheck("Content/Avatar/armor.json", faults);
        new ArmorContent { helmet = 0f, armor = 0f, gloves = 0f, boots = 0f }.Validate(check);
        Assert.True(check.HasErrors);
        Assert.Contains(faults, f => f.ToString().Contains("no shield at all", System.StringComparison.Ordinal));
    }
}

public class ArmorNamingTests
{
    [Fact]
    public void Each_armor_piece_goes_by_the_same_name_on_the_armor_page_and_in_the_skills()
    {
        using var game = Railguard.Tests.Scenarios.GameDriver.Start();
        SkilltreeManager tree = game.Get<SkilltreeManager>();
        var skillTitles = new HashSet<string>();
        foreach (SkillView view in tree.spawnedViews) skillTitles.Add(view.GetTitle);
        AvatarManager avatar = game.Get<AvatarManager>();
        // Counted first, because the loop below would pass on an empty list.
        Assert.Equal(4, avatar.spwanedArmorViews.Count);
        foreach (GameObject obj in avatar.spwanedArmorViews)
        {
            string name = obj.GetComponent<ArmorView>()!.nameTMP!.text;
            Assert.Contains(name, skillTitles);
        }
    }
}
