using Gravewall.Platform;

namespace Gravewall;

/// <summary>The ball set: made, grown, joined by extra balls, and cleared.</summary>
public sealed partial class BallHome
{
    private static Template BallTemplate => TemplateManager.inst.pBalls[0];

    public void ReCreateBalls(int ballCount)
    {
        Clear();
        AddBalls(ballCount);
        if (balls.Count == 0)
        {
            firstBallRadius = -1f;
        }
        else
        {
            var first = balls[0];
            firstBallRadius = first.collider!.Radius * first.Transform.LocalScale.X;
            first.GameObject.SetActive(true);
        }
        UIPositionBallCount(pos);
    }

    /// <summary>
    /// New balls at home. During a volley whose first ball is not back yet, home is about to move: such a
    /// ball waits to follow it (<see cref="IsFlagBall"/>), so it ends where the volley's balls gather.
    /// </summary>
    public void AddBalls(int ballCount)
    {
        for (int i = 0; i < ballCount; i++)
        {
            var go = Instantiate(BallTemplate, pos, Quaternion.Identity);
            go.SetActive(false);
            var ball = go.GetComponent<Ball>()!;
            balls.Add(ball);
            if (ballState == E_BallState.Flying && flagball is null)
                ballsAwaitingHome.Add(ball);
        }
        UIDrawBallCount(balls.Count);
    }

    public void AddBall(Ball ball)
    {
        ball.Transform.Position = pos;
        balls.Add(ball);
        UIDrawBallCount(balls.Count);
    }

    /// <summary>Extra balls from a dead item: green, they drop to the home line and wait there to be collected.</summary>
    public void AddBallWithAction(int ballCount, Vector3 startPos)
    {
        for (int i = 0; i < ballCount; i++)
        {
            var ball = Instantiate(BallTemplate, startPos, Quaternion.Identity).GetComponent<Ball>()!;
            ball.isAdding = true;
            ball.ColorChange(Ball.WaitingColor);
            ball.DropToGround();
            ballsToAdd.Add(ball);
        }
    }

    public void Clear()
    {
        foreach (var ball in balls)
            Destroy(ball.GameObject);
        foreach (var ball in ballsToAdd)
            Destroy(ball.GameObject);
        flagball = null;
        // A cleared board has no turn to play, and a volley still firing would launch the next set.
        StopRoutine(volleyCou);
        StopRoutine(collectCou);
        if (ballState == E_BallState.Flying)
            EndVolley(startNextTurn: false);
        balls.Clear();
        ballsToAdd.Clear();
        ballsAwaitingHome.Clear();
        pos = Transform.Position;
        CancelInvoke(UtilButtonCheck);
    }
}
