using System.Collections;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>The aim preview: the line the volley will take, where its first ball first touches, and the drag itself.</summary>
public sealed partial class BallHome
{
    public const float AimLimitDegrees = 80f;
    public const float SightLineLength = 20f;

    /// <summary>Texture widths per second of game time that the dashes run along the lines.</summary>
    public const float TextureScrollSpeed = 4f;

    /// <summary>The volley's direction for a drag; too flat a drag is held at the nearer limit, and then it returns true.</summary>
    public bool SightLineGetAvaliableDir(Vector3 startPos, Vector3 endPos, out Vector3 dir)
    {
        dir = Vectors.NormalizedOrZero(endPos - startPos);
        float a = Vectors.SignedAngle(Vector3.UnitZ, dir, Vector3.UnitY);
        if (a > AimLimitDegrees)
        {
            dir = angle15;
            return true;
        }
        if (a < -AimLimitDegrees)
        {
            dir = angle165;
            return true;
        }
        return false;
    }

    public void SightLineDraw(Vector3 startPos, Vector3 endPos)
    {
        lrTextureScrollingCou ??= StartRoutine(SightLineDrawTextureScrollingCou());
        lrMain?.GameObject.SetActive(true);
        lrSub?.GameObject.SetActive(true);
        SightLineGetAvaliableDir(startPos, endPos, out var dir);

        if (lrSub is not null)
        {
            lrSub.PositionCount = 2;
            lrSub.SetPosition(0, startPos);
            lrSub.SetPosition(1, endPos);
        }
        if (subLineTargetBall is not null)
        {
            subLineTargetBall.SetActive(true);
            subLineTargetBall.Transform.Position = endPos;
        }

        var from = pos;
        if (lrMain is not null)
        {
            lrMain.PositionCount = 2;
            lrMain.SetPosition(0, from);
            lrMain.SetPosition(1, from + dir * SightLineLength);
        }
        if (lineTargetBall is null)
            return;
        // Without a ball there is nothing whose first contact could be shown.
        if (firstBallRadius >= 0f && Physics.SphereCast(from, firstBallRadius, dir, out var hit, SightLineLength, DM.layerMaskToBall))
        {
            lineTargetBall.Transform.Position = from + dir * hit.Distance;
            lineTargetBall.SetActive(true);
        }
        else
        {
            lineTargetBall.SetActive(false);
        }
    }

    public void SightLineDisable()
    {
        lrMain?.GameObject.SetActive(false);
        lrSub?.GameObject.SetActive(false);
        lineTargetBall?.SetActive(false);
        subLineTargetBall?.SetActive(false);
        // Stopped here rather than left to notice, so a drag right after never runs two scrollers.
        StopRoutine(lrTextureScrollingCou);
        lrTextureScrollingCou = null;
    }

    public IEnumerator SightLineDrawTextureScrollingCou()
    {
        while (true)
        {
            if (lrMain is not null)
            {
                var offset = lrMain.Material.MainTextureOffset;
                float x = offset.X - Time.DeltaTime * TextureScrollSpeed;
                while (x < 0f)
                    x += 1f;
                lrMain.Material.MainTextureOffset = new Vector2(x, offset.Y);
                if (lrSub is not null)
                    lrSub.Material.MainTextureOffset = new Vector2(x, offset.Y);
            }
            yield return null;
        }
    }
}
