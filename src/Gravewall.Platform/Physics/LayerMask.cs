namespace Gravewall.Platform;

/// <summary>Layer masks for casts, named through the layers of the engine running on this thread.</summary>
public static class LayerMask
{
    public const int Everything = -1;

    public static int GetMask(params string[] layerNames) => Engine.Current.Physics.Layers.GetMask(layerNames);
}
