using System.Collections;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// Spreads a set of objects from a centre to random spots near it, each easing out towards its spot:
/// a tenth of the way left per frame at first, less and less, and nothing after two seconds.
/// </summary>
public sealed class SomethingScatter : SingletonComponent<SomethingScatter>
{
    public const float StartBlend = 0.1f;
    public const float BlendFallPerSecond = 0.05f;

    public Routine Scatting(GameObject?[] objects, Vector3 centerPos, Vector3 minDist, Vector3 maxDist, float duration) =>
        StartRoutine(ScattingIenum(objects, centerPos, minDist, maxDist, duration));

    public Routine Scatting<T>(List<T> objects, Vector3 centerPos, Vector3 minDist, Vector3 maxDist, float duration) where T : Component =>
        StartRoutine(ScattingIenum(objects, centerPos, minDist, maxDist, duration));

    /// <summary>Scatters objects from where they stand.</summary>
    public IEnumerator ScattingIenum(GameObject?[] objects, Vector3 centerPos, Vector3 minDist, Vector3 maxDist, float duration) =>
        Scatter(objects, centerPos, minDist, maxDist, duration, startAtCentre: false);

    /// <summary>Scatters the components' objects, all starting from the centre.</summary>
    public IEnumerator ScattingIenum<T>(List<T> objects, Vector3 centerPos, Vector3 minDist, Vector3 maxDist, float duration) where T : Component =>
        Scatter(objects, centerPos, minDist, maxDist, duration, startAtCentre: true);

    private static IEnumerator Scatter(IReadOnlyList<EngineObject?> objects, Vector3 centerPos, Vector3 minDist, Vector3 maxDist,
        float duration, bool startAtCentre)
    {
        float passTime = 0f;
        float t = StartBlend;
        var spots = new Vector3[objects.Count];
        for (int i = 0; i < objects.Count; i++)
        {
            float x = EngineRandom.Range(minDist.X, maxDist.X);
            float y = EngineRandom.Range(minDist.Y, maxDist.Y);
            float z = EngineRandom.Range(minDist.Z, maxDist.Z);
            spots[i] = centerPos + new Vector3(x, y, z);
            if (startAtCentre && TransformOf(objects[i]) is { } placed)
                placed.Position = centerPos;
        }

        while (passTime <= duration)
        {
            float dt = Time.DeltaTime;
            float blend = Math.Clamp(t, 0f, 1f);
            for (int i = 0; i < objects.Count; i++)
                if (TransformOf(objects[i]) is { } moving)
                    moving.Position = Vector3.Lerp(moving.Position, spots[i], blend);
            t -= BlendFallPerSecond * dt;
            passTime += dt;
            yield return null;
        }
    }

    /// <summary>The transform of an object or component that still exists; destroyed ones are skipped.</summary>
    private static Transform? TransformOf(EngineObject? o) => o switch
    {
        GameObject go when go.Exists() => go.Transform,
        Component c when c.Exists() => c.Transform,
        _ => null,
    };
}
