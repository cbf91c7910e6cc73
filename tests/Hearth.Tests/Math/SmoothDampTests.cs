/*
 * Follows a point that SmoothDamp moves toward a fixed target for 180 frames, feeding position and
 * velocity back in each time.
 */
using System.Numerics;

namespace Hearth.Tests.Math;

public class SmoothDampTests
{
    [Fact]
    public void It_closes_in_under_the_top_speed_never_passes_the_target_and_a_zero_frame_changes_nothing()
    {
        Vector3 at = Vector3.Zero, velocity = Vector3.Zero;
        var target = new Vector3(3f, 0f, 4f);
        Vector3 kept = at, keptVelocity = velocity;
        // A frame of zero length must return the same position and leave the velocity alone.
        Assert.Equal(kept, VectorMath.SmoothDamp(at, target, ref velocity, 0.3f, 6f, 0f));
        Assert.Equal(keptVelocity, velocity);

        // The starting distance: a 3-4-5 triangle.
        float last = 5f;
        for (int i = 0; i < 180; i++)
        {
            Vector3 next = VectorMath.SmoothDamp(at, target, ref velocity, 0.3f, 6f, 1f / 60f);
            // At 6 m/s a frame may cover 0.1 m.
            Assert.True(Vector3.Distance(at, next) <= 6f / 60f + 1e-4f, $"frame {i} moved faster than 6 m/s");
            at = next;
            float left = Vector3.Distance(at, target);
            Assert.True(left <= last + 1e-5f, $"frame {i} moved away");
            // The path starts at the origin, so this product turns negative once the point lies
            // beyond the target.
            Assert.True(Vector3.Dot(target - at, target) >= -1e-5f, $"frame {i} passed the target");
            last = left;
        }
        Assert.True(last < 1e-3f);
    }
}
