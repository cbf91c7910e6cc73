using System;
using System.Numerics;
using Hearth.Rendering;

namespace Hearth.Tests.Rendering;

public sealed class LodGroupTests : RenderTestEngine
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_model_shows_its_far_parts_once_small_on_screen_and_its_detail_only_once_clearly_nearer_again()
    {
        var eye = new GameObject("camera") { tag = Camera.MainCameraTag };
        Camera camera = eye.AddComponent<Camera>(); // at the origin looking along +z, 60 degrees
        var model = new GameObject("model");
        MeshRenderer detail = new GameObject("detail").AddComponent<MeshRenderer>();
        MeshRenderer coarse = new GameObject("coarse").AddComponent<MeshRenderer>();
        detail.transform.SetParent(model.transform, false);
        coarse.transform.SetParent(model.transform, false);
        LodGroup lod = model.AddComponent<LodGroup>();
        lod.near.Add(detail);
        lod.far.Add(coarse);
        lod.height = 1f;
        lod.farBelowPixels = 40f;

        // The distance at which the model stands exactly 40 pixels tall.
        float boundary = 1f / (2f * MathF.Tan(MathF.PI / 6f) * 40f) * camera.pixelHeight;
        // where it stands (times the boundary distance) -> far parts shown
        (float At, bool Far)[] walk =
        {
            (0.5f, false),
            (1.05f, true),   // past the boundary: far
            (0.97f, true),   // a little nearer: still far (not a tenth taller yet)
            (0.85f, false),  // clearly nearer: the detail again
            (20f, true),
        };
        foreach ((float at, bool far) in walk)
        {
            model.transform.position = new Vector3(0f, 0f, boundary * at);
            // A group looks once in a few frames.
            for (int i = 0; i < LodGroup.CheckEvery; i++) engine.Step(Frame);
            Assert.Equal(far, lod.IsFar);
            Assert.Equal(far, coarse.enabled);
            Assert.Equal(!far, detail.enabled);
        }

        // Behind the eye counts as near; a group enabled again picks its level afresh, on its first frame.
        model.transform.position = new Vector3(0f, 0f, -3f);
        for (int i = 0; i < LodGroup.CheckEvery; i++) engine.Step(Frame);
        Assert.False(lod.IsFar);
        lod.enabled = false;
        model.transform.position = new Vector3(0f, 0f, boundary * 5f);
        detail.enabled = true;
        coarse.enabled = true;
        lod.enabled = true;
        engine.Step(Frame);
        Assert.True(lod.IsFar);
        Assert.False(detail.enabled);
    }
}
