/*
 * Checks a camera's conversions between screen, viewport and world points, and its aspect ratio.
 * The host is created anew for each test and provides the screen; the expected numbers rest on its
 * size of 540 by 960, an aspect of 0.5625. All tests but the perspective one look down from
 * TopDown, and HitOnBoard turns a ray into a point on the board that can be compared directly.
 */
namespace Gravewall.Platform.Tests.Rendering;

public sealed class CameraTests
{
    private readonly HeadlessHost host = new(new HeadlessOptions { Seed = 1 });

    /// <summary>The board camera: orthographic, 10 above the board at (2, -3), looking straight down.</summary>
    private static Camera TopDown()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.SetPositionAndRotation(new Vector3(2, 10, -3), Rotations.Euler(90, 0, 0));
        return camera;
    }

    /// <summary>
    /// Solves Origin.Y + t * Direction.Y = 0 for t. From a height of 10 straight down, t is 10. The
    /// ray must not run parallel to the board.
    /// </summary>
    private static Vector3 HitOnBoard(Ray ray) => ray.GetPoint(-ray.Origin.Y / ray.Direction.Y);

    [Fact]
    public void A_ray_through_the_screen_centre_hits_the_board_under_the_camera()
    {
        var camera = TopDown();

        var ray = camera.ScreenPointToRay(new Vector3(270, 480, 0));

        Close.Equal(new Vector3(0, -1, 0), ray.Direction);
        Close.Equal(new Vector3(2, 0, -3), HitOnBoard(ray));
    }

    [Fact]
    public void Screen_points_start_at_the_bottom_left_with_the_screen_top_toward_plus_z()
    {
        var camera = TopDown();
        float halfWidth = camera.OrthographicSize * 0.5625f;

        // The bottom and top edges lie at z -8 and 2, five units either side of the camera's -3.
        Close.Equal(new Vector3(2 - halfWidth, 0, -8), HitOnBoard(camera.ScreenPointToRay(Vector3.Zero)));
        Close.Equal(new Vector3(2 + halfWidth, 0, 2), HitOnBoard(camera.ScreenPointToRay(new Vector3(540, 960, 0))));
        Close.Equal(new Vector3(270, 480, 10), camera.WorldToScreenPoint(new Vector3(2, 0, -3)));
        Close.Equal(new Vector3(0.5f, 0.25f, 0), camera.ScreenToViewportPoint(new Vector3(270, 240, 0)));
    }

    [Theory]
    [InlineData(true, 0.1f, 0.9f, 4f)]
    [InlineData(true, 1f, 0f, 10f)]
    [InlineData(false, 0.1f, 0.9f, 4f)]
    [InlineData(false, 0.75f, 0.3f, 25f)]
    public void Viewport_and_world_points_convert_back_and_forth(bool orthographic, float x, float y, float depth)
    {
        var camera = TopDown();
        camera.Orthographic = orthographic;
        var viewport = new Vector3(x, y, depth);

        var world = camera.ViewportToWorldPoint(viewport);

        Close.Equal(viewport, camera.WorldToViewportPoint(world));
        Close.Equal(world, camera.ScreenToWorldPoint(camera.WorldToScreenPoint(world)));
        // Depth runs along the view axis and not along the ray, so in both projections a depth of
        // 4 below the camera at 10 gives y = 6.
        Assert.Equal(10f - depth, world.Y, 1e-4f);
    }

    [Fact]
    public void A_perspective_view_widens_with_distance_by_the_field_of_view()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Orthographic = false;
        camera.FieldOfView = 60f;
        // Half of the 60 degree view at distance 10: 10 * tan 30° is about 5.77, which must land
        // on the top edge, viewport y = 1.
        float edge = 10f * MathF.Tan(MathF.PI / 6f);

        Close.Equal(new Vector3(0.5f, 1f, 10f), camera.WorldToViewportPoint(new Vector3(0, edge, 10)));
        var ray = camera.ScreenPointToRay(new Vector3(270, 960, 0));
        Close.Equal(Vector3.Normalize(new Vector3(0, edge, 10)), ray.Direction);
    }

    [Fact]
    public void Aspect_follows_the_screen_unless_set()
    {
        var camera = TopDown();
        Assert.Equal(0.5625f, camera.Aspect);

        camera.Aspect = 2f;
        host.Engine.Screen.Resize(800, 400);
        Assert.Equal(2f, camera.Aspect);

        camera.ResetAspect();
        Assert.Equal(2f, camera.Aspect);
        // The value set by hand and the 800 by 400 screen both give 2, so it takes another size to
        // show that the aspect follows the screen again.
        host.Engine.Screen.Resize(1000, 400);
        Assert.Equal(2.5f, camera.Aspect);
    }
}
