using System.Collections;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>The ball's two scripted moves: the slide home along the home line and the drop down to it.</summary>
public sealed partial class Ball
{
    public void BackToHome()
    {
        if (BallHome.inst.IsFlagBall(this))
        {
            isShoot = false;
            isFlagBall = true;
            rb!.Velocity = Vector3.Zero;
        }
        StartRoutine(BackToHomeCou());
    }

    public IEnumerator BackToHomeCou()
    {
        rb!.Velocity = Vector3.Zero;
        collider!.Enabled = false;
        rb.DetectCollisions = false;
        rb.IsKinematic = true;

        var home = BallHome.pos;
        var p = new Vector3(Transform.Position.X, home.Y, home.Z);
        while (true)
        {
            p = Vectors.MoveTowards(p, BallHome.pos, speed * Time.DeltaTime);
            Transform.Position = p;
            if (Vectors.Approximately(p, BallHome.pos))
                break;
            yield return null;
        }

        isShoot = false;
        rb.IsKinematic = false;
        BallHome.inst.BallShootCnt = BallHome.inst.BallShootCnt - 1;
        if (!isFlagBall)
            GameObject.SetActive(false);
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
