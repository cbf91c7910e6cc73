using Forgekit;
using Hearth;

namespace Railguard.Scenes;

/// <summary>
/// Builds the game scene (build index 1): the table of contents of its features, in build order. Each
/// feature adds its part through its own builder in <c>Scenes/&lt;Feature&gt;/</c>, handed the one
/// <see cref="GameSceneContext"/> (see there for how to add one).
/// </summary>
public static class GameSceneBuilder
{
    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene)
    {
        RegistryObject.Ensure();
        RunLauncher.Next.SeedScene(Engine.Current);
        GameSceneContext game = GameSceneContext.Create(ServiceLocator.service.Get<GameContent>());
        WorldBuilder.Build(game);
        ThemeBuilder.Build(game);
        MenuBuilder.Build(game);
        RunStatsBuilder.Build(game);
        HudBuilder.Build(game);
        ResultScreensBuilder.Build(game);
        LevelBuilder.Build(game);
        EconomyBuilder.Build(game);
        AudioBuilder.Build(game);
        // The menu's pages (after the wallet, whose gems the skill cards compare); the tab bar comes last.
        SocialLinksBuilder.Build(game);
        SkillTreeBuilder.Build(game);
        DailyRewardsBuilder.Build(game);
        LeaderboardBuilder.Build(game);
        RunsPageBuilder.Build(game);
        DailyRunBuilder.Build(game);
        DifficultyBuilder.Build(game);
        // The in-run interface: the joystick lies under everything else, the pause panel, added last, over it.
        JoystickBuilder.Build(game);
        HudBarsBuilder.Build(game);
        AvatarBuilder.BuildShieldBar(game);
        PowerupsBuilder.BuildBars(game);
        BossHudBuilder.Build(game);
        OnboardingBuilder.Build(game);
        PauseMenuBuilder.Build(game);
        SettingsBuilder.Build(game);
        BackKeyBuilder.Build(game);
        SaveNoticeBuilder.Build(game);
        TrackBuilder.Build(game);
        PlayerBuilder.Build(game);
        ChestBuilder.Build(game);
        TrainBuilder.Build(game);
        TrainMarkerBuilder.Build(game);
        EnemyBuilder.Build(game);
        LevelManagerBuilder.Build(game);
        BossBuilder.Build(game);
        CameraBuilder.Build(game);
        TransitionBuilder.Build(game);
        PopupBuilder.Build(game);
        DamageFeedbackBuilder.Build(game);
        ChestRewardBuilder.Build(game);
        GunSelectionBuilder.Build(game);
        WeaponUpgradeBuilder.Build(game);
        AvatarBuilder.Build(game);
        BonusRoomBuilder.Build(game);
        GrassBuilder.Build(game);
        // The tab bar over the menu's pages, once every page is built.
        MenuTabsBuilder.Build(game);
        PowerupsBuilder.Build(game);
        RunHudLayoutBuilder.Build(game);
        // Keyboard and pad: every screen and panel is built by now.
        ControlsBuilder.Build(game);
        ScreensStartHidden(game);
    }

    // The state machine shows the menu itself; the other screens start hidden.
    private static void ScreensStartHidden(GameSceneContext game)
    {
        MainMenu.MenuData data = game.StateMachine.menuData;
        data.p_layout.SetActive(false);
        data.w_layout.SetActive(false);
        data.l_layout.SetActive(false);
    }
}
