using Gravewall.Platform;

namespace Gravewall;

/// <summary>The launcher at the bottom of the board, where balls gather between volleys.</summary>
public sealed partial class BallHome : SingletonComponent<BallHome>
{
    public const string LineMainName = "LineDrawtMain";
    public const string LineSubName = "LineDrawSub";
    public const string LineTargetBallName = "LineTargetBall";
    public const string SubLineTargetBallName = "SubLineTargetBall";

    private static readonly EngineLocal<Vector3> home = new(Vector3.Zero);
    private static readonly EngineLocal<float> ballRadius = new(-1f);

    /// <summary>Where balls leave from and come back to; only its x moves during a game.</summary>
    public static Vector3 pos
    {
        get => home.Value;
        set => home.Value = value;
    }

    /// <summary>The world radius of a ball, or -1 while there are none.</summary>
    public static float firstBallRadius
    {
        get => ballRadius.Value;
        set => ballRadius.Value = value;
    }

    public LineRenderer? lrMain, lrSub;
    public GameObject? lineTargetBall, subLineTargetBall;
    public Routine? lrTextureScrollingCou;
    public Vector3 angle15, angle165;
    public RectTransform? Canvas_BallCount;
    public Text? Text_BallCounter;
    public List<Ball> balls = new(1000);
    public List<Ball> ballsToAdd = new(100);
    public Ball? flagball;
    public E_BallState ballState = E_BallState.Ready;
    public float timeAboutUtilButton = 1.0f;
    private int ballFireCnt;

    public BallHome()
    {
        angle15 = Vector3.Transform(Vector3.UnitX, Rotations.AngleAxis(-10f, Vector3.UnitY));
        angle165 = Vector3.Transform(-Vector3.UnitX, Rotations.AngleAxis(10f, Vector3.UnitY));
    }

    protected override void Awake()
    {
        base.Awake();
        if (!IsFirst)
            return;
        pos = Transform.Position;
        Canvas_BallCount = GetComponentInChildren<Canvas>(includeInactive: true)?.RectTransform;
        Text_BallCounter = GetComponentInChildren<Text>(includeInactive: true);
        lrMain = Transform.Find(LineMainName)?.GameObject.GetComponent<LineRenderer>();
        lrSub = Transform.Find(LineSubName)?.GameObject.GetComponent<LineRenderer>();
        lineTargetBall = Transform.Find(LineTargetBallName)?.GameObject;
        subLineTargetBall = Transform.Find(SubLineTargetBallName)?.GameObject;
        UIPositionBallCount(pos);
        UIDrawBallCount(-1);
        SightLineDisable();
    }

    protected override void OnDisable()
    {
        // Deactivation has stopped the scroller; the next drag must start a new one.
        lrTextureScrollingCou = null;
        CancelInvoke(UtilButtonCheck);
    }

    /// <summary>Balls shot in this volley and not yet home. Writes outside a volley, or below zero, are ignored.</summary>
    public int BallShootCnt
    {
        get => ballFireCnt;
        set
        {
            if (value < 0 || ballState != E_BallState.Flying)
                return;
            ballFireCnt = value;
            if (value == 0)
                EndVolley(startNextTurn: true);
        }
    }

    public bool IsReady() => ballState == E_BallState.Ready && ballFireCnt == 0 && ballsToAdd.Count == 0;

    /// <summary>
    /// Half the width a count such as "X 100" takes: at the board's edge the label is kept in from the
    /// screen's side by this much, so the number is never cut off.
    /// </summary>
    public const float BallCountHalfWidth = 0.2f;

    public void UIPositionBallCount(Vector3 baseBallPosition)
    {
        if (Canvas_BallCount is null)
            return;
        float reach = GM.ScreenWorldWidth / 2f - BallCountHalfWidth;
        Canvas_BallCount.Position = Canvas_BallCount.Position with { X = Math.Clamp(baseBallPosition.X, -reach, reach) };
    }

    public void UIDrawBallCount(int cnt)
    {
        if (Text_BallCounter is null)
            return;
        if (cnt <= 0)
            Text_BallCounter.Content = DM.strEmptyMark;
        else
            Text_BallCounter.SetNumber(cnt, DM.strXMark);
    }
}
