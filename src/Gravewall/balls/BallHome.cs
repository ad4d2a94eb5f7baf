using System.Collections;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>The launcher at the bottom of the board, where balls gather between volleys.</summary>
public sealed class BallHome : SingletonComponent<BallHome>
{
    private static readonly EngineLocal<Vector3> home = new(Vector3.Zero);

    public static Vector3 pos
    {
        get => home.Value;
        set => home.Value = value;
    }

    public List<Ball> balls = new(1000);

    public bool IsReady() => throw new NotImplementedException();
    public void ReCreateBalls(int ballCount) => throw new NotImplementedException();
    public void AddBalls(int ballCount) => throw new NotImplementedException();
    public void AddBallWithAction(int ballCount, Vector3 startPos) => throw new NotImplementedException();
    public IEnumerator CollectBallsToAdd(bool isCompletedGotoNextStep) => throw new NotImplementedException();
    public void Shoot(float delay, Vector3 noramlizedDir) => throw new NotImplementedException();
    public void BackToHomeAll() => throw new NotImplementedException();
    public void Clear() => throw new NotImplementedException();
    public bool SightLineGetAvaliableDir(Vector3 startPos, Vector3 endPos, out Vector3 dir) => throw new NotImplementedException();
    public void SightLineDraw(Vector3 startPos, Vector3 endPos) => throw new NotImplementedException();
    public void SightLineDisable() => throw new NotImplementedException();
}
