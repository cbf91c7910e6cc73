using System;
using System.Numerics;
using Hearth;
using Hearth.Physics;
using Hearth.Rendering;

namespace Railguard.Scenes;

/// <summary>The thrower of the AcidBall card's ninja stars and the star itself: a steel four-bladed star that spins as it flies.</summary>
public static class NinjaStarsBuilder
{
    /// <summary>Steel of the blades.</summary>
    public static readonly Color SteelColor = Color.FromHex("#D4DAE3");

    /// <summary>The hub.</summary>
    public static readonly Color HubColor = Color.FromHex("#7BD84A");

    /// <summary>Adds the thrower, throwing from <paramref name="player"/>.</summary>
    public static NinjastarManager Build(GameSceneContext game, Transform player, NinjaStarsData data)
    {
        var go = new GameObject("NinjaStars");
        go.transform.SetParent(game.World, false);
        go.SetActive(false);
        NinjastarManager manager = go.AddComponent<NinjastarManager>();
        manager.ninjaStarPrefab = StarTemplate(data.speed);
        manager.player = player;
        manager.ninjaStarDMG = data.damage;
        manager.lifeTime = data.lifeTime;
        manager.count = data.count;
        manager.spread = data.spread;
        manager.throwClip = Art.CardSounds.StarThrow;
        go.SetActive(true);
        return manager;
    }

    /// <summary>A star flying at <paramref name="speed"/> metres per second.</summary>
    public static Template StarTemplate(float speed) => new("NinjaStar", root =>
    {
        NinjaStar star = root.AddComponent<NinjaStar>();
        star.speed = speed;
        SphereCollider volume = root.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.radius = 0.45f;
        var model = new GameObject("Model");
        model.transform.SetParent(root.transform, false);
        model.transform.localPosition = new Vector3(0f, 1f, 0f);
        Vector3 blade = new(0.9f, 0.05f, 0.18f);
        ModelParts.Add(model.transform, Mesh.cube, Vector3.Zero, blade, SteelColor, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f));
        ModelParts.Add(model.transform, Mesh.cube, Vector3.Zero, blade, SteelColor, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 4f));
        ModelParts.Add(model.transform, Mesh.cylinder, Vector3.Zero, new Vector3(0.22f, 0.08f, 0.22f), HubColor);
        star.model = model.transform;
    });
}
