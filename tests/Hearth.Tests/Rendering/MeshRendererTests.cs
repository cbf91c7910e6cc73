/*
 * Checks which renderers a material change reaches, and how RenderWorld tracks renderers. Make
 * builds cubes that share one material, so a test can change one and compare it with the rest. The
 * world is read in two ways: Renderers holds those to be drawn, while the Made counts include
 * disabled ones too.
 */
using Hearth.Rendering;

namespace Hearth.Tests.Rendering;

public sealed class MeshRendererTests : RenderTestEngine
{
    private static MeshRenderer Make(Material shared)
    {
        MeshRenderer r = new GameObject("body").AddComponent<MeshRenderer>();
        r.mesh = Mesh.cube;
        r.sharedMaterials = new() { shared };
        return r;
    }

    [Fact]
    public void A_flash_through_materials_changes_only_that_renderer()
    {
        var skin = new Material(Color.green, "skin");
        MeshRenderer a = Make(skin), b = Make(skin);
        // Reading materials gives this renderer its own instances, so painting them red leaves
        // skin, and b which still uses it, green.
        foreach (Material m in a.materials) m.color = Color.red;
        Assert.Equal(Color.red, a.drawColor);
        Assert.Equal(Color.green, b.drawColor);
        Assert.Equal(Color.green, skin.color);
        // A second read returns the same instances rather than new copies, and sharedMaterial now
        // gives the renderer's own one.
        Assert.Same(a.materials[0], a.material);
        Assert.NotSame(skin, a.sharedMaterial);
    }

    [Fact]
    public void Shared_material_changes_reach_every_renderer_that_uses_it()
    {
        var skin = new Material(Color.green, "skin");
        MeshRenderer a = Make(skin), b = Make(skin);
        a.sharedMaterial!.color = Color.blue;
        Assert.Equal(Color.blue, b.drawColor);
    }

    [Fact]
    public void Only_enabled_renderers_on_active_objects_are_drawn()
    {
        var skin = new Material(Color.white);
        MeshRenderer a = Make(skin), b = Make(skin), c = Make(skin);
        RenderWorld world = RenderWorld.Of(engine);
        Assert.Equal(3, world.Renderers.Length);
        b.enabled = false;
        c.gameObject.SetActive(false);
        Assert.Equal(1, world.Renderers.Length);
        Assert.Same(a, world.Renderers[0]);
        EngineObject.Destroy(a.gameObject);
        // Disabling and deactivating showed in the list at once; the destroyed object is checked
        // only after a step.
        engine.Step(0.01f);
        Assert.Equal(0, world.Renderers.Length);
        c.gameObject.SetActive(true);
        Assert.Same(c, world.Renderers[0]);
    }

    [Fact]
    public void The_world_counts_the_renderers_that_exist_enabled_or_not_by_mesh()
    {
        var skin = new Material(Color.white);
        MeshRenderer a = Make(skin), b = Make(skin), c = Make(skin);
        RenderWorld world = RenderWorld.Of(engine);
        b.enabled = false;
        Assert.Equal(3, world.MadeRenderers);
        Assert.Equal(3, world.MadeOf(Mesh.cube));
        // Kept to show that a mesh swap changes the version although the total stays at three.
        int version = world.MadeVersion;

        // A far model's mesh swapped in moves its count; a destroyed renderer leaves the count, a disabled one stays.
        c.mesh = Mesh.sphere;
        Assert.Equal((2, 1), (world.MadeOf(Mesh.cube), world.MadeOf(Mesh.sphere)));
        Assert.NotEqual(version, world.MadeVersion);
        EngineObject.Destroy(a.gameObject);
        // This destroys only the renderer component, whereas the line before destroys a whole
        // object; both must leave the counts.
        EngineObject.Destroy(c);
        engine.Step(0.01f);
        Assert.Equal(1, world.MadeRenderers);
        // Only b is left: a cube that is disabled, so it is counted here but missing from
        // Renderers.
        Assert.Equal((1, 0), (world.MadeOf(Mesh.cube), world.MadeOf(Mesh.sphere)));
        Assert.Empty(world.Renderers.ToArray());
    }
}
