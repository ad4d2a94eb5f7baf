namespace Gravewall.Platform;

/// <summary>A call at <paramref name="Time"/> seconds into a clip, made each time the playhead passes it.</summary>
public readonly record struct AnimationEvent(float Time, Action<Animator> Callback);
