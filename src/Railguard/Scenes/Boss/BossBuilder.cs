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
/// the scorpion for egypt, the dragon for the dungeon), each waiting inactive at its place until its room.
/// A boss is several times an enemy's size, tagged "Enemy" on a trigger volume on its root (what bullets
/// and the fire range meet), with its model, animator and pose on a child.
/// </summary>
public static class BossBuilder
{
    /// <summary>The bosses' tag: the fire range targets it, bullets hit it.</summary>
    public const string EnemyTag = "Enemy";

    // The hit volumes. A boss lands, flies or walks onto the player, and the gun's bullets leave a step
    // ahead of its muzzle, up to 2.8 m ahead of the player with the rifle: a volume that ends short of
    // that point lets a boss standing on a player who stands still take no hit at all. Each volume holds
    // a ring of 3.1 m round its centre at the bullets' height (the dragon's centre hovers high above it).
    private const float DragonRadius = 3.6f, FrogRadius = 3.2f, ScorpionRadius = 3.2f;

    /// <summary>Colours of the death burst.</summary>
    public static readonly Color BurstStart = Color.FromHex("#FFF2B0"), BurstEnd = new(0.9f, 0.25f, 0.1f, 0f);

    /// <summary>Adds the boss manager and the bosses to the world; the bar and the alert come from <see cref="BossHudBuilder"/>.</summary>
    public static void Build(GameSceneContext game)
    {
        BossContent content = game.Content.Get<BossContent>();
        var root = new GameObject("Bosses");
        root.transform.SetParent(game.World, false);
        BossManager manager = root.AddComponent<BossManager>();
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

        Add(manager, Themes.Forest, content.frog, Frog(game.World, content.frog, damage));
        Add(manager, Themes.Egypt, content.scorpion, Scorpion(game.World, content.scorpion));
        Add(manager, Themes.Dungeon, content.dragon, Dragon(game.World, content.dragon));
    }

    /// <summary>A boss's record: its health, and the damage of one of its blows.</summary>
    public static EnemyData Record(float health, float damage) => new(health, damage, 1f);

    /// <summary>The dragon, inactive at its place.</summary>
    public static BDragon Dragon(Transform? world, DragonContent content)
    {
        GameObject root = BossRoot("Dragon", world, content, DragonRadius, 3.2f);
        Transform model = Model(root);
        var pose = model.gameObject.AddComponent<DragonPose>();
        DragonModel.Parts parts = DragonModel.Build(model, pose.hoverHeight);
        Animator animator = model.gameObject.AddComponent<Animator>();
        animator.controller = DragonAnimations(content);
        DragonAnimationEvents events = model.gameObject.AddComponent<DragonAnimationEvents>();

        var flame = new GameObject("Flame");
        flame.transform.SetParent(parts.Mouth, false);
        flame.transform.localRotation = Quat.Euler(22f, 0f, 0f);
        ParticleSystem fire = flame.AddComponent<ParticleSystem>();
        fire.playOnAwake = false;
        fire.rateOverTime = 140f;
        fire.maxParticles = 260;
        fire.startLifetime = 0.6f;
        fire.startSpeed = content.reachLength * 1.45f;
        fire.startSize = 0.45f;
        fire.endSizeFactor = 4f;
        fire.coneAngle = 11f;
        fire.shapeRadius = 0.2f;
        fire.startColor = Color.FromHex("#FFE08A");
        fire.endColor = new Color(0.85f, 0.15f, 0.05f, 0f);
        flame.SetActive(false);
        FlameThrower thrower = root.AddComponent<FlameThrower>();
        thrower.flameThrower = fire;

        // The reach: the strip of ground the flame covers, shown while the flame is on.
        var reach = new GameObject("FlameReach");
        reach.transform.SetParent(root.transform, false);
        reach.transform.localPosition = new Vector3(0f, 0f, content.reachLength * 0.5f + 0.3f);
        BoxCollider volume = reach.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.center = new Vector3(0f, 1.5f, 0f);
        volume.size = new Vector3(content.reachWidth, 3f, content.reachLength);
        Range range = reach.AddComponent<Range>();
        range.targetTags.Add(PlayerBuilder.PlayerTag);
        MeshRenderer scorch = ModelParts.Add(reach.transform, Mesh.cube, new Vector3(0f, 0.05f, 0f), new Vector3(content.reachWidth, 0.04f, content.reachLength), new Color(1f, 0.45f, 0.1f, 0.35f));
        scorch.sharedMaterial!.emission = new Color(0.6f, 0.2f, 0.02f);
        reach.SetActive(false);

        BDragon dragon = root.AddComponent<BDragon>();
        dragon._sequence.AddRange(content.sequence);
        dragon.animationEvents = events;
        dragon.range = range;
        dragon.flameThrower = thrower;
        dragon._animator = animator;
        dragon.aimAccuracy = content.aimAccuracy;
        dragon.burnFreq = content.burnFreq;
        dragon.flameClip = BossSounds.Flame;
        dragon.home = root.transform.position;

        pose.dragon = dragon;
        pose.animator = animator;
        pose.body = parts.Body;
        pose.leftWing = parts.LeftWing;
        pose.rightWing = parts.RightWing;
        pose.neck = parts.Neck;
        pose.jaw = parts.Jaw;
        pose.tail = parts.Tail;
        return dragon;
    }

    /// <summary>The frog, inactive at its place.</summary>
    public static BFrog Frog(Transform? world, FrogContent content, float ringScale = 1f)
    {
        GameObject root = BossRoot("Frog", world, content, FrogRadius, 1.4f);
        Transform model = Model(root);
        FrogModel.Parts parts = FrogModel.Build(model);
        Animator animator = model.gameObject.AddComponent<Animator>();
        animator.controller = FrogAnimations(content);
        FrogEvents events = model.gameObject.AddComponent<FrogEvents>();

        // The shock ring: a sphere of the ring's full radius at scale 1, grown from nothing on each landing.
        var ring = new GameObject("ShockRing");
        ring.transform.SetParent(root.transform, false);
        ring.transform.localScale = Vector3.Zero;
        SphereCollider ringVolume = ring.AddComponent<SphereCollider>();
        ringVolume.isTrigger = true;
        ringVolume.radius = content.ringRadius;
        ringVolume.enabled = false;
        RangeDamager damager = ring.AddComponent<RangeDamager>();
        damager.myCollider = ringVolume;
        damager.tickInterval = content.ringTick;
        damager.playerTag = PlayerBuilder.PlayerTag;
        float across = content.ringRadius * 2f;
        MeshRenderer edge = ModelParts.Add(ring.transform, Mesh.torus, new Vector3(0f, 0.15f, 0f), new Vector3(across * 0.93f, 1.2f, across * 0.93f), Color.FromHex("#6FD0FF"));
        edge.sharedMaterial!.emission = Color.FromHex("#1E6A8C");
        MeshRenderer disc = ModelParts.Add(ring.transform, Mesh.cylinder, new Vector3(0f, 0.06f, 0f), new Vector3(across, 0.04f, across), new Color(0.35f, 0.75f, 1f, 0.2f));
        disc.sharedMaterial!.emission = new Color(0.02f, 0.1f, 0.16f);
        PaletteTint.On(edge.gameObject, PaletteRole.Danger);
        PaletteTint.On(disc.gameObject, PaletteRole.Danger);
        // The ring's dark outline tells where it reaches whatever its colour, on any ground.
        ModelParts.Add(ring.transform, Mesh.torus, new Vector3(0f, 0.12f, 0f), new Vector3(across * 1.01f, 0.5f, across * 1.01f), new Color(0.05f, 0.05f, 0.08f, 0.9f));

        BFrog frog = root.AddComponent<BFrog>();
        frog._sequence.AddRange(content.sequence);
        frog.rangeDMGer = damager;
        frog.frogAnimEvents = events;
        frog.jumpAnimator = animator;
        frog.maxRange = new Vector3(content.maxRange, content.maxRange, content.maxRange);
        frog.ringDamage = content.ringDamage * ringScale;
        frog.landClip = BossSounds.Land;
        frog.home = root.transform.position;

        FrogPose pose = model.gameObject.AddComponent<FrogPose>();
        pose.frog = frog;
        pose.animator = animator;
        pose.body = parts.Body;
        pose.leftLeg = parts.LeftLeg;
        pose.rightLeg = parts.RightLeg;
        pose.throat = parts.Throat;
        pose.shadow = parts.Shadow;
        pose.crouchTime = content.crouchTime;
        pose.flightTime = content.FlightTime;
        pose.recoverTime = content.recoverTime;
        pose.jumpHeight = content.jumpHeight;
        return frog;
    }

    /// <summary>The scorpion, inactive at its place.</summary>
    public static BScorpion Scorpion(Transform? world, ScorpionContent content)
    {
        GameObject root = BossRoot("Scorpion", world, content, ScorpionRadius, 1.2f);
        Transform model = Model(root);
        ScorpionModel.Parts parts = ScorpionModel.Build(model);
        Animator animator = model.gameObject.AddComponent<Animator>();
        animator.controller = ScorpionAnimations(content);
        ScorpionAnimationEvents events = model.gameObject.AddComponent<ScorpionAnimationEvents>();

        // The orbs leave where the sting comes down, at the height of the player's body.
        Transform shootPoint = BossModels.Pivot(root.transform, "ShootPoint", new Vector3(0f, 1f, 2.6f));
        ScorpionOrbShooter shooter = shootPoint.gameObject.AddComponent<ScorpionOrbShooter>();
        shooter.enemyOrbPrefab = OrbTemplate;
        shooter.shootPoint = shootPoint;
        shooter.dmg = content.orbDamage;
        shooter.lifetime = content.orbLifetime;
        shooter.speed = content.orbSpeed;
        shooter.spreadAngle = content.spreadAngle;
        shooter.countOfOrbs = content.countOfOrbs;

        BScorpion scorpion = root.AddComponent<BScorpion>();
        scorpion._sequence.AddRange(content.sequence);
        scorpion._animator = animator;
        scorpion.scorpionAnimationEvents = events;
        scorpion.shooter = shooter;
        scorpion.aimAccuracy = content.aimAccuracy;
        scorpion.walkTime = content.walkTime;
        scorpion.volleyClip = BossSounds.OrbVolley;
        scorpion.home = root.transform.position;

        ScorpionPose pose = model.gameObject.AddComponent<ScorpionPose>();
        pose.scorpion = scorpion;
        pose.animator = animator;
        pose.tail.AddRange(parts.Tail);
        pose.legs.AddRange(parts.Legs);
        pose.leftPincer = parts.LeftPincer;
        pose.rightPincer = parts.RightPincer;
        pose.strikeTime = content.strikeTime;
        pose.attackLength = content.attackLength;
        return scorpion;
    }

    /// <summary>A scorpion's orb: a glowing ball in a pale halo, with a small trigger volume.</summary>
    public static readonly Template OrbTemplate = new("EnemyOrb", root =>
    {
        SphereCollider volume = root.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.radius = 0.45f;
        root.AddComponent<EnemyOrb>();
        BossModels.Glow(root.transform, Mesh.sphere, Vector3.Zero, new Vector3(0.55f, 0.55f, 0.55f), ScorpionModel.Sting);
        MeshRenderer halo = BossModels.Glow(root.transform, Mesh.sphere, Vector3.Zero, new Vector3(1f, 1f, 1f), new Color(0.6f, 1f, 0.95f));
        halo.sharedMaterial!.alpha = 0.3f;
    });

    // The dragon's triggers "idle" and "attack"; the attack clip lights the flame and puts it out.
    private static AnimatorController DragonAnimations(DragonContent content)
    {
        var controller = new AnimatorController().AddTrigger("idle").AddTrigger("attack");
        AnimatorState idle = controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var attackClip = new AnimationClip("Attack", content.attackLength);
        attackClip.AddEvent(content.flameStart, nameof(DragonAnimationEvents.OnAttackStarted));
        attackClip.AddEvent(content.flameStop, nameof(DragonAnimationEvents.OnAttackStopped));
        AnimatorState attack = controller.AddState("Attack", attackClip);
        controller.AddAnyStateTransition(attack).WhenTrigger("attack");
        controller.AddAnyStateTransition(idle).WhenTrigger("idle");
        controller.AddTransition(attack, idle).AfterExitTime(1f);
        return controller;
    }

    // The frog's trigger "Jump": crouch, take off, fly for the flight time, land, stand up.
    private static AnimatorController FrogAnimations(FrogContent content)
    {
        var controller = new AnimatorController().AddTrigger("Jump");
        AnimatorState idle = controller.AddState("Idle", new AnimationClip("Idle", 1.2f, loop: true));
        float landing = content.crouchTime + content.FlightTime;
        var jumpClip = new AnimationClip("Jump", landing + content.recoverTime);
        jumpClip.AddEvent(content.crouchTime, nameof(FrogEvents.OnJump));
        jumpClip.AddEvent(landing, nameof(FrogEvents.OnLand));
        AnimatorState jump = controller.AddState("Jump", jumpClip);
        controller.AddTransition(idle, jump).WhenTrigger("Jump");
        controller.AddTransition(jump, idle).AfterExitTime(1f);
        return controller;
    }

    // The scorpion's triggers "Idle", "Walk" and "Attack"; the attack clip strikes with the tail.
    private static AnimatorController ScorpionAnimations(ScorpionContent content)
    {
        var controller = new AnimatorController().AddTrigger("Idle").AddTrigger("Walk").AddTrigger("Attack");
        AnimatorState idle = controller.AddState("Idle", new AnimationClip("Idle", 1.5f, loop: true));
        AnimatorState walk = controller.AddState("Walk", new AnimationClip("Walk", 0.5f, loop: true));
        var attackClip = new AnimationClip("Attack", content.attackLength);
        attackClip.AddEvent(content.strikeTime, nameof(ScorpionAnimationEvents.OnTrailAttack));
        AnimatorState attack = controller.AddState("Attack", attackClip);
        controller.AddAnyStateTransition(idle).WhenTrigger("Idle");
        controller.AddAnyStateTransition(walk).WhenTrigger("Walk");
        controller.AddAnyStateTransition(attack).WhenTrigger("Attack");
        controller.AddTransition(attack, idle).AfterExitTime(1f);
        return controller;
    }

    // The boss's root at its place: the hit volume (a trigger, so it never blocks the player) tagged "Enemy".
    private static GameObject BossRoot(string name, Transform? world, BossKindContent content, float radius, float centreHeight)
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
    private static Transform Model(GameObject root)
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
