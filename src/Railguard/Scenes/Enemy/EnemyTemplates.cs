using System;
using System.Collections.Generic;
using System.Numerics;
using Hearth;
using Hearth.Navigation;
using Hearth.Physics;
using Hearth.Rendering;

namespace Railguard.Scenes;

/// <summary>
/// The enemy templates: each of the eight kinds as a minion and as a bigger elite with a pulsing crown.
/// An enemy stands on its pivot at ground height: a trigger hit volume tagged "Enemy", a navigation agent,
/// its model (a bigger elite's on a child of its own) and the damage range on a child of its own; the burn flames and ice shell come at its first burn or freeze.
/// </summary>
public sealed class EnemyTemplates
{
    private readonly EnemyContent content;
    private readonly Dictionary<(EnemyKind, bool), Template> made = new();
    private readonly Dictionary<(float, bool), (Template Burn, Template Freeze)> effects = new();
    private readonly ModelMerge merge = new();
    // One coarse ball for every enemy's ice shell, instead of one per enemy.
    private readonly Mesh iceShell = Mesh.CreateSphere(6, 4);

    /// <summary>Height of an enemy's hit volume (metres from the ground).</summary>
    public const float HitHeight = 2.6f;

    /// <summary>Templates made with the numbers of <paramref name="content"/>.</summary>
    public EnemyTemplates(EnemyContent content) => this.content = content;

    /// <summary>Scales the shooters' bullet damage (the run's difficulty).</summary>
    public float damageScale { get; init; } = 1f;

    /// <summary>
    /// The radius of the damage range's volume (before its scale, which is the stopping distance), so that an
    /// enemy halted at its stopping distance from its goal still reaches its target: the goal lies up to
    /// the offset's diagonal from the target, and a little more covers the target's own size.
    /// </summary>
    public static float ReachRadius(float stoppingDistance, float randomOffset)
        => (stoppingDistance + randomOffset * MathF.Sqrt(2f) + 0.3f) / stoppingDistance;

    /// <summary>The template of <paramref name="kind"/> as a minion or an elite (made once).</summary>
    public Template Get(EnemyKind kind, bool elite)
    {
        if (!made.TryGetValue((kind, elite), out Template? template))
        {
            template = new Template((elite ? "Elite" : "Minion") + kind, root => Build(root, kind, elite));
            made.Add((kind, elite), template);
        }
        return template;
    }

    private void Build(GameObject root, EnemyKind kind, bool elite)
    {
        EnemyKindEntry tuning = content.Kind(kind);
        float size = elite ? content.eliteScale : 1f;
        root.tag = EnemyBuilder.EnemyTag;
        root.layer = EnemyBuilder.EnemyLayer;
        bool wasp = kind is EnemyKind.MWasp or EnemyKind.EWasp;

        // The hit volume stands from the ground to above the height the player's bullets fly at, so a
        // low snail is hit as surely as a hovering wasp.
        BoxCollider body = root.AddComponent<BoxCollider>();
        body.isTrigger = true;
        body.size = new Vector3(1.3f * size, HitHeight, 1.3f * size);
        body.center = new Vector3(0f, HitHeight * 0.5f, 0f);

        NavMeshAgent agent = root.AddComponent<NavMeshAgent>();
        agent.speed = tuning.speed;
        agent.acceleration = 10f;
        agent.radius = 0.5f * size;
        agent.updateRotation = false;

        // A minion's model stands on the enemy itself (its scale is 1): one object fewer in a crowd of thousands.
        // An elite's, bigger, stands on a child of its own.
        GameObject model = root;
        if (elite)
        {
            model = new GameObject("Model");
            model.transform.SetParent(root.transform, false);
            model.transform.localScale = new Vector3(size);
        }
        // Seen small in a crowd, the enemy shows a far model of a quarter of the triangles; the crown of an
        // elite (added below) shows at every distance. The near model's own motions wait while it is far.
        LodGroup lod = root.AddComponent<LodGroup>();
        MeshRenderer main = EnemyModels.Build(model.transform, kind, merge, lod);
        model.GetComponentsInChildren(lod.near, true);
        lod.far.AddRange(EnemyModels.BuildFar(model.transform, main.transform.parent ?? model.transform, kind, merge));
        lod.height = EnemyModels.Height(kind);
        lod.farBelowPixels = EnemyModels.FarBelowPixels;
        // The attack mark, near and far, takes the palette's colour for it.
        List<MeshRenderer> marks = EnemyModels.AttackMarks(model.transform);
        if (marks.Count > 0) PaletteTint.On(model, PaletteRole.Attack, marks);
        if (elite)
        {
            float crownHeight = wasp ? EnemyModels.WaspHover + 0.65f : kind is EnemyKind.MSnail or EnemyKind.ESnail ? 1.45f : 1.05f;
            Transform crown = EnemyModels.AddCrown(model.transform, crownHeight, merge);
            PaletteTint.On(crown.gameObject, PaletteRole.Elite);
            ScaleFX pulse = crown.gameObject.AddComponent<ScaleFX>();
            pulse.target = crown;
            pulse.rate = 0.25f;
            pulse.dur = 0.45f;
            pulse.pauseWhenFar = lod;
        }

        // Every part of the model flashes (not the damage range, the shot point or a snail's warning glow).
        var flashParts = new List<MeshRenderer>();
        model.GetComponentsInChildren(flashParts, true);

        var reach = new GameObject("DamageRange");
        reach.layer = EnemyBuilder.EnemyReachLayer;
        reach.transform.SetParent(root.transform, false);
        reach.transform.localScale = new Vector3(content.stoppingDistance);
        SphereCollider reachVolume = reach.AddComponent<SphereCollider>();
        reachVolume.isTrigger = true;
        reachVolume.radius = ReachRadius(content.stoppingDistance, content.randomOffset);
        Range range = reach.AddComponent<Range>();
        range.targetTags.Add(EnemyBuilder.TrainTag);
        range.targetTags.Add(EnemyBuilder.PlayerTag);

        EnemyBase enemy = AddKind(root, kind, tuning, size, wasp);
        enemy._collider = body;
        enemy.agent = agent;
        enemy.dmgRange = range;
        enemy._renderer = main;
        enemy.flashParts.AddRange(flashParts);
        root.AddComponent<DamageFlash>(); // the enemy sets it up as it spawns
        enemy.randomOffset = content.randomOffset;
        enemy.tickDur = content.burnSeconds;
        enemy.totalTicks = content.burnTicks;
        enemy.freezeDUR = content.freezeSeconds;
        (enemy.burnFxTemplate, enemy.freezeFxTemplate) = StatusEffects(size, wasp);
    }

    private EnemyBase AddKind(GameObject root, EnemyKind kind, EnemyKindEntry tuning, float size, bool wasp)
    {
        switch (kind)
        {
            case EnemyKind.MLadybug: return root.AddComponent<MLadybug>();
            case EnemyKind.MSnail: return root.AddComponent<MSnail>();
            case EnemyKind.MSnake: return root.AddComponent<MSnake>();
            case EnemyKind.MWasp: return root.AddComponent<MWasp>();
            case EnemyKind.ESnail:
                ESnail snail = root.AddComponent<ESnail>();
                snail.explosionDelay = tuning.explosionDelay;
                snail.explosionRadius = tuning.explosionRadius;
                snail.countdownGlow = CountdownGlow(root.transform, size);
                return snail;
        }
        ShootingEnemy shooter = kind switch
        {
            EnemyKind.ELadybug => root.AddComponent<ELadybug>(),
            EnemyKind.ESnake => root.AddComponent<ESnake>(),
            _ => root.AddComponent<EWasp>(),
        };
        var point = new GameObject("ShootPoint");
        point.transform.SetParent(root.transform, false);
        point.transform.localPosition = new Vector3(0f, (wasp ? EnemyModels.WaspHover : 0.6f) * size, 0.8f * size);
        shooter.shootPoint = point.transform;
        shooter.enemyBulletPrefab = EnemyBuilder.BulletTemplate;
        shooter.bulletDMG = tuning.bulletDamage * damageScale;
        shooter.bulletSPEED = tuning.bulletSpeed;
        shooter.bulletLifetime = tuning.bulletLifetime;
        shooter.shootInterval = tuning.shootInterval;
        if (shooter is ELadybug ladybug)
        {
            ladybug.spreadAngle = tuning.spreadAngle;
            ladybug.bulletCount = tuning.bulletCount;
        }
        return shooter;
    }

    /// <summary>
    /// The burn flames and the ice shell of an enemy of <paramref name="size"/> (a wasp's at its hover height),
    /// made once: an enemy makes or takes its own at its first burn or freeze, not when it appears.
    /// </summary>
    public (Template Burn, Template Freeze) StatusEffects(float size, bool wasp)
    {
        if (!effects.TryGetValue((size, wasp), out (Template Burn, Template Freeze) pair))
        {
            Mesh ball = iceShell;
            pair = (new Template("Burning", fx => BurnFX(fx, size, wasp)), new Template("Frozen", fx => FreezeFX(fx, size, wasp, ball)));
            effects.Add((size, wasp), pair);
        }
        return pair;
    }

    // Orange flames rising around the enemy while it burns.
    private static void BurnFX(GameObject fx, float size, bool wasp)
    {
        fx.transform.localPosition = new Vector3(0f, (wasp ? EnemyModels.WaspHover - 0.3f : 0.2f) * size, 0f);
        fx.transform.localRotation = Quat.Euler(-90f, 0f, 0f);
        ParticleSystem flames = EnemyBuilder.Particles(fx, new Color(1f, 0.62f, 0.12f), new Color(0.9f, 0.15f, 0.05f, 0f), speed: 1.8f, lifetime: 0.55f, size: 0.3f * size, max: 32);
        flames.shape = ParticleShape.Cone;
        flames.coneAngle = 20f;
        flames.shapeRadius = 0.45f * size;
        flames.rateOverTime = 28f;
        flames.looping = true;
        // Besides its colour, a burn shows a flame over the head in every palette.
        var icon = new GameObject("FlameIcon");
        icon.transform.SetParent(fx.transform, false);
        icon.transform.localRotation = Quat.Euler(90f, 0f, 0f);
        float top = (wasp ? 0.9f : 1.5f) * size;
        ModelParts.Add(icon.transform, Mesh.cone, new Vector3(0f, top, 0f), new Vector3(0.28f, 0.5f, 0.28f) * size, new Color(1f, 0.55f, 0.1f)).sharedMaterial!.emission = new Color(0.6f, 0.25f, 0.02f);
        ModelParts.Add(icon.transform, Mesh.cone, new Vector3(0.16f * size, top - 0.12f * size, 0f), new Vector3(0.16f, 0.3f, 0.16f) * size, new Color(1f, 0.8f, 0.2f)).sharedMaterial!.emission = new Color(0.6f, 0.4f, 0.05f);
        PaletteTint.On(fx, PaletteRole.Burn);
        fx.SetActive(false);
    }

    // A pale blue shell of ice over the enemy while it is frozen.
    private static void FreezeFX(GameObject fx, float size, bool wasp, Mesh ball)
    {
        float y = (wasp ? EnemyModels.WaspHover : 0.5f) * size;
        MeshRenderer shell = ModelParts.Add(fx.transform, ball, new Vector3(0f, y, 0f), new Vector3(1.7f, 1.35f, 1.9f) * size, new Color(0.55f, 0.85f, 1f, 0.5f));
        shell.sharedMaterial!.emission = new Color(0.1f, 0.25f, 0.4f);
        ModelParts.Add(fx.transform, Mesh.cone, new Vector3(0.35f, y + 0.55f * size, 0.1f), new Vector3(0.25f, 0.6f, 0.25f) * size, new Color(0.8f, 0.95f, 1f, 0.8f));
        ModelParts.Add(fx.transform, Mesh.cone, new Vector3(-0.3f, y + 0.5f * size, -0.2f), new Vector3(0.2f, 0.5f, 0.2f) * size, new Color(0.8f, 0.95f, 1f, 0.8f));
        // Besides its colour, a freeze shows a snowflake over the head in every palette: three crossed bars.
        var flake = new GameObject("SnowflakeIcon");
        flake.transform.SetParent(fx.transform, false);
        flake.transform.localPosition = new Vector3(0f, y + 1.15f * size, 0f);
        for (int i = 0; i < 3; i++)
            ModelParts.Add(flake.transform, Mesh.cube, Vector3.Zero, new Vector3(0.09f, 0.7f, 0.09f) * size, new Color(0.9f, 0.98f, 1f), Quat.Euler(0f, 0f, i * 60f));
        PaletteTint.On(fx, PaletteRole.Freeze);
        fx.SetActive(false);
    }

    // The snail's warning before it bursts: a pulsing red-orange glow.
    private static GameObject CountdownGlow(Transform root, float size)
    {
        var glow = new GameObject("CountdownGlow");
        glow.transform.SetParent(root, false);
        glow.transform.localPosition = new Vector3(0f, 0.7f * size, -0.2f * size);
        MeshRenderer ball = ModelParts.Add(glow.transform, Mesh.sphere, Vector3.Zero, new Vector3(1.5f * size), new Color(1f, 0.3f, 0.1f, 0.45f));
        ball.sharedMaterial!.emission = new Color(1f, 0.35f, 0.1f);
        ScaleFX pulse = glow.AddComponent<ScaleFX>();
        pulse.target = glow.transform;
        pulse.rate = 0.35f;
        pulse.dur = 0.25f;
        glow.SetActive(false);
        return glow;
    }
}
