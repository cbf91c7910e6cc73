using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Railguard.Scenes;

/// <summary>The grass along the track: the manager the level flow asks for every new piece, and a tuft of blades.</summary>
public static class GrassBuilder
{
    /// <summary>The blades' colours: a darker and a lighter green.</summary>
    public static readonly Color Blade = Color.FromHex("#3F7F2A"), BladeLight = Color.FromHex("#A6D65A");

    /// <summary>Adds the grass manager to the world.</summary>
    public static void Build(GameSceneContext game)
    {
        var go = new GameObject("GrassManager");
        go.SetActive(false);
        go.transform.SetParent(game.World, false);
        go.AddComponent<GrassManager>().grassPrefab = GrassTemplate;
        go.SetActive(true);
    }

    /// <summary>A patch of grass: three tufts of blades leaning apart, about a metre across, its pivot on the ground.</summary>
    public static readonly Template GrassTemplate = new("Grass", root =>
    {
        Tuft(root.transform, new Vector3(0f, 0f, 0f), 1f);
        Tuft(root.transform, new Vector3(0.55f, 0f, 0.3f), 0.75f);
        Tuft(root.transform, new Vector3(-0.45f, 0f, -0.35f), 0.85f);
    });

    private static void Tuft(Transform patch, Vector3 at, float size)
    {
        ModelParts.Add(patch, Mesh.cone, at + new Vector3(0f, 0.55f, 0f) * size, new Vector3(0.3f, 1.1f, 0.3f) * size, BladeLight);
        ModelParts.Add(patch, Mesh.cone, at + new Vector3(0.22f, 0.4f, 0.06f) * size, new Vector3(0.26f, 0.8f, 0.26f) * size, Blade, Quat.Euler(0f, 0f, -20f));
        ModelParts.Add(patch, Mesh.cone, at + new Vector3(-0.2f, 0.38f, -0.08f) * size, new Vector3(0.24f, 0.75f, 0.24f) * size, BladeLight, Quat.Euler(14f, 0f, 18f));
    }
}
