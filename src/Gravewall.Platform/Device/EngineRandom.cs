/*
 * Forwards each draw to the current engine's random source, so calls here advance the same
 * sequence as direct draws from it, and their order affects a seeded replay.
 */
namespace Gravewall.Platform;

/// <summary>The random source of the engine running on this thread.</summary>
public static class EngineRandom
{
    public static int Range(int min, int max) => Engine.Current.Random.Range(min, max);
    public static float Range(float min, float max) => Engine.Current.Random.Range(min, max);
    public static float Value => Engine.Current.Random.Value;
    public static Vector3 InsideUnitSphere => Engine.Current.Random.InsideUnitSphere();
    public static Vector2 InsideUnitCircle => Engine.Current.Random.InsideUnitCircle();
}
