using System;
using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Navigation;
using Hearth.Physics;
using Hearth.Rendering;
using Railguard.Art;

namespace Railguard.Scenes;

/// <summary>
/// The enemies' part of the game scene: the spawner, the stat records, the drops, the explosions and the
/// spawn placement on one object; the walkable ground; the enemy templates of the eight kinds as minions
/// and as elites, their bullets, the portal and death effects, the explosion; and every level's group.
/// </summary>
public static class EnemyBuilder
{
    /// <summary>The tag of an enemy's body.</summary>
    public const string EnemyTag = "Enemy";

    /// <summary>The tag of the train's body.</summary>
    public const string TrainTag = "Train";

    /// <summary>The tag of the player's body.</summary>
    public const string PlayerTag = "Player";

    /// <summary>The contact layer of enemy bodies.</summary>
    public const int EnemyLayer = 8;

    /// <summary>The contact layer of enemies' damage ranges.</summary>
    public const int EnemyReachLayer = 9;

    /// <summary>The contact layer of enemy bullets.</summary>
    public const int EnemyBulletLayer = 10;

    /// <summary>The contact layer of the player's bullets.</summary>
    public const int PlayerBulletLayer = 11;

    // The walkable ground: the arena's ground (x -45 to 45, z -60 to 160), which reaches well past
    // where the player can stand plus the spawn ring.
    private static readonly Vector2 GroundCentre = new(0f, 50f);
    private static readonly Vector2 GroundSize = new(90f, 220f);

    /// <summary>Purple of the spawn portal.</summary>
    public static readonly Color PortalColor = new(0.62f, 0.25f, 0.95f, 0.85f);

    /// <summary>Magenta of the enemies' bullets (the player's are yellow).</summary>
    public static readonly Color BulletColor = Color.FromHex("#E43DF0");

    /// <summary>Adds the enemies' services and templates; every level gets the group it names.</summary>
    public static void Build(GameSceneContext game)
    {
        EnemyContent content = game.Content.Get<EnemyContent>();
        var services = new GameObject("Enemies");
        services.transform.SetParent(game.World, false);
        var field = new GameObject("EnemyField");
        field.transform.SetParent(game.World, false);

        NavMeshSurface ground = services.AddComponent<NavMeshSurface>();
        ground.center = GroundCentre;
        ground.size = GroundSize;
        IgnoreContacts();

        EnemyManager manager = services.AddComponent<EnemyManager>();
        Configure(manager, content, field.transform);
        EnemyDamageProvider provider = services.AddComponent<EnemyDamageProvider>();
        Configure(provider, content);
        ExplosionManager explosions = services.AddComponent<ExplosionManager>();
        explosions.data = new ExplosionData(content.explosion.dmg, content.explosion.increment);
        explosions.explosionPrefab = ExplosionTemplate;
        // The run's difficulty: the enemies' health, damage and batch size, and their blasts.
        manager.healthScale = game.Difficulty.enemyHealth;
        manager.damageScale = game.Difficulty.enemyDamage;
        manager.batchScale = game.Difficulty.batchSize;
        explosions.enemyBlastScale = game.Difficulty.enemyDamage;
        Bound bound = services.AddComponent<Bound>();
        if (game.Has<Player>())
        {
            Transform player = game.Get<Player>().transform;
            manager.player = player;
            manager.attackTargets.Add(player);
            bound.playerTarget = player;
        }
        if (game.Has<Train>()) manager.attackTargets.Add(game.Get<Train>().transform);
        services.AddComponent<EnemyDropManager>();

        var templates = new EnemyTemplates(content) { damageScale = game.Difficulty.enemyDamage };
        List<EnemeyGroupSO> groups = Groups(content, templates);
        if (game.Has<LevelProvider>()) AssignGroups(game.Get<LevelProvider>().themes, groups);
        game.Share(manager);
    }

    /// <summary>Sets the spawner's numbers, effects and sounds.</summary>
    public static void Configure(EnemyManager manager, EnemyContent content, Transform parent)
    {
        manager.parent = parent;
        manager.burnDmg = content.burnDamage;
        manager.firstBatchDelay = content.firstBatchDelay;
        manager.nextBatchDelay = content.nextBatchDelay;
        manager.spawnMinDistance = content.spawnMinDistance;
        manager.spawnMaxDistance = content.spawnMaxDistance;
        manager.spwanEffectPrefab = PortalTemplate;
        manager.deathEffectPrefab = DeathTemplate;
        manager.hitClip = EnemySounds.EnemyHit;
        manager.deathClip = Sounds.EnemyDeath;
        manager.shotClip = EnemySounds.EnemyShot;
    }

    /// <summary>Sets the shipped records and the growth step.</summary>
    public static void Configure(EnemyDamageProvider provider, EnemyContent content)
    {
        provider.minionData = Copy(content.minion);
        provider.eliteData = Copy(content.elite);
        provider.progressData = new ProgressData(content.growth.healthModifier, content.growth.damageModifier);
    }

    /// <summary>The enemy groups of the content, with their templates.</summary>
    public static List<EnemeyGroupSO> Groups(EnemyContent content, EnemyTemplates templates)
    {
        var groups = new List<EnemeyGroupSO>();
        foreach (EnemyGroupEntry entry in content.groups)
        {
            var group = new EnemeyGroupSO { name = entry.name, theme = entry.theme };
            foreach (WeightedKind k in entry.minions) group.minions.Add(new WeightedEnemy(templates.Get(k.kind, elite: false), k.weight));
            foreach (WeightedKind k in entry.elites) group.elites.Add(new WeightedEnemy(templates.Get(k.kind, elite: true), k.weight));
            groups.Add(group);
        }
        return groups;
    }

    /// <summary>Gives every level the group it names; one naming no group keeps none (its spawner then says so).</summary>
    public static void AssignGroups(List<ThemeData> themes, List<EnemeyGroupSO> groups)
    {
        foreach (ThemeData theme in themes)
        {
            foreach (LevelSO level in theme.levels)
            {
                level.enemeyGroupSO = groups.Find(g => string.Equals(g.name, level.enemyGroup, StringComparison.Ordinal));
            }
        }
    }

    /// <summary>
    /// Enemies never touch each other, their ranges or their bullets; bullets never touch each other, and
    /// the player's bullets never touch an enemy's damage range (they hit its body): those pairs are never
    /// tested, which keeps a crowd of thousands, and a volley flying through it, cheap.
    /// </summary>
    public static void IgnoreContacts()
    {
        PhysicsWorld physics = PhysicsWorld.Current;
        physics.IgnoreLayerCollision(EnemyLayer, EnemyLayer, true);
        physics.IgnoreLayerCollision(EnemyLayer, EnemyReachLayer, true);
        physics.IgnoreLayerCollision(EnemyReachLayer, EnemyReachLayer, true);
        physics.IgnoreLayerCollision(EnemyLayer, EnemyBulletLayer, true);
        physics.IgnoreLayerCollision(EnemyReachLayer, EnemyBulletLayer, true);
        physics.IgnoreLayerCollision(EnemyBulletLayer, EnemyBulletLayer, true);
        physics.IgnoreLayerCollision(PlayerBulletLayer, EnemyReachLayer, true);
        physics.IgnoreLayerCollision(PlayerBulletLayer, EnemyBulletLayer, true);
        physics.IgnoreLayerCollision(PlayerBulletLayer, PlayerBulletLayer, true);
    }

    /// <summary>The enemies' bullet: a small glowing magenta ball with a trigger volume.</summary>
    public static readonly Template BulletTemplate = new("EnemyBullet", root =>
    {
        root.layer = EnemyBulletLayer;
        SphereCollider volume = root.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.radius = 0.25f;
        volume.center = new Vector3(0f, 0f, 0f);
        MeshRenderer ball = ModelParts.Add(root.transform, Mesh.sphere, Vector3.Zero, new Vector3(0.38f), BulletColor);
        ball.sharedMaterial!.emission = new Color(0.55f, 0.1f, 0.6f);
        ModelParts.Add(root.transform, Mesh.sphere, new Vector3(0f, 0f, -0.28f), new Vector3(0.22f, 0.22f, 0.4f), new Color(0.9f, 0.4f, 1f, 0.45f));
        root.AddComponent<EnemyBullet>();
    });

    /// <summary>The spawn effect: a purple portal disc that stays a second and shrinks away.</summary>
    public static readonly Template PortalTemplate = new("SpawnPortal", root =>
    {
        MeshRenderer disc = ModelParts.Add(root.transform, Mesh.cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(2.2f, 0.04f, 2.2f), PortalColor);
        disc.sharedMaterial!.emission = new Color(0.35f, 0.1f, 0.55f);
        ModelParts.Add(root.transform, Mesh.torus, new Vector3(0f, 0.06f, 0f), new Vector3(2.3f, 0.5f, 2.3f), new Color(0.85f, 0.6f, 1f, 0.9f));
        ParticleSystem sparks = Particles(root, new Color(0.8f, 0.5f, 1f), new Color(0.5f, 0.2f, 0.9f, 0f), speed: 1.2f, lifetime: 0.6f, size: 0.16f, max: 40);
        sparks.shapeRadius = 0.9f;
        sparks.rateOverTime = 30f;
        sparks.duration = 1f;
        root.AddComponent<PortalShrink>();
    });

    /// <summary>The death effect: a puff of particles.</summary>
    public static readonly Template DeathTemplate = new("DeathPuff", root =>
    {
        ParticleSystem puff = Particles(root, new Color(1f, 0.95f, 0.7f), new Color(0.6f, 0.6f, 0.6f, 0f), speed: 3f, lifetime: 0.55f, size: 0.28f, max: 24);
        puff.shapeRadius = 0.3f;
        puff.burstCount = 18;
        puff.gravityModifier = 0.3f;
        root.transform.position += new Vector3(0f, 0.6f, 0f);
    });

    /// <summary>The explosion: a flash-bright orange sphere that swells, with a burst of fire.</summary>
    public static readonly Template ExplosionTemplate = new("Explosion", root =>
    {
        root.transform.localScale = new Vector3(0.05f);
        SphereCollider volume = root.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.radius = 1f;
        MeshRenderer ball = ModelParts.Add(root.transform, Mesh.sphere, Vector3.Zero, new Vector3(2f), new Color(1f, 0.35f, 0.08f, 0.72f));
        ball.sharedMaterial!.emission = new Color(0.85f, 0.25f, 0.02f);
        PaletteTint.On(ball.gameObject, PaletteRole.Explosion);
        // A pale band round the blast's edge tells how far it reaches whatever its colour.
        ModelParts.Add(root.transform, Mesh.torus, Vector3.Zero, new Vector3(2.02f, 0.3f, 2.02f), new Color(1f, 1f, 0.92f, 0.85f));
        ModelParts.Add(root.transform, Mesh.sphere, Vector3.Zero, new Vector3(1.2f), new Color(1f, 0.85f, 0.35f, 0.85f)).sharedMaterial!.emission = new Color(1f, 0.7f, 0.3f);
        var fire = new GameObject("Fire");
        fire.transform.SetParent(root.transform, false);
        ParticleSystem burst = Particles(fire, new Color(1f, 0.8f, 0.25f), new Color(0.8f, 0.15f, 0.05f, 0f), speed: 7f, lifetime: 0.45f, size: 0.45f, max: 48);
        burst.shapeRadius = 0.5f;
        burst.burstCount = 40;
        burst.endSizeFactor = 0.3f;
        root.AddComponent<Explosion>();
    });

    /// <summary>A one-shot ball of particles (no emission over time) fading from <paramref name="start"/> to <paramref name="end"/>; callers set the rest.</summary>
    public static ParticleSystem Particles(GameObject on, Color start, Color end, float speed, float lifetime, float size, int max)
    {
        ParticleSystem p = on.AddComponent<ParticleSystem>();
        p.shape = ParticleShape.Sphere;
        p.rateOverTime = 0f;
        p.looping = false;
        p.duration = 0.5f;
        p.startSpeed = speed;
        p.startLifetime = lifetime;
        p.startSize = size;
        p.endSizeFactor = 0.2f;
        p.startColor = start;
        p.endColor = end;
        p.maxParticles = max;
        return p;
    }

    private static EnemyData Copy(EnemyData d) => new(d.maxHealth, d.maxDamage, d.attackInterval);
}
