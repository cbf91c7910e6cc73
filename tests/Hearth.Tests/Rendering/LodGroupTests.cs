using System;
using System.Numerics;
using Hearth.Rendering;
using Hearth.Tweening;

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

    [Fact]
    public void A_crowd_of_groups_takes_turns_and_a_disabled_or_destroyed_group_is_left_alone()
    {
        var eye = new GameObject("camera") { tag = Camera.MainCameraTag };
        eye.AddComponent<Camera>();
        var groups = new LodGroup[8];
        var coarse = new MeshRenderer[8];
        for (int i = 0; i < groups.Length; i++)
        {
            var model = new GameObject("model" + i);
            model.transform.position = new Vector3(0f, 0f, 2f);
            MeshRenderer detail = new GameObject("detail").AddComponent<MeshRenderer>();
            coarse[i] = new GameObject("coarse").AddComponent<MeshRenderer>();
            detail.transform.SetParent(model.transform, false);
            coarse[i].transform.SetParent(model.transform, false);
            groups[i] = model.AddComponent<LodGroup>();
            groups[i].near.Add(detail);
            groups[i].far.Add(coarse[i]);
        }
        engine.Step(Frame);
        Assert.All(groups, g => Assert.False(g.IsFar)); // each looked on its first frame: near

        groups[1].enabled = false;
        GameObject.Destroy(groups[2].gameObject);
        engine.Step(Frame);
        foreach (LodGroup g in groups) g.transform.position = new Vector3(0f, 0f, 1000f);

        // Each frame the groups of one turn look (the eight took turns 0-3 in the order they were made);
        // the six left enabled are two of turn 0, one of 1 (the other is disabled), one of 2 (the other
        // destroyed) and two of 3, so the frames add 2, 1, 1 and 2 far groups in some order.
        var added = new int[LodGroup.CheckEvery];
        int far = 0;
        for (int f = 0; f < LodGroup.CheckEvery; f++)
        {
            engine.Step(Frame);
            int now = 0;
            for (int i = 0; i < groups.Length; i++) now += i != 2 && groups[i].IsFar ? 1 : 0;
            added[f] = now - far;
            far = now;
        }
        Array.Sort(added);
        Assert.Equal(new[] { 1, 1, 2, 2 }, added);
        Assert.False(groups[1].IsFar);
        Assert.False(coarse[1].enabled);
    }

    [Fact]
    public void The_near_models_own_motions_wait_while_far_and_go_on_from_there_when_near()
    {
        var eye = new GameObject("camera") { tag = Camera.MainCameraTag };
        eye.AddComponent<Camera>();
        var model = new GameObject("model");
        model.transform.position = new Vector3(0f, 0f, 2f);
        MeshRenderer wing = new GameObject("wing").AddComponent<MeshRenderer>();
        wing.transform.SetParent(model.transform, false);
        LodGroup lod = model.AddComponent<LodGroup>();
        lod.near.Add(wing);
        Tween beat = wing.transform.TweenLocalMove(new Vector3(0f, 100f, 0f), 100f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        lod.PauseWhenFar(beat);
        Tween gone = wing.transform.TweenScale(2f, 100f);
        lod.PauseWhenFar(gone);
        gone.Kill();
        void Frames(int n)
        {
            for (int i = 0; i < n; i++) engine.Step(Frame);
        }

        Frames(LodGroup.CheckEvery);
        float y = wing.transform.localPosition.Y;
        Assert.True(beat.IsPlaying && y > 0f);

        model.transform.position = new Vector3(0f, 0f, 1000f);
        Frames(LodGroup.CheckEvery);
        Assert.True(lod.IsFar);
        Assert.False(beat.IsPlaying);
        float frozen = wing.transform.localPosition.Y;
        Frames(30);
        Assert.Equal(frozen, wing.transform.localPosition.Y);
        // One added while far waits at once.
        Tween late = wing.transform.TweenLocalRotate(new Vector3(0f, 90f, 0f), 100f);
        lod.PauseWhenFar(late);
        Assert.False(late.IsPlaying);

        model.transform.position = new Vector3(0f, 0f, 2f);
        Frames(LodGroup.CheckEvery + 2);
        Assert.False(lod.IsFar);
        Assert.True(beat.IsPlaying && late.IsPlaying);
        Assert.True(wing.transform.localPosition.Y > frozen);
        Assert.False(gone.IsActive);
    }
}
