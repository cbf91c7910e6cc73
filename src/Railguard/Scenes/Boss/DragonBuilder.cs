/*
 * Assembles the dragon boss from its content settings and hands it back fully wired. The root
 * object carries the boss logic and the flame thrower, while the model under it carries the pose,
 * the animator and the receiver of the animation events. The model comes first because the flame
 * hangs from its mouth, and the pose is wired last because it needs both the finished dragon and
 * the model's parts. The attack clip's timed events call the receiver, which the dragon holds
 * along with the thrower and the reach. Flame and reach both start inactive.
 */
using System.Collections.Generic;
using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Physics;
using Hearth.Rendering;
using Railguard.Art;

namespace Railguard.Scenes;

/// <summary>The dungeon's boss: the dragon, its model, animations and flame, waiting inactive at its place.</summary>
public static class DragonBuilder
{
    // The hit volume's radius: it reaches past where the bullets leave the gun (see BossBuilder.BossRoot).
    private const float Radius = 3.6f;

    /// <summary>The dragon, inactive at its place.</summary>
    public static BDragon Build(Transform? world, DragonContent content)
    {
        GameObject root = BossBuilder.BossRoot("Dragon", world, content, Radius, 3.2f);
        Transform model = BossBuilder.Model(root);
        // Added before the model is built because its hoverHeight sets how high the body hangs;
        // its references are filled in at the end.
        var pose = model.gameObject.AddComponent<DragonPose>();
        DragonModel.Parts parts = DragonModel.Build(model, pose.hoverHeight);
        Animator animator = model.gameObject.AddComponent<Animator>();
        animator.controller = DragonAnimations(content);
        DragonAnimationEvents events = model.gameObject.AddComponent<DragonAnimationEvents>();

        var flame = new GameObject("Flame");
        flame.transform.SetParent(parts.Mouth, false);
        // Tilts the flame 22 degrees down from the mouth's forward axis, towards the ground.
        flame.transform.localRotation = Quat.Euler(22f, 0f, 0f);
        ParticleSystem fire = flame.AddComponent<ParticleSystem>();
        fire.playOnAwake = false;
        fire.rateOverTime = 140f;
        fire.maxParticles = 260;
        fire.startLifetime = 0.6f;
        // Speed follows the reach: over the 0.6 s lifetime a particle covers 1.45 × 0.6 = 0.87 of
        // reachLength, so a reach of 10 gives speed 14.5 and about 8.7 of travel.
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
        // Half the length plus 0.3 puts the near edge 0.3 ahead of the root: a reach of 8 is
        // centred at 4.3 and runs from 0.3 to 8.3.
        reach.transform.localPosition = new Vector3(0f, 0f, content.reachLength * 0.5f + 0.3f);
        BoxCollider volume = reach.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.center = new Vector3(0f, 1.5f, 0f);
        volume.size = new Vector3(content.reachWidth, 3f, content.reachLength);
        Range range = reach.AddComponent<Range>();
        range.targetTags.Add(PlayerBuilder.PlayerTag);
        // Shares the trigger's width and length, so the glowing strip marks the area that is
        // tested; change both together.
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
        // Read after BossRoot has placed the root, so home is the dragon's starting place.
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


    // The dragon's triggers "idle" and "attack"; the attack clip lights the flame and puts it out.
    private static AnimatorController DragonAnimations(DragonContent content)
    {
        var controller = new AnimatorController().AddTrigger("idle").AddTrigger("attack");
        AnimatorState idle = controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var attackClip = new AnimationClip("Attack", content.attackLength);
        // Events find their methods by name; nameof keeps these strings right when a method is
        // renamed.
        attackClip.AddEvent(content.flameStart, nameof(DragonAnimationEvents.OnAttackStarted));
        attackClip.AddEvent(content.flameStop, nameof(DragonAnimationEvents.OnAttackStopped));
        AnimatorState attack = controller.AddState("Attack", attackClip);
        controller.AddAnyStateTransition(attack).WhenTrigger("attack");
        controller.AddAnyStateTransition(idle).WhenTrigger("idle");
        // With no trigger needed, a finished attack falls back to idle at the end of its clip.
        controller.AddTransition(attack, idle).AfterExitTime(1f);
        return controller;
    }
}
