using System.Collections;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// The moves of a dropped coin: the straight slide to the launcher line that the game uses, a timed
/// callback, and two flights to where a UI element shows on screen. The camera looks straight down, so
/// the flights work in X and Z and leave the height alone.
/// </summary>
public sealed class CoinMovement : Behaviour
{
    public const float TraceUISpeed = 20f;
    public const float TraceUIHeight = 1f;
    public const float TraceSmoothTime = 0.3f;
    public const float TraceArriveSquaredDistance = 0.1f;

    public SpriteRenderer? sprite_Coin;
    public AnimationCurve? curve_Move;
    public Camera? mainCam;
    public Vector3 currentVelocity;

    protected override void Awake() => sprite_Coin ??= GetComponentInChildren<SpriteRenderer>();

    /// <summary>Slides from <paramref name="startPos"/> to <paramref name="destPos"/> at a constant speed in game time.</summary>
    public IEnumerator RegenToTargetCou(Vector3 startPos, Vector3 destPos, float speed, Action? ac)
    {
        var p = startPos;
        while (true)
        {
            p = Vectors.MoveTowards(p, destPos, speed * Time.DeltaTime);
            Transform.Position = p;
            if (Vectors.Approximately(p, destPos))
            {
                ac?.Invoke();
                yield break;
            }
            yield return null;
        }
    }

    public void MoveToDest(Vector3 startPos, Vector3 destPos, float speed, Action? ac) =>
        StartRoutine(RegenToTargetCou(startPos, destPos, speed, ac));

    /// <summary>Calls back after <paramref name="waitTime"/> seconds; a wait of 0 or less ends without calling.</summary>
    public IEnumerator WaitTimeCou(float waitTime, Action? endAction)
    {
        if (waitTime <= 0f)
            yield break;
        yield return new WaitForSeconds(waitTime);
        endAction?.Invoke();
    }

    /// <summary>Flies at a constant speed to where <paramref name="targetUI"/> shows; <paramref name="arriveTime"/> is not used.</summary>
    public IEnumerator TraceUITargetCou(Vector3 startWorldPos, Transform targetUI, float arriveTime, Action? arriveAction)
    {
        var gm = GM.inst;
        var main = gm.mainCam!;
        var target = gm.uiCamCon!.WorldToViewportPoint(targetUI.Position);
        Transform.Position = startWorldPos;
        while (true)
        {
            var w = main.ViewportToWorldPoint(target);
            var goal = new Vector3(w.X, TraceUIHeight, w.Z);
            var p = Vectors.MoveTowards(Transform.Position, goal, TraceUISpeed * Time.DeltaTime);
            Transform.Position = p;
            if (Vectors.Approximately(p, goal))
            {
                arriveAction?.Invoke();
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Drops whatever this coin was doing and starts the smoothed flight to <paramref name="destTarget"/>.</summary>
    public void TraceUI(Transform destTarget, Action? endCallback)
    {
        StopAllRoutines();
        StartRoutine(TraceCou(destTarget, endCallback));
    }

    /// <summary>Eases through the view towards where <paramref name="destTarget"/> shows, then switches the coin off.</summary>
    public IEnumerator TraceCou(Transform destTarget, Action? endCallback)
    {
        var gm = GM.inst;
        mainCam = gm.mainCam!;
        currentVelocity = Vector3.Zero;
        var c = mainCam.WorldToViewportPoint(Transform.Position);
        var d = gm.uiCamCon!.WorldToViewportPoint(destTarget.Position);
        while (true)
        {
            c = Smoothing.SmoothDamp(c, d, ref currentVelocity, TraceSmoothTime, Time.DeltaTime);
            var w = mainCam.ViewportToWorldPoint(c);
            Transform.Position = new Vector3(w.X, Transform.Position.Y, w.Z);
            if ((c - d).LengthSquared() < TraceArriveSquaredDistance)
            {
                var end = endCallback;
                endCallback = null;
                end?.Invoke();
                GameObject.SetActive(false);
                yield break;
            }
            yield return null;
        }
    }
}
