using System.Collections;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>The ball's two scripted moves: the slide home along the home line and the drop down to it.</summary>
public sealed partial class Ball
{
    // The slide home a ball makes after every volley, kept with its handle so that the next one makes no garbage.
    private HomeSlide? homeSlide;
    private Routine? homeRoutine;

    public void BackToHome()
    {
        if (BallHome.inst.IsFlagBall(this))
        {
            isShoot = false;
            isFlagBall = true;
            rb!.Velocity = Vector3.Zero;
        }
        if (homeRoutine is { IsDone: false })
        {
            StartRoutine(BackToHomeCou());
            return;
        }
        homeSlide ??= new HomeSlide(this);
        homeRoutine = StartRoutine(homeSlide.FromStart(), homeRoutine);
    }

    public IEnumerator BackToHomeCou() => new HomeSlide(this);

    /// <summary>
    /// Stops the ball, slides it along the home line to the ball home and sets it down there: a routine
    /// written out by hand so that one object serves every return.
    /// </summary>
    private sealed class HomeSlide(Ball ball) : IEnumerator
    {
        private bool sliding;
        private Vector3 p;

        public object? Current => null;

        public HomeSlide FromStart()
        {
            sliding = false;
            return this;
        }

        public bool MoveNext()
        {
            var rb = ball.rb!;
            if (!sliding)
            {
                rb.Velocity = Vector3.Zero;
                ball.collider!.Enabled = false;
                rb.DetectCollisions = false;
                rb.IsKinematic = true;
                var home = BallHome.pos;
                p = new Vector3(ball.Transform.Position.X, home.Y, home.Z);
                sliding = true;
            }
            p = Vectors.MoveTowards(p, BallHome.pos, ball.speed * Time.DeltaTime);
            ball.Transform.Position = p;
            if (!Vectors.Approximately(p, BallHome.pos))
                return true;

            sliding = false;
            ball.isShoot = false;
            rb.IsKinematic = false;
            BallHome.inst.BallShootCnt = BallHome.inst.BallShootCnt - 1;
            if (!ball.isFlagBall)
                ball.GameObject.SetActive(false);
            return false;
        }

        public void Reset() => FromStart();
    }

    public void DropToGround()
    {
        if (GameObject.ActiveInHierarchy)
            StartRoutine(DropToGroundCou());
    }

    public IEnumerator DropToGroundCou()
    {
        isGrounded = false;
        rb!.Velocity = Vector3.Zero;

        var home = BallHome.pos;
        var dest = new Vector3(Transform.Position.X, home.Y, home.Z);
        var p = Transform.Position;
        while (true)
        {
            p = Vectors.MoveTowards(p, dest, speed * Time.DeltaTime);
            Transform.Position = p;
            if (p.Z == home.Z)
                break;
            yield return null;
        }

        if (isAdding)
        {
            isAdding = false;
            SM.inst.PlaySfx_GetCoinOrBall();
        }
        isGrounded = true;
    }
}
