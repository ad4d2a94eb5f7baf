using System.Collections;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// A pooled thunderbolt: it turns to face its target, then flies straight there and reports its
/// landing once. Put away early, it still reports, so a strike never waits for a bolt that is gone.
/// </summary>
public sealed class Bolt : Behaviour
{
    public const float TurnDegreesPerSecond = 5000f;

    public Vector3 startPos;
    public Vector3 destPos;
    public float speed;
    public Action? cb;

    public void Regen(Vector3 startPos, Vector3 destPos, float speed, Action? cb)
    {
        this.startPos = startPos;
        this.destPos = destPos;
        this.speed = speed;
        this.cb = cb;
        GameObject.SetActive(true);
        StartRoutine(FlyCou());
    }

    protected override void OnDisable() => Report();

    private void Report()
    {
        var landed = cb;
        cb = null;
        landed?.Invoke();
    }

    private IEnumerator FlyCou()
    {
        var p = startPos;
        var target = Rotations.LookRotation(destPos - startPos, Vector3.UnitY);
        var current = Quaternion.Identity;
        Transform.Position = p;
        Transform.LocalRotation = current;
        yield return null;

        // It turns on the spot first: a bolt always flies head first.
        while (true)
        {
            current = Rotations.RotateTowards(current, target, TurnDegreesPerSecond * Time.DeltaTime);
            Transform.LocalRotation = current;
            float angle = Rotations.Angle(current, target);
            yield return null;
            if (angle == 0f || angle == 180f)
                break;
        }

        while (true)
        {
            p = Vectors.MoveTowards(p, destPos, speed * Time.DeltaTime);
            Transform.Position = p;
            if (Vectors.Approximately(p, destPos))
            {
                Report();
                GameObject.SetActive(false);
                yield break;
            }
            yield return null;
        }
    }
}
