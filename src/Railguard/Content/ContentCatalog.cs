using System.Collections.Generic;

namespace Railguard;

/// <summary>
/// The list of the game's content, in load order: the one place a feature registers its content file
/// (one line; see <see cref="GameContent"/> for how to add one).
/// </summary>
public static class ContentCatalog
{
    /// <summary>Every content file and folder the game reads.</summary>
    public static IReadOnlyList<ContentSource> All { get; } = new ContentSource[]
    {
        // Before the levels: a level names one of its enemy groups.
        new ContentFile<EnemyContent>("Enemies/enemies.json"),
        LevelContent.Folder,
        new ContentFile<EconomyContent>("Economy/economy.json"),
        new ContentFile<TrainContent>("Train/train.json"),
        new ContentFile<CoinContent>("Coins/coins.json"),
        new ContentFile<PlayerContent>("Player/player.json"),
        new ContentFile<GunContent>("Gun/guns.json"),
        new ContentFile<ArmorContent>("Avatar/armor.json"),
        new ContentFile<BonusContent>("BonusRoom/bonus.json"),
        new ContentFile<CameraContent>("Camera/camera.json"),
        new ContentFile<FeedbackContent>("Feedback/feedback.json"),
        new ContentFile<CardsContent>("Cards/cards.json"),
        new ContentFile<SkillContent>("SkillTree/skills.json"),
        new ContentFile<RewardContent>("DailyRewards/rewards.json"),
        new ContentFile<LeaderboardContent>("Leaderboard/leaderboard.json"),
        new ContentFile<SocialContent>("Social/social.json"),
        new ContentFile<OnboardingContent>("Onboarding/onboarding.json"),
        new ContentFile<BossContent>("Bosses/bosses.json"),
        DifficultyContent.Folder,
        new ContentFile<TextsContent>("Texts/texts.json"),
    };
}
