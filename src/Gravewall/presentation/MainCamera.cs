using System.Collections;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// The controller on the main camera: it holds the camera, switches the camera's decorations (its own
/// particle systems and the sky behind the board) and offers a smoothed follow and two shakes. The
/// camera looks straight down on the board, so the view's x and y are the world's X and Z; the camera's
/// height is never touched.
/// </summary>
public sealed class MainCamera : CameraHolder<MainCamera>
{
    public const float FollowSmoothTime = 0.4f;
    public const float ShakeDecayPerFrame = 0.8f;
    public const float ShakeCamArriveDistance = 0.02f;

    /// <summary>The orthographic size the camera's particle systems are made for: they scale with the view.</summary>
    public const float ParticleReferenceSize = 10f;

    public ParticleSystem[] pss = [];
    public Transform? followTarget;
    public SkyGradientBackground? skyBackground;
    public GradientColorKey[] colorKeys = [];
    public bool bFollow;
    public float followDeltaY;

    protected override void Awake()
    {
        base.Awake();
        if (!IsFirst)
            return;
        pss = [.. GetComponentsInChildren<ParticleSystem>(includeInactive: true)];
        skyBackground = GetComponent<SkyGradientBackground>();
        if (skyBackground is not null)
            colorKeys = skyBackground.ColorKeys;
    }

    public void TurnOffSelfParticle()
    {
        foreach (var ps in pss)
            if (ps.Exists())
                ps.GameObject.SetActive(false);
    }

    public void TurnOnSelfParticle()
    {
        if (cam is null)
            return;
        var scale = Vector3.One / (ParticleReferenceSize / cam.OrthographicSize);
        foreach (var ps in pss)
        {
            if (!ps.Exists())
                continue;
            ps.GameObject.SetActive(true);
            ps.Transform.LocalScale = scale;
            ps.Play();
        }
    }

    public void AdjustOrthographicSize(float boardWidth, float sideMargin)
    {
        if (cam is not null)
            cam.OrthographicSize = OrnUtil.GetOrthographicSize(cam, boardWidth + sideMargin);
    }

    /// <summary>Recolours the middle of the sky: the second colour key, its place along the sky kept.</summary>
    public void ChangeBgColor(Color midGradientKey)
    {
        if (!skyBackground.Exists() || colorKeys.Length < 2)
            return;
        colorKeys[1] = colorKeys[1] with { Color = midGradientKey };
        skyBackground.ColorKeys = colorKeys;
    }

    public void FollowStart(Transform? followTarget, float distanceYDelta)
    {
        if (!followTarget.Exists())
            return;
        this.followTarget = followTarget;
        followDeltaY = distanceYDelta;
        StopAllRoutines();
        StartRoutine(Follow());
    }

    /// <summary>Eases the view onto the target, <see cref="followDeltaY"/> above it on screen, until told to stop or the target goes.</summary>
    public IEnumerator Follow()
    {
        float velocityX = 0f, velocityY = 0f;
        TurnOnSelfParticle();
        bFollow = true;
        while (bFollow && followTarget.Exists())
        {
            var here = Transform.Position;
            var target = followTarget.Position;
            float x = Smoothing.SmoothDamp(here.X, target.X, ref velocityX, FollowSmoothTime, Time.DeltaTime);
            float y = Smoothing.SmoothDamp(here.Z, target.Z + followDeltaY, ref velocityY, FollowSmoothTime, Time.DeltaTime);
            Transform.Position = new Vector3(x, here.Y, y);
            yield return null;
        }
        // Follow mode lasts exactly as long as the following, also when the target is the one that ended it.
        bFollow = false;
    }

    public void FollowStop()
    {
        bFollow = false;
        followTarget = null;
        StopAllRoutines();
    }

    public void ShakeCamera(float radius, float duration) =>
        StartRoutine(ShakeCameraIenum(radius, duration, Transform.Position));

    /// <summary>Jolts the view about <paramref name="originalPos"/>, each frame's jolt 0.8 of the last one's reach, then puts it back.</summary>
    public IEnumerator ShakeCameraIenum(float radius, float duration, Vector3 originalPos)
    {
        float passTime = 0f;
        while (passTime < duration)
        {
            var jolt = EngineRandom.InsideUnitSphere * radius;
            Transform.Position = new Vector3(originalPos.X + jolt.X, Transform.Position.Y, originalPos.Z + jolt.Y);
            passTime += Time.DeltaTime;
            radius *= ShakeDecayPerFrame;
            yield return null;
        }
        Transform.Position = originalPos;
    }

    /// <summary>
    /// A wandering shake for <paramref name="dur"/> seconds: the view glides towards a random spot within
    /// <paramref name="amount"/> of where it started, picks another on reaching it, and ends back at the start.
    /// </summary>
    public IEnumerator ShakeCam(float dur, float amount, float intensity)
    {
        float t = dur;
        var start = Transform.Position;
        Vector3? target = null;
        while (t > 0f)
        {
            if (target is not { } spot)
            {
                var offset = EngineRandom.InsideUnitCircle * amount;
                spot = new Vector3(start.X + offset.X, start.Y, start.Z + offset.Y);
                target = spot;
            }
            var next = Vector3.Lerp(Transform.Position, spot, Math.Clamp(intensity * Time.DeltaTime, 0f, 1f));
            Transform.Position = next;
            if (Vector3.Distance(next, spot) <= ShakeCamArriveDistance)
                target = null;
            t -= Time.DeltaTime;
            yield return null;
        }
        Transform.Position = start;
    }
}
