/*
 * Builds the ring as a single object under the world with the orbs as its children, so moving that
 * object carries them all, and hands the controller its settings and the finished orb array.
 */
using System;
using System.Numerics;
using Hearth;
using Hearth.Physics;
using Hearth.Rendering;

namespace Railguard.Scenes;

/// <summary>The Orbs card's ring: glowing orbs evenly around the player, at chest height.</summary>
public static class OrbsBuilder
{
    /// <summary>The orbs' colour.</summary>
    public static readonly Color OrbColor = Color.FromHex("#8F4DFF");

    /// <summary>Adds the ring around <paramref name="player"/>.</summary>
    public static OrbController Build(GameSceneContext game, Transform player, OrbsData data)
    {
        var go = new GameObject("Orbs");
        go.transform.SetParent(game.World, false);
        // Kept inactive while it is filled, so the controller and orbs wake only once every field
        // is set.
        go.SetActive(false);
        go.transform.position = player.position;
        OrbController controller = go.AddComponent<OrbController>();
        controller.follow = player;
        controller.speed = data.speed;
        controller.dmg = data.damage;
        var orbs = new Orb[data.count];
        for (int i = 0; i < data.count; i++)
        {
            // Equal steps of a full turn, starting at +Z: with four orbs, i = 1 gives a quarter
            // turn and lands at (radius, 1, 0). A count of 0 leaves an empty ring.
            float angle = MathF.Tau * i / data.count;
            var orb = new GameObject("Orb" + i);
            orb.transform.SetParent(go.transform, false);
            orb.transform.localPosition = new Vector3(MathF.Sin(angle) * data.radius, 1f, MathF.Cos(angle) * data.radius);
            SphereCollider volume = orb.AddComponent<SphereCollider>();
            volume.isTrigger = true;
            volume.radius = 0.4f;
            MeshRenderer body = ModelParts.Add(orb.transform, Mesh.sphere, Vector3.Zero, new Vector3(0.55f, 0.55f, 0.55f), OrbColor);
            // ModelParts.Add makes a new material per call, so this changes one orb only.
            body.sharedMaterial!.emission = OrbColor * new Color(0.4f, 0.4f, 0.4f); // a glow that keeps its colour
            orbs[i] = orb.AddComponent<Orb>();
        }
        controller.orbs = orbs;
        go.SetActive(true);
        return controller;
    }
}
