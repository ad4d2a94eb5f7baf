namespace Gravewall.Platform;

public enum RenderMode
{
    /// <summary>Drawn over every camera's picture, filling the screen.</summary>
    ScreenSpaceOverlay,

    /// <summary>Fills the screen on a plane in front of its camera, drawn in that camera's pass; an overlay without a camera.</summary>
    ScreenSpaceCamera,

    /// <summary>Placed in the world by its own transform and seen through its camera (the main camera when none is set).</summary>
    WorldSpace,
}
