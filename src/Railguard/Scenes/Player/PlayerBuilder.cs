using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Animation;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.UI;
using Railguard.Art;

namespace Railguard.Scenes;

/// <summary>
/// The player character: a low-poly body with the three gun models in its hand, its capsule (the body's
/// volume, tagged "Player"), the fire range on a child of its own (tagged "FireRange"), the gun with its
/// bullet pool, and the armor pieces whose sum is the shield.
/// </summary>
public static class PlayerBuilder
{
    /// <summary>The body's tag: enemy bullets and boss attacks test this volume only.</summary>
    public const string PlayerTag = "Player";

    /// <summary>The fire range's own tag (never "Player"), so nothing aimed at the body hits the range.</summary>
    public const string FireRangeTag = "FireRange";

    /// <summary>The bullets' tag.</summary>
    public const string BulletTag = "Bullet";

    /// <summary>What the fire range lists: enemies (targets), the train (boost) and coins (attraction).</summary>
    public static readonly IReadOnlyList<string> FireRangeTags = new[] { "Enemy", "Train", "Coin" };

    /// <summary>How much larger than its capsule the character is drawn.</summary>
    public const float ModelScale = 1.3f;

    /// <summary>Where the player starts: beside the start of the track.</summary>
    public static readonly Vector3 StartPosition = new(2.5f, 0f, 3f);

    /// <summary>Colours of the shirt, the trousers, the skin, the helmet, and the guns' metal, wood and accents.</summary>
    public static readonly Color ShirtColor = Color.FromHex("#F28C28"), TrouserColor = Color.FromHex("#34495E"),
        SkinColor = Color.FromHex("#F1C27D"), HelmetColor = Color.FromHex("#3C8D5A"), MetalColor = Color.FromHex("#3A3D44"),
        WoodColor = Color.FromHex("#8B5A2B"), RifleAccent = Color.FromHex("#6B8E23"), PistolAccent = Color.FromHex("#B0B6BF"),
        BulletColor = Color.FromHex("#FFD23F"), FlashColor = Color.FromHex("#FFF3B0");

    /// <summary>Adds the player to the world and shares it (the camera, the level flow and the enemies find it there).</summary>
    public static void Build(GameSceneContext game)
    {
        Player player = Build(game.Content.Get<PlayerContent>(), game.Content.Get<GunContent>(), game.Content.Get<ArmorContent>(), out AvatarManager avatar, game.World);
        player.GetComponent<Gun>()!.damagePerPurchase = game.Content.Get<SkillContent>().gunDamagePerPurchase;
        game.Share(player);
        game.Share(avatar);
        if (game.Has<CoinManager>()) game.Get<CoinManager>().playerTarget = player.transform;
    }

    /// <summary>Builds the player, its gun, the bullet pool and the armor under <paramref name="world"/>; returns the player.</summary>
    public static Player Build(PlayerContent player, GunContent guns, ArmorContent armor, Transform? world = null)
        => Build(player, guns, armor, out _, world);

    /// <summary>The same, handing back the armor's manager.</summary>
    public static Player Build(PlayerContent player, GunContent guns, ArmorContent armor, out AvatarManager avatar, Transform? world = null)
    {
        var bullets = new GameObject("BulletManager");
        bullets.transform.SetParent(world, false);
        bullets.SetActive(false);
        BulletManager pool = bullets.AddComponent<BulletManager>();
        pool.bulletPrefab = BulletTemplate;
        pool.poolSize = guns.poolSize;

        var avatarObject = new GameObject("AvatarManager");
        avatarObject.transform.SetParent(world, false);
        avatar = avatarObject.AddComponent<AvatarManager>();
        avatar.dataBase = StartingArmor(armor);
        avatar.pointsPerPurchase = armor.pointsPerPurchase;
        avatar.refillEachRoom = armor.refillEachRoom;

        var root = new GameObject("Player") { tag = PlayerTag };
        root.SetActive(false);
        root.transform.SetParent(world, false);
        root.transform.position = StartPosition;
        CharacterController controller = root.AddComponent<CharacterController>();
        controller.radius = 0.45f;
        controller.height = 1.8f;
        controller.center = new Vector3(0f, 0.9f, 0f);
        Movement movement = root.AddComponent<Movement>();
        Animator animator = root.AddComponent<Animator>();
        animator.controller = Poses();

        (Transform body, Transform hand, Transform left, Transform right) = Body(root.transform);
        RunPose pose = root.AddComponent<RunPose>();
        pose.animator = animator;
        pose.body = body;
        pose.leftLeg = left;
        pose.rightLeg = right;

        Gun gun = root.AddComponent<Gun>();
        gun.parent = root.transform;
        gun.spreadAngle = guns.spreadAngle;
        gun.splitCount = guns.splitCount;
        foreach (GunKindContent kind in guns.guns)
        {
            gun.shootIntervals[kind.gunType] = kind.shootInterval;
            gun.dataBase.bulletDatabase.Add(new BulletDatabase
            {
                gunType = kind.gunType,
                bulletData = new BulletData { speed = kind.speed, lifetime = kind.lifetime, damage = kind.damage },
            });
        }
        gun.gunData.Add(GunModel(hand, GunType.Pistol, PistolModel));
        gun.gunData.Add(GunModel(hand, GunType.Shotgun, ShotgunModel));
        gun.gunData.Add(GunModel(hand, GunType.AR, RifleModel));

        var rangeObject = new GameObject("FireRange") { tag = FireRangeTag };
        rangeObject.transform.SetParent(root.transform, false);
        // A unit ball scaled to the radius: the boss room widens it to 20 × 20 m by scale alone.
        float across = player.fireRangeRadius * 2f;
        rangeObject.transform.localScale = new Vector3(across, 1f, across);
        SphereCollider volume = rangeObject.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.radius = 0.5f;
        Range range = rangeObject.AddComponent<Range>();
        range.targetTags.AddRange(FireRangeTags);

        Player p = root.AddComponent<Player>();
        p.moveSpeed = player.moveSpeed;
        p.movement = movement;
        p.gun = gun;
        p.fireRange = range;
        p._animator = animator;
        p.bossRangeRadius = player.bossFireRangeRadius;

        bullets.SetActive(true);
        root.SetActive(true);
        return p;
    }

    /// <summary>The starting armor record: one entry per piece.</summary>
    public static ArmorDataWrapper StartingArmor(ArmorContent armor) => new(new List<ArmorData>
    {
        new(ArmorType.Helmet, armor.helmet),
        new(ArmorType.Armor, armor.armor),
        new(ArmorType.Gloves, armor.gloves),
        new(ArmorType.Boots, armor.boots),
    });

    /// <summary>A bullet: a glowing slug with a short fading trail, and a small trigger volume.</summary>
    public static readonly Template BulletTemplate = new("Bullet", root =>
    {
        root.tag = BulletTag;
        root.layer = EnemyBuilder.PlayerBulletLayer;
        SphereCollider volume = root.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.radius = 0.25f;
        root.AddComponent<Bullet>();
        // Large and glowing for a bullet, so a shot reads from the camera's height at a glance.
        // Hundreds fly at once: the coarse sphere, which reads the same at a bullet's size.
        MeshRenderer slug = ModelParts.Add(root.transform, Mesh.lowSphere, Vector3.Zero, new Vector3(0.34f, 0.34f, 0.7f), BulletColor);
        slug.sharedMaterial!.emission = BulletColor;
        MeshRenderer trail = ModelParts.Add(root.transform, Mesh.cube, new Vector3(0f, 0f, -0.95f), new Vector3(0.16f, 0.16f, 1.5f), BulletColor);
        trail.sharedMaterial!.emission = BulletColor * new Color(0.7f, 0.7f, 0.7f);
        trail.sharedMaterial.alpha = 0.5f;
    });

    // Aim while running, Idle while standing (the parameters the player sets).
    private static AnimatorController Poses()
    {
        var controller = new AnimatorController().AddBool("Aim").AddBool("Idle");
        AnimatorState idle = controller.AddState("Idle", new AnimationClip("Idle", 2f, loop: true));
        AnimatorState run = controller.AddState("Run", new AnimationClip("Run", 0.45f, loop: true));
        controller.defaultState = idle;
        controller.AddTransition(idle, run).WhenBool("Aim", true);
        controller.AddTransition(run, idle).WhenBool("Idle", true);
        return controller;
    }

    // Legs on hips (so they swing), the body above them, the head with its helmet, the arm and hand forward.
    private static (Transform body, Transform hand, Transform left, Transform right) Body(Transform root)
    {
        var model = new GameObject("Model");
        model.transform.SetParent(root, false);
        // A little larger than life, so the character reads at a glance from the camera's height.
        model.transform.localScale = new Vector3(ModelScale);
        Transform left = Hip(model.transform, "LeftLeg", -0.16f);
        Transform right = Hip(model.transform, "RightLeg", 0.16f);
        var body = new GameObject("Body");
        body.transform.SetParent(model.transform, false);
        Transform b = body.transform;
        ModelParts.Add(b, Mesh.cube, new Vector3(0f, 1.05f, 0f), new Vector3(0.6f, 0.65f, 0.36f), ShirtColor);
        ModelParts.Add(b, Mesh.sphere, new Vector3(0f, 1.6f, 0f), new Vector3(0.42f, 0.42f, 0.42f), SkinColor);
        ModelParts.Add(b, Mesh.sphere, new Vector3(0f, 1.7f, -0.02f), new Vector3(0.47f, 0.3f, 0.47f), HelmetColor);
        ModelParts.Add(b, Mesh.cube, new Vector3(-0.38f, 1.05f, 0f), new Vector3(0.14f, 0.5f, 0.14f), ShirtColor);
        ModelParts.Add(b, Mesh.cube, new Vector3(0.3f, 1.12f, 0.25f), new Vector3(0.14f, 0.14f, 0.5f), ShirtColor);
        var hand = new GameObject("Hand");
        hand.transform.SetParent(b, false);
        hand.transform.localPosition = new Vector3(0.3f, 1.12f, 0.55f);
        ModelParts.Add(hand.transform, Mesh.sphere, Vector3.Zero, new Vector3(0.15f, 0.15f, 0.15f), SkinColor);
        return (b, hand.transform, left, right);
    }

    private static Transform Hip(Transform model, string name, float x)
    {
        var hip = new GameObject(name);
        hip.transform.SetParent(model, false);
        hip.transform.localPosition = new Vector3(x, 0.72f, 0f);
        ModelParts.Add(hip.transform, Mesh.cube, new Vector3(0f, -0.36f, 0f), new Vector3(0.2f, 0.72f, 0.24f), TrouserColor);
        return hip.transform;
    }

    // One gun kind in the hand: its model (hidden until chosen), its muzzle with the flash.
    private static GunData GunModel(Transform hand, GunType type, System.Func<Transform, float> model)
    {
        var gunObject = new GameObject(type.ToString());
        gunObject.transform.SetParent(hand, false);
        float length = model(gunObject.transform);
        var muzzle = new GameObject("ShootPoint");
        muzzle.transform.SetParent(gunObject.transform, false);
        muzzle.transform.localPosition = new Vector3(0f, 0.06f, length);
        MuzzleFlash flash = muzzle.AddComponent<MuzzleFlash>();
        MeshRenderer flare = ModelParts.Add(muzzle.transform, Mesh.cone, new Vector3(0f, 0f, 0.2f), new Vector3(0.4f, 0.5f, 0.4f), FlashColor, Quat.Euler(90f, 0f, 0f));
        flare.sharedMaterial!.emission = FlashColor;
        flash.flash = flare.gameObject;
        flare.gameObject.SetActive(false);
        gunObject.SetActive(false);
        return new GunData { gunType = type, gunObject = gunObject, shootPoint = muzzle.transform, muzzleFlash = flash, icon = Sprite.Icon(GunArt.IconOf(type)), shootClip = GunArt.ShotOf(type) };
    }

    // Each model returns how far ahead its muzzle is. A short grey pistol.
    private static float PistolModel(Transform g)
    {
        ModelParts.Add(g, Mesh.cube, new Vector3(0f, 0.06f, 0.14f), new Vector3(0.11f, 0.12f, 0.34f), PistolAccent);
        ModelParts.Add(g, Mesh.cube, new Vector3(0f, -0.06f, 0.02f), new Vector3(0.09f, 0.2f, 0.1f), MetalColor);
        return 0.32f;
    }

    // A long, wide shotgun: wooden stock and pump, a thick double barrel.
    private static float ShotgunModel(Transform g)
    {
        ModelParts.Add(g, Mesh.cube, new Vector3(0f, 0f, -0.2f), new Vector3(0.13f, 0.16f, 0.4f), WoodColor);
        ModelParts.Add(g, Mesh.cylinder, new Vector3(-0.045f, 0.06f, 0.35f), new Vector3(0.085f, 0.4f, 0.085f), MetalColor, Quat.Euler(90f, 0f, 0f));
        ModelParts.Add(g, Mesh.cylinder, new Vector3(0.045f, 0.06f, 0.35f), new Vector3(0.085f, 0.4f, 0.085f), MetalColor, Quat.Euler(90f, 0f, 0f));
        ModelParts.Add(g, Mesh.cube, new Vector3(0f, -0.02f, 0.3f), new Vector3(0.15f, 0.08f, 0.22f), WoodColor);
        return 0.75f;
    }

    // A long black rifle with a magazine and a green grip.
    private static float RifleModel(Transform g)
    {
        ModelParts.Add(g, Mesh.cube, new Vector3(0f, 0.04f, 0.15f), new Vector3(0.1f, 0.13f, 0.7f), MetalColor);
        ModelParts.Add(g, Mesh.cube, new Vector3(0f, -0.1f, 0.18f), new Vector3(0.07f, 0.2f, 0.1f), RifleAccent);
        ModelParts.Add(g, Mesh.cube, new Vector3(0f, 0.14f, 0.1f), new Vector3(0.05f, 0.05f, 0.2f), RifleAccent);
        ModelParts.Add(g, Mesh.cylinder, new Vector3(0f, 0.05f, 0.62f), new Vector3(0.045f, 0.2f, 0.045f), MetalColor, Quat.Euler(90f, 0f, 0f));
        return 0.82f;
    }
}
