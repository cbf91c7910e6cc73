using System.IO;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Rendering;
using Hearth.Splines;
using Hearth.Testing;
using Hearth.UI;
using Railguard.Scenes;

namespace Railguard.Tests.Scenarios;

public class TrainRideScenarioTests
{
    private const float Dt = 1f / 60f;
    private static readonly float Cruising = new TrainContent().cruisingSpeed;


    private static void AssertFacesAlongTrack(SplineMover car, SplineContainer spline)
    {
        Vector3 tangent = Vector3.Normalize(spline.EvaluateTangent(car.distanceAlongSpline));
        Assert.True(Vector3.Dot(car.transform.forward, tangent) > 0.999f, $"{car.name} faces {car.transform.forward}, the track runs {tangent}");
        Assert.True(Vector3.Distance(spline.EvaluatePosition(car.distanceAlongSpline), car.transform.position) < 1e-3f, $"{car.name} is off the track");
    }

    [Fact]
    public void The_cars_wait_in_the_menu_then_ride_room_0_at_cruising_speed_and_hold_at_its_end()
    {
        using GameDriver game = GameDriver.Start();
        Engine engine = game.Engine;
        TrainPreview preview = EngineObject.FindObjectOfType<TrainPreview>()!;
        SplineMover lead = preview.lead!, follower = preview.follower!;
        SplineContainer spline = preview.track!.spline!;

        // In the menu the cars stand at the start of the track, the locomotive ahead, and do not move.
        Vector3 parked = lead.transform.position;
        Assert.True(Vector3.Distance(follower.transform.position, spline.EvaluatePosition(0f)) < 1e-3f);
        Assert.True(parked.Z > follower.transform.position.Z);
        engine.StepSeconds(1f);
        Assert.Equal(parked, lead.transform.position);
        Assert.False(preview.riding);

        game.PressPlay();
        Assert.True(preview.riding);
        Assert.Same(spline, lead.spline);
        Assert.Equal(Cruising, lead.moveSpeed);
        Assert.Equal(Cruising, follower.moveSpeed);

        const int frames = 300;
        engine.StepFrames(frames);
        // Init restarts the lead at t = 0; it has advanced by the cruising speed on every frame since.
        float expected = Cruising * frames * Dt;
        Assert.InRange(lead.distanceAlongSpline, expected - Cruising * 2f * Dt, expected + Cruising * 2f * Dt);
        // The follower has closed up to its gap; chasing at three times the gap per second it trails by speed / 3 more.
        float gap = lead.distanceAlongSpline - follower.distanceAlongSpline;
        Assert.InRange(gap, follower.followDistance, follower.followDistance + Cruising / 3f + 0.002f);
        AssertFacesAlongTrack(lead, spline);
        AssertFacesAlongTrack(follower, spline);

        // The camera looks down at the train, which is on screen (the screen is 540 × 960).
        Camera camera = Camera.main!;
        float pitch = VectorMath.Angle(camera.transform.forward, camera.transform.forward.Flat());
        Assert.InRange(pitch, 55f, 65f);
        foreach (SplineMover car in new[] { lead, follower })
        {
            Vector3 onScreen = camera.WorldToScreenPoint(car.transform.position);
            Assert.True(onScreen.Z > 0f && onScreen.X is > 0f and < 540f && onScreen.Y is > 0f and < 960f, $"{car.name} at {onScreen}");
        }

        // At the end of the piece the locomotive stops on its end point (at most one frame's step past t = 1)
        // and the wagon closes up to its gap behind it, on the track.
        engine.StepSeconds(1f / Cruising, 0.05f);
        float lastStep = Cruising * 0.05f;
        Assert.InRange(lead.distanceAlongSpline, 1f, 1f + lastStep);
        Assert.True(Vector3.Distance(preview.track.GetSplineEndPosition(), lead.transform.position) < 1e-3f);
        Assert.InRange(follower.distanceAlongSpline, 1f - follower.followDistance - 1e-3f, 1f - follower.followDistance + lastStep);
        AssertFacesAlongTrack(follower, spline);
        Vector3 onScreenAtEnd = camera.WorldToScreenPoint(lead.transform.position);
        Assert.True(onScreenAtEnd.Z > 0f && onScreenAtEnd.Y is > 0f and < 960f);
    }

    // themeCycle in the level record -> the arena shown
    [Theory]
    [InlineData(0, Themes.Forest)]
    [InlineData(1, Themes.Egypt)]
    [InlineData(2, Themes.Dungeon)]
    public void The_arena_of_the_runs_theme_is_the_only_one_shown(int themeCycle, Themes shown)
    {
        string folder = GameDriver.FolderWith(("levelData.json", $"{{ \"levelIndex\": 0, \"levelNumber\": 1, \"themeCycle\": {themeCycle} }}"));
        using GameDriver game = GameDriver.Start(folder);

        ArenaTheme arenas = EngineObject.FindObjectOfType<ArenaTheme>()!;
        Assert.Equal(3, arenas.arenas.Count);
        foreach (Themes theme in System.Enum.GetValues<Themes>())
        {
            GameObject arena = arenas.arenas[(int)theme];
            Assert.Equal("Arena_" + theme, arena.name);
            Assert.Equal(theme == shown, arena.activeSelf);
        }
        MeshRenderer ground = arenas.arenas[(int)shown].GetComponentInChildren<MeshRenderer>()!;
        Assert.Equal(WorldBuilder.GroundColors[(int)shown], ground.drawColor);
    }
}
