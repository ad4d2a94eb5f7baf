namespace Gravewall;

/// <summary>Marks the camera that draws the UI.</summary>
public sealed class UICamera : CameraHolder<UICamera>;
