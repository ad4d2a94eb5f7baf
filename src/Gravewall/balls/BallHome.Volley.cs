using System.Collections;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>The volley: every ball out in turn, the first one back fixing the next home, the last one ending it.</summary>
public sealed partial class BallHome
{
    public const float FloatingMsgSeconds = 1.0f;

    private Routine? volleyCou;
    private Routine? collectCou;

    // Balls added during this volley before its first ball came back; see AddBalls.
    private readonly List<Ball> ballsAwaitingHome = new();

    /// <summary>Starts a volley when ready; without a direction there is nothing to fire.</summary>
    public void Shoot(float delay, Vector3 noramlizedDir)
    {
        if (IsReady() && noramlizedDir != Vector3.Zero)
            volleyCou = StartRoutine(ShootCou(delay, noramlizedDir));
    }

    public IEnumerator ShootCou(float delay, Vector3 noramlizedDir)
    {
        flagball = null;
        ballState = E_BallState.Flying;
        var wait = new WaitForSeconds(delay);
        for (int i = 0; i < balls.Count; i++)
        {
            balls[i].Shoot(noramlizedDir);
            BallShootCnt = BallShootCnt + 1;
            UIDrawBallCount(balls.Count - 1 - i);
            yield return wait;
        }
        Invoke(UtilButtonCheck, timeAboutUtilButton);
    }

    /// <summary>Offers the paid recall and speed-up only when the volley is taking long.</summary>
    public void UtilButtonCheck()
    {
        if (ballFireCnt != 0)
            Canvas_InGame.inst.UtilButtonSwitch(true);
    }

    public bool IsFlagBall(Ball ball)
    {
        if (flagball is not null)
            return false;
        flagball = ball;
        pos = pos with { X = ball.Transform.Position.X };
        ball.Transform.Position = pos;
        // The ones still resting follow; one the volley has shot in the meantime comes back like the rest.
        foreach (var waiting in ballsAwaitingHome)
            if (!waiting.GameObject.ActiveSelf)
                waiting.Transform.Position = pos;
        ballsAwaitingHome.Clear();
        return true;
    }

    public void BackToHomeAll()
    {
        if (ballFireCnt == 0)
            return;
        foreach (var ball in balls)
            ball.DropToGround();
    }

    private void EndVolley(bool startNextTurn)
    {
        ballFireCnt = 0;
        ballState = E_BallState.Ready;
        if (startNextTurn)
            collectCou = StartRoutine(CollectBallsToAdd(true));
    }

    public IEnumerator CollectBallsToAdd(bool isCompletedGotoNextStep)
    {
        UIPositionBallCount(pos);
        UIDrawBallCount(balls.Count);
        CancelInvoke(UtilButtonCheck);
        if (isCompletedGotoNextStep)
            GM.inst.StartRoutine(GM.inst.NextStepCou());

        int addedCnt = ballsToAdd.Count;
        while (ballsToAdd.Count > 0)
        {
            for (int i = 0; i < ballsToAdd.Count;)
            {
                var ball = ballsToAdd[i];
                if (ball.isGrounded && SlideHome(ball))
                {
                    ball.ColorChange(Color.White);
                    ballsToAdd.RemoveAt(i);
                    AddBall(ball);
                    SM.inst.PlaySfx_GetCoinOrBall();
                    continue;
                }
                i++;
            }
            if (ballsToAdd.Count > 0)
                yield return null;
        }

        if (addedCnt != 0 && TemplateManager.inst.pFloatingMsg is { } floatingMsg)
            Instantiate(floatingMsg).GetComponent<FloatingTextOverlay>()?.Regen("+ " + addedCnt, FloatingTextOverlay.E_EndType.Destroy,
                FloatingMsgSeconds, GM.inst.mainCam, pos, FloatingTextOverlay.E_AnimationType.Animation_A, Vector2.Zero);
    }

    /// <summary>One frame's slide of a waiting extra ball toward home; true once it is there.</summary>
    private static bool SlideHome(Ball ball)
    {
        var p = Vectors.MoveTowards(ball.Transform.Position, pos, ball.speed * Time.DeltaTime);
        ball.Transform.Position = p;
        return Vectors.Approximately(p, pos);
    }
}
