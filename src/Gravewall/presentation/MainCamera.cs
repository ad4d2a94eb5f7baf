using Gravewall.Platform;

namespace Gravewall;

/// <summary>The controller on the main camera.</summary>
public sealed class MainCamera : SingletonComponent<MainCamera>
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
