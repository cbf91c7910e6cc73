/*
 * Checks the weapon upgrade screen: the entries it builds from a template, which one is
 * highlighted, and what it announces. Screen sets up the manager, the first engine step brings the
 * opening selection, and the tests then press the entries' buttons or read the log.
 */
using System;
using System.Collections.Generic;
using Hearth;
using Hearth.UI;
using Railguard.Scenes;

namespace Railguard.Tests.WeaponUpgradeTests;

public class WeaponUpgradeManagerTests
{
    /// <summary>
    /// The object stays inactive until its list parent and template are set, so the manager never
    /// becomes active without them. Passing a template replaces the game's own entry.
    /// </summary>
    private static WeaponUpgradeManager Screen(Template? entry = null)
    {
        var list = new GameObject("Entries").AddComponent<RectTransform>();
        var go = new GameObject("WeaponUpgradeManager");
        go.SetActive(false);
        WeaponUpgradeManager manager = go.AddComponent<WeaponUpgradeManager>();
        manager.shotgun.Description = "fan";
        manager.parent = list;
        manager.weaponUpgradeViewPrefab = entry ?? WeaponUpgradeBuilder.EntryTemplate;
        go.SetActive(true);
        return manager;
    }

    private static bool Lit(WeapnUpgradeView v) => v.selection!.gameObject.activeSelf;

    [Fact]
    public void The_pistol_is_highlighted_first_and_an_equip_tap_moves_the_highlight_and_announces_the_kind_every_time()
    {
        using Engine engine = TestGame.WithRegistry();
        WeaponUpgradeManager manager = Screen();
        var announced = new List<GunType>();
        // Subscribed before the first step, because the opening pistol selection is announced
        // during it.
        manager.OnWeaponSelectionChangedEVENT += announced.Add;
        engine.Step(1f / 60f);
        List<WeapnUpgradeView> views = new(manager.parent!.GetComponentsInChildren<WeapnUpgradeView>());
        Assert.Equal(new[] { "Pistol", "Shotgun", "AR" }, views.ConvertAll(v => v.titleTMP!.text));
        Assert.Equal("fan", views[1].descriptionTMP!.text);
        Assert.Equal(new[] { true, false, false }, views.ConvertAll(Lit));

        views[1].equipB!.Press();
        Assert.Equal(new[] { false, true, false }, views.ConvertAll(Lit));
        // A second tap on the equipped weapon keeps its highlight but announces it again, hence
        // two shotguns in the list.
        views[1].equipB!.Press();
        Assert.True(Lit(views[1]));
        Assert.Equal(new[] { GunType.Pistol, GunType.Shotgun, GunType.Shotgun }, announced);
        Assert.Same(views[1], manager.currentWeaponSel);
    }

    [Fact]
    public void An_entry_template_without_its_view_is_an_error_naming_the_template()
    {
        using Engine engine = TestGame.WithRegistry();
        using LogCapture log = engine.Log.StartCapture();
        // This template builds only a RectTransform, so the manager finds no view on the entry.
        Screen(new Template("Plain", root => root.AddComponent<RectTransform>()));
        engine.Step(1f / 60f);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("Prefab 'Plain' does not contain component of type WeapnUpgradeView", StringComparison.Ordinal));
    }
}
