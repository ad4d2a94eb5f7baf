/*
 * Tests the main camera's particles, sky colour, two kinds of shake and target following on a bare
 * rig without the rest of the game. Rig builds the camera object and returns its MainCamera;
 * Position and Offset then read the camera through MainCamera.inst, so Rig comes first. The host
 * advances frames, and the tests measure how far the view has moved from Home. Movement is
 * expected in X and Z, with the height unchanged.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Presentation;

public class MainCameraTests
{
    private static readonly Vector3 Home = SceneLayout.MainCameraPosition;

    /// <summary>
    /// Made before each test body runs, so the engine is there when Rig creates objects; the fixed
    /// seed makes the random jolts repeat.
    /// </summary>
    private readonly HeadlessHost host = new(new HeadlessOptions { Seed = 3 });

    /// <summary>The game's main camera looking down on the board, with its sky and, under it, a particle system per switch given.</summary>
    private static MainCamera Rig(bool withSky = true, params bool[] particlesActive)
    {
        var go = new GameObject("Main Camera");
        go.Transform.SetPositionAndRotation(Home, Rotations.Euler(90f, 0f, 0f));
        go.AddComponent<Camera>().OrthographicSize = 5f;
        if (withSky)
            go.AddComponent<SkyGradientBackground>().ColorKeys = CamerasBuilder.Sky;
        foreach (bool active in particlesActive)
        {
            var mist = new GameObject("Mist");
            mist.Transform.SetParent(go.Transform, worldPositionStays: false);
            mist.AddComponent<ParticleSystem>();
            mist.SetActive(active);
        }
        // Added last, so that the camera, the sky and the particle children are already in place
        // for it to find.
        return go.AddComponent<MainCamera>();
    }

    private Vector3 Position => MainCamera.inst.Transform.Position;

    /// <summary>The camera's place on the board plane, relative to where it started.</summary>
    private Vector2 Offset => new(Position.X - Home.X, Position.Z - Home.Z);

    [Theory]
    [InlineData(5f, 0.5f)]
    [InlineData(2.5f, 0.25f)]
    public void Its_particles_go_off_and_come_back_on_scaled_to_the_view_and_playing(float orthographicSize, float scale)
    {
        var camera = Rig(true, true, false);
        camera.cam!.OrthographicSize = orthographicSize;
        // Both systems are found although the second one's object is inactive; otherwise it could
        // never be switched on.
        Assert.Equal(2, camera.pss.Length);

        camera.TurnOffSelfParticle();
        Assert.All(camera.pss, ps => Assert.False(ps.GameObject.ActiveSelf));

        camera.TurnOnSelfParticle();
        Assert.All(camera.pss, ps =>
        {
            Assert.True(ps.GameObject.ActiveSelf);
            // The scale is a tenth of the orthographic size: 5 gives 0.5 and 2.5 gives 0.25, so
            // the particles keep pace with the view.
            Assert.Equal(new Vector3(scale), ps.Transform.LocalScale);
            Assert.True(ps is { IsPlaying: true, ParticleCount: > 0 });
        });
    }

    [Fact]
    public void A_new_middle_colour_changes_the_second_key_only()
    {
        var camera = Rig();
        var before = camera.skyBackground!.ColorKeys;
        var glow = new Color(0.6f, 0.2f, 0.3f, 0.5f);

        camera.ChangeBgColor(glow);

        Assert.Equal([before[0], new GradientColorKey(glow, before[1].Time), before[2]], camera.skyBackground.ColorKeys);
        // Sampled exactly at the second key's time, the gradient gives that key's colour with no
        // blending from its neighbours.
        Assert.Equal(glow, camera.skyBackground.Evaluate(before[1].Time));
    }

    [Fact]
    public void Without_a_sky_a_new_middle_colour_changes_nothing()
    {
        var camera = Rig(withSky: false);

        camera.ChangeBgColor(Color.Red);

        Assert.Null(camera.skyBackground);
        Assert.Empty(camera.colorKeys);
    }

    [Fact]
    public void A_shake_jolts_the_view_about_where_it_was_each_frame_at_most_0_8_of_the_last_reach_then_puts_it_back()
    {
        var camera = Rig();
        const float radius = 0.4f;
        camera.ShakeCamera(radius, 0.5f);

        // The first jolt happens within ShakeCamera itself, so it is measured before any frame is
        // stepped. Each entry is the distance as a share of the reach allowed at that frame.
        var reach = new List<float> { Offset.Length() / radius };
        for (int frame = 1; frame < 30; frame++)
        {
            host.Step();
            Assert.Equal(Home.Y, Position.Y);
            // The allowed reach shrinks by a fifth each frame: at frame 10 it is 0.4 × 0.8^10,
            // about 0.043.
            reach.Add(Offset.Length() / (radius * MathF.Pow(0.8f, frame)));
        }
        Assert.All(reach, r => Assert.InRange(r, 0f, 1.0001f));
        // Jolts keep their share of a shrinking reach: a faster decay would leave none this large late on.
        Assert.Contains(reach.Skip(5), r => r > 0.5f);

        // These frames take the shake past its end, and the view must then be exactly at Home, not
        // merely near it.
        host.Step(2);
        Assert.Equal(Home, Position);
    }

    [Fact]
    public void A_shake_of_no_time_leaves_the_view_alone_and_ends_at_once()
    {
        var camera = Rig();

        var routine = camera.StartRoutine(camera.ShakeCameraIenum(1f, 0f, Home));

        // Done with no frame stepped, so a duration of 0 never reaches a jolt.
        Assert.True(routine.IsDone);
        Assert.Equal(Home, Position);
    }

    [Fact]
    public void A_wandering_shake_glides_about_the_start_within_its_amount_and_ends_back_at_the_start()
    {
        var camera = Rig();
        const float amount = 0.3f;
        camera.StartRoutine(camera.ShakeCam(1f, amount, 8f));

        float furthest = 0f;
        // Stops one frame short of the full second, so that every position measured belongs to the
        // running shake.
        for (int frame = 0; frame < 59; frame++)
        {
            host.Step();
            Assert.Equal(Home.Y, Position.Y);
            Assert.True(Offset.Length() <= amount + 1e-4f, $"{Offset} is beyond {amount}");
            furthest = MathF.Max(furthest, Offset.Length());
        }
        // Guards against a shake that hardly moves, which the upper limit alone would pass: for an
        // amount of 0.3 the view must get beyond 0.09.
        Assert.True(furthest > amount * 0.3f, $"the view moved only {furthest}");

        host.Step(3);
        Assert.Equal(Home, Position);
    }

    [Fact]
    public void Following_eases_the_view_onto_the_target_and_its_offset_with_0_4_s_of_smoothing_until_stopped()
    {
        var camera = Rig(true, false);
        var target = new GameObject("Target").Transform;
        target.Position = new Vector3(1f, 0f, 3f);
        // The offset of 0.5 is added along Z, so the view should settle at (1, 3.5).
        var goal = new Vector2(1f, 3f + 0.5f);
        var start = new Vector2(Home.X, Home.Z);

        camera.FollowStart(target, 0.5f);
        Assert.True(camera.bFollow);
        Assert.True(camera.pss[0].GameObject.ActiveSelf, "following switches the camera's particles on");

        // Exactly one smoothing time, after which the share of the way left is checked on both
        // axes; the range allows for stepping frame by frame.
        host.StepSeconds(0.4f);
        var here = new Vector2(Position.X, Position.Z);
        // A critically damped spring from rest has (1 + 2) e^-2 = 0.41 of the way left after its smoothing time.
        Assert.InRange((goal.X - here.X) / (goal.X - start.X), 0.35f, 0.46f);
        Assert.InRange((goal.Y - here.Y) / (goal.Y - start.Y), 0.35f, 0.46f);

        // Makes 3 s in all, or 7.5 smoothing times. The same formula then leaves (1 + 15) e^-15,
        // about five millionths of the way.
        host.StepSeconds(2.6f);
        Assert.True(Vector2.Distance(goal, new Vector2(Position.X, Position.Z)) < 1e-3f, $"the view is at {Position}");
        Assert.Equal(Home.Y, Position.Y);

        camera.FollowStop();
        // Moves the target after the stop, so that a follow still running would show itself by
        // pulling the view along.
        target.Position = Vector3.Zero;
        var stopped = Position;
        host.Step(10);
        Assert.Equal(stopped, Position);
        Assert.False(camera.bFollow);
        Assert.Null(camera.followTarget);
    }

    [Fact]
    public void Following_calls_off_a_shake_and_ends_when_its_target_goes_while_no_target_starts_nothing()
    {
        var camera = Rig();
        camera.FollowStart(null, 1f);
        Assert.False(camera.bFollow);

        // Ten seconds would outlast the three stepped below, so the view can only be still if
        // following ended the shake.
        camera.ShakeCamera(0.5f, 10f);
        host.Step();
        var target = new GameObject("Target");
        // The target lies straight below Home and the follow offset is 0, so the view should
        // settle where it began.
        target.Transform.Position = new Vector3(Home.X, 0f, Home.Z);
        camera.FollowStart(target.Transform, 0f);
        host.StepSeconds(3f);
        // A shake still running would keep jolting the view away from the target.
        Assert.True(Offset.Length() < 1e-3f, $"the view is at {Position}");

        EngineObject.Destroy(target);
        // Frames for the destruction to take effect and for the follow to notice that its target
        // has gone; FollowStop is not called.
        host.Step(2);
        Assert.False(camera.bFollow);
    }
}
