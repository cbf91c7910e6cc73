/*
 * Checks how the gun's bullet record is saved, loaded and mended. Each PlayerRig built on a folder
 * plays one game start and loads that folder's BulletData.json, so a test writes its text before
 * building the rig. Kinds that are missing or unusable in the save are filled from the GunContent
 * defaults, and an unreadable file is kept under another name.
 */
using System.IO;
using Hearth.Testing;
using Railguard.Tests.PlayerTests;

namespace Railguard.Tests.GunTests;

public class BulletRecordTests
{
    private static string Saves(string folder) => Path.Combine(folder, "saves");

    [Fact]
    public void Damage_upgrades_are_saved_and_a_saved_record_is_used_as_saved()
    {
        string folder = HeadlessEngine.NewFolder();
        using (var rig = new PlayerRig(folder))
        {
            Assert.True(File.Exists(Path.Combine(Saves(folder), "BulletData.json")));
            rig.Gun.UpgradeDamage(GunType.Pistol);
            rig.Gun.UpgradeDamage(GunType.Pistol);
            // The default pistol damage is 3, and each of the two upgrades adds 1.
            Assert.Equal(5f, rig.Gun.GetBulletDatabase(GunType.Pistol)!.bulletData.damage);
        }
        // Other defaults next time: the saved values win.
        var guns = new GunContent();
        // A default this far from the saved 5 shows which of the two sources the second rig used.
        guns.guns[0].damage = 100f;
        using var again = new PlayerRig(folder, guns: guns);
        Assert.Equal(5f, again.Gun.GetBulletDatabase(GunType.Pistol)!.bulletData.damage);
        Assert.Equal(4f, again.Gun.GetBulletDatabase(GunType.AR)!.bulletData.damage);
        Assert.Equal(GunType.Pistol, again.Gun.currentGun!.gunType);
    }

    // Saved text → the pistol's damage after loading (kinds the save lacks or breaks come from the defaults).
    [Theory]
    [InlineData("{ \"bulletDatabase\": [ { \"gunType\": 0, \"bulletData\": { \"speed\": 16, \"lifetime\": 1.5, \"damage\": 9 } } ] }", 9f)]
    [InlineData("{ \"bulletDatabase\": [ { \"gunType\": 0, \"bulletData\": { \"speed\": 0, \"lifetime\": 1.5, \"damage\": 9 } } ] }", 3f)]
    [InlineData("{ \"bulletDatabase\": [] }", 3f)]
    [InlineData("{ \"bulletDatabase\": [ { \"gunType\": 7, ", 3f)]
    public void A_record_that_lacks_or_breaks_a_kind_is_filled_from_the_defaults_and_every_kind_can_fire(string saved, float pistolDamage)
    {
        string folder = HeadlessEngine.NewFolder();
        // No rig has run on this folder yet, so the saves folder has to be made by hand.
        Directory.CreateDirectory(Saves(folder));
        File.WriteAllText(Path.Combine(Saves(folder), "BulletData.json"), saved);
        using var rig = new PlayerRig(folder);
        // In the case with speed 0 the saved damage of 9 is dropped as well: an invalid entry is
        // replaced whole, not field by field.
        Assert.Equal(pistolDamage, rig.Gun.GetBulletDatabase(GunType.Pistol)!.bulletData.damage);
        foreach (GunType type in System.Enum.GetValues<GunType>())
        {
            Assert.True(BulletRecord.Valid(rig.Gun.GetBulletDatabase(type)!.bulletData), type.ToString());
        }
        // Takes the gun from the player, so the single shot counted below comes from the direct
        // Shoot call.
        rig.Player.gun = null;
        rig.Gun.ChangeGun(GunType.AR);
        rig.Gun.Shoot();
        Assert.Equal(1, rig.Gun.ShotCount);
    }

    [Fact]
    public void An_unreadable_record_is_set_aside_untouched_while_the_game_runs_on_the_defaults()
    {
        string folder = HeadlessEngine.NewFolder();
        Directory.CreateDirectory(Saves(folder));
        const string broken = "{ \"bulletDatabase\": [ { \"gunType\": 0, \"bulletData\": { \"damage\": 40";
        File.WriteAllText(Path.Combine(Saves(folder), "BulletData.json"), broken);
        using var rig = new PlayerRig(folder);
        // The save made here must neither change the file set aside nor add a second one.
        rig.Gun.ChangeGun(GunType.Shotgun); // saves again
        string[] aside = Directory.GetFiles(Saves(folder), "BulletData.json.damaged-*");
        Assert.Single(aside);
        Assert.Equal(broken, File.ReadAllText(aside[0]));
        // None of the three kinds could be read from the cut-off text, so they come from the
        // defaults.
        Assert.Equal(3, rig.Gun.data.bulletDatabase.Count);
    }
}
