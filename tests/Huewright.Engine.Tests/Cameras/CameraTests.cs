/*
 * Checks the mapping between world units and screen pixels for ordinary and UI cameras, and which
 * camera the world reports as main. Screen points count pixels from the bottom left, and their z
 * is the depth in front of the camera. The helper MainCamera places an orthographic camera and
 * marks it main.
 */
using Huewright.Engine;

namespace Huewright.Engine.Tests.Cameras;

public class CameraTests
{
    /// <summary>
    /// The size is half the visible height in world units: at y = -1 with size 10, the top edge is
    /// at y = 9.
    /// </summary>
    private static Camera2D MainCamera(World world, Vec3 at, float size)
    {
        Camera2D camera = world.CreateObject("Main Camera").AddComponent<Camera2D>();
        camera.Transform.Position = at;
        camera.OrthographicSize = size;
        camera.IsMain = true;
        return camera;
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2340)]
    [InlineData(1920, 1080)]
    public void World_and_screen_points_round_trip_and_the_screen_centre_is_the_camera(int width, int height)
    {
        using HeadlessHost host = new(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        Camera2D camera = MainCamera(host.World, new Vec3(2f, -1f, -10f), 10f);

        // With the camera at z = -10, a depth of 10 lands on the plane z = 0.
        Vec3 centre = camera.ScreenToWorldPoint(new Vec3(width / 2f, height / 2f, 10f));
        Assert.Equal(new Vec3(2f, -1f, 0f), centre);
        Vec3 top = camera.ScreenToWorldPoint(new Vec3(width / 2f, height, 10f));
        Assert.Equal(9f, top.y, 4);

        // At 540 x 960 a unit is 480 / 10 = 48 pixels, so the first point maps to (6, 876). The
        // second maps to x = 702, beyond the right edge, and must still round trip.
        foreach (Vec3 world in new[] { new Vec3(-3.5f, 7.25f, 0f), new Vec3(11f, -9f, 0f) })
        {
            Vec3 screen = camera.WorldToScreenPoint(world);
            Assert.Equal(10f, screen.z);
            Assert.True(Vec3.Distance(world, camera.ScreenToWorldPoint(screen)) < 1e-4f);
        }

        Assert.Equal((float)width / height, camera.Aspect);
        Assert.Same(camera, host.World.MainCamera);
    }

    [Fact]
    public void A_ui_camera_maps_a_world_unit_to_a_pixel_from_the_bottom_left()
    {
        using HeadlessHost host = new();
        Camera2D ui = host.World.CreateObject("UI Camera").AddComponent<Camera2D>();
        ui.IsUi = true;
        Camera2D main = MainCamera(host.World, new Vec3(0f, 0f, -10f), 10f);

        Vec3 screen = ui.WorldToScreenPoint(new Vec3(270f, 800f, 0f));
        // The UI point has depth 0, so z is replaced to reach the plane z = 0. On the default 540
        // x 960 screen, y is (800 - 480) / 48 = 20/3.
        Vec3 underIt = main.ScreenToWorldPoint(screen with { z = 10f });

        Assert.Equal(new Vec3(270f, 800f, 0f), screen);
        Assert.True(Vec3.Distance(new Vec3(0f, 20f / 3f, 0f), underIt) < 1e-5f);
    }

    [Fact]
    public void There_is_no_main_camera_without_a_shown_one_marked_main()
    {
        using HeadlessHost host = new();
        host.World.CreateObject("plain").AddComponent<Camera2D>();
        Assert.Null(host.World.MainCamera);
        // Being marked main is not enough: hiding the owner takes the camera out of the choice.
        MainCamera(host.World, Vec3.Zero, 5f).Owner.Hide();
        Assert.Null(host.World.MainCamera);
    }
}
