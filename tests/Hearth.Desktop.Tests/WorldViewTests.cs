using System;
using System.Collections.Generic;
using System.Numerics;
using Hearth.Desktop;
using Hearth.Rendering;
using Hearth.Testing;

namespace Hearth.Desktop.Tests;

public sealed class WorldViewTests : IDisposable
{
    private readonly Engine engine = HeadlessEngine.Create();

    public void Dispose() => engine.Dispose();

    private MeshRenderer Make(Mesh mesh, float x, bool enabled)
    {
        var go = new GameObject("part");
        go.transform.position = new Vector3(x, 0f, 0f);
        MeshRenderer r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterials = new() { new Material(Color.white) };
        r.enabled = enabled;
        return r;
    }

    // A mesh with too many vertices to draw instanced: a row of points with a few triangles among them.
    private static Mesh Large()
    {
        int n = WorldRenderer.InstanceVertexLimit + 8;
        var points = new Vector3[n];
        var normals = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            points[i] = new Vector3(i % 20 * 0.05f, i / 20 * 0.05f, 0f);
            normals[i] = -Vector3.UnitZ;
        }
        return new Mesh("large", points, normals, new[] { 0, 1, 20, 1, 21, 20 });
    }

    // A crowd's far parts wait disabled while its near ones show, then they trade: the view must already have room
    // for the ones that were not drawn, in their batch and as see-through or large meshes.
    [Fact]
    public void Renderers_that_were_waiting_disabled_come_into_view_without_growing_anything()
    {
        var cam = new GameObject("cam") { tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        cam.transform.position = new Vector3(0f, 0f, -60f);
        Mesh large = Large();
        Assert.True(large.vertexCount > WorldRenderer.InstanceVertexLimit);
        var small = new List<MeshRenderer>();
        var big = new List<MeshRenderer>();
        for (int i = 0; i < 40; i++) small.Add(Make(Mesh.cube, i * 0.5f - 10f, enabled: i < 5));
        for (int i = 0; i < 20; i++) big.Add(Make(large, i - 10f, enabled: i < 2));
        engine.StepFrames(1);

        var view = new WorldView();
        view.Take(engine, 540, 960);
        Assert.True(view.Collected);
        WorldRenderer.Batch cubes = Assert.Single(view.UsedBatches);
        Assert.Equal(5, cubes.Count);
        Assert.Equal(2, view.SingleCount);
        Matrix4x4[] transforms = cubes.Transforms;
        WorldRenderer.Transparent[] seeThrough = view.Transparent;
        WorldRenderer.BigMesh[] singles = view.Singles;

        // Every part shows, half the small ones fading and every large one.
        foreach (MeshRenderer r in small) r.enabled = true;
        foreach (MeshRenderer r in big) r.enabled = true;
        for (int i = 0; i < 20; i++) small[i].sharedMaterial!.color = new Color(1f, 1f, 1f, 0.5f);
        engine.StepFrames(1);
        view.Take(engine, 540, 960);
        Assert.Equal(20, Assert.Single(view.UsedBatches).Count);
        Assert.Equal(20, view.TransparentCount);
        Assert.Equal(20, view.SingleCount);
        Assert.Same(transforms, cubes.Transforms);
        Assert.Same(seeThrough, view.Transparent);
        Assert.Same(singles, view.Singles);
    }
}
