using System.Numerics;
using Railguard.Tests.Scenarios;

namespace Railguard.Tests.Train;

public class TrainMarkerTests
{
    [Theory]
    // screen, target (pixels, y down) -> where the badge sits and the direction it points; margin 50
    [InlineData(540f, 960f, 2000f, 480f, 490f, 480f, 1f, 0f)]          // far right: the right edge, level with the centre
    [InlineData(540f, 960f, 270f, -5000f, 270f, 50f, 0f, -1f)]         // far above: the top edge
    [InlineData(1280f, 720f, -300f, 360f, 50f, 360f, -1f, 0f)]         // left of a landscape screen
    [InlineData(1280f, 720f, 1280f + 640f, 720f + 360f, 1191.1f, 670f, 0.8716f, 0.4903f)] // down-right: the bottom edge comes first
    public void The_badge_sits_on_the_inset_edge_along_the_line_to_the_train(float w, float h, float tx, float ty, float px, float py, float dx, float dy)
    {
        TrainMarker.Place(new Vector2(w, h), new Vector2(tx, ty), 50f, out Vector2 point, out Vector2 dir);
        Assert.Equal(px, point.X, 1);
        Assert.Equal(py, point.Y, 1);
        Assert.Equal(dx, dir.X, 3);
        Assert.Equal(dy, dir.Y, 3);
    }

    [Fact]
    public void A_point_behind_the_camera_or_outside_the_window_is_off_screen()
    {
        Assert.False(TrainMarker.IsOffScreen(new Vector3(10f, 10f, 5f), 540, 960));
        Assert.True(TrainMarker.IsOffScreen(new Vector3(10f, 10f, -5f), 540, 960));
        Assert.True(TrainMarker.IsOffScreen(new Vector3(541f, 10f, 5f), 540, 960));
        Assert.True(TrainMarker.IsOffScreen(new Vector3(10f, -1f, 5f), 540, 960));
    }

    [Theory]
    // window, where the player goes from the train (world x, z), the way the marker must point on screen
    // (the camera stops at the room's sides and its start, so the train is lost to the sides or behind)
    [InlineData(540, 960, 40f, 0f, -1f, 0f)]    // player far to the right: the train is to the left
    [InlineData(540, 960, -40f, 0f, 1f, 0f)]
    [InlineData(540, 960, 0f, 40f, 0f, 1f)]     // player far up the track: the train is below
    [InlineData(1280, 720, 0f, 40f, 0f, 1f)]
    public void In_a_run_the_marker_shows_while_the_train_is_off_screen_pointing_at_it_and_goes_when_it_is_back(int w, int h, float x, float z, float dx, float dy)
    {
        using GameDriver game = GameDriver.Start();
        game.Engine.Screen.width = w;
        game.Engine.Screen.height = h;
        game.PressPlay();
        Player player = game.Get<Player>();
        Railguard.Train train = game.Get<Railguard.Train>();
        TrainMarker marker = Hearth.EngineObject.FindObjectOfType<TrainMarker>()!;
        game.StepSeconds(0.5f);
        Assert.False(marker.IsShown);
        Assert.False(marker.marker!.gameObject.activeSelf);

        Vector3 home = train.transform.position + new Vector3(2f, 0f, 0f);
        player.transform.position = train.transform.position + new Vector3(x, 0f, z);
        game.StepSeconds(2f);
        Assert.True(marker.IsShown);
        Assert.True(marker.marker!.gameObject.activeInHierarchy);
        Assert.True(Vector2.Dot(marker.Direction, new Vector2(dx, dy)) > 0.8f, $"the marker points {marker.Direction}");
        // The badge sits at that edge of the window.
        Vector2 badge = marker.marker.screenPosition;
        Assert.Equal(marker.ScreenPoint.X, badge.X, 1);
        Assert.True(dx < 0 ? badge.X < w * 0.2f : dx > 0 ? badge.X > w * 0.8f : dy > 0 ? badge.Y > h * 0.8f : badge.Y < h * 0.2f, $"the badge is at {badge}");
        Assert.Equal(train.data.currentHealth / train.data.baseHealth, marker.ring!.fillAmount, 3);

        player.transform.position = home;
        game.StepSeconds(2f);
        Assert.False(marker.IsShown);
        Assert.False(marker.marker.gameObject.activeSelf);
    }

    [Fact]
    public void A_hit_off_screen_flashes_the_marker_and_raises_the_warning_which_then_fades_and_a_hit_on_screen_shows_no_marker()
    {
        using GameDriver game = GameDriver.Start();
        game.PressPlay();
        Player player = game.Get<Player>();
        Railguard.Train train = game.Get<Railguard.Train>();
        TrainMarker marker = Hearth.EngineObject.FindObjectOfType<TrainMarker>()!;

        train.TakeDamage(5f);
        game.StepFrames(2);
        Assert.False(marker.IsShown);
        Assert.False(marker.warning!.gameObject.activeSelf);

        player.transform.position = train.transform.position + new Vector3(40f, 0f, 0f);
        game.StepSeconds(2f);
        Assert.True(marker.IsShown);
        Assert.False(marker.IsFlashing);
        Assert.False(marker.warning.gameObject.activeSelf);

        float before = marker.ring!.fillAmount;
        train.TakeDamage(20f);
        game.StepFrames(2);
        Assert.True(marker.IsFlashing);
        Assert.True(marker.IsWarning);
        Assert.True(marker.warning.gameObject.activeInHierarchy);
        Assert.True(marker.ring.fillAmount < before);
        // The warning sits inside the window, on the marker's side (the train is to the left).
        Vector2 at = marker.warning.screenPosition;
        Assert.True(at.X >= 0f && at.X <= game.Engine.Screen.width * 0.5f, $"warning at {at}, badge at {marker.ScreenPoint}");

        game.StepSeconds(marker.flashSeconds + 0.1f);
        Assert.False(marker.IsFlashing);
        game.StepSeconds(marker.warningSeconds);
        Assert.False(marker.IsWarning);
        Assert.False(marker.warning.gameObject.activeSelf);
    }
}
