/*
 * Checks how a Joystick turns touches into a direction and when it ignores them. Make builds a
 * fixture with one joystick stretched over the canvas, and the tests script touches through the
 * fixture's input. A touch change is seen only when a frame is stepped, so each touch call is
 * followed by Frame before the joystick is read. Touch positions are window pixels with y down,
 * while Direction has y up.
 */
using System.Numerics;
using Hearth.UI;

namespace Hearth.Tests.UI;

public class JoystickTests
{
    // The joystick covers the screen; its background has a radius of 100 canvas units (= 100 px at 540×960).
    private static (UiFixture, Joystick) Make(float deadZone = 0.2f, int width = 540, int height = 960)
    {
        var f = new UiFixture(width, height);
        RectTransform area = UIBuild.Element(f.Canvas.transform, "Joystick", Vector2.Zero).Stretch();
        UIBuild.Image(area, Color.clear);
        // Half of this 200-unit width is the radius of 100 that offsets are divided by.
        RectTransform bg = UIBuild.Element(area.transform, "Background", new Vector2(200f, 200f));
        RectTransform handle = UIBuild.Element(bg.transform, "Handle", new Vector2(80f, 80f));
        Joystick j = area.gameObject.AddComponent<Joystick>();
        j.background = bg;
        j.handle = handle;
        // The fields are set before any frame runs, so the joystick never steps with the default
        // dead zone.
        j.deadZone = deadZone;
        return (f, j);
    }

    [Theory]
    // finger offset from where it went down (px, y down) -> direction (y up)
    [InlineData(50f, 0f, 0.5f, 0f)]
    [InlineData(0f, -60f, 0f, 0.6f)]
    [InlineData(0f, 400f, 0f, -1f)] // past the rim: length 1
    [InlineData(10f, 10f, 0f, 0f)] // inside the dead zone (0.14 < 0.2)
    public void Direction_is_the_offset_over_the_radius_with_y_up(float dx, float dy, float ex, float ey)
    {
        (UiFixture f, Joystick j) = Make();
        // Make hands over ownership of the fixture, so the test has to dispose it and the engine
        // inside it.
        using (f)
        {
            // The direction is measured from this point, not from the middle of the screen. The
            // dead zone only cuts off small offsets and does not rescale larger ones: 50 px gives
            // 50 / 100 = 0.5, not (0.5 - 0.2) / 0.8.
            var start = new Vector2(200f, 700f);
            f.Input.TouchDown(start);
            f.Frame();
            f.Input.TouchMove(start + new Vector2(dx, dy));
            f.Frame();
            Assert.Equal(ex, j.Direction.X, 3);
            Assert.Equal(ey, j.Direction.Y, 3);
        }
    }

    [Fact]
    public void It_steers_the_same_on_a_window_twice_the_size()
    {
        (UiFixture f, Joystick j) = Make(width: 1080, height: 1920);
        using (f)
        {
            f.Input.TouchDown(new Vector2(400f, 1400f));
            f.Frame();
            f.Input.TouchMove(new Vector2(500f, 1400f)); // 100 px = 50 canvas units = half the radius
            f.Frame();
            // Dividing raw pixels by the radius, without the canvas scale of 2, would give 100 /
            // 100 = 1 here.
            Assert.Equal(0.5f, j.Direction.X, 3);
        }
    }

    [Fact]
    public void The_background_appears_under_the_finger_and_hides_on_release()
    {
        (UiFixture f, Joystick j) = Make();
        using (f)
        {
            // One frame with no touch has to pass before the background is expected to be hidden.
            f.Frame();
            Assert.False(j.background!.gameObject.activeSelf);
            f.Input.TouchDown(new Vector2(150f, 650f));
            f.Frame();
            Assert.True(j.background.gameObject.activeSelf);
            // The canvas scale is 1 at 540×960 and screenPosition has y down, so it can be
            // compared directly with the touch point.
            Vector2 p = j.background.screenPosition;
            Assert.Equal(150f, p.X, 2);
            Assert.Equal(650f, p.Y, 2);
            f.Input.TouchUp();
            f.Frame();
            Assert.False(j.background.gameObject.activeSelf);
            Assert.Equal(Vector2.Zero, j.Direction);
        }
    }

    [Fact]
    public void After_reset_a_finger_still_down_no_longer_steers_until_it_is_put_down_again()
    {
        (UiFixture f, Joystick j) = Make();
        using (f)
        {
            f.Input.TouchDown(new Vector2(200f, 700f));
            f.Frame();
            f.Input.TouchMove(new Vector2(260f, 700f));
            f.Frame();
            Assert.NotEqual(Vector2.Zero, j.Direction);

            // ResetInput drops the finger being followed. The move after it is 100 px from the old
            // start, so a joystick still following would report full deflection.
            j.ResetInput();
            f.Input.TouchMove(new Vector2(300f, 700f));
            f.Frame();
            Assert.Equal(Vector2.Zero, j.Direction);

            // Lifting and pressing again starts a new touch with a new origin; moving 50 px up
            // from there gives 0.5.
            f.Input.TouchUp();
            f.Frame();
            f.Input.TouchDown(new Vector2(200f, 700f));
            f.Frame();
            f.Input.TouchMove(new Vector2(200f, 650f));
            f.Frame();
            Assert.Equal(0.5f, j.Direction.Y, 3);
        }
    }

    [Fact]
    public void Touches_that_land_on_a_button_do_not_steer_and_a_hidden_joystick_takes_none()
    {
        (UiFixture f, Joystick j) = Make();
        using (f)
        {
            int clicks = 0;
            // The button is added after the joystick and so lies above it. It covers x 440 to 520
            // and y 20 to 100.
            f.Button("Pause", new Vector2(480f, 60f), new Vector2(80f, 80f)).onClick.AddListener(() => clicks++);
            f.Input.TouchDown(new Vector2(480f, 60f));
            f.Frame();
            // The finger leaves the button and is 140 px from its start, well past the dead zone.
            // The joystick stays still because the touch belongs to the element it landed on.
            f.Input.TouchMove(new Vector2(480f, 200f));
            f.Frame();
            Assert.Equal(Vector2.Zero, j.Direction);
            Assert.False(j.IsHeld);
            f.Input.TouchUp();
            f.Frame();

            j.Hide();
            f.Input.TouchDown(new Vector2(200f, 700f));
            f.Frame();
            f.Input.TouchMove(new Vector2(260f, 700f));
            f.Frame();
            Assert.Equal(Vector2.Zero, j.Direction);
            j.Show();
            // Showing the joystick must not let it adopt a finger already down, even one 100 px
            // from its start.
            f.Input.TouchMove(new Vector2(300f, 700f));
            f.Frame();
            Assert.Equal(Vector2.Zero, j.Direction); // the old finger began while hidden
        }
    }

    [Fact]
    public void Axis_options_keep_one_axis()
    {
        (UiFixture f, Joystick j) = Make(deadZone: 0f);
        using (f)
        {
            j.axisOptions = AxisOptions.Horizontal;
            f.Input.TouchDown(new Vector2(200f, 700f));
            f.Frame();
            // The offset is 30 right and 40 up, or (0.3, 0.4) over the radius; Horizontal drops
            // the 0.4 and leaves X as it was.
            f.Input.TouchMove(new Vector2(230f, 660f));
            f.Frame();
            Assert.Equal(new Vector2(0.3f, 0f), j.Direction);
        }
    }
}
