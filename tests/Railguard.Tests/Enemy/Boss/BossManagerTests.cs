/*
 * Runs the boss manager inside the real scene, held in its menu by BossArena, so that nothing but
 * the test starts or hurts a boss. Init picks the boss by theme and brings up the header, banner
 * and bar; damage goes in through the boss itself and is read back from the manager's health, the
 * bar text, the sound counts and the log. Each test builds its own arena and disposes of it, so
 * changed records and removed bosses do not carry over.
 */
using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Railguard.Tests.Enemy.Boss;

/// <summary>The boss room's start (the boss of the theme, the banner, the bar), its health, and a scene without a boss.</summary>
public class BossManagerTests
{
    // theme -> the boss it brings, by name, and its health from the shipped content
    [Theory]
    [InlineData(Themes.Forest, "Frog", "Bog King", 150)]
    [InlineData(Themes.Egypt, "Scorpion", "Dune Stinger", 150)]
    [InlineData(Themes.Dungeon, "Dragon", "Cinder Dragon", 110)]
    public void A_boss_room_wakes_the_boss_of_its_theme_announces_it_and_fills_its_bar(Themes theme, string objectName, string bossName, int health)
    {
        using var arena = new BossArena();
        BossManager bosses = arena.Bosses;
        Assert.False(bosses.header.activeSelf);
        Assert.Equal(0f, bosses.alertView.canvasGroup.alpha);

        bosses.Init(theme);
        GameObject boss = bosses.curBoss!;
        Assert.Equal(objectName, boss.name);
        Assert.True(boss.activeSelf);
        Assert.Equal("Enemy", boss.tag);
        // This walks the whole enum and reads each theme's object, so a theme added without a boss
        // in the scene fails here too.
        foreach (Themes other in System.Enum.GetValues<Themes>())
        {
            if (other != theme) Assert.False(bosses.GetBossObject(other).obj!.activeSelf, $"the {other} boss woke too");
        }
        Assert.True(bosses.header.activeSelf);
        Assert.Equal(bossName, bosses.nameTMP!.text);
        Assert.Equal(bossName, bosses.alertView.nameTMP!.text);
        Assert.Equal($"{health} / {health}", bosses.healthBar.valueTMP!.text);
        Assert.Equal(1f, bosses.healthBar.fillImage.fillAmount);

        // The banner: in for a second, held for a second, out for a second.
        arena.Step(1.5f);
        Assert.True(bosses.alertView.canvasGroup.alpha > 0.99f, $"alpha {bosses.alertView.canvasGroup.alpha}");
        arena.Step(1.4f);
        Assert.Equal(0, arena.Logged("Boss alert animation completed"));
        arena.Step(0.2f);
        Assert.Equal(1, arena.Logged("Boss alert animation completed"));
        Assert.Equal(0f, bosses.alertView.canvasGroup.alpha);
    }

    // Hits on a boss of 100 health, the bar after each, and the hit (1-based) it dies at: once, at the hit
    // that brings its health to 0; a hit of 0 kills nothing, and hits after the death change nothing.
    [Theory]
    [InlineData(new[] { 60f, 60f, 5f }, new[] { "40 / 100", "0 / 100", "0 / 100" }, 2)]
    [InlineData(new[] { 100f, 0f }, new[] { "0 / 100", "0 / 100" }, 1)]
    [InlineData(new[] { 30f, 0f, 70f }, new[] { "70 / 100", "70 / 100", "0 / 100" }, 3)]
    [InlineData(new[] { 99f, 0f, 0f }, new[] { "1 / 100", "1 / 100", "1 / 100" }, 0)]
    public void A_boss_dies_once_at_the_hit_that_brings_its_health_to_zero_and_its_bar_never_shows_below_zero(float[] hits, string[] bars, int deathAt)
    {
        using var arena = new BossArena();
        BossManager bosses = arena.Bosses;
        // The record is replaced before the boss starts, so the fight opens on 100 health whatever
        // the shipped content says.
        bosses.frogData = new EnemyData(100f, 0f, 1f);
        BFrog frog = arena.Start<BFrog>(Themes.Forest);
        int deaths = 0;
        // The position is kept from before the hits, to compare with where the death effect plays.
        Vector3 at = frog.transform.position;
        for (int i = 0; i < hits.Length; i++)
        {
            // Sampling the state before the hit counts changes from alive to dead, not hits on a
            // dead boss. With 60, 60, 5 the health goes 100, 40, 0: the second hit counts, and the
            // third finds the boss already dead.
            bool wasDead = bosses.IsDead;
            frog.TakeDamage(Vector3.UnitZ, hits[i]);
            if (bosses.IsDead && !wasDead) deaths++;
            Assert.Equal(bars[i], bosses.healthBar.valueTMP!.text);
            // deathAt counts from 1 and i from 0, so deathAt 2 expects a dead boss from i = 1
            // onwards. A deathAt of 0 means the boss survives every hit.
            Assert.Equal(deathAt != 0 && i + 1 >= deathAt, bosses.IsDead);
            Assert.True(bosses.curHealth >= 0f);
        }
        Assert.Equal(deathAt == 0 ? 0 : 1, deaths);
        Assert.Equal(deathAt == 0, frog.gameObject.activeSelf);
        Assert.Equal(deathAt == 0, frog.GetComponent<Collider>()!.enabled);
        if (deathAt != 0)
        {
            Assert.True(bosses.deathFX!.isPlaying);
            Assert.True(Vector3.Distance(bosses.deathFX.transform.position, at) < 2f);
        }
        // The record itself is never changed; the header stays up.
        Assert.Equal(100f, bosses.frogData.maxHealth);
        Assert.True(bosses.header.activeSelf);
    }

    [Fact]
    public void The_boss_room_sounds_its_alert_each_hit_flashes_and_knocks_at_most_so_often_and_the_death_roars_and_stings()
    {
        using var arena = new BossArena();
        Hearth.Audio.HeadlessAudioBackend audio = Hearth.Audio.AudioSystem.Of(arena.Game.Engine).Headless;
        BScorpion scorpion = arena.Start<BScorpion>(Themes.Egypt);
        arena.Step(0.1f);
        Assert.Equal(1, audio.PlayCount("boss alert"));
        DamageFlash flash = scorpion.GetComponent<DamageFlash>()!;
        // Takes the first opaque renderer, passing over see-through ones, and notes its colour
        // before any hit as the one the flash must return to.
        MeshRenderer shell = scorpion.GetComponentsInChildren<MeshRenderer>().Find(r => r.sharedMaterial!.alpha > 0.99f)!;
        Color own = shell.material!.color;

        scorpion.TakeDamage(5f);
        Assert.True(flash.IsFlashing);
        Assert.NotEqual(own, shell.material.color);
        scorpion.TakeDamage(5f); // the same frame: no second knock
        Assert.Equal(1, audio.PlayCount("boss hit"));
        // 0.3 s outlasts both the flash and the pause between knocks, so the colour is back and
        // the next hit sounds again.
        arena.Step(0.3f);
        Assert.False(flash.IsFlashing);
        Assert.Equal(own, shell.material.color);
        scorpion.TakeDamage(5f);
        Assert.Equal(2, audio.PlayCount("boss hit"));

        // Three hits of 5 leave 135 of the scorpion's 150 health, so 1000 kills it outright. The
        // hit after it must not repeat the death sounds.
        scorpion.TakeDamage(1000f);
        scorpion.TakeDamage(1f);
        Assert.Equal(1, audio.PlayCount("boss death"));
        Assert.Equal(1, audio.PlayCount("boss win sting"));
    }

    [Fact]
    public void A_scene_without_a_boss_for_a_theme_says_so_at_start_and_its_boss_room_starts_nothing()
    {
        using var arena = new BossArena();
        BossManager bosses = arena.Bosses;
        // The untouched scene passes first, so the later failure can only come from the two
        // changes below.
        Assert.True(bosses.ValidateBosses());
        arena.Game.ExpectError("Forest");
        arena.Game.ExpectError("Egypt");

        // Two different gaps are made: Forest loses its entry altogether, while Egypt keeps its
        // entry but points at an object without a boss component. Each has its own error message.
        bosses.bossDataList.RemoveAll(d => d.themeType == Themes.Forest);
        bosses.GetBoss(Themes.Egypt)!.bossObj = new GameObject("NotABoss");
        Assert.False(bosses.ValidateBosses());
        Assert.True(arena.Game.Log.HasPrefix(LogLevel.Error, "No boss is set up for the Forest theme"));
        Assert.True(arena.Game.Log.HasPrefix(LogLevel.Error, "The Egypt boss 'NotABoss' has no boss component"));

        bosses.Init(Themes.Forest);
        bosses.Init(Themes.Egypt);
        // Filtering by prefix leaves out the two errors already logged by the validation, so the
        // count is one refusal for each Init.
        Assert.Equal(2, arena.Game.Log.Messages(LogLevel.Error).FindAll(m => m.StartsWith("The boss room of the", System.StringComparison.Ordinal)).Count);
        Assert.Null(bosses.curBoss);
        Assert.False(bosses.header.activeSelf);
        // At 1.5 s a banner that had started would be fully visible, so an alpha of 0 here shows
        // that none did.
        arena.Step(1.5f);
        Assert.Equal(0f, bosses.alertView.canvasGroup.alpha);
    }
}
