namespace Gravewall.Platform;

/// <summary>The part a live collider plays in the simulation.</summary>
internal enum ColliderRole
{
    /// <summary>Not live, switched off, or on a body that detects nothing.</summary>
    None,

    /// <summary>Static, or on a kinematic body: stands where its transform puts it.</summary>
    Obstacle,

    /// <summary>On a dynamic body: moves by the body's velocity and bounces.</summary>
    Moving,
}
