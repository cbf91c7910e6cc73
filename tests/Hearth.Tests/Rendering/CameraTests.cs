/*
 * Checks the camera's mapping between world and screen, in both projections, and how Camera.main
 * is chosen. The base class builds the engine before each test, and MakeCamera adds a camera to
 * it. The expected pixels rest on a 540 by 960 screen with its origin at the top left, except
 * where a test sets another size.
 */
using System.Numerics;
using Hearth.Rendering;

namespace Hearth.Tests.Rendering;

public sealed class CameraTests : RenderTestEngine
{
    private Camera MakeCamera(bool orthographic = false, string tag = Camera.MainCameraTag)
    {
        // No engine is passed: the object joins the one the base constructor has just made.
        var go = new GameObject("camera") { tag = tag };
        Camera c = go.AddComponent<Camera>();
        c.orthographic = orthographic;
        return c;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_right_is_world_plus_x_and_screen_up_is_world_plus_y_looking_along_plus_z(bool orthographic)
    {
        Camera cam = MakeCamera(orthographic);
        // A point straight ahead lands at half of 540 by 960, and its Z is the distance in front
        // of the camera.
        Vector3 centre = cam.WorldToScreenPoint(new Vector3(0f, 0f, 10f));
        Assert.Equal(270f, centre.X, 3);
        Assert.Equal(480f, centre.Y, 3);
        Assert.Equal(10f, centre.Z, 4);
        Assert.True(cam.WorldToScreenPoint(new Vector3(1f, 0f, 10f)).X > 270f);
        Assert.True(cam.WorldToScreenPoint(new Vector3(0f, 1f, 10f)).Y < 480f, "screen y grows downwards");
        Assert.True(cam.WorldToScreenPoint(new Vector3(0f, 0f, -3f)).Z < 0f, "points behind have negative depth");
    }

    [Fact]
    public void Perspective_puts_the_edge_of_the_view_at_the_edge_of_the_screen()
    {
        Camera cam = MakeCamera();
        cam.fieldOfView = 90f; // tan(45°) = 1: at depth 10 the top edge is 10 units up
        Assert.Equal(0f, cam.WorldToScreenPoint(new Vector3(0f, 10f, 10f)).Y, 3);
        // The aspect is 540 / 960 = 0.5625, so at depth 10 the right edge is 5.625 units from the
        // centre.
        Assert.Equal(540f, cam.WorldToScreenPoint(new Vector3(10f * 540f / 960f, 0f, 10f)).X, 2);
    }

    [Theory]
    [InlineData(false, 0f, 0f, 5f)]
    [InlineData(false, 540f, 960f, 25f)]
    [InlineData(false, 100f, 800f, 2f)]
    [InlineData(true, 10f, 30f, 7f)]
    [InlineData(true, 500f, 400f, 1f)]
    public void A_screen_ray_goes_back_through_the_same_pixel(bool orthographic, float x, float y, float depth)
    {
        Camera cam = MakeCamera(orthographic);
        cam.transform.position = new Vector3(3f, 12f, -8f);
        cam.transform.rotation = Quat.Euler(new Vector3(50f, 20f, 0f));
        Ray ray = cam.ScreenPointToRay(new Vector2(x, y));
        Assert.Equal(1f, ray.direction.Length(), 4);
        // GetPoint measures along the slanted ray, whereas ScreenToWorldPoint takes depth along
        // the view direction. The two points may differ though they share a pixel, so depth is
        // compared only for the second.
        Vector3 onRay = ray.GetPoint(depth);
        Vector3 back = cam.WorldToScreenPoint(onRay);
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Vector3 world = cam.ScreenToWorldPoint(new Vector3(x, y, depth));
        Vector3 again = cam.WorldToScreenPoint(world);
        Assert.Equal(x, again.X, 2);
        Assert.Equal(depth, again.Z, 3);
    }

    [Fact]
    public void Main_is_the_first_enabled_camera_tagged_main_camera()
    {
        Assert.Null(Camera.main);
        // An untagged camera comes first, so picking simply the first camera would fail.
        MakeCamera(tag: "Untagged");
        Camera first = MakeCamera();
        Camera second = MakeCamera();
        Assert.Same(first, Camera.main);
        first.enabled = false;
        Assert.Same(second, Camera.main);
        second.gameObject.SetActive(false);
        Assert.Null(Camera.main);
        // The second camera is still on an inactive object here, so only the first qualifies.
        first.enabled = true;
        Assert.Same(first, Camera.main);
    }

    [Fact]
    public void The_screen_size_comes_from_the_engine()
    {
        Camera cam = MakeCamera();
        // The size changes after the camera exists, so the camera must not hold on to values
        // worked out at creation. The new aspect is 1000 / 500 = 2.
        engine.Screen.width = 1000;
        engine.Screen.height = 500;
        Assert.Equal(2f, cam.aspect);
        Assert.Equal(new Vector2(500f, 250f), new Vector2(cam.WorldToScreenPoint(Vector3.UnitZ).X, cam.WorldToScreenPoint(Vector3.UnitZ).Y));
    }
}
