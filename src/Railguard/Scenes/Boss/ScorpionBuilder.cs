using System.Collections.Generic;
using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Physics;
using Hearth.Rendering;
using Railguard.Art;

namespace Railguard.Scenes;

/// <summary>The desert's boss: the scorpion, its model, animations and orbs, waiting inactive at its place.</summary>
public static class ScorpionBuilder
{
    // The hit volume's radius: it reaches past where the bullets leave the gun (see BossBuilder.BossRoot).
    private const float Radius = 3.2f;

    /// <summary>The scorpion, inactive at its place.</summary>
    public static BScorpion Build(Transform? world, ScorpionContent content)
    {
        GameObject root = BossBuilder.BossRoot("Scorpion", world, content, Radius, 1.2f);
        Transform model = BossBuilder.Model(root);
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
}
