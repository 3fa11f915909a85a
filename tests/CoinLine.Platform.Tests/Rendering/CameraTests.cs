/*
 * Checks that a camera's screen and world conversions agree, by aiming a ray through the screen's
 * centre and by projecting a point and casting back through its pixel.
 */
using System.Numerics;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Rendering;

namespace CoinLine.Platform.Tests.Rendering;

public sealed class CameraTests
{
    [Fact]
    public void Screen_centre_ray_points_at_the_look_target_and_projection_round_trips()
    {
        using var host = new HeadlessHost();
        var camera = host.World.CreateObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 2, 10);
        camera.LookAt(new Vector3(0, 2, 0));

        var ray = camera.ScreenPointToRay(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        Assert.True(Vector3.Distance(ray.Direction, -Vector3.UnitZ) < 1e-4f);

        var world = new Vector3(1.5f, 3f, 0f);
        var screen = camera.WorldToScreenPoint(world);
        // The point is right of and above the view axis; screen y grows downwards, so above means
        // a smaller y.
        Assert.True(screen.X > Screen.Width / 2f && screen.Y < Screen.Height / 2f);
        var back = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // A pixel has no depth, so the ray is cut with the plane z = 0 where the point lies. Both
        // numerator and divisor are negative, which makes t positive.
        var t = (0f - back.Origin.Z) / back.Direction.Z;
        Assert.True(Vector3.Distance(back.GetPoint(t), world) < 1e-3f);
    }
}
