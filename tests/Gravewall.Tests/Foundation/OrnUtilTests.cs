/*
 * Checks the camera and number helpers in OrnUtil. The screen tests share a camera that looks
 * straight down on the board, so world X runs across the screen and world Z up it.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Foundation;

public class OrnUtilTests
{
    private static Camera TopDownCamera(HeadlessHost host, float aspect = 540f / 960f)
    {
        var go = new GameObject("camera");
        go.Transform.Position = new Vector3(0f, 10f, 0f);
        go.Transform.Rotation = Rotations.Euler(90f, 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.Aspect = aspect;
        // The size is worked out from the aspect, so the aspect must be set first.
        camera.OrthographicSize = OrnUtil.GetOrthographicSize(camera, 3.025f);
        return camera;
    }

    /// <summary>
    /// The size is half the visible height: 3.025 / 0.5625 / 2 = 2.688889. A wider screen needs
    /// less height for the same width.
    /// </summary>
    [Theory]
    [InlineData(0.5625f, 2.688889f)]
    [InlineData(0.75f, 2.016667f)]
    public void Orthographic_size_fits_the_width_to_the_screen(float aspect, float expected)
    {
        var camera = TopDownCamera(new HeadlessHost(), aspect);
        Assert.Equal(expected, OrnUtil.GetOrthographicSize(camera, 3.025f), 4);
    }

    [Fact]
    public void A_perspective_camera_has_no_orthographic_size()
    {
        var camera = TopDownCamera(new HeadlessHost());
        camera.Orthographic = false;
        Assert.Equal(-1f, OrnUtil.GetOrthographicSize(camera, 3.025f));
    }

    /// <summary>
    /// The screen is 540 by 960 with its origin at the bottom left. X 405 lies halfway from the
    /// centre to the right edge, giving 1.5125 / 2 = 0.75625. The height is the plane asked for,
    /// 0.2.
    /// </summary>
    [Theory]
    [InlineData(270f, 480f, 0f, 0f)]
    [InlineData(0f, 0f, -1.5125f, -2.688889f)]
    [InlineData(540f, 960f, 1.5125f, 2.688889f)]
    [InlineData(405f, 720f, 0.75625f, 1.344444f)]
    public void Screen_points_map_onto_the_board_plane(float sx, float sy, float x, float z)
    {
        var camera = TopDownCamera(new HeadlessHost());
        var world = OrnUtil.ScreenPointToWorld(camera, new Vector2(sx, sy), 0.2f);
        Assert.Equal(x, world.X, 4);
        Assert.Equal(0.2f, world.Y, 5);
        Assert.Equal(z, world.Z, 4);
    }

    [Fact]
    public void World_corners_come_in_both_orders()
    {
        _ = new HeadlessHost();
        var camera = new GameObject("front").AddComponent<Camera>();
        camera.Aspect = 0.5f;
        camera.OrthographicSize = 2f;

        // Half the height is 2 and half the width 2 * 0.5 = 1. The first call gives left, bottom,
        // right, top; the second swaps bottom and top.
        Assert.Equal(new Vector4(-1f, -2f, 1f, 2f), OrnUtil.GetWorldConner(camera));
        Assert.Equal(new Vector4(-1f, 2f, 1f, -2f), OrnUtil.GetWorldConnerRect(camera));
    }

    /// <summary>
    /// 9 lies between 8 and 16, so it gives 3. Zero and negative numbers have no logarithm and give
    /// -1.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(8, 3)]
    [InlineData(9, 3)]
    [InlineData(int.MaxValue, 30)]
    [InlineData(0, -1)]
    [InlineData(-8, -1)]
    public void Power_of_two_is_the_whole_part_of_log2(int n, int expected) =>
        Assert.Equal(expected, OrnUtil.PowerOf2(n));
}
