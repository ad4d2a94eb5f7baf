using Gravewall.Platform;

namespace Gravewall;

/// <summary>Marks the camera that draws the UI.</summary>
public sealed class UICamera : SingletonComponent<UICamera>
{
    public Camera? cam;

    protected override void Awake()
    {
        base.Awake();
        if (!IsFirst)
            return;
        cam = GetComponent<Camera>();
    }
}
