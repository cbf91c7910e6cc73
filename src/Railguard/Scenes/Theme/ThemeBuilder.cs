using System;
using System.Collections.Generic;
using System.Numerics;
using System.Threading;
using Hearth;
using Hearth.Rendering;
using Hearth.Splines;

namespace Railguard.Scenes;

/// <summary>
/// The themed environments around the track, one per theme, each with its gate, and the controller that
/// shows the run's: the forest (pines, round trees, mossy rocks), egypt (sand, palms, pyramids, dunes) and
/// the dungeon (stone walls with torches, pillars, rubble). The scenery keeps clear of every piece's path.
/// </summary>
public static class ThemeBuilder
{
    /// <summary>Ground colours: forest green, egypt sand, dungeon stone (indexed by theme).</summary>
    public static readonly IReadOnlyList<Color> GroundColors = new[] { Color.FromHex("#5E9A45"), Color.FromHex("#D8BC7E"), Color.FromHex("#5F6169") };

    private static readonly Color TrunkColor = Color.FromHex("#6B4A2E"), PineColor = Color.FromHex("#2F6B35"), LeafColor = Color.FromHex("#4C9A3C"),
        MossRockColor = Color.FromHex("#7D8578"), SandStoneColor = Color.FromHex("#C9A45E"), PalmTrunkColor = Color.FromHex("#9C7646"),
        PalmLeafColor = Color.FromHex("#5C9E3A"), DuneColor = Color.FromHex("#CDAE6E"), WallColor = Color.FromHex("#80838C"),
        WallDarkColor = Color.FromHex("#6A6D75"), PillarColor = Color.FromHex("#8D9099"), RubbleColor = Color.FromHex("#4E5159"),
        TorchColor = Color.FromHex("#3B2B1E"), FlameColor = Color.FromHex("#FF9A2E"), FloorColor = Color.FromHex("#54565D");

    // A four-sided cone: the pyramids (made once; meshes never change).
    private static readonly Lazy<Mesh> Pyramid = new(() => Mesh.CreateCone(4), LazyThreadSafetyMode.ExecutionAndPublication);

    // How far the scenery keeps from the middle of any track (the gravel bed is 1.4 m to each side).
    private const float SceneryClearance = 3.5f;

    // The ground reaches well past the pieces (x -10 to 6, z 0 to 100) so no edge comes into view.
    private static readonly Vector3 GroundCentre = new(0f, 0f, 50f);
    private static readonly Vector3 GroundSize = new(90f, 1f, 220f);

    /// <summary>Adds the three environments to the world and the controller that shows the run's.</summary>
    public static void Build(GameSceneContext game)
    {
        var root = new GameObject("Environments");
        root.transform.SetParent(game.World, false);
        ThemeEnvironmentController controller = root.AddComponent<ThemeEnvironmentController>();
        Vector3[][] paths = PiecePaths();
        foreach (Themes theme in Enum.GetValues<Themes>()) controller.themeList.Add(Environment(root.transform, theme, paths));
    }

    private static GameObject Environment(Transform parent, Themes theme, Vector3[][] paths)
    {
        var env = new GameObject("Environment_" + theme);
        env.transform.SetParent(parent, false);
        var ground = new GameObject("Ground");
        ground.transform.SetParent(env.transform, false);
        ground.transform.localPosition = GroundCentre;
        ground.transform.localScale = GroundSize;
        MeshRenderer renderer = ground.AddComponent<MeshRenderer>();
        renderer.mesh = Mesh.plane;
        renderer.sharedMaterial = new Material(GroundColors[(int)theme], "Ground_" + theme);
        var props = new GameObject("Scenery");
        props.transform.SetParent(env.transform, false);
        if (theme == Themes.Dungeon) Walls(props.transform, paths);
        Scatter(props.transform, theme, paths);
        GateBuilder.Build(env, theme);
        return env;
    }

    // Props in rows beside the track, kept clear of every piece's path so nothing stands on the track
    // whichever piece is laid. A fixed pattern, not the game's random numbers, so laying out the scene
    // draws nothing from them.
    private static void Scatter(Transform props, Themes theme, Vector3[][] paths)
    {
        int row = 0;
        for (float z = -20f; z <= 130f; z += 4f, row++)
        {
            for (int k = 0; k < 6; k++)
            {
                int n = row * 6 + k + (int)theme * 1009;
                var at = new Vector3(-17f + Hash(n) * 32f, 0f, z + Hash(n + 7919) * 3f);
                if (!Clear(paths, at, SceneryClearance)) continue;
                float size = 0.8f + Hash(n + 15485863) * 0.6f, pick = Hash(n + 104729), turn = Hash(n + 3571) * 360f;
                switch (theme)
                {
                    case Themes.Forest: ForestProp(props, at, size, pick, turn); break;
                    case Themes.Egypt: EgyptProp(props, at, size, pick, turn); break;
                    default: DungeonProp(props, at, size, pick, turn); break;
                }
            }
        }
    }

    private static void ForestProp(Transform p, Vector3 at, float s, float pick, float turn)
    {
        if (pick < 0.55f)
        {
            // A pine: a trunk and two tiers of needles.
            ModelParts.Add(p, Mesh.cylinder, at + new Vector3(0f, 0.6f, 0f) * s, new Vector3(0.35f, 1.2f, 0.35f) * s, TrunkColor);
            ModelParts.Add(p, Mesh.cone, at + new Vector3(0f, 1.8f, 0f) * s, new Vector3(2.2f, 2f, 2.2f) * s, PineColor);
            ModelParts.Add(p, Mesh.cone, at + new Vector3(0f, 2.9f, 0f) * s, new Vector3(1.5f, 1.6f, 1.5f) * s, PineColor);
        }
        else if (pick < 0.8f)
        {
            // A round leafy tree.
            ModelParts.Add(p, Mesh.cylinder, at + new Vector3(0f, 0.7f, 0f) * s, new Vector3(0.3f, 1.4f, 0.3f) * s, TrunkColor);
            ModelParts.Add(p, Mesh.sphere, at + new Vector3(0f, 2f, 0f) * s, new Vector3(1.9f, 1.6f, 1.9f) * s, LeafColor);
        }
        else
        {
            // Mossy rocks.
            ModelParts.Add(p, Mesh.sphere, at + new Vector3(0f, 0.3f, 0f) * s, new Vector3(1.4f, 0.8f, 1.1f) * s, MossRockColor, Quat.Euler(0f, turn, 0f));
            ModelParts.Add(p, Mesh.sphere, at + new Vector3(0.7f, 0.2f, 0.3f) * s, new Vector3(0.7f, 0.5f, 0.6f) * s, MossRockColor, Quat.Euler(0f, turn, 0f));
        }
    }

    private static void EgyptProp(Transform p, Vector3 at, float s, float pick, float turn)
    {
        if (pick < 0.3f)
        {
            ModelParts.Add(p, Pyramid.Value, at + new Vector3(0f, 1.5f, 0f) * s, new Vector3(4f, 3f, 4f) * s, SandStoneColor, Quat.Euler(0f, 45f, 0f));
        }
        else if (pick < 0.75f)
        {
            // A palm: a leaning trunk of three pieces and a crown of five fronds.
            Quaternion lean = Quat.Euler(0f, turn, 0f);
            for (int i = 0; i < 3; i++)
            {
                Vector3 c = new Vector3(0.18f * i, 0.55f + 1.05f * i, 0f) * s;
                ModelParts.Add(p, Mesh.cylinder, at + Vector3.Transform(c, lean), new Vector3(0.28f - 0.03f * i, 1.1f, 0.28f - 0.03f * i) * s, PalmTrunkColor, lean * Quat.Euler(0f, 0f, -8f));
            }
            Vector3 top = at + Vector3.Transform(new Vector3(0.5f, 3.2f, 0f) * s, lean);
            for (int f = 0; f < 5; f++)
            {
                Quaternion frond = Quat.Euler(0f, turn + f * 72f, 0f);
                Vector3 tip = Vector3.Transform(new Vector3(0f, -0.15f, 0.75f) * s, frond);
                ModelParts.Add(p, Mesh.cube, top + tip, new Vector3(0.45f, 0.08f, 1.6f) * s, PalmLeafColor, frond * Quat.Euler(22f, 0f, 0f));
            }
        }
        else
        {
            // A low dune.
            ModelParts.Add(p, Mesh.sphere, at, new Vector3(3.2f, 0.9f, 2.2f) * s, DuneColor, Quat.Euler(0f, turn, 0f));
        }
    }

    private static void DungeonProp(Transform p, Vector3 at, float s, float pick, float turn)
    {
        if (pick < 0.35f)
        {
            ModelParts.Add(p, Mesh.cube, at + new Vector3(0f, 0.15f, 0f) * s, new Vector3(1.2f, 0.3f, 1.2f) * s, WallDarkColor);
            ModelParts.Add(p, Mesh.cylinder, at + new Vector3(0f, 1.3f, 0f) * s, new Vector3(0.8f, 2.3f, 0.8f) * s, PillarColor);
        }
        else if (pick < 0.55f)
        {
            Torch(p, at, s);
        }
        else
        {
            ModelParts.Add(p, Mesh.cube, at + new Vector3(0f, 0.3f, 0f) * s, new Vector3(1.1f, 0.6f, 0.9f) * s, RubbleColor, Quat.Euler(0f, turn, 8f));
            ModelParts.Add(p, Mesh.cube, at + new Vector3(0.8f, 0.2f, 0.4f) * s, new Vector3(0.6f, 0.4f, 0.5f) * s, RubbleColor, Quat.Euler(12f, turn * 0.5f, 0f));
        }
    }

    // A standing torch: a post, a bowl and a glowing flame.
    private static void Torch(Transform p, Vector3 at, float s)
    {
        ModelParts.Add(p, Mesh.cylinder, at + new Vector3(0f, 0.8f, 0f) * s, new Vector3(0.16f, 1.6f, 0.16f) * s, TorchColor);
        ModelParts.Add(p, Mesh.cylinder, at + new Vector3(0f, 1.65f, 0f) * s, new Vector3(0.42f, 0.16f, 0.42f) * s, TorchColor);
        MeshRenderer flame = ModelParts.Add(p, Mesh.cone, at + new Vector3(0f, 1.95f, 0f) * s, new Vector3(0.34f, 0.5f, 0.34f) * s, FlameColor);
        flame.sharedMaterial!.emission = FlameColor;
    }

    // Stone walls down the dungeon in two lanes on each side, block by block where no piece runs, a torch
    // on every fourth block; and a floor of big flagstones in two shades between them.
    private static void Walls(Transform p, Vector3[][] paths)
    {
        int i = 0;
        for (float z = -18f; z <= 128f; z += 3f, i++)
        {
            foreach (float x in new[] { -12.5f, -8.5f, 8.5f, 12.5f })
            {
                var at = new Vector3(x, 0f, z);
                if (!Clear(paths, at, SceneryClearance)) continue;
                Color c = (i & 1) == 0 ? WallColor : WallDarkColor;
                ModelParts.Add(p, Mesh.cube, at + new Vector3(0f, 1.2f, 0f), new Vector3(1.3f, 2.4f, 3f), c);
                ModelParts.Add(p, Mesh.cube, at + new Vector3(0f, 2.55f, 0f), new Vector3(1.6f, 0.3f, 3.05f), WallDarkColor);
                if (i % 4 == 0) Torch(p, at + new Vector3(x < 0f ? 1.1f : -1.1f, 0f, 0f), 1f);
            }
        }
        int row = 0;
        for (float z = -18f; z <= 128f; z += 6f, row++)
        {
            for (int k = 0; k < 7; k++)
            {
                if (((row + k) & 1) == 1) continue;
                var at = new Vector3(-21f + k * 6f, 0f, z);
                if (!Clear(paths, at, 4.5f)) continue;
                ModelParts.Add(p, Mesh.cube, at + new Vector3(0f, 0.01f, 0f), new Vector3(5.6f, 0.02f, 5.6f), FloorColor);
            }
        }
    }

    // Points along every piece's path, for keeping the scenery off the track.
    private static Vector3[][] PiecePaths()
    {
        var paths = new Vector3[TrackBuilder.PieceKnots.Count][];
        for (int i = 0; i < paths.Length; i++)
        {
            var spline = new Spline(TrackBuilder.PieceKnots[i]);
            paths[i] = new Vector3[101];
            for (int j = 0; j < paths[i].Length; j++) paths[i][j] = spline.EvaluatePosition(j / 100f);
        }
        return paths;
    }

    private static bool Clear(Vector3[][] paths, Vector3 at, float clearance)
    {
        foreach (Vector3[] path in paths)
        {
            foreach (Vector3 point in path)
            {
                if (Vector3.DistanceSquared(point.Flat(), at) < clearance * clearance) return false;
            }
        }
        return true;
    }

    // A number in [0, 1) that looks random but is fixed for each n.
    private static float Hash(int n)
    {
        uint h = (uint)n * 2654435761u;
        h ^= h >> 15;
        h *= 2246822519u;
        h ^= h >> 13;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
