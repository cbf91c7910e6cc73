/*
 * Checks that ModelMerge joins mesh renderers of the same look into one mesh without moving,
 * recolouring or revealing them. Small models built by hand come first, where bounds and counts
 * can be worked out on paper; then the enemy, far and crown models from EnemyModels are built once
 * plain and once with a merge, and the two results are compared. Fold works on what stands under a
 * root and leaves out the body it is given, while FoldParts works on a list and rewrites that
 * list. The tests start an engine before making any object.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Hearth.Testing;
using Railguard.Scenes;

namespace Railguard.Tests.Scenes;

public class ModelMergeTests
{
    private static readonly Color Red = new(1f, 0f, 0f), Black = new(0f, 0f, 0f);

    /// <summary>
    /// Builds five parts: two red, two opaque black and one see-through black. The black pair has
    /// different meshes, scales and rotations, so a fold that ignored a part's own transform would
    /// show in the bounds. The body and the glass are returned because the tests expect both to
    /// survive as the same renderers.
    /// </summary>
    private static (Transform Root, MeshRenderer Body, MeshRenderer Glass) Model()
    {
        Transform root = new GameObject("Model").transform;
        MeshRenderer body = ModelParts.Add(root, Mesh.sphere, Vector3.Zero, Vector3.One, Red);
        ModelParts.Add(root, Mesh.cube, new Vector3(2f, 0f, 0f), new Vector3(0.5f, 1f, 0.5f), Black);
        ModelParts.Add(root, Mesh.lowSphere, new Vector3(0f, 0f, 3f), new Vector3(0.2f), Black, Quat.Euler(0f, 90f, 0f));
        ModelParts.Add(root, Mesh.cube, new Vector3(-1f, 0f, 0f), Vector3.One, Red);
        MeshRenderer glass = ModelParts.Add(root, Mesh.cube, new Vector3(0f, 1f, 0f), Vector3.One, Black.WithAlpha(0.5f));
        return (root, body, glass);
    }

    [Fact]
    public void Parts_of_one_colour_fold_into_one_mesh_where_they_stood_and_every_copy_shares_it()
    {
        using Engine engine = TestGame.WithRegistry();
        var merge = new ModelMerge();
        (Transform root, MeshRenderer body, MeshRenderer glass) = Model();
        // The third argument names the part to leave alone. With the body held out, the other red
        // cube has no partner, so only the two opaque black parts join and five renderers become
        // four.
        merge.Fold(root, "Bug", body.transform);

        List<MeshRenderer> parts = root.gameObject.GetComponentsInChildren<MeshRenderer>();
        // The kept body, the see-through part, the lone red cube (nothing to fold it with) and the folded black parts.
        Assert.Equal(4, parts.Count);
        Assert.Contains(body, parts);
        Assert.Contains(glass, parts);
        // The glass is black too, but its alpha of 0.5 makes it a different colour, so just the
        // folded part matches here.
        MeshRenderer folded = Assert.Single(parts, p => p.sharedMaterial!.color == Black);
        Mesh mesh = folded.mesh!;
        Assert.Equal(Mesh.cube.vertexCount + Mesh.lowSphere.vertexCount, mesh.vertexCount);
        Assert.Equal(Mesh.cube.triangleCount + Mesh.lowSphere.triangleCount, mesh.triangleCount);
        // From the cube's near face (z = -0.25) and right face (x = 2.25) to the small sphere's far side (z = 3.1).
        Assert.Equal(2.25f, mesh.bounds.max.X, 3);
        Assert.Equal(-0.25f, mesh.bounds.min.Z, 3);
        // A range instead of an exact value, because the low sphere's corners need not reach its
        // full radius of 0.1 around z = 3.
        Assert.InRange(mesh.bounds.max.Z, 3.08f, 3.11f);
        // The leftmost point comes from the sphere, about -0.1, since the cube starts at x = 1.75.
        Assert.InRange(mesh.bounds.min.X, -0.11f, -0.07f);
        Assert.Equal(-0.5f, mesh.bounds.min.Y, 3);
        // The parts are scaled unevenly, which would stretch or shrink normals if they were not
        // brought back to unit length after the transform.
        foreach (Vector3 n in mesh.normals) Assert.Equal(1f, n.Length(), 3);
        // The cube's top face still faces up once folded.
        ReadOnlySpan<Vector3> v = mesh.vertices;
        int up = 0;
        // The cube's top is at y = 0.5 and the sphere's at about 0.1, so the height test leaves
        // only cube corners. The normal test then drops the side faces' vertices that share those
        // corners, leaving the four of the top face.
        for (int i = 0; i < v.Length; i++) if (v[i].Y > 0.49f && mesh.normals[i].Y > 0.99f) up++;
        Assert.Equal(4, up);

        (Transform second, MeshRenderer secondBody, _) = Model();
        merge.Fold(second, "Bug", secondBody.transform);
        // The second model is folded under the same name, Bug, and must get the very mesh object
        // made for the first, so the merge still holds one mesh after two folds.
        Assert.Same(mesh, Assert.Single(second.gameObject.GetComponentsInChildren<MeshRenderer>(), p => p.sharedMaterial!.color == Black).mesh);
        Assert.Equal(1, merge.MeshCount);
        // Each copy has its own material, so a hit flash on one leaves the other alone.
        Assert.NotSame(folded.sharedMaterial, second.gameObject.GetComponentsInChildren<MeshRenderer>().Find(p => p.sharedMaterial!.color == Black)!.sharedMaterial);
    }

    [Fact]
    public void Every_enemy_kind_folds_into_fewer_parts_with_the_same_colours_and_keeps_its_body()
    {
        using Engine engine = TestGame.WithRegistry();
        var merge = new ModelMerge();
        foreach (EnemyKind kind in System.Enum.GetValues<EnemyKind>())
        {
            Transform plain = new GameObject("Plain").transform, folded = new GameObject("Folded").transform;
            EnemyModels.Build(plain, kind);
            // The same kind is built twice, with and without a merge, so the unfolded copy serves
            // as the measure for the folded one.
            MeshRenderer body = EnemyModels.Build(folded, kind, merge);
            List<MeshRenderer> before = plain.gameObject.GetComponentsInChildren<MeshRenderer>(), after = folded.gameObject.GetComponentsInChildren<MeshRenderer>();
            Assert.True(after.Count < before.Count, $"{kind}: {after.Count} parts, {before.Count} unfolded");
            Assert.Contains(body, after);
            // Sets are compared, not lists, because folding lowers the number of renderers per
            // colour but must neither lose nor add a colour.
            var colours = new HashSet<Color>();
            foreach (MeshRenderer r in before) colours.Add(r.sharedMaterial!.color);
            var left = new HashSet<Color>();
            foreach (MeshRenderer r in after) left.Add(r.sharedMaterial!.color);
            Assert.True(colours.SetEquals(left), $"{kind}: the colours change when folded");
            foreach (MeshRenderer r in after) Assert.InRange(r.mesh!.vertexCount, 1, 400);
        }
    }

    [Fact]
    public void Folding_a_list_joins_the_parts_of_one_colour_and_glow_keeps_them_hidden_as_they_were_and_puts_the_fold_in_the_list()
    {
        using Engine engine = TestGame.WithRegistry();
        Transform root = new GameObject("Far").transform;
        var glow = new Color(0.5f, 0.4f, 0f);
        // Adds a hidden unit cube at x. Glow and visibility are set after the part is made, so the
        // fold has to read them from the renderer and its material.
        MeshRenderer Part(float x, Color color, Color emission)
        {
            MeshRenderer r = ModelParts.Add(root, Mesh.cube, new Vector3(x, 0f, 0f), Vector3.One, color);
            r.sharedMaterial!.emission = emission;
            r.enabled = false;
            return r;
        }
        MeshRenderer plainRed = Part(0f, Red, Color.black);
        var parts = new List<MeshRenderer>
        {
            plainRed, Part(2f, Black, Color.black), Part(4f, Black, Color.black),
            // Red too, but glowing: they fold together, not with the plain red.
            Part(6f, Red, glow), Part(8f, Red, glow),
            Part(10f, Black.WithAlpha(0.5f), Color.black), Part(12f, Black.WithAlpha(0.5f), Color.black),
        };
        // This cube has the same colour and lack of glow as the listed black pair but is not in
        // the list, so it shows that FoldParts goes by the list and not by what stands under the
        // parent.
        MeshRenderer unlisted = ModelParts.Add(root, Mesh.cube, new Vector3(20f, 0f, 0f), Vector3.One, Black);

        new ModelMerge().FoldParts(parts, "Bug far");

        // Seven entries become five: the plain red, one black fold, one glowing red fold and the
        // two see-through parts, which stay separate although their colours match.
        Assert.Equal(5, parts.Count);
        // An entry that is not folded keeps its place at the front, and the new folds follow in
        // the order their first parts were listed.
        Assert.Same(plainRed, parts[0]);
        (MeshRenderer black, MeshRenderer glowing) = (parts[1], parts[2]);
        Assert.Equal((Black, Color.black), (black.sharedMaterial!.color, black.sharedMaterial.emission));
        Assert.Equal((Red, glow), (glowing.sharedMaterial!.color, glowing.sharedMaterial.emission));
        // Cubes centred at x = 2 and 4 reach half a unit to each side, giving 1.5 to 4.5. Had the
        // unlisted cube at 20 been taken in, the maximum would be 20.5.
        Assert.Equal((1.5f, 4.5f), (black.mesh!.bounds.min.X, black.mesh.bounds.max.X));
        Assert.Equal((5.5f, 8.5f), (glowing.mesh!.bounds.min.X, glowing.mesh.bounds.max.X));
        Assert.All(parts, p => Assert.False(p.enabled));
        // The list names exactly what is drawn under the parent, less the part it was not given.
        List<MeshRenderer> drawn = root.gameObject.GetComponentsInChildren<MeshRenderer>(true);
        drawn.Remove(unlisted);
        Assert.Equal(new HashSet<MeshRenderer>(parts), new HashSet<MeshRenderer>(drawn));
    }

    [Fact]
    public void Every_kinds_far_model_and_the_crown_fold_with_their_colours_and_glow()
    {
        using Engine engine = TestGame.WithRegistry();
        var merge = new ModelMerge();
        int partsBefore = 0, partsAfter = 0;
        foreach (EnemyKind kind in System.Enum.GetValues<EnemyKind>())
        {
            Transform plain = new GameObject("Plain").transform, folded = new GameObject("Folded").transform;
            List<MeshRenderer> before = EnemyModels.BuildFar(plain, plain, kind), after = EnemyModels.BuildFar(folded, folded, kind, merge);
            var colours = new HashSet<Color>(before.ConvertAll(r => r.sharedMaterial!.color));
            Assert.True(colours.SetEquals(after.ConvertAll(r => r.sharedMaterial!.color)), $"{kind}: the far colours change when folded");
            Assert.All(after, r => Assert.False(r.enabled));
            Assert.Equal(new HashSet<MeshRenderer>(after), new HashSet<MeshRenderer>(folded.gameObject.GetComponentsInChildren<MeshRenderer>(true)));
            partsBefore += before.Count;
            partsAfter += after.Count;
        }
        // The saving is summed over the kinds, so a single kind whose far model has nothing to
        // fold does not fail the test.
        Assert.True(partsAfter < partsBefore, $"{partsAfter} far parts folded, {partsBefore} before");

        Transform plainCrown = EnemyModels.AddCrown(new GameObject("Plain").transform, 1f);
        Transform crown = EnemyModels.AddCrown(new GameObject("Elite").transform, 1f, merge);
        MeshRenderer one = Assert.Single(crown.gameObject.GetComponentsInChildren<MeshRenderer>());
        List<MeshRenderer> six = plainCrown.gameObject.GetComponentsInChildren<MeshRenderer>();
        Assert.Equal((six[0].sharedMaterial!.color, six[0].sharedMaterial!.emission), (one.sharedMaterial!.color, one.sharedMaterial.emission));
        int vertices = 0;
        foreach (MeshRenderer r in six) vertices += r.mesh!.vertexCount;
        // Equal sums mean that folding copies each vertex of the crown's parts, neither dropping
        // nor welding any.
        Assert.Equal(vertices, one.mesh!.vertexCount);
        Assert.NotSame(crown, one.transform); // the pulse scales the crown, the mesh rides on it
    }

    [Fact]
    public void A_wasps_two_wings_are_one_mesh_that_covers_the_two_wing_parts_as_they_beat()
    {
        using Engine engine = TestGame.WithRegistry();
        Transform model = new GameObject("Wasp").transform;
        EnemyModels.Build(model, EnemyKind.MWasp, new ModelMerge());
        Transform hover = model.Find("Hover")!;
        MeshRenderer wings = Assert.Single(hover.gameObject.GetComponentsInChildren<MeshRenderer>(), r => r.sharedMaterial!.color == EnemyModels.Wing);

        // The two wings as separate parts, each beating its own depth from 0.38 to 0.12: the same points in the world.
        foreach (float depth in new[] { 0.38f, 0.12f })
        {
            var expected = new List<Vector3>();
            foreach (float side in new[] { 1f, -1f })
            {
                // The side flips both the offset and the tilt: x = 0.45 with 15 degrees, then x =
                // -0.45 with -15. The tilt turns about z, so a wing's depth stays along z and one
                // z scale can serve both.
                MeshRenderer part = ModelParts.Add(hover, Mesh.Coarse(Mesh.sphere), new Vector3(0.45f * side, 0.3f, 0.05f), new Vector3(0.75f, 0.04f, depth), EnemyModels.Wing, Quat.Euler(0f, 0f, 15f * side));
                expected.AddRange(World(part));
                // Only the world points are needed, so the reference part is removed before the
                // next one is added under the same parent.
                EngineObject.DestroyImmediate(part.gameObject);
            }
            // The fold is at full depth with scale 1, and 0.12 / 0.38 gives about 0.32. The centre
            // of a wing stays at z = 0.05 while it beats, so the folded mesh has to scale about
            // that depth and not about the parent's origin.
            wings.transform.localScale = new Vector3(1f, 1f, depth / 0.38f);
            List<Vector3> drawn = World(wings);
            Assert.Equal(expected.Count, drawn.Count);
            // Points are matched by index, so the fold must hold the wing at positive x first and
            // keep the vertex order within each wing.
            for (int i = 0; i < drawn.Count; i++) Assert.True(Vector3.Distance(expected[i], drawn[i]) < 1e-4f, $"depth {depth}: point {i} at {drawn[i]}, was {expected[i]}");
        }
    }

    /// <summary>
    /// Takes each mesh vertex through the renderer's full transform, in mesh order, so parts with
    /// different parents, scales or baked offsets can be compared point by point.
    /// </summary>
    private static List<Vector3> World(MeshRenderer r)
    {
        var points = new List<Vector3>();
        foreach (Vector3 v in r.mesh!.vertices) points.Add(Vector3.Transform(v, r.transform.localToWorldMatrix));
        return points;
    }
}
