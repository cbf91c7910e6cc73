/*
 * Drives the real game through one boss fight and checks where the HUD puts its bars at each
 * stage. BossManager starts and ends the fight, BossHudLayout reacts to it, and the test reads the
 * screen corners back in pixels, with Y growing downwards. The stages build on each other: the
 * health bar's position before the fight is the reference for both later moves.
 */
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.UI;
using Railguard.Tests.Scenarios;

namespace Railguard.Tests.Enemy.Boss;

public class BossHudLayoutTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void A_boss_fight_puts_its_bar_across_the_top_steps_the_bars_down_hides_the_kill_bar_and_moves_the_bar_off_the_boss(int w, int h)
    {
        using GameDriver game = GameDriver.Start();
        // The window size is set before play begins, so the reference position and the later
        // corners are measured in the same window.
        game.Engine.Screen.width = w;
        game.Engine.Screen.height = h;
        game.PressPlay();
        game.StepSeconds(0.5f);
        BossHudLayout layout = EngineObject.FindObjectOfType<BossHudLayout>()!;
        RectTransform header = layout.header!, health = game.Find("HealthBar").GetComponent<RectTransform>()!;
        Assert.False(layout.BossFighting);
        Assert.Equal(1f, layout.killBar!.alpha);
        Vector2 healthBefore = health.screenPosition;

        BossManager bosses = game.Get<BossManager>();
        bosses.Init(Themes.Forest);
        game.StepSeconds(0.5f);
        Assert.True(layout.BossFighting);
        Assert.Equal(0f, layout.killBar.alpha);
        // Full width at the top of the window, with the train's bar under it.
        header.GetScreenCorners(out Vector2 tl, out Vector2 tr, out _, out Vector2 bl);
        Assert.InRange(tl.Y, 0f, 20f);
        Assert.True(tr.X - tl.X > w * 0.9f, $"the bar is {tr.X - tl.X} px wide");
        Assert.True(health.screenPosition.Y > healthBefore.Y);
        health.GetScreenCorners(out Vector2 htl, out _, out _, out _);
        Assert.True(htl.Y >= bl.Y, "the health bar sits under the boss bar");

        // The boss walks up under the bar: the bar goes to the foot of the screen, the bars step back up.
        Hearth.Rendering.Camera cam = Hearth.Rendering.Camera.main!;
        // The ray passes through the pixel 30 below the top centre. Solving origin.Y + t *
        // direction.Y = 0 gives the ground point seen there: from height 10 with direction.Y -0.5,
        // t is 20.
        Ray ray = cam.ScreenPointToRay(new Vector2(w * 0.5f, 30f));
        float t = -ray.origin.Y / ray.direction.Y;
        bosses.curBoss!.transform.position = ray.origin + ray.direction * t;
        game.StepFrames(3);
        Assert.True(layout.AtBottom);
        header.GetScreenCorners(out tl, out _, out _, out bl);
        Assert.InRange(bl.Y, h - 20f, h + 0.5f);
        Assert.Equal(healthBefore.Y, health.screenPosition.Y, 1);

        // Once the boss dies the kill bar comes back.
        bosses.curHealth = 0f;
        bosses.OnTakeDamage(bosses.frogData, 1f);
        game.StepFrames(2);
        Assert.False(layout.BossFighting);
        Assert.Equal(1f, layout.killBar.alpha);
    }
}
