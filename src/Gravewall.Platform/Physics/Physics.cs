/*
 * Passes static calls straight on to the current engine's world and keeps no state of its own, so
 * results depend on which engine is current.
 */
namespace Gravewall.Platform;

/// <summary>The physics of the engine running on this thread.</summary>
public static class Physics
{
    /// <summary>
    /// Looked up at every use, not cached, so a switch of engine counts from the next call.
    /// </summary>
    private static PhysicsWorld World => Engine.Current.Physics;

    /// <summary>
    /// Names are held per world: one defined here is unknown to another world's registry.
    /// </summary>
    public static LayerRegistry Layers => World.Layers;

    /// <inheritdoc cref="PhysicsWorld.SphereCast"/>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything) =>
        World.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask);

    /// <inheritdoc cref="PhysicsWorld.Raycast"/>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask);

    /// <inheritdoc cref="PhysicsWorld.IgnoreLayerCollision"/>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => World.IgnoreLayerCollision(a, b, ignore);

    /// <summary>
    /// True when the pair is ignored, in either order; a layer outside 0 to 31 throws.
    /// </summary>
    public static bool GetIgnoreLayerCollision(int a, int b) => World.GetIgnoreLayerCollision(a, b);
}
