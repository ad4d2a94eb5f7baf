/*
 * Checks the aiming preview drawn while a finger drags. SightLineGetAvaliableDir turns the press
 * and finger points into a direction and tells whether it had to be held at the limit.
 * SightLineDraw shows that aim as a line from BallHome.pos, with the drag itself as a second line,
 * and keeps the dashes scrolling until SightLineDisable hides everything. Angles are in degrees
 * from straight up the board, which is positive z.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Balls;

public class SightLineTests
{
    private static readonly Vector3 Press = new(0.3f, 0f, 1f);

    /// <summary>A unit direction at this many degrees from straight up the board, positive to the right.</summary>
    private static Vector3 FromUp(float degrees)
    {
        // Exactly down: sin(pi) in floats is not quite zero, which would tip it to one side.
        if (degrees == 180f)
            return -Vector3.UnitZ;
        float r = degrees * MathF.PI / 180f;
        // Sine goes to x and cosine to z because zero points along z: 90 degrees gives a vector to
        // the right, -90 one to the left.
        return new Vector3(MathF.Sin(r), 0f, MathF.Cos(r));
    }

    /// <summary>
    /// The limit of 80 degrees is itself allowed and not reported as held. Anything beyond it comes
    /// back to 80 on its own side, so 120 becomes 80, and straight down, which has no side, goes to
    /// the right.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 0f)]
    [InlineData(-45f, false, -45f)]
    [InlineData(80f, false, 80f)]
    [InlineData(-80f, false, -80f)]
    [InlineData(85f, true, 80f)]
    [InlineData(-85f, true, -80f)]
    [InlineData(120f, true, 80f)]
    [InlineData(180f, true, 80f)]
    public void Too_flat_a_drag_is_held_at_ten_degrees_above_the_side(float dragDegrees, bool clamped, float aimDegrees)
    {
        var f = new BallFixture(1);

        // The drag is 1.2 long while the expected direction has length 1, so this also checks that
        // the drag's length drops out.
        bool held = f.Home.SightLineGetAvaliableDir(Press, Press + FromUp(dragDegrees) * 1.2f, out var dir);

        Assert.Equal(clamped, held);
        Assert.True(Vector3.Distance(FromUp(aimDegrees), dir) < 1e-5f, $"aimed along {dir}");
    }

    [Fact]
    public void A_drag_that_has_not_moved_gives_no_direction()
    {
        var f = new BallFixture(1);

        Assert.False(f.Home.SightLineGetAvaliableDir(Press, Press, out var dir));
        Assert.Equal(Vector3.Zero, dir);
    }

    /// <summary>
    /// The marks are ball centres, not points of contact. With corners at x = -0.03 and 0.03, a
    /// radius of 0.065 gives 1.53 - sqrt(0.065² - 0.03²), about 1.4723. In the last row the 85
    /// degree drag is held at 80, so at x = 1.435 the ball is at z = 1.435 / tan 80°, about 0.2530.
    /// A zombie row of -1 stands for an empty board.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -1, 0f, 3.935f)]
    [InlineData(0f, 0f, 3, 0f, 1.4723f)]
    [InlineData(0.7f, 0f, -1, 0.7f, 3.935f)]
    [InlineData(0f, 85f, -1, 1.435f, 0.2530f)]
    public void The_preview_runs_from_home_along_the_aim_and_marks_where_the_first_ball_first_touches(
        float homeX, float dragDegrees, int zombieRow, float markX, float markZ)
    {
        var f = new BallFixture(1);
        // Set after the fixture is made and before the draw, which starts the line from this
        // static position.
        BallHome.pos = new Vector3(homeX, 0f, 0f);
        if (zombieRow >= 0)
        {
            // The cells either side of x = 0: the ball meets their near corners, 0.06 apart, just short of their faces at z = 1.53.
            f.Zombie(zombieRow, 2);
            f.Zombie(zombieRow, 3);
        }
        var finger = Press + FromUp(dragDegrees) * 1.2f;
        f.Home.SightLineGetAvaliableDir(Press, finger, out var aim);

        f.Home.SightLineDraw(Press, finger);

        var main = f.Home.lrMain!;
        Assert.True(main.GameObject.ActiveSelf);
        Assert.Equal(BallHome.pos, main.GetPosition(0));
        Assert.Equal(BallHome.pos + aim * BallHome.SightLineLength, main.GetPosition(1));
        var drag = f.Home.lrSub!;
        Assert.True(drag.GameObject.ActiveSelf);
        Assert.Equal((Press, finger), (drag.GetPosition(0), drag.GetPosition(1)));
        Assert.True(f.Home.subLineTargetBall!.ActiveSelf);
        Assert.Equal(finger, f.Home.subLineTargetBall.Transform.Position);
        var mark = f.Home.lineTargetBall!;
        Assert.True(mark.ActiveSelf);
        Assert.True(Vector3.Distance(new Vector3(markX, 0f, markZ), mark.Transform.Position) < 1e-3f, $"marked at {mark.Transform.Position}");
    }

    [Fact]
    public void With_no_balls_there_is_no_contact_to_mark()
    {
        var f = new BallFixture(0);

        f.Home.SightLineDraw(Press, Press + Vector3.UnitZ);

        Assert.True(f.Home.lrMain!.GameObject.ActiveSelf);
        // The aim line is still drawn, but without a ball there is nothing whose contact could be
        // worked out.
        Assert.False(f.Home.lineTargetBall!.ActiveSelf);
    }

    [Fact]
    public void The_preview_is_hidden_when_the_home_is_made_and_after_a_release()
    {
        var f = new BallFixture(1);
        GameObject[] Parts() => [f.Home.lrMain!.GameObject, f.Home.lrSub!.GameObject, f.Home.lineTargetBall!, f.Home.subLineTargetBall!];
        Assert.All(Parts(), p => Assert.False(p.ActiveSelf));

        f.Home.SightLineDraw(Press, Press + Vector3.UnitZ);
        Assert.All(Parts(), p => Assert.True(p.ActiveSelf));

        f.Home.SightLineDisable();
        Assert.All(Parts(), p => Assert.False(p.ActiveSelf));
        Assert.Null(f.Home.lrTextureScrollingCou);
    }

    [Fact]
    public void The_dashes_run_four_texture_widths_a_second_of_game_time_on_both_lines()
    {
        var f = new BallFixture(1);
        float Offset() => f.Home.lrMain!.Material.MainTextureOffset.X;
        float OneFrame() => 4f * f.Host.Options.FrameDelta;

        void AssertRunsOneFrameAtATime()
        {
            // At 60 frames a second, twenty frames move the dashes by about 1.33 widths, so the
            // run passes the wrap at least once.
            for (int i = 0; i < 20; i++)
            {
                float before = Offset();
                f.Host.Step();
                float expected = before - OneFrame();
                // The offset falls and wraps by adding one: 0.03 less a step of 0.067 is about
                // -0.037, which becomes 0.963.
                Assert.Equal(expected < 0f ? expected + 1f : expected, Offset(), 1e-4f);
                Assert.InRange(Offset(), 0f, 1f);
                Assert.Equal(f.Home.lrMain!.Material.MainTextureOffset, f.Home.lrSub!.Material.MainTextureOffset);
            }
        }

        f.Home.SightLineDraw(Press, Press + Vector3.UnitZ);
        AssertRunsOneFrameAtATime();

        Time.TimeScale = 0f;
        float paused = Offset();
        f.Host.Step(10);
        Assert.Equal(paused, Offset());
        // The time scale is shared by the whole engine, so it must be back at 1 before the next
        // run is measured.
        Time.TimeScale = 1f;

        // A release and a new drag in the same frame must leave one scroller, not two.
        f.Home.SightLineDisable();
        f.Home.SightLineDraw(Press, Press + Vector3.UnitZ);
        // Drawing again while the preview is up must reuse the running scroller as well. A second
        // one would double the step that the next check measures.
        f.Home.SightLineDraw(Press, Press + Vector3.UnitX);
        AssertRunsOneFrameAtATime();

        f.Home.SightLineDisable();
        float released = Offset();
        f.Host.Step(10);
        Assert.Equal(released, Offset());
    }
}
