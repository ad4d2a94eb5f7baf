namespace Gravewall;

/// <summary>The controller on the main camera.</summary>
public sealed class MainCamera : CameraHolder<MainCamera>;
