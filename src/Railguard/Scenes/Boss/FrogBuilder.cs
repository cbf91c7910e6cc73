using System.Collections.Generic;
using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Physics;
using Hearth.Rendering;
using Railguard.Art;

namespace Railguard.Scenes;

/// <summary>The forest's boss: the frog, its model, leap animations and shock ring, waiting inactive at its place.</summary>
public static class FrogBuilder
{
    // The hit volume's radius: it reaches past where the bullets leave the gun (see BossBuilder.BossRoot).
    private const float Radius = 3.2f;

    /// <summary>The frog, inactive at its place.</summary>
    public static BFrog Build(Transform? world, FrogContent content, float ringScale = 1f)
    {
        GameObject root = BossBuilder.BossRoot("Frog", world, content, Radius, 1.4f);
        Transform model = BossBuilder.Model(root);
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
}
