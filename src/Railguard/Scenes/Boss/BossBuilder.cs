using System.Collections.Generic;
using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Physics;
using Hearth.Rendering;
using Railguard.Art;

namespace Railguard.Scenes;

/// <summary>
/// The boss room: the boss manager with its death burst, and the three bosses (the frog for the forest,
/// the scorpion for egypt, the dragon for the dungeon; each has its builder), each waiting inactive at its
/// place until its room.
/// A boss is several times an enemy's size, tagged "Enemy" on a trigger volume on its root (what bullets
/// and the fire range meet), with its model, animator and pose on a child.
/// </summary>
public static class BossBuilder
{
    /// <summary>The bosses' tag: the fire range targets it, bullets hit it.</summary>
    public const string EnemyTag = "Enemy";

    /// <summary>Colours of the death burst.</summary>
    public static readonly Color BurstStart = Color.FromHex("#FFF2B0"), BurstEnd = new(0.9f, 0.25f, 0.1f, 0f);

    /// <summary>Adds the boss manager and the bosses to the world; the bar and the alert come from <see cref="BossHudBuilder"/>.</summary>
    public static void Build(GameSceneContext game)
    {
        BossContent content = game.Content.Get<BossContent>();
        var root = new GameObject("Bosses");
        root.transform.SetParent(game.World, false);
        BossManager manager = root.AddComponent<BossManager>();
        // A dead boss ends its room: the level flow hears it (the boss manager does not look the level flow up).
        manager.OnBossDefeatedEVENT += game.Get<LevelManager>().IncrementWave;
        game.Share(manager);
        manager.header = game.Get<GameObject>(BossHudBuilder.HeaderName);
        manager.healthBar = game.Get<Forgekit.FillValueBar>(BossHudBuilder.HeaderName);
        manager.nameTMP = game.Get<Hearth.UI.TextLabel>(BossHudBuilder.HeaderName);
        manager.alertView = game.Get<BossAlertView>();
        manager.alertView.totalDur = content.alertSeconds;
        manager.alertView.activeDealyDUR = content.alertHoldSeconds;
        manager.deathDelay = content.deathDelay;
        manager.hitSoundGap = content.hitSoundGap;
        manager.hitClip = BossSounds.Hit;
        manager.deathClip = BossSounds.Death;
        manager.winClip = BossSounds.WinSting;
        // The run's difficulty scales the bosses' health and damage like the enemies'.
        float health = game.Difficulty.enemyHealth, damage = game.Difficulty.enemyDamage;
        manager.frogData = Record(content.frog.health * health, 0f);
        manager.dragonData = Record(content.dragon.health * health, content.dragon.flameDamage * damage);
        manager.scorpionData = Record(content.scorpion.health * health, content.scorpion.orbDamage * damage);
        manager.deathFX = DeathBurst(root.transform);

        Add(manager, Themes.Forest, content.frog, FrogBuilder.Build(game.World, content.frog, damage));
        Add(manager, Themes.Egypt, content.scorpion, ScorpionBuilder.Build(game.World, content.scorpion));
        Add(manager, Themes.Dungeon, content.dragon, DragonBuilder.Build(game.World, content.dragon));
    }

    /// <summary>A boss's record: its health, and the damage of one of its blows.</summary>
    public static EnemyData Record(float health, float damage) => new(health, damage, 1f);

    // The boss's root at its place: the hit volume (a trigger, so it never blocks the player) tagged "Enemy".
    // A boss lands, flies or walks onto the player, and the gun's bullets leave a step ahead of its muzzle,
    // up to 2.8 m ahead of the player with the rifle: a volume that ends short of that point lets a boss
    // standing on a player who stands still take no hit at all. So each boss's builder gives a radius that
    // holds a ring of 3.1 m round the centre at the bullets' height (the dragon's centre hovers high above it).
    internal static GameObject BossRoot(string name, Transform? world, BossKindContent content, float radius, float centreHeight)
    {
        var root = new GameObject(name) { tag = EnemyTag };
        root.SetActive(false);
        root.transform.SetParent(world, false);
        root.transform.position = new Vector3(content.spawnX, 0f, content.spawnZ);
        // Facing the middle of the room, where the player starts.
        var towardStart = new Vector3(-content.spawnX, 0f, -content.spawnZ);
        root.transform.rotation = Quat.LookRotation(towardStart.LengthSquared() > 1e-6f ? Vector3.Normalize(towardStart) : -Vector3.UnitZ);
        SphereCollider body = root.AddComponent<SphereCollider>();
        body.isTrigger = true;
        body.radius = radius;
        body.center = new Vector3(0f, centreHeight, 0f);
        return root;
    }

    // The model's pivot, whose parts flash white on a hit.
    internal static Transform Model(GameObject root)
    {
        Transform model = BossModels.Pivot(root.transform, "Model", Vector3.Zero);
        DamageFlash flash = root.AddComponent<DamageFlash>();
        flash.model = model;
        flash.color = new Color(1f, 0.96f, 0.9f);
        flash.hold = 0.06f;
        flash.fade = 0.18f;
        flash.opaqueOnly = true; // shadows and glass stay as they are
        return model;
    }

    private static ParticleSystem DeathBurst(Transform parent)
    {
        var burst = new GameObject("BossDeathFX");
        burst.transform.SetParent(parent, false);
        ParticleSystem fx = burst.AddComponent<ParticleSystem>();
        fx.playOnAwake = false;
        fx.looping = false;
        fx.rateOverTime = 0f;
        fx.burstCount = 120;
        fx.maxParticles = 160;
        fx.shape = ParticleShape.Sphere;
        fx.shapeRadius = 1.2f;
        fx.startSpeed = 8f;
        fx.startLifetime = 1.2f;
        fx.startSize = 0.6f;
        fx.endSizeFactor = 0.3f;
        fx.gravityModifier = 0.4f;
        fx.startColor = BurstStart;
        fx.endColor = BurstEnd;
        return fx;
    }

    private static void Add(BossManager manager, Themes theme, BossKindContent content, BossBase boss)
        => manager.bossDataList.Add(new BossData { bossObj = boss.gameObject, themeType = theme, bossName = content.name });
}
